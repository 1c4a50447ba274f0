/*
 * Plays random input through the game in child processes of the same executable and judges how
 * each one ends. The action built in Create is the parent, unless the hidden --launch option is
 * given. RunSeed starts the tool again for each launch and passes the launch number, first frame
 * and data folder in that option. The child runs Launch, where Act feeds one random act at a time
 * to a headless host and steps it. Parent and child talk through the exit code and the output
 * lines that begin with "seed ", so both sides must change together.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Nightfray.Desktop;
using Nightfray.Desktop.Hosting;
using Nightfray.Desktop.Sdl;
using Nightfray.Engine;
using Nightfray.Engine.Input;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;
using Nightfray.Game.Interface;

namespace Nightfray.Tools;

/// <summary>
/// Presses random keys, pad buttons, clicks and touches through the real game, headless, and fails on the first
/// logged error or on a screen that nothing has left for a long time. A run is fixed by its seed: the game's
/// randomness and the monkey's both come from it, so a failure replays exactly with the line it prints.
/// </summary>
public static class MonkeyCommand
{
    // A screen that no random input has left in this long (two game hours at 60 frames a second) counts as a trap.
    private const int StuckFrames = 60 * 60 * 120;

    /// <summary>
    /// Act picks an entry by a random index, so adding, removing or reordering keys changes what an
    /// existing seed plays.
    /// </summary>
    private static readonly Key[] Keys =
    [
        Key.Up,
        Key.Down,
        Key.Left,
        Key.Right,
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.Return,
        Key.Escape,
        Key.Space,
        Key.E,
        Key.R,
        Key.F,
        Key.Q,
        Key.LeftShift,
        Key.Home,
        Key.Backspace,
        Key.Tab,
    ];

    private static readonly PadButton[] PadButtons =
    [
        PadButton.South,
        PadButton.East,
        PadButton.West,
        PadButton.North,
        PadButton.RightBumper,
        PadButton.Start,
        PadButton.Back,
        PadButton.DpadUp,
        PadButton.DpadDown,
        PadButton.DpadLeft,
        PadButton.DpadRight,
    ];

    // A launch's exit code when the game was quit from its own menu before its frames ran out.
    private const int QuitExit = 10;

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The first seed", DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds") { Description = "How many seeds", DefaultValueFactory = _ => 1 };
        var frames = new Option<int>("--frames") { Description = "Frames a seed", DefaultValueFactory = _ => 20_000 };
        var touch = new Option<bool>("--touch") { Description = "Play the touch layout" };
        // One launch of the game inside a seed's run; the run starts these itself.
        var launch = new Option<string?>("--launch") { Hidden = true };
        var command = new Command("monkey", "Press random input through menus and levels; fail on an error or a trap.")
        {
            seed,
            seeds,
            frames,
            touch,
            launch,
        };
        command.SetAction(parsed =>
        {
            var (first, count, length, isTouch) = (
                parsed.GetValue(seed),
                parsed.GetValue(seeds),
                parsed.GetValue(frames),
                parsed.GetValue(touch)
            );
            // Child mode: the value returned here becomes the exit code that RunSeed reads, 0, 1
            // or QuitExit.
            if (parsed.GetValue(launch) is { } state)
                return Launch(first, length, isTouch, state, Console.Out);
            var failed = 0;
            // --seed 5 --seeds 3 runs seeds 5, 6 and 7; a count of zero or less still runs one.
            for (var s = first; s < first + Math.Max(1, count); s++)
                failed += RunSeed(s, length, isTouch) ? 0 : 1;
            Console.WriteLine($"monkey: {Math.Max(1, count) - failed} of {Math.Max(1, count)} seeds clean");
            return failed == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// One seed: launches of the game, each a process of its own, one after another on the same data folder, until
    /// the frames are used up. Quitting from the game's menu ends a launch; the next must find everything as the
    /// last one left it.
    /// </summary>
    private static bool RunSeed(int seed, int frames, bool touch)
    {
        var data = Directory.CreateTempSubdirectory($"nightfray-monkey-{seed}-").FullName;
        try
        {
            var (done, launch) = (0, 0);
            while (done < frames)
            {
                var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
                // Started as "dotnet tool.dll", the process path is the dotnet host, which needs
                // the assembly's path as its first argument before the tool's own.
                if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
                    info.ArgumentList.Add(typeof(MonkeyCommand).Assembly.Location);
                // --frames carries the total for the whole seed, not what is left; the child
                // starts counting at the frame inside --launch, so the first launch gets "0:0:"
                // and the folder.
                string[] args =
                [
                    "monkey",
                    "--seed",
                    seed.ToString(CultureInfo.InvariantCulture),
                    "--frames",
                    frames.ToString(CultureInfo.InvariantCulture),
                    "--launch",
                    $"{launch}:{done}:{data}",
                ];
                foreach (var a in args)
                    info.ArgumentList.Add(a);
                if (touch)
                    info.ArgumentList.Add("--touch");
                using var child = Process.Start(info)!;
                // The output is read to its end before the wait, since a child that fills the pipe
                // would block and never exit.
                var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
                child.WaitForExit();
                var report = lines.Where(l => l.StartsWith("seed ", StringComparison.Ordinal)).ToList();
                // Only QuitExit leads to another launch. Any other code settles the seed: 0
                // passes, and the rest, a crash included, fail with a replay line.
                if (child.ExitCode != QuitExit)
                {
                    foreach (var line in report)
                        Console.WriteLine(line);
                    if (child.ExitCode != 0)
                        Console.WriteLine(
                            $"replay: monkey --seed {seed} --frames {frames}" + (touch ? " --touch" : "")
                        );
                    return child.ExitCode == 0;
                }
                // The last word of the quit line is the frame to resume from: "seed 7: launch 0
                // quit at frame 5230" gives 5230.
                var quitAt = report.LastOrDefault()?.Split(' ').LastOrDefault();
                // Each launch must move the frame forward; a missing number, or one not above the
                // last, ends the loop instead of launching forever.
                done = int.TryParse(quitAt, out var at) && at > done ? at : frames;
                launch++;
            }
            Console.WriteLine($"seed {seed}: {frames} frames clean, {launch} launches, the last one quit");
            return true;
        }
        finally
        {
            try
            {
                // A folder that cannot be deleted because of an IOException does not change the
                // seed's result.
                Directory.Delete(data, recursive: true);
            }
            catch (IOException) { }
        }
    }

    /// <summary>One launch: "LAUNCH:FIRSTFRAME:DATAFOLDER". Exits 0 when the frames ran out, 1 on a fault.</summary>
    private static int Launch(int seed, int frames, bool touch, string state, TextWriter output)
    {
        // The limit of three parts keeps any colon inside the folder's path, as in
        // "0:0:C:\Temp\x".
        var parts = state.Split(':', 3);
        var (launch, first, data) = (
            int.Parse(parts[0], CultureInfo.InvariantCulture),
            int.Parse(parts[1], CultureInfo.InvariantCulture),
            parts[2]
        );
        // Each launch has its own random stream, so a resumed run does not repeat the acts of the
        // one before: seed 3, launch 2 uses 3002.
        var random = new Random(seed * 1000 + launch);
        var options = new GameOptions
        {
            Seed = seed * 1000 + launch,
            Touch = touch,
            DataDir = data,
        };
        using var host = HeadlessHost.Start(options);
        // Act fills this in on the first pad act. The finally block disposes it before the host,
        // whose using scope encloses the try.
        SdlVirtualPad? pad = null;
        try
        {
            var signature = "";
            var since = first;
            var recent = new Queue<string>();
            // The loop advances by the frames each act took, so the last act may run past the
            // limit.
            for (var frame = first; frame < frames; )
            {
                if (host.Game.QuitRequested)
                {
                    output.WriteLine($"seed {seed}: launch {launch} quit at frame {frame}");
                    return QuitExit;
                }
                var took = Act(host, random, touch, ref pad, out var act);
                // The frame number is from before the act, but the scene and screen are read after
                // it, so an entry shows where the act led.
                recent.Enqueue($"{frame} {SceneManager.ActiveScene.Name}/{Gui.CurrentScreenType}: {act}");
                if (recent.Count > 12)
                    recent.Dequeue();
                frame += took;
                if (Log.Errors.Count > 0)
                {
                    output.WriteLine($"seed {seed}: error at frame {frame} (launch {launch}): {Log.Errors[0].Message}");
                    output.WriteLine($"seed {seed}: the last acts: " + string.Join(" | ", recent));
                    return 1;
                }
                var now = $"{SceneManager.ActiveScene.Name}/{Gui.CurrentScreenType}";
                // A change of scene or screen restarts the clock, and so does a new launch.
                // StuckFrames is 432,000, so only runs with more frames than about that can be
                // reported as stuck.
                if (now != signature)
                    (signature, since) = (now, frame);
                else if (frame - since > StuckFrames)
                {
                    output.WriteLine($"seed {seed}: stuck on {now} since frame {since} (launch {launch})");
                    return 1;
                }
            }
            output.WriteLine($"seed {seed}: {frames} frames clean, {launch + 1} launch(es), last on {signature}");
            return 0;
        }
        finally
        {
            pad?.Dispose();
        }
    }

    /// <summary>One random act of a person at the controls; returns the frames it took.</summary>
    private static int Act(HeadlessHost host, Random random, bool touch, ref SdlVirtualPad? pad, out string act)
    {
        var input = host.Game.Input;
        // Without touch the roll gives 70% keys, 18% clicks and 12% pad. With touch the finger
        // takes the first 45%, leaving keys 25%. The order of the random draws is part of what
        // makes a seed replay.
        var roll = random.Next(100);
        var frames = 1 + random.Next(touch ? 20 : 40);
        if (touch && roll < 45)
        {
            var from = RandomPoint(random);
            // One finger act in three is a drag, and its end may fall outside the screen; the
            // others hold still.
            var to = random.Next(3) == 0 ? from + new Vector2(random.Next(-120, 121), random.Next(-80, 81)) : from;
            input.Finger(1, from, true);
            host.Step();
            for (var i = 1; i <= frames; i++)
            {
                input.Finger(1, Vector2.Lerp(from, to, i / (float)frames), true);
                host.Step();
            }
            input.Finger(1, to, false);
            host.Step();
            act = $"finger {from:0} to {to:0}";
            // One step for the press and one for the release come on top of the moves.
            return frames + 2;
        }
        if (roll < 70)
        {
            var key = Keys[random.Next(Keys.Length)];
            input.KeyDown(key);
            host.Step(frames);
            // No step follows the release, so the game meets it in the next act's first step; the
            // pad branch does the same.
            input.KeyUp(key);
            act = $"key {key} {frames}";
            return frames;
        }
        if (roll < 88)
        {
            var p = RandomPoint(random);
            input.MouseMove(p, true);
            // Press and release both arrive before the single step, so the whole click falls
            // within one frame.
            input.MouseButton(0, down: true);
            input.MouseButton(0, down: false);
            host.Step();
            act = $"click {p:0}";
            return 1;
        }
        // Attached on first use and kept for the rest of the launch.
        pad ??= SdlVirtualPad.Attach();
        var button = PadButtons[random.Next(PadButtons.Length)];
        pad.SetButton(button, true);
        host.Step(frames);
        pad.SetButton(button, false);
        act = $"pad {button} {frames}";
        return frames;
    }

    private static Vector2 RandomPoint(Random random) =>
        new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);
}
