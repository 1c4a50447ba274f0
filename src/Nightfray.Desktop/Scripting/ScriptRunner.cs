using Nightfray.Desktop.Hosting;
using Nightfray.Desktop.Sdl;
using Nightfray.Engine.Rendering;

namespace Nightfray.Desktop.Scripting;

/// <summary>Plays a script into a headless game, as the devices would, and writes each state line to the output.</summary>
public sealed class ScriptRunner(HeadlessHost host, TextWriter output) : IDisposable
{
    private SdlVirtualPad? _pad;

    public void Run(PlayScript script)
    {
        foreach (var line in script.Lines)
        {
            if (host.Game.QuitRequested)
                break;
            Run(line);
        }
    }

    private void Run(ScriptLine line)
    {
        var input = host.Game.Input;
        switch (line)
        {
            case WaitLine w:
                host.Step(w.Frames);
                break;
            case PressLine p:
                input.KeyDown(p.Key);
                input.KeyUp(p.Key);
                host.Step();
                break;
            case HoldLine h:
                input.KeyDown(h.Key);
                host.Step(h.Frames);
                input.KeyUp(h.Key);
                break;
            case MoveLine m:
                input.MouseMove(m.Position, Inside(m.Position));
                break;
            case ClickLine c:
                input.MouseMove(c.Position, Inside(c.Position));
                input.MouseButton(0, down: true);
                input.MouseButton(0, down: false);
                host.Step();
                break;
            case TypeLine t:
                input.Type(t.Text);
                host.Step();
                break;
            case PadLine p:
                Pad().SetButton(p.Button, true);
                host.Step(p.Frames);
                Pad().SetButton(p.Button, false);
                break;
            case StickLine s:
                Pad().SetLeftStick(s.Direction);
                host.Step(s.Frames);
                Pad().SetLeftStick(default);
                break;
            case FingerLine f:
                input.Finger(f.Finger, f.Position, f.Action != FingerAction.Up);
                host.Step();
                break;
            case ShotLine s:
                host.SaveShot(s.File);
                break;
            case StateLine:
                output.WriteLine(StateReport.ToJson());
                break;
        }
    }

    private static bool Inside(System.Numerics.Vector2 p) =>
        p.X >= 0 && p.Y >= 0 && p.X <= Screen.Width && p.Y <= Screen.Height;

    // The pad is plugged in when the script first uses it, so the game sees it arrive mid-run.
    private SdlVirtualPad Pad() => _pad ??= SdlVirtualPad.Attach();

    public void Dispose() => _pad?.Dispose();
}
