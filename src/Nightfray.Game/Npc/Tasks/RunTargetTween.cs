namespace Nightfray.Game.Npc.Tasks;

/// <summary>Sets a loop of moving target points going, once per listed character.</summary>
public sealed class RunTargetTween : OnceActTask
{
    public TargetTweenController.TargetTweenTypeE targetTweenType = TargetTweenController.TargetTweenTypeE.No;

    protected override void Act()
    {
        foreach (var _ in Targets)
            TargetTweenController.Instance.StartTweenByType(targetTweenType);
        ActIsCompleted = true;
    }
}
