/*
 * Checks how a settings file is chosen: which addresses are built from the bundle version, which
 * texts count as a settings document, and which address wins when they are asked one after
 * another. The selection test runs a small web server on the loopback address in a background
 * task, while the test thread steps a GameWorld until the selector reports that it is done. The
 * list of requested paths is shared by both threads and guarded by a lock.
 */
using System.Net;
using System.Net.Sockets;
using Nightfray.Game.Core.Config;

namespace Nightfray.Game.Tests.Core;

public sealed class SettingsSelectionTests
{
    /// <summary>
    /// A missing or non-numeric part of the version counts as 0, so "2" becomes 2.0.0 and "3.x.7"
    /// becomes 3.0.7. The short form drops the third part.
    /// </summary>
    [Theory]
    [InlineData("1.4.2", "s/a_v1.4.2.xml", "s/a_v1.4.xml")]
    [InlineData("2", "s/a_v2.0.0.xml", "s/a_v2.0.xml")]
    [InlineData("3.x.7", "s/a_v3.0.7.xml", "s/a_v3.0.xml")]
    public void Each_address_is_tried_for_the_full_then_the_short_version(string bundle, string full, string brief)
    {
        // The empty entry in the list is skipped, and both versions of one address come before the
        // next address. With an empty list, as in the last check, the second argument supplies the
        // address.
        var paths = SettingsXmlSelector.CandidatePaths(bundle, "", ["s/a.xml", "", "s/b.xml"]);
        Assert.Equal([full, brief, full.Replace("/a_", "/b_"), brief.Replace("/a_", "/b_")], paths);
        Assert.Equal("f_v1.0.0.xml", SettingsXmlSelector.CandidatePaths("1", "f.xml", [])[0]);
    }

    /// <summary>
    /// A declaration alone has no root element, and the last row is refused for its document type
    /// although a root follows it.
    /// </summary>
    [Theory]
    [InlineData("<settings><a/></settings>", true)]
    [InlineData("<?xml version=\"1.0\"?>", false)]
    [InlineData("not xml", false)]
    [InlineData("<!DOCTYPE r [<!ENTITY e SYSTEM \"file:///etc/hostname\">]><r>&e;</r>", false)]
    public void Only_a_document_with_a_root_and_no_document_type_is_taken(string text, bool taken) =>
        Assert.Equal(taken, SettingsXmlSelector.IsSettingsDocument(text));

    [Fact]
    public void The_first_address_that_serves_a_document_is_chosen() =>
        Isolated.Run(typeof(SettingsSelectionTests), nameof(SelectBody));

    private static void SelectBody()
    {
        var port = FreePort();
        var root = $"http://127.0.0.1:{port}/";
        using var server = new HttpListener();
        server.Prefixes.Add(root);
        server.Start();
        var asked = new List<string>();
        _ = Task.Run(() =>
        {
            while (server.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    // This blocks until a request comes. Stopping the listener ends the wait with
                    // the exception below, which is how the loop finishes.
                    context = server.GetContext();
                }
                catch (HttpListenerException)
                {
                    return;
                }
                var path = context.Request.Url!.AbsolutePath;
                // Three characters keep "?q=" and drop the value after it, so the expected list
                // can be written out. A query shorter than that would throw here.
                lock (asked)
                    asked.Add(path + context.Request.Url.Query[..3]);
                // The first address fails twice, once with a 404 and once with text that does not
                // parse. The second address then answers for its full version, so its short
                // version is not requested.
                var body = path switch
                {
                    "/cfg_v1.2.xml" => "<broken",
                    "/other_v1.2.3.xml" => "<settings version=\"1.2.3\"/>",
                    _ => null,
                };
                // The status has to be set before the body is written, because the first write
                // sends the headers.
                context.Response.StatusCode = body is null ? 404 : 200;
                if (body is not null)
                    context.Response.OutputStream.Write(System.Text.Encoding.UTF8.GetBytes(body));
                context.Response.Close();
            }
        });

        var world = new GameWorld();
        // Version and addresses are static configuration, so they are set before the selection
        // starts.
        Config.BundleVersion = "1.2.3";
        Config.SettingsPathAllowed = [root + "cfg.xml", root + "other.xml"];
        SettingsXmlSelector.SelectSettingsXml();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Three downloads in a row; a loaded machine may take a few seconds over them.
        while (clock.Elapsed.TotalSeconds < 60 && !SettingsXmlSelector.CompleteSelectSettingsXml())
        {
            // Stepping frames lets the selection move on to its next download, and the sleep
            // leaves time for the server task.
            world.RunFrames(1);
            Thread.Sleep(5);
        }
        Assert.True(SettingsXmlSelector.CompleteSelectSettingsXml());
        Assert.Equal(root + "other_v1.2.3.xml", Config.SettingsPath);
        lock (asked)
            Assert.Equal(["/cfg_v1.2.3.xml?q=", "/cfg_v1.2.xml?q=", "/other_v1.2.3.xml?q="], asked);
        server.Stop();
    }

    [Fact]
    public void Credentials_and_addresses_are_empty_until_a_deployment_sets_them() =>
        Isolated.Run(typeof(SettingsSelectionTests), nameof(DefaultsBody));

    /// <summary>
    /// The configuration is static, so the empty defaults are read before the store is assigned. An
    /// unknown item grade falls back to the colour for poor items.
    /// </summary>
    private static void DefaultsBody()
    {
        Assert.Equal("", Config.ApplicationId);
        Assert.Equal("", Config.SecretKey);
        Assert.Equal("", Config.RandomValue);
        Assert.Empty(Config.SettingsPathAllowed);
        Assert.Equal("", Config.ForumPath);
        Config.Store = Config.StoreType.GooglePlay;
        Assert.Equal("GOOGLEPLAY", Config.GetCurrentStoreName());
        Assert.True(Config.IsMobileStore());
        Assert.Equal(Css.ColorPoor, Css.GetColorByItemGrade("unknown"));
        Assert.Equal(Css.FontLegend, Css.GetFontByItemGrade("LEGEND"));
    }

    /// <summary>
    /// Port 0 lets the system pick a free port. The probe is stopped before the number is returned,
    /// so that the HTTP listener, which needs a port in its prefix, can bind to it.
    /// </summary>
    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
