namespace Nightfray.Game.Npc;

/// <summary>The level's moving target points.</summary>
public static class TargetTweenController
{
    public enum TargetTweenTypeE
    {
        No = 0,
        RoofKonga = 1,
        RoofDance2 = 2,
    }

    public static void StartTweenByType(TargetTweenTypeE type) { }
}
