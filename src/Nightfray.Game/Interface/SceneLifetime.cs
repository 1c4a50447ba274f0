namespace Nightfray.Game.Interface;

/// <summary>Tells its owner when the object it sits on is destroyed, as it is with its scene.</summary>
public sealed class SceneLifetime : Component
{
    public event Action? Ended;

    protected override void OnDestroy()
    {
        Ended?.Invoke();
        Ended = null;
    }
}
