using Nightfray.Engine;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;
using EngineInput = Nightfray.Engine.Input.Input;

namespace Nightfray.Desktop.Demo;

/// <summary>Changes the colour of its box each time the box is clicked, for the demonstration scene.</summary>
public sealed class ClickTarget : Component
{
    public Colour ClickedColour { get; set; } = new(0.9f, 0.3f, 0.3f);

    /// <summary>How many clicks landed on the box.</summary>
    public int Clicks { get; private set; }

    protected override void Update()
    {
        if (!EngineInput.GetMouseButtonDown(0) || !EngineInput.MouseInside)
            return;
        var box = GetComponent<DemoBox>();
        var camera = Camera.Main;
        if (box is null || camera is null)
            return;
        var world = camera.ScreenToWorld(EngineInput.MousePosition);
        if (!box.WorldRect.Contains(world))
            return;
        Clicks++;
        (box.Colour, ClickedColour) = (ClickedColour, box.Colour);
        Log.Info($"{Name} clicked ({Clicks})");
    }
}
