namespace Nightfray.Game.Interface;

/// <summary>The full-screen fade curtain.</summary>
public partial class GameShadow
{
    public bool IsShow() => false;
}
