/*
 * Drives the in-game touch panel end to end: fingers are put at screen points worked out from the
 * panel's own camera, frames are run, and the static flags the game reads are checked. Stage
 * builds the scene, Button looks up a control, ScreenPoint turns it into a finger position, and
 * Finger swaps the finger and advances one frame. The panel's mode, control type and flags are
 * static, so each test hands its body to Isolated.Run by type and method name. The last body uses
 * a PlayerWorld instead of Stage, because it needs a real kill rather than a finger.
 */
using System.Numerics;
using Nightfray.Engine.Input;
using Nightfray.Engine.Rendering;
using Nightfray.Game.Level;
using Nightfray.Game.Player;
using Nightfray.Game.Tests.Interface;

namespace Nightfray.Game.Tests.Player.Touch;

/// <summary>The shipped touch panel, pressed by real fingers through its own camera.</summary>
public sealed class TouchPanelTests
{
    /// <summary>
    /// The mode and control type are set before TouchGuiController.Init, because the tests expect
    /// the panel to come up already fitted to that type. The mask -97 is ~96, so every bit is set
    /// except bits 5 and 6.
    /// </summary>
    private static InterfaceStage Stage(TouchController.TouchControllerType type)
    {
        var stage = new InterfaceStage();
        var game = new GameObject(TouchCamerasValue.GameCameraName);
        game.Transform.Position = new Vector3(320, 180, -10);
        game.AddComponent<Camera>().CullingMask = -97;
        TouchController.TouchMobileMode = true;
        TouchController.ControllType = type;
        GameController.Instance.currentLevelNum = 10;
        TouchGuiController.Init();
        TouchCamerasValue.Init();
        stage.Frames(2);
        return stage;
    }

    /// <summary>
    /// Throws with the button's name instead of returning null, so a renamed control fails clearly.
    /// The tap test also looks up hidden buttons here, so the lookup has to reach inactive
    /// children.
    /// </summary>
    private static GameObject Button(string name) =>
        GameObject.Find("TouchGUI")?.Transform.Find("Panel/" + name)?.GameObject
        ?? throw new InvalidOperationException("no button " + name);

    /// <summary>
    /// Needs TouchCamera, so it works only after Stage has run TouchCamerasValue.Init.
    /// </summary>
    private static Vector2 ScreenPoint(GameObject button) =>
        TouchCamerasValue.TouchCamera!.WorldToScreen(button.Transform.Position);

    /// <summary>
    /// Clearing first means at most one finger exists. Presses reuse the number 1, so calls with
    /// different points read as one finger being dragged. With down false the point is ignored,
    /// which is why callers may pass default.
    /// </summary>
    private static void Finger(InterfaceStage stage, Vector2 at, bool down)
    {
        stage.Input.Fingers.Clear();
        if (down)
            stage.Input.Fingers.Add(new RawFinger(1, at, true));
        stage.Frames(1);
    }

    [Fact]
    public void Each_button_of_the_stick_type_holds_its_flag_while_its_finger_is_down() =>
        Isolated.Run(typeof(TouchPanelTests), nameof(StickTypeBody));

    private static void StickTypeBody()
    {
        using var stage = Stage(TouchController.TouchControllerType.Virtual);
        // The flags are wrapped in functions so that each static is read after the press and again
        // after the release, not once while the array is built.
        var buttons = new (string Name, Func<bool> Flag)[]
        {
            ("Attack", () => TouchKiller.Attack),
            ("Dance", () => TouchKiller.Dance),
            ("PickUp", () => TouchKiller.PickUp),
            ("Run", () => TouchKiller.Rapid),
        };
        foreach (var (name, flag) in buttons)
        {
            var at = ScreenPoint(Button(name));
            Finger(stage, at, down: true);
            Assert.True(flag(), name + " pressed");
            Assert.True(TouchGuiController.IsGuiSelected, name + " holds the finger");
            Finger(stage, at, down: false);
            // Finger already ran one frame after lifting; this second one gives the flag two
            // frames in all to drop.
            stage.Frames(1);
            Assert.False(flag(), name + " released");
        }

        Finger(stage, ScreenPoint(Button("Use")), down: true);
        Assert.True(KillerTouchGui.UsePressed);
        Finger(stage, default, down: false);

        // The play area between the corners belongs to the game.
        Finger(stage, new Vector2(320, 180), down: true);
        Assert.False(TouchGuiController.IsGuiSelected);
        Finger(stage, default, down: false);
    }

    [Fact]
    public void The_stick_walks_towards_the_drag_and_its_plate_stays_where_the_thumb_landed() =>
        Isolated.Run(typeof(TouchPanelTests), nameof(StickBody));

    private static void StickBody()
    {
        using var stage = Stage(TouchController.TouchControllerType.Virtual);
        var stick = Button("Shift");
        // The plate is a child of the knob, so moving the knob would normally carry it along. The
        // later checks on its world height prove that it is held in place.
        var plate = GameObject.Find("TouchGUI/Panel/Shift/Base")!;
        // Vector3 is a struct, so this keeps the height from before the press even though the knob
        // moves later.
        var rest = stick.Transform.Position;
        var start = ScreenPoint(stick);

        Finger(stage, start, down: true);
        Finger(stage, start + new Vector2(0, 40), down: true);
        // The finger stays in the input list, so these frames count as a continued hold. A 40
        // pixel drag must give exactly (0, 1), a direction and not a distance.
        stage.Frames(30);
        Assert.Equal(new Vector2(0, 1), TouchKiller.Shift);
        Assert.True(stick.Transform.Position.Y > rest.Y, "the knob follows the thumb");
        Assert.Equal(rest.Y, plate.Transform.Position.Y, 3);

        Finger(stage, default, down: false);
        Assert.Equal(Vector2.Zero, TouchKiller.Shift);
        Assert.Equal(rest.Y, stick.Transform.Position.Y, 3);
        Assert.Equal(rest.Y, plate.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_tap_type_shows_only_the_menu_button_which_asks_for_the_pause() =>
        Isolated.Run(typeof(TouchPanelTests), nameof(TapTypeBody));

    private static void TapTypeBody()
    {
        using var stage = Stage(TouchController.TouchControllerType.Touch);
        // These buttons still exist under the panel and are only inactive; a missing one would
        // throw in Button instead.
        foreach (var name in (string[])["Shift", "Attack", "Dance", "Run", "PickUp", "Use", "UseItem"])
            Assert.False(Button(name).ActiveSelf, name + " stays hidden");
        var menu = Button("Menu");
        Assert.True(menu.ActiveSelf);
        Assert.Equal("MENU", GameObject.Find("TouchGUI/Panel/Menu/Label")!.GetComponent<Engine.Widgets.Label>()!.Text);

        Finger(stage, ScreenPoint(menu), down: true);
        Assert.True(KillerTouchGui.MenuPressed);
    }

    [Fact]
    public void The_pick_up_button_wakes_for_a_body_within_reach_and_stays_dim_without_one() =>
        Isolated.Run(typeof(TouchPanelTests), nameof(PickUpStateBody));

    private static void PickUpStateBody()
    {
        using var world = new PlayerWorld();
        world.Killer.GetNpcCompsData().AnimatorComp!.Library =
            Nightfray.Engine.Content.ContentStore.Load<Nightfray.Engine.Sprites.AnimationLibrary>("Animations/Killer");
        TouchController.TouchMobileMode = true;
        TouchController.ControllType = TouchController.TouchControllerType.Virtual;
        TouchGuiController.Init();
        var guest = world.Guest(10, 0);
        // A second guest far off keeps the level from being won by the first kill.
        world.Guest(300, 300);
        world.Frames(2);
        var pick = Button("PickUp").GetComponent<Engine.Widgets.Button>()!;
        // The guest is near but still alive, so there is no body to lift and the button is
        // disabled.
        Assert.Equal(Engine.Widgets.ButtonState.Disabled, pick.State);

        world.Hold(Engine.Input.Key.E);
        world.Frames(80);
        Assert.Same(guest, world.Logic.GetBodyToPickUp());
        // Nothing is carried yet, so the Normal state below comes from the body within reach and
        // not from a pick-up already made.
        Assert.Null(world.Killer.StatusData!.CarriedBody);
        Assert.Equal(Engine.Widgets.ButtonState.Normal, pick.State);
    }
}
