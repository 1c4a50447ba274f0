using System.CommandLine;
using System.Diagnostics;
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

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The first seed", DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds")
        {
            Description = "How many seeds, one child run each",
            DefaultValueFactory = _ => 1,
        };
        var frames = new Option<int>("--frames") { Description = "Frames a seed", DefaultValueFactory = _ => 20_000 };
        var touch = new Option<bool>("--touch") { Description = "Play the touch layout" };
        var command = new Command("monkey", "Press random input through menus and levels; fail on an error or a trap.")
        {
            seed,
            seeds,
            frames,
            touch,
        };
        command.SetAction(parsed =>
        {
            var (first, count, length, isTouch) = (
                parsed.GetValue(seed),
                parsed.GetValue(seeds),
                parsed.GetValue(frames),
                parsed.GetValue(touch)
            );
            return count <= 1 ? RunOne(first, length, isTouch, Console.Out) : RunMany(first, count, length, isTouch);
        });
        return command;
    }

    /// <summary>Every seed in a process of its own, so that each starts from a fresh game.</summary>
    private static int RunMany(int first, int count, int frames, bool touch)
    {
        var failed = 0;
        for (var s = first; s < first + count; s++)
        {
            var info = new ProcessStartInfo(Environment.ProcessPath!)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
                info.ArgumentList.Add(typeof(MonkeyCommand).Assembly.Location);
            foreach (var a in new[] { "monkey", "--seed", s.ToString(), "--frames", frames.ToString() })
                info.ArgumentList.Add(a);
            if (touch)
                info.ArgumentList.Add("--touch");
            using var child = Process.Start(info)!;
            var output = child.StandardOutput.ReadToEnd() + child.StandardError.ReadToEnd();
            child.WaitForExit();
            Console.Write(output);
            if (child.ExitCode != 0)
                failed++;
        }
        Console.WriteLine($"monkey: {count - failed} of {count} seeds clean");
        return failed == 0 ? 0 : 1;
    }

    public static int RunOne(int seed, int frames, bool touch, TextWriter output)
    {
        var data = Path.Combine(Path.GetTempPath(), $"nightfray-monkey-{Environment.ProcessId}-{seed}");
        Directory.CreateDirectory(data);
        var random = new Random(seed);
        var replay = $"monkey --seed {seed} --frames {frames}" + (touch ? " --touch" : "");
        var options = new GameOptions
        {
            Seed = seed,
            Touch = touch,
            DataDir = data,
        };
        var host = HeadlessHost.Start(options);
        SdlVirtualPad? pad = null;
        try
        {
            var signature = "";
            var since = 0;
            var launches = 1;
            for (var frame = 0; frame < frames; )
            {
                if (host.Game.QuitRequested)
                {
                    // Quitting is a way out too; the next launch must find everything as it was left.
                    host.Dispose();
                    pad?.Dispose();
                    pad = null;
                    host = HeadlessHost.Start(options);
                    launches++;
                }
                frame += Act(host, random, touch, ref pad);
                if (Log.Errors.Count > 0)
                {
                    output.WriteLine($"seed {seed}: error at frame {frame}: {Log.Errors[0].Message}");
                    output.WriteLine($"replay: {replay}");
                    return 1;
                }
                var now = $"{SceneManager.ActiveScene.Name}/{Gui.CurrentScreenType}";
                if (now != signature)
                    (signature, since) = (now, frame);
                else if (frame - since > StuckFrames)
                {
                    output.WriteLine($"seed {seed}: stuck on {now} since frame {since}");
                    output.WriteLine($"replay: {replay}");
                    return 1;
                }
            }
            output.WriteLine($"seed {seed}: {frames} frames clean, {launches} launch(es), last on {signature}");
            return 0;
        }
        finally
        {
            pad?.Dispose();
            host.Dispose();
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException) { }
        }
    }

    /// <summary>One random act of a person at the controls; returns the frames it took.</summary>
    private static int Act(HeadlessHost host, Random random, bool touch, ref SdlVirtualPad? pad)
    {
        var input = host.Game.Input;
        var roll = random.Next(100);
        var frames = 1 + random.Next(touch ? 20 : 40);
        if (touch && roll < 45)
        {
            var from = RandomPoint(random);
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
            return frames + 2;
        }
        if (roll < 70)
        {
            var key = Keys[random.Next(Keys.Length)];
            input.KeyDown(key);
            host.Step(frames);
            input.KeyUp(key);
            return frames;
        }
        if (roll < 88)
        {
            var p = RandomPoint(random);
            input.MouseMove(p, true);
            input.MouseButton(0, down: true);
            input.MouseButton(0, down: false);
            host.Step();
            return 1;
        }
        pad ??= SdlVirtualPad.Attach();
        var button = PadButtons[random.Next(PadButtons.Length)];
        pad.SetButton(button, true);
        host.Step(frames);
        pad.SetButton(button, false);
        return frames;
    }

    private static Vector2 RandomPoint(Random random) =>
        new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);
}
