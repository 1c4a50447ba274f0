namespace Nightfray.Game.Level;

/// <summary>Counts kill combos and pays for them.</summary>
public partial class ComboController
{
    public void Destruct() { }
}
