using System.Numerics;
using Nightfray.Engine.Input;
using Nightfray.Game.Npc;
using static Nightfray.Game.Npc.NpcStatusData;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// What each killer can and cannot do, as his panel on the board tells the player: the policeman uses no traps,
/// the woodman carries no bodies, and the girl's first blow only kicks a guest down, so she stabs him where he lies.
/// </summary>
public static class KillerTraits
{
    /// <summary>Whether he may set off the level's traps.</summary>
    public static bool UsesTraps(NpcStatusData? killer) => killer is null || killer.CanUseTraps;

    /// <summary>Whether he may lift a body and carry it to a hiding place.</summary>
    public static bool Carries(NpcStatusData? killer) =>
        killer is null || (killer.CanCarryBody && killer.PlayerType != PlayerTypeE.Woodman);

    /// <summary>The bot fitted to whichever killer stands in the level.</summary>
    public static IBot Fit(IBot bot) => new KillerBot(bot);
}

/// <summary>A bot's play with the killer's own habits laid over it.</summary>
public sealed class KillerBot(IBot inner) : IBot
{
    // The knife's reach, with a little room for the step the kick knocks him back.
    private const float FinishReach = 18;

    public string Name => inner.Name;

    public string Doing => _finishing ? "finishing a kicked guest" : inner.Doing;

    public IReadOnlyDictionary<string, int> TimeSpent => inner.TimeSpent;

    private bool _finishing;

    public void Decide(World world, Intent intent)
    {
        inner.Decide(world, intent);
        _finishing = world.Killer?.StatusData?.PlayerType == PlayerTypeE.Girl && KickedInReach(world);
        if (!_finishing)
            return;
        // Her kick leaves the guest lying stunned: the next blow, once the kick is over, is the stab.
        intent.Clear();
        intent.Taps.Add(Key.E);
    }

    private static bool KickedInReach(World world) =>
        world.People.Any(p =>
            !p.Dead
            && p.Victim
            && p.Npc.StatusData is { IsStuned: true }
            && Vector2.Distance(p.Position, world.KillerPosition) <= FinishReach
        );
}
