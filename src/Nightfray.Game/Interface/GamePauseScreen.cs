namespace Nightfray.Game.Interface;

/// <summary>The pause screen of a level.</summary>
public partial class GamePauseScreen
{
    public void Show() { }

    public bool IsInit() => false;

    public bool IsShow() => false;
}
