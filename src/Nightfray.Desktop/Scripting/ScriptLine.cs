using System.Numerics;
using Nightfray.Engine.Input;

namespace Nightfray.Desktop.Scripting;

/// <summary>One line of a play script.</summary>
public abstract record ScriptLine(int LineNumber);

public sealed record WaitLine(int LineNumber, int Frames) : ScriptLine(LineNumber);

public sealed record PressLine(int LineNumber, Key Key) : ScriptLine(LineNumber);

public sealed record HoldLine(int LineNumber, Key Key, int Frames) : ScriptLine(LineNumber);

public sealed record MoveLine(int LineNumber, Vector2 Position) : ScriptLine(LineNumber);

public sealed record ClickLine(int LineNumber, Vector2 Position) : ScriptLine(LineNumber);

public sealed record TypeLine(int LineNumber, string Text) : ScriptLine(LineNumber);

public sealed record PadLine(int LineNumber, PadButton Button, int Frames) : ScriptLine(LineNumber);

public sealed record StickLine(int LineNumber, Vector2 Direction, int Frames) : ScriptLine(LineNumber);

public enum FingerAction
{
    Down,
    Move,
    Up,
}

public sealed record FingerLine(int LineNumber, int Finger, FingerAction Action, Vector2 Position)
    : ScriptLine(LineNumber);

public sealed record ShotLine(int LineNumber, string File) : ScriptLine(LineNumber);

public sealed record StateLine(int LineNumber) : ScriptLine(LineNumber);
