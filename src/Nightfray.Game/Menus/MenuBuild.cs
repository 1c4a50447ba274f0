using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>Shared making of the option and sub-page menus' buttons.</summary>
internal static class MenuBuild
{
    /// <summary>Touch-layout labels: the same colours whether highlighted or not.</summary>
    public static MenuStyle Mobile =>
        new(Gui.GuiTextUltraGreen, Gui.GuiTextBlue, Gui.GuiTextUltraGreen, Gui.GuiTextBlue);

    /// <summary>The pause options' labels, unchanged by the highlight.</summary>
    public static MenuStyle PauseOptions =>
        new(Gui.GuiGamePauseMenu, Gui.GuiGamePauseMenuShadow, Gui.GuiGamePauseMenu, Gui.GuiGamePauseMenuShadow);

    /// <summary>
    /// A button on the menu's object at <paramref name="index"/>, labelled and coloured; a missing object gives a
    /// button that does nothing.
    /// </summary>
    public static GestureButton Button(
        IReadOnlyList<GameObject> objects,
        int index,
        string key,
        MenuStyle style,
        Action click,
        Action? start = null
    )
    {
        var button = new GestureButton(index < objects.Count ? objects[index] : null, click, start);
        style.Apply(button, key);
        return button;
    }

    /// <summary>Adds a labelled button on the menu's object at <paramref name="index"/>, when the template has one.</summary>
    public static void AddIfPresent(
        IReadOnlyList<GameObject> objects,
        List<GestureButton> buttons,
        int index,
        string key,
        MenuStyle style,
        Action click
    )
    {
        if (index >= objects.Count)
            return;
        var button = new GestureButton(objects[index], click);
        style.Apply(button, key);
        buttons.Add(button);
    }

    /// <summary>
    /// An option row on the menu's object at <paramref name="index"/>: it joins the menu's rows, and its button,
    /// labelled <paramref name="key"/>, makes it the current row when pressed.
    /// </summary>
    public static T Row<T>(
        IReadOnlyList<GameObject> objects,
        List<SubmenuContext> rows,
        List<GestureButton> buttons,
        int index,
        string key,
        MenuStyle style,
        Func<GameObject?, T> make
    )
        where T : SubmenuContext
    {
        var row = make(Object(objects, index));
        rows.Add(row);
        buttons.Add(Button(objects, index, key, style, () => { }, () => MakeCurrent(row)));
        return row;
    }

    public static GameObject? Object(IReadOnlyList<GameObject> objects, int index) =>
        index < objects.Count ? objects[index] : null;

    /// <summary>Makes <paramref name="row"/> the row the keys step, and highlights its arrows.</summary>
    public static void MakeCurrent(SubmenuContext row)
    {
        MenuInputManager.Instance.subMenu = row;
        row.SelectButtons();
    }

    /// <summary>The desktop menus' key hints: select and back, in the glyphs of the device in use.</summary>
    public static void PlayInfoSigns(GameObject? clip)
    {
        var signs = GOManager.GetChildByName(GOManager.GetChildByName(clip, "Menu"), "InfoSigns");
        var glyphs = InputButtonSignController.Instance;
        Play(GOManager.GetChildByName(signs, "InfoSignSelect"), glyphs.GetAdvanceButton());
        Play(GOManager.GetChildByName(signs, "InfoSignBack"), glyphs.GetBackButton());
    }

    private static void Play(GameObject? sign, string clip) =>
        new SheetAnimatedSprite(GOManager.GetChildByName(sign, "UObjSign")).Play(clip);

    public static TitleScreen? Title => Gui.TitleScrn;
}
