using Nightfray.Tools;

namespace Nightfray.Game.Tests.Content;

/// <summary>
/// A window or pool pipe that the killer escapes an arrest through is sealed after him by a worker, whom the level
/// sends from its spawner "MarioSpawner"; a level without one leaves the passage open for good.
/// </summary>
public sealed class PassageWorkerTests
{
    [Fact]
    public void Every_level_with_a_window_or_a_pool_pipe_has_the_worker_who_seals_it()
    {
        var levels = Directory.GetFiles(Path.Combine(Repository.Root, "content", "Levels"), "*.yaml");
        var missing = levels
            .Where(path =>
            {
                var text = File.ReadAllText(path);
                var passage =
                    text.Contains("AiType: Window,", StringComparison.Ordinal)
                    || text.Contains("AiType: SwimmingPoolPipeEnter,", StringComparison.Ordinal);
                return passage && !text.Contains("MarioSpawner:", StringComparison.Ordinal);
            })
            .Select(Path.GetFileNameWithoutExtension)
            .ToList();

        Assert.NotEmpty(levels);
        Assert.Empty(missing);
    }
}
