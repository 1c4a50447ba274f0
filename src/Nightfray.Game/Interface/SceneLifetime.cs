namespace Nightfray.Game.Interface;

/// <summary>Tells its owner when the object it sits on is destroyed, as it is with its scene.</summary>
public sealed class SceneLifetime : Component
{
    public event Action? Ended;

    /// <summary>The object's own lifetime, added the first time it is asked for.</summary>
    public static SceneLifetime Of(GameObject obj) =>
        obj.GetComponent<SceneLifetime>() ?? obj.AddComponent<SceneLifetime>();

    protected override void OnDestroy()
    {
        Ended?.Invoke();
        Ended = null;
    }
}
