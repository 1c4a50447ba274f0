using Nightfray.Game.Core;
using Nightfray.Game.Cutscene;
using Nightfray.Game.Effects;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Progress;

/// <summary>
/// Starts a new game: progress is kept behind a confirmation, the old save is backed up, the slots are reset, and
/// the story scene plays the intro before the tutorial.
/// </summary>
public sealed class GameStartController
{
    private GameStartController() { }

    public static GameStartController Instance { get; } = new();

    /// <summary>A new game at once, unless the player has progress to lose: then the player is asked first.</summary>
    public void CheckSavegameAndStartNewGame()
    {
        var saves = SaveGameController.Instance;
        if (saves.SaveGameDataExists() && saves.GetSaveGameData().IsLevelOpen(LevelManager.Levels.Lvl01))
        {
            (Gui.TitleScrn?.rewriteSaveGamePopUp as IVisualComponent)?.Show();
            return;
        }
        saves.CreateNewSaveGameData();
        StartNewGame();
    }

    /// <summary>The player has confirmed: the save is backed up and the slots start again; unlocks stay.</summary>
    public void CreateSaveGameAndStartNewGame()
    {
        var saves = SaveGameController.Instance;
        if (saves.SaveGameDataExists())
        {
            try
            {
                saves.CreateCopy();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Exception(e, "New game stopped, since the save could not be backed up: ");
                return;
            }
            saves.GetSaveGameData().ResetSaveGameToDefault();
        }
        else
        {
            saves.CreateNewSaveGameData();
        }
        StartNewGame();
    }

    public void StartNewGame()
    {
        AppLoaderMainMenu.appLoaderAction = AppLoaderMainMenu.AppLoaderAction.OpenGame;
        MenuInputManager.Instance.menu = null;
        var audio = AudioController.Instance;
        audio.FadeOutChannel(audio.M_MAIN_MENU, false);
        GameController.RandomizeGameSeed();
        GameController.currentPlayerType = Npc.NpcStatusData.PlayerTypeE.Common;
        var record = SaveGameController.Instance.GetSaveGameData();
        record.CurrentLevelNum = 0;
        record.PlayedLevelNum = 0;
        SaveGameController.Instance.Save(false, false);
        EnterPointCutscene.Cutscene = CutsceneController.CutscenesEn.Intro;
        Log.Info("start game GetCutSceneFromLevel=" + record.PlayedLevelNum);
        audio.ResetController();
        SceneManager.LoadScene("cutscene");
    }
}
