using System.Numerics;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// The careful player's tactics for the haunted manor. Its telephone stands in the library, whose only door opens
/// onto the kitchen and the crowd round the punch bowl: a guest killed in the kitchen dies before that crowd, whoever
/// of them sees it names him, and the rest set on him in the doorway with the police on their way to a room that
/// has no other way out. While he holds the telephone he keeps to the library and lets the callers come to him.
/// </summary>
public static class HalloweenTactics
{
    // The library's floor, inside its walls.
    private static readonly Vector2 LibraryMin = new(30, 244);
    private static readonly Vector2 LibraryMax = new(140, 320);

    /// <summary>Whether a point lies beyond the room he keeps to while he holds the telephone here.</summary>
    public static bool BeyondCamp(Vector2 at) =>
        LevelManager.Level == LevelManager.Levels.DevLv09Halloween
        && (at.X < LibraryMin.X || at.X > LibraryMax.X || at.Y < LibraryMin.Y || at.Y > LibraryMax.Y);

    /// <summary>
    /// Where he waits for callers here: on the clear floor between the reading table and the door, an arm's length
    /// from where a caller stands at the receiver, out of the line through the door from the kitchen. The table
    /// and the telephone on it leave no floor beside the receiver itself, and behind the table he is a walk round it
    /// from the caller. Null elsewhere.
    /// </summary>
    public static Vector2? CampSpot =>
        LevelManager.Level == LevelManager.Levels.DevLv09Halloween ? new Vector2(118, 252) : null;

    // The grounds round the manor: the front yard, the graveyard, the lane behind and the strip along the west wall,
    // which join in a ring round the house.
    private static readonly (Vector2 Min, Vector2 Max)[] Grounds =
    [
        (new(0, 30), new(640, 90)),
        (new(430, 90), new(640, 360)),
        (new(0, 320), new(430, 360)),
        (new(0, 90), new(30, 320)),
    ];

    /// <summary>
    /// Whether a place to run to from the police lies inside the house here, where the policeman who looks round
    /// finds him in a room with one door and nowhere to go (every room but the hall and the kitchen has one); out
    /// in the grounds the ring round the house always leaves a way on, and the walls between break the
    /// policeman's sight. False elsewhere.
    /// </summary>
    public static bool Indoors(Vector2 at) =>
        LevelManager.Level == LevelManager.Levels.DevLv09Halloween
        && !Grounds.Any(g => at.X >= g.Min.X && at.X <= g.Max.X && at.Y >= g.Min.Y && at.Y <= g.Max.Y);

    // With this few left they keep to the far rooms and nobody comes to the telephone any more.
    private const int FewLeft = 6;

    /// <summary>
    /// Frames he holds the telephone here with nobody coming to die before he goes to find one: a minute while the
    /// house is full, since from anywhere but the library's neighbours a caller reaches the receiver before him and
    /// the police who come then find him in a house with one way out; the usual wait once only a few are left.
    /// Null elsewhere.
    /// </summary>
    public static int? CampPatience =>
        LevelManager.Level == LevelManager.Levels.DevLv09Halloween && NpcController.GetLiveKillableNpcCount() > FewLeft
            ? 60 * 60
            : null;

    /// <summary>Whether he leaves the devices about the house alone while he holds the telephone.</summary>
    public static bool CampsWithoutTraps => LevelManager.Level == LevelManager.Levels.DevLv09Halloween;
}
