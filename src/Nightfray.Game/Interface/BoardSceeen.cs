namespace Nightfray.Game.Interface;

/// <summary>The level board: the pins of the campaign and the choice of character.</summary>
public partial class BoardSceeen : ScreenComponent
{
    public BoardSceeen()
        : base("", 200) { }

    protected override void PreInit() => SetBundlPrefab("screen", "BoardScreen");
}
