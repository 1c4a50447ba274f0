/*
 * Checks that a process killed at any moment of its saving leaves a file that reads back as one
 * consistent record. SaveLoop.Main runs in a child process, ties several values to one round
 * number and saves without end; KilledSaveTests starts it on its own folder, kills it after a
 * delay and compares the values it reads back with each other. The test assembly is also the
 * child's program, so Main must stay its entry point.
 */
using System.Diagnostics;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Tests.Progress;

/// <summary>The child process of the kill test: saves a record that changes every time, until it is killed.</summary>
public static class SaveLoop
{
    public const string Command = "save-loop";

    public static int Main(string[] args)
    {
        if (args is not [Command, var folder])
            return 2;
        var controller = SaveGameController.Instance;
        controller.UseFolder(new SaveFolder(folder));
        var record = controller.GetSaveGameData();
        for (var round = 1; ; round++)
        {
            // The score setter keeps only a higher value, so the round has to rise for the score
            // to stay equal to the current level number.
            record.FindLevelData(1).Score = round;
            record.CurrentLevelNum = round;
            // The extra slots let the test recompute the pool from the round: at 149 there are
            // two, 50 and 100, and 149 / 50 is 2.
            if (round % 50 == 0)
                record.AddWorkshopLevel(round);
            controller.Save(false, false);
        }
    }

    /// <summary>Starts the loop on a folder in a child process of this test assembly.</summary>
    public static Process Start(string folder)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host) { UseShellExecute = false, RedirectStandardOutput = true };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(SaveLoop).Assembly.Location);
        start.ArgumentList.Add(Command);
        start.ArgumentList.Add(folder);
        return Process.Start(start)!;
    }
}

[Collection("Save")]
public sealed class KilledSaveTests : IDisposable
{
    private readonly SaveFixture _save = new();

    public void Dispose() => _save.Dispose();

    [Fact]
    public void A_process_killed_while_saving_leaves_a_whole_record()
    {
        var seen = new List<int>();
        foreach (var runFor in new[] { 60, 150, 250, 400 })
        {
            using var child = SaveLoop.Start(_save.Root);
            try
            {
                var waited = 0;
                while (!File.Exists(_save.SavePath) && waited < 10_000 && !child.HasExited)
                    waited += Sleep(10);
                Assert.False(child.HasExited, "the save loop ended by itself");
                Sleep(runFor);
            }
            finally
            {
                child.Kill();
                child.WaitForExit();
            }
            var record = _save.ReadBack();
            var round = record.FindLevelData(1).Score;
            Assert.Equal(round, record.CurrentLevelNum);
            Assert.Equal(round / 50, record.LevelPool.Count(slot => slot.LevelNumber >= 50));
            seen.Add(round);
            // Otherwise the next child's wait would end at once on this child's file.
            File.Delete(_save.SavePath);
        }
        Assert.All(seen, round => Assert.True(round > 0));
    }

    private static int Sleep(int milliseconds)
    {
        Thread.Sleep(milliseconds);
        return milliseconds;
    }
}
