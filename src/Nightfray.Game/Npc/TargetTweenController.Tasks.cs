namespace Nightfray.Game.Npc;

// The loops of moving points that a tree can set going.
public sealed partial class TargetTweenController
{
    public enum TargetTweenTypeE
    {
        No = 0,
        RoofKonga = 1,
        RoofDance2 = 2,
    }

    public void StartTweenByType(TargetTweenTypeE type) { }
}
