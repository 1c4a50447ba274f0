/*
 * Runs WorkshopPublisher.Publish on folders laid out as an author would leave them. One test
 * damages a copied sample in a chosen way and looks for the matching reason in the returned text;
 * the other publishes a sound folder, waits for the store's work to finish and then updates the
 * same item. Publish only answers whether the folder was accepted, so the outcome is read from the
 * Creator's Finished event, the store's folders and the refreshed lists.
 */
using Nightfray.Game.Workshop;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Workshop;

public sealed class WorkshopPublisherTests
{
    private static readonly string Sample = Path.Combine(Repository.Root, "content", "Workshop", "1005");

    /// <summary>A level folder written by hand: a copy of a shipped sample, then changed by the case.</summary>
    private static string Folder(string name)
    {
        // The unique part is the parent folder, so the last segment stays exactly the given name,
        // which becomes the title when none is passed.
        var folder = Path.Combine(Directory.CreateTempSubdirectory("nightfray-author-").FullName, name);
        Directory.CreateDirectory(folder);
        File.Copy(Path.Combine(Sample, "level"), Path.Combine(folder, "level"));
        File.Copy(Path.Combine(Sample, "preview.png"), Path.Combine(folder, "preview.png"));
        return folder;
    }

    [Theory]
    [InlineData("good", "")]
    [InlineData("no picture", "")]
    [InlineData("no folder", "does not exist")]
    [InlineData("no level", "no file named \"level\"")]
    [InlineData("broken level", "cannot be played")]
    [InlineData("damaged picture", "cannot be shown")]
    public void A_folder_is_checked_as_the_game_will_read_it(string change, string error) =>
        Isolated.Run(typeof(WorkshopPublisherTests), nameof(ValidateBody), change, error);

    private static void ValidateBody(string change, string error)
    {
        using var s = new WorkshopStage();
        var folder = Folder("Party");
        // "good" matches no case and leaves the folder whole.
        switch (change)
        {
            case "no picture":
                File.Delete(Path.Combine(folder, "preview.png"));
                break;
            case "no folder":
                Directory.Delete(folder, recursive: true);
                break;
            case "no level":
                File.Delete(Path.Combine(folder, "level"));
                break;
            case "broken level":
                // This is well-formed JSON, so the refusal has to come from what the level says
                // and not from a parsing error.
                File.WriteAllText(Path.Combine(folder, "level"), "{ \"version\": 1, \"base\": \"Moon\" }");
                break;
            case "damaged picture":
                File.WriteAllBytes(
                    Path.Combine(folder, "preview.png"),
                    [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 9]
                );
                break;
        }
        var result = WorkshopPublisher.Publish(folder, null, null, null);
        if (error.Length == 0)
            Assert.Equal("", result);
        else
        {
            Assert.Contains(error, result);
            // Frames are run first so that an item started in spite of the error would have time
            // to appear. The five samples hold the first five numbers, so FirstId + 5 is the
            // folder it would get.
            s.Frames(20);
            Assert.False(Directory.Exists(s.Store.ItemFolder(LocalWorkshopStore.FirstId + 5)));
        }
    }

    [Fact]
    public void A_published_folder_comes_first_under_suggested_titled_by_its_name_and_is_installed() =>
        Isolated.Run(typeof(WorkshopPublisherTests), nameof(PublishBody));

    private static void PublishBody()
    {
        using var s = new WorkshopStage();
        var folder = Folder("Rooftop Wake");
        var done = new List<ulong>();
        // Hooked up before Publish is called, so the finishing number cannot be missed.
        WorkshopContentController.Instance.Creator.Finished += done.Add;
        Assert.Equal("", WorkshopPublisher.Publish(folder, null, "Bring a coat.", null));
        s.Until(() => done.Count == 1, "the publishing ends", 300);
        Assert.Equal(1006UL, done[0]);
        // The author's copy is fetched as the store answers the subscription.
        s.Until(() => Directory.Exists(s.Store.InstallFolder(1006)), "the copy is installed", 300);
        s.Refresh();
        var mine = WorkshopContentController.GetLatestWorkshopUGCList()[0];
        Assert.Equal((1006UL, "Rooftop Wake", "Bring a coat."), (mine.publishedFileId, mine.title, mine.description));
        Assert.True(WorkshopContentController.GetIfSubscribedItem(mine));
        Assert.Equal(WorkshopItem.WorkshopItemStateE.Downloaded, mine.currentState);

        // An update keeps the number and takes the new title.
        Assert.Equal("", WorkshopPublisher.Publish(folder, "Rooftop Wake II", null, 1006));
        s.Frames(20);
        s.Refresh();
        Assert.Equal("Rooftop Wake II", WorkshopContentController.Find(1006)!.title);
        Assert.Null(WorkshopContentController.Find(1007));
    }
}
