namespace Nightfray.Game.Npc;

/// <summary>The tweens that move target points.</summary>
public sealed partial class TargetTweenController
{
    private TargetTweenController() { }

    public static TargetTweenController Instance { get; } = new();

    public void ResetTargetTweenController() { }
}
