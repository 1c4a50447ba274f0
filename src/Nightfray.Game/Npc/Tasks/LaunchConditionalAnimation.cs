/*
 * Starts `AnimationRef` on each live character and holds the tree until `_actIsCompleted` rises.
 * With `Immediately` that happens inside OnStart; with `OnComplete` the first animator to report
 * an ended clip raises it, and the others may still be playing.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Trees;

namespace Nightfray.Game.Npc.Tasks;

/// <summary>Plays a clip and, with `OnComplete`, runs until a clip ends on one of the characters' animators.</summary>
public sealed class LaunchConditionalAnimation : ConditionalTask
{
    public enum CompleteEventE
    {
        Immediately = 0,
        OnComplete = 1,
    }

    public string NpcCacheVar = NpcTasks.SelfVar;
    public NpcBase.AnimationTypeE AnimationRef = NpcBase.AnimationTypeE.Walk;
    public CompleteEventE CompleteType = CompleteEventE.Immediately;
    private SharedNpcBaseAi? _sharedAiComp;
    private bool _actIsCompleted;
    /// <summary>
    /// One handler serves all the animators and ignores which clip ended; OnStart assigns it, which
    /// replaces the animator's earlier handler.
    /// </summary>
    private readonly Action<SpriteAnimator, AnimationClip> _completed;

    public LaunchConditionalAnimation() => _completed = (_, _) => _actIsCompleted = true;

    protected override void OnAwake() => _sharedAiComp = NpcTasks.Bind(this, NpcCacheVar);

    protected override void OnStart()
    {
        // If no live character is listed, nothing raises the flag again and the task stays
        // Running.
        _actIsCompleted = false;
        foreach (var (_, npc) in NpcTasks.Live(_sharedAiComp?.Value))
        {
            npc.LaunchAnimation(AnimationRef);
            if (CompleteType == CompleteEventE.Immediately)
                _actIsCompleted = true;
            else if (npc.GetNpcCompsData().AnimatorComp is { } anim && anim.Exists())
                anim.AnimationCompleted = _completed;
        }
    }

    protected override TaskResult OnUpdate() => _actIsCompleted ? TaskResult.Success : TaskResult.Running;
}
