/*
 * Keeps the changeable state of one character, which NpcStatusDataController combines into
 * yes-or-no answers. Most property writes go through Set, which stores a differing value and marks
 * the record for redraw; SignController.DrawSigns clears that mark. The flags are independent:
 * setting one does not adjust another, so a character can be dead and still flagged as stunned or
 * calling the police, and the predicates sort out such mixtures. A few members start true because
 * they are permissions that hold until something withdraws them.
 */
using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Npc;

/// <summary>
/// The flag record of one character: what it is and what is happening to it. Public fields are plain; the
/// properties store only a changed value and, except for a few that no sign shows, raise <see cref="NeedUpdate"/>
/// so that the signs are redrawn on the next step.
/// </summary>
public partial class NpcStatusData
{
    public enum GenderE
    {
        No = 0,
        Male = 1,
        Female = 2,
        Creature = 3,
    }

    /// <summary>The playable killers. Stored in saves and used by name as unlock keys.</summary>
    public enum PlayerTypeE
    {
        Common = 0,
        Policeman = 1,
        Ninja = 2,
        Girl = 3,
        Woodman = 4,
    }

    /// <summary>
    /// May be null. The record then works as usual, except that starting a police call has nobody
    /// to point the phone arrow at.
    /// </summary>
    private readonly NpcBase? _owner;

    public NpcStatusData(NpcBase? owner) => _owner = owner;

    /// <summary>Something a sign shows has changed since the last redraw.</summary>
    public bool NeedUpdate;
    /// <summary>
    /// This and the plain fields below bypass Set, so writing one does not request a redraw. Code
    /// that needs the signs to follow such a write has to raise NeedUpdate itself.
    /// </summary>
    public bool KilledWithAccident;
    public bool IsStatic;
    public bool IsCop;
    public bool IsSWAT;
    public bool IsDoctor;
    public bool IsMario;
    public bool IsSpecial;
    public bool IsStunable = true;
    public bool IsSwatTarget;
    public bool IsPlayer;
    public bool IsFlipped;
    public bool IsMerchant;
    public bool IsBodyguard;
    public bool AggressiveToDance;
    /// <summary>
    /// Counts only on top of CanPointToKiller: a dead or stunned character is not summoned by a
    /// dance even while this is true.
    /// </summary>
    public bool CanReactToDance = true;
    /// <summary>
    /// Starts as an empty list of its own for each record, but the type allows null, so readers
    /// must check before walking it.
    /// </summary>
    public List<NpcBase>? SpotedBodyList = [];
    public List<Weapon.WeaponTypeE> WeaponImmuneList = [];
    public List<int> SpotedBloodInstancesList = [];
    public NpcBase? SpotedKiller;
    public NpcAiController.NpcAiTypeE NpcAiType = NpcAiController.NpcAiTypeE.Normal;
    public GenderE Gender = GenderE.No;
    /// <summary>
    /// Starts as Policeman, not as the enum's zero value Common, so a record whose type is not
    /// assigned reads as Policeman.
    /// </summary>
    public PlayerTypeE PlayerType = PlayerTypeE.Policeman;

    /// <summary>Clip-name prefixes of women.</summary>
    public List<string> FemaleList = ["Chik", "Drummer", "Nude", "Lirette"];

    /// <summary>Clip-name prefixes of animals.</summary>
    public List<string> Creature = ["Bear", "Cock", "Hen"];

    public NpcBase? Owner => _owner;

    /// <summary>True while the level has not been won.</summary>
    public bool IsWinGame => !GameController.Instance.IsWinGame;

    private bool _isCallingCops;

    /// <summary>Calling the police; starting a call points the screen-border phone arrow at this character.</summary>
    public bool IsCallingCops
    {
        get => _isCallingCops;
        // Written out instead of using Set because a real change to true has a further effect.
        // Going from false to true requests a redraw and moves the arrow; writing true again does
        // nothing; going back to false requests a redraw but leaves the arrow's target as it was.
        set
        {
            if (_isCallingCops == value)
                return;
            // Stored before the arrow is moved, so code reached from SetPhoneTarget already reads
            // the new value.
            _isCallingCops = value;
            NeedUpdate = true;
            if (value && _owner is not null)
                BorderSignController.Instance.SetPhoneTarget(_owner);
        }
    }

    /// <summary>
    /// Not clamped here: whoever writes it keeps the range. A step from 10 to 11 requests a redraw,
    /// while writing 10 over 10 does not.
    /// </summary>
    private int _suspVal;

    public int SuspVal
    {
        get => _suspVal;
        set => Set(ref _suspVal, value, true);
    }

    /// <summary>
    /// Compared exactly, without a tolerance, so a value that runs down a little each step requests
    /// a redraw on each of those steps.
    /// </summary>
    private float _massacreTimeVal;

    public float MassacreTimeVal
    {
        get => _massacreTimeVal;
        set => Set(ref _massacreTimeVal, value, true);
    }

    private bool _isExhausted;

    public bool IsExhausted
    {
        get => _isExhausted;
        set => Set(ref _isExhausted, value, true);
    }

    private bool _isMassacreMode;

    public bool IsMassacreMode
    {
        get => _isMassacreMode;
        set => Set(ref _isMassacreMode, value, true);
    }

    private bool _isBusyWithTask;

    public bool IsBusyWithTask
    {
        get => _isBusyWithTask;
        set => Set(ref _isBusyWithTask, value, true);
    }

    /// <summary>
    /// Consulted by the CanAddSuspicion predicate only. It does not block the SuspVal setter, so
    /// code that raises suspicion has to ask the predicate first.
    /// </summary>
    private bool _canModifySusp = true;

    public bool CanModifySusp
    {
        get => _canModifySusp;
        set => Set(ref _canModifySusp, value, true);
    }

    private bool _showSuspSign;

    public bool ShowSuspSign
    {
        get => _showSuspSign;
        set => Set(ref _showSuspSign, value, true);
    }

    /// <summary>
    /// Guards arrest as well as killing: while false, CanBeKilled, CanBeKilledWhileCarried and
    /// CanBeArrested all answer no.
    /// </summary>
    private bool _isKillable = true;

    public bool IsKillable
    {
        get => _isKillable;
        set => Set(ref _isKillable, value, true);
    }

    /// <summary>
    /// Setting this leaves the stun, call and carry members untouched. Predicates about living
    /// characters therefore test it explicitly.
    /// </summary>
    private bool _isDead;

    public bool IsDead
    {
        get => _isDead;
        set => Set(ref _isDead, value, true);
    }

    /// <summary>
    /// Takes a body out of play for both sides: while true it can be neither found as a body nor
    /// picked up by the player.
    /// </summary>
    private bool _isCovered;

    public bool IsCovered
    {
        get => _isCovered;
        set => Set(ref _isCovered, value, true);
    }

    private bool _underInvestigation;

    public bool UnderInvestigation
    {
        get => _underInvestigation;
        set => Set(ref _underInvestigation, value, true);
    }

    private bool _isAlerted;

    public bool IsAlerted
    {
        get => _isAlerted;
        set => Set(ref _isAlerted, value, true);
    }

    private bool _isArrested;

    public bool IsArrested
    {
        get => _isArrested;
        set => Set(ref _isArrested, value, true);
    }

    /// <summary>
    /// Starts false, so searching must be granted first. UpdateStatusToBehaviour withdraws it when
    /// a witness runs away, turns aggressive or goes to report.
    /// </summary>
    private bool _canSearchBodies;

    public bool CanSearchBodies
    {
        get => _canSearchBodies;
        set => Set(ref _canSearchBodies, value, true);
    }

    private bool _isStuned;

    public bool IsStuned
    {
        get => _isStuned;
        set => Set(ref _isStuned, value, true);
    }

    private bool _isReportedToCops;

    public bool IsReportedToCops
    {
        get => _isReportedToCops;
        set => Set(ref _isReportedToCops, value, true);
    }

    private bool _isWitnessSign;

    public bool IsWitnessSign
    {
        get => _isWitnessSign;
        set => Set(ref _isWitnessSign, value, true);
    }

    private bool _isDrunkSleep;

    public bool IsDrunkSleep
    {
        get => _isDrunkSleep;
        set => Set(ref _isDrunkSleep, value, true);
    }

    /// <summary>
    /// The body this character bears. Setting it does not touch the other character's CarryingNpc,
    /// so code that starts or ends a carry must update both records, or the two sides will
    /// disagree.
    /// </summary>
    private NpcBase? _carriedBody;

    public NpcBase? CarriedBody
    {
        get => _carriedBody;
        set => Set(ref _carriedBody, value, true);
    }

    private bool _underSurveillance;

    public bool UnderSurveillance
    {
        get => _underSurveillance;
        set => Set(ref _underSurveillance, value, true);
    }

    private bool _isTarget;

    public bool IsTarget
    {
        get => _isTarget;
        set => Set(ref _isTarget, value, true);
    }

    /// <summary>
    /// Holds the character who carries this one, not a yes or no; null means nobody does. The
    /// predicates derive their "carried" answer from that null test.
    /// </summary>
    private NpcBase? _isCarried;

    public NpcBase? CarryingNpc
    {
        get => _isCarried;
        set => Set(ref _isCarried, value, true);
    }

    private bool _playerInRange;

    public bool PlayerInRange
    {
        get => _playerInRange;
        set => Set(ref _playerInRange, value, true);
    }

    private bool _showPickSign;

    public bool ShowPickSign
    {
        get => _showPickSign;
        set => Set(ref _showPickSign, value, true);
    }

    private bool _isHandcuffs;

    public bool IsHandcuffs
    {
        get => _isHandcuffs;
        set => Set(ref _isHandcuffs, value, true);
    }

    private float _speedMultiplier = 1f;

    public float SpeedMultiplier
    {
        get => _speedMultiplier;
        set => Set(ref _speedMultiplier, value, true);
    }

    /// <summary>
    /// Only stores a number: it does not count down here, and reaching zero does not clear
    /// IsStuned.
    /// </summary>
    private int _stunTimer;

    public int StunTimer
    {
        get => _stunTimer;
        set => Set(ref _stunTimer, value, true);
    }

    private bool _isCreature;

    public bool IsCreature
    {
        get => _isCreature;
        set => Set(ref _isCreature, value, true);
    }

    private bool _inLove;

    public bool InLove
    {
        get => _inLove;
        set => Set(ref _inLove, value, true);
    }

    private bool _isPoisoned;

    public bool IsPoisoned
    {
        get => _isPoisoned;
        set => Set(ref _isPoisoned, value, true);
    }

    private bool _isSpecialDead;

    public bool IsSpecialDead
    {
        get => _isSpecialDead;
        set => Set(ref _isSpecialDead, value, true);
    }

    /// <summary>
    /// The false passed to Set below means a change is stored without a redraw request. The same
    /// holds for the other properties that pass false.
    /// </summary>
    private bool _canUseTraps = true;

    public bool CanUseTraps
    {
        get => _canUseTraps;
        set => Set(ref _canUseTraps, value, false);
    }

    private bool _canCarryBodyUndetected;

    public bool CanCarryBodyUndetected
    {
        get => _canCarryBodyUndetected;
        set => Set(ref _canCarryBodyUndetected, value, false);
    }

    private bool _invisible;

    public bool Invisible
    {
        get => _invisible;
        set => Set(ref _invisible, value, false);
    }

    /// <summary>
    /// A permission, not a state: PlayerCanPickBody needs it true and also needs CarriedBody to be
    /// null.
    /// </summary>
    private bool _canCarryBody = true;

    public bool CanCarryBody
    {
        get => _canCarryBody;
        set => Set(ref _canCarryBody, value, false);
    }

    private bool _isPanic;

    public bool IsPanic
    {
        get => _isPanic;
        set => Set(ref _isPanic, value, true);
    }

    private bool _isSprinting;

    public bool IsSprinting
    {
        get => _isSprinting;
        set => Set(ref _isSprinting, value, true);
    }

    private bool _isBlinded;

    public bool IsBlinded
    {
        get => _isBlinded;
        set => Set(ref _isBlinded, value, true);
    }

    private bool _nearWall;

    public bool NearWall
    {
        get => _nearWall;
        set => Set(ref _nearWall, value, true);
    }

    private bool _isDrowing;

    public bool IsDrowing
    {
        get => _isDrowing;
        set => Set(ref _isDrowing, value, true);
    }

    private bool _isZombie;

    public bool IsZombie
    {
        get => _isZombie;
        set => Set(ref _isZombie, value, true);
    }

    /// <summary>
    /// Separate from IsZombie: neither setter changes the other, and each has its own predicates.
    /// </summary>
    private bool _isUndead;

    public bool IsUndead
    {
        get => _isUndead;
        set => Set(ref _isUndead, value, false);
    }

    private bool _isHibernated;

    public bool IsHibernated
    {
        get => _isHibernated;
        set => Set(ref _isHibernated, value, false);
    }

    /// <summary>
    /// While true, the body can be neither found nor picked up, and so cannot be investigated
    /// either, since that predicate builds on being found.
    /// </summary>
    private bool _isDisintigratable;

    public bool IsDisintigratable
    {
        get => _isDisintigratable;
        set => Set(ref _isDisintigratable, value, true);
    }

    /// <summary>
    /// Shared body of the setters. The backing field comes by reference so that one method can
    /// compare and replace it for flags, numbers and characters alike; raises tells whether the
    /// change should reach the signs.
    /// </summary>
    private void Set<T>(ref T field, T value, bool raises)
    {
        // The default comparer copes with null on either side. It also treats NaN as equal to NaN,
        // so storing NaN twice in a float counts as one change, which the == operator would not
        // give.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        // Only raises the mark and does not lower it for a false argument. A flag flipped on and
        // off again between two redraws thus still causes one, and a quiet change cannot cancel a
        // pending request.
        if (raises)
            NeedUpdate = true;
    }
}
