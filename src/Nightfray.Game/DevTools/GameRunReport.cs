using Nightfray.Engine.Hosting;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.DevTools;

/// <summary>
/// What a scripted run reports of the game on each state line: the screen on show, the error window's text while it shows, the cutscene playing, whose glyphs the hints show and the glyphs on show, the
/// sounds playing, each with its channel, the language, the window, the level and how it stands (score, kills, who is left to kill and where, which killer, where he
/// is, which way he faces, his clip, what he says and his own states, the control type, the part of the level in view, who is stunned,
/// handcuffed or blinded, whether he carries a body, the items on the HUD, the bodies in sight, how many guests are
/// calling the police or in panic, where the policemen stand, whether they are after the killer, the bodies reported to them, whether the game is paused or the newspaper open, the outcome, the texts and plates the HUD shows, the letters of the
/// end title, the points rising over the killer and the level events that have run), the campaign slots the save has open, the killers
/// unlocked, the police chases shaken off and how suspicious each living guest is.
/// </summary>
public sealed class GameRunReport : IRunReport
{
    public static void Install() => RunReport.Current = new GameRunReport();

    // The part of the level the game camera shows, lower left corner and size. Read here rather than through the
    // touch layout's camera helpers, which remember the camera they find: a report must change nothing.
    private static float[]? View()
    {
        if (GameObject.Find(TouchCamerasValue.GameCameraName)?.GetComponent<Camera>() is not { } camera)
            return null;
        var height = camera.ViewHeight / MathF.Max(camera.Zoom, 1e-4f);
        var width = height * Screen.Width / Screen.Height;
        var at = camera.Transform.Position;
        return [MathF.Round(at.X - width / 2), MathF.Round(at.Y - height / 2), MathF.Round(width), MathF.Round(height)];
    }

    public void AddFields(IDictionary<string, object?> fields)
    {
        fields["screen_shown"] = Gui.CurrentScreenType.ToString();
        fields["glyphs"] = InputButtonSignController.Instance.currentInputType.ToString();
        fields["hints"] = HintGlyphs();
        fields["open_slots"] = SaveGameController
            .Instance.GetSaveGameData()
            .LevelPool.Where(s => s.IsCompleted)
            .Select(s => s.LevelNumber)
            .ToArray();
        // The killers this device has unlocked, and the police chases shaken off on the way to the next of them.
        fields["unlocked"] = Enum.GetValues<NpcStatusData.PlayerTypeE>()
            .Where(DeviceAchievements.IsOpenCharacter)
            .Select(t => t.ToString())
            .ToArray();
        fields["escapes"] = AchievementController
            .Instance.Rules.FirstOrDefault(r => r.id == SteamStatsAndAchievements.EClientGameState.EscapeCop5Times)
            ?.curCount;
        fields["language"] = Localisator.Codes[(int)Localisator.Localisation];
        var platform = Engine.Hosting.Platform.Current;
        fields["window"] = new[] { platform.WindowSize.Width, platform.WindowSize.Height };
        fields["full_screen"] = platform.ScreenMode == Engine.Hosting.ScreenMode.FullScreen;
        if (Gui.ErrorWindow is { } error && error.IsShow())
            fields["error_window"] = error.Text;
        fields["sounds"] = PlayingSounds();
        if (Cutscene.CutsceneController.IsCutscenePlaying)
            fields["cutscene"] = Cutscene.CutsceneController.Current?.ToString();
        var game = GameController.Instance;
        var killer = NpcController.GetPlayer();
        if (killer?.StatusData is not { } status || !killer.GetNpcCompsData().Clip.Exists())
        {
            // An arrest takes the killer away: the level's end still says how it went.
            if (game.IsLoosedGame)
                fields["outcome"] = game.IsBusted ? "busted" : "dead";
            return;
        }
        var p = killer.GetReyCastPosition();
        fields["level"] = LevelManager.Level.ToString();
        fields["slot"] = game.currentLevelNum;
        fields["killer_type"] = status.PlayerType.ToString();
        fields["paused"] = game.Paused;
        fields["newspaper"] = game.NewsTipWindow.IsShowing;
        fields["score"] = game.GetScore();
        fields["kills"] = game.KilledCount;
        fields["killable"] = NpcController.GetLiveKillableNpcCount();
        fields["killer"] = new[] { MathF.Round(p.X, 1), MathF.Round(p.Y, 1) };
        fields["carrying"] = status.CarriedBody is not null;
        fields["control"] = TouchController.ControllType.ToString();
        fields["view"] = View();
        fields["facing_left"] = status.IsFlipped;
        fields["killer_clip"] = killer.GetNpcCompsData().AnimatorComp?.CurrentClip?.Name;
        // The line in the bubble over his head while it shows.
        fields["killer_says"] = killer.GetDialogController() is { IsVisible: true } dialog ? dialog.Text : null;
        // The killers' own states: hidden by a wall, the massacre and the exhaustion after it.
        fields["killer_states"] = new (string Name, bool On)[]
        {
            ("invisible", status.Invisible),
            ("near_wall", status.NearWall),
            ("massacre", status.IsMassacreMode),
            ("exhausted", status.IsExhausted),
        }
            .Where(f => f.On)
            .Select(f => f.Name)
            .ToArray();
        var others = NpcController.GetNpcList().Where(n => n != killer && n.StatusData is not null).ToList();
        fields["stunned"] = others.Count(n => n.StatusData!.IsStuned);
        fields["handcuffed"] = others.Count(n => n.StatusData!.IsHandcuffs);
        fields["blinded"] = others.Count(n => n.StatusData!.IsBlinded);
        fields["items"] = game.GetScreenInventory().Items.Select(i => i.ToString()).ToArray();
        fields["calling_police"] = NpcController.GetNpcList().Count(n => n.StatusData is { IsCallingCops: true });
        // Where the policemen on the scene stand.
        fields["cops"] = (NpcController.GetSpecList(NpcAiController.NpcAiTypeE.Cop) ?? [])
            .Where(c => c.StatusData is { IsDead: false } && c.IsInit())
            .Select(c => c.GetReyCastPosition())
            .Select(v => new[] { MathF.Round(v.X), MathF.Round(v.Y) })
            .ToArray();
        // Where the guests on the phone to the police stand, and where the border arrow to the caller shows.
        fields["callers"] = NpcController
            .GetNpcList()
            .Where(n => n.StatusData is { IsCallingCops: true, IsDead: false })
            .Select(n => n.GetReyCastPosition())
            .Select(v => new[] { MathF.Round(v.X), MathF.Round(v.Y) })
            .ToArray();
        fields["phone_arrow"] = BorderSignController.PhoneArrow is { ActiveInHierarchy: true } arrow
            ? new[] { MathF.Round(arrow.Transform.Position.X), MathF.Round(arrow.Transform.Position.Y) }
            : null;
        fields["police_after_killer"] = game.PoliceArrestNpc == killer;
        fields["panicking"] = others.Count(n => n.StatusData!.IsPanic);
        fields["bodies_reported"] = game.GetInvestigationBodyList().Count;
        fields["outcome"] =
            game.IsWinGame ? "won"
            : status.IsArrested || game.IsBusted ? "busted"
            : status.IsDead || game.IsLoosedGame ? "dead"
            : "playing";
        fields["hud"] = HudTexts(game.GuiContainer);
        fields["plates"] = ActiveChildren(GOManager.GetChildByName(game.GuiContainer, "ComboTable"))
            .Select(o => o.Name)
            .ToArray();
        fields["title"] = string.Concat(EndTitleLetters(game.GuiContainer));
        fields["points"] = FloatingPoints();
        fields["chat"] = ChatRound();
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
        // The suspicion of each of them, in the same order.
        fields["suspicion"] = NpcController
            .GetNpcList()
            .Where(n =>
                n != killer && n.StatusData is { IsDead: false, IsKillable: true, IsPlayer: false } && n.IsInit()
            )
            .Select(n => n.StatusData!.SuspVal)
            .ToArray();
        // The dead that lie in sight: neither carried nor hidden away.
        fields["bodies"] = NpcController
            .GetNpcList()
            .Where(n =>
                n != killer
                && n != status.CarriedBody
                && n.StatusData is { IsDead: true }
                && n.GetNpcCompsData().Clip is { } clip
                && clip.Exists()
                && clip.ActiveInHierarchy
                // A trap that takes a body away hides its picture and leaves the character in place.
                && n.Face.Exists()
                && n.Face.GameObject.ActiveInHierarchy
            )
            .Select(n => n.GetReyCastPosition())
            .Select(v => new[] { MathF.Round(v.X), MathF.Round(v.Y) })
            .ToArray();
    }

    // The sounds the mixer is playing, each with the channel that loaded it and its volume, ordered by name.
    private static Dictionary<string, object>[] PlayingSounds() =>
        Effects
            .AudioController.Instance.Samples.Values.Where(s => s is { IsLive: true, AudioSourceCom.IsPlaying: true })
            .OrderBy(s => s.Name, StringComparer.Ordinal)
            .Select(s => new Dictionary<string, object>
            {
                ["name"] = s.Name,
                ["channel"] = s.ChannelType.ToString(),
                ["volume"] = MathF.Round(s.AudioSourceCom!.Volume, 3),
                ["loop"] = s.AudioSourceCom.Loop,
            })
            .ToArray();

    // The key glyphs on show beside buttons and along the menus' hint strips: the clip each plays, or the picture
    // it was drawn with when none has played.
    private static string[] HintGlyphs() =>
        SceneManager
            .FindAll<SpriteAnimator>()
            .Where(a => a.GameObject.Name == "UObjSign" && a.GameObject.ActiveInHierarchy)
            .Select(a => a.CurrentClip?.Name ?? a.GameObject.GetComponent<SpriteRenderer>()?.Sprite ?? "")
            .ToArray();

    // Every text the HUD draws, once each: a shadow repeats its text.
    // The vote round as the panel shows it, with whether the chat connection is up and what was last said in the
    // channel; null while the panel is off.
    private static Dictionary<string, object?>? ChatRound()
    {
        var round = LiveChat.TwitchInteractionController.Instance;
        if (round.twitchInteractionPanel is not { IsInit: true } panel || !panel.GameObject.ActiveInHierarchy)
            return null;
        static string Shown(TextMesh? t) => t is { GameObject.ActiveInHierarchy: true } ? t.Text : "";
        return new()
        {
            ["connected"] = LiveChat.TwitchIRC.sock is { Connected: true },
            ["offline"] = round.offlineMode,
            ["state"] = round.currentState.ToString(),
            ["info"] = Shown(panel.TwitchInfo),
            ["logo"] = new[] { panel.TwitchVoteLogo, panel.TwitchPlayLogo, panel.TwitchDisconectLogo }
                .FirstOrDefault(l => l is { ActiveSelf: true })
                ?.Name,
            ["candidates"] = round.activeList.Select(a => a.name).ToArray(),
            ["percentages"] = panel.TwitchActionProgressTitle.Select(Shown).ToArray(),
            ["winner"] = round.usedList.Count > 0 ? round.usedList[^1].name : null,
            ["announced"] = round.lastAnnouncement,
        };
    }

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

    // The points labels rising over the killer, each once: a shadow repeats its text.
    private static string[] FloatingPoints() =>
        SceneManager
            .FindAll<PlayerPoints>()
            .Where(p => p.GameObject.ActiveInHierarchy)
            .SelectMany(p => p.GameObject.GetComponentsInChildren<TextMesh>())
            .Select(t => string.Join(' ', t.Text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)))
            .Where(t => t.Length > 0)
            .Distinct()
            .ToArray();

    // The end title's letters are children named by one letter each, a repeated letter in lower case.
    private static IEnumerable<string> EndTitleLetters(GameObject? gui) =>
        gui?.GetComponentInChildren<WordsGuiManager>()?.GameObject is { } title
            ? ActiveChildren(title).Where(o => o.Name.Length == 1).Select(o => o.Name.ToUpperInvariant())
            : [];
}
