using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>The label colours of the menus: normal label and shadow, then the highlighted pair.</summary>
public readonly record struct MenuStyle(Colour Label, Colour Shadow, Colour ActiveLabel, Colour ActiveShadow)
{
    public static MenuStyle Title => new(Gui.GuiTextGreen, Gui.GuiTextBlue, Gui.GuiTextRed, Gui.GuiTextUltramarine);
    public static MenuStyle Locked => new(Gui.GuiTextNA, Gui.GuiTextNABG, Gui.GuiTextRed, Gui.GuiTextUltramarine);
    public static MenuStyle Window => Same(Colour.White, Gui.GuiPupUpUltramarineShadow);
    public static MenuStyle Pause =>
        new(Gui.GuiGamePauseMenu, Gui.GuiGamePauseMenuShadow, Gui.GuiPupUpRedShadow, Gui.GuiGamePauseMenuActiveShadow);
    public static MenuStyle Results => Same(Gui.GuiTextUltraGreen, Gui.GuiTextDarkBlue);
    public static MenuStyle MobilePlay => Same(Gui.GuiTextUltraGreen, Gui.GuiPupUpUltramarineShadow);
    public static MenuStyle CharacterPlay => Same(Colour.White, Colour.Black);

    private static MenuStyle Same(Colour label, Colour shadow) => new(label, shadow, label, shadow);

    /// <summary>Writes the translated, upper-cased key and this style's colours onto the button.</summary>
    public void Apply(GestureButton button, string key)
    {
        button.SetLabel(MenuText.Upper(key));
        button.SetLabelColors(Label, Shadow);
        button.SetActiveLabelColors(ActiveLabel, ActiveShadow);
    }
}

/// <summary>Texts and key glyphs shared by the menus.</summary>
public static class MenuText
{
    /// <summary>The translation of <paramref name="key"/>, upper-cased the same way in every culture.</summary>
    public static string Upper(string key) => key.Length == 0 ? "" : Lang.Transl(key).ToUpperInvariant();

    public static void ShowBackGlyph(GestureButton button) => ShowGlyph(button, g => g.GetBackButton());

    public static void ShowAdvanceGlyph(GestureButton button) => ShowGlyph(button, g => g.GetAdvanceButton());

    public static void ShowAdditionalGlyph(GestureButton button) =>
        ShowGlyph(button, g => g.GetAdditionalActionButton());

    // The buttons that show a key glyph, each with the glyph it shows; a change of device redraws them all.
    private static readonly List<(
        WeakReference<GestureButton> Button,
        Func<InputButtonSignController, string> Glyph
    )> Glyphs = [];

    private static void ShowGlyph(GestureButton button, Func<InputButtonSignController, string> glyph)
    {
        Glyphs.RemoveAll(g => !g.Button.TryGetTarget(out var b) || b == button || !b.HasHint);
        Glyphs.Add((new WeakReference<GestureButton>(button), glyph));
        button.SetAnimation(glyph(InputButtonSignController.Instance));
    }

    /// <summary>Redraws every button's key glyph in the glyphs of the device in use now.</summary>
    public static void ShowCurrentGlyphs()
    {
        Glyphs.RemoveAll(g => !g.Button.TryGetTarget(out var b) || !b.HasHint);
        foreach (var (button, glyph) in Glyphs)
            if (button.TryGetTarget(out var b))
                b.SetAnimation(glyph(InputButtonSignController.Instance));
    }
}
