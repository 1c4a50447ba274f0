using Nightfray.Engine.Physics;

namespace Nightfray.Game.Player;

/// <summary>Tells a weapon instance of the colliders its object touches.</summary>
public sealed class WeaponInstCollisionListener : Component, ICollisionListener
{
    private WeaponInstBase? _baseInstComp;

    public void Init(WeaponInstBase baseInstComp) => _baseInstComp = baseInstComp;

    public void OnCollisionEnter(Collision collision) => _baseInstComp?.CollisionImpulse(collision);
}
