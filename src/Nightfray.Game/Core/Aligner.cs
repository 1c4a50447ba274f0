/*
 * Places an object by adding an offset to one point of the rectangle that DisplayController
 * reports. Start makes the first placement and registers with AlignerController, and each later
 * OnEnable does both again. Registration lasts until OnDestroy, so a disabled aligner stays
 * listed. AlignerController.UpdateEditorScene also calls UpdatePosition, without going through
 * that list.
 */
namespace Nightfray.Game.Core;

/// <summary>Pins an interface object to an anchor of the working screen, with an offset that can scale with it.</summary>
public sealed class Aligner : Component
{
    public enum HorizontalPosition
    {
        Left = 0,
        Middle = 1,
        Right = 2,
    }

    public enum VerticalPosition
    {
        Top = 0,
        Center = 1,
        Bottom = 2,
    }

    public enum RelativeToScreen
    {
        ToX = 0,
        ToY = 1,
        ToXY = 2,
        False = 3,
    }

    public HorizontalPosition Horizontal = HorizontalPosition.Left;
    public VerticalPosition Vertical = VerticalPosition.Top;
    public RelativeToScreen Relative = RelativeToScreen.False;
    public int OffsetX;
    public int OffsetY;
    public Vector2 ScreenResolution = Screen.WindowPixels;
    public bool UpdateInEditor;
    public bool UpdateAligner = true;
    private bool _started;

    protected override void OnEnable()
    {
        // The first placement happens at start; later activations re-place at once.
        if (!_started)
            return;
        UpdatePosition(1, 1);
        // Add takes the aligner out before appending it, so repeated activations leave one entry,
        // moved to the end.
        AlignerController.Add(this);
    }

    protected override void Start()
    {
        _started = true;
        UpdatePosition(1, 1);
        AlignerController.Add(this);
    }

    protected override void OnDestroy() => AlignerController.Remove(this);

    public void UpdatePosition(float factorX, float factorY)
    {
        float ax = Horizontal switch
        {
            HorizontalPosition.Left => DisplayController.MinX,
            HorizontalPosition.Middle => DisplayController.CenterX,
            _ => DisplayController.MaxX,
        };
        float ay = Vertical switch
        {
            VerticalPosition.Top => DisplayController.MaxY,
            VerticalPosition.Center => DisplayController.CenterY,
            _ => DisplayController.MinY,
        };
        // The offset grows with the ratio of display to ScreenResolution, and the cast drops the
        // fraction: width 1920 against 1280 turns an OffsetX of 15 into 22.5, then 22.
        var sx = (int)(DisplayController.Width / ScreenResolution.X * OffsetX - OffsetX + OffsetX);
        // Negated, so a positive scaled offset moves down from the anchor, while the unscaled
        // cases below add OffsetY and move up.
        var sy = -(int)(DisplayController.Height / ScreenResolution.Y * OffsetY - OffsetY + OffsetY);
        var (x, y) = Relative switch
        {
            RelativeToScreen.ToX => (ax + sx, ay + OffsetY),
            RelativeToScreen.ToY => (ax + OffsetX, ay + sy),
            RelativeToScreen.ToXY => (ax + sx, ay + sy),
            _ => (ax + OffsetX, ay + OffsetY),
        };
        Transform.Position = new Vector3(x, y, Transform.Position.Z);
    }
}
