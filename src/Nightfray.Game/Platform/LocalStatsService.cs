/*
 * Works on two records: _stored is what was last loaded or saved, _working is what the getters
 * read and the setters change. Both are null until RequestCurrentStats has been answered with
 * success, and until then getting, setting and storing return false. StoreStats checks and saves
 * the working record at once, and only its events wait for a later frame. UserStatsStored is
 * raised first, then one UserAchievementStored for each newly unlocked achievement.
 */
using System.Text.Json;
using Nightfray.Engine.Storage;

namespace Nightfray.Game.Platform;

/// <summary>
/// The store's statistics kept on this machine, in one file of the data folder. As a store does, it refuses a
/// stat that would go down: the store then answers with an invalid parameter and keeps the stored value.
/// </summary>
public sealed class LocalStatsService : IStatsService
{
    public const string FileName = "stats.json";
    private const int MaxFileBytes = 1 << 20;

    private readonly HashSet<string> _statNames;
    private readonly Dictionary<string, StoreAchievement> _achievements;
    private Record? _stored;
    private Record? _working;
    private bool _requesting;

    public LocalStatsService(ulong gameId, IEnumerable<string> statNames, IEnumerable<StoreAchievement> achievements)
    {
        GameId = gameId;
        _statNames = [.. statNames];
        _achievements = achievements.ToDictionary(a => a.Name);
    }

    public FaultSwitch<StatsCall> Faults { get; } = new();

    public bool IsInitialised { get; set; } = true;

    public ulong GameId { get; }

    public event Action<StatsAnswer>? UserStatsReceived;

    public event Action<StatsAnswer>? UserStatsStored;

    public event Action<AchievementStoredAnswer>? UserAchievementStored;

    public bool RequestCurrentStats()
    {
        if (!IsInitialised || Faults.Fails(StatsCall.Request) || _requesting)
            return false;
        _requesting = true;
        var status = Faults.StatusOf(StatsCall.Received);
        PlatformAnswers.Post(() =>
        {
            // Cleared before the event, so a handler may send a new request from inside it.
            _requesting = false;
            // A failed answer leaves both records as they were; a successful one replaces them and
            // drops changes not stored yet.
            if (status == ServiceStatus.Success)
                Receive();
            UserStatsReceived?.Invoke(new StatsAnswer(GameId, status));
        });
        return true;
    }

    public bool GetStat(string name, out int value)
    {
        value = 0;
        if (_working is null || !_statNames.Contains(name))
            return false;
        value = _working.Stats.GetValueOrDefault(name);
        return true;
    }

    public bool SetStat(string name, int value)
    {
        if (_working is null || !_statNames.Contains(name))
            return false;
        // A lower value is accepted here; only Store compares it with the stored one.
        _working.Stats[name] = value;
        return true;
    }

    public bool GetAchievement(string name, out bool achieved)
    {
        achieved = false;
        if (_working is null || !_achievements.ContainsKey(name))
            return false;
        achieved = _working.Achieved.Contains(name);
        return true;
    }

    public string GetAchievementDisplayAttribute(string name, string key) =>
        _achievements.TryGetValue(name, out var a)
            ? key switch
            {
                "name" => a.DisplayName,
                "desc" => a.Description,
                _ => "",
            }
            : "";

    public bool SetAchievement(string name)
    {
        if (_working is null || !_achievements.ContainsKey(name))
            return false;
        _working.Achieved.Add(name);
        return true;
    }

    public bool StoreStats()
    {
        if (_working is null || _stored is null || Faults.Fails(StatsCall.Store))
            return false;
        var status = Faults.StatusOf(StatsCall.Stored);
        // Worked out before Store, which makes the stored record equal to the working one and
        // would leave nothing to compare.
        var unlocked = _working.Achieved.Except(_stored.Achieved).ToList();
        if (status == ServiceStatus.Success)
            status = Store();
        else
        {
            // A fault set for the answer drops the changes not stored yet, and no unlock is
            // announced.
            _working = _stored.Copy();
            unlocked.Clear();
        }
        PlatformAnswers.Post(() =>
        {
            UserStatsStored?.Invoke(new StatsAnswer(GameId, status));
            // After InvalidParameter from Store the unlocks are still announced, since the record
            // was saved with only the lowered stats put back.
            if (status == ServiceStatus.Failure)
                return;
            foreach (var name in unlocked)
                UserAchievementStored?.Invoke(new AchievementStoredAnswer(GameId, name, 0, 0));
        });
        return true;
    }

    /// <summary>Keeps the working stats, except those that went down, which go back to their stored values.</summary>
    private ServiceStatus Store()
    {
        var status = ServiceStatus.Success;
        // The loop goes over a snapshot because it writes to the same dictionary. With 12 stored
        // and 9 working, the stat goes back to 12 and the answer is InvalidParameter, while
        // another stat raised from 3 to 5 is still saved.
        foreach (var (name, value) in _working!.Stats.ToList())
        {
            if (value >= _stored!.Stats.GetValueOrDefault(name))
                continue;
            _working.Stats[name] = _stored.Stats[name];
            status = ServiceStatus.InvalidParameter;
        }
        var record = _working.Copy();
        if (!AtomicFile.Write(DataFolder.File(FileName), JsonSerializer.SerializeToUtf8Bytes(record)))
            return ServiceStatus.Failure;
        // Replaced only after a successful write; after a failed one the old record stays, so the
        // next StoreStats finds the same changes and tries again.
        _stored = record;
        return status;
    }

    private void Receive()
    {
        _stored = ReadFile();
        _working = _stored.Copy();
    }

    private Record ReadFile()
    {
        var path = DataFolder.File(FileName);
        try
        {
            if (!File.Exists(path))
                return new Record();
            if (new FileInfo(path).Length > MaxFileBytes)
                throw new InvalidDataException("the file is too large");
            var read = JsonSerializer.Deserialize<Record>(File.ReadAllBytes(path)) ?? new Record();
            // Names outside the known sets are dropped, and a null collection in the JSON counts
            // as empty.
            return new Record
            {
                Stats = (read.Stats ?? []).Where(s => _statNames.Contains(s.Key)).ToDictionary(),
                Achieved = [.. (read.Achieved ?? []).Where(_achievements.ContainsKey)],
            };
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException)
        {
            Log.Warning($"Stats in {FileName} could not be read and start again: {e.Message}");
            return new Record();
        }
    }

    private sealed class Record
    {
        public Dictionary<string, int> Stats { get; set; } = [];

        public HashSet<string> Achieved { get; set; } = [];

        /// <summary>
        /// Builds new collections, so a change to one record does not show in the other.
        /// </summary>
        public Record Copy() => new() { Stats = new(Stats), Achieved = [.. Achieved] };
    }
}
