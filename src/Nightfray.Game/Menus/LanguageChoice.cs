using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>
/// The language picked in a language menu, kept until the confirmation window saves or forgets it. Saving stores
/// the code and sets the menu scene to open on the board when it reloads.
/// </summary>
internal sealed class LanguageChoice
{
    /// <summary>The ten languages: label key and the code chosen, in the order of both lists.</summary>
    public static readonly (string Label, string Code)[] Languages =
    [
        ("en", "en"),
        ("ru", "ru"),
        ("de", "de"),
        ("ro", "ro"),
        ("es", "es"),
        ("fr", "fr"),
        ("ua", "ua"),
        ("jp", "jp"),
        ("Pt-Br", "ptbr"),
        ("Zh-Cn", "smch"),
    ];

    private string? _code;

    public string? Pending => _code;

    public void Choose(string code) => _code = code;

    public void Save()
    {
        if (_code is not { } code)
            return;
        var options = GameOptionsController.Instance;
        options.Language = code;
        options.UpdateGameOptions();
        AppLoaderMainMenu.appLoaderAction = AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen;
        MenuInputManager.Instance.subMenu = null;
        MenuInputManager.Instance.menu = null;
    }

    public void Reset() => _code = null;
}
