/*
 * Starts a zoom to a named point, at once or as the callback of a pause, and counts as done when
 * the zoom controller's flag says so.
 */
using Nightfray.Engine.Tweens;

namespace Nightfray.Game.Cutscene.Tasks;

public sealed class ZoomCS : CutsceneCommandTask
{
    public string PointName { get; set; } = FromComment;
    public float ZoomDuration { get; set; } = 1;
    public float MoveDuration { get; set; } = 1;
    public Ease Ease { get; set; } = Ease.InOutSine;
    public int Delay { get; set; }

    protected override bool IsDone => CutsceneZoomController.IsZoomed;

    protected override void Issue()
    {
        PointName = NameOrComment(PointName);
        // A delayed Command keeps this copy of the name but reads the durations and Ease only when
        // it runs.
        var name = PointName;
        void Command() => CutsceneZoomController.ZoomToPoint(name, ZoomDuration, MoveDuration, Ease);
        if (Delay != 0)
            CutsceneController.Pause(Delay, Command);
        else
            Command();
    }
}
