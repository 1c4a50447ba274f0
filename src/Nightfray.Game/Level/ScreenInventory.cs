namespace Nightfray.Game.Level;

/// <summary>The HUD's item column.</summary>
public partial class ScreenInventory
{
    public void Init() { }

    public void Destruct() { }
}
