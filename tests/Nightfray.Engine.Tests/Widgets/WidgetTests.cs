/*
 * Drives buttons, toggles, grids, scroll views and text inputs through simulated input and checks
 * the state and events that follow. Input set on WidgetWorld takes effect only when a frame runs;
 * that frame also lays out grids and updates scroll views. Typed text, tapped keys and the wheel
 * are cleared after each Frame call, while held keys and mouse buttons stay until a test lets go
 * of them. Engine, Platform and pointers are static, which is why the class sits in the "Engine"
 * collection.
 */
using System.Numerics;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Input;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Widgets;

namespace Nightfray.Engine.Tests.Widgets;

[Collection("Engine")]
public sealed class WidgetTests
{
    private static Button MakeButton(string name, float x, float y, Transform? parent = null)
    {
        var obj = WidgetWorld.Box(name, x, y, parent: parent);
        obj.AddComponent<SpriteRenderer>();
        return obj.AddComponent<Button>();
    }

    [Fact]
    public void A_button_shows_its_colour_states_and_takes_clicks_apart_from_them()
    {
        using var world = new WidgetWorld();
        var button = MakeButton("Play", 0, 0);
        var sprite = button.GetComponent<SpriteRenderer>()!;
        var clicks = 0;
        button.OnClick.Add(() => clicks++);
        Assert.False(button.OnClick.IsEmpty);

        world.MoveMouse(0, 0);
        Assert.Equal((ButtonState.Hover, button.HoverColour), (button.State, sprite.Colour));
        world.Input.MouseHeld[0] = true;
        world.Frame();
        Assert.Equal((ButtonState.Pressed, button.PressedColour), (button.State, sprite.Colour));
        world.Input.MouseHeld[0] = false;
        world.Frame();
        Assert.Equal((ButtonState.Hover, 1), (button.State, clicks));

        // A disabled face stays under the pointer; not taking clicks, the button ignores it whatever it shows.
        button.State = ButtonState.Disabled;
        // The Disabled state is only a look: this click still counts and brings the total to 2.
        // TakesClicks is what stops clicks, and with it off the pointer no longer changes the
        // state either.
        world.Click(0, 0);
        Assert.Equal((ButtonState.Disabled, button.DisabledColour, 2), (button.State, sprite.Colour, clicks));
        button.TakesClicks = false;
        button.State = ButtonState.Pressed;
        world.Click(0, 0);
        Assert.Equal((ButtonState.Pressed, 2), (button.State, clicks));
    }

    [Fact]
    public void A_button_follows_the_finger_that_pressed_it()
    {
        using var world = new WidgetWorld();
        var button = MakeButton("Go", 0, 0);
        var clicks = 0;
        button.OnClick.Add(() => clicks++);
        world.Finger(1, 0, 0);
        // A second finger on a button already held is ignored: lifting it neither clicks nor ends
        // the press, which belongs to finger 1.
        world.Finger(2, 0, 0);
        world.Finger(2, 0, 0, down: false);
        Assert.Equal((0, true), (clicks, button.IsPressed));
        world.Finger(1, 0, 0, down: false);
        Assert.Equal((1, false), (clicks, button.IsPressed));
    }

    [Fact]
    public void A_toggle_flips_before_its_buttons_click_handlers_run()
    {
        using var world = new WidgetWorld();
        var obj = WidgetWorld.Box("Like", 0, 0);
        var mark = new GameObject("Checkmark");
        // The toggle finds this child by its name and shows it only while the value is true, so it
        // must be there before the toggle is added.
        mark.Transform.SetParent(obj.Transform);
        var toggle = obj.AddComponent<Toggle>();
        var events = new List<string>();
        toggle.Button.OnClick.Add(() => events.Add($"click {toggle.Value}"));
        toggle.OnChange.Add(v => events.Add($"change {v}"));
        Assert.False(mark.ActiveSelf);

        world.Click(0, 0);
        Assert.Equal(["change True", "click True"], events);
        Assert.True(mark.ActiveSelf);

        events.Clear();
        // Neither line adds an event: the first is told not to notify, the second sets the value
        // already held. Click then flips false to true, and the list holds just that one pair.
        toggle.Set(false, notify: false);
        toggle.Value = false;
        toggle.Button.Click();
        Assert.Equal(["change True", "click True"], events);
    }

    [Fact]
    public void A_grid_lays_children_out_in_the_order_they_were_added_skipping_hidden_ones()
    {
        using var world = new WidgetWorld();
        var grid = new GameObject("Grid").AddComponent<Grid>();
        (grid.CellWidth, grid.CellHeight, grid.Columns) = (50, 10, 2);
        // The names would sort differently from the order of adding, so a grid that sorted by name
        // would fail. Without the hidden child, 1_b is third and takes column 0 of row 1, at (0,
        // -10); two rows of 10 make the height 20.
        foreach (var name in new[] { "2_c", "0_a", "hidden", "1_b" })
            new GameObject(name).Transform.SetParent(grid.Transform);
        GameObject.Find("Grid/hidden")!.SetActive(false);
        world.Frame();
        Vector2 At(string name) =>
            new(
                GameObject.Find($"Grid/{name}")!.Transform.LocalPosition.X,
                GameObject.Find($"Grid/{name}")!.Transform.LocalPosition.Y
            );
        Assert.Equal([new(0, 0), new(50, 0), new(0, -10)], new[] { At("2_c"), At("0_a"), At("1_b") });
        Assert.Equal(20, grid.Height);

        new GameObject("3_d").Transform.SetParent(grid.Transform);
        world.Frame();
        Assert.Equal(new Vector2(50, -10), At("3_d"));
    }

    /// <summary>A 100 x 40 window at (-50, 20) onto a grid of five 20-unit rows, each a button.</summary>
    private static (ScrollView View, Button[] Rows) List(WidgetWorld world)
    {
        var view = new GameObject("List").AddComponent<ScrollView>();
        view.Transform.Position = new Vector3(-50, 20, 0);
        view.ViewSize = new Vector2(100, 40);
        // The content is looked up by name among the children, so the grid below must bear this
        // name.
        view.Content = "Grid";
        view.WheelStep = 20;
        view.TakesKeys = true;
        var grid = new GameObject("Grid").AddComponent<Grid>();
        grid.Transform.SetParent(view.Transform, worldPositionStays: false);
        (grid.CellWidth, grid.CellHeight) = (100, 20);
        var rows = new Button[5];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = new GameObject($"Row{i}");
            row.Transform.SetParent(grid.Transform, worldPositionStays: false);
            // The row's box sits in the middle of its cell.
            var box = WidgetWorld.Box("Box", 50, -10, parent: row.Transform);
            // Box sets a world position even under a parent, so the local one has to be set again.
            // Row i then has its centre at world (0, 10 - 20 × i) while the view is not scrolled.
            box.Transform.LocalPosition = new Vector3(50, -10, 0);
            box.AddComponent<SpriteRenderer>();
            rows[i] = box.AddComponent<Button>();
        }
        // The grid places its rows, and the view learns the content's height, only when a frame
        // runs.
        world.Frame();
        return (view, rows);
    }

    [Fact]
    public void A_scroll_view_takes_clicks_only_inside_its_window_and_scrolls_by_wheel_and_keys()
    {
        using var world = new WidgetWorld();
        var (view, rows) = List(world);
        var clicked = new List<int>();
        for (var i = 0; i < rows.Length; i++)
        {
            // A for variable is shared by all the closures; without this copy every handler would
            // add 5.
            var n = i;
            rows[i].OnClick.Add(() => clicked.Add(n));
        }
        // Row 2 lies just below the window (y -20 to -40): it is there, but cannot be clicked.
        world.Click(0, 10);
        world.Click(0, -30);
        Assert.Equal([0], clicked);
        Assert.Equal(60, view.MaxOffset);

        world.MoveMouse(0, 0);
        // The wheel turned down by one moves the content up by WheelStep, 20. Row 2 rises from y
        // -30 to -10, inside the window, and can be clicked now. MaxOffset is 5 × 20 - 40 = 60.
        world.Input.WheelDelta = -1;
        world.Frame();
        Assert.Equal(20, view.Offset);
        world.Click(0, -10);
        Assert.Equal([0, 2], clicked);

        world.Tap(Key.End);
        Assert.Equal(1, view.Value);
        // Already at the end, so the offset is held at 60 rather than moved a page on.
        world.Tap(Key.PageDown);
        Assert.Equal(60, view.Offset);
        world.Tap(Key.Home);
        Assert.Equal(0, view.Offset);
    }

    [Fact]
    public void A_scroll_view_clips_the_drawing_of_its_content_to_its_window()
    {
        using var world = new WidgetWorld();
        var (_, rows) = List(world);
        foreach (var row in rows)
            row.AddComponent<Panel>().Size = new Vector2(100, 20);
        world.Frame();
        var list = world.Engine.Loop.BuildDrawList();
        // Screen units are y down: the window's top left at world (-50, 20) is screen (270, 160).
        Assert.Equal(rows.Length, list.QuadCount);
        // Five quads include the rows below the window: they stay in the draw list, and the clip
        // rectangle on the batch is what cuts them off.
        Assert.All(list.Batches, b => Assert.Equal(new Rect(270, 160, 100, 40), b.Clip));
    }

    [Fact]
    public void Dragging_a_finger_scrolls_and_takes_the_press_away_from_the_row_under_it()
    {
        using var world = new WidgetWorld();
        var (view, rows) = List(world);
        var clicks = 0;
        rows[0].OnClick.Add(() => clicks++);
        world.Finger(3, 0, 10);
        Assert.True(rows[0].IsPressed);
        // The press begins on row 0 at y 10. Once the view takes the movement for a drag, the row
        // loses its press and gets no click. The offset counts from the point of the press, 25 -
        // 10 = 15, so the first 6 units are not lost.
        world.Finger(3, 0, 16);
        world.Finger(3, 0, 25);
        world.Finger(3, 0, 25, down: false);
        Assert.Equal((0, false), (clicks, rows[0].IsPressed));
        Assert.Equal(15, view.Offset, 3);
    }

    [Fact]
    public void A_text_input_takes_typing_backspace_and_paste_within_its_limit_once_clicked()
    {
        using var world = new WidgetWorld();
        var input = WidgetWorld.Box("Name", 0, 0).AddComponent<TextInput>();
        input.MaxLength = 6;
        var changes = new List<string>();
        input.OnChange.Add(changes.Add);

        // Without focus the text goes nowhere, and it does not turn up later when the click gives
        // focus.
        world.Input.TypedText = "ignored";
        world.Frame();
        world.Click(0, 0);
        Assert.True(input.HasFocus);
        // The tab is dropped, and the whole frame's text makes a single change, "abc".
        world.Input.TypedText = "ab\tc";
        world.Frame();
        world.Tap(Key.Backspace);
        ((HeadlessPlatform)Platform.Current).ClipboardText = "wxyz\nsecond line";
        // Held keys outlast the frame, so Control is down when V is tapped. Pasting "wxyz" after
        // "ab" makes exactly the six characters allowed, and nothing of the second line gets in.
        world.Input.KeysHeld.Add(Key.LeftControl);
        world.Tap(Key.V);
        Assert.Equal(["abc", "ab", "abwxyz"], changes);

        world.Input.KeysHeld.Remove(Key.LeftControl);
        world.Click(100, 100);
        Assert.False(input.HasFocus);
        world.Input.TypedText = "q";
        world.Frame();
        Assert.Equal("abwxyz", input.Value);
    }

    [Fact]
    public void A_masked_input_shows_only_bullets_and_copies_nothing()
    {
        using var world = new WidgetWorld();
        var input = WidgetWorld.Box("Token", 0, 0).AddComponent<TextInput>();
        input.Masked = true;
        var platform = (HeadlessPlatform)Platform.Current;
        platform.ClipboardText = "before";
        // Gives focus without a click. The value keeps the real text; Shown, and the mesh on the
        // child named "Text", get one bullet for each of its six characters.
        input.Focus();
        world.Input.TypedText = "s3cr€t";
        world.Frame();
        world.Input.KeysHeld.Add(Key.LeftControl);
        world.Tap(Key.C);
        Assert.Equal("s3cr€t", input.Value);
        Assert.Equal("••••••", input.Shown);
        Assert.Equal("before", platform.ClipboardText);
        Assert.DoesNotContain(
            "s3cr",
            input.Transform.Find("Text")!.GameObject.GetComponent<Nightfray.Engine.Text.TextMesh>()!.Text
        );

        // Control is still held from before, so the same tap now copies the whole value, which
        // shows that only the mask held it back.
        input.Masked = false;
        world.Tap(Key.C);
        Assert.Equal("s3cr€t", platform.ClipboardText);
    }
}
