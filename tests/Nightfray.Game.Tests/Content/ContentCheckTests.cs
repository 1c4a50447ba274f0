/*
 * Runs the content checker over the repository's own content, which must come back without errors,
 * and over a temporary folder with one bad template. The facts pass the type and name of a private
 * body to Isolated.Run, and the bodies hold the assertions.
 */
using Nightfray.Tools;
using Nightfray.Tools.Check;

namespace Nightfray.Game.Tests.Content;

public sealed class ContentCheckTests
{
    [Fact]
    public void The_shipped_content_has_no_faults() => Isolated.Run(typeof(ContentCheckTests), nameof(ShippedBody));

    private static void ShippedBody()
    {
        var errors = ContentChecker.Run([Path.Combine(Repository.Root, "content")]);
        // The joined errors become the failure message, so a failing run lists what to mend.
        Assert.True(errors.Count == 0, string.Join(Environment.NewLine, errors));
    }

    [Fact]
    public void A_broken_template_is_reported_with_file_and_line() =>
        Isolated.Run(typeof(ContentCheckTests), nameof(BrokenBody));

    private static void BrokenBody()
    {
        var dir = Directory.CreateTempSubdirectory("nightfray-check-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "Objects"));
            // Ovenn stands on the third line of this text, hence the 3 in the message expected
            // below.
            File.WriteAllText(
                Path.Combine(dir, "Objects", "Oven.yaml"),
                "components:\n  FrameCreatorScript: {}\n  Ovenn: {}\n"
            );
            var errors = ContentChecker.Run([dir]).Select(e => e.ToString()).ToList();
            Assert.Contains(errors, e => e.EndsWith("Objects/Oven.yaml:3: unknown component 'Ovenn'"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
