namespace Nightfray.Engine.Tests.Hosting;

/// <summary>The test level: every object and vehicle, created, used or called twice and restarted, logs no error.</summary>
public sealed class GalleryTests
{
    [Fact]
    public void Every_object_and_vehicle_runs_twice_and_survives_a_restart()
    {
        var (exit, stdout, stderr) = Repo.Run("Nightfray.Tools", ["gallery"], timeoutSeconds: 180);
        Assert.True(exit == 0, stdout + stderr);
        Assert.Contains("round 2:", stdout);
        Assert.DoesNotContain("created nothing", stdout);
    }
}
