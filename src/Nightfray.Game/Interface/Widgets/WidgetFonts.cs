using Nightfray.Engine.Text;
using Nightfray.Game.Menus;

namespace Nightfray.Game.Interface;

/// <summary>The 12-pixel Japanese and Chinese fonts that texts take in those two languages.</summary>
public static class WidgetFonts
{
    public const string JapanesePath = "Fonts/Japanese";
    public const string ChinesePath = "Fonts/Chinese";

    /// <summary>The font for the language option now, or none when the text keeps its own.</summary>
    public static BitmapFont? ForLanguage() =>
        GameOptionsController.Instance.Language switch
        {
            "jp" => Load(JapanesePath),
            "smch" => Load(ChinesePath),
            _ => null,
        };

    private static BitmapFont? Load(string path) =>
        ContentStore.Exists(path, ".yaml") ? ContentStore.Load<BitmapFont>(path) : null;
}
