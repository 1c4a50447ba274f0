/*
 * Turns the autoplay command line into one of several kinds of run and gives the outcome back as
 * an exit code. Options are read into a Run and a RunSetup, then the action tries the table, the
 * campaign, the slot and last the plain level run. A plain run with one seed goes through PlayOne,
 * a frame loop in this process: read the world, let the bot decide, apply its keys, step the host.
 * With more seeds PlayMany starts this same command once per seed through PlayChild and finds the
 * result by its text, so the wording of PlayOne's last line is a contract between processes.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Nightfray.Desktop;
using Nightfray.Desktop.Hosting;
using Nightfray.Desktop.Scripting;
using Nightfray.Engine;
using Nightfray.Game.Level;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// Plays a level with a bot through the keyboard alone, headless, and reports how it ended. With several seeds each
/// runs in a process of its own and a last line sums them up.
/// </summary>
public static class AutoplayCommand
{
    /// <summary>
    /// Converts between frames and game seconds: the time limit, the screenshot spacing and the
    /// clock in the trace count one host step as a sixtieth of a second, however long it takes to
    /// compute.
    /// </summary>
    private const int FramesPerSecond = 60;

    /// <summary>
    /// The option objects below are also the keys by which the action looks up parsed values, so an
    /// option has to be declared, listed in the command and read through the same variable.
    /// </summary>
    public static Command Create()
    {
        var bot = new Option<string>("--bot")
        {
            Description = "careful or careless",
            DefaultValueFactory = _ => "careful",
        };
        var seed = new Option<int>("--seed") { Description = "The first seed", DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds") { Description = "How many seeds", DefaultValueFactory = _ => 1 };
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many seeds play at once, each in its own process",
            DefaultValueFactory = _ => 1,
        };
        var level = new Option<int>("--level") { Description = "The level's number", DefaultValueFactory = _ => 10 };
        // Counted in stepped frames rather than by a wall clock: 12 minutes are 12 * 60 * 60 =
        // 43200 frames.
        var minutes = new Option<double>("--minutes")
        {
            Description = "Game time before a run counts as lost",
            DefaultValueFactory = _ => 12,
        };
        var shots = new Option<string?>("--shots") { Description = "Save a screenshot every few seconds here" };
        var every = new Option<double>("--every")
        {
            Description = "Seconds between screenshots",
            DefaultValueFactory = _ => 5,
        };
        var trace = new Option<bool>("--trace") { Description = "Print where the killer is every second" };
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Keep the log, settings and save in this folder, and keep it after the run",
        };
        var content = new Option<string?>("--content") { Description = "Lay a folder over the game's content" };
        var before = new Option<string?>("--before")
        {
            Description = "A play script run before the bot takes over, such as the way from the board into a level",
        };
        var after = new Option<string?>("--after")
        {
            Description = "A play script run once the level is won or lost, such as the way through the results",
        };
        var all = new Option<bool>("--all")
        {
            Description = "Play every campaign slot from the menus on each seed and print the table",
        };
        // Nullable so that an unset slot can be told from slot 0, which is a slot like the others.
        var slot = new Option<int?>("--slot")
        {
            Description =
                "Play one campaign slot from the menus, with the save standing at it; with several seeds, its table",
        };
        var campaign = new Option<bool>("--campaign")
        {
            Description = "Play one unbroken run from a new game through the credits, restarting lost levels",
        };
        var hours = new Option<double>("--hours")
        {
            Description = "Game time before the campaign run stops",
            DefaultValueFactory = _ => 8,
        };
        var killer = new Option<string?>("--killer")
        {
            Description =
                "Choose this killer on the board (Common, Policeman, Ninja, Girl, Woodman); level 1 by default",
        };
        var touch = new Option<string?>("--touch")
        {
            Description =
                "Play in the touch layout with this control type (Touch, Virtual, Physical), by fingers or pad",
        };
        // An option missing from this list is not recognised on the command line, even if the
        // action reads it.
        var command = new Command("autoplay", "Let a bot play a level by keys alone and report how it ended.")
        {
            bot,
            seed,
            seeds,
            jobs,
            level,
            minutes,
            shots,
            every,
            trace,
            dataDir,
            content,
            before,
            after,
            all,
            slot,
            campaign,
            hours,
            killer,
            touch,
        };
        // The order of the checks decides which option wins when several are given: the table of
        // slots, then the campaign, then a slot, then the plain level.
        command.SetAction(parsed =>
        {
            // The arguments go by position, and several neighbours share a type, so their order
            // must follow the record's parameters; the compiler would not notice two swapped
            // strings.
            var run = new Run(
                parsed.GetValue(bot)!,
                parsed.GetValue(level),
                parsed.GetValue(minutes),
                parsed.GetValue(shots),
                parsed.GetValue(every),
                parsed.GetValue(trace),
                parsed.GetValue(dataDir),
                parsed.GetValue(content),
                parsed.GetValue(before),
                parsed.GetValue(after)
            );
            var (first, count) = (parsed.GetValue(seed), parsed.GetValue(seeds));
            RunSetup setup;
            try
            {
                // Parsed before a game or child process starts, so a bad killer or control type
                // ends the command at once with its message and code 2.
                setup = RunSetup.Parse(parsed.GetValue(killer), parsed.GetValue(touch));
            }
            catch (ArgumentException e)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
            // A killer or a control type is chosen on the way in from the board: such runs play a slot, level 1
            // unless another is named.
            var chosenSlot = parsed.GetValue(slot) ?? (setup.IsDefault ? null : 1);
            // Takes slots 0 to 20. The seed and job counts are raised to at least 1, so zero or a
            // negative number still plays one seed, one process at a time.
            if (parsed.GetValue(all))
                return CampaignCommands.PlayTable(
                    run.Bot,
                    first,
                    Math.Max(1, count),
                    Math.Max(1, parsed.GetValue(jobs)),
                    run.Minutes,
                    Enumerable.Range(0, CampaignCommands.Slots).ToList(),
                    setup
                );
            // An unbroken run uses the first seed alone. The minutes limit a single night here,
            // while the hours limit the run as a whole.
            if (parsed.GetValue(campaign))
                return CampaignCommands.PlayCampaign(run.Bot, first, run.Minutes, parsed.GetValue(hours), run.DataDir);
            // The pattern matches whatever number is present, 0 included. One slot over several
            // seeds is a table with a single row.
            if (chosenSlot is { } many && count > 1)
                return CampaignCommands.PlayTable(
                    run.Bot,
                    first,
                    count,
                    Math.Max(1, parsed.GetValue(jobs)),
                    run.Minutes,
                    [many],
                    setup
                );
            // Table children end up here too, since they are started with a slot and a single
            // seed.
            if (chosenSlot is { } one)
            {
                var result = CampaignCommands.PlaySlot(
                    one,
                    first,
                    run.Bot,
                    run.Minutes,
                    run.DataDir,
                    run.Content,
                    run.Trace,
                    run.Shots,
                    run.Every,
                    setup
                );
                // The parent process of a table finds this line by its tag and parses it, so it
                // has to stay on one line and go to standard output.
                Console.WriteLine(result.ToLine());
                // A result with an error has Won false already, so the three codes do not overlap:
                // 0 won, 1 lost, 2 an error.
                return result.Won ? 0
                    : result.Error is null ? 1
                    : 2;
            }
            // A seed count of 0 or below also plays one run, in this process.
            return count <= 1
                ? PlayOne(run, first, Console.Out)
                : PlayMany(run, first, count, Math.Max(1, parsed.GetValue(jobs)));
        });
        return command;
    }

    /// <summary>A level of 0 opens the menus, so that a script before the bot can walk into a level.</summary>
    private sealed record Run(
        string Bot,
        int Level,
        double Minutes,
        string? Shots,
        double Every,
        bool Trace,
        string? DataDir = null,
        string? Content = null,
        string? Before = null,
        string? After = null
    );

    /// <summary>
    /// Returns 0 however many seeds were lost; the printed lines carry the result. It blocks until
    /// the last child has finished.
    /// </summary>
    private static int PlayMany(Run run, int first, int count, int jobs)
    {
        // An entry stays null until its seed has finished, and the printing loop below uses that
        // null as its sign to wait.
        var results = new string?[count];
        var printed = 0;
        var gate = new object();
        Parallel.For(
            0,
            count,
            new ParallelOptions { MaxDegreeOfParallelism = jobs },
            i =>
            {
                // Kept outside the lock, because it lasts as long as the whole child run; inside
                // it, the seeds would play one after another whatever the job count.
                var result = PlayChild(run, first + i);
                lock (gate)
                {
                    // With seeds 1, 2 and 3, if 3 ends first it is stored and nothing prints, as
                    // entry 0 is still null. When 1 ends it prints alone, and when 2 ends both 2
                    // and the waiting 3 print.
                    results[i] = result;
                    // Results print in seed order as soon as every earlier seed has finished.
                    while (printed < count && results[printed] is { } line)
                    {
                        Console.WriteLine(line);
                        printed++;
                    }
                }
            }
        );
        // Parallel.For has returned, so no entry is null. The match relies on the form PlayOne
        // prints, such as "seed 3: won at 4:05"; a loss or a crash has another word after the
        // colon.
        var won = results.Count(r => r!.Contains(": won", StringComparison.Ordinal));
        Console.WriteLine($"{run.Bot}: {won} of {count} won");
        return 0;
    }

    /// <summary>
    /// Runs one seed in a fresh process and returns its result line. A child that prints no such
    /// line counts as crashed, so the caller gets text to show in either case.
    /// </summary>
    private static string PlayChild(Run run, int seed)
    {
        // Standard error is not redirected, so a child's error messages go straight to the
        // parent's console.
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // When started through the dotnet host, the process path is that host and not this tool,
        // so the assembly has to be its first argument.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            info.ArgumentList.Add(typeof(AutoplayCommand).Assembly.Location);
        // No seed count is passed, so the child takes the default of 1 and plays the level itself
        // instead of starting children again. No data folder is passed either, so each child makes
        // a temporary one and parallel runs do not share a save.
        string[] args =
        [
            "autoplay",
            "--bot",
            run.Bot,
            "--seed",
            seed.ToString(CultureInfo.InvariantCulture),
            "--level",
            run.Level.ToString(CultureInfo.InvariantCulture),
            "--minutes",
            run.Minutes.ToString(CultureInfo.InvariantCulture),
        ];
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var child = Process.Start(info)!;
        // Read to the end before waiting for the exit: a child that fills the pipe would block on
        // writing while the parent waited for it to end.
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();
        // The last matching line is taken because the game may print other output before it. A run
        // stopped by a logged error also starts its line with the seed, so it comes back as an
        // error and not as a crash.
        return lines.LastOrDefault(l => l.StartsWith("seed ", StringComparison.Ordinal)) ?? $"seed {seed}: crashed";
    }

    /// <summary>0 for a win, 1 for a loss or a run out of time, 2 when the game logged an error.</summary>
    private static int PlayOne(Run run, int seed, TextWriter output)
    {
        // Both scripts are loaded before the game starts, so a missing or malformed one is
        // reported at once and not after a whole level has been played.
        PlayScript? before = null;
        PlayScript? after = null;
        try
        {
            before = run.Before is null ? null : PlayScript.Load(run.Before);
            after = run.After is null ? null : PlayScript.Load(run.After);
        }
        catch (Exception e) when (e is ScriptException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        // A folder named by the user is kept at the end; a temporary one is deleted once the
        // result is printed.
        var data = run.DataDir ?? Directory.CreateTempSubdirectory("nightfray-autoplay-").FullName;
        var options = new GameOptions
        {
            Seed = seed,
            Level = run.Level == 0 ? null : run.Level,
            DataDir = data,
            ContentDir = run.Content,
        };
        using var host = HeadlessHost.Start(options);
        // Runs before the frame counter starts, so the way through the menus does not use up the
        // bot's time limit.
        if (before is not null)
            using (var runner = new ScriptRunner(host, output))
                runner.Run(before);
        var controls = new Controls(host.Game.Input);
        var world = new World();
        var intent = new Intent();
        // The bot has its own generator derived from the seed, so a seed repeats the same sequence
        // of draws. Seed 1 gives 7936 and seed 2 gives 15855.
        var random = new Random(seed * 7919 + 17);
        // Created only once the level's grid has been scanned, because the navigator is built from
        // the grid and the killer's position.
        IBot? bot = null;
        var limit = (int)(run.Minutes * 60 * FramesPerSecond);
        // The default 5 seconds are 300 frames. At least 1, because it is a divisor below and an
        // interval of 0 would otherwise divide by zero.
        var shotEvery = Math.Max(1, (int)(run.Every * FramesPerSecond));
        if (run.Shots is not null)
            Directory.CreateDirectory(run.Shots);
        // Stands unless the loop breaks on a win or a loss, so reaching the frame limit needs no
        // case of its own.
        var outcome = "out of time";
        var frame = 0;
        var wasHunted = false;
        var wasStunned = false;
        var lastKills = 0;
        // These sets and the police count live outside the loop, because TraceCalls compares the
        // present frame with what it saw in earlier ones.
        var callers = new HashSet<object>();
        var talkers = new HashSet<object>();
        var lastPolice = 0;
        for (; frame < limit; frame++)
        {
            // Read first, so the end check and the bot both see the state left by the previous
            // step. The bot's keys then take effect in the step at the end of this pass.
            world.Read();
            if (world.Won || world.Lost)
            {
                outcome = world.Won ? "won" : LossReason(world);
                break;
            }
            // One intent object serves the whole run, so it is emptied before the bot writes to
            // it; otherwise an earlier frame's wishes would carry over.
            intent.Clear();
            if (world.Playable && World.Grid is { HasScanned: true } grid)
            {
                // Any bot name other than "careless" gives the careful bot.
                bot ??=
                    run.Bot == "careless"
                        ? new CarelessBot(new Navigator(grid, world.KillerPosition), random)
                        : new CarefulBot(new Navigator(grid, world.KillerPosition), random);
                bot.Decide(world, intent);
            }
            // Applied also on frames where the bot did not decide, such as while a level loads;
            // the intent is then the cleared one.
            controls.Apply(intent);
            // The moments that decide a run: each kill, and each time the police start or stop hunting him.
            if (run.Trace && (world.Hunted != wasHunted || world.Kills != lastKills))
            {
                // The distance from the killer to the nearest body. The NaN default covers a level
                // without bodies, since Min on an empty float sequence throws.
                var body = world
                    .People.Where(p => p.Dead)
                    .Select(p => Vector2.Distance(p.Position, world.KillerPosition))
                    .DefaultIfEmpty(float.NaN)
                    .Min();
                output.WriteLine(
                    $"{Clock(frame)} {(world.Hunted ? "hunted" : "free")}, {world.Kills} killed, nearest body {body:0}, "
                        + $"{world.People.Count(p => p.Police)} police, {bot?.Doing}"
                );
                (wasHunted, lastKills) = (world.Hunted, world.Kills);
            }
            if (run.Trace && world.KillerStunned != wasStunned)
                output.WriteLine($"{Clock(frame)} {(world.KillerStunned ? "knocked down" : "up again")}");
            wasStunned = world.KillerStunned;
            if (run.Trace)
                TraceCalls(world, callers, talkers, ref lastPolice, Clock(frame), output);
            if (run.Trace && frame % FramesPerSecond == 0)
                output.WriteLine(
                    $"{Clock(frame)} killer {world.KillerPosition:0} walk {intent.Walk:0.0} {world.Kills} killed, "
                        + $"{world.People.Count(p => p.Police)} police, {bot?.Doing}{Cops(world)}"
                );
            host.Step();
            // At 60 frames a second, frame 330 of seed 3 is saved as 03-0005s30.png: whole
            // seconds, then the frames left over. Padding with zeros keeps the names in time
            // order.
            if (run.Shots is not null && frame % shotEvery == 0)
                host.SaveShot(
                    Path.Combine(run.Shots, $"{seed:D2}-{frame / FramesPerSecond:D4}s{frame % FramesPerSecond:D2}.png")
                );
            // Checked after each step, so the run stops at the frame where an error was logged and
            // reports the first one, which later errors may merely follow from.
            if (Log.Errors.Count > 0)
            {
                output.WriteLine($"seed {seed}: error at {Clock(frame)}: {Log.Errors[0].Message}");
                return 2;
            }
        }
        // Lets go of whatever the bot still held, so that its keys do not stay down into the
        // script that follows.
        controls.ReleaseAll();
        // The counts are in frames and the division drops the remainder, so 150 frames show as 2s.
        if (run.Trace && bot is not null)
            output.WriteLine(
                "time spent: "
                    + string.Join(", ", bot.TimeSpent.Select(kv => $"{kv.Key} {kv.Value / FramesPerSecond}s"))
            );
        // PlayChild looks for the leading "seed " and PlayMany counts ": won"; changing either
        // here would break the summary over several seeds.
        output.WriteLine(
            $"seed {seed}: {outcome} at {Clock(frame)}, {world.Kills} killed, {world.VictimsLeft} left ({run.Bot})"
        );
        if (after is not null)
        {
            // One step between the release of the keys and the script, so the game runs a frame
            // with the bot's keys up before new input arrives.
            host.Step();
            using (var runner = new ScriptRunner(host, output))
                runner.Run(after);
            if (Log.Errors.Count > 0)
                output.WriteLine($"seed {seed}: error after the level: {Log.Errors[0].Message}");
        }
        if (run.DataDir is not null)
            return outcome == "won" ? 0 : 1;
        // A folder that cannot be removed must not change the outcome of the run, so the failure
        // is swallowed.
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException) { }
        return outcome == "won" ? 0 : 1;
    }

    /// <summary>Where each policeman stands, and how long his timed run after the killer has left.</summary>
    public static string Cops(World world) =>
        string.Concat(
            world
                .People.Where(p => p.Police && p.Npc.StatusData is { IsCop: true })
                .Select(p =>
                    $", cop at {p.Position:0}"
                    + (
                        p.Npc.ParamsData is { IsTimerChase: true, ChaseTimerCounter: > 0 } chase
                            ? $" run ends in {chase.ChaseTimerCounter}"
                            : ""
                    )
                )
        );

    /// <summary>Who starts phoning the police, and whether he names the killer; and when the police come or go.</summary>
    internal static void TraceCalls(
        World world,
        HashSet<object> callers,
        HashSet<object> talkers,
        ref int lastPolice,
        string clock,
        TextWriter output
    )
    {
        // Add is true just the first time a guest is seen phoning, so a call lasting many frames
        // prints one line. The Npc object serves as the guest's identity from frame to frame.
        foreach (var p in world.People)
            if (p.Calling && callers.Add(p.Npc))
                output.WriteLine(
                    $"{clock} a guest at {p.Position:0} phones the police{(p.SawKiller ? ", naming the killer" : "")}{(p.Victim ? "" : " (not a victim)")}{(p.Talking ? " (talking)" : "")}, "
                        + $"he is at {world.KillerPosition:0}"
                );
        foreach (var p in world.People)
            if (p.Talking && talkers.Add(p.Npc))
                output.WriteLine(
                    $"{clock} the guest at {p.Position:0} talks into the receiver{(p.SawKiller ? ", naming the killer" : "")}, he is at {world.KillerPosition:0}"
                );
        // Forgets those who have stopped phoning, so that a later call by the same guest is
        // reported again.
        callers.RemoveWhere(n => !world.People.Any(p => p.Calling && ReferenceEquals(p.Npc, n)));
        // Reports talkers who have stopped, and so has to run before the RemoveWhere below, which
        // drops these same entries.
        foreach (var n in talkers)
            if (!world.People.Any(p => p.Talking && ReferenceEquals(p.Npc, n)))
            {
                // The guest may have left the world, and then this is a default value whose Npc is
                // null. A guest who is gone or dead counts as cut off; one still alive has hung
                // up.
                var who = world.People.FirstOrDefault(p => ReferenceEquals(p.Npc, n));
                var through = who.Npc is not null && !who.Dead;
                output.WriteLine(
                    $"{clock} the guest at {who.Position:0} {(through ? "hangs up" : "is cut off")}, he is at {world.KillerPosition:0}"
                );
            }
        talkers.RemoveWhere(n => !world.People.Any(p => p.Talking && ReferenceEquals(p.Npc, n)));
        // Compares numbers and not persons: if one policeman leaves in the same frame as another
        // arrives, nothing prints.
        var police = world.People.Count(p => p.Police);
        if (police != lastPolice)
            output.WriteLine(
                $"{clock} {police} police on the scene: "
                    + string.Join(
                        ", ",
                        world
                            .People.Where(p => p.Police)
                            .Select(p => $"{p.Npc.StatusData?.NpcAiType} at {p.Position:0}")
                    )
            );
        lastPolice = police;
    }

    /// <summary>
    /// How the level was lost: by the killer's own state, else by the title the level showed, so that a loss the
    /// killer did nothing to earn is named too.
    /// </summary>
    private static string LossReason(World world) =>
        world.Killer?.StatusData is { IsArrested: true } ? "lost, arrested"
        : world.Killer?.StatusData is { IsDead: true } ? "lost, dead"
        : GameController.Instance.ShownMessage switch
        {
            GameController.ShowMessageE.Busted => "lost, busted while free",
            GameController.ShowMessageE.Dead => "lost, the DEAD title while alive",
            var shown => $"lost, {(world.Killer is null ? "the killer gone" : "no reason shown")} ({shown})",
        };

    /// <summary>
    /// Minutes and padded seconds: frame 4530 is 75 whole seconds, shown as 1:15. Minutes do not
    /// roll over into hours.
    /// </summary>
    private static string Clock(int frame) => $"{frame / FramesPerSecond / 60}:{frame / FramesPerSecond % 60:D2}";
}
