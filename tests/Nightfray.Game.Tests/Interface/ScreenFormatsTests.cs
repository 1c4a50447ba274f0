/*
 * Checks how times are printed, which picture paths and bytes are accepted, and how pictures
 * become sprites. The format, path and byte tests call static helpers directly. The two tests that
 * load real pictures give the name of a private static body to Isolated.Run, which calls it in a
 * fresh load context, so that the image cache and other static state start new.
 * WebImageLoader.WorkshopFolder is static as well, so each test that sets it clears it again in a
 * finally block.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Interface.Images;
using Nightfray.Tools;

namespace Nightfray.Game.Tests.Interface;

public sealed class ScreenFormatsTests
{
    /// <summary>
    /// The input is already whole seconds: 3661 is 3600 + 60 + 1, so each field shows 01, and 3599
    /// is the last value before the hour field moves.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(3599, "00:59:59")]
    [InlineData(3661, "01:01:01")]
    public void The_board_shows_whole_seconds_as_hours_minutes_and_seconds(int seconds, string shown) =>
        Assert.Equal(shown, BoardSceeen.FormatTime(seconds));

    /// <summary>
    /// The fraction is cut, not rounded: 59.7 stays at 59 and does not become a minute, and 3725.5
    /// is 3600 + 120 + 5.5, shown as 01:02:05.
    /// </summary>
    [Theory]
    [InlineData(59.7f, "00:00:59")]
    [InlineData(3725.5f, "01:02:05")]
    public void The_results_drop_the_fraction_of_the_finishing_time(float seconds, string shown) =>
        Assert.Equal(shown, WinScreen.FormatTime(seconds));

    [Fact]
    public void Only_files_inside_the_workshop_folder_are_read_as_pictures()
    {
        var root = Directory.CreateTempSubdirectory();
        try
        {
            // The file sits one folder below the root, so acceptance must reach into subfolders.
            var inside = Path.Combine(root.FullName, "item", "preview.png");
            Directory.CreateDirectory(Path.GetDirectoryName(inside)!);
            File.WriteAllBytes(inside, [1]);
            WebImageLoader.WorkshopFolder = root.FullName;
            Assert.Equal(inside, WebImageLoader.LocalFile(inside));
            // This path begins with the root's own text but resolves outside it, so a plain prefix
            // comparison would wrongly let it through.
            Assert.Null(WebImageLoader.LocalFile(Path.Combine(root.FullName, "..", "elsewhere.png")));
            // A relative path gives null even though the root does hold item/preview.png.
            Assert.Null(WebImageLoader.LocalFile("item/preview.png"));
            Assert.Null(WebImageLoader.LocalFile("https://example.invalid/a.png"));
            // With no folder set, even the path accepted a moment ago gives null.
            WebImageLoader.WorkshopFolder = null;
            Assert.Null(WebImageLoader.LocalFile(inside));
        }
        finally
        {
            // This test runs in the shared context, so a folder left set here would be seen by
            // later tests after it has been deleted.
            WebImageLoader.WorkshopFolder = null;
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_picture_that_is_not_one_or_too_large_is_refused_before_it_is_decoded()
    {
        // A refusal comes back as a result whose Image is null, not as an exception. The last case
        // is one byte over MaxBytes, the smallest size past the limit.
        Assert.Null(PictureLimits.Decode([]).Image);
        Assert.Null(PictureLimits.Decode("not a picture"u8.ToArray()).Image);
        Assert.Null(PictureLimits.Decode(new byte[PictureLimits.MaxBytes + 1]).Image);
    }

    [Fact]
    public void A_content_picture_becomes_a_whole_sprite_and_the_cache_reads_it_once_until_dropped() =>
        Isolated.Run(typeof(ScreenFormatsTests), nameof(ContentPictureBody));

    private static void ContentPictureBody()
    {
        using var content = TempContent.With();
        Directory.CreateDirectory(Path.Combine(content.Directory, "Pics"));
        // The file gets its extension here, while the loads below ask for "Pics/Preview" without
        // one.
        File.Copy(
            Path.Combine(Repository.Root, "content", "Workshop", "1001", "preview.png"),
            Path.Combine(content.Directory, "Pics", "Preview.png")
        );
        Assert.Null(ImageLoader.LoadImage("Pics/Missing", "none", cashe: true));
        Assert.Null(ImageLoader.LoadImage("Pics/Missing", "none", cashe: false));

        // Each load may return a new object, so the identity of the texture is what shows whether
        // the picture was read again.
        Texture TextureOf(GameObject? obj) => obj!.GetComponent<SpriteRenderer>()!.Collection!.Texture;
        var first = ImageLoader.LoadImage("Pics/Preview", "Preview", cashe: true);
        Assert.Equal("Preview", first!.Name);
        var sprite = first.GetComponent<SpriteRenderer>()!.Definition!;
        var texture = TextureOf(first);
        // The sprite's rectangle covers the full texture and its pivot is the zero corner.
        Assert.Equal((new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero), (sprite.Rect, sprite.Pivot));
        Assert.Same(texture, TextureOf(ImageLoader.LoadImage("Pics/Preview", "", cashe: true)));
        // Without the cache the same path gives a separate texture.
        Assert.NotSame(texture, TextureOf(ImageLoader.LoadImage("Pics/Preview", "", cashe: false)));
        ImageLoader.RemoveFromCashe("Pics/Preview");
        var reread = TextureOf(ImageLoader.LoadImage("Pics/Preview", "", cashe: true));
        Assert.NotSame(texture, reread);
        // The texture from the reread is in the cache by now, so a different one after this call
        // proves that the whole cache was dropped.
        ImageLoader.CleanCache();
        Assert.NotSame(reread, TextureOf(ImageLoader.LoadImage("Pics/Preview", "", cashe: true)));
    }

    [Fact]
    public void A_preview_waits_for_its_parent_to_show_then_appears_as_a_sprite_and_a_bad_one_removes_itself() =>
        Isolated.Run(typeof(ScreenFormatsTests), nameof(PreviewBody));

    private static void PreviewBody()
    {
        var root = Directory.CreateTempSubdirectory("nightfray-previews-");
        try
        {
            var picture = Path.Combine(root.FullName, "preview.png");
            File.Copy(Path.Combine(Repository.Root, "content", "Workshop", "1001", "preview.png"), picture);
            WebImageLoader.WorkshopFolder = root.FullName;
            var world = new GameWorld();
            GOManager.Init();
            // The picture is read on a worker: wait for it by the clock.
            void Until(Func<bool> done)
            {
                // The deadline stops a lost load from hanging the run. On a timeout Until just
                // returns, so the assertion after it has to report the failure.
                var deadline = DateTime.UtcNow.AddSeconds(60);
                while (!done() && DateTime.UtcNow < deadline)
                {
                    world.RunFrames(1);
                    Thread.Sleep(1);
                }
            }
            var parent = new GameObject("Preview");
            // An empty address or a null parent gives null, and no holder is left under the
            // parent.
            Assert.Null(WebImageLoader.Load(parent, ""));
            Assert.Null(WebImageLoader.Load(null, picture));
            Assert.Empty(parent.Transform.Children);

            // While the parent is inactive the request must not start: five frames later it is
            // neither loading nor holding a sprite.
            parent.SetActive(false);
            var holder = WebImageLoader.Load(parent, picture)!;
            var request = holder.GetComponent<WebLoadRequest>()!;
            world.RunFrames(5);
            Assert.False(request.IsLoading);
            Assert.Null(request.Sprite);
            parent.SetActive(true);
            Until(() => request.Sprite is not null);
            Assert.Equal("WebImage", request.Sprite!.GameObject.Name);
            // The sprite hangs under the holder that Load returned, not directly under the parent.
            Assert.Same(holder.Transform, request.Sprite.Transform.Parent);
            Assert.Equal(Vector2.Zero, request.Sprite.Definition!.Pivot);

            // The path is inside the workshop folder but has no file, so Load still returns a
            // holder, which then removes itself.
            var missing = WebImageLoader.Load(parent, Path.Combine(root.FullName, "gone.png"))!;
            Until(() => !missing.Exists());
            Assert.False(missing.Exists());
            Assert.True(holder.Exists());
        }
        finally
        {
            WebImageLoader.WorkshopFolder = null;
            root.Delete(recursive: true);
        }
    }
}
