using System.Numerics;
using System.Runtime.InteropServices;
using Nightfray.Desktop.Hosting;
using Nightfray.Engine;
using Nightfray.Engine.Rendering;
using SDL;

namespace Nightfray.Desktop.Sdl;

/// <summary>
/// Draws a frame's draw list through SDL's geometry call, one call per batch, scaled from the logical screen to
/// the window's own pixels with nearest sampling and bars that keep the screen's shape. Corners land on whole
/// window pixels, so that a texel row is never drawn twice beside one drawn once. The software renderer copies
/// each upright textured rectangle as whole texels: left to its geometry call it would truncate coordinate times
/// size, and a coordinate such as 53/88, which comes back as 52.999996 texels, loses a glyph's bottom row.
/// </summary>
public sealed unsafe class SdlRenderer : IRenderer, IDisposable
{
    private const string AcceleratedDrivers = "opengl,opengles2";
    private const uint GlRendererName = 0x1F01;
    private const uint GlVersion = 0x1F02;

    private readonly SDL_Renderer* _renderer;

    // Coordinates this close to a texel edge are meant to lie on it; atlas rectangles are whole texels.
    private const float TexelEdgeTolerance = 1f / 64;

    private readonly Dictionary<int, (nint Handle, int Width, int Height)> _textures = [];
    private readonly bool _copiesRectangles;
    private readonly nint _white;
    private SDL_Vertex[] _vertices = new SDL_Vertex[4096];
    private int _nextTexture = 1;
    private DrawList? _last;
    private bool _backBufferHoldsLast;

    public SdlRenderer(SDL_Window* window, bool allowAccelerated = true)
    {
        _renderer = allowAccelerated ? SDL3.SDL_CreateRenderer(window, AcceleratedDrivers) : null;
        if (_renderer is null)
        {
            if (allowAccelerated)
                Log.Warning($"No OpenGL renderer ({SDL3.SDL_GetError()}); drawing in software");
            _renderer = SDL3.SDL_CreateRenderer(window, "software");
        }
        if (_renderer is null)
            throw new SdlException("No renderer could be made");
        Name = SDL3.SDL_GetRendererName(_renderer) ?? "unknown";
        _copiesRectangles = Name == "software";
        DeviceDescription = Name.StartsWith("opengl", StringComparison.Ordinal)
            ? GraphicsDescription.Describe(Name, GlString(GlVersion), GlString(GlRendererName))
            : GraphicsDescription.Describe(Name, null, null);
        SDL3.SDL_SetRenderVSync(_renderer, 1);
        _white = (nint)MakeTexture(1, 1, [255, 255, 255, 255]);
    }

    /// <summary>The SDL renderer in use: "opengl" normally, "software" as the fallback.</summary>
    public string Name { get; }

    /// <summary>The device as the graphics level reads it: the OpenGL version and driver, when drawing through OpenGL.</summary>
    public string DeviceDescription { get; }

    /// <summary>The size of what is drawn, in pixels.</summary>
    public Vector2 OutputPixels
    {
        get
        {
            int w,
                h;
            SDL3.SDL_GetCurrentRenderOutputSize(_renderer, &w, &h);
            return new Vector2(w, h);
        }
    }

    // The renderer's context is current right after it is made, so the driver can be asked what it is.
    private static string? GlString(uint name)
    {
        var address = SDL3.SDL_GL_GetProcAddress("glGetString");
        if (address == 0)
            return null;
        var text = ((delegate* unmanaged<uint, byte*>)address)(name);
        return text is null ? null : Marshal.PtrToStringUTF8((nint)text);
    }

    public TextureId CreateTexture(Image image)
    {
        var texture = MakeTexture(image.Width, image.Height, image.Pixels);
        var id = _nextTexture++;
        _textures[id] = ((nint)texture, image.Width, image.Height);
        return new TextureId(id);
    }

    public void DestroyTexture(TextureId texture)
    {
        if (_textures.Remove(texture.Value, out var t))
            SDL3.SDL_DestroyTexture((SDL_Texture*)t.Handle);
    }

    private SDL_Texture* MakeTexture(int width, int height, byte[] rgba)
    {
        // ABGR8888 is R, G, B, A in memory on a little-endian machine, which is how images hold their bytes.
        var texture = SDL3.SDL_CreateTexture(
            _renderer,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC,
            width,
            height
        );
        if (texture is null)
            throw new SdlException($"Texture of {width}x{height} could not be made");
        fixed (byte* p = rgba)
            SDL3.SDL_UpdateTexture(texture, null, (nint)p, width * 4);
        SDL3.SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        return texture;
    }

    public void Present(DrawList list)
    {
        Draw(list);
        SDL3.SDL_RenderPresent(_renderer);
        _backBufferHoldsLast = false;
    }

    /// <summary>Draws the list into the back buffer without showing it.</summary>
    public void Draw(DrawList list)
    {
        _last = list;
        _backBufferHoldsLast = true;
        var box = new Letterbox(list.ScreenSize, OutputPixels);
        SDL3.SDL_SetRenderClipRect(_renderer, null);
        SDL3.SDL_SetRenderDrawColor(_renderer, 0, 0, 0, 255);
        SDL3.SDL_RenderClear(_renderer);
        var picture = PixelRect(box, 0, 0, list.ScreenSize.X, list.ScreenSize.Y);
        SDL3.SDL_SetRenderClipRect(_renderer, &picture);
        var c = list.ClearColour;
        SDL3.SDL_SetRenderDrawColorFloat(_renderer, c.R, c.G, c.B, 1);
        SDL3.SDL_RenderFillRect(_renderer, null);

        var source = list.Vertices;
        if (_vertices.Length < source.Length)
            _vertices = new SDL_Vertex[Math.Max(source.Length, _vertices.Length * 2)];
        var scale = box.Scale;
        var offset = box.Offset;
        for (var i = 0; i < source.Length; i++)
        {
            ref readonly var v = ref source[i];
            var colour = v.Colour;
            _vertices[i] = new SDL_Vertex
            {
                position = new SDL_FPoint
                {
                    x = WholePixel(offset.X + v.Position.X * scale),
                    y = WholePixel(offset.Y + v.Position.Y * scale),
                },
                color = new SDL_FColor
                {
                    r = (colour & 0xFF) / 255f,
                    g = ((colour >> 8) & 0xFF) / 255f,
                    b = ((colour >> 16) & 0xFF) / 255f,
                    a = (colour >> 24) / 255f,
                },
                tex_coord = new SDL_FPoint { x = v.Uv.X, y = v.Uv.Y },
            };
        }

        var indices = list.Indices;
        fixed (SDL_Vertex* vertices = _vertices)
        fixed (int* allIndices = indices)
        {
            foreach (var batch in list.Batches)
            {
                var (texture, width, height) = TextureOf(batch.Texture);
                SDL3.SDL_SetTextureBlendMode((SDL_Texture*)texture, ToSdl(batch.Blend));
                if (batch.Clip is { } clip)
                {
                    var r = Intersect(picture, PixelRect(box, clip.X, clip.Y, clip.XMax, clip.YMax));
                    SDL3.SDL_SetRenderClipRect(_renderer, &r);
                }
                else
                    SDL3.SDL_SetRenderClipRect(_renderer, &picture);
                if (_copiesRectangles)
                    DrawCopyingRectangles(texture, width, height, source, vertices, allIndices, batch);
                else
                    SDL3.SDL_RenderGeometry(
                        _renderer,
                        (SDL_Texture*)texture,
                        vertices,
                        source.Length,
                        allIndices + batch.FirstIndex,
                        batch.IndexCount
                    );
            }
        }
        SDL3.SDL_SetRenderClipRect(_renderer, null);
    }

    /// <summary>The last drawn frame, at the output's own size.</summary>
    public Image Capture()
    {
        // A shown frame's buffer is gone on most drivers, so the last list is drawn again to be read.
        if (!_backBufferHoldsLast && _last is not null)
            Draw(_last);
        var surface = SDL3.SDL_RenderReadPixels(_renderer, null);
        if (surface is null)
            throw new SdlException("The frame could not be read back");
        var rgba = SDL3.SDL_ConvertSurface(surface, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        SDL3.SDL_DestroySurface(surface);
        if (rgba is null)
            throw new SdlException("The frame could not be converted");
        var image = new Image(rgba->w, rgba->h);
        for (var y = 0; y < rgba->h; y++)
            new ReadOnlySpan<byte>((byte*)rgba->pixels + y * rgba->pitch, rgba->w * 4).CopyTo(
                image.Pixels.AsSpan(y * rgba->w * 4)
            );
        SDL3.SDL_DestroySurface(rgba);
        return image;
    }

    // Halves round up, so that a rectangle of whole pixels keeps its size wherever it starts.
    private static float WholePixel(float value) => MathF.Floor(value + 0.5f);

    private (nint Texture, int Width, int Height) TextureOf(TextureId id) =>
        id.IsNone || !_textures.TryGetValue(id.Value, out var t) ? (_white, 1, 1) : t;

    /// <summary>
    /// Draws a batch in order: each quad that is an upright rectangle of whole texels in one colour as a texture
    /// copy, the triangles between them through the geometry call.
    /// </summary>
    private void DrawCopyingRectangles(
        nint texture,
        int width,
        int height,
        ReadOnlySpan<Vertex> source,
        SDL_Vertex* vertices,
        int* indices,
        DrawBatch batch
    )
    {
        var end = batch.FirstIndex + batch.IndexCount;
        var pending = batch.FirstIndex;
        var i = batch.FirstIndex;
        while (i + 3 <= end)
        {
            if (i + 6 <= end && RectangleCopy(source, vertices, indices + i, width, height) is { } copy)
            {
                Geometry(texture, vertices, source.Length, indices, pending, i);
                var (r, g, b, a) = (
                    copy.Colour & 0xFF,
                    (copy.Colour >> 8) & 0xFF,
                    (copy.Colour >> 16) & 0xFF,
                    copy.Colour >> 24
                );
                SDL3.SDL_SetTextureColorMod((SDL_Texture*)texture, (byte)r, (byte)g, (byte)b);
                SDL3.SDL_SetTextureAlphaMod((SDL_Texture*)texture, (byte)a);
                var src = copy.Source;
                var dst = copy.Destination;
                SDL3.SDL_RenderTextureRotated(_renderer, (SDL_Texture*)texture, &src, &dst, 0, null, copy.Flip);
                i += 6;
                pending = i;
            }
            else
                i += 3;
        }
        Geometry(texture, vertices, source.Length, indices, pending, end);
        SDL3.SDL_SetTextureColorMod((SDL_Texture*)texture, 255, 255, 255);
        SDL3.SDL_SetTextureAlphaMod((SDL_Texture*)texture, 255);
    }

    private void Geometry(nint texture, SDL_Vertex* vertices, int count, int* indices, int first, int end)
    {
        if (end > first)
            SDL3.SDL_RenderGeometry(_renderer, (SDL_Texture*)texture, vertices, count, indices + first, end - first);
    }

    private readonly record struct Copy(SDL_FRect Source, SDL_FRect Destination, SDL_FlipMode Flip, uint Colour);

    // The draw list's quads are corners 0, 1, 2, 3 clockwise from the top left, as triangles 0 1 2 and 0 2 3.
    private static Copy? RectangleCopy(
        ReadOnlySpan<Vertex> source,
        SDL_Vertex* vertices,
        int* quad,
        int width,
        int height
    )
    {
        var a = quad[0];
        if (quad[1] != a + 1 || quad[2] != a + 2 || quad[3] != a || quad[4] != a + 2 || quad[5] != a + 3)
            return null;
        var colour = source[a].Colour;
        if (source[a + 1].Colour != colour || source[a + 2].Colour != colour || source[a + 3].Colour != colour)
            return null;
        var (p0, p1, p2, p3) = (
            vertices[a].position,
            vertices[a + 1].position,
            vertices[a + 2].position,
            vertices[a + 3].position
        );
        var (t0, t1, t2, t3) = (
            vertices[a].tex_coord,
            vertices[a + 1].tex_coord,
            vertices[a + 2].tex_coord,
            vertices[a + 3].tex_coord
        );
        if (p0.y != p1.y || p2.y != p3.y || p0.x != p3.x || p1.x != p2.x)
            return null;
        if (t0.y != t1.y || t2.y != t3.y || t0.x != t3.x || t1.x != t2.x)
            return null;
        if (
            TexelEdge(t0.x, width) is not { } u0
            || TexelEdge(t1.x, width) is not { } u1
            || TexelEdge(t0.y, height) is not { } v0
            || TexelEdge(t3.y, height) is not { } v1
            || u0 == u1
            || v0 == v1
        )
            return null;
        var flip = SDL_FlipMode.SDL_FLIP_NONE;
        if (u1 < u0 != p1.x < p0.x)
            flip |= SDL_FlipMode.SDL_FLIP_HORIZONTAL;
        if (v1 < v0 != p3.y < p0.y)
            flip |= SDL_FlipMode.SDL_FLIP_VERTICAL;
        return new Copy(
            new SDL_FRect
            {
                x = MathF.Min(u0, u1),
                y = MathF.Min(v0, v1),
                w = MathF.Abs(u1 - u0),
                h = MathF.Abs(v1 - v0),
            },
            new SDL_FRect
            {
                x = MathF.Min(p0.x, p1.x),
                y = MathF.Min(p0.y, p3.y),
                w = MathF.Abs(p1.x - p0.x),
                h = MathF.Abs(p3.y - p0.y),
            },
            flip,
            colour
        );
    }

    // A coordinate on a texel edge inside the texture, in texels; null for one between edges or beyond the texture,
    // which only the geometry call draws as meant.
    private static float? TexelEdge(float uv, int size)
    {
        var texels = uv * size;
        var edge = MathF.Round(texels);
        return MathF.Abs(texels - edge) <= TexelEdgeTolerance && edge >= 0 && edge <= size ? edge : null;
    }

    private static SDL_BlendMode ToSdl(BlendMode blend) =>
        blend switch
        {
            BlendMode.Additive => SDL_BlendMode.SDL_BLENDMODE_ADD,
            BlendMode.Multiply => SDL_BlendMode.SDL_BLENDMODE_MUL,
            BlendMode.Opaque => SDL_BlendMode.SDL_BLENDMODE_NONE,
            _ => SDL_BlendMode.SDL_BLENDMODE_BLEND,
        };

    private static SDL_Rect PixelRect(Letterbox box, float x0, float y0, float x1, float y1)
    {
        var a = box.ToWindow(new Vector2(x0, y0));
        var b = box.ToWindow(new Vector2(x1, y1));
        var left = (int)MathF.Round(a.X);
        var top = (int)MathF.Round(a.Y);
        return new SDL_Rect
        {
            x = left,
            y = top,
            w = Math.Max(0, (int)MathF.Round(b.X) - left),
            h = Math.Max(0, (int)MathF.Round(b.Y) - top),
        };
    }

    private static SDL_Rect Intersect(SDL_Rect a, SDL_Rect b)
    {
        var x0 = Math.Max(a.x, b.x);
        var y0 = Math.Max(a.y, b.y);
        var x1 = Math.Min(a.x + a.w, b.x + b.w);
        var y1 = Math.Min(a.y + a.h, b.y + b.h);
        return new SDL_Rect
        {
            x = x0,
            y = y0,
            w = Math.Max(0, x1 - x0),
            h = Math.Max(0, y1 - y0),
        };
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            SDL3.SDL_DestroyTexture((SDL_Texture*)t.Handle);
        _textures.Clear();
        SDL3.SDL_DestroyTexture((SDL_Texture*)_white);
        SDL3.SDL_DestroyRenderer(_renderer);
    }

    internal SDL_Renderer* Handle => _renderer;
}
