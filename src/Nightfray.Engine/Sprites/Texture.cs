using Nightfray.Engine.Rendering;

namespace Nightfray.Engine.Sprites;

/// <summary>
/// A picture that drawables sample. It keeps its pixels, so that a renderer installed later can be given it
/// again; <see cref="Id"/> is what goes into the draw list and may change when the renderer does.
/// </summary>
public sealed class Texture
{
    internal Texture(string name, Image image, TextureId id)
    {
        Name = name;
        Image = image;
        Id = id;
    }

    /// <summary>The resource path or another name for messages.</summary>
    public string Name { get; }

    public Image Image { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    public TextureId Id { get; internal set; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
