/*
 * Moves each live character that has the wanted alternative set over to it and starts
 * `MainAnimation`. OnStart does the work, and OnUpdate only reports `_actIsCompleted`, one flag
 * shared by the whole list.
 */
using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Switches the characters to one of their alternative clip sets and plays a clip from it.</summary>
public sealed class LaunchAlternativeAnimation : ConditionalTask
{
    public string NpcCacheVar = NpcTasks.SelfVar;
    public AlternativeAnimation.AnimationTypeE AlternativeAnimationType = AlternativeAnimation.AnimationTypeE.Default;
    public NpcBase.AnimationTypeE MainAnimation = NpcBase.AnimationTypeE.Walk;
    private SharedNpcBaseAi? _sharedAiComp;
    private bool _actIsCompleted;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        foreach (var (_, npc) in NpcTasks.Live(_sharedAiComp?.Value))
        {
            var alt = npc.npcBaseAlternativeAnimation;
            if (!alt.Exists())
            {
                _actIsCompleted = false;
                continue;
            }
            // A character without the wanted set keeps its present clips and has no say in the
            // result.
            if (!alt.HasAnimation(AlternativeAnimationType))
                continue;
            // The set is switched before the launch, so that the clip is taken from the new set.
            alt.SwitchAnimationToType(AlternativeAnimationType);
            npc.LaunchAnimation(MainAnimation);
            _actIsCompleted = true;
        }
    }

    protected override TaskResult OnUpdate() => _actIsCompleted ? TaskResult.Success : TaskResult.Failure;
}
