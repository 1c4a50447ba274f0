namespace Nightfray.Game.Interface;

/// <summary>The host of the gesture dispatcher in a scene: calls its action once per rendered frame.</summary>
public sealed class GesturesCreator : Component
{
    private Action? _action;

    public void AddListener(Action action) => _action = action;

    protected override void Update() => _action?.Invoke();
}
