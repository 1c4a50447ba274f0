namespace Nightfray.Engine.Rendering;

/// <summary>
/// What the engine needs of a graphics device: textures, and a frame's draw list drawn with nearest sampling,
/// scaled to the window with bars that keep the logical screen's shape.
/// </summary>
public interface IRenderer
{
    TextureId CreateTexture(Image image);

    void DestroyTexture(TextureId texture);

    /// <summary>Draws the list as one frame and shows it.</summary>
    void Present(DrawList list);

    /// <summary>The last presented frame as pixels, at the renderer's own output size.</summary>
    Image Capture();

    /// <summary>A line describing the graphics device, for logs and the developer aids.</summary>
    string DeviceDescription { get; }
}
