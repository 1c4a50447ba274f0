namespace Nightfray.Game.Tests.Walks;

/// <summary>
/// Stretches of input that many walks open with, by keys on the desktop layout. Each ends on a new line, so that
/// the rest of a script follows it directly, and each starts where the one named before it leaves the game.
/// </summary>
public static class WalkScript
{
    /// <summary>From the board as the game opens on it: Escape to the title.</summary>
    public const string ToTitle = """
        wait 90
        press Escape
        wait 60

        """;

    /// <summary>From the board as the game opens on it: the title, and its third entry, Options.</summary>
    public const string TitleOptions =
        ToTitle
        + """
            press Down
            wait 3
            press Down
            wait 3
            press Return
            wait 40

            """;

    /// <summary>From the title's options: back out to the title, and its first entry, the board.</summary>
    public const string OptionsToBoard = """
        press Escape
        wait 40
        press Up
        wait 3
        press Up
        wait 3
        press Return
        wait 60

        """;

    /// <summary>On the board: the highlighted pin, the character, Play; the level stands well within the wait.</summary>
    public const string PlayHighlighted = """
        press Return
        wait 30
        press Return
        wait 30
        press Return
        wait 300

        """;

    /// <summary>From the board as the game opens on it: the title's options and their live-chat window.</summary>
    public const string OpenChatWindow = TitleOptions + "click 320 112\nwait 40\n";

    /// <summary>In the live-chat window: Save; then back to the board and into the highlighted pin's level.</summary>
    public const string SaveChatAndEnterLevel = "click 384 41\nwait 20\n" + OptionsToBoard + PlayHighlighted;

    /// <summary>From the board as the game opens on it, into the highlighted pin's level.</summary>
    public const string EnterLevel = "wait 90\n" + PlayHighlighted;

    /// <summary>
    /// The same by shorter waits, for walks that set off as soon as the level stands.
    /// </summary>
    public const string EnterLevelBriskly = """
        wait 90
        press Return
        wait 30
        press Return
        wait 5
        press Return
        wait 200

        """;

    /// <summary>
    /// As <see cref="EnterLevelBriskly"/>, with the killer chosen so many steps right of the first, each step given
    /// <paramref name="stepWait"/> frames.
    /// </summary>
    public static string EnterLevelBrisklyAs(int steps, int stepWait = 5) =>
        "wait 90\npress Return\nwait 30\n"
        + string.Concat(Enumerable.Repeat($"press Right\nwait {stepWait}\n", steps))
        + "press Return\nwait 5\npress Return\nwait 200\n";

    /// <summary>The touch layout's way in from the board as the game opens on it: a tap on the pin, one on Play.</summary>
    public const string TapIntoLevel = """
        wait 90
        click 60 253
        wait 30
        click 369 65
        wait 200

        """;

    /// <summary>The touch layout's sideways swipe across the middle of the screen: a stab, or a stop to a walk.</summary>
    public const string SideSwipe = """
        mouse down 420 200
        move 380 200
        wait 1
        move 340 200
        wait 1
        mouse up 340 200
        wait 60

        """;

    /// <summary>The touch layout's lifting swipe in the middle of the screen: a body taken up.</summary>
    public const string LiftSwipe = """
        mouse down 400 150
        move 400 190
        wait 1
        move 400 230
        wait 1
        mouse up 400 230
        wait 60

        """;

    /// <summary>
    /// In level 1 with the hall's pair and its item: by keys, up to the baton by the door and take it, on to the
    /// guest right of the door and stab him; then a state.
    /// </summary>
    public const string BatonAndStabInTheHall = """
        hold W 45
        hold D 25
        wait 10
        press Space
        wait 100
        hold W 40
        hold D 15
        press E
        wait 30
        state

        """;

    /// <summary>In a level: the pause, its fourth entry, Quit, and the window's Board.</summary>
    public const string QuitToBoard = """
        press Escape
        wait 30
        press Down
        wait 3
        press Down
        wait 3
        press Down
        wait 3
        press Return
        wait 20
        press Right
        wait 3
        press Return
        wait 300

        """;
}
