/*
 * Checks how the static Gui switches between screens: which one is current, what the history
 * holds, and when the curtain lets a new screen complete. Build sets up Gui and puts probe screens
 * into three of its slots, so that a body can count completions. Each body needs an InterfaceStage
 * first, which supplies the templates and the frames that move the curtain, and runs inside
 * Isolated because Gui's state is static.
 */
using Nightfray.Game.Interface;
using S = Nightfray.Game.Interface.Gui.ScreenType;

namespace Nightfray.Game.Tests.Interface;

/// <summary>
/// A title screen that counts its completions; the override does not call the base, so nothing else
/// happens at that moment.
/// </summary>
public sealed class ProbeTitle : TitleScreen
{
    public int Completed;

    public override void OnCompleteShow() => Completed++;
}

public sealed class ProbeBoard : BoardSceeen
{
    public int Completed;

    public override void OnCompleteShow() => Completed++;
}

public sealed class ProbeGame : GameScreen
{
    public int Completed;

    public override void OnCompleteShow() => Completed++;

    // The stage has no level to start; this probe is about the curtain's hold alone.
    protected override void OnShow() { }
}

public sealed class GuiTests
{
    /// <summary>
    /// Pairs of template path and text that InterfaceStage lays over the shipped content, reducing
    /// each screen to a bare object at the origin.
    /// </summary>
    private static readonly (string, string)[] Screens =
    [
        ("Gui/Screen/TitleScreen.yaml", "position: [0, 0, 0]\n"),
        ("Gui/Screen/BoardScreen.yaml", "position: [0, 0, 0]\n"),
        ("Gui/Screen/GameScreen.yaml", "position: [0, 0, 0]\n"),
        ("Gui/Screen/SplashScreen.yaml", "position: [0, 0, 0]\n"),
    ];

    /// <summary>
    /// The probes go in after InitMainScreens, so that they are what Gui finds in those three
    /// slots. The splash screen is left as InitMainScreens made it, and HistoryBody relies on that.
    /// </summary>
    private static (ProbeTitle Title, ProbeBoard Board, ProbeGame Game) Build()
    {
        Gui.Init(0);
        Gui.InitMainScreens();
        var title = new ProbeTitle();
        var board = new ProbeBoard();
        var game = new ProbeGame();
        title.Init(0);
        board.Init(0);
        game.Init(0);
        (Gui.TitleScrn, Gui.BoardScrn, Gui.GameScrn) = (title, board, game);
        return (title, board, game);
    }

    [Fact]
    public void Going_back_through_the_curtain_restores_the_history_and_completes_the_screen_it_shows() =>
        Isolated.Run(typeof(GuiTests), nameof(BackBody));

    private static void BackBody()
    {
        using var stage = new InterfaceStage(Screens);
        var (title, board, _) = Build();

        // The history gains the type that was current before the call, here the board, although no
        // board has been shown yet.
        Gui.ShowScreen(S.TitleScreen, shadow: false);
        Assert.Equal([S.BoardSceeen], Gui.History);
        Assert.Equal(S.TitleScreen, Gui.CurrentScreenType);
        Assert.True(title.IsShow());
        stage.Frames(60);
        // Without the curtain the completion hook is not run, however many frames pass.
        Assert.Equal(0, title.Completed);

        Gui.ShowScreen(S.BoardSceeen);
        stage.Frames(60);
        Assert.Equal((false, true, 1), (title.IsShow(), board.IsShow(), board.Completed));
        Assert.Equal([S.BoardSceeen, S.TitleScreen], Gui.History);
        // Screens sit under the container at their own depth.
        Assert.Same(Gui.ScreenContainer()!.Transform, board.GetContainer()!.Transform.Parent);
        Assert.Equal(new Vector3(0, 0, 200), board.GetContainer()!.Transform.LocalPosition);

        // Closing takes the title off the end of the history and brings it back through the
        // curtain, so its count goes from 0 to 1 while the board's stays at 1.
        board.CloseScreen();
        stage.Frames(60);
        Assert.Equal((true, false, 1), (title.IsShow(), board.IsShow(), title.Completed));
        Assert.Equal([S.BoardSceeen], Gui.History);
        Assert.False(Gui.Shadow!.IsShow());
    }

    [Fact]
    public void Back_steps_walk_the_history_and_stop_at_an_entry_that_names_the_current_screen() =>
        Isolated.Run(typeof(GuiTests), nameof(HistoryBody));

    private static void HistoryBody()
    {
        using var stage = new InterfaceStage(Screens);
        var (title, board, game) = Build();
        // With closeCurrent the screen being left is not recorded, so the history starts empty and
        // the four switches below add exactly the four types they leave.
        Gui.ShowScreen(S.TitleScreen, shadow: false, closeCurrent: true);
        foreach (var next in new[] { S.BoardSceeen, S.TitleScreen, S.BoardSceeen, S.GameScreen })
            Gui.ShowScreen(next, shadow: false);
        Assert.Equal([S.TitleScreen, S.BoardSceeen, S.TitleScreen, S.BoardSceeen], Gui.History);

        // Each step back removes the last entry and makes it current: first the board, leaving
        // three entries, then the title, leaving two.
        Gui.BackScreen(shadow: false);
        Assert.Equal((S.BoardSceeen, true, false), (Gui.CurrentScreenType, board.IsShow(), game.IsShow()));
        Assert.Equal([S.TitleScreen, S.BoardSceeen, S.TitleScreen], Gui.History);
        Gui.BackScreen(shadow: false);
        Assert.Equal((S.TitleScreen, true), (Gui.CurrentScreenType, title.IsShow()));

        // Showing the title while it is current records it again, giving title, board, title. The
        // step back then meets an entry equal to the current type and leaves both the history and
        // the screen alone.
        Gui.ShowScreen(S.TitleScreen, shadow: false);
        Gui.BackScreen(shadow: false);
        Assert.Equal([S.TitleScreen, S.BoardSceeen, S.TitleScreen], Gui.History);
        Assert.Equal(S.TitleScreen, Gui.CurrentScreenType);

        // A type without a screen changes nothing.
        Gui.ShowScreen(S.None, shadow: false);
        Assert.Equal(S.TitleScreen, Gui.CurrentScreenType);
        Assert.Null(Gui.GetScreen(S.None));
        // A number outside the enum gives null as well, not an exception.
        Assert.Null(Gui.GetScreen((Gui.ScreenType)99));
        Assert.Same(Gui.SplashScrn, Gui.GetScreen(S.SplashScreen));
        Assert.True(Gui.SplashScrn!.IsInit());
    }

    [Fact]
    public void The_game_screen_holds_the_curtain_until_its_level_is_built_and_a_switch_asked_meanwhile_is_lost() =>
        Isolated.Run(typeof(GuiTests), nameof(LoadBody));

    private static void LoadBody()
    {
        using var stage = new InterfaceStage(Screens);
        var (_, board, game) = Build();
        Gui.ShowScreen(S.GameScreen);
        // Two frames in, the curtain is already at work, so the request for the board is dropped,
        // not queued: it has no effect even after the curtain has gone.
        stage.Frames(2);
        Gui.ShowScreen(S.BoardSceeen);
        stage.Frames(200);
        Assert.Equal(S.GameScreen, Gui.CurrentScreenType);
        Assert.True(Gui.Shadow!.IsShow());
        Assert.Equal(0, game.Completed);

        // This flag is what the curtain waits for. The 200 frames before it changed nothing, and
        // only after it does the completion hook run, once.
        game.SetCompleteLoadContent(true);
        stage.Frames(60);
        Assert.False(Gui.Shadow.IsShow());
        Assert.Equal(1, game.Completed);
        Assert.False(board.IsShow());
    }
}
