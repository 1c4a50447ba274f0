namespace Nightfray.Engine.Sprites;

/// <summary>One frame of a clip: a sprite, and optionally an event raised when the frame is reached.</summary>
public sealed class AnimationFrame
{
    public required SpriteCollection Collection { get; init; }

    public required int SpriteId { get; init; }

    public bool TriggerEvent { get; init; }

    public string EventInfo { get; init; } = "";

    public int EventInt { get; init; }
}
