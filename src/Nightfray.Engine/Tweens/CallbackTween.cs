namespace Nightfray.Engine.Tweens;

/// <summary>A tween of no length that runs an action when it is reached: the callbacks of sequences.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(Action action) => OnComplete(action);

    protected override void Begin() { }

    protected override void Apply(float progress) { }
}
