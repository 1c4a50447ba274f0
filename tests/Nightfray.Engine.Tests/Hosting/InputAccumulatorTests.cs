/*
 * Feeds device events to an InputAccumulator and checks what game code sees through the engine's
 * static Input. Events are queued first; Frame then fills the snapshot from them and runs one loop
 * frame on it, and only after that do the asserts read the result. Each test opens an
 * EngineFixture before its first frame.
 */
using System.Numerics;
using Nightfray.Desktop.Hosting;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Input;
using EngineInput = Nightfray.Engine.Input.Input;

namespace Nightfray.Engine.Tests.Hosting;

/// <summary>Device events between frames, through the snapshot, to what game code reads.</summary>
[Collection("Engine")]
public sealed class InputAccumulatorTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no key or finger is carried over
    /// from another test.
    /// </summary>
    private readonly InputAccumulator _devices = new();
    private readonly InputSnapshot _snapshot = new();
    private readonly GameLoop _loop = new();

    private void Frame()
    {
        // Fill comes first: the loop sees only what is in the snapshot, so events queued after
        // this line wait for the next frame.
        _devices.Fill(_snapshot);
        _loop.RunFrame(_snapshot);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_down_for_exactly_one_frame()
    {
        using var world = new EngineFixture();
        _devices.KeyDown(Key.Space);
        _devices.KeyUp(Key.Space);
        _devices.MouseButton(0, down: true);
        _devices.MouseButton(0, down: false);
        Frame();
        Assert.True(EngineInput.GetKeyDown(Key.Space));
        Assert.True(EngineInput.GetKey(Key.Space));
        Assert.True(EngineInput.GetMouseButtonDown(0));
        // No new events came in, so the release that was held back for one frame takes effect now.
        Frame();
        Assert.False(EngineInput.GetKey(Key.Space));
        Assert.False(EngineInput.GetKeyDown(Key.Space));
        Assert.False(EngineInput.GetMouseButton(0));
    }

    [Fact]
    public void A_held_key_goes_down_once_and_up_once()
    {
        using var world = new EngineFixture();
        _devices.KeyDown(Key.Left);
        // A second down without an up between, as a repeating keyboard sends it, must not count as
        // another press.
        _devices.KeyDown(Key.Left);
        Frame();
        Assert.True(EngineInput.GetKeyDown(Key.Left));
        Frame();
        Assert.True(EngineInput.GetKey(Key.Left));
        Assert.False(EngineInput.GetKeyDown(Key.Left));
        _devices.KeyUp(Key.Left);
        Frame();
        Assert.True(EngineInput.GetKeyUp(Key.Left));
        Assert.False(EngineInput.GetKey(Key.Left));
    }

    [Fact]
    public void Losing_focus_releases_everything_held()
    {
        using var world = new EngineFixture();
        _devices.KeyDown(Key.Up);
        _devices.MouseButton(0, down: true);
        Frame();
        _devices.Focused = false;
        // The flag and the release are separate steps: one is what Input.Focused reports, the
        // other lets go of held keys and buttons.
        _devices.ReleaseAll();
        Frame();
        Assert.False(EngineInput.Focused);
        Assert.False(EngineInput.GetKey(Key.Up));
        Assert.False(EngineInput.GetMouseButton(0));
        // Getting the focus back does not revive the key; it would need a new press.
        _devices.Focused = true;
        Frame();
        Assert.False(EngineInput.GetKey(Key.Up));
    }

    [Fact]
    public void Text_and_wheel_arrive_once_and_a_finger_tapped_between_frames_begins_then_ends()
    {
        using var world = new EngineFixture();
        // Text is joined and wheel steps are added up between frames: "ab" and "c" give "abc", 1
        // and 2 give 3.
        _devices.Type("ab");
        _devices.Type("c");
        _devices.Wheel(1);
        _devices.Wheel(2);
        _devices.Finger(7, new Vector2(10, 20), down: true);
        Frame();
        Assert.Equal("abc", EngineInput.TypedText);
        Assert.Equal(3, EngineInput.WheelDelta);
        var began = Assert.Single(EngineInput.Touches);
        Assert.Equal(TouchPhase.Began, began.Phase);

        // The lifted finger stays listed for one frame as Ended, under the identifier it began
        // with, and is gone in the frame after.
        _devices.Finger(7, new Vector2(15, 20), down: false);
        Frame();
        Assert.Equal("", EngineInput.TypedText);
        Assert.Equal(0, EngineInput.WheelDelta);
        var ended = Assert.Single(EngineInput.Touches);
        Assert.Equal((began.FingerId, TouchPhase.Ended), (ended.FingerId, ended.Phase));

        Frame();
        Assert.Empty(EngineInput.Touches);
    }
}
