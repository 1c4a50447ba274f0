namespace Nightfray.Tools.Bake.Art;

/// <summary>
/// The game's one palette: named ramps of six tones each, darkest first. Shadows lean to violet and lights to
/// yellow inside every ramp, so moving a tone is all that light and shade ever do.
/// </summary>
public sealed class Palette
{
    public const int Tones = 6;

    private readonly List<string> _names = [];
    private readonly List<(byte R, byte G, byte B)[]> _colours = [];

    public IReadOnlyList<string> Ramps => _names;

    public int Find(string name) => _names.IndexOf(name);

    public (byte R, byte G, byte B) Colour(int ramp, int tone) => _colours[ramp][Math.Clamp(tone, 0, Tones - 1)];

    /// <summary>Reads a palette file whose lines are "R G B ramp tone"; faults go to <paramref name="errors"/>.</summary>
    public static Palette Parse(string text, string file, SourceErrors errors)
    {
        var palette = new Palette();
        var lines = text.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var words = lines[n].Split((char[])[' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0 || !char.IsDigit(words[0][0]))
                continue;
            if (
                words.Length != 5
                || !byte.TryParse(words[0], out var r)
                || !byte.TryParse(words[1], out var g)
                || !byte.TryParse(words[2], out var b)
                || !int.TryParse(words[4], out var tone)
                || tone is < 0 or >= Tones
            )
            {
                errors.Add(file, n + 1, "expected \"R G B ramp tone\" with a tone from 0 to 5");
                continue;
            }
            var ramp = palette.Find(words[3]);
            if (ramp < 0)
            {
                ramp = palette._names.Count;
                palette._names.Add(words[3]);
                palette._colours.Add(new (byte, byte, byte)[Tones]);
            }
            palette._colours[ramp][tone] = (r, g, b);
        }
        if (palette._names.Count == 0)
            errors.Add(file, 1, "the palette has no ramps");
        return palette;
    }
}

/// <summary>A ramp and a tone: the only thing a pixel of our art is. Tones are fractional while light is layered.</summary>
public readonly record struct Ink(int Ramp, float Tone)
{
    public static readonly Ink None = new(-1, 0);

    public bool IsNone => Ramp < 0;

    public Ink Lighter(float by) => this with { Tone = Tone + by };
}

/// <summary>Faults found in sources, each as "file:line: message", in the order found.</summary>
public sealed class SourceErrors
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines => _lines;
    public bool Any => _lines.Count > 0;

    public void Add(string file, int line, string message) => _lines.Add($"{file}:{line}: {message}");
}
