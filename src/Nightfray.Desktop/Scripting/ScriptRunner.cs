/*
 * Drives a headless game from a parsed script. The public Run goes through the lines in order, and
 * the private one turns each into input calls, frames stepped on the host, a saved picture or a
 * line of output. Input is set before the step that should see it, and whatever is not released
 * carries over to later lines. The virtual pad is the one thing kept between lines; Dispose
 * releases it and leaves the host, output and signals to the caller.
 */
using Nightfray.Desktop.Hosting;
using Nightfray.Desktop.Sdl;
using Nightfray.Engine.Rendering;

namespace Nightfray.Desktop.Scripting;

/// <summary>
/// Plays a script into a headless game, as the devices would, and writes each state line to the output; an await
/// line reads one line of the input before the script goes on.
/// </summary>
public sealed class ScriptRunner(HeadlessHost host, TextWriter output, TextReader? signals = null) : IDisposable
{
    private SdlVirtualPad? _pad;

    public void Run(PlayScript script)
    {
        foreach (var line in script.Lines)
        {
            // Checked before each line, so a quit during a long hold takes effect once that line
            // has run its frames.
            if (host.Game.QuitRequested)
                break;
            Run(line);
        }
    }

    /// <summary>
    /// The switch has no default, so a record type without a case here would be passed over in
    /// silence.
    /// </summary>
    private void Run(ScriptLine line)
    {
        var input = host.Game.Input;
        switch (line)
        {
            case ScriptLine.Wait w:
                host.Step(w.Frames);
                break;
            case ScriptLine.Press p:
                // Both edges go in before the single step, so the press and the release fall in
                // the same frame.
                input.KeyDown(p.Key);
                input.KeyUp(p.Key);
                host.Step();
                break;
            case ScriptLine.Hold h:
                input.KeyDown(h.Key);
                host.Step(h.Frames);
                // The release comes after the last held frame and runs none itself, so the game
                // meets it in the next frame that some later line steps.
                input.KeyUp(h.Key);
                break;
            case ScriptLine.KeyState k:
                if (k.Down)
                    input.KeyDown(k.Key);
                else
                    input.KeyUp(k.Key);
                break;
            case ScriptLine.MouseButton b:
                input.MouseMove(b.Position, Inside(b.Position));
                input.MouseButton(0, down: b.Down);
                host.Step();
                break;
            case ScriptLine.PadState p:
                Pad().SetButton(p.Button, p.Down);
                break;
            case ScriptLine.Trigger t:
                Pad().SetTrigger(t.Right, t.Value);
                break;
            case ScriptLine.Unplug:
                _pad?.Dispose();
                // Clearing the field lets the next use attach a new pad. The frame runs even if
                // none was plugged in.
                _pad = null;
                host.Step();
                break;
            case ScriptLine.Move m:
                input.MouseMove(m.Position, Inside(m.Position));
                break;
            case ScriptLine.Click c:
                input.MouseMove(c.Position, Inside(c.Position));
                input.MouseButton(0, down: true);
                input.MouseButton(0, down: false);
                host.Step();
                break;
            case ScriptLine.TypeText t:
                input.Type(t.Text);
                host.Step();
                break;
            case ScriptLine.Pad p:
                Pad().SetButton(p.Button, true);
                host.Step(p.Frames);
                Pad().SetButton(p.Button, false);
                break;
            case ScriptLine.Stick s:
                Pad().SetLeftStick(s.Direction);
                host.Step(s.Frames);
                // Centres the stick again, unlike a trigger, which keeps its value until another
                // line sets it.
                Pad().SetLeftStick(default);
                break;
            case ScriptLine.Finger f:
                // Down and Move both pass true for touching; the id tells the fingers apart.
                input.Finger(f.Id, f.Position, f.Action != FingerAction.Up);
                host.Step();
                break;
            case ScriptLine.Shot s:
                host.SaveShot(s.File);
                break;
            case ScriptLine.State:
                output.WriteLine(StateReport.ToJson());
                // Flushed at once, so that a program reading the output through a pipe gets the
                // line while the run goes on.
                output.Flush();
                break;
            case ScriptLine.Await:
                output.Flush();
                // Blocks until a line arrives. With no reader, or at the end of the input, the
                // script goes straight on.
                signals?.ReadLine();
                break;
        }
    }

    /// <summary>
    /// The edges count as inside: with a 640 by 360 screen, (640, 360) is in and (640.5, 360) is
    /// out.
    /// </summary>
    private static bool Inside(System.Numerics.Vector2 p) =>
        p.X >= 0 && p.Y >= 0 && p.X <= Screen.Width && p.Y <= Screen.Height;

    // The pad is plugged in when the script first uses it, or first after it was pulled out, so the game sees it
    // arrive mid-run.
    private SdlVirtualPad Pad() => _pad ??= SdlVirtualPad.Attach();

    public void Dispose() => _pad?.Dispose();
}
