namespace Nightfray.Game.Interface;

/// <summary>Gesture thresholds; pixel distances are multiplied by <see cref="Gestures.DisplayMultiple"/>.</summary>
public static class GestureSetting
{
    public static int PINCH_MIN_POSITION = 10;
    public static int ROTATION_MIN_POSITION = 1;
    public const float DOUBLE_TAB_TIME = 1.0f;
    public const float LONG_PRESS_TIME = 2.0f;
    public const int SWIPE_MIN_POSITION = 10;
}
