namespace Nightfray.Game.Level;

/// <summary>The HUD's hint slots.</summary>
public partial class StatusBarController : Component
{
    public void ShowReloadLevelSign(string text) { }
}
