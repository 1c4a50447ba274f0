using Nightfray.Game.Core;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>
/// A text that a template writes as a key: on start it shows the key's translation, upper-cased when asked, on the
/// text mesh of its own object.
/// </summary>
public sealed class TranslatedText : Component
{
    public string Key { get; set; } = "";

    public bool Upper { get; set; } = true;

    protected override void Start()
    {
        var text = Lang.Transl(Key);
        if (Upper)
            text = text.ToUpperInvariant();
        // Through the widget, so that the languages with fonts of their own get them.
        new SheetText(GameObject).SetText(text);
    }
}
