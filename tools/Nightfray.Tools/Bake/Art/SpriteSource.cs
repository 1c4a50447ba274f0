namespace Nightfray.Tools.Bake.Art;

/// <summary>
/// Reads an art source into a <see cref="Collection"/>. At the top level: <c>key</c> lines, named <c>grid</c>s,
/// <c>sprite</c>s drawn by commands, and paper dolls with their looks (see <see cref="Dolls"/>). <c>pad N</c> fills
/// the ids below N with unused sprites, for code that finds sprites by id (digits by character code);
/// <c>clip LIBRARY NAME FPS WRAP SPRITE...</c> adds an animation clip of this collection's sprites; a frame may
/// repeat (<c>sprite*3</c>) and carry an event (<c>sprite!Hit</c>, <c>sprite!Hit:1</c>).
/// </summary>
public sealed class SpriteSource
{
    private readonly Palette _palette;
    private readonly Dictionary<char, Key> _keys = new() { ['.'] = Key.Clear };
    private readonly Dictionary<string, Grid> _grids = [];
    private readonly Dolls _dolls;
    private readonly Includes? _includes;
    private readonly HashSet<string> _included = [];

    /// <summary>Reads the file that an <c>include</c> line names, as lines of their own file.</summary>
    public delegate IReadOnlyList<SourceLine> Includes(SourceLine line, string path);

    private SpriteSource(Palette palette, Includes? includes)
    {
        _palette = palette;
        _dolls = new Dolls(palette, _keys);
        _includes = includes;
    }

    public static Collection Build(
        string name,
        IReadOnlyList<SourceLine> roots,
        Palette palette,
        Includes? includes = null
    )
    {
        var source = new SpriteSource(palette, includes);
        var collection = new Collection(name);
        foreach (var line in roots)
            source.Top(line, collection);
        source._dolls.Finish(collection);
        return collection;
    }

    private void Top(SourceLine line, Collection collection)
    {
        switch (line.Command)
        {
            case "key":
                AddKey(_keys, line);
                break;
            case "include":
                Include(line, collection);
                break;
            case "grid":
                _grids[line.Word(1)] = Grid.From(line);
                break;
            case "sprite":
                collection.Add(line, Sprite(line));
                break;
            case "doll":
                _dolls.Doll(line);
                break;
            case "look":
                _dolls.Look(line);
                break;
            case "pad":
                for (var id = collection.Sprites.Count; id < line.Int(1); id++)
                    collection.Add(line, Unused(id));
                break;
            case "clip":
                AddClip(line, collection);
                break;
            case "crowd":
                _dolls.Crowd(line);
                break;
            default:
                throw new SourceException(line, $"unknown command '{line.Command}'");
        }
    }

    // An id that nothing draws: one dark pixel, so the atlas can place it like any other.
    private SpriteArt Unused(int id)
    {
        var canvas = new Canvas(1, 1);
        canvas.Rect(0, 0, 1, 1, new Ink(0, 0));
        return new SpriteArt("unused_" + id, canvas, 0, 0);
    }

    private static void AddClip(SourceLine line, Collection collection)
    {
        if (line.Words.Length < 6)
            throw new SourceException(line, "a clip needs a library, a name, fps, a wrap mode and one frame or more");
        var wrap = line.Word(4);
        if (wrap is not ("Loop" or "Once" or "PingPong"))
            throw new SourceException(line, $"unknown wrap mode '{wrap}'");
        var frames = new List<ClipFrame>();
        foreach (var word in line.Words.Skip(5))
        {
            var (sprite, repeat, ev, evInt) = ClipWord(line, word);
            if (!collection.Sprites.Any(s => s.Name == sprite))
                throw new SourceException(line, $"no sprite named '{sprite}' above this clip");
            for (var k = 0; k < repeat; k++)
                frames.Add(new ClipFrame(collection.Name + "/" + sprite, k == 0 ? ev : null, k == 0 ? evInt : null));
        }
        var clip = new Clip(line.Word(2), line.Float(3), wrap, frames);
        var index = collection.Libraries.FindIndex(l => l.Name == line.Word(1));
        if (index < 0)
            collection.Libraries.Add(new AnimationLibrary(line.Word(1), [clip]));
        else
            collection.Libraries[index] = collection.Libraries[index] with
            {
                Clips = [.. collection.Libraries[index].Clips, clip],
            };
    }

    /// <summary>A clip frame as "sprite", "sprite*REPEAT", "sprite!Event" or "sprite!Event:INT", as in doll clips.</summary>
    private static (string Sprite, int Repeat, string? Event, int? EventInt) ClipWord(SourceLine line, string word)
    {
        var (body, repeat) = word.Split('*') is [var b, var r] && int.TryParse(r, out var n) ? (b, n) : (word, 1);
        var parts = body.Split('!');
        if (parts.Length == 1)
            return (body, repeat, null, null);
        var ev = parts[1].Split(':');
        if (ev.Length == 1)
            return (parts[0], repeat, ev[0], null);
        return int.TryParse(ev[1], out var value)
            ? (parts[0], repeat, ev[0], value)
            : throw new SourceException(line, $"'{ev[1]}' is not a whole number");
    }

    /// <summary>"include PATH" reads shared keys and dolls once; an included file includes nothing itself.</summary>
    private void Include(SourceLine line, Collection collection)
    {
        var path = line.Word(1);
        if (_includes is null)
            throw new SourceException(line, "this source cannot include files");
        if (!_included.Add(path))
            return;
        foreach (var root in _includes(line, path))
        {
            if (root.Command == "include")
                throw new SourceException(root, "an included file includes nothing itself");
            Top(root, collection);
        }
    }

    private void AddKey(Dictionary<char, Key> keys, SourceLine line)
    {
        var ch = line.Word(1);
        if (ch.Length != 1)
            throw new SourceException(line, "a key is one character");
        keys[ch[0]] = Key.Parse(line, line.Word(2), _palette);
    }

    private SpriteArt Sprite(SourceLine line)
    {
        int w = line.Int(2),
            h = line.Int(3);
        if (w <= 0 || h <= 0 || w > 1024 || h > 1024)
            throw new SourceException(line, "a sprite is from 1 to 1024 pixels on a side");
        var canvas = new Canvas(w, h);
        var keys = new Dictionary<char, Key>(_keys);
        var pen = new Pen(canvas, keys, 0, 0);
        foreach (var child in line.Children)
            Draw(pen, child);
        var pivot = line.Option("pivot", 2) ?? [w / 2, 0];
        return new SpriteArt(line.Word(1), canvas, pivot[0], pivot[1], line.Option("border", 4));
    }

    /// <summary>Where drawing goes, the keys in force, the offset of a repeat, and where the light comes from.</summary>
    private sealed record Pen(Canvas Canvas, Dictionary<char, Key> Keys, int Dx, int Dy)
    {
        public (int X, int Y) Light { get; init; } = (-1, -1);
    }

    private void Draw(Pen pen, SourceLine line)
    {
        var c = pen.Canvas;
        int X(int i) => line.Int(i) + pen.Dx;
        int Y(int i) => line.Int(i) + pen.Dy;
        Ink InkAt(int i) => Key.ParseInk(line, line.Word(i), _palette);
        int RampAt(int i) => Key.ParseRamp(line, line.Word(i), _palette);
        switch (line.Command)
        {
            case "key":
                AddKey(pen.Keys, line);
                break;
            case "rect":
                c.Rect(X(1), Y(2), line.Int(3), line.Int(4), InkAt(5));
                break;
            case "oval":
                c.FillOval(X(1) + 0.5f, Y(2) + 0.5f, line.Float(3), line.Float(4), InkAt(5));
                break;
            case "line":
                c.Line(X(1), Y(2), X(3), Y(4), InkAt(5));
                break;
            case "poly":
                c.FillPolygon(Points(line, 2, pen), InkAt(1));
                break;
            case "dither":
                c.Dither(X(1), Y(2), line.Int(3), line.Int(4), InkAt(5));
                break;
            case "shade":
                c.ShiftRect(X(1), Y(2), line.Int(3), line.Int(4), line.Float(5));
                break;
            case "box":
                c.Box(X(1), Y(2), line.Int(3), line.Int(4), line.Int(5), RampAt(6), line.Float(7));
                break;
            case "ball":
                c.Ball(
                    X(1) + 0.5f,
                    Y(2) + 0.5f,
                    line.Float(3),
                    line.Float(4),
                    RampAt(5),
                    line.Float(6),
                    BallEdgeOf(line)
                );
                break;
            case "cyl":
                c.Cylinder(X(1), Y(2), line.Int(3), line.Int(4), RampAt(5), line.Float(6));
                break;
            case "shadow":
                Lighting.ContactShadow(c, X(1), Y(2), line.Int(3), line.Int(4));
                break;
            case "pool":
                Lighting.Pool(
                    c,
                    X(1) + 0.5f,
                    Y(2) + 0.5f,
                    line.Float(3),
                    line.Float(4),
                    line.Words.Length > 5 ? RampAt(5) : -1
                );
                break;
            case "wallshadow":
                Lighting.WallShadow(c, X(1), Y(2), line.Int(3), line.Int(4));
                break;
            case "neon":
                Neon(pen, line);
                break;
            case "floor":
                if (!Floors.Kinds.TryGetValue(line.Word(1), out var floor))
                    throw new SourceException(
                        line,
                        $"no floor '{line.Word(1)}'; there are {string.Join(", ", Floors.Kinds.Keys)}"
                    );
                floor(
                    c,
                    X(2),
                    Y(3),
                    line.Int(4),
                    line.Int(5),
                    RampAt(6),
                    line.Float(7),
                    line.Option("seed", 1)?[0] ?? 1
                );
                break;
            case "grid":
                Grid.From(line).Draw(c, X(1), Y(2), pen.Keys, flip: line.Flag("flip"), outline: !line.Flag("plain"));
                break;
            case "stamp":
                if (!_grids.TryGetValue(line.Word(1), out var grid))
                    throw new SourceException(line, $"no grid named '{line.Word(1)}'");
                grid.Draw(c, X(2), Y(3), pen.Keys, flip: line.Flag("flip"), outline: !line.Flag("plain"));
                break;
            case "repeat":
                for (var k = 0; k < line.Int(1); k++)
                {
                    var shifted = pen with { Dx = pen.Dx + k * line.Int(2), Dy = pen.Dy + k * line.Int(3) };
                    foreach (var child in line.Children)
                        Draw(shifted, child);
                }
                break;
            case "outline":
                c.Outline();
                break;
            case "figure":
                Figure(pen, line);
                break;
            case "falloff":
                Lighting.Falloff(c, X(1) + 0.5f, Y(2) + 0.5f, line.Float(3), line.Float(4));
                break;
            case "face":
                Face(pen, line);
                break;
            case "hand":
                if (!Hands.Poses.Contains(line.Word(4)))
                    throw new SourceException(
                        line,
                        $"no hand pose '{line.Word(4)}'; there are {string.Join(", ", Hands.Poses)}"
                    );
                Hands.Draw(
                    c,
                    X(1),
                    Y(2),
                    line.Int(3),
                    line.Word(4),
                    RampAt(5),
                    pen.Light,
                    line.Flag("flip"),
                    line.Option("tone", 1)?[0] ?? 3
                );
                break;
            case "fold":
                Surface.Fold(c, X(1), Y(2), X(3), Y(4), pen.Light, line.Flag("deep") ? 2 : 1);
                break;
            case "seam":
                Surface.Seam(c, X(1), Y(2), X(3), Y(4), pen.Light);
                break;
            case "gloss":
                Surface.Gloss(c, X(1) + 0.5f, Y(2) + 0.5f, line.Float(3), line.Float(4));
                break;
            case "strands":
                Surface.Strands(
                    c,
                    X(1),
                    Y(2),
                    line.Int(3),
                    line.Int(4),
                    line.Int(5),
                    line.Int(6),
                    line.Option("step", 1)?[0] ?? 3,
                    Array.IndexOf(line.Words, "on") is var on and >= 0 ? RampAt(on + 1) : -1
                );
                break;
            default:
                throw new SourceException(line, $"unknown drawing command '{line.Command}'");
        }
    }

    // Filled shapes take form shading inside a figure; lines, stamps and light are drawn as they stand.
    private static readonly HashSet<string> Solid = ["rect", "oval", "poly", "ball", "cyl", "box"];

    /// <summary>
    /// "figure LX LY [rim RAMP] [cast DX DY]" draws its children as one lit figure: each filled shape is rounded by
    /// light from the direction (LX, LY) and throws a short shadow on the parts beneath it, the whole figure is
    /// ringed with the darkest tone of each ramp, and "cast" lays its silhouette, moved by (DX, DY), as a shadow on
    /// the picture behind. "rim" paints the lit edge in another ramp, for a coloured light such as neon.
    /// </summary>
    private void Figure(Pen pen, SourceLine line)
    {
        int lx = Math.Sign(line.Int(1)),
            ly = Math.Sign(line.Int(2));
        if (lx == 0 && ly == 0)
            throw new SourceException(line, "a figure's light needs a direction, like -1 -1 for the top left");
        var rimAt = Array.IndexOf(line.Words, "rim");
        var rim = rimAt < 0 ? -1 : Key.ParseRamp(line, line.Word(rimAt + 1), _palette);
        var figure = new Canvas(pen.Canvas.Width, pen.Canvas.Height);
        var lit = pen with { Light = (lx, ly) };
        foreach (var child in line.Children)
        {
            if (!Solid.Contains(child.Command))
            {
                Draw(lit with { Canvas = figure }, child);
                continue;
            }
            var part = new Canvas(figure.Width, figure.Height);
            Draw(lit with { Canvas = part }, child);
            Lighting.Form(part, figure, lx, ly, rim);
        }
        figure.Outline();
        if (line.Option("cast", 2) is [var dx, var dy])
            Lighting.Cast(pen.Canvas, figure, dx, dy);
        pen.Canvas.Paste(figure, 0, 0);
    }

    /// <summary>
    /// "face X Y W H EXPRESSION [skin RAMP] [eyes RAMP] [brows RAMP] [lips RAMP] [turn N] [look DX DY] [roll R]"
    /// paints the features of a head already drawn, centred on (X, Y) and W by H in size, in one of the expression
    /// presets. Lines take the skin's ramp; "turn" slides the features N tenths of the width to one side for a
    /// three-quarter view, "look" moves the irises (each from -1 to 1), and "roll" 90 or -90 lays the face on a head
    /// whose crown points right or left, with W and H measured in the head's own frame.
    /// </summary>
    private void Face(Pen pen, SourceLine line)
    {
        var name = line.Word(5);
        if (!Faces.Presets.TryGetValue(name, out var expression))
            throw new SourceException(
                line,
                $"no expression '{name}'; there are {string.Join(", ", Faces.Presets.Keys.Order())}"
            );
        int RampOr(string keyword, string fallback)
        {
            var at = Array.IndexOf(line.Words, keyword);
            return Key.ParseRamp(line, at < 0 ? fallback : line.Word(at + 1), _palette);
        }
        var look = line.Option("look", 2) ?? [0, 0];
        var style = new Faces.Style(
            Skin: RampOr("skin", "skin"),
            Iris: RampOr("eyes", "wood"),
            Brow: RampOr("brows", "wood"),
            Lip: RampOr("lips", "red"),
            White: Key.ParseRamp(line, "stone", _palette),
            Sweat: Key.ParseRamp(line, "teal", _palette),
            Turn: line.Option("turn", 1)?[0] ?? 0,
            Look: (Math.Clamp(look[0], -1, 1), Math.Clamp(look[1], -1, 1)),
            Light: pen.Light
        );
        var roll = line.Option("roll", 1)?[0] ?? 0;
        if (roll is not (0 or 90 or -90))
            throw new SourceException(line, $"a face rolls 90 or -90, not {roll}");
        Faces.PaintRolled(
            pen.Canvas,
            line.Int(1) + pen.Dx + 0.5f,
            line.Int(2) + pen.Dy + 0.5f,
            line.Float(3),
            line.Float(4),
            expression,
            style,
            roll
        );
    }

    /// <summary>"ball RAMP x y a b TONE [soft|plain]": ringed by default, softly ringed, or bare.</summary>
    private static BallEdge BallEdgeOf(SourceLine line) =>
        line.Flag("plain") ? BallEdge.None
        : line.Flag("soft") ? BallEdge.Soft
        : BallEdge.Ring;

    /// <summary>"poly INK x0 y0 x1 y1 x2 y2 ...": three or more corners, offset by the pen.</summary>
    private static List<(int X, int Y)> Points(SourceLine line, int from, Pen pen)
    {
        var count = line.Words.Length - from;
        if (count < 6 || count % 2 != 0)
            throw new SourceException(line, "a polygon needs three or more corners");
        return
        [
            .. Enumerable
                .Range(0, count / 2)
                .Select(i => (line.Int(from + 2 * i) + pen.Dx, line.Int(from + 2 * i + 1) + pen.Dy)),
        ];
    }

    /// <summary>"neon RAMP x0 y0 x1 y1 ..." draws a lit tube along the points, or "neon RAMP wave x y w amplitude period".</summary>
    private void Neon(Pen pen, SourceLine line)
    {
        var ramp = Key.ParseRamp(line, line.Word(1), _palette);
        var tube = new List<(int, int)>();
        if (line.Word(2) == "wave")
        {
            int x = line.Int(3) + pen.Dx,
                y = line.Int(4) + pen.Dy,
                w = line.Int(5);
            float amp = line.Float(6),
                period = line.Float(7);
            for (var i = 0; i < w; i++)
                tube.Add((x + i, y + (int)MathF.Round(amp * MathF.Sin(i * MathF.Tau / period))));
        }
        else
        {
            var points = line.Words.Skip(2).Select((_, i) => line.Int(i + 2)).ToArray();
            if (points.Length < 4 || points.Length % 2 != 0)
                throw new SourceException(line, "a neon tube needs two or more points");
            var scratch = new Canvas(pen.Canvas.Width, pen.Canvas.Height);
            for (var i = 0; i + 3 < points.Length; i += 2)
                scratch.Line(points[i], points[i + 1], points[i + 2], points[i + 3], new Ink(ramp, 5));
            for (var y = 0; y < scratch.Height; y++)
            for (var x = 0; x < scratch.Width; x++)
                if (!scratch[x, y].IsNone)
                    tube.Add((x + pen.Dx, y + pen.Dy));
        }
        Lighting.Neon(pen.Canvas, tube, ramp);
    }
}
