namespace Nightfray.Game.Level;

/// <summary>The found-item popup.</summary>
public partial class FindItemController
{
    public void Init() { }
}
