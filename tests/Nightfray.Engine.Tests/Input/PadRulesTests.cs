/*
 * Feeds made-up keyboard and gamepad states to the engine and checks what its static input class
 * reports. Each test writes the state into the fixture's input, runs a frame so that the engine
 * takes it in, and then asks for the result. Frame order matters where a rule depends on the frame
 * before, as with the active pad and button edges.
 */
using System.Numerics;
using Nightfray.Engine.Input;
using EngineInput = Nightfray.Engine.Input.Input;

namespace Nightfray.Engine.Tests.Input;

/// <summary>
/// The engine's input is read through static members, so these tests share a collection, which
/// xUnit does not run in parallel with itself.
/// </summary>
[Collection("Engine")]
public sealed class PadRulesTests
{
    private static PadState Pad(int id, Vector2 stick = default, float trigger = 0, params PadButton[] held)
    {
        var pad = new PadState
        {
            Id = id,
            Name = $"pad {id}",
            LeftStick = stick,
            RightTrigger = trigger,
        };
        pad.Held.UnionWith(held);
        return pad;
    }

    /// <summary>
    /// The given pads replace the whole list, so a pad left out counts as detached in that frame.
    /// </summary>
    private static void Frame(EngineFixture world, params PadState[] pads)
    {
        world.Input.Pads.Clear();
        world.Input.Pads.AddRange(pads);
        world.RunFrames(1);
    }

    [Theory]
    [InlineData(new Key[0], 0)]
    [InlineData(new[] { Key.D }, 1)]
    [InlineData(new[] { Key.A }, -1)]
    [InlineData(new[] { Key.A, Key.D }, 0)]
    public void A_key_axis_reads_minus_one_zero_or_one(Key[] held, int expected)
    {
        using var world = new EngineFixture();
        world.Input.KeysHeld.UnionWith(held);
        world.RunFrames(1);
        Assert.Equal(expected, EngineInput.GetAxis(Key.A, Key.D));
    }

    /// <summary>
    /// The edge itself is outside: 0.2 passes through. The pair 0.14, 0.14 has a length of about
    /// 0.198 and is still zero. Outside, 0.5 stays 0.5 and is not rescaled from the edge.
    /// </summary>
    [Theory]
    [InlineData(0.19f, 0.0f, 0.0f, 0.0f)]
    [InlineData(0.14f, 0.14f, 0.0f, 0.0f)]
    [InlineData(0.2f, 0.0f, 0.2f, 0.0f)]
    [InlineData(0.5f, -0.5f, 0.5f, -0.5f)]
    public void A_stick_is_exactly_zero_inside_the_dead_zone_and_raw_outside(float x, float y, float ex, float ey)
    {
        using var world = new EngineFixture();
        Frame(world, Pad(1, new Vector2(x, y)));
        Assert.Equal(new Vector2(ex, ey), EngineInput.GetStick(EngineInput.ActivePad));
    }

    /// <summary>
    /// The comparison is strict, so exactly 0.5 is not yet held.
    /// </summary>
    [Fact]
    public void A_trigger_is_held_above_one_half()
    {
        using var world = new EngineFixture();
        Frame(world, Pad(1, trigger: 0.5f));
        Assert.False(EngineInput.GetTrigger(EngineInput.ActivePad, right: true));
        Frame(world, Pad(1, trigger: 0.51f));
        Assert.True(EngineInput.GetTrigger(EngineInput.ActivePad, right: true));
    }

    [Fact]
    public void The_active_pad_is_the_one_last_used_else_the_first_attached()
    {
        using var world = new EngineFixture();
        Frame(world);
        Assert.Null(EngineInput.ActivePad);

        Frame(world, Pad(1), Pad(2));
        Assert.Equal(1, EngineInput.ActivePad!.Id);

        // A press on pad 2 takes control from pad 1, and the next frame shows that letting go does
        // not give it back.
        Frame(world, Pad(1), Pad(2, held: PadButton.South));
        Assert.Equal(2, EngineInput.ActivePad!.Id);
        Frame(world, Pad(1), Pad(2));
        Assert.Equal(2, EngineInput.ActivePad!.Id);

        // Both in use: the pad in hand keeps control.
        Frame(world, Pad(1, held: PadButton.East), Pad(2, new Vector2(0, 1)));
        Assert.Equal(2, EngineInput.ActivePad!.Id);

        // The active pad is gone, so control falls to the one that remains, though it is idle.
        Frame(world, Pad(1));
        Assert.Equal(1, EngineInput.ActivePad!.Id);
    }

    /// <summary>
    /// The same object is changed between frames, so a press shows only if the engine remembers the
    /// earlier buttons apart from it. Otherwise before and after would be the same set.
    /// </summary>
    [Fact]
    public void A_pad_button_goes_down_once_even_when_the_host_reuses_its_pad_object()
    {
        using var world = new EngineFixture();
        var pad = Pad(3);
        Frame(world, pad);
        pad.Held.Add(PadButton.Start);
        Frame(world, pad);
        Assert.True(EngineInput.GetPadButtonDown(EngineInput.ActivePad, PadButton.Start));
        Frame(world, pad);
        Assert.False(EngineInput.GetPadButtonDown(EngineInput.ActivePad, PadButton.Start));
        pad.Held.Clear();
        Frame(world, pad);
        Assert.True(EngineInput.GetPadButtonUp(EngineInput.ActivePad, PadButton.Start));
    }
}
