namespace Nightfray.Game.Effects;

/// <summary>A sound name that level data may put on an object.</summary>
public sealed class PlaySoundString : Component
{
    public string sound = "";
}
