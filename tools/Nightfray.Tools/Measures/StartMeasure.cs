using System.Diagnostics;
using System.Globalization;

namespace Nightfray.Tools.Measures;

/// <summary>
/// How long the game takes from launch to its first menu frame on screen, against a bare program that opens an SDL
/// window and draws once; both are published the way the game ships, self-contained, and started alike. The game
/// logs the moment each scene is first drawn, the bare program prints it. Without a display, a virtual one is
/// started for the measure.
/// </summary>
public static class StartMeasure
{
    private const string MenuLine = "Scene MainMenu on screen";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static double Ratio(int runs = 3)
    {
        var work = Directory.CreateTempSubdirectory("nightfray-start-").FullName;
        Process? display = null;
        try
        {
            var game = Published.Build("src/Nightfray.Desktop", Path.Combine(work, "game"));
            var bare = Published.Build("tools/Nightfray.BareWindow", Path.Combine(work, "bare"));
            var environment = new Dictionary<string, string>();
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                display = Process.Start(new ProcessStartInfo("Xvfb", [":93", "-screen", "0", "1280x720x24"]))!;
                environment["DISPLAY"] = ":93";
                Thread.Sleep(1000);
            }
            var gameTimes = new List<double>();
            var bareTimes = new List<double>();
            for (var r = 0; r < runs; r++)
            {
                bareTimes.Add(BareStart(Path.Combine(bare, "Nightfray.BareWindow"), environment));
                gameTimes.Add(GameStart(Path.Combine(game, "Nightfray"), Path.Combine(work, $"data{r}"), environment));
            }
            return Median(gameTimes) / Median(bareTimes);
        }
        finally
        {
            if (display is { HasExited: false })
                display.Kill();
            display?.Dispose();
            try
            {
                Directory.Delete(work, recursive: true);
            }
            catch (IOException) { }
        }
    }

    private static double BareStart(string program, Dictionary<string, string> environment)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true };
        foreach (var (k, v) in environment)
            info.Environment[k] = v;
        var launched = DateTime.Now;
        using var bare = Process.Start(info)!;
        var line = bare
            .StandardOutput.ReadToEnd()
            .Split('\n')
            .FirstOrDefault(l => l.StartsWith("drawn ", StringComparison.Ordinal));
        bare.WaitForExit();
        if (line is null)
            throw new InvalidOperationException("the bare window program drew nothing");
        return Since(launched, line["drawn ".Length..]);
    }

    private static double GameStart(string program, string data, Dictionary<string, string> environment)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(data);
        foreach (var (k, v) in environment)
            info.Environment[k] = v;
        var log = Path.Combine(data, "nightfray.log");
        var launched = DateTime.Now;
        using var game = Process.Start(info)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var waited = Stopwatch.StartNew();
            while (waited.Elapsed < Patience && !game.HasExited)
            {
                if (MenuStamp(log) is { } stamp)
                    return Since(launched, stamp);
                Thread.Sleep(20);
            }
            throw new InvalidOperationException("the game never showed its menu");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    /// <summary>The time stamp of the log line that says the menu is on screen, once it is written.</summary>
    private static string? MenuStamp(string log)
    {
        if (!File.Exists(log))
            return null;
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        while (reader.ReadLine() is { } line)
            if (line.Contains(MenuLine, StringComparison.Ordinal))
                return line[..line.IndexOf(' ', StringComparison.Ordinal)];
        return null;
    }

    /// <summary>Seconds from the launch to a wall-clock time of day written as "HH:mm:ss.fff".</summary>
    private static double Since(DateTime launched, string timeOfDay)
    {
        var at = TimeSpan.ParseExact(timeOfDay.Trim(), @"hh\:mm\:ss\.fff", CultureInfo.InvariantCulture);
        var seconds = (at - launched.TimeOfDay).TotalSeconds;
        return seconds < 0 ? seconds + 24 * 3600 : seconds;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
