/*
 * Turns a character's base speeds and spot radii into the values in force, and tracks whether its
 * chase is over. Getters multiply a base by a shared modifier; ResetEffects returns both modifiers
 * to 1, so it has to run before the step's effects add their shares. A chase is armed with
 * SetChaseTimer, SetChaseDistance or both, advanced by ProcessChase once per step, and read
 * through ChaseFinished and ChaseCussessfull.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Level;

namespace Nightfray.Game.Npc;

/// <summary>
/// The numbers that shape how a character moves and perceives: base speeds with one shared modifier, spot radii
/// with one shared modifier, the player's sprint and exhaustion charges, and the state of a chase. Status effects
/// reset the modifiers each step and add their shares again, so no change outlives its effect.
/// </summary>
public sealed class NpcParamsData
{
    public enum SpeedE
    {
        No = 1,
        Walk = 2,
        Run = 3,
        RunToPhone = 4,
        Slow = 5,
    }

    /// <summary>Moves through a character controller under direct control (the player).</summary>
    public bool IsCharController;
    public float SpotBodiesRadius = 75;
    public float SpotKillerRadius = 75;
    public int SearchUseObjectRadius = 15;
    public int ChaseTimerCounter;
    public int DanceWatchCount;
    public float DistanceToChaseTarget;
    public int StopChaseDistance;
    public bool IsChaseFinished;
    public bool IsChaseSuccessful;
    public bool IsTimerChase;
    public bool IsDistanceChase;

    /// <summary>
    /// Set by CreateNpc for characters it counts towards the win.
    /// </summary>
    private bool _affectedOnCounter;
    /// <summary>
    /// Shares are summed, not multiplied: two effects of 0.25 each give 1.5, not 1.5625.
    /// </summary>
    private float _speedModifier = 1;
    private float _spotBodyKillerRadiusModifier = 1;
    private readonly float _slowSpeed = 0.4f;
    private float _normalSpeed = 0.6f;
    private float _runSpeed = 1;
    private float _runToPhoneSpeed = 1.2f;
    private float _sprintCharge = 100;
    private float _exhaustedCharge;
    private readonly float _charControllerMultiply = 65;
    private Vector2 _lastForceVec = new(1, 0);
    private SpeedE _currSpeedType = SpeedE.No;

    /// <summary>
    /// The speed in the units the character moves in at present. For a player under control, Walk
    /// is 0.6 × 65 = 39, and a modifier of 1.5 makes it 58.5. No and unlisted values give 0.
    /// </summary>
    public float GetSpeedByTid(SpeedE type) =>
        type switch
        {
            SpeedE.Walk => GetNormalSpeed(),
            SpeedE.Run => GetRunSpeed(),
            SpeedE.RunToPhone => GetRunToPhoneSpeed(),
            SpeedE.Slow => GetSlowSpeed(),
            _ => 0,
        };

    public float GetNormalSpeed() => ConvertToCharController(_normalSpeed) * _speedModifier;

    public float GetSlowSpeed() => ConvertToCharController(_slowSpeed) * _speedModifier;

    public float GetRunSpeed() => ConvertToCharController(_runSpeed) * _speedModifier;

    public float GetRunToPhoneSpeed() => ConvertToCharController(_runToPhoneSpeed) * _speedModifier;

    /// <summary>The player under direct control moves in character-controller units, everyone else in path units.</summary>
    public float ConvertToCharController(float speed)
    {
        var game = GameController.Instance;
        // All three conditions must hold. Losing control or winning the game puts even the player
        // back on path units, so do not keep a converted speed across such a change.
        return IsCharController && game.PlayerCanControll && !game.IsWinGame ? speed * _charControllerMultiply : speed;
    }

    /// <summary>The same speed in path units, whatever the control state: what a path follower is given.</summary>
    public float GetPathSpeedByTid(SpeedE type) =>
        type switch
        {
            SpeedE.Walk => _normalSpeed,
            SpeedE.Run => _runSpeed,
            SpeedE.RunToPhone => _runToPhoneSpeed,
            SpeedE.Slow => _slowSpeed,
            _ => 0,
        } * _speedModifier;

    public float SetNormalSpeed(float speed) => _normalSpeed = speed;

    public float SetRunSpeed(float speed) => _runSpeed = speed;

    public float SetRunToPhoneSpeed(float speed) => _runToPhoneSpeed = speed;

    public void SetSpeedTid(float speed, SpeedE type)
    {
        // Slow has no case because its base is read-only; Slow and No leave everything unchanged.
        switch (type)
        {
            case SpeedE.Walk:
                _normalSpeed = speed;
                break;
            case SpeedE.RunToPhone:
                _runToPhoneSpeed = speed;
                break;
            case SpeedE.Run:
                _runSpeed = speed;
                break;
        }
    }

    public SpeedE GetCurrSpeedType() => _currSpeedType;

    public void SetCurrSpeedType(SpeedE type) => _currSpeedType = type;

    public void AddSpeedModifierVal(float value) => _speedModifier += value;

    public void AddBodyKillerRadiusVal(float value) => _spotBodyKillerRadiusModifier += value;

    /// <summary>
    /// Clears the sums only; the base speeds and radii keep their values.
    /// </summary>
    public void ResetEffects()
    {
        _speedModifier = 1;
        _spotBodyKillerRadiusModifier = 1;
    }

    public float GetSpotBodiesRadius() => SpotBodiesRadius * _spotBodyKillerRadiusModifier;

    public float GetSpotKillerRadius() => SpotKillerRadius * _spotBodyKillerRadiusModifier;

    public void SetAffectedOnCounter(bool value) => _affectedOnCounter = value;

    public bool GetAffectedOnCounter() => _affectedOnCounter;

    public float GetSprintCharge() => _sprintCharge;

    public float GetExhaustedCharge() => _exhaustedCharge;

    /// <summary>
    /// Returns the new charge, held between 0 and 100: 95 plus 10 gives 100, and 5 minus 10 gives
    /// 0. Sprint starts full, exhaustion starts empty.
    /// </summary>
    public float ChangeSprintCharge(float delta) => _sprintCharge = Math.Clamp(_sprintCharge + delta, 0, 100);

    public float ChangeExhaustedCharge(float delta) => _exhaustedCharge = Math.Clamp(_exhaustedCharge + delta, 0, 100);

    /// <summary>Counts a dance the character watched; from the third on it attacks the dancer instead.</summary>
    public static void IncreaseDanceWatchCnt(NpcBase? npc)
    {
        if (npc is null)
            return;
        npc.ParamsData.DanceWatchCount++;
        // The flag is only ever raised here, and CreateNpc may already have set it at random, so a
        // character can be aggressive before its third dance.
        if (npc.ParamsData.DanceWatchCount >= 3 && npc.StatusData is not null)
            npc.StatusData.AggressiveToDance = true;
    }

    public int GetDanceWatchCnt() => DanceWatchCount;

    public Vector2 GetLastForce() => _lastForceVec;

    public void SetLastForce(float x, float y)
    {
        var v = new Vector2(x, y);
        // A zero vector has no direction and cannot be normalized, so the previous direction
        // stays. Otherwise only the direction is kept: (3, 4) becomes (0.6, 0.8).
        if (v.LengthSquared() > 0)
            _lastForceVec = Vector2.Normalize(v);
    }

    /// <summary>
    /// The length is in calls of ProcessChase, one per fixed step. Zero or less switches the time
    /// limit off and leaves a distance rule as it was.
    /// </summary>
    public void SetChaseTimer(int steps)
    {
        IsChaseFinished = false;
        ChaseTimerCounter = steps;
        IsTimerChase = steps > 0;
    }

    /// <summary>
    /// Starts a new distance chase by clearing the previous outcome. Zero or less switches the
    /// distance rule off; a running time limit is not touched.
    /// </summary>
    public void SetChaseDistance(int distance)
    {
        IsChaseFinished = false;
        IsChaseSuccessful = false;
        StopChaseDistance = distance;
        IsDistanceChase = distance > 0;
    }

    /// <summary>One step of a chase, run by the path follower at the start of each fixed step.</summary>
    public static void ProcessChase(NpcBase? npc)
    {
        if (npc is null)
            return;
        var p = npc.ParamsData;
        // Counted down before the test below, so a timer of 3 goes 2, 1, 0 and finishes the chase
        // on the third call.
        if (p.ChaseTimerCounter > 0)
            p.ChaseTimerCounter--;
        var clip = npc.GetNpcCompsData().Clip;
        var target = npc.GetDynamicTarget();
        // Measured on the two-dimensional positions; 0 when the clip or the target is missing.
        p.DistanceToChaseTarget =
            clip.Exists() && target.Exists()
                ? Vector2.Distance(clip.Transform.Position.ToVector2(), target.Transform.Position.ToVector2())
                : 0;
        if (p.IsTimerChase && p.ChaseTimerCounter <= 0)
            p.IsChaseFinished = true;
        // The limit itself counts as reached: with a stop distance of 10, a distance of exactly 10
        // ends the chase as a success. Running out of time sets only the finished flag.
        if (p.IsDistanceChase && p.DistanceToChaseTarget <= p.StopChaseDistance)
        {
            p.IsChaseFinished = true;
            p.IsChaseSuccessful = true;
        }
        if (!target.Exists())
            p.IsChaseFinished = true;
        // With neither rule armed there is nothing to wait for, so the chase finishes at once. The
        // finished flag then stays up until one of the two setters clears it.
        if (!p.IsTimerChase && !p.IsDistanceChase)
            p.IsChaseFinished = true;
    }

    public bool ChaseFinished() => IsChaseFinished;

    public bool ChaseCussessfull() => IsChaseSuccessful;
}
