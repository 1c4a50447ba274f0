namespace Nightfray.Game.Level;

public partial class ComboController
{
    /// <summary>A kill of that kind extends or starts a combo.</summary>
    public void UpdateCombo(ComboBase.ComboTypeE type, string text) { }
}
