namespace Nightfray.Engine.Physics;

/// <summary>The physics layers the game uses, and masks built from them.</summary>
public static class Layers
{
    public const int UsableObjects = 8;
    public const int Characters = 9;

    /// <summary>Walls that stop movement but not sight, such as low fences.</summary>
    public const int BlocksMovement = 10;

    /// <summary>Walls that stop both movement and sight.</summary>
    public const int BlocksMovementAndSight = 11;

    /// <summary>Things that stop sight but can be walked through, such as curtains.</summary>
    public const int BlocksSight = 12;

    public const int All = ~0;

    /// <summary>The default mask of characters and thrown bodies: everything that blocks movement.</summary>
    public const int MovementBlockers = (1 << BlocksMovement) | (1 << BlocksMovementAndSight);

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var m = 0;
        foreach (var l in layers)
            m |= 1 << l;
        return m;
    }
}
