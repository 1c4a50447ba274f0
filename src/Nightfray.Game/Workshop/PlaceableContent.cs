using Nightfray.Engine.Content;

namespace Nightfray.Game.Workshop;

/// <summary>
/// What a player-made level may name: the guest templates, the usable objects, the target points and the guests'
/// behaviour trees that the game ships. A name is looked up in these lists, never used as a path.
/// </summary>
public static class PlaceableContent
{
    // Trees that drive the killer or the story, which no placed guest may run.
    private static readonly HashSet<string> KillerTrees =
    [
        "PlayerIdleBeh",
        "PlayerWinDanceBeh",
        "KillerTargetMoveBeh",
        "StartBeh",
    ];

    private static IReadOnlySet<string>? _characters;
    private static IReadOnlySet<string>? _objects;
    private static IReadOnlySet<string>? _targets;
    private static IReadOnlySet<string>? _trees;

    /// <summary>Character templates under "Npc/", as "Guests/NAME".</summary>
    public static IReadOnlySet<string> Characters() => _characters ??= Under("Npc/", "Guests");

    /// <summary>Usable-object templates under "Objects/".</summary>
    public static IReadOnlySet<string> Objects() => _objects ??= Under("", "Objects", strip: "Objects/");

    /// <summary>Target templates under "Targets/".</summary>
    public static IReadOnlySet<string> Targets() => _targets ??= Under("", "Targets", strip: "Targets/");

    /// <summary>Behaviour trees of guests, by name.</summary>
    public static IReadOnlySet<string> Trees() =>
        _trees ??= ContentStore
            .List("BehaviorScripts", ".yaml")
            .Select(p => p["BehaviorScripts/".Length..])
            .Where(n => !n.Contains('/') && !KillerTrees.Contains(n))
            .ToHashSet(StringComparer.Ordinal);

    /// <summary>Forgets the lists, for content mounted anew.</summary>
    public static void Reset() => _characters = _objects = _targets = _trees = null;

    private static HashSet<string> Under(string prefix, string folder, string? strip = null)
    {
        var root = prefix.Length > 0 ? prefix + folder : folder;
        var cut = strip ?? prefix;
        return ContentStore
            .List(root, ".yaml")
            .Select(p => p.StartsWith(cut, StringComparison.Ordinal) ? p[cut.Length..] : p)
            .ToHashSet(StringComparer.Ordinal);
    }
}
