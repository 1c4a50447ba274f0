/*
 * Checks WebDownload against a LoopbackServer: results, size and time limits, refused addresses
 * and cancelling. The transfer runs on a worker, but its callback is delivered while a frame runs,
 * so the tests must keep running frames to see an end. RunUntil does that for downloads that
 * finish; the other tests run a fixed number of frames.
 */
using Nightfray.Engine.Storage;

namespace Nightfray.Engine.Tests.Storage;

[Collection("Engine")]
public sealed class WebDownloadTests
{
    /// <summary>
    /// Runs frames with short pauses until the condition holds, and fails the test if it still does
    /// not after the deadline.
    /// </summary>
    private static void RunUntil(EngineFixture world, Func<bool> done)
    {
        // The download's worker runs on the shared pool, which a busy test run can keep waiting for seconds.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!done() && DateTime.UtcNow < deadline)
        {
            world.RunFrames(1);
            Thread.Sleep(2);
        }
        Assert.True(done(), "the download never reported its end");
    }

    /// <summary>
    /// The status is kept when a limit ends the download after the headers arrived, as in both big
    /// cases and the stall. A redirect to a file address fails with status 0. The declared size
    /// must be refused from its header alone, as the server sends no body, while the undeclared one
    /// has to be counted as it is read.
    /// </summary>
    [Theory]
    [InlineData("/picture", true, "", 200)]
    [InlineData("/missing", false, "404", 404)]
    [InlineData("/big-declared", false, "larger than 1000 bytes", 200)]
    [InlineData("/big-undeclared", false, "larger than 1000 bytes", 200)]
    [InlineData("/to-file", false, "", 0)]
    [InlineData("/stall", false, "no answer within 0.3 s", 200)]
    public void A_download_reports_its_end_on_the_main_thread_within_its_limits(
        string path,
        bool succeeds,
        string error,
        int status
    )
    {
        using var world = new EngineFixture();
        using var server = new LoopbackServer();
        var mainThread = Environment.CurrentManagedThreadId;
        // No managed thread has the id -1, so a callback that never ran cannot pass for the main
        // thread.
        var reportedOn = -1;

        var download = WebDownload.Start(
            server.Url(path),
            _ => reportedOn = Environment.CurrentManagedThreadId,
            maxBytes: 1000,
            // Only the stalling server needs the short limit; the others get room for a busy machine.
            timeout: TimeSpan.FromSeconds(path == "/stall" ? 0.3 : 20)
        );
        RunUntil(world, () => download.IsDone);

        Assert.Equal(mainThread, reportedOn);
        Assert.Equal(succeeds, download.Succeeded);
        Assert.Contains(error, download.Error);
        // Error has text exactly when the download failed.
        Assert.NotEqual(succeeds, download.Error.Length > 0);
        Assert.Equal(status, download.StatusCode);
        Assert.Equal(succeeds ? "hello"u8.ToArray() : [], download.Bytes);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("not an address")]
    public void Only_web_addresses_are_fetched_and_a_refusal_comes_in_a_later_frame(string url)
    {
        using var world = new EngineFixture();
        var reported = false;

        var download = WebDownload.Start(url, _ => reported = true);
        // Even an address refused at once is not reported from inside Start, so a caller can store
        // the returned download before its callback runs.
        Assert.False(reported);
        world.RunFrames(1);

        Assert.True(reported);
        Assert.False(download.Succeeded);
        Assert.Contains("only http and https", download.Error);
    }

    [Fact]
    public void A_cancelled_download_never_reports()
    {
        using var world = new EngineFixture();
        using var server = new LoopbackServer();
        var reported = false;

        var download = WebDownload.Start(
            server.Url("/stall"),
            _ => reported = true,
            timeout: TimeSpan.FromSeconds(0.2)
        );
        world.RunFrames(1);
        download.Cancel();
        // Waits well past the 0.2 s limit, so a timeout that still reported after the cancel would
        // show in the next frames.
        Thread.Sleep(400);
        world.RunFrames(2);

        Assert.False(reported);
        // Cancelled and done are separate states: a cancelled download does not become done.
        Assert.False(download.IsDone);
        Assert.True(download.IsCancelled);
    }
}
