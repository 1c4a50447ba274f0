/*
 * Synthesises a sound effect from its recipe. Render walks the layers and their repetitions; for
 * each one RenderLayer gets a raw mono signal from Source, Voice or Murmur, then filters, drives
 * and shapes it. Render pans the result into a stereo mix, adds the reverb, closes the loop or
 * fades the end, and leaves the level to Master.Finish. Random numbers come from generators seeded
 * by the recipe's name, so the number and order of draws are part of the sound: changing them
 * calls for a new AudioBaker.SynthVersion.
 */
namespace Nightfray.Tools.Bake.Audio;

/// <summary>Renders an effect recipe: every layer into its own buffer, panned into a stereo mix, then room and master.</summary>
public static class EffectRenderer
{
    /// <summary>
    /// Must stay equal to the song rate, because AudioBaker encodes effects and music alike at
    /// SongRenderer.Rate.
    /// </summary>
    public const int Rate = SongRenderer.Rate;

    // Formants (Hz) of the vowels of an adult man's voice; women's and creatures' voices scale them.
    private static readonly Dictionary<char, double[]> Vowels = new()
    {
        ['a'] = [750, 1150, 2500],
        ['e'] = [520, 1800, 2500],
        ['i'] = [290, 2250, 3000],
        ['o'] = [560, 850, 2400],
        ['u'] = [320, 800, 2250],
        ['y'] = [640, 1250, 2350], // the neutral "uh"
    };

    /// <summary>The finished clip, interleaved stereo.</summary>
    public static float[] Render(Recipe recipe, List<SourceError> errors)
    {
        var loopFrames = (int)Math.Round(recipe.Length * Rate);
        // A loop needs sound beyond its end to cross-fade into its start: 2 s with a 0.5 s fade
        // renders 2.5 s, plus one frame against rounding. A one-shot gets 1.5 s for the reverb to
        // ring out, or nothing without reverb, so its layers are then cut at the recipe's length.
        var extra = recipe.Loops ? (int)(recipe.LoopFade * Rate) + 1 : (int)(recipe.ReverbMix > 0 ? 1.5 * Rate : 0);
        var frames = loopFrames + extra;
        var l = new double[frames];
        var r = new double[frames];
        var seed = SynthRng.SeedOf(recipe.Name);
        var index = 0UL;
        foreach (var layer in recipe.Layers)
        {
            var p = layer.Settings;
            var at = p.Num("at", 0);
            // By default a layer lasts from its start to the end of the clip, loop fade included:
            // length 2, fade 0.5 and at 0.3 give 2.2 s. The 1 ms floor covers a layer that starts
            // at or past the end.
            var len = p.Num("len", Math.Max(0.001, recipe.Length + (recipe.Loops ? recipe.LoopFade : 0) - at));
            var reps = Math.Max(1, (int)p.Num("rep", 1));
            var every = p.Num("every", len);
            var jitter = p.Num("jit", 0);
            var pan = p.Num("pan", 0);
            var panJitter = p.Num("panjit", 0);
            // The index starts at 1 and gives each layer its own noise. It follows the order of
            // the layers, so inserting one changes the noise of those after it.
            var rng = new SynthRng(seed ^ (++index * 0x9E3779B97F4A7C15UL));
            for (var k = 0; k < reps; k++)
            {
                // The first repetition stays exactly at its place; later ones move by up to jit
                // times the spacing, so every 0.5 and jit 0.2 shift a start by at most 0.1 s
                // either way.
                var start = at + k * every + (k > 0 ? rng.Signed() * jitter * every : 0);
                var mono = RenderLayer(layer, len, rng.Next(), k, rng.Signed() * p.Num("pitchjit", 0));
                var s0 = (int)Math.Round(start * Rate);
                var lp = pan + rng.Signed() * panJitter;
                // Equal-power panning: the squares of the two gains add up to 1. The centre gives
                // 0.707 on both sides, and -1 gives 1 on the left and 0 on the right.
                var gl = Math.Sqrt(0.5 * (1 - Math.Clamp(lp, -1, 1)));
                var gr = Math.Sqrt(0.5 * (1 + Math.Clamp(lp, -1, 1)));
                for (var i = 0; i < mono.Length; i++)
                {
                    var f = s0 + i;
                    // Jitter or a negative start can put samples before the clip; they are skipped
                    // while the rest still sounds.
                    if (f < 0)
                        continue;
                    if (f >= frames)
                        break;
                    l[f] += mono[i] * gl;
                    r[f] += mono[i] * gr;
                }
            }
            // Must come after the repetitions, because many settings are first read inside
            // RenderLayer and the generators.
            foreach (var u in p.Unused())
                errors.Add(new SourceError(layer.Line, $"unknown setting \"{u}\""));
            foreach (var e in p.Errors)
                errors.Add(new SourceError(layer.Line, e));
            // The settings belong to the recipe and outlive this call, so without the clear a
            // second render would report the same errors again.
            p.Errors.Clear();
        }
        if (recipe.ReverbMix > 0)
        {
            var reverb = new Reverb(Rate, recipe.ReverbSize, 0.5);
            for (var f = 0; f < frames; f++)
            {
                // The reverb hears a mono sum and returns stereo. The dry sound gives way at half
                // the rate the wet comes in: a mix of 0.4 keeps 0.8 of the dry and adds 0.4 of the
                // reverb.
                var (rl, rr) = reverb.Process((l[f] + r[f]) * 0.5);
                l[f] = l[f] * (1 - recipe.ReverbMix * 0.5) + rl * recipe.ReverbMix;
                r[f] = r[f] * (1 - recipe.ReverbMix * 0.5) + rr * recipe.ReverbMix;
            }
        }
        var interleaved = new float[frames * 2];
        for (var f = 0; f < frames; f++)
        {
            interleaved[2 * f] = (float)l[f];
            interleaved[2 * f + 1] = (float)r[f];
        }
        float[] clip;
        if (recipe.Loops)
            clip = Buffers.CrossfadeLoop(interleaved, 2, loopFrames, (int)(recipe.LoopFade * Rate));
        else
        {
            // A one-shot keeps its ring-out; the last few milliseconds fade so it never ends on a step.
            clip = interleaved;
            // The fade lasts 10 ms, or the whole clip if that is shorter. It counts back from the
            // last frame, where the gain is exactly 0.
            var fade = Math.Min(frames, Rate / 100);
            for (var i = 0; i < fade; i++)
            {
                var g = i / (double)fade;
                var f = frames - 1 - i;
                clip[2 * f] *= (float)g;
                clip[2 * f + 1] *= (float)g;
            }
        }
        // NaN marks a recipe that sets no loudness of its own.
        var loudness = double.IsNaN(recipe.Loudness) ? -11 : recipe.Loudness;
        // Hiss and crackle overshoot most in the encoder: effects keep a wider margin than music.
        Master.Finish(clip, 2, Rate, loudness, recipe.Loops, active: !recipe.Loops, ceilingDb: -2.5);
        return clip;
    }

    /// <summary>
    /// Builds one repetition in a fixed order: source, band-pass, high-pass, low-pass, drive, then
    /// envelope and gain. The envelope comes last so that it also shapes what the filters ring and
    /// the drive adds.
    /// </summary>
    private static double[] RenderLayer(Layer layer, double len, ulong seed, int repetition, double semitoneJitter)
    {
        var p = layer.Settings;
        var n = (int)Math.Round(len * Rate);
        var output = new double[n];
        var rng = new SynthRng(seed);
        var a = p.Num("a", 0.002);
        var d = p.Num("d", 0);
        // The default release is 20 ms but at most a quarter of the layer, so a 40 ms click fades
        // over only its last 10 ms.
        var rel = p.Num("r", Math.Min(0.02, len / 4));
        var gain = p.Curve("gain", 0.7);
        var am = p.Num("am", 0);
        var amDepth = p.Num("amd", 0.5);
        var drive = p.Num("drive", 0);
        var q = p.Num("q", 0.8);
        // A null curve means the filter is bypassed; the fallbacks given to Tune below are then
        // never heard.
        var lpC = p.Has("lp") ? p.Curve("lp", 20000) : null;
        var hpC = p.Has("hp") ? p.Curve("hp", 20) : null;
        var bpC = p.Has("bp") ? p.Curve("bp", 1000) : null;
        var jitterRatio = Math.Pow(2, semitoneJitter / 12);
        Svf lpF = new(),
            hpF = new(),
            bpF = new();
        // A kind other than voice or murmur goes to Source, which treats noise and fm specially
        // and plays the rest as a plain oscillator. Murmur takes no pitch jitter.
        double[] source = layer.Kind switch
        {
            "voice" => Voice(p, n, ref rng, jitterRatio),
            "murmur" => Murmur(p, n, ref rng),
            _ => Source(layer.Kind, p, n, ref rng, jitterRatio),
        };
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            var u = t / len;
            // The filters are retuned every 32 samples, which saves a tangent per sample. Sample 0
            // is included, and has to be: an Svf that was never tuned has zero coefficients.
            if ((i & 31) == 0)
            {
                lpF.Tune(lpC?.At(u, true) ?? 20000, 0.75, Rate);
                hpF.Tune(hpC?.At(u, true) ?? 20, 0.75, Rate);
                bpF.Tune(bpC?.At(u, true) ?? 1000, q, Rate);
            }
            var x = source[i];
            if (bpC is not null)
                x = bpF.Tick(x, Svf.Mode.Band);
            if (hpC is not null)
                x = hpF.Tick(x, Svf.Mode.High);
            if (lpC is not null)
                x = lpF.Tick(x, Svf.Mode.Low);
            // Dividing by tanh(1 + drive) keeps full scale at full scale while quieter parts rise:
            // with drive 1, an input of 1 stays 1 and 0.5 becomes about 0.79.
            if (drive > 0)
                x = Math.Tanh(x * (1 + drive)) / Math.Tanh(1 + drive);
            // A linear attack, then either an exponential decay that falls to about 37% after d
            // seconds, or a steady level if d is 0.
            var env =
                t < a ? t / Math.Max(a, 1e-5)
                : d > 0 ? Math.Exp(-(t - a) / d)
                : 1;
            // The release multiplies whatever the attack or decay gives, so it brings the end down
            // even when they overlap.
            var tEnd = len - t;
            if (tEnd < rel)
                env *= Math.Max(0, tEnd / Math.Max(rel, 1e-5));
            // The tremolo starts at full level and only ever lowers it: amd 0.5 swings the gain
            // between 1 and 0.5.
            if (am > 0)
                env *= 1 - amDepth * 0.5 * (1 - Math.Cos(2 * Math.PI * am * t));
            output[i] = x * env * gain.At(u);
        }
        return output;
    }

    /// <summary>
    /// Settings are read up front whatever the kind, so a width on a sine, say, is not reported as
    /// unused.
    /// </summary>
    private static double[] Source(string kind, Params p, int n, ref SynthRng rng, double jitterRatio)
    {
        var s = new double[n];
        var f = p.Curve("f", kind == "noise" ? 0 : 440);
        var vib = p.Num("vib", 0);
        var vibRate = p.Num("vibrate", 5);
        var wave = p.Text("wave", "sine");
        var color = p.Text("color", "white");
        var ratio = p.Num("ratio", 1.4);
        var index = p.Curve("index", 2);
        var width = p.Num("width", 0.5);
        double phase = 0,
            mod = 0,
            brown = 0,
            b0 = 0,
            b1 = 0,
            b2 = 0;
        var len = n / (double)Rate;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            var u = t / len;
            if (kind == "noise")
            {
                var w = rng.Signed();
                switch (color)
                {
                    case "brown":
                        // A leaky running sum of white noise, which favours low frequencies; the
                        // factor 3.5 makes up for the level lost.
                        brown = (brown + 0.02 * w) / 1.02;
                        s[i] = brown * 3.5;
                        break;
                    case "pink":
                        // Three one-pole low-passes of different speeds, summed with some of the
                        // raw noise, approximate pink noise's fall of 3 dB per octave.
                        b0 = 0.99765 * b0 + w * 0.0990460;
                        b1 = 0.96300 * b1 + w * 0.2965164;
                        b2 = 0.57000 * b2 + w * 1.0526913;
                        s[i] = (b0 + b1 + b2 + w * 0.1848) * 0.25;
                        break;
                    default:
                        s[i] = w;
                        break;
                }
                continue;
            }
            // Vibrato depth is in semitones, so vib 1 swings the pitch one semitone up and down.
            var hz =
                f.At(u, true)
                * jitterRatio
                * (vib > 0 ? Math.Pow(2, vib / 12 * Math.Sin(2 * Math.PI * vibRate * t)) : 1);
            var dt = hz / Rate;
            if (kind == "fm")
            {
                // The modulator runs at ratio times the carrier's frequency, and index is the
                // depth in radians. A ratio that is no whole number, such as the default 1.4,
                // gives inharmonic, bell-like partials.
                s[i] = Math.Sin(2 * Math.PI * phase + index.At(u) * Math.Sin(2 * Math.PI * mod));
                mod += dt * ratio;
                mod -= Math.Floor(mod);
            }
            else
                s[i] = wave switch
                {
                    "saw" => Osc.Saw(phase, dt),
                    "square" => Osc.Pulse(phase, dt, 0.5),
                    "pulse" => Osc.Pulse(phase, dt, width),
                    "tri" => Osc.Tri(phase),
                    _ => Math.Sin(2 * Math.PI * phase),
                };
            phase += dt;
            // Phase counts cycles, and wrapping it after each step keeps it in [0, 1).
            phase -= Math.Floor(phase);
        }
        return s;
    }

    /// <summary>
    /// An explicit fs wins; otherwise sex picks the scale, and an unknown letter counts as 1.0.
    /// </summary>
    private static double FormantScale(Params p) =>
        p.Num(
            "fs",
            p.Text("sex", "m") switch
            {
                "f" => 1.18,
                "a" => 0.8,
                _ => 1.0,
            }
        );

    /// <summary>
    /// A voiced sound: a glottal buzz with jitter and roughness plus breath, through three formant filters that glide
    /// from vowel to vowel. Syllables cut the sound into beats with their own vowels.
    /// </summary>
    private static double[] Voice(Params p, int n, ref SynthRng rng, double jitterRatio)
    {
        var pitch = p.Curve("f", 140);
        // Vowels are written like "a>o>i". Only the first letter of each part counts, and an empty
        // or unknown part becomes the neutral 'y'.
        var vowels = p.Text("vowels", "a")
            .Split('>')
            .Select(v => v.Length > 0 && Vowels.ContainsKey(v[0]) ? v[0] : 'y')
            .ToArray();
        var breath = p.Num("breath", 0.15);
        var rough = p.Num("rough", 0);
        var syllables = Math.Max(1, (int)p.Num("syl", 1));
        var vib = p.Num("vib", 0);
        var scale = FormantScale(p);
        var filters = new Svf[3];
        var src = new double[n];
        double phase = 0,
            wobble = 0,
            tilt = 0;
        var len = n / (double)Rate;
        var contour = new double[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            var u = t / len;
            // A slow random drift that is always pulled back towards zero, so the pitch wanders
            // without running away.
            wobble = wobble * 0.999 + rng.Signed() * 0.001;
            var hz =
                pitch.At(u, true)
                * jitterRatio
                * (1 + wobble * 2 + rough * 0.03 * rng.Signed())
                * Math.Pow(2, vib / 12 * Math.Sin(2 * Math.PI * 6 * t));
            var dt = hz / Rate;
            phase += dt;
            // True on the sample where a new glottal cycle begins, so roughness is drawn at most
            // once per cycle.
            var pulse = phase >= 1;
            phase -= Math.Floor(phase);
            // A falling ramp with a soft closing is a fair glottal pulse; roughness adds a subharmonic.
            var g = Osc.Saw(phase, dt) * -1;
            if (rough > 0 && pulse && rng.Unit() < rough * 0.5)
                g -= rough;
            // A one-pole low-pass that takes the edge off the buzz before breath is added.
            tilt += (g - tilt) * 0.35;
            src[i] = tilt * (1 - breath) + rng.Signed() * breath * 1.5;
            // Syllables: each opens and closes; the sound is quietest between them.
            var sylPos = u * syllables;
            var within = sylPos - Math.Floor(sylPos);
            // The power below 1 opens and closes a syllable quickly: a tenth of the way in, the
            // level is already about 0.49. A single syllable stays flat and leaves its shape to
            // the layer's envelope.
            contour[i] = syllables == 1 ? 1 : Math.Pow(Math.Sin(Math.PI * within), 0.6);
        }
        var outp = new double[n];
        for (var i = 0; i < n; i++)
        {
            var u = i / (double)n;
            if ((i & 31) == 0)
            {
                // One syllable glides through the whole list: with three vowels, u = 0.75 gives
                // 1.5, halfway from the second to the third. Several syllables each hold one vowel
                // and cycle through the list, so five on two vowels use 0, 1, 0, 1, 0.
                var pos = syllables == 1 ? u * (vowels.Length - 1) : Math.Floor(u * syllables) % vowels.Length;
                var v0 = vowels[Math.Min((int)pos, vowels.Length - 1)];
                var v1 = vowels[Math.Min((int)pos + 1, vowels.Length - 1)];
                var frac = syllables == 1 ? pos - Math.Floor(pos) : 0;
                for (var k = 0; k < 3; k++)
                {
                    var hz = (Vowels[v0][k] * (1 - frac) + Vowels[v1][k] * frac) * scale;
                    // Q is centre frequency over bandwidth, so the three formants are 70, 110 and
                    // 150 Hz wide wherever they sit.
                    filters[k].Tune(hz, hz / (70 + 40 * k), Rate);
                }
            }
            var x =
                filters[0].Tick(src[i], Svf.Mode.Band)
                + 0.6 * filters[1].Tick(src[i], Svf.Mode.Band)
                + 0.3 * filters[2].Tick(src[i], Svf.Mode.Band);
            outp[i] = x * contour[i] * 1.6;
        }
        return outp;
    }

    /// <summary>
    /// Wordless talk: phrases of a few seconds, each a run of syllables with their own vowels and a sentence's rise
    /// and fall, parted by breaths. It carries the tone of a narration without any words to translate.
    /// </summary>
    private static double[] Murmur(Params p, int n, ref SynthRng rng)
    {
        var basePitch = p.Num("f", 110);
        var rate = p.Num("rate", 4.2);
        var scale = FormantScale(p);
        var breath = p.Num("breath", 0.12);
        var src = new double[n];
        var envelope = new double[n];
        // Three formant frequencies per sample. The first pass writes source, envelope and
        // formants; the second filters them in one run, so the filters ring on across syllables.
        var formants = new double[n * 3];
        var keys = Vowels.Keys.ToArray();
        var t = 0.0;
        var len = n / (double)Rate;
        double phase = 0,
            tilt = 0;
        while (t < len)
        {
            var phrase = 1.6 + rng.Unit() * 2.6;
            // At the default rate a 2 s phrase gets 8 syllables. Their lengths are random, so a
            // phrase may end a little before or after its planned time.
            var count = Math.Max(2, (int)(phrase * rate));
            var rise = rng.Unit() < 0.3; // a question lifts at the end
            var sylStart = t;
            char prev = 'y';
            for (var s = 0; s < count && t < len; s++)
            {
                // Each syllable lasts 0.7 to 1.3 times the average, or about 0.17 to 0.31 s at the
                // default rate.
                var sylLen = (0.7 + rng.Unit() * 0.6) / rate;
                var vowel = keys[(int)(rng.Unit() * keys.Length)];
                var stress = rng.Unit() < 0.25 ? 1.0 : 0.7;
                var from = (int)(t * Rate);
                var to = Math.Min(n, (int)((t + sylLen) * Rate));
                for (var i = from; i < to; i++)
                {
                    var w = (i - from) / (double)Math.Max(1, to - from);
                    var phraseU = (i / (double)Rate - sylStart) / phrase;
                    // A statement falls steadily from 1.12 to 0.82 of the base pitch, from about
                    // 123 to 90 Hz at 110. A question follows the same fall for 70% of the phrase,
                    // then jumps to 1 and climbs to 1.36.
                    var line = rise && phraseU > 0.7 ? 1 + (phraseU - 0.7) * 1.2 : 1.12 - 0.3 * phraseU;
                    var hz = basePitch * line * (1 + 0.06 * stress * Math.Sin(Math.PI * w));
                    phase += hz / Rate;
                    phase -= Math.Floor(phase);
                    var g = -Osc.Saw(phase, hz / Rate);
                    tilt += (g - tilt) * 0.3;
                    src[i] = tilt * (1 - breath) + rng.Signed() * breath;
                    envelope[i] =
                        stress
                        * Math.Pow(Math.Sin(Math.PI * w), 0.5)
                        * (0.85 + 0.15 * Math.Sin(Math.PI * Math.Min(1, phraseU)));
                    // The formants glide from the previous vowel during the first quarter of the
                    // syllable, then hold.
                    var blend = Math.Min(1, w * 4);
                    for (var k = 0; k < 3; k++)
                        formants[i * 3 + k] = (Vowels[prev][k] * (1 - blend) + Vowels[vowel][k] * blend) * scale;
                }
                prev = vowel;
                t += sylLen;
            }
            // A pause between phrases, with a soft intake of breath.
            var pause = 0.35 + rng.Unit() * 0.5;
            var bFrom = (int)(t * Rate);
            // The breath fills the first 60% of the pause; the rest keeps the arrays' zeros and is
            // silent.
            var bTo = Math.Min(n, (int)((t + pause * 0.6) * Rate));
            for (var i = bFrom; i < bTo; i++)
            {
                var w = (i - bFrom) / (double)Math.Max(1, bTo - bFrom);
                src[i] = rng.Signed() * 0.5;
                envelope[i] = 0.12 * Math.Sin(Math.PI * w);
                for (var k = 0; k < 3; k++)
                    formants[i * 3 + k] = Vowels['y'][k] * scale * 1.3;
            }
            t += pause;
        }
        var filters = new Svf[3];
        var outp = new double[n];
        for (var i = 0; i < n; i++)
        {
            if ((i & 31) == 0)
                for (var k = 0; k < 3; k++)
                {
                    // Silent stretches have zero formants, and the floor keeps the filter and its
                    // Q at usable values there.
                    var hz = Math.Max(100, formants[i * 3 + k]);
                    filters[k].Tune(hz, hz / (70 + 40 * k), Rate);
                }
            var x =
                filters[0].Tick(src[i], Svf.Mode.Band)
                + 0.6 * filters[1].Tick(src[i], Svf.Mode.Band)
                + 0.3 * filters[2].Tick(src[i], Svf.Mode.Band);
            // The envelope is applied after the filters, so their ringing is closed off along with
            // each syllable.
            outp[i] = x * envelope[i] * 1.6;
        }
        return outp;
    }
}
