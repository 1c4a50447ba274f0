using System.Diagnostics;
using Nightfray.Engine.Storage;
using Nightfray.Game.Menus;

namespace Nightfray.Game.Tests.Menus;

/// <summary>
/// The chat token against the machine's real Secret Service. CI runs the tests inside a session bus with an
/// unlocked keyring, so there the test must run; elsewhere it runs only where a session bus offers the service.
/// </summary>
public sealed class SecretServiceTests
{
    [NeedsSecretServiceFact]
    public void The_token_survives_a_restart_in_the_keyring_and_lies_in_no_file_of_the_game() =>
        Isolated.Run(typeof(SecretServiceTests), nameof(KeyringBody));

    private static void KeyringBody()
    {
        var dir = Directory.CreateTempSubdirectory("nightfray-keyring-").FullName;
        // Each run gets its own token, so a leftover entry of an earlier run cannot pass for this one.
        var token = "oauth:" + Guid.NewGuid().ToString("N");
        try
        {
            DataFolder.Set(dir);
            Preferences.Reload();
            // Opening writes and reads back a check entry of the store's own; another test of this run opening the
            // store at the same moment can cross it, so a failed open is tried again a few times.
            var store = ChatTokenStore.Open();
            for (var attempt = 0; attempt < 5 && store is null; attempt++)
            {
                Thread.Sleep(200);
                store = ChatTokenStore.Open();
            }
            Assert.True(store is not null, "the Secret Service did not open; see the log for the reason");
            Assert.True(store.Write(token));

            var options = GameOptionsController.Instance;
            options.TokenStore = ChatTokenStore.Open();
            options.LoadGameOptions();
            Assert.Equal(token, options.TwitchOauth);
            options.SaveGameOptions();
            foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
                Assert.DoesNotContain(token, File.ReadAllText(file), StringComparison.Ordinal);

            Assert.True(store.Write(""));
            Assert.Equal("", ChatTokenStore.Open()!.Read());
        }
        finally
        {
            ChatTokenStore.Open()?.Write("");
            Directory.Delete(dir, recursive: true);
        }
    }
}

/// <summary>Runs a test that needs a Secret Service on the session bus; under CI it never skips.</summary>
public sealed class NeedsSecretServiceFactAttribute : FactAttribute
{
    private const string ServiceName = "org.freedesktop.secrets";

    public NeedsSecretServiceFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("CI") != "true" && !Reachable())
            Skip = "no Secret Service on a session bus (Debian's gnome-keyring under dbus-run-session); CI runs one";
    }

    /// <summary>Whether the session bus has the service running, or can start it when asked.</summary>
    private static bool Reachable()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS")))
            return false;
        return Ask("NameHasOwner", "string:" + ServiceName).Contains("boolean true", StringComparison.Ordinal)
            || Ask("ListActivatableNames").Contains('"' + ServiceName + '"', StringComparison.Ordinal);
    }

    private static string Ask(string method, params string[] args)
    {
        var start = new ProcessStartInfo("dbus-send")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (
            var a in (string[])
                [
                    "--session",
                    "--print-reply",
                    "--dest=org.freedesktop.DBus",
                    "/org/freedesktop/DBus",
                    "org.freedesktop.DBus." + method,
                    .. args,
                ]
        )
            start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEnd();
            return process.WaitForExit(5000) && process.ExitCode == 0 ? output : "";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "";
        }
    }
}
