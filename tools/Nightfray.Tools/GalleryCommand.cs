using System.CommandLine;
using System.Numerics;
using Nightfray.Desktop;
using Nightfray.Desktop.Hosting;
using Nightfray.Engine;
using Nightfray.Engine.Content;
using Nightfray.Engine.Scenes;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;
using YamlDotNet.RepresentationModel;
using static Nightfray.Game.Objects.NpcVehicleBaseAi;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Tools;

/// <summary>
/// A test level: the real game opens a level, then every object that any level or item places and every vehicle
/// that any level parks are created beside it from their own templates. Each object is used twice and each vehicle
/// called twice; then the level restarts and the whole show runs again. It fails on any error the game logs.
/// </summary>
public static class GalleryCommand
{
    private const int FramesPerSecond = 60;

    // Objects that items put down rather than levels.
    private static readonly (string Path, Kind Kind)[] PutDownByItems =
    [
        ("PizzaTrap", Kind.Summoner),
        ("BombWithRemoteControllTrap", Kind.BombWithRemoteControll),
        ("SmokeTrap", Kind.SmokeGranade),
        ("StunningBomb", Kind.StrunningBomb),
        ("InvisibleItemSpawner", Kind.PoisonInjection),
        ("EmptyTrap", Kind.WoodmanSaw),
    ];

    // Kinds whose template is not named after them.
    private static readonly Dictionary<Kind, string> NamedOtherwise = new()
    {
        [Kind.YachtWindowsLights] = "YachtWindowLights",
    };

    // Kinds that create no object of their own.
    private static readonly HashSet<Kind> WithoutObject = [Kind.Tree, Kind.PoliceCar, Kind.Disable];

    public static Command Create()
    {
        var level = new Option<int>("--level")
        {
            Description = "The level the gallery is set beside",
            DefaultValueFactory = _ => 10,
        };
        var seed = new Option<int>("--seed") { Description = "The seed of the run", DefaultValueFactory = _ => 1 };
        var shots = new Option<string?>("--shots") { Description = "Save a picture of each stage here" };
        var command = new Command("gallery", "Create, use and call every object and vehicle twice, then restart.")
        {
            level,
            seed,
            shots,
        };
        command.SetAction(parsed =>
            Run(parsed.GetValue(level), parsed.GetValue(seed), parsed.GetValue(shots), Console.Out)
        );
        return command;
    }

    /// <summary>0 when the whole gallery ran twice with no error logged, 1 otherwise.</summary>
    public static int Run(int level, int seed, string? shots, TextWriter output)
    {
        var data = Directory.CreateTempSubdirectory("nightfray-gallery-").FullName;
        try
        {
            using var host = HeadlessHost.Start(
                new GameOptions
                {
                    Level = level,
                    Seed = seed,
                    DataDir = data,
                }
            );
            var objects = ObjectPlacements(output);
            var vehicles = VehiclePlacements(output);
            output.WriteLine($"gallery: {objects.Count} objects, {vehicles.Count} vehicles");
            foreach (var kind in Enum.GetValues<Kind>().Except(objects.Select(o => o.Kind)).Except(WithoutObject))
                output.WriteLine($"no template for kind {kind}");
            foreach (var type in Enum.GetValues<VehicleAiTypeE>().Except(vehicles.Select(v => v.NpcVehicleAiType)))
                output.WriteLine($"no template for vehicle {type}");

            var failures = new List<string>();
            NpcBase? before = null;
            for (var round = 1; round <= 2 && failures.Count == 0; round++)
            {
                if (!WaitForPlay(host, before))
                {
                    failures.Add($"round {round}: the level never became playable");
                    break;
                }
                // The gallery watches the objects, not the killer: nothing in it may end his level.
                NpcController.GetPlayer()!.StatusData!.IsKillable = false;
                var made = CreateObjects(objects, failures);
                var driven = CreateVehicles(vehicles, failures);
                Shoot(host, shots, $"{round}-created");
                // Vehicles first: the traps soon leave no guest standing, and the level is then won.
                CallTwice(host, driven, failures);
                Shoot(host, shots, $"{round}-called");
                UseTwice(host, made);
                Shoot(host, shots, $"{round}-used");
                output.WriteLine(
                    $"round {round}: {made.Count} objects used twice, {driven.Count} vehicles called twice"
                );
                before = NpcController.GetPlayer();
                GameController.Instance.ReloadLevel(false);
                host.Step(FramesPerSecond);
                failures.AddRange(Log.Errors.Select(e => $"round {round}: {e.Message}"));
            }
            if (failures.Count == 0 && !WaitForPlay(host, before))
                failures.Add("the level never came back after the restart");
            failures.AddRange(Log.Errors.Select(e => e.Message).Except(failures));
            foreach (var failure in failures.Distinct())
                output.WriteLine("error: " + failure);
            output.WriteLine(failures.Count == 0 ? "gallery: ok" : "gallery: failed");
            return failures.Count == 0 ? 0 : 1;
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

    /// <summary>Waits for a killer other than the one of the level before, in a level that can be played.</summary>
    private static bool WaitForPlay(HeadlessHost host, NpcBase? before)
    {
        for (var frame = 0; frame < 60 * FramesPerSecond; frame++)
        {
            var killer = NpcController.GetPlayer();
            if (killer is not null && !ReferenceEquals(killer, before) && GameController.Instance.LevelIsPlayable)
            {
                // Let the level's own start-up finish: spawners, the first path scan and the opening curtain.
                host.Step(2 * FramesPerSecond);
                return true;
            }
            host.Step();
        }
        return false;
    }

    /// <summary>
    /// Every distinct object template that a level spawns, with the kind it spawns it as, those that items put
    /// down, and for a kind that no level holds yet the template named after it.
    /// </summary>
    private static List<(string Path, Kind Kind)> ObjectPlacements(TextWriter output)
    {
        var found = new SortedSet<(string, Kind)>();
        foreach (var component in LevelComponents("SpawnerObject"))
            if (Enum.TryParse<Kind>(Scalar(component, "AiType"), out var kind))
                foreach (var path in Sequence(component, "Pathes"))
                    if (Templates.Exists("Objects/" + path))
                        found.Add((path, kind));
                    else
                        output.WriteLine($"a level places Objects/{path}, which does not exist");
        foreach (var item in PutDownByItems)
            found.Add(item);
        foreach (var kind in Enum.GetValues<Kind>().Except(WithoutObject))
            if (found.All(f => f.Item2 != kind) && NamedOtherwise.GetValueOrDefault(kind, kind.ToString()) is var path)
                if (Templates.Exists("Objects/" + path))
                    found.Add((path, kind));
        return [.. found];
    }

    /// <summary>One record for each vehicle type that a level parks: its template and every role it serves there.</summary>
    private static List<NpcVehicleData> VehiclePlacements(TextWriter output)
    {
        var byType = new SortedDictionary<VehicleAiTypeE, NpcVehicleData>();
        foreach (var component in LevelComponents("SpawnerNpcVehicle"))
        {
            if (!Enum.TryParse<VehicleAiTypeE>(Scalar(component, "npcVehicleAiType"), out var type))
                continue;
            if (!Templates.Exists("Objects/" + Scalar(component, "Path")))
            {
                output.WriteLine($"a level parks Objects/{Scalar(component, "Path")}, which does not exist");
                continue;
            }
            if (!byType.TryGetValue(type, out var data))
                byType[type] = data = new NpcVehicleData
                {
                    NpcVehicleAiType = type,
                    ObjPath = Scalar(component, "Path") ?? "PoliceCar",
                };
            foreach (var role in Sequence(component, "npcVehicleAiSubType"))
                if (Enum.TryParse<VehicleAiSubTypeE>(role, out var sub) && !data.NpcVehicleAiSubTypeList.Contains(sub))
                    data.NpcVehicleAiSubTypeList.Add(sub);
        }
        foreach (var type in Enum.GetValues<VehicleAiTypeE>())
            if (!byType.ContainsKey(type) && Templates.Exists("Objects/" + type))
                byType[type] = new NpcVehicleData { NpcVehicleAiType = type, ObjPath = type.ToString() };
        return [.. byType.Values];
    }

    private static IEnumerable<ComponentSpec> LevelComponents(string type)
    {
        foreach (var path in ContentStore.List("Levels", ".yaml"))
            if (Templates.Load(path) is { } template)
                foreach (var component in Walk(template.Root).SelectMany(n => n.Components))
                    if (component.TypeName == type)
                        yield return component;
    }

    private static IEnumerable<TemplateNode> Walk(TemplateNode node) => node.Children.SelectMany(Walk).Prepend(node);

    private static string? Scalar(ComponentSpec component, string field) =>
        component.Fields.LastOrDefault(f => f.Name == field).Value is YamlScalarNode s ? s.Value : null;

    private static IEnumerable<string> Sequence(ComponentSpec component, string field) =>
        component.Fields.LastOrDefault(f => f.Name == field).Value is YamlSequenceNode list
            ? list.Children.OfType<YamlScalarNode>().Select(s => s.Value ?? "")
            : [];

    /// <summary>Lays the objects out in rows over the level, away from where the killer starts.</summary>
    private static List<UObjectBase> CreateObjects(List<(string Path, Kind Kind)> objects, List<string> failures)
    {
        var made = new List<UObjectBase>();
        var killer = NpcController.GetPlayer()!.GetReyCastPosition();
        var spots = Spots(killer).GetEnumerator();
        foreach (var (path, kind) in objects)
        {
            spots.MoveNext();
            var at = spots.Current;
            var obj = UObjectsController.Instance.CreateUObj(
                at.X,
                at.Y,
                path,
                kind,
                ItemTemplate.ItemTidE.no,
                ItemTemplate.ItemTidE.no,
                dynamicContainer: true,
                z: 0,
                layout: null,
                tag: ""
            );
            if (obj is null)
                failures.Add($"{path} as {kind} created nothing");
            else
                made.Add(obj);
        }
        return made;
    }

    private static IEnumerable<Vector2> Spots(Vector3 killer)
    {
        for (var i = 0; ; i++)
        {
            var spot = new Vector2(40 + 56 * (i % 11), 40 + 34 * (i / 11 % 9));
            if (Vector2.Distance(spot, new Vector2(killer.X, killer.Y)) > 90)
                yield return spot;
        }
    }

    private static void UseTwice(HeadlessHost host, List<UObjectBase> made)
    {
        for (var use = 0; use < 2; use++)
        {
            foreach (var obj in made.Where(o => o.Exists()))
            {
                obj.Use();
                host.Step(2);
            }
            host.Step(FramesPerSecond);
            // A click puts the newspaper's page away, as it would for a player.
            host.Game.Input.MouseButton(0, down: true);
            host.Game.Input.MouseButton(0, down: false);
            host.Step(10 * FramesPerSecond);
        }
    }

    /// <summary>The level's own vehicles keep their routes; the others borrow the police car's route.</summary>
    private static List<NpcVehicleBaseAi> CreateVehicles(List<NpcVehicleData> vehicles, List<string> failures)
    {
        var registry = NpcVehicleController.Instance;
        var route = registry
            .Vehicles.Values.Select(v => v.VehicleData.VehicleWaypointList)
            .FirstOrDefault(l => l.Count > 0);
        foreach (var record in vehicles.Where(v => !registry.Vehicles.ContainsKey(v.NpcVehicleAiType)))
        {
            if (route is null)
            {
                failures.Add("the level parks no vehicle whose route the gallery could borrow");
                break;
            }
            var data = new NpcVehicleData
            {
                ObjPath = record.ObjPath,
                NpcVehicleAiType = record.NpcVehicleAiType,
                NpcVehicleAiSubTypeList = [.. record.NpcVehicleAiSubTypeList],
                VehicleWaypointList = [.. route],
            };
            if (registry.CreateNpcVehicle(data) is null)
                failures.Add($"vehicle {record.NpcVehicleAiType} from {record.ObjPath} created nothing");
        }
        return [.. registry.Vehicles.Values];
    }

    /// <summary>
    /// Each vehicle brings the passengers its spawners carry; once they are out it sees them off and must be back at
    /// its start before the next call.
    /// </summary>
    private static void CallTwice(HeadlessHost host, List<NpcVehicleBaseAi> vehicles, List<string> failures)
    {
        for (var call = 1; call <= 2; call++)
        {
            // One the level itself has called meanwhile is sent home first.
            foreach (var vehicle in vehicles.Where(v => v.Exists() && v.VehiclePhase != DrivePhaseE.Reseted))
                vehicle.DriveOut();
            for (var frame = 0; frame < 20 * FramesPerSecond; frame++)
                if (vehicles.All(v => !v.Exists() || v.VehiclePhase == DrivePhaseE.Reseted))
                    break;
                else
                    host.Step();
            var called = vehicles.Where(v => v.Exists()).ToList();
            foreach (var vehicle in called)
            {
                vehicle.SetSpawnTargets([.. vehicle.NpcSpawnerList.Select(s => s.NpcAiType).Distinct()]);
                vehicle.DriveIn();
            }
            var arrived = new HashSet<NpcVehicleBaseAi>();
            var back = new HashSet<NpcVehicleBaseAi>();
            for (var frame = 0; frame < 40 * FramesPerSecond; frame++)
            {
                foreach (var vehicle in called.Where(v => v.Exists()))
                    if (vehicle.VehiclePhase == DrivePhaseE.Spawned && arrived.Add(vehicle))
                    {
                        foreach (var passenger in vehicle.NpcSpawnedNpcList.ToArray())
                            NpcController.DestructNpc(passenger);
                        vehicle.DriveOut();
                    }
                    else if (vehicle.VehiclePhase == DrivePhaseE.Reseted && arrived.Contains(vehicle))
                        back.Add(vehicle);
                if (called.All(v => !v.Exists() || back.Contains(v)))
                    break;
                host.Step();
            }
            foreach (var vehicle in called.Where(v => v.Exists() && !arrived.Contains(v)))
                failures.Add($"call {call}: {vehicle.VehicleType} never arrived; it is {vehicle.VehiclePhase}");
            foreach (var vehicle in called.Where(v => v.Exists() && arrived.Contains(v) && !back.Contains(v)))
                failures.Add($"call {call}: {vehicle.VehicleType} did not get back; it is {vehicle.VehiclePhase}");
        }
    }

    private static void Shoot(HeadlessHost host, string? folder, string name)
    {
        if (folder is not null)
            host.SaveShot(Path.Combine(folder, $"gallery-{name}.png"));
    }
}
