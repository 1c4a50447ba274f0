using Nightfray.Engine.Content;
using Nightfray.Engine.Rendering;
using StbImageSharp;

namespace Nightfray.Engine.Sprites;

/// <summary>
/// Turns pictures into textures through the installed renderer. With none installed (a headless run) it hands
/// out ids of its own; installing a renderer later gives it every texture made so far.
/// </summary>
public static class Textures
{
    private static readonly List<Texture> All = [];
    private static IRenderer? _renderer;
    private static int _nextHeadlessId = 1;

    public static IRenderer? Renderer => _renderer;

    /// <summary>The textures alive now.</summary>
    public static int Count => All.Count;

    /// <summary>Makes a texture of the picture.</summary>
    public static Texture Create(Image image, string name)
    {
        var texture = new Texture(name, image, NewId(image));
        All.Add(texture);
        return texture;
    }

    /// <summary>Decodes a PNG (or JPEG) into a texture; a damaged file is a content error at its line 1.</summary>
    public static Texture? Decode(byte[] bytes, string name)
    {
        var image = DecodeImage(bytes, name);
        return image is null ? null : Create(image, name);
    }

    /// <summary>The pixels of a PNG or JPEG file, or null (reported) when it cannot be read.</summary>
    public static Image? DecodeImage(byte[] bytes, string name)
    {
        // The decoder reports damage with plain exceptions of several kinds.
        try
        {
            var result = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Image(result.Width, result.Height, result.Data);
        }
        catch (Exception e)
        {
            ContentErrors.Report(name, 1, $"not a picture that can be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Gives every texture to the renderer (or takes them back to headless ids for none).</summary>
    public static void Install(IRenderer? renderer)
    {
        if (renderer == _renderer)
            return;
        if (_renderer is not null)
            foreach (var t in All)
                _renderer.DestroyTexture(t.Id);
        _renderer = renderer;
        foreach (var t in All)
            t.Id = NewId(t.Image);
    }

    /// <summary>Frees a texture that nothing draws any more.</summary>
    public static void Release(Texture texture)
    {
        if (!All.Remove(texture))
            return;
        _renderer?.DestroyTexture(texture.Id);
        texture.Id = TextureId.None;
    }

    private static TextureId NewId(Image image) =>
        _renderer is null ? new TextureId(_nextHeadlessId++) : _renderer.CreateTexture(image);

    /// <summary>Loads "PATH.png" from content once; missing or damaged files are reported and give null.</summary>
    internal static Texture? LoadFile(string path)
    {
        var file = ContentStore.Resolve(path);
        if (file is null)
            return null;
        return Decode(File.ReadAllBytes(file), ContentStore.Describe(file));
    }
}
