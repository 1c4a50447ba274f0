using Nightfray.Engine.Trees;

namespace Nightfray.Game.Cutscene.Tasks;

/// <summary>
/// A screenplay leaf: it issues one command of a cutscene sub-controller the first time the tree enters it, then
/// reports Running until that controller's done flag is set. It never fails.
/// </summary>
public abstract class CutsceneCommandTask : ConditionalTask
{
    /// <summary>The name field that stands for "the name in this node's comment".</summary>
    public const string FromComment = "[Comment]";

    private bool _actIsCompleted;

    protected abstract bool IsDone { get; }

    protected abstract void Issue();

    protected override void OnStart()
    {
        if (_actIsCompleted)
            return;
        Issue();
        _actIsCompleted = true;
    }

    protected override TaskResult OnUpdate() => IsDone ? TaskResult.Success : TaskResult.Running;

    /// <summary>The name a field holds, or the node's comment when the field is empty or the placeholder.</summary>
    protected string NameOrComment(string name) =>
        string.IsNullOrEmpty(name) || name == FromComment ? Comment.Trim() : name;
}
