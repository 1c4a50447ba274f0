using System.Collections;

namespace Nightfray.Engine.Scenes;

/// <summary>
/// A piece of behaviour or data on a scene object. Hooks run in this order: <see cref="Awake"/> (at creation, if
/// the object is active), <see cref="OnEnable"/>, <see cref="Start"/> (before the first step), then each frame
/// <see cref="FixedUpdate"/> (once per fixed step), <see cref="Update"/> and <see cref="LateUpdate"/>; at the end
/// <see cref="OnDisable"/> and <see cref="OnDestroy"/>. A hook that throws is logged and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    /// <summary>Whether the hooks of this component run. Turning it off calls <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!GameObject.ActiveInHierarchy || !Awoken)
                return;
            if (value)
                Lifecycle.Enable(this);
            else
                Lifecycle.Disable(this);
        }
    }

    /// <summary>Enabled and on an object that is active with all its parents.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal ComponentHooks Hooks => ComponentHooks.For(GetType());
    internal List<Routine>? Routines { get; set; }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>The window gained or lost focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>The program is about to quit.</summary>
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Runs a routine that waits between steps; it ends with its component or when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator routine) => Routine.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (Routines is null)
            return;
        foreach (var r in Routines.ToArray())
            r.Stop();
    }

    public override string ToString() => $"{GameObject.Name} ({GetType().Name})";
}
