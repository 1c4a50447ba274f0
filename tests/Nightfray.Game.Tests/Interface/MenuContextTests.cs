/*
 * Tests how a menu collects its buttons and moves the highlight between them by key and by
 * pointer, along with the life of its frame subscription and the press effect. ProbeMenu opens up
 * the protected state of MenuContext, while MenuTemplate and Menu produce a template and a shown
 * menu built from it. Bodies that use a menu lay the template through InterfaceStage and call
 * Gestures.Init before making it.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Tests.Interface;

/// <summary>A menu over a test template that builds one button per button object and notes where it scrolled.</summary>
public sealed class ProbeMenu(string template) : MenuContext
{
    public readonly List<int> Scrolled = [];

    public List<GestureButton> Buttons => _menuButtons;

    public List<GameObject> ButtonObjects => _menuButtonsGO;

    public int Index
    {
        get => activeButtonIndex;
        set => activeButtonIndex = value;
    }

    protected override void PreInit() => SetPathPrefab(template);

    /// <summary>
    /// Buttons are added in the order of the collected objects, so an index means the same button
    /// in both lists.
    /// </summary>
    protected override void CreateButtons()
    {
        foreach (var obj in _menuButtonsGO)
            _menuButtons.Add(new GestureButton(obj));
        buttonsCreated = true;
    }

    /// <summary>
    /// Replaces the scrolling with a record of the index, which lets a test see whether a step
    /// asked for it.
    /// </summary>
    public override void ScrollTo(int index) => Scrolled.Add(index);

    public static void Press(GameObject button, Action action) => PressFeedback(button, action);
}

public sealed class MenuContextTests
{
    /// <summary>
    /// The height follows the place in the argument list, not the number: for 5, 0, 1 Button5 is at
    /// y 280, Button0 at 250 and Button1 at 220.
    /// </summary>
    private static string MenuTemplate(params int[] numbers) =>
        "children:\n  Menu:\n    children:\n      Buttons:\n        children:\n"
        + string.Concat(
            numbers.Select(
                (n, i) => $"          Button{n}: {{ inherits: Gui/Button, position: [320, {280 - 30 * i}, 0] }}\n"
            )
        );

    private static ProbeMenu Menu(params int[] numbers)
    {
        var menu = new ProbeMenu("Tests/Menu");
        menu.Init(0);
        menu.Show();
        return menu;
    }

    // y: selectable; c: cannot be active; v: not reachable by keys; d: disabled.
    [Theory]
    [InlineData("yyyy", 3, true, 3, true)]
    [InlineData("yyyy", 1, true, 2, true)]
    [InlineData("ycyy", 0, true, 2, true)]
    [InlineData("yyvd", 1, true, 0, false)]
    [InlineData("cyyy", 0, false, 3, false)]
    [InlineData("yyyy", 0, false, 0, true)]
    [InlineData("dyvy", 3, false, 1, true)]
    public void Key_steps_skip_what_cannot_be_selected_and_wrap_only_when_nothing_lies_ahead(
        string kinds,
        int start,
        bool next,
        int expected,
        bool clicked
    ) => Isolated.Run(typeof(MenuContextTests), nameof(StepBody), kinds, start, next, expected, clicked);

    /// <summary>
    /// Each letter of kinds sets up one button. From 1 in "yyvd", a step on finds neither 2 nor 3
    /// selectable and wraps to 0 without a click; from 3 in "dyvy", a step back passes over 2 and
    /// lands on 1. At the end of "yyyy" a step picks the end button again and counts as a click, so
    /// wrapping needs an end button that cannot be selected.
    /// </summary>
    private static void StepBody(string kinds, int start, bool next, int expected, bool clicked)
    {
        using var stage = new InterfaceStage(("Tests/Menu.yaml", MenuTemplate(0, 1, 2, 3)));
        Gestures.Init();
        var menu = Menu();
        for (var i = 0; i < kinds.Length; i++)
        {
            var b = menu.Buttons[i];
            b.CanBeActive = kinds[i] != 'c';
            b.Visible = kinds[i] != 'v';
            b.SetActivate(kinds[i] != 'd');
        }
        // Setting the index highlights nothing, so the one selected button found below was
        // selected by the step.
        menu.Index = start;
        if (next)
            menu.SelectNextButton();
        else
            menu.SelectPrevButton();
        Assert.Equal(expected, menu.Index);
        Assert.Equal([expected], menu.Buttons.Select((b, i) => (b, i)).Where(p => p.b.Selected).Select(p => p.i));
        // Only a step that found its button scrolls to it and clicks; a wrap does neither.
        Assert.Equal(clicked ? [expected] : [], menu.Scrolled);
    }

    [Fact]
    public void Buttons_are_collected_in_number_order_without_gaps_and_the_ends_are_not_taken_as_an_index() =>
        Isolated.Run(typeof(MenuContextTests), nameof(CollectBody));

    private static void CollectBody()
    {
        // The numbers are given out of order and with a gap, to show that the objects are sorted
        // by number and packed together.
        using var stage = new InterfaceStage(("Tests/Menu.yaml", MenuTemplate(5, 0, 1)));
        Gestures.Init();
        var menu = Menu();
        Assert.Equal(["Button0", "Button1", "Button5"], menu.ButtonObjects.Select(o => o.Name));
        // Of the three buttons, the first and last index are offered first and the index reads 0;
        // the middle one is then taken.
        menu.UpdateActiveButtonIndex(2);
        menu.UpdateActiveButtonIndex(0);
        Assert.Equal(0, menu.Index);
        menu.UpdateActiveButtonIndex(1);
        Assert.Equal(1, menu.Index);

        // No template exists under this path, so the menu has no buttons; key steps must then do
        // nothing and the selection is null.
        var empty = new ProbeMenu("Tests/Nothing");
        empty.Init(0);
        empty.SelectNextButton();
        empty.SelectPrevButton();
        Assert.Null(empty.GetSelectedButton());
    }

    [Fact]
    public void A_key_step_takes_the_highlight_from_a_resting_pointer_until_the_mouse_moves() =>
        Isolated.Run(typeof(MenuContextTests), nameof(HoverBody));

    private static void HoverBody()
    {
        using var stage = new InterfaceStage(("Tests/Menu.yaml", MenuTemplate(0, 1, 2)));
        Gestures.Init();
        var menu = Menu();
        var input = MenuInputManager.Instance;

        // Height 250 is where the template puts Button1. The pointer rests on it, but without
        // mouseControl it gives no highlight.
        stage.PointerTo(320, 250);
        stage.Frames(2);
        Assert.Null(menu.GetSelectedButton());

        input.mouseControl = true;
        stage.Frames(1);
        Assert.Same(menu.Buttons[1], menu.GetSelectedButton());

        // The key step turns mouseControl off, so Button2 keeps the highlight over three frames
        // although the pointer still rests on Button1.
        menu.Index = 1;
        menu.SelectNextButton();
        stage.Frames(3);
        Assert.False(input.mouseControl);
        Assert.Same(menu.Buttons[2], menu.GetSelectedButton());

        // Two highlights at once, as a pointer and a key would leave them, are both let go on the next pass.
        menu.Buttons[0].MouseOver();
        stage.Frames(1);
        Assert.Null(menu.GetSelectedButton());
    }

    [Fact]
    public void The_menu_stops_watching_its_buttons_when_its_instance_ends() =>
        Isolated.Run(typeof(MenuContextTests), nameof(LifetimeBody));

    private static void LifetimeBody()
    {
        using var stage = new InterfaceStage(("Tests/Menu.yaml", MenuTemplate(0, 1)));
        Gestures.Init();
        // Counts are compared with the value before the menu was made, since the stage may have
        // subscribers of its own.
        var before = FrameCreator.Counts.Gui;
        var menu = Menu();
        Assert.Equal(before + 1, FrameCreator.Counts.Gui);
        GOManager.Destroy(menu.GetContainer());
        stage.Frames(1);
        Assert.Equal(before, FrameCreator.Counts.Gui);
    }

    [Fact]
    public void A_touch_press_shrinks_the_button_and_acts_a_tenth_of_a_second_later_even_while_paused() =>
        Isolated.Run(typeof(MenuContextTests), nameof(PressBody));

    private static void PressBody()
    {
        using var stage = new InterfaceStage();
        var button = new GameObject("Button0");
        var acted = 0;
        // With the time scale at zero, the effect can only finish if it does not run on scaled
        // time.
        Time.TimeScale = 0;
        ProbeMenu.Press(button, () => acted++);
        stage.Frames(2);
        // After two frames the button is at 95 percent and the action is still waiting; six frames
        // later it has run once and the size is back to one.
        Assert.Equal(new Vector3(0.95f), button.Transform.LocalScale);
        Assert.Equal(0, acted);
        stage.Frames(6);
        Assert.Equal((1, Vector3.One), (acted, button.Transform.LocalScale));
    }
}
