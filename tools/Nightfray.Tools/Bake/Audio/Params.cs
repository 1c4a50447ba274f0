using System.Globalization;

namespace Nightfray.Tools.Bake.Audio;

/// <summary>A value that moves across a sound's length: "300", or "300>900>200" for points spread evenly.</summary>
public sealed class Curve
{
    private readonly double[] _points;

    public Curve(params double[] points) => _points = points.Length == 0 ? [0] : points;

    public double Start => _points[0];
    public bool IsConstant => _points.Length == 1;

    /// <summary>The value at <paramref name="u"/> (0..1); pitches and cut-offs move geometrically, the rest linearly.</summary>
    public double At(double u, bool geometric = false)
    {
        if (_points.Length == 1)
            return _points[0];
        var x = Math.Clamp(u, 0, 1) * (_points.Length - 1);
        var i = Math.Min((int)x, _points.Length - 2);
        var t = x - i;
        double a = _points[i],
            b = _points[i + 1];
        if (geometric && a > 0 && b > 0)
            return a * Math.Pow(b / a, t);
        return a + (b - a) * t;
    }

    public static bool TryParse(string text, out Curve curve)
    {
        var parts = text.Split('>');
        var values = new double[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!double.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
            {
                curve = new Curve(0);
                return false;
            }
        curve = new Curve(values);
        return true;
    }
}

/// <summary>The key=value settings of one line of a score or recipe; unknown or malformed keys are reported.</summary>
public sealed class Params
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    public List<string> Errors { get; } = [];

    public static Params Parse(IEnumerable<string> tokens)
    {
        var p = new Params();
        foreach (var token in tokens)
        {
            var eq = token.IndexOf('=');
            if (eq <= 0)
                p.Errors.Add($"expected key=value, found \"{token}\"");
            else
                p._values[token[..eq]] = token[(eq + 1)..];
        }
        return p;
    }

    public bool Has(string key) => _values.ContainsKey(key);

    public string Text(string key, string fallback)
    {
        _read.Add(key);
        return _values.TryGetValue(key, out var v) ? v : fallback;
    }

    public double Num(string key, double fallback)
    {
        _read.Add(key);
        if (!_values.TryGetValue(key, out var v))
            return fallback;
        if (double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d))
            return d;
        Errors.Add($"{key}: \"{v}\" is not a number");
        return fallback;
    }

    public Curve Curve(string key, double fallback)
    {
        _read.Add(key);
        if (!_values.TryGetValue(key, out var v))
            return new Curve(fallback);
        if (Audio.Curve.TryParse(v, out var c))
            return c;
        Errors.Add($"{key}: \"{v}\" is not a number or a curve like 200>800");
        return new Curve(fallback);
    }

    /// <summary>Keys that were given but never asked for: most likely typing errors.</summary>
    public IEnumerable<string> Unused() => _values.Keys.Where(k => !_read.Contains(k));
}

/// <summary>"#" opens a comment at the start of a line or after a space; in "c#5" it is a sharp.</summary>
public static class Comments
{
    public static string Strip(string line)
    {
        for (var i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
                return line[..i];
        return line;
    }
}
