using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Hands the characters to the tree of the point they stand on, or to their default tree.</summary>
public sealed class LaunchNpcCurrNodeBeh : NpcListAction
{
    protected override void OnStart()
    {
        foreach (var (host, _) in Targets)
            host.LaunchCurrTargetBeh();
    }
}
