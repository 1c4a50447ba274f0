namespace Nightfray.Game.Npc.Tasks;

/// <summary>Tests that each character stands in its own area, which always holds.</summary>
public sealed class InArea : NpcListCondition
{
    protected override void OnStart()
    {
        _returnCondition = true;
        foreach (var (_, npc) in Characters())
        {
            if (!_returnCondition)
                break;
            LogStart(npc);
            _returnCondition = NpcController.InArea(npc, npc.GetArea());
        }
    }
}
