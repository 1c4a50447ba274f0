/*
 * Checks the wrappers that game screens put around engine texts, sprites and check boxes: what
 * they change on the component, what they leave alone, and what they restore when let go. Most
 * facts run a private static body through Isolated.Run, because the language option and the
 * gestures are process-wide state. A body builds bare objects with With, sets up the component
 * first and wraps it afterwards, since the wrappers act on the component's state at construction.
 * The assertions then read the engine component directly.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Menus;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Interface;

public sealed class WidgetTests
{
    /// <summary>
    /// With styling on, colour codes and line breaks take no room. "^c" uses up four digits, so
    /// "^cFB0FABCD" leaves ABCD, and "^C" uses up eight. With styling off all 10 characters count,
    /// and the two line breaks raise 9 to 11. A code cut short, as the lone "^c", counts as 0.
    /// </summary>
    [Theory]
    [InlineData("^cFB0FABCD", true, 4)]
    [InlineData("^cFB0FABCD", false, 10)]
    [InlineData("^CFFAA00FFhi^c0F0Fyo", true, 4)]
    [InlineData("one\ntwo\nsix", true, 9)]
    [InlineData("one\ntwo\nsix", false, 11)]
    [InlineData("^c", true, 0)]
    public void A_text_holds_exactly_the_characters_it_draws(string text, bool styled, int capacity) =>
        Assert.Equal(capacity, SheetText.Capacity(text, styled));

    /// <summary>
    /// Only the object is returned, so callers fetch the component again with GetComponent.
    /// </summary>
    private static GameObject With<T>(string name)
        where T : Component, new()
    {
        var obj = new GameObject(name);
        obj.AddComponent<T>();
        return obj;
    }

    [Fact]
    public void Texts_set_their_capacity_and_only_a_label_takes_a_colour_with_its_text() =>
        Isolated.Run(typeof(WidgetTests), nameof(TextBody));

    private static void TextBody()
    {
        using var stage = new InterfaceStage();
        var meshObj = With<TextMesh>("Label");
        var mesh = meshObj.GetComponent<TextMesh>()!;
        var text = new SheetText(meshObj, roundCoords: false);
        var red = new Colour(1, 0, 0);
        // The mesh keeps the raw text with its code, but its capacity is 4, for O, K, G and O. The
        // red passed along is ignored, and the mesh stays white until SetColor.
        text.SetText("^cFB0FOK\nGO", color: red);
        Assert.Equal(("^cFB0FOK\nGO", 4, Colour.White), (mesh.Text, mesh.MaxChars, mesh.Colour));
        text.SetColor(red);
        Assert.Equal(red, mesh.Colour);

        var labelObj = With<Label>("Label");
        var label = labelObj.GetComponent<Label>()!;
        var wrapper = new WidgetTextLabel(labelObj, roundCoords: false);
        wrapper.SetText("PLAY", color: red);
        Assert.Equal(("PLAY", red), (label.Text, label.Colour));
        // Neither a clear colour passed with the text nor a call to SetColor changes a label, so
        // it keeps the red from the earlier SetText.
        wrapper.SetText("QUIT", color: Colour.Clear);
        wrapper.SetColor(Colour.White);
        Assert.Equal(("QUIT", red), (label.Text, label.Colour));
    }

    [Fact]
    public void Wrappers_on_missing_objects_or_components_do_nothing() =>
        Isolated.Run(typeof(WidgetTests), nameof(MissingBody));

    private static void MissingBody()
    {
        using var stage = new InterfaceStage();
        // Every wrapper is tried on null and on an object without the component it wraps; calls
        // must do nothing, and getters must give an empty text or a zero size.
        foreach (var obj in new[] { null, new GameObject("bare") })
        {
            var text = new SheetText(obj, roundCoords: true);
            text.SetText("x");
            text.SetActive(false);
            Assert.Equal("", text.GetText());
            var label = new WidgetTextLabel(obj, roundCoords: true);
            label.SetText("x", color: Colour.White);
            Assert.Equal("", label.GetText());
            var sprite = new SheetSprite(obj);
            sprite.SetAlpha(0.5f);
            Assert.Equal(Vector2.Zero, sprite.GetSourcePixelSize());
            var animated = new SheetAnimatedSprite(obj);
            animated.Play("Walk");
            animated.SetActive(false);
            new SheetClippedSprite(obj).SetPersentX(0.5f);
            new SheetTiledSprite(obj).Scale(2, 2);
            new SheetSlicedSprite(obj).SetWidth(3);
            // SetActive(false) was called on two wrappers above, yet an object without their
            // component must stay active.
            if (obj is not null)
                Assert.True(obj.ActiveSelf);
        }
    }

    [Fact]
    public void Clipped_and_tiled_sprites_return_to_their_binding_state_when_let_go() =>
        Isolated.Run(typeof(WidgetTests), nameof(SpriteBody));

    private static void SpriteBody()
    {
        using var stage = new InterfaceStage();
        var clippedObj = With<ClippedSprite>("Crack");
        var clipped = clippedObj.GetComponent<ClippedSprite>()!;
        // An empty clip is set before wrapping to show that the constructor itself opens the
        // sprite to its full rectangle.
        clipped.ClipRect = new Rect(0, 0, 0, 0);
        var crack = new SheetClippedSprite(clippedObj);
        Assert.Equal(new Rect(0, 0, 1, 1), clipped.ClipRect);
        // Only the width changes here: a quarter across, with the height still 1.
        crack.SetPersentX(0.25f);
        Assert.Equal(new Rect(0, 0, 0.25f, 1), clipped.ClipRect);
        crack.SetPersent(0.5f, 0.75f);
        Assert.Equal(new Rect(0, 0, 0.5f, 0.75f), clipped.ClipRect);
        // Letting go restores the full rectangle, not the empty one that was there before
        // wrapping.
        crack.Destruct();
        Assert.Equal(new Rect(0, 0, 1, 1), clipped.ClipRect);

        var tiledObj = With<TiledSprite>("Rope");
        var tiled = tiledObj.GetComponent<TiledSprite>()!;
        tiled.Dimensions = new Vector2(10, 4);
        var rope = new SheetTiledSprite(tiledObj);
        rope.Scale(2, 3);
        // Scales do not add up. Each starts from the 10 by 4 size at binding, so this gives 30 by
        // 4, where compounding would give 60 by 12.
        rope.Scale(3, 1);
        Assert.Equal(new Vector2(30, 4), tiled.Dimensions);
        // The width is changed once more so that Destruct has something to undo after SetWidth as
        // well as Scale.
        rope.SetWidth(7);
        rope.Destruct();
        Assert.Equal(new Vector2(10, 4), tiled.Dimensions);
    }

    [Fact]
    public void A_text_bound_after_the_language_changes_takes_that_language_font() =>
        Isolated.Run(typeof(WidgetTests), nameof(FontBody));

    private static void FontBody()
    {
        var small = File.ReadAllText(Path.Combine(Repository.Root, "content", "Fonts", "Small.yaml"));
        // The language's font is given the text of Small.yaml, and Small.png is copied into the
        // same folder for it.
        using var stage = new InterfaceStage(("Fonts/Chinese.yaml", small));
        File.Copy(
            Path.Combine(Repository.Root, "content", "Fonts", "Small.png"),
            Path.Combine(stage.ExtraDirectory!, "Fonts", "Small.png")
        );
        var before = With<TextMesh>("Before");
        var after = With<TextMesh>("After");
        var plain = With<TextMesh>("Plain");
        var running = With<TextMesh>("Running");
        var own = BitmapFont.Parse("Large");
        var textFace = BitmapFont.Parse("Small");
        before.GetComponent<TextMesh>()!.Font = own;
        after.GetComponent<TextMesh>()!.Font = own;
        plain.GetComponent<TextMesh>()!.Font = textFace;
        // Plain, Caption and Running share the small font and differ only in anchor and wrap
        // width, so these two settings alone decide which Chinese face each one gets.
        plain.GetComponent<TextMesh>()!.Anchor = TextAnchor.MiddleCenter;
        var caption = With<TextMesh>("Caption");
        caption.GetComponent<TextMesh>()!.Font = textFace;
        running.GetComponent<TextMesh>()!.Font = textFace;
        running.GetComponent<TextMesh>()!.WrapWidth = 200;

        // The face is chosen when the wrapper is built, so this text, bound before the language
        // changes, keeps its own font afterwards.
        new SheetText(before, roundCoords: false);
        GameOptionsController.Instance.Language = "smch";
        new SheetText(after, roundCoords: false);
        // This wrapper is kept because later steps send new texts through it; for the others,
        // building them is enough.
        var label = new SheetText(plain, roundCoords: false);
        new SheetText(running, roundCoords: false);
        new SheetText(caption, roundCoords: false);
        Assert.Same(own, before.GetComponent<TextMesh>()!.Font);
        // A display text takes the display face; a one-line label centred in the text size the plain 16-pixel face,
        // where hanzi keep their strokes; running text that wraps, and a caption hung from its top, keep the text size.
        Assert.Equal("ChineseLarge", after.GetComponent<TextMesh>()!.Font!.Name);
        Assert.Equal("ChineseLabel", plain.GetComponent<TextMesh>()!.Font!.Name);
        Assert.Equal("Chinese", running.GetComponent<TextMesh>()!.Font!.Name);
        Assert.Equal("Chinese", caption.GetComponent<TextMesh>()!.Font!.Name);

        // A text without a CJK character, as a language's own name, keeps its template's face, and a CJK text
        // takes the language's face back.
        label.SetText("УКРАЇНСЬКА");
        Assert.Same(textFace, plain.GetComponent<TextMesh>()!.Font);
        label.SetText("选项");
        Assert.Equal("ChineseLabel", plain.GetComponent<TextMesh>()!.Font!.Name);

        // A face that a caller put on the text itself, as the subtitles' display face, stays through new texts.
        plain.GetComponent<TextMesh>()!.Font = own;
        // Both kinds of text are tried, because a CJK text would otherwise bring in the language's
        // face and a Latin one the template's.
        label.SetText("继续");
        label.SetText("OK");
        Assert.Same(own, plain.GetComponent<TextMesh>()!.Font);
    }

    [Fact]
    public void A_widget_label_keeps_its_own_face_for_a_text_without_cjk() =>
        Isolated.Run(typeof(WidgetTests), nameof(LabelFontBody));

    private static void LabelFontBody()
    {
        using var stage = new InterfaceStage();
        var obj = With<Label>("Caption");
        var small = BitmapFont.Parse("Small");
        // Font and anchor are set before wrapping: the small font is the face the label must later
        // return to.
        obj.GetComponent<Label>()!.Font = small;
        obj.GetComponent<Label>()!.Anchor = TextAnchor.MiddleLeft;
        GameOptionsController.Instance.Language = "jp";
        var caption = new WidgetTextLabel(obj, roundCoords: false);
        Assert.Equal("JapaneseLabel", obj.GetComponent<Label>()!.Font!.Name);
        // No character here is CJK, so the label goes back to the font it had when it was wrapped;
        // the Japanese text below switches it again.
        caption.SetText(" 1. POOLSIDE PANIC");
        Assert.Same(small, obj.GetComponent<Label>()!.Font);
        caption.SetText("プレイ");
        Assert.Equal("JapaneseLabel", obj.GetComponent<Label>()!.Font!.Name);
    }

    [Fact]
    public void A_check_box_flips_on_a_tap_and_a_radio_box_follows_the_value_silently() =>
        Isolated.Run(typeof(WidgetTests), nameof(CheckBody));

    private static void CheckBody()
    {
        using var stage = new InterfaceStage();
        Gestures.Init();
        var box = new GameObject("Box");
        box.Transform.Position = new Vector3(100, 100, 0);
        // The collider is 20 by 20 around (100, 100), so the taps below land on its centre.
        box.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector2(20, 20);
        var flag = new GameObject("Flag");
        // The flag becomes a child of the box before the check box is built, and from then on its
        // active state follows the check.
        GOManager.SetParent(box, flag, changePosition: true);
        var check = new CheckBox(box, "MUSIC", check: false);
        var seen = new List<bool>();
        check.AddCheckEvent(seen.Add);
        Assert.False(flag.ActiveSelf);
        stage.Tap(100, 100);
        Assert.True(check.IsCheck());
        Assert.True(flag.ActiveSelf);
        stage.Tap(100, 100);
        // The event carries the new state: the first tap reports true and the second false.
        Assert.Equal([true, false], seen);

        // A check box with a value is checked only while the value given to CheckValue equals its
        // own, here 2. Setting it this way raises no event, so the list stays empty.
        var radio = new CheckBox(box, "LOW", value: 2);
        var values = new List<int>();
        radio.AddCheckEvent(values.Add);
        radio.CheckValue(2);
        Assert.True(radio.IsCheck());
        radio.CheckValue(1);
        Assert.False(radio.IsCheck());
        Assert.Empty(values);
    }
}
