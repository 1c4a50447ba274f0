using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Plays a clip on the characters.</summary>
public sealed class LaunchNpcAnimation : ActionTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    public NpcBase.AnimationTypeE AnimationRef = NpcBase.AnimationTypeE.Walk;
    private SharedNpcBaseAi? _sharedAiComp;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        foreach (var (_, npc) in NpcTasks.Live(_sharedAiComp?.Value))
            npc.LaunchAnimation(AnimationRef);
    }
}
