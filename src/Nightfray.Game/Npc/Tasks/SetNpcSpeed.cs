/*
 * On start, each target's speed is set from SpeedPredefined, with 1.2 as the second argument
 * whatever the kind.
 */
using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Sets the characters' walking speed by kind.</summary>
public sealed class SetNpcSpeed : NpcListAction
{
    public NpcParamsData.SpeedE SpeedPredefined = NpcParamsData.SpeedE.No;
    public int SpeedValue = 1;

    protected override void OnStart()
    {
        foreach (var (_, npc) in Targets)
            npc.SetCurrSpeed(SpeedPredefined, 1.2f);
    }
}
