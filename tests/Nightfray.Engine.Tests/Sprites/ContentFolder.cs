using System.Numerics;
using Nightfray.Engine.Content;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;
using StbImageWriteSharp;

namespace Nightfray.Engine.Tests.Sprites;

/// <summary>A content folder of text files and pictures made by the test, laid over the fixture's content.</summary>
internal sealed class ContentFolder : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("nightfray-sprites-").FullName;

    public ContentFolder(Dictionary<string, string> text, Dictionary<string, Image>? pictures = null)
    {
        foreach (var (path, body) in text)
            Write(path, System.Text.Encoding.UTF8.GetBytes(body));
        foreach (var (path, image) in pictures ?? [])
            Write(path, Png(image));
        ContentStore.Mount(_dir);
    }

    public static byte[] Png(Image image)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(image.Pixels, image.Width, image.Height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>A picture of one colour.</summary>
    public static Image Plain(int width, int height)
    {
        var image = new Image(width, height);
        Array.Fill(image.Pixels, (byte)200);
        return image;
    }

    /// <summary>A main camera at the origin drawing one world unit as one screen unit on a 640 x 360 screen.</summary>
    public static Camera Camera()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.IsMain = true;
        return camera;
    }

    /// <summary>The vertex positions of one quad of the list, in screen units (y down).</summary>
    public static Vector2[] Quad(DrawList list, int quad) =>
        [.. list.Vertices.Slice(quad * 4, 4).ToArray().Select(v => v.Position)];

    /// <summary>Left, top, right and bottom of a quad in screen units.</summary>
    public static (float Left, float Top, float Right, float Bottom) Extent(DrawList list, int quad)
    {
        var q = Quad(list, quad);
        return (q.Min(p => p.X), q.Min(p => p.Y), q.Max(p => p.X), q.Max(p => p.Y));
    }

    /// <summary>Takes a file away again, as if it had never been there.</summary>
    public void Delete(string path) => File.Delete(Path.Combine(_dir, path));

    private void Write(string path, byte[] bytes)
    {
        var full = Path.Combine(_dir, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
