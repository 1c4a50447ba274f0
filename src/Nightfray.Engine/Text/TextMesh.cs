using System.Numerics;
using Nightfray.Engine.Materials;
using Nightfray.Engine.Rendering;

namespace Nightfray.Engine.Text;

/// <summary>
/// A text drawn with a bitmap font. It is laid out again only after a change (or <see cref="Commit"/>) and draws
/// at most <see cref="MaxChars"/> characters, counted without colour codes and line breaks, so a text can be
/// revealed one character at a time without moving. It sorts with sprites by z.
/// </summary>
public sealed class TextMesh : Drawable, IBitmapText
{
    private readonly TextLayout _layout = new();
    private BitmapFont? _font;
    private string _text = "";
    private float _wrapWidth;
    private float _lineSpacing;
    private bool _inlineStyling = true;
    private bool _dirty = true;

    public BitmapFont? Font
    {
        get => _font;
        set => Change(ref _font, value);
    }

    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    public TextAnchor Anchor { get; set; } = TextAnchor.UpperLeft;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The most characters drawn; colour codes and line breaks do not count.</summary>
    public int MaxChars { get; set; } = int.MaxValue;

    /// <summary>Whether "^C" and "^c" colour codes are read; off, they are drawn as they stand.</summary>
    public bool InlineStyling
    {
        get => _inlineStyling;
        set => Change(ref _inlineStyling, value);
    }

    /// <summary>Lines break to stay within this width in font pixels; 0 never breaks but at line breaks.</summary>
    public float WrapWidth
    {
        get => _wrapWidth;
        set => Change(ref _wrapWidth, value);
    }

    /// <summary>Extra pixels between lines.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, value);
    }

    /// <summary>The text's own scale, on top of its transform.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    public Material? Material { get; set; }

    /// <summary>Width and height of the laid-out text in font pixels.</summary>
    public Vector2 Size
    {
        get
        {
            Layout();
            return _layout.Size;
        }
    }

    /// <summary>Whether a text holds a Chinese, Japanese or Korean character (kana and full-width forms count).</summary>
    public static bool ContainsCjk(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var cp =
                char.IsHighSurrogate(text[i]) && i + 1 < text.Length
                    ? char.ConvertToUtf32(text[i], text[++i])
                    : text[i];
            if (TextLayout.IsCjk(cp))
                return true;
        }
        return false;
    }

    /// <summary>The characters that the text has for a capacity: all but colour codes and line breaks.</summary>
    public int CharacterCount => TextLayout.CountCharacters(_text, _inlineStyling);

    /// <summary>Lays the text out now rather than when it is next drawn.</summary>
    public void Commit()
    {
        _dirty = true;
        Layout();
    }

    public override void Submit(DrawList list, CameraView view)
    {
        if (_font is null || _text.Length == 0)
            return;
        Layout();
        var toWorld = Matrix4x4.CreateScale(Scale) * Transform.LocalToWorld;
        var blend = Material?.Blend ?? BlendMode.Alpha;
        var tint = Material is null ? Colour : Colour * Material.Tint;
        var size = _layout.Size;
        var top = Anchor switch
        {
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => MathF.Floor(size.Y / 2),
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => size.Y,
            _ => 0,
        };
        var step = _font.LineHeight + _lineSpacing;
        var items = _layout.Items;
        var widths = _layout.LineWidths;
        var shown = Math.Min(MaxChars, items.Length);
        for (var k = 0; k < shown; k++)
        {
            ref readonly var item = ref items[k];
            if (item.Blank)
                continue;
            var lineWidth = widths[item.Line];
            var left = Anchor switch
            {
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => -MathF.Floor(
                    lineWidth / 2
                ),
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => -lineWidth,
                _ => 0,
            };
            var x = left + item.X;
            var lineTop = top - item.Line * step;
            var colour = (tint * item.Colour).ToAbgr32();
            if (_font.TryGetGlyph(item.CodePoint, out var g, out var owner))
            {
                if (g.Rect.Width <= 0 || g.Rect.Height <= 0)
                    continue;
                // A glyph from a fallback face stands on this line's baseline.
                var x0 = x + g.Offset.X;
                var y1 = lineTop - g.Offset.Y - (_font.Baseline - owner.Baseline);
                Sprites.SpriteQuads.Add(
                    list,
                    view,
                    toWorld,
                    x0,
                    y1 - g.Rect.Height,
                    x0 + g.Rect.Width,
                    y1,
                    g.Uv,
                    owner.Texture.Id,
                    blend,
                    colour
                );
            }
            else
                AddMissingBox(list, view, toWorld, x, lineTop, blend, colour);
        }
    }

    private void AddMissingBox(
        DrawList list,
        in CameraView view,
        in Matrix4x4 toWorld,
        float x,
        float lineTop,
        BlendMode blend,
        uint colour
    )
    {
        var w = _font!.MissingBoxWidth;
        var h = MathF.Max(3, _font.Baseline - 1);
        var bottom = lineTop - _font.Baseline;
        var top = bottom + h;
        var none = new Rect(0, 0, 1, 1);
        var tex = TextureId.None;
        Sprites.SpriteQuads.Add(list, view, toWorld, x, top - 1, x + w, top, none, tex, blend, colour);
        Sprites.SpriteQuads.Add(list, view, toWorld, x, bottom, x + w, bottom + 1, none, tex, blend, colour);
        Sprites.SpriteQuads.Add(list, view, toWorld, x, bottom + 1, x + 1, top - 1, none, tex, blend, colour);
        Sprites.SpriteQuads.Add(list, view, toWorld, x + w - 1, bottom + 1, x + w, top - 1, none, tex, blend, colour);
    }

    private void Layout()
    {
        if (!_dirty || _font is null)
            return;
        _layout.Build(_font, _text, _wrapWidth, _lineSpacing, _inlineStyling);
        _dirty = false;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _dirty = true;
    }
}
