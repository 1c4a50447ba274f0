using System.Numerics;
using Nightfray.Engine.Rendering;

namespace Nightfray.Engine.Input;

/// <summary>
/// One pointer at one moment: finger 0 is the mouse, real fingers count from 1. Positions are in y-up units of the
/// screen and in the world of the camera that picked; <see cref="Cancelled"/> marks a release that will not click.
/// </summary>
public readonly record struct PointerEvent(
    int FingerId,
    Vector2 ScreenPosition,
    Vector2 WorldPosition,
    Camera? Camera,
    bool Cancelled = false
);
