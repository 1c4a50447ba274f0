namespace Nightfray.Game.Level;

/// <summary>The combo multiplier HUD.</summary>
public partial class GuiComboController
{
    public void Init() { }

    public void Hide() { }

    public void Destruct() { }
}
