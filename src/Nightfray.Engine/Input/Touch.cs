using System.Numerics;

namespace Nightfray.Engine.Input;

/// <summary>A finger in the game area, in y-up units of the 640 by 360 screen. The mouse's left button is touch 0.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
