namespace Nightfray.Tools.Bake.Art;

/// <summary>A finished picture on its way into an atlas. Pivot is in pixels from the bottom-left, y up.</summary>
public sealed record SpriteArt(string Name, Canvas Canvas, int PivotX, int PivotY, int[]? Border = null);

public sealed record ClipFrame(string Sprite, string? Event = null, int? EventInt = null);

public sealed record Clip(string Name, float Fps, string Wrap, IReadOnlyList<ClipFrame> Frames);

/// <summary>The clips of one character look, written to content/Animations.</summary>
public sealed record AnimationLibrary(string Name, IReadOnlyList<Clip> Clips);

/// <summary>Everything that one art source makes: the sprites of one atlas and the animation libraries that use them.</summary>
public sealed class Collection(string name)
{
    public string Name { get; } = name;
    public List<SpriteArt> Sprites { get; } = [];
    public List<AnimationLibrary> Libraries { get; } = [];

    public void Add(SourceLine line, SpriteArt sprite)
    {
        if (!IsName(sprite.Name))
            throw new SourceException(line, $"'{sprite.Name}' may hold only letters, digits, '_', '-' and '.'");
        if (Sprites.Any(s => s.Name == sprite.Name))
            throw new SourceException(line, $"a sprite named '{sprite.Name}' already exists");
        Sprites.Add(sprite);
    }

    public static bool IsName(string name) =>
        name.Length > 0 && name.All(ch => char.IsAsciiLetterOrDigit(ch) || ch is '_' or '-' or '.');
}
