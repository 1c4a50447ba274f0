using Nightfray.Engine.Hosting;

namespace Nightfray.Engine.Tweens;

/// <summary>Steps the running tweens once per rendered frame, after the components' updates.</summary>
public sealed class TweenSystem : IEngineSystem
{
    public int Order => 100;

    public void Update() => Tweens.Step();
}
