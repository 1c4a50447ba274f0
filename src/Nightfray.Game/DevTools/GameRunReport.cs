using Nightfray.Engine.Hosting;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Progress;

namespace Nightfray.Game.DevTools;

/// <summary>
/// What a scripted run reports of the game on each state line: the screen on show, the language, the window, the level and how it stands
/// (score, kills, who is left to kill and where, where the killer is, the outcome, the texts and plates the HUD shows,
/// the letters of the end title and the level events that have run) and the campaign slots the save has open.
/// </summary>
public sealed class GameRunReport : IRunReport
{
    public static void Install() => RunReport.Current = new GameRunReport();

    public void AddFields(IDictionary<string, object?> fields)
    {
        fields["screen_shown"] = Gui.CurrentScreenType.ToString();
        fields["open_slots"] = SaveGameController
            .Instance.GetSaveGameData()
            .LevelPool.Where(s => s.IsCompleted)
            .Select(s => s.LevelNumber)
            .ToArray();
        fields["language"] = Localisator.Codes[(int)Localisator.Localisation];
        var platform = Engine.Hosting.Platform.Current;
        fields["window"] = new[] { platform.WindowSize.Width, platform.WindowSize.Height };
        fields["full_screen"] = platform.ScreenMode == Engine.Hosting.ScreenMode.FullScreen;
        if (Cutscene.CutsceneController.IsCutscenePlaying)
            fields["cutscene"] = Cutscene.CutsceneController.Current?.ToString();
        var killer = NpcController.GetPlayer();
        if (killer?.StatusData is not { } status || !killer.GetNpcCompsData().Clip.Exists())
            return;
        var game = GameController.Instance;
        var p = killer.GetReyCastPosition();
        fields["level"] = LevelManager.Level.ToString();
        fields["slot"] = game.currentLevelNum;
        fields["killer_type"] = status.PlayerType.ToString();
        fields["score"] = game.GetScore();
        fields["kills"] = game.KilledCount;
        fields["killable"] = NpcController.GetLiveKillableNpcCount();
        fields["killer"] = new[] { MathF.Round(p.X, 1), MathF.Round(p.Y, 1) };
        fields["outcome"] =
            game.IsWinGame ? "won"
            : status.IsArrested ? "busted"
            : status.IsDead || game.IsLoosedGame ? "dead"
            : "playing";
        fields["hud"] = HudTexts(game.GuiContainer);
        fields["plates"] = ActiveChildren(GOManager.GetChildByName(game.GuiContainer, "ComboTable"))
            .Select(o => o.Name)
            .ToArray();
        fields["title"] = string.Concat(EndTitleLetters(game.GuiContainer));
        fields["events"] = Enum.GetValues<TriggerActions.TrigerActionType>()
            .Where(TriggerController.Instance.IsCompletedActionType)
            .Select(t => t.ToString())
            .ToArray();
        // Where the living guests that still count stand, so that a script can be written against them.
        fields["victims"] = NpcController
            .GetNpcList()
            .Where(n =>
                n != killer && n.StatusData is { IsDead: false, IsKillable: true, IsPlayer: false } && n.IsInit()
            )
            .Select(n => n.GetReyCastPosition())
            .Select(v => new[] { MathF.Round(v.X), MathF.Round(v.Y) })
            .ToArray();
    }

    // Every text the HUD draws, once each: a shadow repeats its text.
    private static string[] HudTexts(GameObject? gui) =>
        gui is null || !gui.ActiveInHierarchy
            ? []
            : gui.GetComponentsInChildren<TextMesh>()
                .Select(t => t.Text.Trim())
                .Where(t => t.Length > 0)
                .Distinct()
                .ToArray();

    private static IEnumerable<GameObject> ActiveChildren(GameObject? parent) =>
        parent is null
            ? []
            : Enumerable
                .Range(0, parent.Transform.ChildCount)
                .Select(i => parent.Transform.GetChild(i).GameObject)
                .Where(o => o.ActiveSelf);

    // The end title's letters are children named by one letter each, a repeated letter in lower case.
    private static IEnumerable<string> EndTitleLetters(GameObject? gui) =>
        gui?.GetComponentInChildren<WordsGuiManager>()?.GameObject is { } title
            ? ActiveChildren(title).Where(o => o.Name.Length == 1).Select(o => o.Name.ToUpperInvariant())
            : [];
}
