using System.Numerics;

namespace Nightfray.Engine.Input;

/// <summary>A component whose descendants can be pointed at only within an area of its own, such as a scroll view.</summary>
public interface IPointerClip
{
    bool AllowsPointer(Vector2 worldPoint);
}
