using System.Numerics;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The marina yacht's last night in port: it sails three minutes in, and two dozen guests must be dead by then, a
/// kill every seven seconds. Every caller runs past the gangway to the telephone on the quay, so the telephone is
/// still where he waits, but not for long: he ranges over the ship soon and far, kills where a few may see (each of
/// them a caller who runs to him), hides no body, walks past bodies and leaves one only where its finder would
/// outrun him to the telephone, and sets off the yacht's vent and buffet when he passes them. When the police come
/// to the quay he gets aboard; he runs only once they are actually after him, round the deckhouse.
/// </summary>
public static class MarinaRush
{
    /// <summary>Whether the night is the yacht's three-minute one, its timer running.</summary>
    public static bool On =>
        LevelManager.Level == LevelManager.Levels.DevLvl06YachtBonus && LevelTimerController.Instance is not null;

    /// <summary>How many onlookers he bears at a kill on the ship, and at the end of the night all the few left.</summary>
    public static int WitnessesBorne => NpcController.GetLiveKillableNpcCount() <= FewLeft ? FewLeft : 3;

    // With this few left the night is won before a call that names him brings a policeman onto him.
    private const int FewLeft = 6;

    /// <summary>Frames by the telephone with nobody coming to it before he goes hunting on the ship.</summary>
    public const int CampPatience = 240;

    /// <summary>Frames he hunts on the ship before he goes back to the telephone.</summary>
    public const int CampRest = 600;

    /// <summary>How much faster than on other nights his reach from the telephone grows while nobody comes.</summary>
    public const int CampRange = 8;

    /// <summary>How many may see a kill near the telephone: each runs to it, to him, and dies there.</summary>
    public const int CampWitnesses = 2;

    /// <summary>
    /// Whether he must run: only when the police hunt him, or a call that names him is sure to go through. Police
    /// arriving while a witness lives cost a minute of hiding on other nights; here that minute is a third of the
    /// night, and the police who come to look round the bodies are kept clear of rather than hidden from.
    /// </summary>
    public static bool MustRun(World world, bool lostCall) => world.Hunted || lostCall;

    // Within this of the telephone whoever finds a body and runs to call comes to him.
    private const float TelephoneReach = 200;

    /// <summary>
    /// Whether he may stay by a fresh body here: by the telephone, where whoever finds it runs to call and comes to
    /// him. Anywhere else on the ship a finder outruns him to the quay.
    /// </summary>
    public static bool ByTheTelephone(World world, Vector2 at) =>
        On && world.Telephone is { } phone && Vector2.Distance(phone, at) < TelephoneReach;

    /// <summary>
    /// Frames he waits out police come to look round the bodies: none. The quay by the telephone, where they get out
    /// and where the bodies lie, is where he stays away from; on the ship he hunts where no policeman stands.
    /// </summary>
    public const int PolicePatience = 0;

    // The walkways round the deckhouse: the aft deck, the near walkway, the sun deck and the far walkway make one
    // ring, along the open floor of each; the deckhouse's walls leave the two long walkways narrow.
    private const float RingLeft = 165;
    private const float RingRight = 490;
    private const float RingBottom = 104;
    private const float RingTop = 304;
    private const float RingWidth = RingRight - RingLeft;
    private const float RingHeight = RingTop - RingBottom;

    /// <summary>The length of the ring round the deckhouse.</summary>
    public const float Ring = 2 * (RingWidth + RingHeight);

    /// <summary>Whether a point lies on the ship, above the quay's edge.</summary>
    public static bool Aboard(Vector2 at) => at.Y > 90 && at.X > 60 && at.X < 560;

    /// <summary>How far round the ring a point lies, counting from its near aft corner toward the bow.</summary>
    public static float AlongRing(Vector2 at)
    {
        var x = Math.Clamp(at.X, RingLeft, RingRight);
        var y = Math.Clamp(at.Y, RingBottom, RingTop);
        var toSides = MathF.Min(x - RingLeft, RingRight - x);
        var toEnds = MathF.Min(y - RingBottom, RingTop - y);
        if (toEnds <= toSides)
            return y - RingBottom < RingTop - y ? x - RingLeft : 2 * RingWidth + RingHeight - (x - RingLeft);
        return x - RingLeft < RingRight - x ? Ring - (y - RingBottom) : RingWidth + (y - RingBottom);
    }

    /// <summary>The point of the ring this far round it.</summary>
    public static Vector2 RingPoint(float along)
    {
        var t = ((along % Ring) + Ring) % Ring;
        if (t < RingWidth)
            return new Vector2(RingLeft + t, RingBottom);
        t -= RingWidth;
        if (t < RingHeight)
            return new Vector2(RingRight, RingBottom + t);
        t -= RingHeight;
        if (t < RingWidth)
            return new Vector2(RingRight - t, RingTop);
        return new Vector2(RingLeft, RingTop - (t - RingWidth));
    }

    /// <summary>
    /// The yacht's own devices that he sets off from where he stands: the steam vent by the disco's door, which scalds
    /// whoever dances into its mouth for a few seconds, and the salon's buffet, which once laced poisons whoever helps
    /// himself for a minute.
    /// </summary>
    public static readonly IReadOnlySet<Kind> Strike = new HashSet<Kind> { Kind.Fume, Kind.PoisonedFood };

    /// <summary>
    /// How far from its strike point a device of the yacht reaches, where the device does not show it: a step from
    /// the vent's mouth, and the length of the buffet's table. Null for any other.
    /// </summary>
    public static float? Reach(Kind kind) =>
        !On ? null
        : kind == Kind.Fume ? 15
        : kind == Kind.PoisonedFood ? 40
        : null;

    /// <summary>How far he goes out of his way to a device with a guest in its reach: a few steps, no more.</summary>
    public const float TrapWalk = 50;

    /// <summary>How far ahead along the ring he aims while running round it.</summary>
    public const float RingLead = 110;
}

public sealed partial class CarefulBot
{
    // Where he waits for the police to finish on the quay: the sun deck, the walk farthest from the gangway.
    private static readonly Vector2 SunDeck = new(495, 215);

    /// <summary>
    /// With the police come to the quay, where the telephone and its bodies are, he gets onto the ship before a
    /// policeman is out of the car to see him by them, and hunts there. Gives false once aboard.
    /// </summary>
    private bool GetAboard(World world, Intent intent)
    {
        var here = world.KillerPosition;
        if (MarinaRush.Aboard(here))
            return false;
        intent.Sprint = true;
        WalkTo(world, SunDeck, intent, p => Danger(world, p));
        return true;
    }

    /// <summary>
    /// Runs from the police on the yacht. On the quay, a dead end either side of the gangway, he gets aboard before
    /// a policeman is out of the car. Aboard, he runs round the deckhouse: the policeman on his heels never cuts the
    /// ring short, and once the chase runs out he is out of sight on its far side. Until a policeman is on foot he
    /// makes for the sun deck, the walk farthest from the gangway. Gives false on the quay with a policeman on foot.
    /// </summary>
    private bool RoundTheDeckhouse(World world, Intent intent, Vector2 threat, bool onFoot)
    {
        var here = world.KillerPosition;
        if (!MarinaRush.Aboard(here))
            return !onFoot && GetAboard(world, intent);
        if (!onFoot)
        {
            intent.Sprint = false;
            WalkTo(world, SunDeck, intent, p => Danger(world, p));
            return true;
        }
        var mine = MarinaRush.AlongRing(here);
        var ring = MarinaRush.Ring;
        var ahead = ((mine - MarinaRush.AlongRing(threat)) % ring + ring) % ring;
        var way = ahead < ring / 2 ? 1 : -1;
        var goal = MarinaRush.RingPoint(mine + way * MarinaRush.RingLead);
        intent.Sprint = Distance(threat, here) < 110;
        WalkTo(world, goal, intent, p => Danger(world, p));
        return true;
    }
}
