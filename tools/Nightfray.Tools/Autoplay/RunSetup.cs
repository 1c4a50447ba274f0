using System.Text.Json.Nodes;
using Nightfray.Desktop.Hosting;
using Nightfray.Engine.Storage;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using static Nightfray.Game.Npc.NpcStatusData;

namespace Nightfray.Tools.Autoplay;

/// <summary>
/// Who plays a run and with what: the killer to pick on the board, and the touch layout's control type with the
/// bot's fingers on it. Both live in the run's own data folder as a player's device would keep them: the killer's
/// unlock flag and the chosen control type in the preferences.
/// </summary>
public sealed record RunSetup(PlayerTypeE? Killer = null, TouchController.TouchControllerType? Touch = null)
{
    public static readonly RunSetup Default = new();

    public bool IsDefault => Killer is null && Touch is null;

    /// <summary>The board is worked by taps: only the pad type steps to Play by its buttons.</summary>
    public bool TapsBoard =>
        Touch is TouchController.TouchControllerType.Touch or TouchController.TouchControllerType.Virtual;

    /// <summary>Reads the names given on the command line; null for an empty one.</summary>
    public static RunSetup Parse(string? killer, string? touch) =>
        new(
            killer is null ? null : ParseName<PlayerTypeE>(killer, "killer"),
            touch is null ? null : ParseName<TouchController.TouchControllerType>(touch, "touch scheme")
        );

    private static T ParseName<T>(string name, string what)
        where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: true, out var value) && !int.TryParse(name, out _) && Enum.IsDefined(value)
            ? value
            : throw new ArgumentException(
                $"Unknown {what} \"{name}\"; one of {string.Join(", ", Enum.GetNames<T>())}",
                nameof(name)
            );

    /// <summary>The switches that give a child process the same setup.</summary>
    public IEnumerable<string> Arguments()
    {
        if (Killer is { } killer)
            yield return $"--killer={killer}";
        if (Touch is { } touch)
            yield return $"--touch={touch}";
    }

    /// <summary>A short name of the setup for the tables.</summary>
    public string Label =>
        string.Join(" ", new[] { Killer?.ToString(), Touch is { } t ? $"touch {t}" : null }.OfType<string>())
            is { Length: > 0 } label
            ? label
            : "Common";

    /// <summary>
    /// Writes the killer's unlock flag and the control type into the preferences of a run's folder, keeping any
    /// other preference that stands there.
    /// </summary>
    public void PrepareFolder(string dataDir)
    {
        if (IsDefault)
            return;
        var file = Path.Combine(dataDir, Preferences.FileName);
        var values = File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file)) as JsonObject ?? [] : [];
        if (Killer is { } killer and not PlayerTypeE.Common)
            values[killer.ToString()] = new JsonObject { ["int"] = 1 };
        if (Touch is { } touch)
            values[TouchControlsValue.PrefKey] = new JsonObject { ["string"] = TouchControlsValue.Convert(touch) };
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(file, values.ToJsonString());
    }

    /// <summary>The controls the bot plays the level with: keys, or its fingers in the chosen touch type.</summary>
    public IControls CreateControls(HeadlessHost host) =>
        Touch switch
        {
            TouchController.TouchControllerType.Touch => new TapControls(host.Game.Input),
            TouchController.TouchControllerType.Virtual => new StickControls(host.Game.Input),
            TouchController.TouchControllerType.Physical => new PadControls(host.Game.Input),
            _ => new Controls(host.Game.Input),
        };

    /// <summary>What went wrong with the setup in a level that stands, or null when it holds.</summary>
    public string? Mismatch()
    {
        if (Killer is { } killer && NpcController.GetPlayer()?.StatusData is { } s && s.PlayerType != killer)
            return $"played as {s.PlayerType}, not {killer}";
        if (Touch is { } touch && (!TouchController.TouchMobileMode || TouchController.ControllType != touch))
            return $"controls were {(TouchController.TouchMobileMode ? TouchController.ControllType : "desktop")}, not {touch}";
        return null;
    }
}
