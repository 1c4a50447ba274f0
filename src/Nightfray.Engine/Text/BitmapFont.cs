using System.Numerics;
using Nightfray.Engine.Content;
using Nightfray.Engine.Sprites;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Text;

/// <summary>
/// A pixel font baked into one atlas, loaded from "Fonts/NAME.yaml" with its picture beside it. Glyphs are keyed
/// by Unicode code point, so text is measured and drawn by code point and characters outside the basic plane work.
/// A character the font lacks is drawn as a box.
/// </summary>
public sealed class BitmapFont
{
    private readonly Dictionary<int, Glyph> _glyphs;

    public BitmapFont(
        string name,
        Texture texture,
        float lineHeight,
        float baseline,
        float spaceAdvance,
        Dictionary<int, Glyph> glyphs
    )
    {
        Name = name;
        Texture = texture;
        LineHeight = lineHeight;
        Baseline = baseline;
        SpaceAdvance = spaceAdvance;
        _glyphs = glyphs;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public float LineHeight { get; }

    /// <summary>Pixels from the top of a line to the baseline.</summary>
    public float Baseline { get; }

    public float SpaceAdvance { get; }

    public int GlyphCount => _glyphs.Count;

    /// <summary>Width of the box drawn for a missing character; it stands on the baseline, as tall as it.</summary>
    public float MissingBoxWidth => MathF.Max(3, MathF.Round(LineHeight * 0.5f));

    /// <summary>
    /// Where a character that a font lacks is looked for, in order, before it becomes a box: the game points this at
    /// its other faces, so that a text written in a Latin face still draws the names and texts of other scripts.
    /// </summary>
    public static Func<BitmapFont, IReadOnlyList<BitmapFont>>? Fallbacks { get; set; }

    public bool HasGlyph(int codePoint) => _glyphs.ContainsKey(codePoint);

    public bool TryGetGlyph(int codePoint, out Glyph glyph) => _glyphs.TryGetValue(codePoint, out glyph);

    /// <summary>The glyph of a character from this font or else its fallback, with the font that holds it.</summary>
    public bool TryGetGlyph(int codePoint, out Glyph glyph, out BitmapFont owner)
    {
        owner = this;
        if (_glyphs.TryGetValue(codePoint, out glyph))
            return true;
        if (Fallbacks?.Invoke(this) is not { } others)
            return false;
        // By index: laying out a text asks for every space, and an enumerator through the interface would allocate.
        for (var i = 0; i < others.Count; i++)
        {
            var other = others[i];
            if (other != this && other._glyphs.TryGetValue(codePoint, out glyph))
            {
                owner = other;
                return true;
            }
        }
        return false;
    }

    /// <summary>How far the pen moves for a character, missing ones included.</summary>
    public float AdvanceOf(int codePoint)
    {
        if (TryGetGlyph(codePoint, out var g, out _))
            return g.Advance;
        if (codePoint == '\t')
            return SpaceAdvance * 4;
        if (System.Text.Rune.IsValid(codePoint) && System.Text.Rune.IsWhiteSpace(new System.Text.Rune(codePoint)))
            return SpaceAdvance;
        return MissingBoxWidth + 1;
    }

    /// <summary>
    /// The size in pixels that the text takes, wrapped at a width when one is given. Colour codes take no room.
    /// Measure the text as it will be shown: upper-case it (with the invariant culture) first if it will be.
    /// </summary>
    public Vector2 Measure(string text, float wrapWidth = 0, float lineSpacing = 0, bool inlineStyling = true)
    {
        var layout = TextLayout.Shared;
        layout.Build(this, text, wrapWidth, lineSpacing, inlineStyling);
        return layout.Size;
    }

    /// <summary>The font "Fonts/NAME", for content fields that name one.</summary>
    public static BitmapFont Parse(string name) =>
        ContentStore.Load<BitmapFont>("Fonts/" + name) ?? throw new FormatException($"no font 'Fonts/{name}'");

    public override string ToString() => Name;

    internal static BitmapFont? Load(string path)
    {
        var file = ContentStore.Resolve(path, ".yaml");
        if (file is null)
            return null;
        var display = ContentStore.Describe(file);
        if (YamlFile.Parse(file) is not YamlMappingNode root)
            throw new ContentException(display, 1, "a font must be a mapping");
        var texture = AssetYaml.LoadTextureBeside(path, AssetYaml.Require(root, "texture", display), display);
        var lineHeight = AssetYaml.Read<float>(AssetYaml.Require(root, "lineHeight", display), display);
        if (!(lineHeight > 0))
            throw new ContentException(display, YamlFile.LineOf(root), "lineHeight must be above 0");
        var baseline = AssetYaml.Float(root, "baseline", display, lineHeight);
        var space = AssetYaml.Float(root, "spaceAdvance", display, MathF.Round(lineHeight / 3));
        var glyphs = new Dictionary<int, Glyph>();
        if (AssetYaml.Find(root, "glyphs") is YamlMappingNode glyphsNode)
        {
            foreach (var (k, v) in glyphsNode.Children)
            {
                try
                {
                    var code = AssetYaml.Read<int>(k, display);
                    glyphs[code] = ReadGlyph(code, v, texture, display);
                }
                catch (ContentException e)
                {
                    e.Report();
                }
            }
        }
        var slash = path.LastIndexOf('/');
        return new BitmapFont(slash < 0 ? path : path[(slash + 1)..], texture, lineHeight, baseline, space, glyphs);
    }

    private static Glyph ReadGlyph(int code, YamlNode node, Texture texture, string file)
    {
        if (node is not YamlMappingNode map)
            throw YamlBinder.Fault(file, node, $"glyph {code} must be a mapping");
        var (rect, uv) = AssetYaml.ReadAtlasRect(map, texture, file, $"glyph {code}", allowEmpty: true);
        var offset = AssetYaml.Find(map, "offset") is { } o ? AssetYaml.Read<Vector2>(o, file) : Vector2.Zero;
        var advance = AssetYaml.Float(map, "advance", file, rect.Width + 1);
        return new Glyph(rect, offset, advance, uv);
    }
}
