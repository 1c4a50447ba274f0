using System.CommandLine;

namespace Nightfray.Desktop;

/// <summary>The game's own switches, shared by the executable and by the tool's headless player.</summary>
public sealed class GameSwitches
{
    public Option<bool> Touch { get; } = new("--touch") { Description = "Use the touch controls" };
    public Option<int?> Level { get; } = new("--level") { Description = "Open a level by its number", HelpName = "ID" };
    public Option<string?> Cutscene { get; } = new("--cutscene") { Description = "Play a cutscene", HelpName = "NAME" };
    public Option<bool> Dev { get; } = new("--dev") { Description = "Turn on the developer aids" };
    public Option<string?> Publish { get; } =
        new("--publish") { Description = "Publish the workshop level in a folder", HelpName = "DIR" };
    public Option<string?> DataDir { get; } =
        new("--data-dir") { Description = "Keep the log, settings and save in this folder", HelpName = "DIR" };
    public Option<string?> Content { get; } =
        new("--content") { Description = "Lay a folder over the game's content", HelpName = "DIR" };

    public GameSwitches()
    {
        Content.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is { } dir && !Directory.Exists(dir))
                result.AddError($"Content folder not found: {dir}");
        });
    }

    public void AddTo(Command command)
    {
        foreach (var option in new Option[] { Touch, Level, Cutscene, Dev, Publish, DataDir, Content })
            command.Options.Add(option);
    }

    public GameOptions Read(ParseResult result, int? seed = null) =>
        new()
        {
            Touch = result.GetValue(Touch),
            Level = result.GetValue(Level),
            Cutscene = result.GetValue(Cutscene),
            Dev = result.GetValue(Dev),
            PublishDir = result.GetValue(Publish),
            DataDir = result.GetValue(DataDir),
            ContentDir = result.GetValue(Content),
            Seed = seed,
        };
}
