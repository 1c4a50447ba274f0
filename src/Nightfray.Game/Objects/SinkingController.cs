/*
 * Runs the sinking as a chain of timers that Update advances once per unpaused frame. ShowStage
 * leads to FirstStage and SecondStage; each queues itself again while IsAnyCarOnLevel holds, and
 * otherwise fades the picture, casts people out and marks itself active. The second stage does
 * nothing until the first is marked. Drowning is one repeating timer started by the first stage;
 * it reads listArea on every run, so the second stage only has to add its areas there.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using static Nightfray.Game.Level.AreaManager;

namespace Nightfray.Game.Objects;

/// <summary>
/// The yacht level's sinking, in two stages. Each stage fades the yacht to a lower picture, clears the people out
/// of the flooded areas and drowns whoever stays; the first also puts out the cabin lights, lets the smoke rise
/// and sends in the police boat. Its waits are counted in frames of play: a paused game drowns nobody.
/// </summary>
public sealed partial class SinkingController : Component
{
    public enum YachtStage
    {
        First = 0,
        Second = 1,
        Both = 2,
    }

    private const int DAMAGE_DELAY = 50;
    private const int DAMAGE_REFRESH = 10;
    private const int DELAY_AFTER_STAGE = 1300;
    private const int WEAPON_RADIUS = 10;
    private const int FirstStageRetry = 60;
    private const int SecondStageRetry = 100;
    private const int FadeSteps = 80;
    private const int SinkingScore = 23;

    private GameObject? _stage0;
    private GameObject? _stage1;
    private GameObject? _stage2;
    private Weapon _weapon = new(Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody);
    /// <summary>
    /// Areas where people drown. It only grows: the tailgate first, then the stern and right side.
    /// </summary>
    private readonly List<Areas> listArea = [];
    private bool _firstStageActive;
    private bool _secondStageActive;
    /// <summary>
    /// True once the lights have been put out, so they are cracked only once.
    /// </summary>
    private bool _turnOffLights;
    /// <summary>
    /// Set by BothStages and read at the end of FirstStage, so the request survives however many
    /// retries the first stage needs.
    /// </summary>
    private bool _secondAfterFirst;
    private static SinkingController? _instance;
    private readonly List<TimerCustom> _timerList = [];

    /// <summary>The yacht of the running level, set when its controller is created.</summary>
    public static SinkingController? Instance => _instance.Exists() ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        _stage0 = GOManager.GetChildByName(GameObject, "Stage0");
        _stage1 = GOManager.GetChildByName(GameObject, "Stage1");
        _stage2 = GOManager.GetChildByName(GameObject, "Stage2");
        GOManager.SetActive(_stage0, true);
        GOManager.SetActive(_stage1, false);
        GOManager.SetActive(_stage2, false);
        // A new weapon starts with its own kill list, so the score callback has to be added after
        // this line.
        _weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody) { Radius = WEAPON_RADIUS };
        SetScoreOnKill(SinkingScore, "person is sinking");
        _turnOffLights = false;
    }

    protected override void Update()
    {
        if (GameController.Instance.Paused)
            return;
        // Callbacks may add timers while this loop runs, as a stage's retry does. An index loop
        // allows that, where a foreach over the list would throw.
        for (var i = 0; i < _timerList.Count; i++)
            _timerList[i].ProcessTimer();
    }

    protected override void OnDestroy()
    {
        _timerList.Clear();
        // Only the controller that still holds the slot clears it, so destroying an older one
        // cannot wipe out its successor.
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    public void ShowStage(YachtStage stage)
    {
        switch (stage)
        {
            case YachtStage.First:
                FirstStage();
                break;
            case YachtStage.Second:
                SecondStage();
                break;
            case YachtStage.Both:
                BothStages();
                break;
        }
    }

    /// <summary>
    /// Adds a callback rather than replacing one, so a second call scores alongside the first. The
    /// text is translated at the moment of the kill.
    /// </summary>
    public void SetScoreOnKill(int score, string text) =>
        _weapon.OnKillList.Add(() => GameController.Instance.AddScoreTraps(score, Lang.Transl(text)));

    public void AddTimer(int count, Action action, bool oneShot)
    {
        var timer = new TimerCustom();
        timer.InitTimer(count, action, oneShot);
        _timerList.Add(timer);
    }

    /// <summary>
    /// Drops retries, a pending second stage and the drowning alike. The stage flags keep their
    /// values, so asking for a finished stage again does not restart its timers.
    /// </summary>
    public void DeleteTimers() => _timerList.Clear();

    private void FirstStage()
    {
        if (_firstStageActive)
            return;
        // Vehicles on the level postpone the stage. The flag is still false here, so the retry 60
        // frames later passes the guard above and tests again.
        if (NpcVehicleController.Instance.IsAnyCarOnLevel(true))
        {
            AddTimer(FirstStageRetry, FirstStage, true);
            return;
        }
        TurnOffLights();
        ActivateSmokeTrap();
        GOManager.SetActive(_stage2, false);
        FadeIn(_stage1, _stage0);
        Areas[] tailgate = [Areas.Yacht_Tailgate];
        WakeNpcInArea(tailgate);
        AreaAction(AreaActions.CastOutAndMaskedArea, tailgate);
        listArea.Add(Areas.Yacht_Tailgate);
        // The drowning starts late to give people time to leave: 50 frames until AddDamageInArea
        // runs, then 10 more until its repeating timer first strikes.
        AddTimer(DAMAGE_DELAY, AddDamageInArea, true);
        // The old boat goes before the spawner runs, so the entry that SendPoliceBoat looks up is
        // the new one.
        NpcVehicleController.Instance.DestroyUObject(NpcVehicleBaseAi.VehicleAiTypeE.BoatHorizontal);
        SpawnerController.Instance.LaunchCustomSpawner("PoliceBoatHor");
        SendPoliceBoat();
        _firstStageActive = true;
        // The second stage of a full sinking follows the first by its own delay, however long the first waited.
        if (_secondAfterFirst)
            AddTimer(DELAY_AFTER_STAGE, SecondStage, true);
    }

    /// <summary>
    /// The boat that the level's police-boat spawner has just registered sails in at once with its officer aboard,
    /// and leaves again once the officer is gone.
    /// </summary>
    private static void SendPoliceBoat()
    {
        if (
            !NpcVehicleController.Instance.Vehicles.TryGetValue(
                NpcVehicleBaseAi.VehicleAiTypeE.BoatHorizontal,
                out var boat
            )
            || boat.VehiclePhase != NpcVehicleBaseAi.DrivePhaseE.Reseted
        )
            return;
        boat.SetSpawnTargets(NpcAiController.NpcAiTypeE.Cop);
        boat.DriveIn();
        boat.SetDriveOutCondition(NpcVehicleBaseAi.DriveOutConditionE.OnAllSpawnedNpcNull, 0);
    }

    private void SecondStage()
    {
        if (!_firstStageActive || _secondStageActive)
            return;
        if (NpcVehicleController.Instance.IsAnyCarOnLevel(true))
        {
            AddTimer(SecondStageRetry, SecondStage, true);
            return;
        }
        // The first picture is normally hidden when the first fade ends. Hiding it here covers a
        // second stage that begins before then.
        GOManager.SetActive(_stage0, false);
        FadeIn(_stage2, _stage1);
        Areas[] aft = [Areas.Yacht_Stern, Areas.Yacht_RightBort];
        WakeNpcInArea(aft);
        AreaAction(AreaActions.CastOutAndMaskedArea, aft);
        // The flooded areas join the list only after the delay, giving people time to leave. No
        // new damage timer is needed, because the one from the first stage picks them up on its
        // next run.
        AddTimer(
            DAMAGE_DELAY,
            () =>
            {
                listArea.Add(Areas.Yacht_Stern);
                listArea.Add(Areas.Yacht_RightBort);
            },
            true
        );
        NpcVehicleController.Instance.DestroyUObject(NpcVehicleBaseAi.VehicleAiTypeE.BoatHorizontal);
        _secondStageActive = true;
    }

    private void BothStages()
    {
        _secondAfterFirst = true;
        // Read before FirstStage, which may set the flag. If the first stage starts now or after a
        // retry, it queues the second itself; if it was already active it returns at once, and the
        // second must be queued here. Either way one call queues it once.
        var wasActive = _firstStageActive;
        FirstStage();
        if (wasActive)
            AddTimer(DELAY_AFTER_STAGE, SecondStage, true);
    }

    /// <summary>Fades <paramref name="shown"/> in over the yacht and hides <paramref name="hidden"/> once it is opaque.</summary>
    public static void FadeIn(GameObject? shown, GameObject? hidden)
    {
        if (!shown.Exists())
        {
            GOManager.SetActive(hidden, false);
            return;
        }
        var fader = new Alpha(shown);
        // Made transparent before it is activated, so the new picture does not flash up at full
        // strength. The old one stays visible beneath it until the fade ends.
        fader.SetAlpha(0);
        shown.SetActive(true);
        fader.OnFadeIn = () => GOManager.SetActive(hidden, false);
        fader.FadeIn(1, FadeSteps, true, 0);
    }

    public static void WakeNpcInArea(Areas[] areas)
    {
        foreach (var npc in GetNpcsInAreas(areas))
            npc.WakeNpc();
    }

    private void TurnOffLights()
    {
        if (_turnOffLights)
            return;
        _turnOffLights = true;
        GameObject
            .Find("UObjectsContainer/StaticZ/YachtWindowLights")
            ?.GetComponent<UObjYachtWindowsLights>()
            ?.CrackLigths();
    }

    private static void ActivateSmokeTrap()
    {
        foreach (var name in new[] { "YachtSmoke", "YachtSmokeBig" })
            GameObject
                .Find("AssetRoot/Level/UObjectsContainer/StaticZ/" + name)
                ?.GetComponent<UObjYachtSmoke>()
                ?.ActivateTrap();
    }

    private void AddDamageInArea() => AddTimer(DAMAGE_REFRESH, DrownInAreas, false);

    private void DrownInAreas()
    {
        // The areas are looked up afresh on each run, so anyone who walks in later is hit too and
        // anyone who has left is spared. A person without status data is skipped.
        foreach (var npc in GetNpcsInDirectTargetAreas([.. listArea]))
            if (npc.StatusData is { IsKillable: true })
                DamageController.Instance.AddDamageToNpc(npc, _weapon);
    }
}
