/*
 * Keeps the player's achievement progress in a JSON file and answers requests through
 * PlatformAnswers, so callbacks run on a later frame. A request fixes its fault status when it is
 * made, but sign-in and the catalogue are checked when the answer runs, so SignIn must have been
 * answered first. ReportProgress and Increment differ in the small change function they hand to
 * Answer, which passes it to Change to load, alter and save. The loaded progress is cached and
 * shared by these requests and LoadAchievements.
 */
using System.Text.Json;
using Nightfray.Engine.Storage;

namespace Nightfray.Game.Platform;

/// <summary>
/// A game service that lives on this machine: the player's achievements are a small file in the data folder,
/// the local player signs in at once, and every answer comes on a later frame.
/// </summary>
public sealed class LocalGameService : IGameService
{
    private const int MaxFileBytes = 1 << 20;

    private readonly string _fileName;
    private readonly Dictionary<string, AchievementDefinition> _catalogue;
    private Dictionary<string, Progress>? _progress;
    /// <summary>
    /// The path _progress was read from; when the data folder changes, the paths differ and Load
    /// reads again.
    /// </summary>
    private string? _loadedFrom;

    /// <param name="fileName">The file in the data folder that holds the player's achievements.</param>
    /// <param name="catalogue">The achievements the service offers.</param>
    public LocalGameService(string fileName, IEnumerable<AchievementDefinition> catalogue)
    {
        _fileName = fileName;
        _catalogue = catalogue.ToDictionary(d => d.Id);
    }

    public FaultSwitch<GameServiceCall> Faults { get; } = new();

    public bool IsReachable { get; set; } = true;

    public bool IsActive { get; private set; }

    public bool IsSignedIn { get; private set; }

    /// <summary>There is no view of its own here: the request is only logged.</summary>
    public void ShowAchievements() => Log.Info("Game service: achievements view requested");

    public void Activate()
    {
        IsActive = true;
        PlatformServices.ActiveSocial = this;
    }

    public void SignIn(Action<bool> done)
    {
        var status = Faults.StatusOf(GameServiceCall.SignIn);
        PlatformAnswers.Post(() =>
        {
            IsSignedIn = status == ServiceStatus.Success;
            done(IsSignedIn);
        });
    }

    public void SignOut() => IsSignedIn = false;

    public void ReportProgress(string id, double percent, Action<bool>? done = null) =>
        Answer(
            GameServiceCall.Report,
            id,
            (definition, progress) =>
            {
                // The percentage only rises and stops at 100: with 40 stored, a report of 25
                // leaves 40, and a report of 130 gives 100 and completes.
                progress.Percent = Math.Max(progress.Percent, Math.Min(percent, 100));
                if (percent >= 100)
                    progress.Completed = true;
                return true;
            },
            done
        );

    public void Increment(string id, int steps, Action<bool>? done = null) =>
        Answer(
            GameServiceCall.Increment,
            id,
            (definition, progress) =>
            {
                // Answers false and saves nothing when the achievement has no step count or the
                // call adds no steps.
                if (definition.Steps <= 0 || steps <= 0)
                    return false;
                // The sum is made in long so that a huge step count cannot overflow int before the
                // cap. With 8 of 10 steps done, adding 5 gives 13, capped to 10, which is 100
                // percent and complete.
                progress.Steps = (int)Math.Min((long)progress.Steps + steps, definition.Steps);
                progress.Percent = 100.0 * progress.Steps / definition.Steps;
                progress.Completed |= progress.Steps >= definition.Steps;
                return true;
            },
            done
        );

    public void LoadAchievements(Action<IReadOnlyList<GameAchievement>> done)
    {
        var status = Faults.StatusOf(GameServiceCall.Load);
        PlatformAnswers.Post(() =>
        {
            if (status != ServiceStatus.Success || !IsSignedIn)
            {
                done([]);
                return;
            }
            var progress = Load();
            // The list follows the catalogue, so an achievement without saved progress still
            // appears, at 0 percent.
            done(
                _catalogue
                    .Keys.Select(id =>
                        progress.TryGetValue(id, out var p)
                            ? new GameAchievement(id, p.Percent, p.Completed)
                            : new GameAchievement(id, 0, false)
                    )
                    .ToList()
            );
        });
    }

    private void Answer(
        GameServiceCall call,
        string id,
        Func<AchievementDefinition, Progress, bool> change,
        Action<bool>? done
    )
    {
        var status = Faults.StatusOf(call);
        PlatformAnswers.Post(() =>
        {
            // The order matters: Change comes last, so the progress is loaded and altered only for
            // a signed-in player and a known id.
            var ok =
                status == ServiceStatus.Success
                && IsSignedIn
                && _catalogue.TryGetValue(id, out var definition)
                && Change(definition, id, change);
            done?.Invoke(ok);
        });
    }

    private bool Change(AchievementDefinition definition, string id, Func<AchievementDefinition, Progress, bool> change)
    {
        var all = Load();
        var progress = all.TryGetValue(id, out var p) ? p : new Progress();
        // A completed achievement answers true without a change or a write.
        if (progress.Completed)
            return true;
        if (!change(definition, progress))
            return false;
        // Stored only once the change is accepted, so a refused first increment leaves no empty
        // entry behind.
        all[id] = progress;
        return AtomicFile.Write(DataFolder.File(_fileName), JsonSerializer.SerializeToUtf8Bytes(all));
    }

    private Dictionary<string, Progress> Load()
    {
        var path = DataFolder.File(_fileName);
        if (_progress is not null && _loadedFrom == path)
            return _progress;
        // Set before reading, so a missing or damaged file is remembered as empty progress and not
        // tried again on each request.
        _loadedFrom = path;
        _progress = [];
        if (!File.Exists(path))
            return _progress;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
                throw new InvalidDataException("the file is too large");
            var read = JsonSerializer.Deserialize<Dictionary<string, Progress>>(File.ReadAllBytes(path));
            // Null entries and ids outside the catalogue are dropped, and the next save leaves
            // them out of the file.
            foreach (var (id, progress) in read ?? [])
                if (progress is not null && _catalogue.ContainsKey(id))
                    _progress[id] = progress;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException)
        {
            Log.Warning($"Achievements in {_fileName} could not be read and start again: {e.Message}");
            _progress.Clear();
            // Moved aside so that the next save does not overwrite the damaged file; an earlier
            // .damaged copy is replaced.
            TryMoveAside(path);
        }
        return _progress;
    }

    private static void TryMoveAside(string path)
    {
        try
        {
            File.Move(path, path + ".damaged", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not set {path} aside: {e.Message}");
        }
    }

    private sealed class Progress
    {
        public int Steps { get; set; }

        public double Percent { get; set; }

        public bool Completed { get; set; }
    }
}
