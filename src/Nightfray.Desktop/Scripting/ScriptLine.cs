/*
 * Holds the parsed form of a script, one record type for each kind of command, as the link between
 * PlayScript, which checks and builds them, and ScriptRunner, which switches on their type. They
 * carry data only; the ranges and counts are checked in the parser, not here. A new kind needs an
 * arm in both places.
 */
using System.Numerics;
using Nightfray.Engine.Input;

namespace Nightfray.Desktop.Scripting;

/// <summary>One line of a play script.</summary>
public abstract record ScriptLine(int LineNumber)
{
    public sealed record Wait(int LineNumber, int Frames) : ScriptLine(LineNumber);

    public sealed record Press(int LineNumber, Key Key) : ScriptLine(LineNumber);

    public sealed record Hold(int LineNumber, Key Key, int Frames) : ScriptLine(LineNumber);

    public sealed record Move(int LineNumber, Vector2 Position) : ScriptLine(LineNumber);

    public sealed record Click(int LineNumber, Vector2 Position) : ScriptLine(LineNumber);

    public sealed record TypeText(int LineNumber, string Text) : ScriptLine(LineNumber);

    /// <summary>
    /// Changes the key without running a frame, so several in a row can build a chord before the
    /// next frame.
    /// </summary>
    public sealed record KeyState(int LineNumber, Key Key, bool Down) : ScriptLine(LineNumber);

    public sealed record MouseButton(int LineNumber, Vector2 Position, bool Down) : ScriptLine(LineNumber);

    public sealed record Pad(int LineNumber, PadButton Button, int Frames) : ScriptLine(LineNumber);

    public sealed record PadState(int LineNumber, PadButton Button, bool Down) : ScriptLine(LineNumber);

    /// <summary>
    /// Right is false for the left trigger; the parser admits a Value from 0 to 1.
    /// </summary>
    public sealed record Trigger(int LineNumber, bool Right, float Value) : ScriptLine(LineNumber);

    public sealed record Unplug(int LineNumber) : ScriptLine(LineNumber);

    public sealed record Stick(int LineNumber, Vector2 Direction, int Frames) : ScriptLine(LineNumber);

    public sealed record Finger(int LineNumber, int Id, FingerAction Action, Vector2 Position) : ScriptLine(LineNumber);

    public sealed record Shot(int LineNumber, string File) : ScriptLine(LineNumber);

    public sealed record State(int LineNumber) : ScriptLine(LineNumber);

    public sealed record Await(int LineNumber) : ScriptLine(LineNumber);
}
