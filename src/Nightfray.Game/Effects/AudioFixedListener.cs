namespace Nightfray.Game.Effects;

/// <summary>
/// The one listening point. It follows the player's body after every frame's updates and stays where it was when
/// the body goes. Sound is not positional, so where it stands changes no loudness.
/// </summary>
public sealed class AudioFixedListener : Component
{
    internal GameObject? _parent;

    public void InitParent(GameObject? parent) => _parent = parent;

    protected override void LateUpdate()
    {
        if (_parent.Exists())
            Transform.Position = _parent.Transform.Position;
    }
}
