/*
 * Names the states, kinds and directions of touch gestures; the values are explicit, so reordering
 * members leaves the numbers unchanged.
 */
namespace Nightfray.Game.Interface;

public enum GestureStatus
{
    Possible = 0,
    Start = 1,
    Cancel = 2,
    Finish = 3,
    Activate = 4,
    Move = 5,
}

public enum GestureType
{
    Tap = 0,
    DoubleTap = 1,
    LongPress = 2,
    Pinch = 3,
    Swipe = 4,
    Rotation = 5,
    Undefined = 6,
}

public enum GestureDirection
{
    All = 0,
    Horizontal = 1,
    Vertical = 2,
    Left = 3,
    Right = 4,
    Up = 5,
    Down = 6,
}
