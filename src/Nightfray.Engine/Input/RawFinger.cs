using System.Numerics;

namespace Nightfray.Engine.Input;

/// <summary>A finger as the host saw it: down at a position this frame, or lifted.</summary>
public readonly record struct RawFinger(long Id, Vector2 Position, bool Down);
