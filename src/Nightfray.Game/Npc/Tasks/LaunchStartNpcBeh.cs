using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Hands the characters back to their start trees.</summary>
public sealed class LaunchStartNpcBeh : NpcListAction
{
    protected override void OnStart()
    {
        foreach (var (host, _) in Targets)
            host.LaunchStartBeh();
    }
}
