using System.Numerics;

namespace Nightfray.Engine.Physics;

/// <summary>A rigid body's touch with a collider that blocks it, as one side sees it.</summary>
public readonly record struct Collision(Collider Collider, Collider OtherCollider, Vector2 Normal, RigidBody? Body)
{
    /// <summary>The object met: the other collider's body's object, else its own.</summary>
    public Scenes.GameObject GameObject => Collider.HitObject;
}

/// <summary>
/// A component that hears of rigid-body contacts of colliders on its object. Stay and exit are optional.
/// </summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionStay(Collision collision) { }

    void OnCollisionExit(Collision collision) { }
}

/// <summary>
/// A component that hears of solid colliders entering, staying in and leaving a trigger on its object, or of
/// triggers its own solid colliders enter. Stay and exit are optional.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}

public enum ForceMode
{
    /// <summary>A force in mass·units/s², acting for one fixed step.</summary>
    Force,

    /// <summary>A change of momentum, applied at once at the next step.</summary>
    Impulse,
}

[Flags]
public enum CollisionFlags
{
    None = 0,

    /// <summary>The move was stopped or turned by a blocking collider.</summary>
    Sides = 1,
}
