/*
 * Judges a list of characters against the settings made in the tree. OnStart looks the list up,
 * and OnUpdate runs Passes over it, failing at the first character that misses. Null and Bool turn
 * each three-way setting into a verdict, with `dontCheck` letting either state through. A missing
 * or empty list, a vanished host or a character without status data also gives Failure.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Tests the characters' flags, the arrest and their clips; every listed character must pass.</summary>
public sealed class CheckFlagsAction : ConditionalTask
{
    public enum NullStateE
    {
        dontCheck = 0,
        isNull = 1,
        isNotNull = 2,
    }

    public enum BoolStateE
    {
        dontCheck = 0,
        isTrue = 1,
        isFalse = 2,
    }

    public enum GenderE
    {
        dontCheck = 0,
        isMale = 1,
        isFemale = 2,
        isCreature = 3,
    }

    public string NpcCacheVar = NpcTasks.SelfVar;
    public NullStateE CurrTarget;
    public BoolStateE CurrTargetIsBusy;
    public NullStateE PoliceArrestNpc;
    public NullStateE CarryingBody;
    public BoolStateE PoliceArrestNpcIsDead;
    public BoolStateE PoliceArrestNpcIsPlayer;
    public BoolStateE IsPlayer;
    public BoolStateE IsPlayAnimation;
    public NpcBase.AnimationTypeE AnimationType = NpcBase.AnimationTypeE.Stand;
    public BoolStateE IsCop;
    public BoolStateE IsMario;
    public BoolStateE IsSwatTarget;
    public BoolStateE IsAggressiveToDance;
    public BoolStateE CanReactToDance;
    public GenderE gender;
    public List<NpcStatusDataController.StatusE> CompareToStatusList = [];

    private List<NpcBaseAi>? _aiCompList;

    protected override void OnStart()
    {
        // Only a list that is found replaces the old one, so a failed lookup leaves the list of an
        // earlier start in use.
        if (NpcTasks.Find(this, NpcCacheVar)?.Value is { } list)
            _aiCompList = list;
    }

    protected override TaskResult OnUpdate()
    {
        if (_aiCompList is not { Count: > 0 })
            return TaskResult.Failure;
        // The checks only read, so the list is walked as it is.
        foreach (var host in _aiCompList)
            if (!host.Exists() || host.Npc is not { StatusData: not null } npc || !Passes(npc))
                return TaskResult.Failure;
        return TaskResult.Success;
    }

    private bool Passes(NpcBase npc)
    {
        // OnUpdate has already turned away characters without status data, which is what makes the
        // `!` hold.
        var s = npc.StatusData!;
        var arrest = GameController.Instance.PoliceArrestNpc;
        var point = npc.GetCurrentTarget();
        var hasPoint = point.Exists();
        if (!Null(CurrTarget, hasPoint) || !Null(PoliceArrestNpc, arrest is not null))
            return false;
        // The dead test is skipped while nobody is under arrest, but the player test after it
        // reads a missing arrest as "not the player". With no arrest, `isTrue` passes for
        // PoliceArrestNpcIsDead and fails for PoliceArrestNpcIsPlayer.
        if (arrest is not null && !Bool(PoliceArrestNpcIsDead, arrest.StatusData?.IsDead == true))
            return false;
        if (!Bool(PoliceArrestNpcIsPlayer, arrest?.StatusData?.IsPlayer == true))
            return false;
        // Without a current target the busy setting is not judged, so even `isTrue` passes; set
        // CurrTarget to `isNotNull` to demand a target as well.
        if (hasPoint && !Bool(CurrTargetIsBusy, point!.IsBusy))
            return false;
        if (!Null(CarryingBody, s.CarriedBody is not null))
            return false;
        if (
            !Bool(IsPlayer, s.IsPlayer)
            || !Bool(IsAggressiveToDance, s.AggressiveToDance)
            || !Bool(CanReactToDance, s.CanReactToDance)
            || !Bool(IsCop, s.IsCop)
            || !Bool(IsMario, s.IsMario)
            || !Bool(IsSwatTarget, s.IsSwatTarget)
        )
            return false;
        var genderOk = gender switch
        {
            GenderE.isMale => s.Gender == NpcStatusData.GenderE.Male,
            GenderE.isFemale => s.Gender == NpcStatusData.GenderE.Female,
            GenderE.isCreature => s.Gender == NpcStatusData.GenderE.Creature,
            _ => true,
        };
        if (!genderOk)
            return false;
        // All listed statuses must match, and an empty list asks for nothing.
        foreach (var status in CompareToStatusList)
            if (!NpcStatusDataController.CompareToStatus(npc, status))
                return false;
        if (IsPlayAnimation != BoolStateE.dontCheck)
        {
            Log.Info("IsPlayAnimation =" + IsPlayAnimation);
            var anim = npc.GetNpcCompsData().AnimatorComp;
            // A missing animator counts as not playing: `isTrue` then fails and `isFalse` passes.
            var playing = anim.Exists() && anim.IsPlayingClip(NpcBase.ClipName(AnimationType));
            if (!Bool(IsPlayAnimation, playing))
                return false;
        }
        return true;
    }

    /// <summary>
    /// With `present` true, `isNotNull` passes and `isNull` fails; a setting outside the named
    /// values passes like `dontCheck`.
    /// </summary>
    private static bool Null(NullStateE setting, bool present) =>
        setting switch
        {
            NullStateE.isNull => !present,
            NullStateE.isNotNull => present,
            _ => true,
        };

    private static bool Bool(BoolStateE setting, bool value) =>
        setting switch
        {
            BoolStateE.isTrue => value,
            BoolStateE.isFalse => !value,
            _ => true,
        };
}
