namespace Nightfray.Game.Objects;

/// <summary>The casino pool's pipe: a way through the water that a worker comes to seal if the police chase the killer in.</summary>
public sealed class UObjSwimmingPoolPipeEnterAi : PoolPassage
{
    public override void Init(GameObject clip)
    {
        base.Init(clip);
        StatusBarText = "enter or exit the water";
    }

    protected override void AfterSqueezeStarted() => SpawnMarioEvent();
}
