namespace Nightfray.Engine.Scenes;

/// <summary>
/// Gives a standing thing of a top-down scene the depth of its base on screen when it starts: world z becomes
/// y ÷ <see cref="Height"/> + <see cref="Base"/>, so whatever stands lower on screen is drawn in front of it.
/// </summary>
public sealed class DepthFromHeight : Component
{
    /// <summary>The height of the scene in world units.</summary>
    public float Height { get; set; } = 360;

    /// <summary>The depth of a thing standing at y = 0.</summary>
    public float Base { get; set; } = 90;

    protected internal override void Start()
    {
        var p = Transform.Position;
        Transform.Position = p with { Z = p.Y / Height + Base };
    }
}
