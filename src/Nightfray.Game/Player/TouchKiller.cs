using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>The killer's touch requests, which the input facade reads beside keys and pad.</summary>
public static partial class TouchKiller
{
    public static bool Use;
    public static bool Attack;
    public static bool Dance;
    public static bool Rapid;
    public static bool UseItem;
    public static bool PickUp;

    /// <summary>The tapped walk is under way.</summary>
    public static bool Walk;

    /// <summary>The virtual stick: unit length or zero.</summary>
    public static Vector2 Shift;

    /// <summary>Stores only the flags given.</summary>
    public static void Set(
        bool? attack = null,
        bool? use = null,
        bool? dance = null,
        bool? useItem = null,
        bool? pickUp = null,
        bool? rapid = null
    )
    {
        Attack = attack ?? Attack;
        Use = use ?? Use;
        Dance = dance ?? Dance;
        UseItem = useItem ?? UseItem;
        PickUp = pickUp ?? PickUp;
        Rapid = rapid ?? Rapid;
    }

    /// <summary>Lets go of the gesture flags and the stick; buttons that track their own finger keep theirs.</summary>
    public static void Reset()
    {
        Attack = false;
        Dance = false;
        PickUp = false;
        Shift = Vector2.Zero;
    }

    public static void SetShift(Vector2 v) => Shift = v.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(v);

    public static void PlayerFlip(bool flip) => NpcController.GetPlayer()?.Flipped(flip);
}
