/*
 * Checks which object gets the pointer hooks, and in what order, when a mouse or finger moves,
 * presses and releases. WidgetWorld sets the raw input in world units and runs a frame; the
 * engine's pointer code then picks a collider through a camera and calls the hooks. HookRecorder
 * components write these as "name hook finger" into one shared list, so the order between objects
 * can be compared as well. Finger 0 is the mouse.
 */
using System.Numerics;
using Nightfray.Engine.Input;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Widgets;

namespace Nightfray.Engine.Tests.Widgets;

[Collection("Engine")]
public sealed class PointerTests
{
    /// <summary>
    /// The boxes are 20 wide and 100 apart, which leaves x = 50 free for a pointer that should hit
    /// neither. The caller owns the world and must dispose of it.
    /// </summary>
    private static (WidgetWorld World, List<string> Log) TwoBoxes()
    {
        var world = new WidgetWorld();
        var log = new List<string>();
        WidgetWorld.Box("A", 0, 0).AddComponent<HookRecorder>().Log = log;
        WidgetWorld.Box("B", 100, 0).AddComponent<HookRecorder>().Log = log;
        return (world, log);
    }

    [Fact]
    public void Hover_press_and_release_over_the_same_object_make_a_click_even_at_time_scale_zero()
    {
        var (world, log) = TwoBoxes();
        using var _ = world;
        Time.TimeScale = 0;
        world.MoveMouse(0, 0);
        world.Click(0, 0);
        world.MoveMouse(50, 0);
        Assert.Equal(["A enter 0", "A press 0", "A release 0", "A click 0", "A leave 0"], log);
    }

    [Fact]
    public void A_press_released_over_another_object_releases_the_first_and_clicks_nothing()
    {
        var (world, log) = TwoBoxes();
        using var _ = world;
        // Hovering follows the pointer in the release frame before the release is sent. The
        // release still goes to A, which took the press, and since B is under the pointer by then
        // there is no click.
        world.Click(0, 0, releaseX: 100, releaseY: 0);
        Assert.Equal(["A enter 0", "A press 0", "A leave 0", "B enter 0", "A release 0"], log);
    }

    [Fact]
    public void Only_the_front_most_collider_gets_the_hooks()
    {
        using var world = new WidgetWorld();
        var log = new List<string>();
        // A smaller z is nearer to the camera, so the box at -5 hides the one at 5.
        WidgetWorld.Box("Back", 0, 0, z: 5).AddComponent<HookRecorder>().Log = log;
        WidgetWorld.Box("Front", 0, 0, z: -5).AddComponent<HookRecorder>().Log = log;
        world.Click(0, 0);
        Assert.Equal(["Front enter 0", "Front press 0", "Front release 0", "Front click 0"], log);
    }

    [Fact]
    public void An_object_hidden_while_pressed_gets_its_release_but_no_click()
    {
        using var world = new WidgetWorld();
        var log = new List<string>();
        var box = WidgetWorld.Box("A", 0, 0);
        box.AddComponent<HookRecorder>().Log = log;
        // Set by hand, since Click would leave no chance to hide the box between press and
        // release. Screen (320, 180) is world (0, 0).
        world.Input.MousePosition = new Vector2(320, 180);
        world.Input.MouseHeld[0] = true;
        world.Frame();
        box.SetActive(false);
        world.Input.MouseHeld[0] = false;
        world.Frame(2);
        Assert.Equal(["A enter 0", "A press 0", "A leave 0", "A release 0"], log);
    }

    [Fact]
    public void Fingers_are_pointers_of_their_own_and_a_hovering_mouse_is_no_finger()
    {
        var (world, log) = TwoBoxes();
        using var _ = world;
        world.MoveMouse(100, 0);
        Assert.Equal([new PointerInfo(0, GameObject.Find("B"), null, Down: false)], Pointers.Active);

        // The raw id 7 comes out as finger 1. The mouse keeps hovering over B meanwhile, so B gets
        // no leave.
        world.Finger(7, 0, 0);
        var finger = Assert.Single(Pointers.Active, p => p.FingerId != 0);
        Assert.True(finger.Down);
        Assert.Equal("A", finger.Pressed?.Name);
        world.Finger(7, 0, 0, down: false);
        world.Frame();
        Assert.Equal(["B enter 0", "A enter 1", "A press 1", "A release 1", "A click 1", "A leave 1"], log);
        Assert.Single(Pointers.Active);
    }

    [Fact]
    public void A_widget_root_picks_through_its_own_camera_which_is_asked_before_the_main_one()
    {
        using var world = new WidgetWorld();
        var uiCamera = new GameObject("Gui Camera");
        uiCamera.Transform.Position = new Vector3(1000, 0, 0);
        var camera = uiCamera.AddComponent<Camera>();
        camera.Depth = 1;
        var root = new GameObject("Gui");
        root.AddComponent<WidgetRoot>().CameraName = "Gui Camera";
        var log = new List<string>();
        // Button and Floor are 1000 units apart in the world, yet both appear in the middle of the
        // screen, each through its own camera. The order in which cameras are asked decides the
        // click.
        WidgetWorld.Box("Button", 1000, 0, parent: root.Transform).AddComponent<HookRecorder>().Log = log;
        WidgetWorld.Box("Floor", 0, 0).AddComponent<HookRecorder>().Log = log;

        world.Click(0, 0);
        Assert.Equal(["Button enter 0", "Button press 0", "Button release 0", "Button click 0"], log);
        Assert.Same(camera, Pointers.CameraOf(GameObject.Find("Button")!));

        // Without its camera the root falls back to the main one, which sees the floor there.
        uiCamera.SetActive(false);
        // Clearing the list does not touch the hover state: the mouse still counts as over Button,
        // which therefore gets its leave first.
        log.Clear();
        world.Click(0, 0);
        Assert.Equal(["Button leave 0", "Floor enter 0", "Floor press 0", "Floor release 0", "Floor click 0"], log);
    }

    [Fact]
    public void A_panel_blocks_what_lies_behind_it_but_not_what_lies_on_it()
    {
        using var world = new WidgetWorld();
        var log = new List<string>();
        WidgetWorld.Box("Behind", 0, 0, z: 10).AddComponent<HookRecorder>().Log = log;
        var panel = new GameObject("Panel");
        panel.Transform.Position = new Vector3(0, 0, 5);
        // The panel has no recorder, so a click it stops leaves no entry. The first click ends
        // there; the second hits OnPanel, which is nearer at z 0.
        panel.AddComponent<Panel>().Size = new Vector2(200, 100);
        WidgetWorld.Box("OnPanel", 50, 0, z: 0).AddComponent<HookRecorder>().Log = log;
        world.Click(0, 0);
        world.Click(50, 0);
        Assert.Equal(["OnPanel enter 0", "OnPanel press 0", "OnPanel release 0", "OnPanel click 0"], log);
    }
}
