/*
 * Advances the rigid bodies by one step and turns the pairs that touch into listener calls. Step
 * moves the listed bodies, records their contacts and the trigger overlaps found through
 * PhysicsWorld, then compares the pair keys in _current with those in _previous to choose Enter,
 * Stay or Exit. Dispatch passes each result to both objects of the pair. AddBody and
 * PhysicsWorld.Add both see to it that the single instance is in the GameLoop, and
 * PhysicsWorld.Reset clears the state held here.
 */
using System.Numerics;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Physics;

/// <summary>
/// The physics step, after the components' fixed-step hooks: rigid bodies move, then triggers and contacts are
/// compared with the last step and reported as enter, stay and exit. Reports go out after all moves are done,
/// so a listener may destroy or move anything.
/// </summary>
public sealed class PhysicsSystem : IEngineSystem
{
    public static readonly PhysicsSystem Instance = new();
    private static bool _registered;

    /// <summary>
    /// Kept in the order the bodies were added, which is also the order in which they step.
    /// </summary>
    private readonly List<RigidBody> _bodies = [];
    /// <summary>
    /// Contacts of the last step, by pair key; it swaps roles with _current each step, so neither
    /// dictionary is rebuilt.
    /// </summary>
    private Dictionary<long, Contact> _previous = [];
    private Dictionary<long, Contact> _current = [];
    private readonly List<(Contact Contact, Phase Phase)> _events = [];

    private PhysicsSystem() { }

    public int Order => 100;

    internal static void EnsureRegistered()
    {
        if (_registered)
            return;
        // Reset leaves this flag set, so the instance is handed to the GameLoop only once.
        _registered = true;
        GameLoop.AddSystem(Instance);
    }

    internal void AddBody(RigidBody body)
    {
        EnsureRegistered();
        if (!_bodies.Contains(body))
            _bodies.Add(body);
    }

    internal void RemoveBody(RigidBody body) => _bodies.Remove(body);

    internal void Reset()
    {
        // With _previous emptied as well, contacts that were still open get no exit report.
        _bodies.Clear();
        _previous.Clear();
        _current.Clear();
        _events.Clear();
    }

    public void AfterFixedStep() => Step(Time.FixedDeltaTime);

    /// <summary>One physics step of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        _current.Clear();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.Step(dt);
            // A body without a shape still moves but records no contacts.
            var own = body.Shape;
            if (own is null)
                continue;
            foreach (var (other, normal) in body.StepContacts)
                Record(own, other, normal, body, trigger: false);
        }
        // Runs after the last body has moved, so overlaps are judged on this step's final
        // positions.
        FindTriggerOverlaps();

        foreach (var (key, contact) in _current)
            _events.Add((contact, _previous.ContainsKey(key) ? Phase.Stay : Phase.Enter));
        // Pairs missing from this step exit, carrying the normal and body from the step in which
        // they last touched. This has to come before the swap, while _previous still means the
        // step before.
        foreach (var (key, contact) in _previous)
            if (!_current.ContainsKey(key))
                _events.Add((contact, Phase.Exit));
        (_previous, _current) = (_current, _previous);

        // Listeners may start further queries or steps; they see a fresh list each time.
        var count = _events.Count;
        for (var i = 0; i < count; i++)
            Dispatch(_events[i].Contact, _events[i].Phase);
        _events.RemoveRange(0, count);
    }

    private void FindTriggerOverlaps()
    {
        var triggers = PhysicsWorld.Triggers;
        for (var i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            // Gather syncs too, but the cached shape is read before that call and must already be
            // current.
            PhysicsWorld.Sync();
            var shape = trigger.Cached;
            // Gather picks candidates by their bounds only, so the exact overlap test must follow.
            // Other triggers are skipped, so two triggers do not report each other.
            foreach (var other in PhysicsWorld.Gather(shape.Bounds, PhysicsWorld.CollidingLayers(trigger.Layer)))
                if (!other.IsTrigger && PhysicsWorld.MayCollide(trigger, other) && other.Cached.Overlaps(shape))
                    Record(trigger, other, Vector2.Zero, null, trigger: true);
        }
    }

    private void Record(Collider a, Collider b, Vector2 normal, RigidBody? body, bool trigger)
    {
        // The smaller id goes into the upper half, so ids 3 and 7 give the same key whichever
        // collider comes first.
        var key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
        // The first record of a pair wins: if two bodies report each other, the normal and body of
        // the one stepped first are kept.
        _current.TryAdd(key, new Contact(a, b, normal, body, trigger));
    }

    private static void Dispatch(Contact c, Phase phase)
    {
        if (c.Trigger)
        {
            NotifyTrigger(c.A.GameObject, c.B, phase);
            NotifyTrigger(c.B.GameObject, c.A, phase);
        }
        else
        {
            // Each side is given the other collider first, and the normal is negated for the
            // second object so that it reads the same way from both ends.
            NotifyCollision(c.A.GameObject, new Collision(c.B, c.A, c.Normal, c.Body), phase);
            NotifyCollision(c.B.GameObject, new Collision(c.A, c.B, -c.Normal, c.Body), phase);
        }
    }

    private static void NotifyTrigger(GameObject obj, Collider other, Phase phase)
    {
        // An earlier report of the same step may have destroyed the object.
        if (obj.IsDestroyed)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerListener l || !components[i].IsActiveAndEnabled)
                continue;
            // A listener that throws is logged, and the ones after it still get their report.
            try
            {
                switch (phase)
                {
                    case Phase.Enter:
                        l.OnTriggerEnter(other);
                        break;
                    case Phase.Stay:
                        l.OnTriggerStay(other);
                        break;
                    default:
                        l.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{obj.Name}.{components[i].GetType().Name} trigger report: {e.Message}");
            }
        }
    }

    private static void NotifyCollision(GameObject obj, Collision collision, Phase phase)
    {
        if (obj.IsDestroyed)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ICollisionListener l || !components[i].IsActiveAndEnabled)
                continue;
            try
            {
                switch (phase)
                {
                    case Phase.Enter:
                        l.OnCollisionEnter(collision);
                        break;
                    case Phase.Stay:
                        l.OnCollisionStay(collision);
                        break;
                    default:
                        l.OnCollisionExit(collision);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{obj.Name}.{components[i].GetType().Name} collision report: {e.Message}");
            }
        }
    }

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>
    /// For a trigger pair, A is the trigger, Normal is zero and Body is null; otherwise A is the
    /// shape of Body.
    /// </summary>
    private readonly record struct Contact(Collider A, Collider B, Vector2 Normal, RigidBody? Body, bool Trigger);
}
