namespace Nightfray.Game.Player;

/// <summary>The fixed catalogue of item prototypes.</summary>
public static partial class ItemTemplateList
{
    /// <summary>Builds the catalogue; later calls rebuild it.</summary>
    public static void Create() { }
}
