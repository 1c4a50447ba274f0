using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Hands the characters back to their default trees.</summary>
public sealed class LaunchDefaultNpcBeh : NpcListAction
{
    protected override void OnStart()
    {
        foreach (var (host, _) in Targets)
            host.LaunchDefaultBeh();
    }
}
