namespace Nightfray.Tools.Bake.Audio;

/// <summary>A small seeded generator, so that a recipe renders the same noise on every machine and every run.</summary>
public struct SynthRng(ulong seed)
{
    private ulong _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    public ulong Next()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Unit() => (Next() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1).</summary>
    public double Signed() => Unit() * 2 - 1;

    /// <summary>A stable seed for a name: the same on every run, unlike <see cref="string.GetHashCode()"/>.</summary>
    public static ulong SeedOf(string text)
    {
        var h = 14695981039346656037UL;
        foreach (var c in text)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return h;
    }
}

/// <summary>Note names, pitches and decibels.</summary>
public static class Pitch
{
    private static readonly int[] Letters = [9, 11, 0, 2, 4, 5, 7]; // a b c d e f g

    public static double Hz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>"c4", "f#3", "eb5" → MIDI number (c4 = 60); false if the text is no note.</summary>
    public static bool TryParseNote(string text, out int midi)
    {
        midi = 0;
        if (text.Length < 2)
            return false;
        var letter = char.ToLowerInvariant(text[0]);
        if (letter is < 'a' or > 'g')
            return false;
        var semis = Letters[letter - 'a'];
        var i = 1;
        if (text[i] == '#')
        {
            semis++;
            i++;
        }
        else if (text[i] == 'b' && i + 1 < text.Length && (char.IsDigit(text[i + 1]) || text[i + 1] == '-'))
        {
            semis--;
            i++;
        }
        if (!int.TryParse(text.AsSpan(i), out var octave))
            return false;
        midi = (octave + 1) * 12 + semis;
        return true;
    }

    /// <summary>Pitch class 0..11 of a root like "C", "F#", "Bb"; the length of text consumed.</summary>
    public static bool TryParseRoot(string text, out int pitchClass, out int used)
    {
        pitchClass = 0;
        used = 0;
        if (text.Length == 0)
            return false;
        var letter = char.ToLowerInvariant(text[0]);
        if (letter is < 'a' or > 'g')
            return false;
        pitchClass = Letters[letter - 'a'];
        used = 1;
        if (text.Length > 1 && text[1] == '#')
        {
            pitchClass++;
            used = 2;
        }
        else if (text.Length > 1 && text[1] == 'b')
        {
            pitchClass--;
            used = 2;
        }
        pitchClass = ((pitchClass % 12) + 12) % 12;
        return true;
    }

    public static double Db(double gain) => 20 * Math.Log10(Math.Max(gain, 1e-12));

    public static double Gain(double db) => Math.Pow(10, db / 20);
}

/// <summary>A state-variable filter in the trapezoidal form: stable up to near Nyquist and under fast sweeps.</summary>
public struct Svf
{
    private double _ic1,
        _ic2,
        _a1,
        _a2,
        _a3,
        _k;

    public enum Mode
    {
        Low,
        High,
        Band,
    }

    public void Tune(double cutoff, double q, int rate)
    {
        cutoff = Math.Clamp(cutoff, 10, rate * 0.45);
        var g = Math.Tan(Math.PI * cutoff / rate);
        _k = 1.0 / Math.Max(q, 0.05);
        _a1 = 1 / (1 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public double Tick(double x, Mode mode)
    {
        var v3 = x - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return mode switch
        {
            Mode.Low => v2,
            Mode.Band => v1,
            _ => x - _k * v1 - v2,
        };
    }
}

/// <summary>A stereo reverb: parallel damped combs into series all-passes, with the right channel's lengths spread.</summary>
public sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllpassLengths = [556, 441, 341, 225];
    private const int Spread = 23;

    private readonly double[][] _combs = new double[16][];
    private readonly int[] _combPos = new int[16];
    private readonly double[] _combStore = new double[16];
    private readonly double[][] _alls = new double[8][];
    private readonly int[] _allPos = new int[8];
    private readonly double _feedback,
        _damp;

    public Reverb(int rate, double size, double damp)
    {
        var scale = rate / 44100.0;
        for (var i = 0; i < 16; i++)
            _combs[i] = new double[(int)((CombLengths[i % 8] + (i >= 8 ? Spread : 0)) * scale)];
        for (var i = 0; i < 8; i++)
            _alls[i] = new double[(int)((AllpassLengths[i % 4] + (i >= 4 ? Spread : 0)) * scale)];
        _feedback = 0.7 + 0.28 * Math.Clamp(size, 0, 1);
        _damp = Math.Clamp(damp, 0, 1) * 0.4;
    }

    public (double L, double R) Process(double input)
    {
        input *= 0.015;
        double l = 0,
            r = 0;
        for (var i = 0; i < 16; i++)
        {
            var buf = _combs[i];
            var y = buf[_combPos[i]];
            _combStore[i] = y * (1 - _damp) + _combStore[i] * _damp;
            buf[_combPos[i]] = input + _combStore[i] * _feedback;
            if (++_combPos[i] >= buf.Length)
                _combPos[i] = 0;
            if (i < 8)
                l += y;
            else
                r += y;
        }
        for (var i = 0; i < 8; i++)
        {
            var buf = _alls[i];
            var b = buf[_allPos[i]];
            var x = i < 4 ? l : r;
            var y = -x + b;
            buf[_allPos[i]] = x + b * 0.5;
            if (++_allPos[i] >= buf.Length)
                _allPos[i] = 0;
            if (i < 4)
                l = y;
            else
                r = y;
        }
        return (l, r);
    }
}

/// <summary>Whole-buffer helpers: level, limiting and loop folding.</summary>
public static class Buffers
{
    public static double Peak(float[] samples)
    {
        var p = 0.0;
        foreach (var s in samples)
            p = Math.Max(p, Math.Abs(s));
        return p;
    }

    public static double Rms(float[] samples)
    {
        if (samples.Length == 0)
            return 0;
        var sum = 0.0;
        foreach (var s in samples)
            sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The RMS level over the 50 ms windows that lie within 30 dB of the loudest one.</summary>
    public static double ActiveRms(float[] samples, int channels, int rate)
    {
        var window = Math.Max(1, rate / 20) * channels;
        var levels = new List<double>();
        for (var start = 0; start < samples.Length; start += window)
        {
            var sum = 0.0;
            var end = Math.Min(samples.Length, start + window);
            for (var i = start; i < end; i++)
                sum += (double)samples[i] * samples[i];
            levels.Add(sum / Math.Max(1, end - start));
        }
        if (levels.Count == 0)
            return 0;
        var floor = levels.Max() * 1e-3;
        var loud = levels.Where(v => v >= floor).ToList();
        return Math.Sqrt(loud.Average());
    }

    /// <summary>
    /// Adds what rang on past <paramref name="loopFrames"/> (reverb and delay tails, releases) back onto the start,
    /// so that a looping clip's end flows into its beginning. Returns the loop itself.
    /// </summary>
    public static float[] FoldTail(float[] rendered, int channels, int loopFrames)
    {
        var loop = new float[loopFrames * channels];
        Array.Copy(rendered, loop, Math.Min(loop.Length, rendered.Length));
        for (var i = loop.Length; i < rendered.Length; i++)
            loop[(i - loop.Length) % loop.Length] += rendered[i];
        return loop;
    }

    /// <summary>
    /// Makes a sustained sound loop: the first <paramref name="fadeFrames"/> of the loop cross-fade (equal power) from
    /// what followed the loop's end into the loop's own start, so the end runs straight on into the start.
    /// </summary>
    public static float[] CrossfadeLoop(float[] rendered, int channels, int loopFrames, int fadeFrames)
    {
        var loop = new float[loopFrames * channels];
        Array.Copy(rendered, loop, loop.Length);
        fadeFrames = Math.Min(fadeFrames, rendered.Length / channels - loopFrames);
        for (var f = 0; f < fadeFrames; f++)
        {
            var t = (f + 0.5) / fadeFrames;
            var wIn = Math.Sin(t * Math.PI / 2);
            var wOut = Math.Cos(t * Math.PI / 2);
            for (var c = 0; c < channels; c++)
            {
                var i = f * channels + c;
                loop[i] = (float)(rendered[i] * wIn + rendered[loopFrames * channels + i] * wOut);
            }
        }
        return loop;
    }

    /// <summary>
    /// A look-ahead peak limiter. The gain never lets a sample above <paramref name="ceiling"/>; with
    /// <paramref name="circular"/> the clip is treated as a loop, so the gain at its end carries into its start.
    /// </summary>
    public static void Limit(float[] samples, int channels, int rate, double ceiling, bool circular)
    {
        var frames = samples.Length / channels;
        if (frames == 0)
            return;
        var look = Math.Max(1, rate / 500); // 2 ms
        var release = Math.Exp(-1.0 / (0.12 * rate));
        var need = new double[frames];
        for (var f = 0; f < frames; f++)
        {
            var p = 0.0;
            for (var c = 0; c < channels; c++)
                p = Math.Max(p, Math.Abs(samples[f * channels + c]));
            need[f] = p > ceiling ? ceiling / p : 1.0;
        }
        // The gain must already be down when a peak arrives: take the least gain needed over the look-ahead window.
        var ahead = new double[frames];
        for (var f = 0; f < frames; f++)
        {
            var m = 1.0;
            for (var k = 0; k <= look; k++)
            {
                var j = f + k;
                if (j >= frames)
                {
                    if (!circular)
                        break;
                    j -= frames;
                }
                m = Math.Min(m, need[j]);
            }
            ahead[f] = m;
        }
        var gains = new double[frames];
        var g = 1.0;
        var passes = circular ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        for (var f = 0; f < frames; f++)
        {
            var target = ahead[f];
            g = target < g ? target : target - (target - g) * release;
            gains[f] = g;
        }
        for (var f = 0; f < frames; f++)
        for (var c = 0; c < channels; c++)
        {
            var v = samples[f * channels + c] * gains[f];
            samples[f * channels + c] = (float)Math.Clamp(v, -ceiling, ceiling);
        }
    }
}
