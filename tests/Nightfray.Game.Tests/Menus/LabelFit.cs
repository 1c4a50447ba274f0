using Nightfray.Engine.Rendering;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Tests.Menus;

/// <summary>
/// Reads a frame's draw list for labels that do not fit: a text whose drawn glyphs leave the screen, run past its
/// wrap width, or spill over the face or panel it is written on. A label's box is the smallest sprite drawn behind
/// it, by the same camera and in the same menu or window, that holds the label's anchor: a button's face or a window's panel, which are sliced
/// sprites; full-screen backdrops and pictures are no box.
/// </summary>
public static class LabelFit
{
    private static readonly Rect Screen = new(0, 0, 640, 360);

    // Outlines and drop shadows may reach a pixel past a face.
    private const float Slack = 1;

    private sealed record Part(Camera Camera, Drawable Drawable, Rect Bounds, int Index);

    /// <summary>One line per label that does not fit, naming the language, the place and the text's key.</summary>
    public static IEnumerable<string> Offenders(DrawList frame, string language, string where)
    {
        var parts = Measure(frame);
        var keys = KeysByText();
        foreach (var label in parts.Where(p => p.Drawable is TextMesh && InInterface(p.Drawable)))
        {
            var text = (TextMesh)label.Drawable;
            var name = $"{language} {where}: {Describe(text, keys)}";
            var b = label.Bounds;
            // Wholly off the screen is slid away, as a page waiting to come in.
            if (!b.Overlaps(Screen))
                continue;
            if (!Inside(b, Screen))
            {
                yield return $"{name} leaves the screen at {Show(b)}";
                continue;
            }
            if (text.WrapWidth > 0 && text.Size.X > text.WrapWidth + 0.5f)
                yield return $"{name} is {text.Size.X:0} wide over its wrap width {text.WrapWidth:0}";
            if (BoxOf(label, parts) is { } box && !Inside(b, box.Bounds))
                yield return $"{name} at {Show(b)} spills over {PathOf(box.Drawable)} at {Show(box.Bounds)}";
        }
    }

    /// <summary>
    /// One line per pair of different texts of the interface that run into each other, such as a score line's
    /// title reaching into its number or closer to it than a space. A text and its shadow say the same and are no
    /// pair.
    /// </summary>
    public static IEnumerable<string> Collisions(DrawList frame, string language, string where)
    {
        var keys = KeysByText();
        var texts = Measure(frame)
            .Where(p => p.Drawable is TextMesh && InInterface(p.Drawable) && p.Bounds.Overlaps(Screen))
            .ToList();
        for (var i = 0; i < texts.Count; i++)
        for (var j = i + 1; j < texts.Count; j++)
        {
            var (a, b) = ((TextMesh)texts[i].Drawable, (TextMesh)texts[j].Drawable);
            if (a.Text == b.Text || texts[i].Camera != texts[j].Camera)
                continue;
            var overlap = Intersect(Widened(texts[i].Bounds), texts[j].Bounds);
            if (overlap.Width > 0 && overlap.Height > Slack)
                yield return $"{language} {where}: {Describe(a, keys)} runs into {Describe(b, keys)}";
        }
    }

    /// <summary>
    /// One line per pair of texts that run into each other among the level's own hints, which <paramref name="hint"/>
    /// picks out, and the texts of the interface that <paramref name="hud"/> keeps: a hint over the kills, or two
    /// hints over each other. The speech of guests is left out: it comes and goes over everything.
    /// </summary>
    public static IEnumerable<string> HintCollisions(
        DrawList frame,
        string language,
        string where,
        Func<Drawable, bool> hint,
        Func<Drawable, bool> hud
    )
    {
        var keys = KeysByText();
        var texts = Measure(frame)
            .Where(p => p.Drawable is TextMesh && p.Bounds.Overlaps(Screen))
            .Where(p => hint(p.Drawable) || (InInterface(p.Drawable) && hud(p.Drawable)))
            .ToList();
        for (var i = 0; i < texts.Count; i++)
        for (var j = i + 1; j < texts.Count; j++)
        {
            if (!hint(texts[i].Drawable) && !hint(texts[j].Drawable))
                continue;
            var (a, b) = ((TextMesh)texts[i].Drawable, (TextMesh)texts[j].Drawable);
            if (a.Text == b.Text)
                continue;
            var overlap = Intersect(Widened(texts[i].Bounds), texts[j].Bounds);
            if (overlap.Width > 0 && overlap.Height > Slack)
                yield return $"{language} {where}: {Describe(a, keys)} at {Show(texts[i].Bounds)} runs into {Describe(b, keys)} at {Show(texts[j].Bounds)}";
        }
    }

    /// <summary>One line per hint, picked out by <paramref name="hint"/>, that runs off the screen.</summary>
    public static IEnumerable<string> HintsOffScreen(
        DrawList frame,
        string language,
        string where,
        Func<Drawable, bool> hint
    )
    {
        var keys = KeysByText();
        foreach (var p in Measure(frame).Where(p => p.Drawable is TextMesh && hint(p.Drawable)))
            if (p.Bounds.Overlaps(Screen) && !Inside(p.Bounds, Screen))
                yield return $"{language} {where}: {Describe((TextMesh)p.Drawable, keys)} leaves the screen at {Show(p.Bounds)}";
    }

    /// <summary>
    /// One line per text of the interface that a button of the touch panel covers, such as the found item's name
    /// under the dance button.
    /// </summary>
    public static IEnumerable<string> CoveredByTouchPanel(DrawList frame, string language, string where)
    {
        var keys = KeysByText();
        var parts = Measure(frame);
        var buttons = parts
            .Where(p => p.Drawable is SpriteRenderer && p.Drawable.GameObject.Layer == GuiLayers.TouchPanel)
            .ToList();
        foreach (
            var label in parts.Where(p => p.Drawable is TextMesh && p.Drawable.GameObject.Layer == GuiLayers.Interface)
        )
        foreach (var button in buttons)
        {
            var overlap = Intersect(label.Bounds, button.Bounds);
            if (overlap.Width > Slack && overlap.Height > Slack)
                yield return $"{language} {where}: {Describe((TextMesh)label.Drawable, keys)} lies under {PathOf(button.Drawable)}";
        }
    }

    // A text's box with the room of a space either side, which a neighbour on its line must leave.
    private static Rect Widened(Rect r) => new(r.X - Gap, r.Y, r.Width + 2 * Gap, r.Height);

    private const float Gap = 3;

    // Every drawn part with what it covers on the screen, clipped as drawn; parts drawn invisible are left out.
    private static List<Part> Measure(DrawList frame)
    {
        var scratch = new DrawList();
        var parts = new List<Part>();
        var drawn = frame.Drawn;
        for (var i = 0; i < drawn.Count; i++)
        {
            var (camera, drawable) = drawn[i];
            if (drawable is not (TextMesh or SpriteRenderer))
                continue;
            if (drawable is TextMesh { Text.Length: 0 })
                continue;
            scratch.Clear();
            var view = camera.View;
            drawable.Submit(scratch, view);
            Rect? bounds = null;
            foreach (var v in scratch.Vertices)
            {
                if (v.Colour >> 24 == 0)
                    continue;
                var point = new Rect(v.Position.X, v.Position.Y, 0, 0);
                bounds = bounds is { } r ? Union(r, point) : point;
            }
            if (bounds is not { } seen)
                continue;
            if (drawable.ClipArea?.ScreenClip(view) is { } clip)
            {
                if (!seen.Overlaps(clip))
                    continue;
                seen = Intersect(seen, clip);
            }
            parts.Add(new Part(camera, drawable, seen, i));
        }
        return parts;
    }

    private static Part? BoxOf(Part label, List<Part> parts)
    {
        var camera = label.Camera;
        var anchor = camera.View.WorldToScreen(label.Drawable.Transform.Position);
        var owner = Owner(label.Drawable.Transform);
        Part? best = null;
        foreach (var p in parts)
        {
            if (p.Index >= label.Index || p.Camera != camera || p.Drawable is not SlicedSprite)
                continue;
            var b = p.Bounds;
            // Icons and glyphs are not boxes; nor is a backdrop of half the screen or more.
            if (b.Width < 24 || b.Height < 10 || b.Width * b.Height >= Screen.Width * Screen.Height / 2)
                continue;
            if (!b.Contains(anchor) || Owner(p.Drawable.Transform) != owner)
                continue;
            if (best is null || b.Width * b.Height < best.Bounds.Width * best.Bounds.Height)
                best = p;
        }
        return best;
    }

    // The menu, window or part of the interface that a drawable belongs to: the nearest instance of a template.
    private static Transform Owner(Transform t)
    {
        for (var at = t; at.Parent is not null; at = at.Parent)
            if (at.GameObject.Name.EndsWith("(Clone)", StringComparison.Ordinal))
                return at;
        return t.Root;
    }

    // The level's own texts, such as the guests' speech, belong to the world and may stand off the screen.
    private static bool InInterface(Drawable d) =>
        d.GameObject.Layer is GuiLayers.Interface or GuiLayers.TouchPanel or GuiLayers.Windows;

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack
        && inner.Y >= outer.Y - Slack
        && inner.XMax <= outer.XMax + Slack
        && inner.YMax <= outer.YMax + Slack;

    private static Rect Union(Rect a, Rect b) =>
        Rect.FromMinMax(System.Numerics.Vector2.Min(a.Min, b.Min), System.Numerics.Vector2.Max(a.Max, b.Max));

    private static Rect Intersect(Rect a, Rect b) =>
        Rect.FromMinMax(System.Numerics.Vector2.Max(a.Min, b.Min), System.Numerics.Vector2.Min(a.Max, b.Max));

    // Upper-cased texts back to the keys they were translated from.
    private static Dictionary<string, string> KeysByText()
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, text) in Localisator.GetLocalizationText())
            keys.TryAdd(Normal(text), key);
        return keys;
    }

    private static string Normal(string text) => text.Replace("\\n", "\n").Trim().ToUpperInvariant();

    private static string Describe(TextMesh text, Dictionary<string, string> keys)
    {
        var shown = text.Text.Replace("\n", " ");
        var key = keys.TryGetValue(Normal(text.Text), out var k) ? $"key \"{k}\"" : "text";
        return $"{key} \"{shown}\" ({PathOf(text)})";
    }

    private static string Show(Rect r) => $"[{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}]";

    private static string PathOf(Drawable d)
    {
        var names = new List<string>();
        for (var t = d.Transform; t is not null && names.Count < 4; t = t.Parent)
            names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
