using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>
/// Shows a text key on its object's text mesh, translated and upper-cased, in the font of the language: for texts
/// that no menu writes, such as the board's Back, its captions and the credits.
/// </summary>
public sealed class TextKey : Component
{
    public string Key { get; set; } = "";

    protected override void OnEnable() => new SheetText(GameObject).SetText(MenuText.Upper(Key));
}
