using System.Numerics;
using Nightfray.Engine;
using Nightfray.Engine.Input;
using Nightfray.Engine.Scenes;
using EngineInput = Nightfray.Engine.Input.Input;

namespace Nightfray.Desktop.Demo;

/// <summary>Moves its object with the arrow keys or the active pad's left stick, for the demonstration scene.</summary>
public sealed class ArrowMover : Component
{
    /// <summary>Units per second.</summary>
    public float Speed { get; set; } = 120;

    protected override void Update()
    {
        var keys = new Vector2(EngineInput.GetAxis(Key.Left, Key.Right), EngineInput.GetAxis(Key.Down, Key.Up));
        var stick = EngineInput.GetStick(EngineInput.ActivePad);
        var direction = keys != Vector2.Zero ? keys : stick;
        if (direction == Vector2.Zero)
            return;
        var p = Transform.Position;
        var step = direction * Speed * Time.DeltaTime;
        Transform.Position = new Vector3(p.X + step.X, p.Y + step.Y, p.Z);
    }
}
