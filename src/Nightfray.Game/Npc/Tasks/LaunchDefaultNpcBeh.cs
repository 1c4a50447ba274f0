using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Hands the characters back to their default trees.</summary>
public sealed class LaunchDefaultNpcBeh : ActionTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        foreach (var (host, _) in NpcTasks.Live(_sharedAiComp?.Value))
            host.LaunchDefaultBeh();
    }
}
