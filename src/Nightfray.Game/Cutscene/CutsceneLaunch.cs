using Nightfray.Game.Core;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Cutscene;

/// <summary>Plays one cutscene straight from the command line, the way the gallery would.</summary>
public static class CutsceneLaunch
{
    /// <summary>
    /// Readies the language and the mixer that the cutscene scene relies on, then loads that scene with the named
    /// cutscene; the menu that follows opens the title. False, with nothing done, for a name that is no cutscene.
    /// </summary>
    public static bool Play(string name)
    {
        if (
            !Enum.TryParse<CutsceneController.CutscenesEn>(name, ignoreCase: true, out var cutscene)
            || !Enum.IsDefined(cutscene)
            || int.TryParse(name, out _)
        )
        {
            Log.Error($"No cutscene is called '{name}'");
            return false;
        }
        Localisator.Init();
        // Subtitles speak the language the player chose, as they do when the story reaches this cutscene.
        var options = Menus.GameOptionsController.Instance;
        options.LoadGameOptions();
        EnterPointMainMenu.SetLanguage(options.Language);
        AudioController.Instance.Init();
        EnterPointCutscene.Cutscene = cutscene;
        AppLoaderMainMenu.appLoaderAction = AppLoaderMainMenu.AppLoaderAction.OpenTitleMenu;
        SceneManager.LoadScene("cutscene");
        return true;
    }
}
