/*
 * Checks how a button built on the shipped template answers touches, direct calls and colour
 * changes. Make places a button and connects its three actions to a log, and Faces reports which
 * background faces are on. Touch tests call Gestures.Init before making any button, because
 * gestures register only while the dispatcher is bound. The stage then presses and releases at
 * points, and the log shows which button reacted and in what order.
 */
using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Tests.Interface;

public sealed class GestureButtonTests
{
    /// <summary>A button of the shipped template at a point, logging its actions under its name.</summary>
    internal static (GestureButton Button, GameObject Obj) Make(
        string name,
        float x,
        float y,
        List<string> log,
        float z = 0
    )
    {
        // The name serves as the prefix of each log line, so buttons sharing one log can be told
        // apart.
        var obj = GOManager.LoadFromResources("Gui/Button")!;
        obj.Name = name;
        obj.Transform.Position = new Vector3(x, y, z);
        var button = new GestureButton(
            obj,
            () => log.Add(name + " click"),
            () => log.Add(name + " start"),
            () => log.Add(name + " cancel")
        );
        return (button, obj);
    }

    /// <summary>The faces under "Bg" that are on, in template order.</summary>
    internal static string Faces(GameObject obj) =>
        string.Join(
            "+",
            GOManager.GetAllChilds(GOManager.GetChildByName(obj, "Bg")).Where(f => f.ActiveSelf).Select(f => f.Name)
        );

    [Fact]
    public void A_tap_clicks_only_when_it_begins_and_ends_on_the_button() =>
        Isolated.Run(typeof(GestureButtonTests), nameof(TapBody));

    private static void TapBody()
    {
        using var stage = new InterfaceStage();
        Gestures.Init();
        var log = new List<string>();
        var (a, aObj) = Make("A", 320, 200, log);
        var (_, bObj) = Make("B", 320, 150, log);

        stage.Press(320, 200);
        Assert.Equal("Over", Faces(aObj));
        // The finger lifts over B, which never saw the press: A cancels and B logs nothing.
        stage.Release(320, 150);
        Assert.Equal(["A start", "A cancel"], log);
        Assert.Equal("Normal", Faces(aObj));
        Assert.Equal("Normal", Faces(bObj));

        log.Clear();
        // The reverse case: a press on empty ground that ends on the button must not even start
        // it.
        stage.Press(100, 300);
        stage.Release(320, 200);
        Assert.Empty(log);

        stage.Tap(320, 200);
        Assert.Equal(["A start", "A click"], log);
        // A tap leaves the button selected behind its normal face.
        Assert.True(a.Selected);
        Assert.Equal("Normal", Faces(aObj));
    }

    [Fact]
    public void Only_the_front_most_of_two_overlapping_buttons_takes_the_tap() =>
        Isolated.Run(typeof(GestureButtonTests), nameof(FrontBody));

    private static void FrontBody()
    {
        using var stage = new InterfaceStage();
        Gestures.Init();
        var log = new List<string>();
        Make("Back", 320, 200, log, z: 0);
        // The smaller z is nearer the viewer, so -5 wins over 0. The tap at (325, 202) lies on
        // both buttons.
        Make("Front", 330, 205, log, z: -5);
        stage.Tap(325, 202);
        Assert.Equal(["Front start", "Front click"], log);
    }

    [Fact]
    public void Disabling_shows_only_the_disabled_face_and_blocks_every_input() =>
        Isolated.Run(typeof(GestureButtonTests), nameof(DisableBody));

    private static void DisableBody()
    {
        using var stage = new InterfaceStage();
        Gestures.Init();
        var log = new List<string>();
        var (button, obj) = Make("A", 320, 200, log);
        Assert.Equal("Normal", Faces(obj));

        button.SetActivate(false);
        Assert.Equal("Disable", Faces(obj));
        // A repeated disable must leave the faces as they are.
        button.SetActivate(false);
        Assert.Equal("Disable", Faces(obj));
        // The direct call is blocked as well as the tap, so disabling does not rest on touch
        // handling alone.
        button.OnClick();
        stage.Tap(320, 200);
        Assert.Empty(log);

        button.SetActivate(true);
        // A direct click after enabling logs the click without a start, since no touch began.
        button.OnClick();
        Assert.Equal(["A click"], log);
        Assert.Equal("Normal", Faces(obj));
    }

    [Fact]
    public void Highlighting_takes_the_palette_colours_unless_the_menu_chose_its_own() =>
        Isolated.Run(typeof(GestureButtonTests), nameof(ColourBody));

    private static void ColourBody()
    {
        using var stage = new InterfaceStage();
        Gestures.Init();
        var (button, obj) = Make("A", 320, 200, []);
        var label = GOManager.GetChildByName(obj, "Label")!.GetComponent<TextMesh>()!;
        var shadow = GOManager.GetChildByName(obj, "LabelShadow")!.GetComponent<TextMesh>()!;

        // Colours that nobody set are transparent.
        button.MouseOver();
        Assert.Equal(Colour.Clear, label.Colour);

        var white = new Colour(1, 1, 1);
        var ink = new Colour(0.1f, 0.1f, 0.2f);
        // Setting the colours recolours the label at once, even though the pointer is still over
        // the button.
        button.SetLabelColors(white, ink);
        Assert.Equal(white, label.Colour);
        button.MouseOver();
        Assert.Equal(Gui.GuiTextRed, label.Colour);
        Assert.Equal(Gui.GuiTextUltramarine, shadow.Colour);
        // Leaving restores the pair given to SetLabelColors, not the colours shown just before.
        button.MouseOut();
        Assert.Equal((white, ink), (label.Colour, shadow.Colour));
        Assert.Equal("Normal", Faces(obj));

        var gold = new Colour(1, 0.8f, 0.3f);
        // From here on the menu's own pair takes the place of the palette colours while
        // highlighted.
        button.SetActiveLabelColors(gold, ink);
        button.MouseOver();
        Assert.Equal((gold, ink), (label.Colour, shadow.Colour));
        // MouseOver called directly adds the Over face on top of Normal, whereas a press shows
        // Over alone.
        Assert.Equal("Normal+Over", Faces(obj));
    }
}
