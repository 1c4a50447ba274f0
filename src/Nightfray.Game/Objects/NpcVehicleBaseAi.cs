using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// A level vehicle that brings characters in and takes them away: it waits at the start of a route, drives to the
/// arrival point when the registry calls it, lets its passengers out through the spawners it carries, waits until
/// its drive-out rule holds, drives to the leave point and goes back to the start for the next call. While it
/// moves it runs characters over. The concrete classes supply the movements and their own effects.
/// </summary>
public abstract partial class NpcVehicleBaseAi : Component
{
    public enum VehicleAiSubTypeE
    {
        Police = 0,
        SWAT = 1,
        Doctor = 2,
        Civil = 3,
        Fireman = 4,
        SpecialAgent = 5,
        PestControl = 6,
        PlayerBodyguard = 7,
        GoGoGirls = 8,
        Racer = 9,
        DealerSwat = 10,
        Security = 11,
        Biker = 12,
        SimpleGirls = 13,
        BodyBilders = 14,
        Bear = 15,
        Merchant = 16,
        KillerSoldier = 17,
        PizzaMan = 18,
        Carnaval = 19,
        Aliens = 20,
        Thief = 21,
    }

    /// <summary>The kind of vehicle; a level holds at most one of each.</summary>
    public enum VehicleAiTypeE
    {
        SWATCar = 0,
        AmbulanceCar = 1,
        PoliceCar = 2,
        PoliceHelicopter = 3,
        RoofLift = 4,
        MountedPoliceAi = 5,
        BoatHorizontal = 6,
        FireTruck = 7,
        SpecialAgentCar = 8,
        PestControlCar = 9,
        PlayerBodyguardCar = 10,
        GoGoGirlsLimo = 11,
        RacerLamborgini = 12,
        PoliceChinookHelicopter = 13,
        NpcMadPickup = 14,
        Train = 15,
        NpcDogCar = 16,
        NpcPizzaCar = 17,
        NpcCivilLift = 18,
        NpcUFO = 19,
        NpcCadilacRedCar = 20,
        NpcTank = 21,
        NpcFlyingShip = 22,
        NpcPoliceFlyingCar = 23,
        NpcDuck = 24,
        NpcAss = 25,
    }

    public enum DriveOutConditionE
    {
        OnFirstSpawnedNpcNull = 1,
        OnAllSpawnedNpcNull = 2,
        OnCountSpawnedNpcNull = 3,
        OnTimer = 4,
        ImmediatleyAfterSpawn = 5,
    }

    public enum DrivePhaseE
    {
        Reseted = 1,
        DrivingIn = 2,
        DrivedIn = 3,
        DrivingOut = 4,
        DrivedOut = 5,
        Spawned = 6,
    }

    private const int RoadKillPeriod = 5;
    private const int PassengerCheckPeriod = 10;

    /// <summary>The plain cars' drive-in and drive-out, in seconds.</summary>
    protected const float PlainDriveInSeconds = 3;
    protected const float PlainDriveOutSeconds = 1;

    public bool CanRoadKill = true;
    public int _driveoutConditionValue;
    public GameObject? Clip;
    public GameObject? ClipTitle;
    public GameObject? ZPivot;
    public NpcVehicleData VehicleData = new();
    public OxbrinEmitter? Sirens;
    public GameObject? wheels;
    public GameObject? openedDoor;
    public DrivePhaseE VehiclePhase = DrivePhaseE.Reseted;
    public DriveOutConditionE _driveoutCondition = DriveOutConditionE.OnAllSpawnedNpcNull;
    public readonly List<TimerCustom> _timerList = [];
    public List<NpcAiController.NpcAiTypeE> SpawmNpcTypesList = [];
    public readonly List<SpawnerNpc> NpcSpawnerList = [];
    public readonly List<NpcBase> NpcSpawnedNpcList = [];
    public string spawnerName = "";
    public string[] soundRadio = AudioController.Instance.S_POLICERADIO;
    public string[] soundSiren = AudioController.Instance.S_SIREN;

    private Action? _driveOutOnTimer;
    private Action? _roadKill;
    private Action? _checkPassengers;

    /// <summary>The types that play the radio and the siren as they set off.</summary>
    private static bool IsSounding(VehicleAiTypeE type) =>
        type
            is VehicleAiTypeE.SWATCar
                or VehicleAiTypeE.AmbulanceCar
                or VehicleAiTypeE.PoliceCar
                or VehicleAiTypeE.BoatHorizontal
                or VehicleAiTypeE.SpecialAgentCar;

    public VehicleAiTypeE VehicleType => VehicleData.NpcVehicleAiType;

    public bool Serves(VehicleAiSubTypeE subType) => VehicleData.NpcVehicleAiSubTypeList.Contains(subType);

    /// <summary>Binds the vehicle to its template instance, puts it at the start of a route and hands its timers to the registry.</summary>
    public virtual void Init(GameObject clip)
    {
        Clip = clip;
        Sirens = GOManager.GetChildByName(clip, "Sirens")?.GetComponent<OxbrinEmitter>();
        ClipTitle = GOManager.GetChildByName(clip, "Title");
        NpcSpawnerList.Clear();
        if (GOManager.GetChildByName(clip, "SpawnerContainer") is { } container)
            NpcSpawnerList.AddRange(
                container.GetComponentsInChildren<SpawnerNpc>().Where(s => s.Enabled && s.GameObject.ActiveInHierarchy)
            );
        ZPivot = GOManager.GetChildByName(clip, "ZPivot");
        GOManager.SetZ(clip, 88 - VehicleData.StaticZCoord, isLocal: false);
        wheels = GOManager.GetChildByName(clip, "Wheels");
        openedDoor = GOManager.GetChildByName(clip, "DoorOpen");
        HideWheels();
        Reset();
        NpcVehicleController.Instance.TimersList.Add(_timerList);
    }

    /// <summary>Leave now; accepted only while parked.</summary>
    public abstract void DriveOut();

    /// <summary>Back to the start of a route, ready for the next call.</summary>
    public virtual void Reset()
    {
        SetRandomWaypoint();
        MoveToPoint(GetStartPoint());
        spawnerName = "";
        UpdateFlip();
        VehiclePhase = DrivePhaseE.Reseted;
        ClearAllTimers();
        // A timed rule belongs to the visit that set it: its timer has just ended.
        if (_driveoutCondition == DriveOutConditionE.OnTimer)
            _driveoutCondition = DriveOutConditionE.OnAllSpawnedNpcNull;
        HideWheels();
        if (ZPivot.Exists() && Clip.Exists())
            GOManager.SetZ(Clip, GOManager.FixZIndex(ZPivot), isLocal: false);
        EndInvestigationWhenNobodyIsLeft();
    }

    /// <summary>Answers a call; the concrete classes accept it only while waiting at the start.</summary>
    public virtual void DriveIn() => DriveInBase();

    /// <summary>Lets the passengers out: each spawner once for each matching entry of the visit's list.</summary>
    public void GenerateNpc()
    {
        foreach (var spawner in NpcSpawnerList)
        foreach (var type in SpawmNpcTypesList)
        {
            if (type != spawner.NpcAiType || !spawner.Exists())
                continue;
            if (spawnerName.Length > 0 && spawner.GameObject.Name != spawnerName)
                continue;
            if (spawner.NpcAiType == NpcAiController.NpcAiTypeE.Cop)
                PoliceLightsController.Play();
            NpcSpawnedNpcList.AddRange(spawner.ActivateSpawn());
        }
        VehiclePhase = DrivePhaseE.Spawned;
        if (_driveoutCondition == DriveOutConditionE.ImmediatleyAfterSpawn)
            DriveOut();
        HideWheels();
    }

    public void SetDriveOutCondition(DriveOutConditionE condition, int value)
    {
        _driveoutCondition = condition;
        _driveoutConditionValue = value;
        if (condition != DriveOutConditionE.OnTimer)
            return;
        _driveOutOnTimer ??= DriveOutOnTimer;
        AddTimer(value, _driveOutOnTimer, false);
    }

    // Only a parked vehicle that has let its passengers out leaves by the clock: a hovering one is still unloading.
    private void DriveOutOnTimer()
    {
        if (VehiclePhase == DrivePhaseE.Spawned)
            DriveOut();
    }

    /// <summary>The visit's passenger list becomes the given one.</summary>
    public void SetSpawnTargets(List<NpcAiController.NpcAiTypeE> list)
    {
        if (!ReferenceEquals(list, SpawmNpcTypesList))
            SpawmNpcTypesList.Clear();
        SpawmNpcTypesList = list;
    }

    public void SetSpawnTargets(NpcAiController.NpcAiTypeE type) => SpawmNpcTypesList = [type];

    public void SetCurrentType(VehicleAiTypeE type) => VehicleData.NpcVehicleAiType = type;

    public void AddTimer(int count, Action action, bool oneShot)
    {
        var timer = new TimerCustom();
        timer.InitTimer(count, action, oneShot);
        _timerList.Add(timer);
    }

    public void RemoveFromTimer(Action action)
    {
        foreach (var timer in _timerList)
            timer.RemoveCustomAction(action);
    }

    public void ClearAllTimers() => _timerList.Clear();

    /// <summary>Releases the vehicle and destroys its scene object.</summary>
    public void Destruct()
    {
        Sirens = null;
        SpawmNpcTypesList.Clear();
        NpcSpawnerList.Clear();
        _timerList.Clear();
        VehicleData = new NpcVehicleData();
        if (Clip.Exists())
            GOManager.Destroy(Clip);
        Clip = null;
    }

    /// <summary>Tweens the vehicle's world position to a point, then runs the continuation.</summary>
    protected Tween MoveTo(Vector3 point, float seconds, Ease ease, Action? done) =>
        Transform.TweenPosition(point, seconds).SetEase(ease).OnComplete(done);

    /// <summary>
    /// The plain drive-in: a tween to the arrival point, then the passengers come out and
    /// <paramref name="arrived"/> runs.
    /// </summary>
    protected void DriveInPlain(float seconds, Action? arrived = null)
    {
        DriveInBase();
        MoveTo(
            GetArrivalPoint(),
            seconds,
            Ease.OutSine,
            () =>
            {
                VehiclePhase = DrivePhaseE.DrivedIn;
                GenerateNpc();
                arrived?.Invoke();
            }
        );
    }

    /// <summary>Starts the engine's looping sound, heard far around the vehicle and going with it.</summary>
    protected void LoopEngineSound(string[] key)
    {
        var audio = AudioController.Instance;
        audio.PlayAudio(key, AudioController.ChannelTypeE.Effects, loop: true);
        audio.SetSoundProps(key, Transform.Position, 600, 50, Clip);
    }

    /// <summary>The plain drive-out: wheels turning, a tween to the leave point, then back to the start.</summary>
    protected void DriveOutPlain(float seconds, bool showWheels = true, Action? arrived = null)
    {
        VehiclePhase = DrivePhaseE.DrivingOut;
        if (showWheels)
            OnStartDriveOut();
        MoveTo(
            GetLeavePoint(),
            seconds,
            Ease.InBack,
            () =>
            {
                arrived?.Invoke();
                Reset();
            }
        );
    }

    /// <summary>The drive-in steps every vehicle but the train shares: the periodic checks, the siren, setting off.</summary>
    protected void DriveInBase()
    {
        NpcSpawnedNpcList.Clear();
        _roadKill ??= RoadKill;
        _checkPassengers ??= CheckSpawnedNpcForNull;
        AddTimer(RoadKillPeriod, _roadKill, false);
        AddTimer(PassengerCheckPeriod, _checkPassengers, false);
        if (IsSounding(VehicleType))
        {
            var audio = AudioController.Instance;
            audio.PlayAudio(soundRadio, AudioController.ChannelTypeE.Effects);
            audio.PlayAudio(soundSiren, AudioController.ChannelTypeE.Effects);
        }
        VehiclePhase = DrivePhaseE.DrivingIn;
        ShowWheels();
    }

    protected bool IsParked => VehiclePhase is DrivePhaseE.Spawned or DrivePhaseE.DrivedIn;

    /// <summary>The police lights go out with the last living officer.</summary>
    protected static void StopLightsWhenNoCopIsLeft()
    {
        if (NpcController.GetCop() is null)
            PoliceLightsController.Stop();
    }

    private static void EndInvestigationWhenNobodyIsLeft()
    {
        if (NpcVehicleController.Instance.IsAnyCarOnLevel(false))
            return;
        if (NpcController.GetSpecList(NpcAiController.NpcAiTypeE.Cop) is { Count: > 0 })
            return;
        if (NpcController.GetSpecList(NpcAiController.NpcAiTypeE.Doctor) is { Count: > 0 })
            return;
        foreach (var npc in NpcController.GetNpcList())
            if (npc.StatusData is { } status)
                status.UnderInvestigation = false;
    }
}
