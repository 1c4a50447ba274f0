using Nightfray.Desktop.Hosting;
using Nightfray.Engine;
using Nightfray.Engine.Input;
using Nightfray.Game.Cutscene;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Menus;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Tools.Autoplay;

/// <summary>How one night of a run ended: the slot and level it was, and what the killer managed in it.</summary>
public sealed record Attempt(int Slot, string Level, int StartFrame)
{
    public string Outcome { get; set; } = "playing";

    public int EndFrame { get; set; }

    public int Kills { get; set; }

    public int Left { get; set; }

    public bool Won => Outcome == "won";

    public int Frames => EndFrame - StartFrame;
}

/// <summary>
/// The campaign as a player meets it from the menu scene, driven by keys alone: the board's pins, the killer's
/// panel and Play, the results, the end titles, the cutscenes skipped, the pause menu's restart, and a bot in
/// every night that stands. It reads the game to know which screen is up; it never calls into it.
/// </summary>
public sealed class SlotRun : IDisposable
{
    public const int FramesPerSecond = 60;

    // The epilogue after the last story slot, whose credits end it; it has no pin of its own.
    public const int CreditsSlot = 13;
    public const int LastStorySlot = 12;

    private readonly HeadlessHost _host;
    private readonly string _botName;
    private readonly Random _random;
    private readonly IControls _controls;
    private readonly RunSetup _setup;
    private readonly World _world = new();
    private readonly Intent _intent = new();
    private readonly Queue<(Key Key, int Wait)> _keys = new();
    private readonly TextWriter? _log;
    private IBot? _bot;
    private Attempt? _current;
    private int _pauseUntil;
    private Gui.ScreenType _screen;
    private int _screenSince;
    private bool _creditsSeen;
    private readonly HashSet<object> _callers = [];
    private readonly HashSet<object> _talkers = [];
    private int _lastPolice;

    public SlotRun(HeadlessHost host, string botName, int seed, TextWriter? log, RunSetup? setup = null)
    {
        _host = host;
        _botName = botName;
        _random = new Random(seed * 7919 + 17);
        _setup = setup ?? RunSetup.Default;
        _controls = _setup.CreateControls(host);
        _log = log;
    }

    /// <summary>Unplugs whatever the controls plugged in, such as a pad.</summary>
    public void Dispose() => (_controls as IDisposable)?.Dispose();

    /// <summary>The first way in which a night stood otherwise than the run's setup asked, or null.</summary>
    public string? SetupMismatch { get; private set; }

    /// <summary>Every night played so far, in order.</summary>
    public List<Attempt> Attempts { get; } = [];

    /// <summary>The first error the game logged, or null.</summary>
    public string? Error { get; private set; }

    public int Frame { get; private set; }

    /// <summary>The pin the board is steered to; null plays whichever pin it highlights.</summary>
    public int? TargetSlot { get; set; }

    /// <summary>
    /// Steer the board to the first story slot this run has not yet won, as a player who means to see the story
    /// through does: the board itself highlights the last open pin, which past slot 12 is a bonus night.
    /// </summary>
    public bool StoryOrder { get; init; }

    // The pin the board is steered to: the fixed target, or in story order the first story slot not yet won.
    private int? PinTarget =>
        StoryOrder
            ? Enumerable
                .Range(1, LastStorySlot)
                .Cast<int?>()
                .FirstOrDefault(n => !Attempts.Any(a => a.Slot == n && a.Won))
            : TargetSlot;

    /// <summary>Restart a lost night with the end title's key, and a night that runs too long from the pause menu.</summary>
    public bool RestartLost { get; set; }

    /// <summary>Let the bot take each night that stands; cleared, the run only watches.</summary>
    public bool TakeNights { get; set; } = true;

    /// <summary>Where to save a screenshot of each night every <see cref="ShotEvery"/> frames; null saves none.</summary>
    public string? ShotsDir { get; init; }

    public int ShotEvery { get; init; } = 5 * FramesPerSecond;

    /// <summary>The credits have begun to roll.</summary>
    public bool CreditsSeen => _creditsSeen;

    /// <summary>The credits have rolled to their end and the board stands again.</summary>
    public bool CreditsEnded { get; private set; }

    /// <summary>
    /// Plays until <paramref name="done"/> holds, the game logs an error or the frames run out. A night that runs
    /// longer than <paramref name="nightFrames"/> counts as lost by time.
    /// </summary>
    public void Play(Func<SlotRun, bool> done, int totalFrames, int nightFrames)
    {
        for (; Frame < totalFrames; Frame++)
        {
            if (done(this))
                break;
            _intent.Clear();
            _world.Read();
            var screen = Gui.CurrentScreenType;
            if (screen != _screen)
                (_screen, _screenSince) = (screen, Frame);
            var inCredits =
                screen == Gui.ScreenType.GameScreen
                && GameController.Instance.currentLevelNum == CreditsSlot
                && !CutsceneController.IsCutscenePlaying;
            if (inCredits && !_creditsSeen)
            {
                _creditsSeen = true;
                _log?.WriteLine($"{Clock(Frame)} the credits roll");
            }
            if (_creditsSeen && !CreditsEnded && screen == Gui.ScreenType.BoardSceeen)
            {
                CreditsEnded = true;
                _log?.WriteLine($"{Clock(Frame)} the credits have ended on the board");
            }
            if (_current is null && TakeNights && !inCredits && NightStands())
                Begin();
            if (_current is not null)
                PlayNight(nightFrames);
            else if (_keys.Count == 0 && Frame >= _pauseUntil)
                Steer(screen);
            if (_keys.Count > 0 && Frame >= _pauseUntil)
            {
                var (key, wait) = _keys.Dequeue();
                _intent.Taps.Add(key);
                _pauseUntil = Frame + wait;
            }
            _controls.Apply(_intent);
            _host.Step();
            if (ShotsDir is not null && _current is { } shot && (Frame - shot.StartFrame) % ShotEvery == 0)
                _host.SaveShot(
                    Path.Combine(
                        ShotsDir,
                        $"{shot.Slot:D2}-{Attempts.Count}-{(Frame - shot.StartFrame) / FramesPerSecond:D4}s.png"
                    )
                );
            if (Log.Errors.Count > 0)
            {
                Error = $"{Clock(Frame)} {Log.Errors[0].Message}";
                break;
            }
        }
        _controls.ReleaseAll();
        if (_current is not null)
            End("out of time");
    }

    // A night stands when the killer takes input on a scanned floor and it is not yet decided.
    private bool NightStands() => _world.Playable && World.Grid is { HasScanned: true } && !_world.Won && !_world.Lost;

    private void Begin()
    {
        var slot = GameController.Instance.currentLevelNum;
        _current = new Attempt(slot, LevelManager.Level.ToString(), Frame);
        Attempts.Add(_current);
        var navigator = new Navigator(World.Grid!, _world.KillerPosition);
        _bot = KillerTraits.Fit(
            _botName == "careless" ? new CarelessBot(navigator, _random) : new CarefulBot(navigator, _random),
            navigator
        );
        _keys.Clear();
        SetupMismatch ??= _setup.Mismatch();
        _log?.WriteLine($"{Clock(Frame)} slot {slot} ({_current.Level}) stands");
    }

    private void PlayNight(int nightFrames)
    {
        var night = _current!;
        night.Kills = _world.Kills;
        night.Left = _world.VictimsLeft;
        if (_world.Won || _world.Lost)
        {
            End(_world.Won ? "won" : LossReason(_world));
            return;
        }
        if (Frame - night.StartFrame >= nightFrames)
        {
            End("lost, out of time");
            // The pause menu's second entry restarts the night.
            if (RestartLost)
                foreach (var step in new[] { (Key.Escape, 40), (Key.Down, 15), (Key.Return, 60) })
                    _keys.Enqueue(step);
            return;
        }
        if (_world.Playable && World.Grid is { HasScanned: true })
            _bot!.Decide(_world, _intent);
        if (_log is not null)
            AutoplayCommand.TraceCalls(
                _world,
                _callers,
                _talkers,
                ref _lastPolice,
                Clock(Frame - night.StartFrame),
                _log
            );
        if (_log is not null && (Frame - night.StartFrame) % FramesPerSecond == 0)
            _log.WriteLine(
                $"{Clock(Frame - night.StartFrame)} killer <{_world.KillerPosition.X:0}, {_world.KillerPosition.Y:0}> "
                    + $"{_world.Kills} killed, {(_world.Hunted ? "hunted, " : "")}{(_world.KillerStunned ? "knocked down, " : "")}{_bot!.Doing}"
                    + AutoplayCommand.Cops(_world)
            );
    }

    private void End(string outcome)
    {
        var night = _current!;
        night.Outcome = outcome;
        night.EndFrame = Frame;
        if (night.Left is > 0 and <= 5)
            _log?.WriteLine(
                "left alive: "
                    + string.Join(
                        ", ",
                        _world.People.Where(p => p.Victim).Select(p => $"{p.Position:0}{(p.Asleep ? " asleep" : "")}")
                    )
            );
        if (_bot is not null)
            _log?.WriteLine(
                "time spent: "
                    + string.Join(", ", _bot.TimeSpent.Select(kv => $"{kv.Key} {kv.Value / FramesPerSecond}s"))
            );
        _current = null;
        _bot = null;
        _controls.ReleaseAll();
        _log?.WriteLine(
            $"{Clock(Frame)} slot {night.Slot} ({night.Level}): {outcome} after {Clock(night.Frames)}, "
                + $"{night.Kills} killed, {night.Left} left"
        );
    }

    // The keys a player presses on whatever stands between nights, once the screen has settled.
    private void Steer(Gui.ScreenType screen)
    {
        var settled = Frame - _screenSince;
        if (CutsceneController.IsCutscenePlaying)
        {
            if (settled >= 30)
                _keys.Enqueue((Key.Escape, 90));
            return;
        }
        switch (screen)
        {
            case Gui.ScreenType.BoardSceeen when settled >= 90:
                SteerBoard();
                break;
            case Gui.ScreenType.WinScreen when settled >= 60:
                _keys.Enqueue((Key.Return, 60));
                break;
            case Gui.ScreenType.GameScreen when RestartLost && GameController.Instance.IsLoosedGame:
                // Keys go unheard until the end title has dropped its letters; then any key restarts.
                _keys.Enqueue((Key.Space, 10));
                break;
        }
    }

    private void SteerBoard()
    {
        if (CreditsEnded)
            return;
        if (_setup.TapsBoard && _controls is FingerControls fingers)
        {
            if (TouchBoard.NextTap(PinTarget, _setup.Killer) is { } at)
            {
                fingers.TapMenu(at);
                _pauseUntil = Frame + 40;
            }
            return;
        }
        var killers = Gui.BoardScrn?.boardItemsMenu;
        if (
            _setup.Killer is { } killer
            && killers is not null
            && ReferenceEquals(MenuInputManager.Instance.menu, killers)
            && killers.GetItemFromActiveMenu() is var highlightedKiller
            && highlightedKiller != killer
        )
        {
            // The portraits run left to right in the order of the killers.
            _keys.Enqueue((highlightedKiller > killer ? Key.Left : Key.Right, 10));
            return;
        }
        var levels = Gui.BoardScrn?.boardLevelsMenu;
        if (levels is not null && ReferenceEquals(MenuInputManager.Instance.menu, levels) && PinTarget is { } target)
        {
            var highlighted = levels.HighlightedSlot();
            if (highlighted != target)
            {
                _keys.Enqueue((highlighted > target ? Key.Left : Key.Right, 10));
                return;
            }
        }
        // The pin, the highlighted killer, Play.
        _keys.Enqueue((Key.Return, 40));
    }

    /// <summary>How the night was lost: by the killer's own state, else by the title the level showed.</summary>
    private static string LossReason(World world) =>
        world.Killer?.StatusData is { IsArrested: true } ? "lost, arrested"
        : world.Killer?.StatusData is { IsDead: true } ? "lost, dead"
        : GameController.Instance.ShownMessage switch
        {
            GameController.ShowMessageE.Busted => "lost, busted",
            GameController.ShowMessageE.Dead => "lost, DEAD title",
            var shown => $"lost ({shown})",
        };

    public static string Clock(int frame) => $"{frame / FramesPerSecond / 60}:{frame / FramesPerSecond % 60:D2}";

    /// <summary>
    /// The record a player has whose campaign stands at a slot: every slot up to it open and it current, as the
    /// game's own wins leave it. Slot 0 has none: a new game starts there.
    /// </summary>
    public static SaveGameData? RecordAt(int slot)
    {
        if (slot <= 0)
            return null;
        var record = new SaveGameData();
        for (var n = 0; n <= slot; n++)
            record.CompleteLevel(n);
        record.CurrentLevelNum = slot;
        return record;
    }

    /// <summary>
    /// Writes the record for a slot into a data folder through the game's own save, as a player's progress would
    /// stand there; the game reads it at start-up. Slot 0 leaves no save, so the game opens on a new game.
    /// </summary>
    public static void PrepareFolder(string dataDir, int slot)
    {
        Directory.CreateDirectory(dataDir);
        var file = Path.Combine(dataDir, SaveGameController.SaveFileName);
        File.Delete(file);
        if (RecordAt(slot) is not { } record)
            return;
        var saves = SaveGameController.Instance;
        saves.UseFolder(new SaveFolder(dataDir));
        saves.SetTempSaveGameData(record);
        saves.ApplyTempGameData();
        saves.Save(withReload: false, withCloud: false);
        // Forget the record again: the game loads it from the file like any other.
        saves.UseFolder(new SaveFolder(dataDir));
        if (!File.Exists(file))
            throw new IOException($"The save for slot {slot} could not be written");
    }

    /// <summary>The pin the board is steered to for a slot's run; the credits are reached through the last story slot.</summary>
    public static int PinFor(int slot) => slot == CreditsSlot ? LastStorySlot : slot;

    /// <summary>The level a slot plays, by the board's table.</summary>
    public static string LevelName(int slot) =>
        slot == 0 ? LevelManager.Levels.DevLv08Tutorial.ToString() : BoardLevelsMenu.LevelOfSlot(slot).ToString();
}
