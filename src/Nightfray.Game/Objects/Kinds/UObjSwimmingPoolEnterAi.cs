namespace Nightfray.Game.Objects;

/// <summary>The pool ladder: into the water and out again.</summary>
public sealed class UObjSwimmingPoolEnterAi : PoolPassage
{
    public override void Init(GameObject clip)
    {
        base.Init(clip);
        StatusBarText = "Enter Or Exit The Water";
    }
}
