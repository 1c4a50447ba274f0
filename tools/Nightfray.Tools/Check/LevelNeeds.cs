using System.Text.RegularExpressions;
using Nightfray.Engine;
using Nightfray.Engine.Content;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Trees;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Nightfray.Game.Progress;
using static Nightfray.Game.Level.TriggerActions;

namespace Nightfray.Tools.Check;

/// <summary>
/// What a level's trees and events ask of it: the labelled points that its people's trees walk to, and the
/// vehicles, passenger spawners, spawners and objects that the events of the campaign slots playing it call on.
/// </summary>
public static partial class LevelNeeds
{
    [GeneratedRegex(@"NodeLabel:\s*([A-Za-z0-9_]+)")]
    private static partial Regex NodeLabel();

    [GeneratedRegex(@"TreeByType:\s*([A-Za-z0-9_]+)")]
    private static partial Regex TreeByType();

    private const string PassengerContainer = "SpawnerContainer";

    public static void Check(
        GameObject level,
        string file,
        List<(GameObject Object, TemplateNode Node)> points,
        List<(GameObject Object, TemplateNode Node)> spawners,
        List<(GameObject Object, TemplateNode Node)> slots,
        List<(GameObject Object, TemplateNode Node)> vehicles
    )
    {
        var labels = points.Select(p => p.Object.Name).ToHashSet();
        var cars = vehicles
            .Select(v => (v.Object, v.Node, Spawner: v.Object.GetComponent<SpawnerNpcVehicle>()))
            .Where(v => v.Spawner is not null)
            .Select(v =>
                (v.Object, v.Node, Spawner: v.Spawner!, Template: Templates.Load("Objects/" + v.Spawner!.Path))
            )
            .ToList();

        // The trees of everyone the level and its vehicles bring, and those that they lead on to.
        var people = spawners
            .SelectMany(s =>
                s.Object.GetComponentsInChildren<SpawnerNpc>(includeInactive: true).Select(n => (n, s.Node.Line))
            )
            .ToList();
        foreach (var car in cars.Where(c => c.Template is not null))
        {
            var instance = Instantiator.Instantiate(car.Template!);
            people.AddRange(
                instance.GetComponentsInChildren<SpawnerNpc>(includeInactive: true).Select(s => (s, car.Node.Line))
            );
            instance.SetActive(false);
        }
        foreach (var (spawner, line) in people)
        foreach (var label in LabelsOf([spawner.StartBehaviour, spawner.DefaultBehaviour]))
            if (!labels.Contains(label))
                ContentErrors.Report(
                    file,
                    line,
                    $"the trees of '{spawner.GameObject.Name}' walk to the label '{label}', which no point of the level has"
                );

        var name = level.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        foreach (var (slot, _) in SaveGameData.CampaignSlots.Where(s => LevelManager.GetTemplateName(s.Level) == name))
        {
            // The slots that take the chat's votes are full parties, where reported bodies bring the police.
            if (TriggerController.OffersChatVotes(slot))
                foreach (var (service, call) in Services)
                    CheckCall(file, cars, call, $"slot {slot}'s {service}");
            foreach (var kind in EventsOf(slot, cars.Select(c => c.Spawner), slots))
            {
                if (VehicleCalls.TryGetValue(kind, out var call))
                    CheckCall(file, cars, call, $"slot {slot}'s event {kind}");
                if (
                    LevelSpawners.TryGetValue(kind, out var wanted)
                    && spawners.Concat(slots).Concat(vehicles).All(s => s.Object.Name != wanted)
                )
                    ContentErrors.Report(
                        file,
                        1,
                        $"slot {slot}'s event {kind} starts the spawner '{wanted}', which the level lacks"
                    );
                if (
                    UsedObjects.TryGetValue(kind, out var objectKind)
                    && !slots.Any(s => s.Object.GetComponent<SpawnerObject>()?.AiType == objectKind)
                )
                    ContentErrors.Report(
                        file,
                        1,
                        $"slot {slot}'s event {kind} uses an object of the kind {objectKind}, which the level lacks"
                    );
            }
        }
    }

    /// <summary>The vehicles that reported bodies call: the police and the doctors.</summary>
    private static readonly (string Name, VehicleCall Call)[] Services =
    [
        ("police", new(NpcVehicleBaseAi.VehicleAiSubTypeE.Police, NpcAiController.NpcAiTypeE.Cop)),
        ("doctors", new(NpcVehicleBaseAi.VehicleAiSubTypeE.Doctor, NpcAiController.NpcAiTypeE.Doctor)),
    ];

    /// <summary>
    /// Some vehicle serves the call's role, and every one that does carries its passengers: the call takes any
    /// idle one of them, so one that came empty would leave the event undone.
    /// </summary>
    private static void CheckCall(
        string file,
        List<(GameObject Object, TemplateNode Node, SpawnerNpcVehicle Spawner, Template? Template)> cars,
        VehicleCall call,
        string caller
    )
    {
        var serving = cars.Where(c => c.Spawner.npcVehicleAiSubType.Contains(call.Role)).ToList();
        if (serving.Count == 0)
            ContentErrors.Report(file, 1, $"{caller}: no vehicle of the level serves {call.Role}");
        foreach (var car in serving.Where(c => !HasPassengers(c.Template, call)))
            ContentErrors.Report(
                file,
                car.Node.Line,
                $"{caller}: the vehicle '{car.Object.Name}' serves {call.Role}, but '{car.Spawner.Path}' carries no {Passengers(call)}"
            );
    }

    /// <summary>
    /// A slot's own events and the chat votes it takes, and the fixed ones whose cause the level holds: a killed officer or a bomb where the
    /// police come, and a room fire where an object can start one.
    /// </summary>
    private static IEnumerable<TrigerActionType> EventsOf(
        int slot,
        IEnumerable<SpawnerNpcVehicle> cars,
        List<(GameObject Object, TemplateNode Node)> slots
    )
    {
        var events = TriggerController.OfferedEvents(slot).ToList();
        if (cars.Any(c => c.npcVehicleAiSubType.Contains(NpcVehicleBaseAi.VehicleAiSubTypeE.Police)))
            events.AddRange([TrigerActionType.RunSpecialAgent, TrigerActionType.RunSWAT]);
        if (slots.Any(s => s.Object.GetComponent<SpawnerObject>()?.AiType == UObjectBase.ObjectAiTypeE.RoomFire))
            events.Add(TrigerActionType.FireTruckPassBy);
        return events.Distinct();
    }

    private static string Passengers(VehicleCall call) =>
        call.Spawner.Length > 0
            ? $"spawner '{call.Spawner}' of the kind {call.Passengers}"
            : $"passengers of the kind {call.Passengers}";

    /// <summary>The vehicle carries a spawner of the call's kind, with the name the call gives if it gives one.</summary>
    private static bool HasPassengers(Template? vehicle, VehicleCall call)
    {
        if (vehicle is null)
            return false;
        var instance = Instantiator.Instantiate(vehicle);
        try
        {
            var container = instance.Transform.Find(PassengerContainer);
            // The vehicle lets out only the spawners of the call's kind, and of its name where it names one.
            return container is not null
                && container
                    .GameObject.GetComponentsInChildren<SpawnerNpc>(includeInactive: true)
                    .Any(s =>
                        s.NpcAiType == call.Passengers
                        && (call.Spawner.Length == 0 || s.GameObject.Name == call.Spawner)
                    );
        }
        finally
        {
            instance.SetActive(false);
        }
    }

    /// <summary>The labels that the trees, and every tree they lead on to, select their targets by.</summary>
    private static HashSet<string> LabelsOf(IEnumerable<TreeAsset?> trees)
    {
        var labels = new HashSet<string>(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var queue = new Queue<string>(trees.OfType<TreeAsset>().Select(t => t.Path));
        while (queue.TryDequeue(out var path))
        {
            if (!seen.Add(path) || ContentStore.ReadText(path, ".yaml") is not { } text)
                continue;
            foreach (Match m in NodeLabel().Matches(text))
                labels.Add(m.Groups[1].Value);
            foreach (Match m in TreeByType().Matches(text))
                queue.Enqueue(TreeAsset.Folder + m.Groups[1].Value);
        }
        return labels;
    }
}
