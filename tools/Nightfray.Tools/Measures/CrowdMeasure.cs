using System.Diagnostics;
using System.Globalization;
using Nightfray.Desktop;
using Nightfray.Desktop.Hosting;
using Nightfray.Game.Npc;
using Nightfray.Tools.Autoplay;

namespace Nightfray.Tools.Measures;

/// <summary>
/// How the cost of a simulated frame grows with the crowd: level 1 filled up with guests from its own guest
/// spawners, each new guest made from one of the spawner's templates inside its spawn area, with its behaviours,
/// while the killer stands still. Both crowds are measured in one fresh process, the small one first and then,
/// grown in place, the large one, so that nothing an earlier measure left behind weighs on either.
/// </summary>
public static class CrowdMeasure
{
    private const int SettleFrames = 600;
    private const int MeasuredFrames = 1200;

    /// <summary>The name of the bench's hidden option that runs the measure in a child process.</summary>
    public const string ChildOption = "--crowd-child";

    /// <summary>The mean cost of a frame with <paramref name="large"/> guests over that with <paramref name="small"/>.</summary>
    public static double Ratio(int small = 100, int large = 400)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            info.ArgumentList.Add(typeof(CrowdMeasure).Assembly.Location);
        foreach (var a in new[] { "bench", ChildOption, $"{small},{large}" })
            info.ArgumentList.Add(a);
        using var child = Process.Start(info)!;
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith("crowd ", StringComparison.Ordinal));
        if (child.ExitCode != 0 || line is null)
            throw new InvalidOperationException("the crowd measure failed");
        return double.Parse(line["crowd ".Length..], CultureInfo.InvariantCulture);
    }

    /// <summary>Runs in the child: prints "crowd RATIO" for the two crowd sizes.</summary>
    public static int RunChild(string sizes, TextWriter output)
    {
        var parts = sizes.Split(',');
        var (small, large) = (
            int.Parse(parts[0], CultureInfo.InvariantCulture),
            int.Parse(parts[1], CultureInfo.InvariantCulture)
        );
        var data = Directory.CreateTempSubdirectory("nightfray-bench-").FullName;
        try
        {
            using var host = HeadlessHost.Start(
                new GameOptions
                {
                    Seed = 1,
                    Level = 10,
                    DataDir = data,
                }
            );
            var world = new World();
            for (var i = 0; i < 1200 && !world.Playable; i++)
            {
                host.Game.RunFrame();
                world.Read();
            }
            if (!world.Playable)
                throw new InvalidOperationException("the level never became playable");
            var random = new Random(1);
            var spawners = SpawnerController
                .Instance.NpcSpawners.Where(s => s.NpcAiType == NpcAiController.NpcAiTypeE.Normal && s.Pathes.Count > 0)
                .ToList();
            var guests = spawners.Sum(s => s.SpawnedCount);
            guests += FillUp(spawners, large: small - guests, random);
            var smallFrame = MeanFrame(host);
            FillUp(spawners, large - guests, random);
            var largeFrame = MeanFrame(host);
            output.WriteLine($"crowd {(largeFrame / smallFrame).ToString("0.000", CultureInfo.InvariantCulture)}");
            return 0;
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException) { }
        }
    }

    private static double MeanFrame(HeadlessHost host)
    {
        for (var i = 0; i < SettleFrames; i++)
            host.Game.RunFrame();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++)
            host.Game.RunFrame();
        return clock.Elapsed.TotalSeconds / MeasuredFrames;
    }

    /// <summary>Adds <paramref name="large"/> guests, spawner by spawner in turn; returns how many were made.</summary>
    private static int FillUp(List<SpawnerNpc> spawners, int large, Random random)
    {
        if (spawners.Count == 0)
            throw new InvalidOperationException("the level has no guest spawners");
        var templates = NpcController.GetNpcCacheDict();
        var made = 0;
        while (made < large)
        {
            var before = made;
            foreach (var spawner in spawners)
            {
                if (made >= large)
                    break;
                var path = spawner.Pathes[random.Next(spawner.Pathes.Count)];
                var at = spawner.Transform.Position;
                var x = at.X + (float)(random.NextDouble() * 2 - 1) * spawner.SpawnArea.X;
                var y = at.Y + (float)(random.NextDouble() * 2 - 1) * spawner.SpawnArea.Y;
                var npc = NpcController.CreateNpc(
                    x,
                    y,
                    templates.GetValueOrDefault(path),
                    spawner.NpcAiType,
                    spawner.StartBehaviour,
                    spawner.DefaultBehaviour
                );
                if (npc is null)
                    continue;
                npc.SpawnedSource = spawner.GameObject;
                npc.SetNpcFixedAngle(spawner.ObjFixedAngleVal, spawner.ObjFixedAngle);
                made++;
            }
            if (made == before)
                throw new InvalidOperationException("the guest spawners made no guest");
        }
        return made;
    }
}
