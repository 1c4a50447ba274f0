/*
 * Checks the four developer logs: the console, the on-screen debug labels, the per-character log
 * and the global screen log. Each fact passes the name of a private static body to Isolated.Run,
 * and the body builds a small world, writes lines and compares both the kept lines and the text
 * shown. The logs are mostly reached through static members, so the objects that display them have
 * to be set up by the body itself.
 */
using Nightfray.Engine.Text;
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Game.DevTools;

namespace Nightfray.Game.Tests.DevTools;

public sealed class DevLogTests
{
    [Fact]
    public void Console_keeps_the_latest_thirty_lines_and_ignores_lines_while_disabled() =>
        Isolated.Run(typeof(DevLogTests), nameof(ConsoleBody));

    private static void ConsoleBody()
    {
        var world = new GameWorld();
        DebugConsole.Log("before");
        var console = new GameObject("Console");
        var mesh = console.AddComponent<TextMesh>();
        console.AddComponent<DebugConsole>();
        world.RunFrames(1);
        // One line more than the console keeps: line1 falls out, which leaves line2 to line31.
        for (var i = 1; i <= 31; i++)
            DebugConsole.Log("line" + i);
        Assert.Equal(Enumerable.Range(2, 30).Select(i => "line" + i), DebugConsole.Lines);
        Assert.StartsWith("line2\nline3\n", mesh.Text);
        Assert.EndsWith("line31\n", mesh.Text);
        // The body never sets this position, so the 300 comes from the components once the thirty
        // lines are in.
        Assert.Equal(300, console.Transform.Position.Y);
        console.SetActive(false);
        DebugConsole.Log("hidden");
        // A Clear that took effect would leave no lines, so the count of thirty shows that it is
        // ignored while the object is inactive.
        DebugConsole.Clear();
        Assert.Equal(30, DebugConsole.Lines.Count);
    }

    [Fact]
    public void Debug_labels_trim_to_twenty_lines_and_count_from_zero() =>
        Isolated.Run(typeof(DevLogTests), nameof(LabelsBody));

    private static void LabelsBody()
    {
        new GameWorld();
        var camera = new GameObject("GuiCamera");
        var fps = new GameObject("FpsGUI");
        fps.Transform.SetParent(camera.Transform, false);
        // The labels are never handed to GUIDebug, which has to reach them itself, so their names
        // and their place under GuiCamera/FpsGUI matter.
        Label Add(string name)
        {
            var o = new GameObject(name);
            o.Transform.SetParent(fps.Transform, false);
            return o.AddComponent<Label>();
        }
        var lines = Add("GUIDebug");
        var counts = Add("GUIDebug_Update");
        // With twenty lines kept out of 26, the first six go and l7 is the oldest left.
        for (var i = 1; i <= 26; i++)
            GUIDebug.Log("l" + i);
        Assert.Equal(Enumerable.Range(7, 20).Select(i => "l" + i), GUIDebug.Lines);
        Assert.StartsWith("l7\n", lines.Text);
        // The first call for a name shows 0, so three calls read 2 and a single call reads 0.
        for (var i = 0; i < 3; i++)
            GUIDebug.CountLog("a");
        GUIDebug.CountLog("b");
        Assert.Equal("a: 2\nb: 0\n", counts.Text);
        GUIDebug.Destruct();
        Assert.Equal("", lines.Text);
        Assert.Equal("", counts.Text);
    }

    [Fact]
    public void Character_log_stamps_the_frame_only_while_logging_is_on() =>
        Isolated.Run(typeof(DevLogTests), nameof(ObjectLogBody));

    private static void ObjectLogBody()
    {
        var world = new GameWorld();
        var logger = new GameObject("Npc").AddComponent<ObjectLogger>();
        world.RunFrames(12);
        EnterPoint.LogNpc = true;
        logger.AddLog("walk");
        // No frame runs between the log call and this check, so both read the same frame count.
        Assert.Equal(["walk Time:" + Time.FrameCount], logger.Lines);
        EnterPoint.LogNpc = false;
        logger.AddLog("run");
        // The switch is read at each call: "run" is dropped, while "walk" from before stays.
        Assert.Equal(1, logger.GetLogCount());
    }

    [Fact]
    public void Screen_log_survives_scene_loads_and_shows_lines_written_before_it_existed() =>
        Isolated.Run(typeof(DevLogTests), nameof(ScreenLogBody));

    private static void ScreenLogBody()
    {
        var world = new GameWorld();
        GlobalScreenDebugger.Log("early");
        var debugger = new GameObject("Debugger");
        var label = debugger.AddComponent<Label>();
        debugger.AddComponent<GlobalScreenDebugger>();
        // No frame runs before the label is checked, so the held line and the new one must reach
        // it without waiting for an update.
        GlobalScreenDebugger.Log("later");
        Assert.Equal("early\nlater\n", label.Text);
        SceneManager.LoadScene("Other");
        world.RunFrames(2);
        Assert.True(debugger.Exists());
        Assert.NotNull(GlobalScreenDebugger.Instance);
    }
}
