/*
 * Declares the command-line switches, checks them while the line is parsed and turns the result
 * into a GameOptions. One instance has to serve the whole path: AddTo registers its option objects
 * on a command, the command is parsed, and Read looks the values up by those same objects. The
 * rules added in the constructor run during parsing and report through the parse result's errors,
 * which Read does not look at itself.
 */
using System.CommandLine;

namespace Nightfray.Desktop;

/// <summary>The game's own switches, shared by the executable and by the tool's headless player.</summary>
public sealed class GameSwitches
{
    public Option<bool> Touch { get; } = new("--touch") { Description = "Use the touch controls" };
    /// <summary>
    /// Nullable, so that leaving the switch out gives null and stays distinct from level 0.
    /// </summary>
    public Option<int?> Level { get; } = new("--level") { Description = "Open a level by its number", HelpName = "ID" };
    public Option<string?> Cutscene { get; } = new("--cutscene") { Description = "Play a cutscene", HelpName = "NAME" };
    public Option<bool> Dev { get; } = new("--dev") { Description = "Turn on the developer aids" };
    public Option<string?> Publish { get; } =
        new("--publish") { Description = "Publish the workshop level in a folder", HelpName = "DIR" };
    public Option<string?> PublishTitle { get; } =
        new("--publish-title")
        {
            Description = "The published level's title (the folder's name if not given)",
            HelpName = "TEXT",
        };
    public Option<string?> PublishDescription { get; } =
        new("--publish-description") { Description = "The published level's description", HelpName = "TEXT" };
    public Option<ulong?> PublishUpdate { get; } =
        new("--publish-update") { Description = "Publish as an update of this level of yours", HelpName = "ID" };
    public Option<string?> DataDir { get; } =
        new("--data-dir") { Description = "Keep the log, settings and save in this folder", HelpName = "DIR" };
    public Option<string?> Content { get; } =
        new("--content") { Description = "Lay a folder over the game's content", HelpName = "DIR" };

    public GameSwitches()
    {
        Content.Validators.Add(result =>
        {
            // The value is null when the switch is absent, so the folder is only looked for when
            // one was named.
            if (result.GetValueOrDefault<string?>() is { } dir && !Directory.Exists(dir))
                result.AddError($"Content folder not found: {dir}");
        });
        Publish.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is { } dir && !Directory.Exists(dir))
                result.AddError($"Level folder not found: {dir}");
        });
        // These three only describe a publication, so each gets the same rule: "--publish-title
        // Cave" without "--publish" ends in the error "--publish-title needs --publish".
        foreach (var option in new Option[] { PublishTitle, PublishDescription, PublishUpdate })
            option.Validators.Add(result =>
            {
                // Asks whether the switch was given at all, not whether its folder exists; the
                // rule on Publish reports that.
                if (result.GetResult(Publish) is null)
                    result.AddError($"{result.Option.Name} needs --publish");
            });
    }

    public void AddTo(Command command)
    {
        // A new switch must be listed here as well as read in Read, or the parser will not
        // recognise it on the command line.
        foreach (
            var option in new Option[]
            {
                Touch,
                Level,
                Cutscene,
                Dev,
                Publish,
                PublishTitle,
                PublishDescription,
                PublishUpdate,
                DataDir,
                Content,
            }
        )
            command.Options.Add(option);
    }

    /// <summary>
    /// The seed has no switch here and comes from the caller; left null, GameHost uses 1 for a
    /// headless run and draws a random one for a window.
    /// </summary>
    public GameOptions Read(ParseResult result, int? seed = null) =>
        new()
        {
            Touch = result.GetValue(Touch),
            Level = result.GetValue(Level),
            Cutscene = result.GetValue(Cutscene),
            Dev = result.GetValue(Dev),
            PublishDir = result.GetValue(Publish),
            PublishTitle = result.GetValue(PublishTitle),
            PublishDescription = result.GetValue(PublishDescription),
            PublishUpdate = result.GetValue(PublishUpdate),
            DataDir = result.GetValue(DataDir),
            ContentDir = result.GetValue(Content),
            Seed = seed,
        };
}
