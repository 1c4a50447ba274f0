namespace Nightfray.Game.Level;

// The hints of the HUD's status bar, each with the glyph of the device in use.
public partial class StatusBarController : Component
{
    public void ShowIteractionSign(string text) { }

    public void ShowIteractionBodySign(string text) { }

    public void ShowItemSign(string text) { }

    public void HideIteractionSign() { }

    public void HideIteractionBodySign() { }

    public void HideItemSign() { }
}
