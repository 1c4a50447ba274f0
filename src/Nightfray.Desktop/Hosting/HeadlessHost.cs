using Nightfray.Engine.Rendering;
using StbImageWriteSharp;

namespace Nightfray.Desktop.Hosting;

/// <summary>
/// The game with no display, stepped frame by frame as fast as the machine allows. Everything follows from the
/// seed and the frame count, so the same input gives the same run.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private HeadlessHost(GameHost host) => Game = host;

    public GameHost Game { get; }

    public static HeadlessHost Start(GameOptions options, IGameStartup? startup = null) =>
        new(GameHost.Start(options, headless: true, startup));

    /// <summary>Runs frames; stops early when the game quits.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Game.QuitRequested; i++)
        {
            Game.Poll();
            Game.RunFrame();
        }
    }

    /// <summary>The frame as the window would show it.</summary>
    public Image Capture() => Game.Capture();

    public void SaveShot(string path)
    {
        var image = Capture();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        new ImageWriter().WritePng(image.Pixels, image.Width, image.Height, ColorComponents.RedGreenBlueAlpha, file);
    }

    public void Dispose() => Game.Dispose();
}
