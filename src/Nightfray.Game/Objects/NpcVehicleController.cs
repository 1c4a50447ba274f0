using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using static Nightfray.Game.Objects.NpcVehicleBaseAi;

namespace Nightfray.Game.Objects;

/// <summary>
/// The level's vehicles, at most one of each type: creates them from the vehicle spawners' records, chooses which
/// one answers a call for a role, sends them away and advances every vehicle's timers once per fixed step.
/// </summary>
public sealed partial class NpcVehicleController
{
    // The class of each type. Types without a plain drive of their own share the service car's.
    private static readonly Dictionary<VehicleAiTypeE, Func<GameObject, NpcVehicleBaseAi>> Classes = new()
    {
        [VehicleAiTypeE.SWATCar] = c => c.AddComponent<NpcVehicleSWATCarAi>(),
        [VehicleAiTypeE.AmbulanceCar] = c => c.AddComponent<NpcVehicleAmbulanceCarAi>(),
        [VehicleAiTypeE.PoliceCar] = c => c.AddComponent<PoliceVehicleCarAi>(),
        [VehicleAiTypeE.PoliceHelicopter] = c => c.AddComponent<PoliceVehicleHelicopterAi>(),
        [VehicleAiTypeE.RoofLift] = c => c.AddComponent<PoliceVehicleLiftAi>(),
        [VehicleAiTypeE.MountedPoliceAi] = c => c.AddComponent<MountedPoliceAi>(),
        // The police yacht is a boat with a painted officer aboard.
        [VehicleAiTypeE.BoatHorizontal] = c =>
            GOManager.GetChildByName(c, "CopSprite") is null
                ? c.AddComponent<NpcVehicleBoatCarAi>()
                : c.AddComponent<PoliceBoatAi>(),
        [VehicleAiTypeE.FireTruck] = c => c.AddComponent<FireTruckAi>(),
        [VehicleAiTypeE.SpecialAgentCar] = c => c.AddComponent<PoliceVehicleCarAi>(),
        [VehicleAiTypeE.PoliceChinookHelicopter] = c => c.AddComponent<PoliceVehicleHelicopterAi>(),
        [VehicleAiTypeE.Train] = c => c.AddComponent<NpcVehicleTrainAi>(),
        [VehicleAiTypeE.NpcCivilLift] = c => c.AddComponent<PoliceVehicleLiftAi>(),
        [VehicleAiTypeE.NpcUFO] = c => c.AddComponent<NpcUFO>(),
        [VehicleAiTypeE.NpcTank] = c => c.AddComponent<NpcVehicleTankAi>(),
        [VehicleAiTypeE.NpcFlyingShip] = c => c.AddComponent<NpcFlyingShipAi>(),
        [VehicleAiTypeE.NpcPoliceFlyingCar] = c => c.AddComponent<NpcPoliceFlyingCarAi>(),
        [VehicleAiTypeE.NpcDuck] = c => c.AddComponent<NpcDuckAi>(),
        [VehicleAiTypeE.NpcAss] = c => c.AddComponent<NpcAssAi>(),
    };

    private GameObject? _assetRoot;
    private GameObject? _uObjContainer;
    private GameObject? _staticZContainer;
    private readonly Dictionary<VehicleAiTypeE, NpcVehicleBaseAi> npcVehicleList = [];
    private bool _isInited;
    private readonly Action _processTimers;

    private NpcVehicleController() => _processTimers = ProcessVehicleTimers;

    public static NpcVehicleController Instance { get; } = new();

    /// <summary>The timer list of every vehicle that has been set up; each list is advanced once per fixed step.</summary>
    public List<List<TimerCustom>> TimersList { get; } = [];

    public IReadOnlyDictionary<VehicleAiTypeE, NpcVehicleBaseAi> Vehicles => npcVehicleList;

    /// <summary>The records of the registered vehicles, one per type.</summary>
    public IReadOnlyDictionary<VehicleAiTypeE, NpcVehicleData> Records =>
        npcVehicleList.ToDictionary(v => v.Key, v => v.Value.VehicleData);

    public void Init()
    {
        _assetRoot = GameObject.Find("AssetRoot");
        _uObjContainer = GOManager.GetChildByName(GOManager.GetChildByName(_assetRoot, "Level"), "UObjectsContainer");
        _staticZContainer = GOManager.GetChildByName(_uObjContainer, "StaticZ");
        _isInited = true;
        FrameCreator.AddFixed(_processTimers);
    }

    /// <summary>
    /// Advances each list once. A timer added by an action first ticks in the next step; an action that empties
    /// its list ends that list's pass. Spent one-shot timers are dropped after the pass.
    /// </summary>
    public void ProcessVehicleTimers()
    {
        for (var l = 0; l < TimersList.Count; l++)
        {
            var list = TimersList[l];
            var count = list.Count;
            for (var i = 0; i < count && i < list.Count; i++)
                list[i].ProcessTimer();
            list.RemoveAll(t => t.IsTriggered);
        }
    }

    /// <summary>Creates and registers the vehicle of a record; a second one of a type is ignored.</summary>
    public NpcVehicleBaseAi? CreateNpcVehicle(NpcVehicleData data)
    {
        if (!_isInited)
            Init();
        var type = data.NpcVehicleAiType;
        if (npcVehicleList.ContainsKey(type))
            return null;
        var clip = GOManager.LoadFromResources("Objects/" + data.ObjPath);
        if (clip is null)
        {
            Log.Error("Clip is null: Objects/" + data.ObjPath);
            return null;
        }
        if (!Classes.TryGetValue(type, out var make))
        {
            if (!Enum.IsDefined(type))
            {
                // Nothing may drive an instance that no class drives.
                GOManager.Destroy(clip);
                return null;
            }
            make = c => c.AddComponent<NpcVehiclePestControlAi>();
        }
        var vehicle = make(clip);
        vehicle.VehicleData = data;
        GOManager.SetParent(_staticZContainer, clip, changePosition: false);
        clip.Transform.LocalScale = Vector3.One;
        clip.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, data.Angle * MathF.PI / 180);
        vehicle.Init(clip);
        npcVehicleList[type] = vehicle;
        if (type == VehicleAiTypeE.PoliceChinookHelicopter)
            GOManager.SetZ(clip, clip.Transform.Position.Z - 1, isLocal: false);
        return vehicle;
    }

    public bool IsAnyCarOnLevel(bool checkSpawned) =>
        npcVehicleList.Values.Any(v =>
            v.VehiclePhase is DrivePhaseE.DrivingIn or DrivePhaseE.DrivedIn
            || (checkSpawned && v.VehiclePhase == DrivePhaseE.Spawned)
        );

    /// <summary>A police vehicle bringing an officer is on its way in, waiting or leaving.</summary>
    public bool CheckIfPoliceIsOnTheWay() =>
        npcVehicleList.Values.Any(v =>
            v.Serves(VehicleAiSubTypeE.Police)
            && v.SpawmNpcTypesList.Contains(NpcAiController.NpcAiTypeE.Cop)
            && v.VehiclePhase != DrivePhaseE.Reseted
        );

    public bool CheckSubStatOnLevel(VehicleAiSubTypeE subType, DrivePhaseE phase) =>
        npcVehicleList.Values.Any(v => v.Serves(subType) && v.VehiclePhase == phase);

    /// <summary>Drives in an idle vehicle of the role carrying the kinds; none when no vehicle can come.</summary>
    public NpcVehicleBaseAi? DriveInNpcVehicleSub(
        VehicleAiSubTypeE subType,
        List<NpcAiController.NpcAiTypeE> kinds,
        string spawnerName
    )
    {
        var candidates = npcVehicleList
            .Values.Where(v => v.Serves(subType) && v.VehiclePhase == DrivePhaseE.Reseted)
            .ToList();
        if (candidates.Count == 0)
            return null;
        var pick = candidates[Rng.Range(0, candidates.Count)];
        // The flying donkey is a rare guest: most of its picks go to another vehicle when there is one.
        if (pick.VehicleType == VehicleAiTypeE.NpcAss && Rng.Range(0, 100) > 30)
        {
            var others = candidates.Where(v => v.VehicleType != VehicleAiTypeE.NpcAss).ToList();
            if (others.Count > 0)
                pick = others[Rng.Range(0, others.Count)];
        }
        if (spawnerName.Length > 0)
            pick.spawnerName = spawnerName;
        pick.SetSpawnTargets(kinds);
        pick.DriveIn();
        return pick;
    }

    public void DriveOutBySubVehicle(VehicleAiSubTypeE subType)
    {
        foreach (var vehicle in npcVehicleList.Values.ToArray())
            if (vehicle.Serves(subType))
                vehicle.DriveOut();
    }

    public void DriveOutByTypeVehicle(VehicleAiTypeE type)
    {
        if (npcVehicleList.TryGetValue(type, out var vehicle))
            vehicle.DriveOut();
    }

    public void DestructUObject(NpcVehicleBaseAi vehicle)
    {
        if (!npcVehicleList.Remove(vehicle.VehicleType))
            return;
        vehicle.Destruct();
    }

    public void DestroyUObject(VehicleAiTypeE type)
    {
        if (!npcVehicleList.Remove(type, out var vehicle))
            return;
        vehicle.Destruct();
    }

    /// <summary>Tears every vehicle down with the level; no timer of theirs runs afterwards.</summary>
    public void DestroyAllUObject()
    {
        foreach (var vehicle in npcVehicleList.Values.ToArray())
            vehicle.Destruct();
        npcVehicleList.Clear();
        TimersList.Clear();
    }
}
