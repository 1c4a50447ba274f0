using System.Numerics;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Player;

/// <summary>The touch flags and the virtual stick that the killer's input reads alongside keys and pad.</summary>
public static class TouchKiller
{
    private static readonly Vector2 ScreenCentre = new(320, 180);

    public static bool Use;
    public static bool Attack;
    public static bool Dance;
    public static bool Rapid;
    public static bool UseItem;
    public static bool PickUp;

    /// <summary>The killer is walking to the tap-to-move marker.</summary>
    public static bool Walk;

    /// <summary>The virtual stick: unit length, or zero.</summary>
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

    /// <summary>Ends the gestures that last while a finger is down; a sprint, a use and a walk run on.</summary>
    public static void Reset()
    {
        Attack = false;
        Dance = false;
        PickUp = false;
        Shift = Vector2.Zero;
    }

    public static void SetShift(Vector2 v) => Shift = v.Length() > 0.00001f ? Vector2.Normalize(v) : Vector2.Zero;

    public static Vector2 KillerPosition() =>
        NpcController.GetPlayerLogic() is { } logic && logic.Exists()
            ? new Vector2(logic.Transform.Position.X, logic.Transform.Position.Y)
            : ScreenCentre;

    /// <summary>The killer's place as fractions of the game camera's view.</summary>
    public static Vector2 KillerPositionNormalize() => TouchCamerasValue.GetGameObjNormalizePos(KillerPosition());

    public static void PlayerFlip(bool flip) => NpcController.GetPlayer()?.Flipped(flip);
}
