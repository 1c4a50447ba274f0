using Nightfray.Engine.Tweens;

namespace Nightfray.Game.Cutscene.Tasks;

public sealed class MoveCS : CutsceneCommandTask
{
    public string MoveObj { get; set; } = FromComment;
    public string? NodeName { get; set; }
    public CutsceneMovementController.ObjectMoveDirection Direction { get; set; } =
        CutsceneMovementController.ObjectMoveDirection.To;
    public float Duration { get; set; } = 1;
    public float Delay { get; set; } = 1;
    public Ease Ease { get; set; } = Ease.Linear;
    public int Loops { get; set; } = 1;
    public LoopType LoopType { get; set; } = LoopType.Restart;

    protected override bool IsDone => CutsceneMovementController.IsMoved;

    protected override void Issue()
    {
        MoveObj = NameOrComment(MoveObj);
        CutsceneMovementController.MoveObject(
            MoveObj,
            NodeName ?? "",
            Direction,
            Duration,
            Delay,
            Ease,
            Loops,
            LoopType
        );
    }
}
