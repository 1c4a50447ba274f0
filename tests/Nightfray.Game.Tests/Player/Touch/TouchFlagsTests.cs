/*
 * Checks the touch flags and the small calculations behind the touch controls: what a reset ends,
 * how a stored control name is read, the stick's strength and where the floating use button
 * stands. Bodies that change static flags or preferences run inside Isolated, while the theories
 * call one function directly and compare its result.
 */
using System.Numerics;
using Nightfray.Game.Player;

namespace Nightfray.Game.Tests.Player.Touch;

public sealed class TouchFlagsTests
{
    [Fact]
    public void Reset_ends_held_gestures_but_keeps_sprint_use_and_walk() =>
        Isolated.Run(typeof(TouchFlagsTests), nameof(ResetBody));

    private static void ResetBody()
    {
        TouchKiller.Set(attack: true, use: true, dance: true, useItem: true, pickUp: true, rapid: true);
        TouchKiller.Walk = true;
        TouchKiller.SetShift(new Vector2(3, 4));
        // SetShift keeps the direction only: (3, 4) has length 5 and is stored as (0.6, 0.8).
        Assert.Equal(new Vector2(0.6f, 0.8f), TouchKiller.Shift);

        TouchKiller.Reset();
        Assert.Equal(
            (false, false, false, Vector2.Zero),
            (TouchKiller.Attack, TouchKiller.Dance, TouchKiller.PickUp, TouchKiller.Shift)
        );
        // These four outlast a Reset, so a caller that wants them gone has to clear them itself.
        Assert.True(TouchKiller.Use && TouchKiller.Rapid && TouchKiller.UseItem && TouchKiller.Walk);

        // Only the flags given are stored.
        TouchKiller.Set(dance: true);
        // An argument left out keeps the stored flag and does not mean false: Use is still set
        // from the first call, and Attack is still off from the Reset.
        Assert.True(TouchKiller.Dance && TouchKiller.Use && !TouchKiller.Attack);

        // So short a drag counts as none. Scaled to length 1 like the others, it would become a
        // full push to the right.
        TouchKiller.SetShift(new Vector2(0.000001f, 0));
        Assert.Equal(Vector2.Zero, TouchKiller.Shift);
    }

    /// <summary>
    /// The name has to match exactly, case included. The text 0 is tried because enum parsing would
    /// accept a number as a value.
    /// </summary>
    [Theory]
    [InlineData("Touch", TouchController.TouchControllerType.Touch)]
    [InlineData("Virtual", TouchController.TouchControllerType.Virtual)]
    [InlineData("Physical", TouchController.TouchControllerType.Physical)]
    [InlineData("virtual", TouchController.TouchControllerType.Physical)]
    [InlineData("0", TouchController.TouchControllerType.Physical)]
    [InlineData("", TouchController.TouchControllerType.Physical)]
    public void A_stored_name_that_matches_no_type_counts_as_the_pad(
        string name,
        TouchController.TouchControllerType expected
    ) => Assert.Equal(expected, TouchControlsValue.Convert(name));

    [Fact]
    public void The_desktop_layout_always_plays_by_keys_and_pad() =>
        Isolated.Run(typeof(TouchFlagsTests), nameof(DesktopBody));

    private static void DesktopBody()
    {
        // The key is removed first, so the last check shows whether Init itself stored one.
        Engine.Storage.Preferences.DeleteKey(TouchControlsValue.PrefKey);
        TouchController.TouchMobileMode = false;
        // Starting from Touch means Init has to change the type for the test to pass.
        TouchController.ControllType = TouchController.TouchControllerType.Touch;
        TouchControlsValue.Init();
        Assert.Equal(TouchController.TouchControllerType.Physical, TouchController.ControllType);
        Assert.False(Engine.Storage.Preferences.HasKey(TouchControlsValue.PrefKey));
    }

    /// <summary>
    /// The length is the drag divided by 75: 30 gives 0.4, 150 is capped at 1, and no drag gives 0
    /// rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0.4f)]
    [InlineData(0, -150, 1f)]
    [InlineData(0, 0, 0f)]
    public void The_stick_reads_a_drag_of_75_as_full(float dx, float dy, float length)
    {
        var v = KillerTouchGui.StickVector(new(200, 100), new(200 + dx, 100 + dy));
        Assert.Equal(length, v.Length(), 5);
    }

    /// <summary>
    /// Distances shrink with the zoom. The button stands 45 / zoom above the object, so y 100
    /// becomes 122.5 at zoom 2, but near the top y stays as it is. Near the left side x becomes 30
    /// / zoom, which is 15 at zoom 2 and 30 at zoom 1, and the button is not raised.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 2, 200, 122.5f)]
    [InlineData(200, 330, 2, 200, 330)]
    [InlineData(20, 330, 2, 15, 330)]
    [InlineData(20, 100, 1, 30, 100)]
    public void The_floating_use_button_stands_above_its_object_except_near_the_top_and_left(
        float x,
        float y,
        float zoom,
        float ax,
        float ay
    ) => Assert.Equal(new Vector2(ax, ay), TouchGuiController.FloatingUseAnchor(new(x, y), zoom));
}
