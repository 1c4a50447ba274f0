namespace Nightfray.Engine;

/// <summary>
/// Base of everything that lives in a scene and can be destroyed. A destroyed object stays reachable from old
/// references, so code asks <see cref="EngineObjectExtensions.Exists"/> instead of comparing with null.
/// </summary>
public abstract class EngineObject
{
    private static int _nextInstanceId = 1;

    /// <summary>
    /// While set, every object made is noted here, weakly: a long run that counts which destroyed objects are
    /// still reachable finds what outlives its scene.
    /// </summary>
    public static List<WeakReference<EngineObject>>? Census { get; set; }

    protected EngineObject()
    {
        InstanceId = _nextInstanceId++;
        Census?.Add(new WeakReference<EngineObject>(this));
    }

    /// <summary>Unique for the process; never reused.</summary>
    public int InstanceId { get; }

    /// <summary>Set once the object has been destroyed; it is then inert.</summary>
    public bool IsDestroyed { get; internal set; }
}

public static class EngineObjectExtensions
{
    /// <summary>True for a reference that is set and not destroyed: the one test for "none" in game code.</summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) =>
        obj is not null && !obj.IsDestroyed;
}
