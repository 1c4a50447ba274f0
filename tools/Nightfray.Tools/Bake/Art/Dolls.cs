/*
 * Builds character sprites and clips in two stages. Doll, Look and Crowd read source lines: Doll
 * stores a checked DollSpec in _dolls, while Look and Crowd find one there and queue a LookSpec in
 * _looks. Finish then walks _looks, merges each look's clip sets, has Compose draw the frames
 * those clips use, and adds sprites and a library to the collection. A doll must be read before
 * any line that names it, and Finish must come after the looks it should bake.
 */
using System.Globalization;

namespace Nightfray.Tools.Bake.Art;

/// <summary>
/// Paper dolls. A <c>doll</c> holds body parts drawn once as grids (legs, torso, arms, head; hair, hats and skirts that
/// follow another part), frames that pose those parts with small nudges, and clip sets. A <c>look</c> fills the doll's
/// slots with ramps and picks its hair and hat (a frame may "hide GROUP" to leave one kind of them off); a <c>crowd</c> makes many looks that differ as much as they can.
/// Every look bakes its own frames and animation library.
/// </summary>
public sealed class Dolls(Palette palette, IReadOnlyDictionary<char, Key> keys)
{
    /// <summary>
    /// Random tries per crowd member. Changing it can change which try wins, and so the look of
    /// crowds that already exist.
    /// </summary>
    private const int CrowdCandidates = 64;

    /// <summary>
    /// X and Y place the grid on the doll's canvas; a pose's Dx and Dy are added to them.
    /// </summary>
    private sealed record Part(Grid Grid, int X, int Y);

    private sealed record Pose(string Part, int Dx, int Dy);

    /// <summary>
    /// Poses are kept in source order, which is also paint order. Hidden holds group names such as
    /// "hat", not full part names. A null Pivot leaves the choice to Compose.
    /// </summary>
    private sealed record Frame(
        SourceLine Line,
        string Name,
        List<Pose> Poses,
        string? Turn,
        int[]? Pivot,
        HashSet<string> Hidden
    );

    /// <summary>
    /// Line is kept because frame names are checked only once the whole doll has been read, and the
    /// error should point at the clip.
    /// </summary>
    private sealed record ClipSpec(
        SourceLine Line,
        string Name,
        float Fps,
        string Wrap,
        List<(string Frame, string? Event, int? Int)> Frames
    );

    private sealed class DollSpec(string name, int width, int height, int pivotX, int pivotY)
    {
        public string Name { get; } = name;
        public int Width { get; } = width;
        public int Height { get; } = height;
        public int PivotX { get; } = pivotX;
        public int PivotY { get; } = pivotY;

        /// <summary>How wide the contact shadow at the feet is ("shadow W"); a person's is 11.</summary>
        public int Shadow { get; init; } = 11;
        public Dictionary<string, Part> Parts { get; } = [];
        /// <summary>
        /// Maps a follower's group to the group it follows, so "follow hat head" is stored as hat
        /// -&gt; head.
        /// </summary>
        public Dictionary<string, string> Follows { get; } = [];
        public Dictionary<string, Frame> Frames { get; } = [];
        public Dictionary<string, List<ClipSpec>> ClipSets { get; } = [];
    }

    /// <summary>
    /// A slot value is an ink, "none", or "=other" to borrow another slot's value. A part ending in
    /// ".none" means that nothing is worn for that group.
    /// </summary>
    private sealed record LookSpec(
        SourceLine Line,
        string Name,
        DollSpec Doll,
        string[] ClipSets,
        Dictionary<string, string> Slots,
        List<string> Parts
    );

    private static readonly HashSet<string> Wraps = ["Loop", "Once", "PingPong"];

    /// <summary>
    /// A doll read again under the same name replaces the entry here, but looks already queued keep
    /// the DollSpec they found.
    /// </summary>
    private readonly Dictionary<string, DollSpec> _dolls = [];
    private readonly List<LookSpec> _looks = [];

    /// <summary>
    /// "doll NAME size W H pivot X Y [shadow W]", or "doll NAME extends BASE", which starts from a copy of an earlier doll's parts,
    /// frames and clip sets; its own lines add to them or replace those of the same name.
    /// </summary>
    public void Doll(SourceLine line)
    {
        var based = line.Flag("extends") ? FindDoll(line, "extends") : null;
        // The line's own option wins, then the base doll's value; only a doll with neither is an
        // error. Size works the same way.
        var pivot =
            line.Option("pivot", 2)
            ?? (based is null ? null : new[] { based.PivotX, based.PivotY })
            ?? throw new SourceException(line, "a doll needs 'pivot X Y'");
        var size =
            line.Option("size", 2)
            ?? (based is null ? null : new[] { based.Width, based.Height })
            ?? throw new SourceException(line, "a doll needs 'size W H'");
        var doll = new DollSpec(line.Word(1), size[0], size[1], pivot[0], pivot[1])
        {
            Shadow = line.Option("shadow", 1)?[0] ?? based?.Shadow ?? 11,
        };
        // The copy is shallow: parts, frames and clip lists are shared with the base. That holds
        // up because child lines replace whole entries and never edit one in place. It must run
        // before the children are read so that they can override it.
        if (based is not null)
        {
            foreach (var (k, v) in based.Parts)
                doll.Parts[k] = v;
            foreach (var (k, v) in based.Follows)
                doll.Follows[k] = v;
            foreach (var (k, v) in based.Frames)
                doll.Frames[k] = v;
            foreach (var (k, v) in based.ClipSets)
                doll.ClipSets[k] = v;
        }
        foreach (var child in line.Children)
        {
            switch (child.Command)
            {
                case "part":
                    doll.Parts[child.Word(1)] = new Part(Grid.From(child), child.Int(2), child.Int(3));
                    break;
                case "follow":
                    doll.Follows[child.Word(1)] = child.Word(2);
                    break;
                case "frame":
                    // ReadFrame checks part names against what the doll holds so far, so a part
                    // must be inherited or stand above the frames that pose it.
                    doll.Frames[child.Word(1)] = ReadFrame(child, doll);
                    break;
                case "clipset":
                    // A clip set of an inherited name is replaced as a whole, not merged clip by
                    // clip.
                    doll.ClipSets[child.Word(1)] = [.. child.Children.Select(ReadClip)];
                    break;
                default:
                    throw new SourceException(
                        child,
                        $"a doll holds part, follow, frame and clipset, not '{child.Command}'"
                    );
            }
        }
        // Runs after all children, so a clip set may name frames defined below it. Inherited clip
        // sets are checked again too.
        foreach (var set in doll.ClipSets.Values)
        foreach (var clip in set)
        foreach (var (frame, _, _) in clip.Frames)
            if (!doll.Frames.ContainsKey(frame))
                throw new SourceException(clip.Line, $"clip {clip.Name} uses frame '{frame}', which the doll lacks");
        _dolls[doll.Name] = doll;
    }

    private static Frame ReadFrame(SourceLine line, DollSpec doll)
    {
        var poses = new List<Pose>();
        string? turn = null;
        int[]? pivot = null;
        var hidden = new HashSet<string>();
        // Words 0 and 1 are the command and the frame's name. The rest are keywords with their
        // arguments, which the branches step over by advancing i, or parts to pose.
        for (var i = 2; i < line.Words.Length; i++)
        {
            var word = line.Words[i];
            if (word == "hide")
            {
                hidden.Add(line.Word(++i));
                continue;
            }
            if (word == "turn")
            {
                turn = line.Word(++i);
                if (turn is not ("left" or "right"))
                    throw new SourceException(line, "turn is 'left' (head to the left) or 'right'");
                continue;
            }
            if (word == "pivot")
            {
                pivot = [line.Int(i + 1), line.Int(i + 2)];
                i += 2;
                continue;
            }
            // "head@0,-1" poses part head one row higher, since canvas rows count down from the
            // top; plain "head" poses it with no nudge.
            var at = word.IndexOf('@');
            var name = at < 0 ? word : word[..at];
            int dx = 0,
                dy = 0;
            if (at >= 0)
            {
                var xy = word[(at + 1)..].Split(',');
                if (
                    xy.Length != 2
                    || !int.TryParse(xy[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out dx)
                    || !int.TryParse(xy[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out dy)
                )
                    throw new SourceException(line, $"'{word}' should read part@dx,dy");
            }
            if (!doll.Parts.ContainsKey(name))
                throw new SourceException(line, $"no part '{name}' in doll {doll.Name}");
            poses.Add(new Pose(name, dx, dy));
        }
        return new Frame(line, line.Word(1), poses, turn, pivot, hidden);
    }

    /// <summary>
    /// Reads "clip NAME FPS WRAP FRAME...", where a frame is written name!event:number*repeat and
    /// all but the name is optional.
    /// </summary>
    private static ClipSpec ReadClip(SourceLine line)
    {
        if (line.Command != "clip")
            throw new SourceException(line, "a clip set holds clip lines");
        var wrap = line.Word(3);
        if (!Wraps.Contains(wrap))
            throw new SourceException(line, $"wrap '{wrap}' is not Loop, Once or PingPong");
        var frames = new List<(string, string?, int?)>();
        foreach (var word in line.Words.Skip(4))
        {
            // "walk1!step:2*3" splits into body "walk1!step:2" and repeat 3. Without exactly one
            // '*' followed by a whole number, the entire word stays the body and is used once.
            var (body, repeat) = word.Split('*') is [var b, var r] && int.TryParse(r, out var n) ? (b, n) : (word, 1);
            var parts = body.Split('!');
            string? ev = null;
            int? evInt = null;
            if (parts.Length > 1)
            {
                var evParts = parts[1].Split(':');
                ev = evParts[0];
                if (evParts.Length > 1)
                    evInt = int.TryParse(evParts[1], out var v)
                        ? v
                        : throw new SourceException(line, $"'{evParts[1]}' is not a whole number");
            }
            // Only the first copy carries the event, so holding a frame longer doesn't fire it
            // again: the example gives (walk1, step, 2) and then two plain walk1 frames. A repeat
            // of 0 adds nothing.
            for (var k = 0; k < repeat; k++)
                frames.Add((parts[0], k == 0 ? ev : null, k == 0 ? evInt : null));
        }
        if (frames.Count == 0)
            throw new SourceException(line, $"clip {line.Word(1)} has no frames");
        return new ClipSpec(line, line.Word(1), line.Float(2), wrap, frames);
    }

    /// <summary>
    /// Several "parts" lines add up, while a slot given twice keeps its last value. Any other child
    /// command is taken as a slot name.
    /// </summary>
    public void Look(SourceLine line)
    {
        var doll = FindDoll(line);
        var slots = new Dictionary<string, string>();
        var parts = new List<string>();
        foreach (var child in line.Children)
        {
            if (child.Command == "parts")
                parts.AddRange(child.Words.Skip(1));
            else
                slots[child.Command] = child.Word(1);
        }
        _looks.Add(Checked(new LookSpec(line, line.Word(1), doll, ClipSets(line, doll), slots, parts)));
    }

    /// <summary>
    /// "crowd PREFIX count N seed S doll D clips a,b" with one line per slot or part group listing the choices. Each look
    /// is the one of many random candidates that differs most from every look already chosen.
    /// </summary>
    public void Crowd(SourceLine line)
    {
        var doll = FindDoll(line);
        var count = line.Option("count", 1)?[0] ?? throw new SourceException(line, "a crowd needs 'count N'");
        var seed = line.Option("seed", 1)?[0] ?? 1;
        var choices = line.Children.Select(c => (Line: c, Options: c.Words.Skip(1).ToArray())).ToList();
        foreach (var (c, options) in choices)
            if (options.Length == 0)
                throw new SourceException(c, $"'{c.Command}' lists no choices");
        // Each entry holds one option index per child line, in the order of choices, so two looks
        // can be compared position by position.
        var chosen = new List<int[]>();
        for (var k = 0; k < count; k++)
        {
            int[]? best = null;
            // Starts below the lowest possible score, so the first try is always accepted and best
            // is set even when every score is 0.
            var bestScore = -1;
            for (var t = 0; t < CrowdCandidates; t++)
            {
                var pick = choices.Select((c, i) => Noise.Range(seed, 0, c.Options.Length, k, t, i)).ToArray();
                // The score is the number of differing choices against the nearest look chosen so
                // far. With [0,1,2] and [0,0,0] chosen, [0,1,0] scores 1 and [1,1,1] scores 2, so
                // the latter wins. Min would throw on an empty list, hence the 0 for the first
                // look. Ties keep the earlier try, and once the combinations run out, repeats are
                // accepted.
                var score =
                    chosen.Count == 0 ? 0 : chosen.Min(other => pick.Zip(other).Count(p => p.First != p.Second));
                if (score > bestScore)
                    (best, bestScore) = (pick, score);
            }
            chosen.Add(best!);
            var slots = new Dictionary<string, string>();
            var parts = new List<string>();
            for (var i = 0; i < choices.Count; i++)
            {
                var (c, options) = choices[i];
                if (c.Command == "parts")
                    parts.Add(options[best![i]]);
                else
                    slots[c.Command] = options[best![i]];
            }
            // Numbers start at 1 with at least two digits: PREFIX01, PREFIX02, and PREFIX100 after
            // 99.
            var name = $"{line.Word(1)}{k + 1:D2}";
            _looks.Add(Checked(new LookSpec(line, name, doll, ClipSets(line, doll), slots, parts)));
        }
    }

    private DollSpec FindDoll(SourceLine line, string keyword = "doll")
    {
        var at = Array.IndexOf(line.Words, keyword);
        var name = at < 0 || at + 1 >= line.Words.Length ? null : line.Words[at + 1];
        if (name is null)
            throw new SourceException(line, $"say which doll: '{keyword} NAME'");
        return _dolls.TryGetValue(name, out var doll)
            ? doll
            : throw new SourceException(line, $"no doll '{name}' above this line");
    }

    /// <summary>
    /// The sets must be one comma-separated word without spaces. Their order matters, because
    /// Finish lets later sets override earlier ones.
    /// </summary>
    private static string[] ClipSets(SourceLine line, DollSpec doll)
    {
        var at = Array.IndexOf(line.Words, "clips");
        if (at < 0 || at + 1 >= line.Words.Length)
            throw new SourceException(line, "say which clip sets: 'clips a,b'");
        var sets = line.Words[at + 1].Split(',');
        foreach (var set in sets)
            if (!doll.ClipSets.ContainsKey(set))
                throw new SourceException(line, $"doll {doll.Name} has no clip set '{set}'");
        return sets;
    }

    /// <summary>
    /// Checks a look before it is queued, so that drawing can look up its parts directly. Parsed
    /// inks are dropped here and parsed again in Resolve; "=slot" references are followed only when
    /// a part is drawn.
    /// </summary>
    private LookSpec Checked(LookSpec look)
    {
        foreach (var part in look.Parts)
            if (!part.EndsWith(".none", StringComparison.Ordinal) && !look.Doll.Parts.ContainsKey(part))
                throw new SourceException(look.Line, $"no part '{part}' in doll {look.Doll.Name}");
        foreach (var value in look.Slots.Values)
            if (value != "none" && !value.StartsWith('='))
                Key.ParseInk(look.Line, value, palette);
        return look;
    }

    public void Finish(Collection collection)
    {
        foreach (var look in _looks)
        {
            var clips = new List<ClipSpec>();
            foreach (var set in look.ClipSets)
            foreach (var clip in look.Doll.ClipSets[set])
            {
                // A clip in a later set replaces one of the same name from an earlier set. With
                // "base,guard", guard's Idle wins and takes its place at the end of the list.
                clips.RemoveAll(c => c.Name == clip.Name);
                clips.Add(clip);
            }
            // Clips often share frames, and Collection.Add rejects a repeated name, so each frame
            // is drawn once per look. Frames that no chosen clip uses are not baked.
            foreach (var frame in clips.SelectMany(c => c.Frames).Select(f => f.Frame).Distinct())
                collection.Add(look.Line, Compose(look, look.Doll.Frames[frame]));
            collection.Libraries.Add(
                new AnimationLibrary(
                    look.Name,
                    [
                        .. clips.Select(c => new Clip(
                            c.Name,
                            c.Fps,
                            c.Wrap,
                            [
                                .. c.Frames.Select(f => new ClipFrame(
                                    $"{collection.Name}/{SpriteName(look, f.Frame)}",
                                    f.Event,
                                    f.Int
                                )),
                            ]
                        )),
                    ]
                )
            );
        }
    }

    /// <summary>
    /// Names the sprite in Compose and the reference to it in Finish; both must use this or clips
    /// would point at missing sprites.
    /// </summary>
    private static string SpriteName(LookSpec look, string frame) => $"{look.Name}_{frame}";

    private SpriteArt Compose(LookSpec look, Frame frame)
    {
        var doll = look.Doll;
        var c = new Canvas(doll.Width, doll.Height);
        // Hiding a group affects only the parts picked by the look; a part the frame poses itself
        // is still drawn.
        var attachments = look
            .Parts.Where(p => !p.EndsWith(".none", StringComparison.Ordinal) && !frame.Hidden.Contains(Group(p)))
            .ToList();
        foreach (var pose in frame.Poses)
        {
            Stamp(c, look, pose.Part, pose.Dx, pose.Dy, frame.Line);
            var group = Group(pose.Part);
            // Followers are stamped right after the part they follow and with the same nudge, so
            // they move with it and lie over it, while later poses can cover both. With hat ->
            // head, "hat.cap" is drawn at the head's offset. A picked part whose group follows
            // nothing is not drawn.
            foreach (var extra in attachments.Where(a => doll.Follows.GetValueOrDefault(Group(a)) == group))
                Stamp(c, look, extra, pose.Dx, pose.Dy, frame.Line);
        }
        // Comes before the shadow, so that the outline surrounds the figure alone.
        c.Outline();
        int pivotX = doll.PivotX,
            pivotY = doll.PivotY;
        if (frame.Turn is { } turn)
        {
            // Turning moves the feet, so the doll's pivot no longer fits and the bottom middle of
            // the figure's bounds is used. Bounds are taken before the shadow is added, or it
            // would widen them. On a canvas 48 high with by 20 and bh 12, pivotY is 48 - 32 = 16,
            // which flips rows counted from the top into pixels from the bottom.
            c = c.Turned(counterClockwise: turn == "left");
            var (bx, by, bw, bh) = c.Bounds();
            pivotX = bx + bw / 2;
            pivotY = c.Height - (by + bh);
            ShadowUnder(c, bx, by + bh - 1, bw);
        }
        else
            ShadowUnder(c, doll.PivotX - doll.Shadow / 2, doll.Height - 1 - doll.PivotY, doll.Shadow);
        // A frame's own pivot overrides either case, in pixels of the final, possibly turned,
        // canvas. The shadow stays where it was put.
        if (frame.Pivot is { } p)
            (pivotX, pivotY) = (p[0], p[1]);
        return new SpriteArt(SpriteName(look, frame.Name), c, pivotX, pivotY);
    }

    /// <summary>A soft oval of shade on the floor around the feet line, behind the figure.</summary>
    private static void ShadowUnder(Canvas c, int x, int footRow, int w)
    {
        // Only empty cells are shaded, two steps near the middle and one towards the rim, so this
        // must run after the figure is complete. A width of 11 gives a half-width of 6.
        foreach (var (i, j, d) in Canvas.Oval(x + w / 2f, footRow + 0.5f, w / 2f + 0.5f, 2f))
            if (c[i, j].IsNone)
                c.Shift(i, j, d < 0.5f ? -2 : -1);
    }

    private void Stamp(Canvas c, LookSpec look, string partName, int dx, int dy, SourceLine line)
    {
        var part = look.Doll.Parts[partName];
        part.Grid.Draw(c, part.X + dx, part.Y + dy, keys, slot => Resolve(look, slot, line, 0));
    }

    /// <summary>
    /// Finds the ink for a grid's slot. With brow "=hair" and hair set to an ink, brow follows the
    /// reference and gets hair's ink. A slot that is missing or "none" gives null. Loops are caught
    /// by depth, so an honest chain of more than eight references is rejected as well.
    /// </summary>
    private Ink? Resolve(LookSpec look, string slot, SourceLine line, int depth)
    {
        if (depth > 8)
            throw new SourceException(look.Line, $"slot '{slot}' refers to itself");
        if (!look.Slots.TryGetValue(slot, out var value) || value == "none")
            return null;
        return value.StartsWith('=')
            ? Resolve(look, value[1..], line, depth + 1)
            : Key.ParseInk(look.Line, value, palette);
    }

    /// <summary>
    /// The text before the first dot: "hair.long" gives "hair", and "head" without a dot is its own
    /// group.
    /// </summary>
    private static string Group(string part) => part.IndexOf('.') is var dot and >= 0 ? part[..dot] : part;
}
