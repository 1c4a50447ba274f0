namespace Nightfray.Engine.Rendering;

/// <summary>An area outside of which a drawable draws nothing, such as a scroll view's window.</summary>
public interface IClipArea
{
    /// <summary>The area in screen units (y down, X and Y the top left corner) as this camera shows it.</summary>
    Rect ScreenClip(in CameraView view);
}
