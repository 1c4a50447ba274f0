/*
 * Draws a random entry of NewTree for each live character, or uses the kind in TreeByType, and
 * queues the switch as a delayed task. The choice is made at start; only the launch waits.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Core;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Switches the characters to another tree, each after its own short random delay.</summary>
public sealed class LoadAndRunNewTree : ActionTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    public List<TreeAsset?> NewTree = [];
    public BehaviourController.TreeBehE TreeByType = BehaviourController.TreeBehE.None;
    private List<NpcBaseAi> _aiCompList = [];

    protected override void OnStart()
    {
        // A missing or null variable leaves the list from the previous start in use.
        if (NpcTasks.Find(this, NpcCacheVar)?.Value is { } list)
            _aiCompList = list;
        foreach (var (host, npc) in NpcTasks.Live(_aiCompList))
        {
            // NewTree counts only while TreeByType is None; an empty NewTree also takes the other
            // branch.
            if (TreeByType == BehaviourController.TreeBehE.None && NewTree.Count > 0)
            {
                var entry = NewTree[Rng.Range(0, NewTree.Count)];
                // A null entry leaves this character's chains and tree untouched.
                if (entry is null)
                    continue;
                npc.AddLog("ProcessNpc: random");
                host.StopAllChains(true);
                FrameCreator.AddDelayedTask(
                    Rng.Range(1, 20),
                    "NewBehTree",
                    () => BehaviourController.RunNewBehTree(host, entry)
                );
            }
            else
            {
                var kind = TreeByType;
                FrameCreator.AddDelayedTask(
                    Rng.Range(1, 20),
                    "NewBehTree",
                    () => BehaviourController.LoadAndRunTree(host, kind)
                );
            }
        }
    }
}
