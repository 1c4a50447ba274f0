/*
 * Describes a blow as plain data: the constructor looks the kind up in a static table and copies
 * the row's values into public fields, which owners may then change. Kinds that leave something
 * behind also get a WeaponInstDescriptior in InstList. WeaponInstBase.Create builds another Weapon
 * from the kind named there, so the blow and the thing it leaves are separate records with
 * separate counts. Rows are shared and immutable, while each Weapon has its own fields.
 */
using System.Collections.Frozen;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>
/// What one blow, trap, explosion or cloud does to the characters it reaches. The kind picks a row of the one
/// weapon table; owners may adjust the built record afterwards.
/// </summary>
public sealed partial class Weapon
{
    public enum WeaponTypeE
    {
        Knife = 0,
        Fist = 1,
        StunBaton = 2,
        OilSlick = 3,
        TreeFall = 4,
        GasExplosion = 5,
        Bookshelf = 6,
        /// <summary>
        /// Works in two stages: the blow itself stuns for 1000 within a radius of 25, and the water
        /// it leaves acts as StunningSlick, 800 within the same radius.
        /// </summary>
        StunWithWaterSpot = 7,
        /// <summary>
        /// Has no damage of its own (No, radius 0); the puddle it leaves kills as KillingSlick,
        /// value 100 within a radius of 25.
        /// </summary>
        KillElectricWithWaterSpot = 8,
        StunningSlick = 9,
        KillingSlick = 10,
        /// <summary>
        /// The one kind without a table row, so it keeps the field defaults: Stun with time 0 and
        /// radius 0, a single target, CharactersMask and the Knife1 sound.
        /// </summary>
        HeckFallIn = 11,
        KillAndHideBody = 12,
        HideBody = 13,
        FireBarrelExplosion = 14,
        BombExplosion = 15,
        InflictDamage = 16,
        KillAndHideBodyAfterFallAndCarriedBody = 17,
        KillingHorse = 18,
        InflictDamageAccidentReportedCovered = 19,
        GroupStunning = 20,
        Sword = 21,
        SingleMeeleSpecial = 22,
        ThrowGrenade = 23,
        /// <summary>
        /// The radius of 120 in its row is not the cloud's: the grenade it leaves blinds through
        /// BlindingSmoke, whose radius is 60.
        /// </summary>
        ThrowGrenadeSmokeNinja = 24,
        FireInRooms = 25,
        BlindingSmoke = 26,
        AcidSmoke = 27,
        GirlStunAttack = 28,
        Saw = 29,
        HibernationAttack = 30,
        TankFire = 31,
    }

    public enum DamageTypeE
    {
        No = 0,
        Stun = 1,
        Damage = 2,
        Smoke = 3,
    }

    public enum ReachTypeE
    {
        Melee = 0,
        AreaSplash = 1,
    }

    /// <summary>The live instances a weapon can leave; the name is also the template under "Weapons/".</summary>
    public enum WeaponInstPathE
    {
        OilSlickInst = 0,
        WaterSlickInst = 1,
        ElectricitySlickInst = 2,
        GrenadeInst = 3,
        SmokeGrenadeInst = 4,
    }

    public enum WeaponInstBehaviourE
    {
        Classic = 0,
        WaterSlickWithElectricity = 1,
        ThrowableObject = 2,
    }

    /// <summary>Layer 9 alone: another character in line blocks a sight test.</summary>
    public const int CharactersMask = 512;

    /// <summary>Layers 9, 11 and 12: scenery that blocks sight blocks the blow too.</summary>
    public const int SightMask = 6656;

    public int DamageVal;
    public int Radius;
    /// <summary>
    /// Stunning rows run from 350 (Fist) to 36000 (HibernationAttack). Killing rows hold 0, except
    /// Knife with 400.
    /// </summary>
    public int StunTime;
    /// <summary>
    /// GroupStunning alone sets it, to 100 beside a stun time of 1400.
    /// </summary>
    public int RandRange;
    /// <summary>
    /// Starts at 0 and is not reset in this class, so a record reused over several pulses keeps its
    /// total; ElectrisityFloorPool stops dealing damage once it reaches 3.
    /// </summary>
    public int VictimsCount;
    public int VictimsDifferenceCount;

    /// <summary>Hits of the current candidate of a sweep; each stun, kill or blinding adds one.</summary>
    public int KilledCount;
    /// <summary>
    /// Saw alone sets it, to 30; the other rows hold 0.
    /// </summary>
    public int PercentToHideBody;
    public NpcBase? LastVictim;
    public WeaponTypeE WeaponType;
    public bool SingleTarget = true;
    public bool CheckRaytrace;
    public bool AccidentalKill;
    public bool BloodSplash;

    /// <summary>Instance ids of character objects this record never hits.</summary>
    public List<int> MaskId = [];

    /// <summary>
    /// Never hits the killer, whenever he comes in: a trap set up before his character exists cannot know his id.
    /// </summary>
    public bool MaskPlayer;
    public List<WeaponInstDescriptior> InstList = [];
    public List<Action> OnKillList = [];
    public int LayerMaskParams = CharactersMask;
    public string[] SoundString;
    public DamageTypeE DamageType = DamageTypeE.Stun;
    /// <summary>
    /// The table has no column for reach, so the constructor leaves Melee whatever the kind,
    /// explosions included.
    /// </summary>
    public ReachTypeE ReachType = ReachTypeE.Melee;

    private readonly WeaponInstDescriptior? instDescriptior;
    private readonly Vector3 instPostitionModificator;

    public Weapon(WeaponTypeE weaponType, Vector3 instPostitionModificator)
    {
        WeaponType = weaponType;
        this.instPostitionModificator = instPostitionModificator;
        // Comes before the lookup so that a kind without a row still has a sound; a row's own
        // sound replaces it below.
        SoundString = Sound(Snd.Knife1);
        if (!Table.TryGetValue(weaponType, out var row))
            return;
        DamageType = row.Damage;
        DamageVal = row.Value;
        Radius = row.Radius;
        StunTime = row.StunTime;
        RandRange = row.RandRange;
        SingleTarget = row.Single;
        CheckRaytrace = row.Ray;
        AccidentalKill = row.Accident;
        BloodSplash = row.Blood;
        PercentToHideBody = row.HidePercent;
        LayerMaskParams = row.Mask;
        SoundString = Sound(row.Sound);
        if (row.Instance is { } inst)
        {
            // Each weapon gets a fresh descriptor, so changing it does not touch other weapons.
            // The kinds that ConstructInst names have no instance in their own rows, so the chain
            // ends after one step: ThrowGrenade leaves GrenadeInst, which acts as GroupStunning
            // and leaves nothing more.
            instDescriptior = WeaponInstDescriptior.ConstructInst(inst);
            InstList.Add(instDescriptior);
        }
    }

    public Weapon(WeaponTypeE weaponType)
        : this(weaponType, Vector3.Zero) { }

    public Weapon(WeaponTypeE weaponType, float shiftX, float shiftY)
        : this(weaponType, new Vector3(shiftX, shiftY, 0)) { }

    /// <summary>The position shift its owner passed in; kept for that owner.</summary>
    public Vector3 InstancePositionShift => instPostitionModificator;

    /// <summary>Forgets the owner's callbacks, instances and masks; the record stays usable.</summary>
    public void Destruct()
    {
        OnKillList.Clear();
        InstList.Clear();
        // Empties the list object itself. WeaponInstBase.AddMaskToWeapon stores the caller's list
        // without copying it, so another holder of that list sees it emptied too.
        MaskId.Clear();
    }

    /// <summary>
    /// Builds a new array on each read, so editing one result does not alter another weapon's
    /// sound.
    /// </summary>
    public static string[] EmptySound => ["", ""];

    /// <summary>
    /// Keys that let the static table name a sound without touching AudioController; Sound asks the
    /// controller only when a weapon is built.
    /// </summary>
    private enum Snd
    {
        Empty,
        Knife1,
        KnifeKill,
        BatonHit,
        BrokenGlass,
        ExplosionGas,
        CabinetBody,
        SwordHit,
        ChainsawKill,
    }

    /// <summary>
    /// A key without a case falls through to EmptySound just as Empty does, so a new key needs its
    /// own case here to be heard.
    /// </summary>
    private static string[] Sound(Snd snd)
    {
        var a = AudioController.Instance;
        return snd switch
        {
            Snd.Knife1 => a.S_KNIFE1,
            Snd.KnifeKill => a.S_KNIFE_KILL,
            Snd.BatonHit => a.S_BATON_HIT,
            Snd.BrokenGlass => a.S_BROKEN_GLASS,
            Snd.ExplosionGas => a.S_EXPLOSION_GAS,
            Snd.CabinetBody => a.S_CABINET_BODY,
            Snd.SwordHit => a.S_SWORD_HIT,
            Snd.ChainsawKill => a.S_CHAINSAW_KILL,
            _ => EmptySound,
        };
    }

    /// <summary>
    /// Arguments go by position, and neighbouring ints or bools can be swapped without a compile
    /// error. Saw reads: kill, value 1000, radius 25, stun time 0, random range 0, single target
    /// yes, ray no, accident no, blood yes, hide percent 30, then mask and sound.
    /// </summary>
    private sealed record Row(
        DamageTypeE Damage,
        int Value,
        int Radius,
        int StunTime,
        int RandRange,
        bool Single,
        bool Ray,
        bool Accident,
        bool Blood,
        int HidePercent,
        int Mask,
        Snd Sound,
        WeaponInstPathE? Instance = null
    );

    /// <summary>
    /// Short names for the table rows. They differ from the enum in two places: Kill stands for
    /// Damage and None for No.
    /// </summary>
    private const DamageTypeE Stun = DamageTypeE.Stun;
    private const DamageTypeE Kill = DamageTypeE.Damage;
    private const DamageTypeE None = DamageTypeE.No;
    private const int Chars = CharactersMask;
    private const int Sight = SightMask;

    // An accidental trap kill: kills in a radius of 25 through scenery, silently.
    private static readonly Row AccidentTrap = new(Kill, 100, 25, 0, 0, false, false, true, false, 0, Sight, Snd.Empty);

    /// <summary>
    /// Must stay below AccidentTrap in this same class part: static fields are initialized in
    /// textual order, and three entries would otherwise store null and make the constructor throw.
    /// A kind listed twice gives no error, as the later row replaces the earlier one.
    /// </summary>
    private static readonly FrozenDictionary<WeaponTypeE, Row> Table = new Dictionary<WeaponTypeE, Row>
    {
        [WeaponTypeE.Knife] = new(Kill, 1000, 20, 400, 0, true, false, false, false, 0, Chars, Snd.KnifeKill),
        [WeaponTypeE.Fist] = new(Stun, 0, 15, 350, 0, true, false, false, false, 0, Chars, Snd.Knife1),
        [WeaponTypeE.StunBaton] = new(Stun, 0, 25, 500, 0, true, false, false, false, 0, Chars, Snd.BatonHit),
        [WeaponTypeE.OilSlick] = new(Stun, 0, 25, 800, 0, false, true, false, false, 0, Sight, Snd.Empty),
        [WeaponTypeE.TreeFall] = new(Kill, 100, 65, 0, 0, false, true, true, false, 0, Sight, Snd.BrokenGlass),
        [WeaponTypeE.GasExplosion] = new(Kill, 100, 120, 0, 0, false, true, true, false, 0, Sight, Snd.ExplosionGas),
        [WeaponTypeE.Bookshelf] = new(Kill, 100, 60, 0, 0, false, true, true, false, 0, Sight, Snd.CabinetBody),
        [WeaponTypeE.StunWithWaterSpot] = new(
            Stun,
            0,
            25,
            1000,
            0,
            false,
            true,
            false,
            false,
            0,
            Sight,
            Snd.Empty,
            WeaponInstPathE.WaterSlickInst
        ),
        [WeaponTypeE.KillElectricWithWaterSpot] = new(
            None,
            0,
            0,
            0,
            0,
            true,
            true,
            true,
            false,
            0,
            Sight,
            Snd.Empty,
            WeaponInstPathE.ElectricitySlickInst
        ),
        [WeaponTypeE.StunningSlick] = new(Stun, 0, 25, 800, 0, false, true, false, false, 0, Sight, Snd.Empty),
        [WeaponTypeE.KillingSlick] = new(Kill, 100, 25, 0, 0, false, true, true, false, 0, Sight, Snd.Empty),
        [WeaponTypeE.KillAndHideBody] = new(Kill, 100, 25, 0, 0, true, false, true, false, 0, Sight, Snd.Empty),
        [WeaponTypeE.HideBody] = new(None, 0, 10, 0, 0, true, true, true, false, 0, Sight, Snd.Empty),
        [WeaponTypeE.FireBarrelExplosion] = new(
            Kill,
            100,
            40,
            0,
            0,
            false,
            true,
            true,
            false,
            0,
            Sight,
            Snd.ExplosionGas
        ),
        [WeaponTypeE.BombExplosion] = new(Kill, 100, 100, 0, 0, false, true, true, false, 0, Sight, Snd.ExplosionGas),
        [WeaponTypeE.InflictDamage] = AccidentTrap,
        [WeaponTypeE.KillAndHideBodyAfterFallAndCarriedBody] = new(
            Kill,
            100,
            15,
            0,
            0,
            true,
            false,
            true,
            false,
            0,
            Sight,
            Snd.Empty
        ),
        [WeaponTypeE.KillingHorse] = AccidentTrap,
        [WeaponTypeE.InflictDamageAccidentReportedCovered] = AccidentTrap,
        [WeaponTypeE.GroupStunning] = new(Stun, 0, 100, 1400, 100, false, true, false, false, 0, Sight, Snd.Empty),
        [WeaponTypeE.Sword] = new(Kill, 1000, 20, 0, 0, false, false, false, false, 0, Chars, Snd.SwordHit),
        [WeaponTypeE.SingleMeeleSpecial] = new(Kill, 1000, 20, 0, 0, true, false, true, false, 0, Sight, Snd.BatonHit),
        [WeaponTypeE.ThrowGrenade] = new(
            None,
            0,
            0,
            0,
            0,
            true,
            false,
            true,
            false,
            0,
            Sight,
            Snd.BatonHit,
            WeaponInstPathE.GrenadeInst
        ),
        [WeaponTypeE.ThrowGrenadeSmokeNinja] = new(
            None,
            0,
            120,
            0,
            0,
            true,
            false,
            true,
            false,
            0,
            Sight,
            Snd.BatonHit,
            WeaponInstPathE.SmokeGrenadeInst
        ),
        [WeaponTypeE.FireInRooms] = new(Kill, 100, 15, 0, 0, false, false, true, false, 0, Sight, Snd.Empty),
        [WeaponTypeE.BlindingSmoke] = new(
            DamageTypeE.Smoke,
            0,
            60,
            0,
            0,
            false,
            true,
            false,
            false,
            0,
            Sight,
            Snd.Empty
        ),
        [WeaponTypeE.AcidSmoke] = new(Kill, 100, 15, 0, 0, false, false, true, false, 0, Sight, Snd.Empty),
        [WeaponTypeE.GirlStunAttack] = new(Stun, 0, 20, 500, 0, true, false, false, false, 0, Chars, Snd.BatonHit),
        [WeaponTypeE.Saw] = new(Kill, 1000, 25, 0, 0, true, false, false, true, 30, Chars, Snd.ChainsawKill),
        [WeaponTypeE.HibernationAttack] = new(Stun, 0, 25, 36000, 0, true, false, false, false, 0, Sight, Snd.Empty),
        [WeaponTypeE.TankFire] = new(Kill, 100, 25, 0, 0, false, true, true, false, 0, Sight, Snd.Empty),
    }.ToFrozenDictionary();
}
