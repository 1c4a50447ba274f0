namespace Nightfray.Desktop;

/// <summary>What the command line asked of a run.</summary>
public sealed record GameOptions
{
    /// <summary>Lay out the touch controls.</summary>
    public bool Touch { get; init; }

    /// <summary>Open this level in the level-test scene.</summary>
    public int? Level { get; init; }

    /// <summary>Play this cutscene.</summary>
    public string? Cutscene { get; init; }

    /// <summary>Turn on the developer aids.</summary>
    public bool Dev { get; init; }

    /// <summary>Publish the workshop level in this folder.</summary>
    public string? PublishDir { get; init; }

    /// <summary>The published level's title; the folder's name when none is given.</summary>
    public string? PublishTitle { get; init; }

    /// <summary>The published level's description.</summary>
    public string? PublishDescription { get; init; }

    /// <summary>Publish as an update of this item instead of a new one.</summary>
    public ulong? PublishUpdate { get; init; }

    /// <summary>Keep the log, preferences and save here instead of the per-user folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>A folder laid over the content, file by file.</summary>
    public string? ContentDir { get; init; }

    /// <summary>The seed of the run; null draws one.</summary>
    public int? Seed { get; init; }
}
