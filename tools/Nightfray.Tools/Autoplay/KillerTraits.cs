using System.Numerics;
using Nightfray.Engine.Input;
using Nightfray.Engine.Physics;
using Nightfray.Game.Npc;
using static Nightfray.Game.Npc.NpcStatusData;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// What each killer can and cannot do, as his panel on the board tells the player: the policeman uses no traps,
/// the woodman carries no bodies, the girl's first blow only kicks a guest down, so she stabs him where he lies, and
/// the ninja is named by whoever sees him, so he melts into a wall while anyone looks his way.
/// </summary>
public static class KillerTraits
{
    /// <summary>Whether he may set off the level's traps.</summary>
    public static bool UsesTraps(NpcStatusData? killer) => killer is null || killer.CanUseTraps;

    /// <summary>Whether he may lift a body and carry it to a hiding place.</summary>
    public static bool Carries(NpcStatusData? killer) =>
        killer is null || (killer.CanCarryBody && killer.PlayerType != PlayerTypeE.Woodman);

    /// <summary>The bot fitted to whichever killer stands in the level.</summary>
    public static IBot Fit(IBot bot, Navigator navigator) => new KillerBot(bot, navigator);
}

/// <summary>A bot's play with the killer's own habits laid over it.</summary>
public sealed class KillerBot(IBot inner, Navigator navigator) : IBot
{
    // The knife's reach, with a little room for the step the kick knocks him back.
    private const float FinishReach = 18;

    public string Name => inner.Name;

    public string Doing =>
        _finishing ? "finishing a kicked guest"
        : _hiding ? $"hiding from {_watchers} by the wall"
        : inner.Doing;

    public IReadOnlyDictionary<string, int> TimeSpent => inner.TimeSpent;

    private bool _finishing;

    public void Decide(World world, Intent intent)
    {
        inner.Decide(world, intent);
        var type = world.Killer?.StatusData?.PlayerType;
        _finishing = type == PlayerTypeE.Girl && KickedInReach(world);
        if (_finishing)
        {
            // Her kick leaves the guest lying stunned: the next blow, once the kick is over, is the stab.
            intent.Clear();
            intent.Taps.Add(Key.E);
        }
        _hiding = type == PlayerTypeE.Ninja && HideFromSight(world, intent);
    }

    // Whoever searches for bodies names a ninja he sees within this reach, and a little margin for his step.
    private const float NinjaSeen = 75 + 12;

    // Against a wall within this reach he melts into it while he stands.
    private const float WallReach = 22;
    private const int WallMask = 3072;

    private bool _hiding;
    private int _watchers;

    /// <summary>
    /// While a guest could see the ninja he stands hidden against a wall, or hurries to the nearest one; a blow,
    /// a carried body, a hunt and a run go on. Gives whether he hides.
    /// </summary>
    private bool HideFromSight(World world, Intent intent)
    {
        var here = world.KillerPosition;
        var status = world.Killer!.StatusData!;
        // A blow under way, a body in his arms, a hunt or any errand he runs for is worth more than hiding.
        if (intent.Taps.Contains(Key.E) || world.KillerCarries || world.Hunted || intent.Sprint)
            return false;
        _watchers = world.People.Count(p => Sees(p, world.Killer, here));
        if (_watchers == 0)
            return false;
        intent.Clear();
        // His grenade's smoke blinds whoever stands round him for a while: the moment to move on.
        if (++_hiddenFrames > SmokeAfter && world.Killer.GetInventory()?.HaveAnyAvaibleItem() == true)
        {
            intent.Taps.Add(Key.F);
            _hiddenFrames = 0;
        }
        // Standing still beside a wall is what hides him: he stops there and lets the wall take him.
        if (status.NearWall || Physics.CheckCircle(here, WallReach, WallMask))
            return true;
        if (NearestWall(here) is { } wall)
        {
            intent.Walk = Vector2.Normalize(wall - here);
            intent.Toward = wall;
            intent.Sprint = true;
        }
        return true;
    }

    // Frames hidden before he throws his smoke, if it is ready.
    private const int SmokeAfter = 120;
    private int _hiddenFrames;

    /// <summary>
    /// A guest who would name the ninja now: one who looks for bodies, is not blinded, stands within reach on the
    /// side he faces, with nothing between.
    /// </summary>
    private static bool Sees(Person p, NpcBase killer, Vector2 here)
    {
        if (p.Dead || p.Asleep || p.Npc.StatusData is not { IsSpecial: false, CanSearchBodies: true, IsBlinded: false })
            return false;
        if (Vector2.Distance(p.Position, here) >= NinjaSeen || !NpcController.PropperDirection(p.Npc, here))
            return false;
        var clip = killer.GetNpcCompsData().Clip;
        return clip is not null
            && Physics.LineOfSight(
                p.Npc.GetReyCastPosition(),
                killer.GetReyCastPosition(),
                clip.Transform,
                NpcController.SightMask
            );
    }

    /// <summary>The nearest floor beside a wall that he walks to straight.</summary>
    private Vector2? NearestWall(Vector2 here)
    {
        for (var r = 4f; r <= 48; r += 4)
        for (var a = 0; a < 16; a++)
        {
            var angle = a * MathF.Tau / 16;
            var p = here + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
            if (navigator.Walkable(p) && Physics.CheckCircle(p, WallReach, WallMask) && !World.WallBetween(here, p))
                return p;
        }
        return null;
    }

    private static bool KickedInReach(World world) =>
        world.People.Any(p =>
            !p.Dead
            && p.Victim
            && p.Npc.StatusData is { IsStuned: true }
            && Vector2.Distance(p.Position, world.KillerPosition) <= FinishReach
        );
}
