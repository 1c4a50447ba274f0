/*
 * Plays campaign slots from the menu scene with a bot and reports how they went. PlaySlot runs one
 * slot in this process by driving a SlotRun over a headless host, and sums it up as a SlotResult.
 * PlayTable starts a child process for each pair of slot and seed; the child plays through
 * PlaySlot and prints its result with ToLine, which the parent reads back with Parse and hands to
 * Table. PlayCampaign instead keeps a single SlotRun going through the whole story. Save folders
 * are prepared before the host starts and, if temporary, deleted after it is disposed.
 */
using System.Diagnostics;
using System.Globalization;
using Nightfray.Desktop;
using Nightfray.Desktop.Hosting;
using Nightfray.Engine;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The bot across the whole campaign from the menu scene: one slot on one seed, the table of every slot over
/// several seeds, and one unbroken run from a new game through the credits.
/// </summary>
public static class CampaignCommands
{
    /// <summary>
    /// Slots are numbered from 0, so the highest is 20.
    /// </summary>
    public const int Slots = 21;

    /// <summary>
    /// Marks the one line a parent looks for among whatever else the child prints.
    /// </summary>
    private const string ResultTag = "result";

    /// <summary>What the table needs of one slot's run, as the child prints it on one line.</summary>
    public sealed record SlotResult(
        int Slot,
        int Seed,
        string Level,
        bool Won,
        string Outcome,
        int Seconds,
        int Kills,
        int Left,
        string? Error
    )
    {
        /// <summary>
        /// Writes the tag and nine fields, in the order Parse reads them. The error is free text
        /// from the log, so tabs and line breaks in it become spaces; one left in would shift the
        /// columns or split the line. No error is written as an empty last column.
        /// </summary>
        public string ToLine() =>
            string.Join(
                '\t',
                ResultTag,
                Slot.ToString(CultureInfo.InvariantCulture),
                Seed.ToString(CultureInfo.InvariantCulture),
                Level,
                Won ? "1" : "0",
                Outcome,
                Seconds.ToString(CultureInfo.InvariantCulture),
                Kills.ToString(CultureInfo.InvariantCulture),
                Left.ToString(CultureInfo.InvariantCulture),
                Error?.Replace('\t', ' ').Replace('\n', ' ') ?? ""
            );

        /// <summary>
        /// Returns null for a line that is not a result, so the caller can run it over the child's
        /// whole output.
        /// </summary>
        public static SlotResult? Parse(string line)
        {
            // Only the carriage return of a Windows line end is trimmed. Trimming all white space
            // would also take the tab before an empty error column and leave nine fields instead
            // of ten.
            var f = line.TrimEnd('\r').Split('\t');
            if (f.Length < 10 || f[0] != ResultTag)
                return null;
            var i = CultureInfo.InvariantCulture;
            // An empty last column becomes null again, since the rest of the code tells a clean
            // run from a failed one by whether Error is null.
            return new SlotResult(
                int.Parse(f[1], i),
                int.Parse(f[2], i),
                f[3],
                f[4] == "1",
                f[5],
                int.Parse(f[6], i),
                int.Parse(f[7], i),
                int.Parse(f[8], i),
                f[9].Length == 0 ? null : f[9]
            );
        }
    }

    /// <summary>
    /// Plays one slot from the menu scene with a record that stands at it. A slot counts as won at its first win,
    /// the credits when they end (reached by a win of the last story slot, restarted until it falls).
    /// </summary>
    public static SlotResult PlaySlot(
        int slot,
        int seed,
        string bot,
        double minutes,
        string? dataDir,
        string? content,
        bool trace,
        string? shots = null,
        double every = 5,
        RunSetup? setup = null
    )
    {
        setup ??= RunSetup.Default;
        var data = dataDir ?? Directory.CreateTempSubdirectory("nightfray-slot-").FullName;
        // The save and the setup's own changes are written before the host is started on this
        // folder.
        SlotRun.PrepareFolder(data, SlotRun.PinFor(slot));
        setup.PrepareFolder(data);
        try
        {
            // Declared inside the try, so the run and then the host are disposed before the
            // finally block deletes their folder.
            using var host = HeadlessHost.Start(
                new GameOptions
                {
                    Seed = seed,
                    DataDir = data,
                    ContentDir = content,
                    Touch = setup.Touch is not null,
                }
            );
            // Lost nights are restarted just for the credits slot, which can be reached only
            // through a win; for other slots the first outcome is the result.
            using var run = new SlotRun(host, bot, seed, trace ? Console.Out : null, setup)
            {
                TargetSlot = SlotRun.PinFor(slot),
                RestartLost = slot == SlotRun.CreditsSlot,
                ShotsDir = shots,
                ShotEvery = Math.Max(1, (int)(every * SlotRun.FramesPerSecond)),
            };
            if (shots is not null)
                Directory.CreateDirectory(shots);
            // With 12 minutes a night has 43200 frames. An ordinary slot then gets 43200 + 36000 =
            // 79200 in total, and the credits slot, with room for six nights, 295200.
            var nightFrames = (int)(minutes * 60 * SlotRun.FramesPerSecond);
            // Ten minutes beyond the night for the menus, the results and the credits.
            var total = nightFrames * (run.RestartLost ? 6 : 1) + 10 * 60 * SlotRun.FramesPerSecond;
            // The credits slot runs until the credits end; another slot stops as soon as its
            // latest attempt is no longer "playing". Both also stop at the total.
            if (slot == SlotRun.CreditsSlot)
                run.Play(r => r.CreditsEnded, total, nightFrames);
            else
                run.Play(r => r.Attempts.Count > 0 && r.Attempts[^1].Outcome != "playing", total, nightFrames);
            // A little longer after the outcome, so that whatever the win or the loss sets off shows its errors.
            run.TakeNights = false;
            // The second argument is a frame number and not a duration, hence the current frame
            // plus 120 for two seconds. The condition is never true, so the time or an error ends
            // it, and the night itself has no limit here.
            if (run.Error is null)
                run.Play(_ => false, run.Frame + 2 * SlotRun.FramesPerSecond, int.MaxValue);
            var night =
                run.Attempts.LastOrDefault(a => a.Slot == SlotRun.PinFor(slot))
                ?? new Attempt(-1, "none", 0) { Outcome = "never reached the level" };
            // The credits have no night of their own: the attempt found for them belongs to the
            // story slot before, so the comparison is skipped.
            var reached = slot == SlotRun.CreditsSlot || night.Slot == slot;
            var won = slot == SlotRun.CreditsSlot ? run.CreditsEnded : night.Won && reached;
            var outcome =
                !reached ? $"played slot {night.Slot} instead"
                : slot == SlotRun.CreditsSlot
                    ? (
                        won ? "won"
                        : run.CreditsSeen ? "out of time in the credits"
                        : $"credits not reached, slot 12 {night.Outcome}"
                    )
                : night.Outcome;
            // A run that did not get the killer or controls asked for proves nothing about them,
            // so a mismatch overrides even a win.
            if (run.SetupMismatch is { } mismatch)
                (won, outcome) = (false, mismatch);
            // A logged error turns a win into a loss, so Won and Error are never both set. The
            // time is that of the night alone, except for the credits, where it covers the whole
            // run.
            return new SlotResult(
                slot,
                seed,
                SlotRun.LevelName(slot),
                won && run.Error is null,
                outcome,
                (slot == SlotRun.CreditsSlot ? run.Frame : night.Frames) / SlotRun.FramesPerSecond,
                night.Kills,
                night.Left,
                run.Error
            );
        }
        finally
        {
            // A folder the caller named is left in place, with its log and save.
            if (dataDir is null)
                TryDelete(data);
        }
    }

    /// <summary>Every slot over several seeds, each run a process of its own, then the table.</summary>
    public static int PlayTable(
        string bot,
        int firstSeed,
        int seeds,
        int jobs,
        double minutes,
        IReadOnlyList<int> slots,
        RunSetup? setup = null
    )
    {
        // Slot by slot, then seed by seed: slots 0 and 1 with first seed 5 and two seeds give
        // (0,5), (0,6), (1,5), (1,6).
        var runs = slots
            .SelectMany(s => Enumerable.Range(firstSeed, seeds).Select(seed => (Slot: s, Seed: seed)))
            .ToList();
        var results = new SlotResult?[runs.Count];
        var gate = new object();
        var done = 0;
        Parallel.For(
            0,
            runs.Count,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) },
            i =>
            {
                var (slot, seed) = runs[i];
                // Outside the lock, so that children overlap; the worker thread waits here until
                // its child ends.
                var result = PlayChild(slot, seed, bot, minutes, setup ?? RunSetup.Default);
                // Keeps the counter and the printed line together, so progress numbers appear in
                // rising order. The lines come as runs finish, not by slot.
                lock (gate)
                {
                    results[i] = result;
                    done++;
                    Console.WriteLine(
                        $"[{done}/{runs.Count}] slot {slot} seed {seed}: {result.Outcome} at {result.Seconds}s, "
                            + $"{result.Kills} killed, {result.Left} left{(result.Error is null ? "" : ", error: " + result.Error)}"
                    );
                }
            }
        );
        Console.WriteLine();
        // Every entry is filled by now, as a crashed child also yields a result. The return value
        // is 0 whatever the table shows.
        foreach (var line in Table(results.Select(r => r!).ToList(), seeds))
            Console.WriteLine(line);
        return 0;
    }

    /// <summary>The table by slot: the level, wins over seeds, kills, the times, how the lost ones ended, errors.</summary>
    public static IEnumerable<string> Table(IReadOnlyList<SlotResult> results, int seeds)
    {
        // The column widths here must match those of the rows below, or the headings drift from
        // their columns.
        yield return $"{"slot", 4}  {"level", -22} {"won", 5}  {"kills", -16} {"times (s)", -26} how lost / errors";
        foreach (var group in results.GroupBy(r => r.Slot).OrderBy(g => g.Key))
        {
            // Sorted by seed, so the same place in the kills and the times belongs to the same
            // run.
            var runs = group.OrderBy(r => r.Seed).ToList();
            var won = runs.Count(r => r.Won);
            var kills = string.Join(" ", runs.Select(r => r.Kills));
            // Times of runs not won stand in brackets: "183 (720)" is a win at 183 s, then a run
            // that ended unwon at 720 s.
            var times = string.Join(" ", runs.Select(r => (r.Won ? "" : "(") + r.Seconds + (r.Won ? "" : ")")));
            // Runs with an error are left out here and listed by seed instead, so none appears
            // twice. Equal outcomes are merged, as in "2x out of time in the credits".
            var lost = runs.Where(r => !r.Won && r.Error is null)
                .GroupBy(r => r.Outcome)
                .Select(g => $"{g.Count()}x {g.Key}");
            var errors = runs.Where(r => r.Error is not null).Select(r => $"seed {r.Seed} error: {r.Error}");
            yield return $"{group.Key, 4}  {runs[0].Level, -22} {$"{won}/{runs.Count}", 5}  {kills, -16} {times, -26} "
                + string.Join("; ", lost.Concat(errors));
        }
        // A slot counts with two wins, or with one if a single seed was played, where two could
        // not be reached.
        var slotsWon = results.GroupBy(r => r.Slot).Count(g => g.Count(r => r.Won) >= Math.Min(2, seeds));
        yield return $"{slotsWon} of {results.Select(r => r.Slot).Distinct().Count()} slots won on at least "
            + $"{Math.Min(2, seeds)} seed(s); {results.Count(r => r.Error is not null)} run(s) logged an error";
    }

    /// <summary>
    /// Plays one slot and seed in a process of its own, so a crash costs that one run and not the
    /// table.
    /// </summary>
    private static SlotResult PlayChild(int slot, int seed, string bot, double minutes, RunSetup setup)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Selects SDL's dummy audio driver, so the children need no sound device.
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            info.ArgumentList.Add(typeof(CampaignCommands).Assembly.Location);
        // One slot and no seed count lead the child to PlaySlot and not to another table. The
        // setup is turned back into options so that the child plays with the same killer and
        // controls.
        foreach (
            var a in (string[])
                [
                    "autoplay",
                    "--slot",
                    slot.ToString(CultureInfo.InvariantCulture),
                    "--seed",
                    seed.ToString(CultureInfo.InvariantCulture),
                    "--bot",
                    bot,
                    "--minutes",
                    minutes.ToString(CultureInfo.InvariantCulture),
                    .. setup.Arguments(),
                ]
        )
            info.ArgumentList.Add(a);
        using var child = Process.Start(info)!;
        // Standard error is drained in the background while standard output is read. Reading one
        // after the other could hang: a child blocked on a full error pipe would not close its
        // output.
        var errors = child.StandardError.ReadToEndAsync();
        var lines = child.StandardOutput.ReadToEnd().Split('\n');
        child.WaitForExit();
        var result = lines.Select(SlotResult.Parse).LastOrDefault(r => r is not null);
        if (result is not null)
            return result;
        // Without a result line, the first non-blank line of standard error is the reason given.
        // It goes into Error, so the table lists the run among errors and not among lost nights.
        var why = errors.Result.Split('\n').FirstOrDefault(l => l.Trim().Length > 0)?.Trim() ?? "no result";
        return new SlotResult(slot, seed, SlotRun.LevelName(slot), false, "crashed", 0, 0, 0, why);
    }

    /// <summary>
    /// One unbroken run from a new game, the intro skipped, through every story slot, a lost night restarted by
    /// the game's own restart, into the credits and back to the board. Each night's outcome prints as it falls.
    /// </summary>
    public static int PlayCampaign(string bot, int seed, double minutes, double hours, string? dataDir)
    {
        var data = dataDir ?? Directory.CreateTempSubdirectory("nightfray-campaign-").FullName;
        SlotRun.PrepareFolder(data, 0);
        try
        {
            using var host = HeadlessHost.Start(new GameOptions { Seed = seed, DataDir = data });
            using var run = new SlotRun(host, bot, seed, Console.Out) { RestartLost = true, StoryOrder = true };
            // The default 8 hours are 1,728,000 frames for the whole run; the last argument limits
            // a single night.
            run.Play(
                r => r.CreditsEnded,
                (int)(hours * 3600 * SlotRun.FramesPerSecond),
                (int)(minutes * 60 * SlotRun.FramesPerSecond)
            );
            Console.WriteLine();
            // Groups come in the order in which slots were first played, so the summary follows
            // the course of the run.
            foreach (var slot in run.Attempts.GroupBy(a => a.Slot))
            {
                var tries = slot.ToList();
                var won = tries.FirstOrDefault(a => a.Won);
                Console.WriteLine(
                    $"slot {slot.Key, 2} {tries[0].Level, -22} "
                        + (won is null ? "not won" : $"won on try {tries.IndexOf(won) + 1} in {won.Frames / 60}s")
                        + $", {tries.Count} tries"
                        + (
                            tries.Any(a => !a.Won)
                                ? ": "
                                    + string.Join(
                                        ", ",
                                        tries
                                            .Where(a => !a.Won)
                                            .GroupBy(a => a.Outcome)
                                            .Select(g => $"{g.Count()}x {g.Key}")
                                    )
                                : ""
                        )
                );
            }
            Console.WriteLine(
                run.CreditsEnded
                    ? $"campaign finished in {SlotRun.Clock(run.Frame)} of game time"
                    : $"campaign stopped at {SlotRun.Clock(run.Frame)}{(run.Error is null ? " (out of time)" : ", error: " + run.Error)}"
            );
            // Reaching the end is not enough for 0: an error logged on the way still gives 1.
            return run.CreditsEnded && run.Error is null ? 0 : 1;
        }
        finally
        {
            if (dataDir is null)
                TryDelete(data);
        }
    }

    /// <summary>
    /// Called from finally blocks, where an exception would replace the result of the run, so a
    /// folder still in use is simply left behind.
    /// </summary>
    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException) { }
    }
}
