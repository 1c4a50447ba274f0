/*
 * Checks how keys, a gamepad and the virtual stick are merged into the static actions of
 * CharController. Keys and pad state are set on the fake input and count after the next frame,
 * whereas a shift of the virtual stick is seen at once. Further tests cover the stored touch
 * control type, which follows the pad on the touch layout only, and text fields, which keep the
 * keyboard from the killer while they have focus. The actions and flags are static, so each body
 * runs isolated with its own PlayerWorld.
 */
using Nightfray.Engine.Input;
using Nightfray.Engine.Storage;
using Nightfray.Game.Player;

namespace Nightfray.Game.Tests.Player;

public sealed class InputTests
{
    [Fact]
    public void Keys_pads_and_touch_flags_feed_the_same_actions() =>
        Isolated.Run(typeof(InputTests), nameof(SourcesBody));

    private static void SourcesBody()
    {
        using var world = new PlayerWorld();
        var input = world.Input;

        // E counts in the frame it goes down only; R counts while held.
        input.KeysHeld.UnionWith([Key.E, Key.R]);
        world.Frames(1);
        Assert.Equal((true, true), (CharController.Attack, CharController.PickBody));
        world.Frames(1);
        Assert.True(CharController.PickBody);
        Assert.True(CharController.Attack, "the attack clip keeps the attack held");
        // Time for the attack clip to end. E is still down, so Attack turning false shows that the
        // held key does not start another.
        world.Frames(30);
        Assert.Equal((false, true), (CharController.Attack, CharController.PickBody));
        input.KeysHeld.Clear();

        // A letter for one axis and an arrow for the other, so both key sets are covered in one
        // frame.
        input.KeysHeld.UnionWith([Key.A, Key.Up, Key.LeftShift, Key.LeftControl]);
        world.Frames(1);
        Assert.Equal(
            (-1f, 1f, true, true),
            (CharController.Hor, CharController.Vert, CharController.Sprint, CharController.SuspDetect)
        );
        input.KeysHeld.Clear();

        // A pad at rest leaves movement to the keys; its stick moves him otherwise.
        var pad = world.Plug();
        input.KeysHeld.Add(Key.D);
        world.Frames(1);
        Assert.Equal(1f, CharController.Hor);
        // D is still held and alone would give 1; the result of -0.6 shows that a moved stick wins
        // over the keys.
        pad.LeftStick = new Vector2(-0.6f, 0.1f);
        pad.Held.Add(PadButton.South);
        pad.RightTrigger = 0.7f;
        world.Frames(1);
        Assert.Equal((-0.6f, true, true), (CharController.Hor, CharController.Dance, CharController.Sprint));
        pad.Held.Add(PadButton.North);
        // North stays held for two frames, but Use is true only in the first.
        world.Frames(1);
        Assert.True(CharController.Use);
        world.Frames(1);
        Assert.False(CharController.Use);

        // The virtual stick overrides both.
        TouchKiller.SetShift(new Vector2(0, -3));
        // The override works per axis: X was left at 0, so the pad's -0.6 remains, while -3 on Y
        // is limited to -1. No frame is run in between.
        Assert.Equal((-0.6f, -1f), (CharController.Hor, CharController.Vert));
        TouchKiller.Reset();
        Assert.Equal(0.1f, CharController.Vert);
    }

    [Fact]
    public void On_the_touch_layout_the_pad_switches_the_type_and_the_store_is_written_only_on_a_change() =>
        Isolated.Run(typeof(InputTests), nameof(SwitchBody));

    private static void SwitchBody()
    {
        using var world = new PlayerWorld();
        TouchController.TouchMobileMode = true;
        // A type other than the expected one is stored first, so plugging in the pad has something
        // to change.
        TouchControlsValue.ControlsValue = "Virtual";
        var file = DataFolder.File(Preferences.FileName);
        world.Plug();
        world.Frames(1);
        Assert.True(CharController.CheckGamepad());
        Assert.Equal(TouchController.TouchControllerType.Physical, TouchController.ControllType);
        var written = File.GetLastWriteTimeUtc(file);
        // Moving the file's time back an hour makes a rewrite visible even if it came within the
        // same clock tick.
        File.SetLastWriteTimeUtc(file, written.AddHours(-1));
        // Reading the axes may look at the pad each time, but must not write the store while
        // nothing has changed.
        for (var i = 0; i < 5; i++)
            _ = CharController.Hor + CharController.Vert;
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(file));
        Assert.False(CharController.SuspDetect);

        world.Input.Pads.Clear();
        world.Frames(1);
        Assert.False(CharController.CheckGamepad());
        // Unplugging stores Touch, not the Virtual that was set at the start: the earlier choice
        // is not restored.
        Assert.Equal("Touch", Preferences.GetString(TouchControlsValue.PrefKey));
        // An unknown stored text falls back to Physical and does not throw.
        Assert.Equal(TouchController.TouchControllerType.Physical, TouchControlsValue.Convert("nonsense"));
    }

    [Fact]
    public void The_desktop_layout_never_touches_the_stored_type() =>
        Isolated.Run(typeof(InputTests), nameof(DesktopBody));

    private static void DesktopBody()
    {
        using var world = new PlayerWorld();
        world.Plug();
        world.Frames(1);
        Assert.True(CharController.CheckGamepad());
        // On the desktop the pad is recognised but no key is written; the type reads as Physical
        // with nothing stored.
        Assert.False(Preferences.HasKey(TouchControlsValue.PrefKey));
        Assert.Equal(TouchController.TouchControllerType.Physical, TouchController.ControllType);
    }

    [Fact]
    public void Keys_typed_into_a_focused_field_leave_the_killer_alone_while_the_pad_still_drives_him() =>
        Isolated.Run(typeof(InputTests), nameof(TypingBody));

    private static void TypingBody()
    {
        using var world = new PlayerWorld();
        var field = new GameObject("ChatField").AddComponent<Engine.Widgets.TextInput>();
        field.Focus();
        // A key for each of the eight actions below, all pressed while the field has focus.
        world.Input.KeysHeld.UnionWith([Key.W, Key.D, Key.E, Key.R, Key.Q, Key.F, Key.Space, Key.LeftShift]);
        world.Frames(1);
        Assert.Equal(
            (0f, 0f, false, false, false, false, false, false),
            (
                CharController.Hor,
                CharController.Vert,
                CharController.Attack,
                CharController.PickBody,
                CharController.Dance,
                CharController.UseItem,
                CharController.Use,
                CharController.Sprint
            )
        );
        // The focus holds back only the keyboard, so a stick moved now must still reach him.
        var pad = world.Plug();
        pad.LeftStick = new Vector2(0.5f, 0);
        world.Frames(1);
        Assert.Equal(0.5f, CharController.Hor);

        // Once the field lets go, the same held keys are his again.
        pad.LeftStick = Vector2.Zero;
        field.Blur();
        world.Frames(1);
        // Only actions that follow a held key are checked; E counts just in the frame it goes
        // down.
        Assert.Equal((1f, 1f, true), (CharController.Hor, CharController.Vert, CharController.PickBody));
    }
}
