/*
 * Synthesises single notes and adds them to a shared bus. An instrument reads its settings once
 * from the parameters, and Play then sends each note to PlayTone or PlayDrum by kind. Tones run
 * oscillators through a filter, optional drive and an envelope; drums build a fixed-length hit
 * from noise, sines or squares. Both create their oscillator, filter and random state anew for
 * each note, so notes affect one another only by summing in the bus, and both stop at the bus's
 * end.
 */
namespace Nightfray.Tools.Bake.Audio;

/// <summary>Where notes are mixed: a stereo dry pair and mono sends to the delay and the reverb.</summary>
public sealed class Bus(int frames)
{
    /// <summary>
    /// Players add to these arrays and do not overwrite them, so notes may overlap freely. All four
    /// have the same length and share one frame index.
    /// </summary>
    public readonly double[] L = new double[frames];
    public readonly double[] R = new double[frames];
    public readonly double[] Reverb = new double[frames];
    public readonly double[] Delay = new double[frames];
    public int Frames => L.Length;
}

/// <summary>One note to play: when, how long it is held, its pitch and its strength.</summary>
public readonly record struct NoteEvent(int StartFrame, int HeldFrames, double Midi, double Velocity);

/// <summary>Band-limited oscillators (polyBLEP), so saws and pulses do not alias into hiss at high notes.</summary>
public static class Osc
{
    /// <summary>
    /// A correction for the two samples nearest a jump, where t is the phase from 0 to 1 and dt its
    /// step per sample. It goes from -1 back to 0 just after the wrap and from 0 up to 1 just
    /// before it. A saw at phase 0 therefore gives -1 + 1 = 0, halfway through its jump.
    /// </summary>
    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    public static double Saw(double phase, double dt) => 2 * phase - 1 - Blep(phase, dt);

    public static double Pulse(double phase, double dt, double width)
    {
        var v = phase < width ? 1.0 : -1.0;
        v += Blep(phase, dt);
        // The falling edge lies at width, so its correction needs the phase measured from there,
        // wrapped into 0 to 1: phase 0.2 with width 0.5 becomes 0.7.
        var shifted = phase - width;
        if (shifted < 0)
            shifted += 1;
        v -= Blep(shifted, dt);
        return v;
    }

    public static double Tri(double phase) => phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase;
}

/// <summary>
/// An instrument of a score: a tone source (detuned saws, pulse, FM bell, sine, noise) or a drum, with an ADSR
/// envelope, a resonant filter with its own envelope, and sends to the delay and the reverb.
/// </summary>
public sealed class Instrument
{
    /// <summary>
    /// A new kind needs more than a name here. A drum must also be in IsDrum and get its cases in
    /// PlayDrum, whose defaults make a crash; a tone needs a case in PlayTone, where an unmatched
    /// kind plays as a sine.
    /// </summary>
    public static readonly string[] Kinds =
    [
        "saw",
        "pulse",
        "fm",
        "sine",
        "tri",
        "noise",
        "kick",
        "snare",
        "clap",
        "hat",
        "ohat",
        "tom",
        "rim",
        "shaker",
        "crash",
    ];

    public string Name { get; }
    public string Kind { get; }
    public bool IsDrum =>
        Kind is "kick" or "snare" or "clap" or "hat" or "ohat" or "tom" or "rim" or "shaker" or "crash";

    /// <summary>
    /// Times (A, D, Rel, FDec, IndexDecay) are in seconds, Cut is in Hz, FEnv and Sweep are in
    /// octaves for tones, and Detune, Vibrato and Transpose are in semitones. Pan goes from -1 for
    /// left to 1 for right. Tune and Decay multiply a drum's pitch and length.
    /// </summary>
    public readonly double A,
        D,
        S,
        Rel,
        Cut,
        Q,
        FEnv,
        FDec,
        KeyTrack,
        Gain,
        Pan,
        Spread,
        RevSend,
        DlySend,
        Detune,
        Width,
        Pwm,
        Ratio,
        Index,
        IndexDecay,
        Vibrato,
        Drive,
        Tune,
        Decay,
        Sweep,
        Octave,
        Transpose;
    public readonly int Voices;
    public readonly bool Ducked;
    public readonly Svf.Mode FilterMode;

    public Instrument(string name, string kind, Params p)
    {
        Name = name;
        // Kind must be set before the parameters are read, because IsDrum looks at it to choose
        // the defaults.
        Kind = kind;
        A = p.Num("a", IsDrum ? 0.0005 : 0.005);
        D = p.Num("d", 0.3);
        S = p.Num("s", 0.7);
        Rel = p.Num("r", 0.15);
        Cut = p.Num("cut", IsDrum ? 20000 : 4000);
        Q = p.Num("q", 0.7);
        FEnv = p.Num("fenv", 0);
        FDec = p.Num("fdec", 0.2);
        KeyTrack = p.Num("ktrack", 0.5);
        Gain = p.Num("gain", 0.5);
        Pan = p.Num("pan", 0);
        Spread = p.Num("spread", 0.5);
        RevSend = p.Num("rev", 0.15);
        DlySend = p.Num("dly", 0);
        Detune = p.Num("detune", 0.15);
        Width = p.Num("width", 0.5);
        Pwm = p.Num("pwm", 0);
        Ratio = p.Num("ratio", 3.5);
        Index = p.Num("index", 2);
        IndexDecay = p.Num("idec", 0.4);
        Vibrato = p.Num("vib", 0);
        Drive = p.Num("drive", 0);
        Tune = p.Num("tune", 1);
        Decay = p.Num("decay", 1);
        Sweep = p.Num("sweep", 4);
        Octave = p.Num("oct", 3);
        Transpose = p.Num("tr", 0);
        // Only saw and pulse use more than one voice; PlayTone plays the other tones with one.
        Voices = Math.Clamp((int)p.Num("voices", kind == "saw" ? 3 : 1), 1, 9);
        Ducked = p.Num("duck", 0) > 0;
        FilterMode = p.Text("filter", "lp") switch
        {
            "hp" => Svf.Mode.High,
            "bp" => Svf.Mode.Band,
            _ => Svf.Mode.Low,
        };
    }

    /// <summary>Adds one note to the bus.</summary>
    public void Play(NoteEvent note, Bus bus, int rate, ulong seed)
    {
        if (IsDrum)
            PlayDrum(note, bus, rate, seed);
        else
            PlayTone(note, bus, rate, seed);
    }

    /// <summary>
    /// The level at t seconds for a note held for the given time. The decay closes 95% of the
    /// distance to S in D seconds: with S 0.7 it reaches about 0.715. The small minimums keep the
    /// divisions valid when a time is zero.
    /// </summary>
    private double Envelope(double t, double held)
    {
        double level;
        if (t < A)
            level = t / Math.Max(A, 1e-5);
        else
            level = S + (1 - S) * Math.Exp(-(t - A) / Math.Max(D, 1e-4) * 3);
        if (t < held)
            return level;
        // The release starts from the level reached when the note was let go, so there is no jump.
        // A note held for 0.002 s with an attack of 0.005 s fades from 0.4.
        var atRelease =
            held < A ? held / Math.Max(A, 1e-5) : S + (1 - S) * Math.Exp(-(held - A) / Math.Max(D, 1e-4) * 3);
        var u = (t - held) / Math.Max(Rel, 1e-4);
        return u >= 1 ? 0 : atRelease * (1 - u) * (1 - u);
    }

    private void PlayTone(NoteEvent note, Bus bus, int rate, ulong seed)
    {
        var rng = new SynthRng(seed);
        var held = note.HeldFrames / (double)rate;
        var total = (int)((held + Rel) * rate) + 1;
        var midi = note.Midi + Transpose;
        var baseHz = Pitch.Hz(midi);
        var voices = Kind is "saw" or "pulse" ? Voices : 1;
        var phases = new double[voices];
        var incs = new double[voices];
        var pans = new double[voices];
        for (var v = 0; v < voices; v++)
        {
            // Voices are spaced evenly from -1 to 1, so three sit at -1, 0 and 1, and this one
            // position sets both detune and pan. A single voice is handled apart, as it would
            // divide zero by zero.
            var spreadPos = voices == 1 ? 0 : (v / (double)(voices - 1)) * 2 - 1;
            incs[v] = Pitch.Hz(midi + spreadPos * Detune) / rate;
            // Random starting phases keep the voices from beginning in step. They are the first
            // draws from the generator; noise continues from the same one.
            phases[v] = rng.Unit();
            pans[v] = Math.Clamp(Pan + spreadPos * Spread, -1, 1);
        }
        var filterL = new Svf();
        var filterR = new Svf();
        double modPhase = 0;
        // The cutoff follows the pitch around middle C. With a KeyTrack of 0.5, a note one octave
        // above it raises 4000 Hz to about 5657.
        var tracked = Cut * Math.Pow(baseHz / 261.6, KeyTrack);
        // Dividing by the root of the voice count keeps the loudness about level as voices are
        // added.
        var amp = Gain * note.Velocity / Math.Sqrt(voices);
        for (var i = 0; i < total; i++)
        {
            var f = note.StartFrame + i;
            if (f >= bus.Frames)
                break;
            var t = i / (double)rate;
            if ((i & 31) == 0)
            {
                // The filter envelope starts FEnv octaves away and falls back to the tracked
                // cutoff: an FEnv of 2 starts at four times the cutoff.
                var cut = tracked * Math.Pow(2, FEnv * Math.Exp(-t / Math.Max(FDec, 1e-4)));
                // Noise ignores pitch and filter envelope. Its cutoff climbs from Cut by Sweep
                // octaves while the note is held, 16 times at the default of 4, and stays there
                // through the release.
                if (Kind == "noise")
                    cut = Cut * Math.Pow(2, Sweep * Math.Min(1, t / Math.Max(held, 0.01)));
                filterL.Tune(cut, Q, rate);
                filterR.Tune(cut, Q, rate);
            }
            // Vibrato runs at 5.2 Hz, reaches Vibrato semitones either way and fades in over the
            // first 0.3 s.
            var vib =
                Vibrato > 0 ? Math.Pow(2, Vibrato / 12 * Math.Sin(2 * Math.PI * 5.2 * t) * Math.Min(1, t / 0.3)) : 1;
            double l = 0,
                r = 0;
            for (var v = 0; v < voices; v++)
            {
                var dt = incs[v] * vib;
                double s;
                switch (Kind)
                {
                    case "saw":
                        s = Osc.Saw(phases[v], dt);
                        break;
                    case "pulse":
                        // The voice number shifts the width's slow wobble, so voices do not widen
                        // together. The clamp keeps both edges inside the cycle.
                        s = Osc.Pulse(
                            phases[v],
                            dt,
                            Math.Clamp(Width + Pwm * Math.Sin(2 * Math.PI * 0.6 * t + v), 0.05, 0.95)
                        );
                        break;
                    case "fm":
                        var index = Index * Math.Exp(-t / Math.Max(IndexDecay, 1e-4));
                        s = Math.Sin(2 * Math.PI * phases[v] + index * Math.Sin(2 * Math.PI * modPhase));
                        // The modulator advances inside the voice loop, which is once per sample
                        // only because fm plays a single voice.
                        modPhase += dt * Ratio;
                        modPhase -= Math.Floor(modPhase);
                        break;
                    case "tri":
                        s = Osc.Tri(phases[v]);
                        break;
                    case "noise":
                        s = rng.Signed();
                        break;
                    default:
                        s = Math.Sin(2 * Math.PI * phases[v]);
                        break;
                }
                phases[v] += dt;
                // The oscillators expect a phase from 0 up to but not including 1.
                phases[v] -= Math.Floor(phases[v]);
                // Equal-power panning: in the centre both sides get 0.707, so the squares of the
                // two gains add up to 1 at any position.
                var pl = Math.Sqrt(0.5 * (1 - pans[v]));
                var pr = Math.Sqrt(0.5 * (1 + pans[v]));
                l += s * pl;
                r += s * pr;
            }
            var env = Envelope(t, held) * amp;
            var yl = filterL.Tick(l, FilterMode);
            var yr = filterR.Tick(r, FilterMode);
            // Drive comes before the envelope and velocity, so a note is distorted equally when
            // loud and when fading. At a Drive of 1 the output is tanh(2y) / 1.5.
            if (Drive > 0)
            {
                yl = Math.Tanh(yl * (1 + Drive)) / (1 + Drive * 0.5);
                yr = Math.Tanh(yr * (1 + Drive)) / (1 + Drive * 0.5);
            }
            yl *= env;
            yr *= env;
            bus.L[f] += yl;
            bus.R[f] += yr;
            var mono = (yl + yr) * 0.5;
            bus.Reverb[f] += mono * RevSend;
            bus.Delay[f] += mono * DlySend;
        }
    }

    /// <summary>
    /// A hit ignores the note's pitch and held time; its kind, Tune and Decay decide how it sounds
    /// and how long it lasts.
    /// </summary>
    private void PlayDrum(NoteEvent note, Bus bus, int rate, ulong seed)
    {
        var rng = new SynthRng(seed);
        // Decay scales this length and the main fades below alike, so the level at the cut-off
        // does not depend on it. A hat stops after 0.08 s with a fade constant of 0.018 s, at
        // about 1%.
        var len =
            Kind switch
            {
                "kick" => 0.45,
                "snare" => 0.3,
                "clap" => 0.35,
                "hat" => 0.08,
                "ohat" => 0.4,
                "tom" => 0.4,
                "rim" => 0.06,
                "shaker" => 0.1,
                _ => 2.0,
            } * Decay;
        var total = (int)(len * rate);
        var hp = new Svf();
        var bp = new Svf();
        double phase = 0;
        double[] metalPhases = new double[6];
        double[] metalFreqs = [205.3, 304.4, 369.6, 522.7, 540.0, 800.0];
        switch (Kind)
        {
            case "hat" or "ohat" or "crash" or "shaker":
                hp.Tune(Kind == "shaker" ? 5000 : 7000, 0.7, rate);
                bp.Tune(9000 * Tune, 0.9, rate);
                break;
            case "snare":
                hp.Tune(1200, 0.7, rate);
                break;
            case "clap":
                hp.Tune(900, 0.7, rate);
                bp.Tune(1300 * Tune, 1.6, rate);
                break;
            default:
                hp.Tune(3000, 0.7, rate);
                break;
        }
        var amp = Gain * note.Velocity;
        var pl = Math.Sqrt(0.5 * (1 - Pan));
        var pr = Math.Sqrt(0.5 * (1 + Pan));
        for (var i = 0; i < total; i++)
        {
            var f = note.StartFrame + i;
            if (f >= bus.Frames)
                break;
            var t = i / (double)rate;
            double s;
            var n = rng.Signed();
            switch (Kind)
            {
                case "kick":
                {
                    // The pitch falls from 48 * 4.5 = 216 Hz towards 48 Hz. Summing the phase step
                    // by step keeps the sine continuous while its frequency changes.
                    var hz = 48 * Tune * (1 + 3.5 * Math.Exp(-t / 0.028));
                    phase += hz / rate;
                    var body = Math.Sin(2 * Math.PI * phase) * Math.Exp(-t / (0.16 * Decay));
                    var click = hp.Tick(n, Svf.Mode.High) * Math.Exp(-t / 0.0025) * 0.6;
                    // The ramp over the first 0.8 ms lets the hit start from silence without a
                    // step.
                    s = Math.Tanh((body + click) * 1.6) * Math.Min(1, t / 0.0008);
                    break;
                }
                case "snare":
                {
                    phase += 185 * Tune * (1 + 0.4 * Math.Exp(-t / 0.01)) / rate;
                    // The phase is deliberately left unwrapped: taking off whole cycles would make
                    // the partial at 1.78 times the pitch jump.
                    var tone =
                        (Math.Sin(2 * Math.PI * phase) + 0.5 * Math.Sin(2 * Math.PI * phase * 1.78))
                        * Math.Exp(-t / 0.045);
                    var noise = hp.Tick(n, Svf.Mode.High) * Math.Exp(-t / (0.09 * Decay));
                    s = 0.55 * tone + 0.8 * noise;
                    break;
                }
                case "clap":
                {
                    var x = bp.Tick(hp.Tick(n, Svf.Mode.High), Svf.Mode.Band);
                    var burst = 0.0;
                    // Three short bursts start at 0, 11 and 22 ms, and the longer tail takes over
                    // at 33 ms. At 12 ms the second burst is 1 ms old, with a level of about 0.72.
                    for (var k = 0; k < 3; k++)
                    {
                        var tk = t - k * 0.011;
                        if (tk >= 0 && tk < 0.011)
                            burst = Math.Max(burst, Math.Exp(-tk / 0.003));
                    }
                    var tail = t >= 0.033 ? Math.Exp(-(t - 0.033) / (0.11 * Decay)) : 0;
                    s = x * 2.2 * Math.Max(burst, tail);
                    break;
                }
                case "tom" or "rim":
                {
                    // Both start at 1.6 times their base pitch and settle: a tom falls from 176 to
                    // 110 Hz, a rim from 1312 to 820 Hz.
                    var baseHz = (Kind == "tom" ? 110 : 820) * Tune;
                    phase += baseHz * (1 + 0.6 * Math.Exp(-t / 0.02)) / rate;
                    var d = Kind == "tom" ? 0.16 : 0.012;
                    s = Math.Sin(2 * Math.PI * phase) * Math.Exp(-t / (d * Decay));
                    s += hp.Tick(n, Svf.Mode.High) * Math.Exp(-t / 0.002) * 0.3;
                    break;
                }
                default:
                {
                    var metal = 0.0;
                    // Six square waves at unrelated pitches make the metallic part of hats and
                    // crash. The shaker uses the noise alone.
                    for (var k = 0; k < 6; k++)
                    {
                        metalPhases[k] += metalFreqs[k] * Tune * 8 / rate;
                        metalPhases[k] -= Math.Floor(metalPhases[k]);
                        metal += metalPhases[k] < 0.5 ? 1 : -1;
                    }
                    var mix = Kind == "shaker" ? n : n * 0.55 + metal * 0.09;
                    var high = hp.Tick(mix, Svf.Mode.High);
                    var x = bp.Tick(high, Svf.Mode.Band) * 0.6 + high * 0.4;
                    var dec =
                        Kind switch
                        {
                            "hat" => 0.018,
                            "ohat" => 0.14,
                            "shaker" => 0.03,
                            _ => 0.6,
                        } * Decay;
                    var att = Kind == "shaker" ? Math.Min(1, t / 0.012) : 1;
                    s = x * 1.4 * att * Math.Exp(-t / dec);
                    break;
                }
            }
            s *= amp;
            bus.L[f] += s * pl;
            bus.R[f] += s * pr;
            // Drum sends are taken before panning, so the pan position does not change how much
            // reverb or delay a hit gets.
            bus.Reverb[f] += s * RevSend;
            bus.Delay[f] += s * DlySend;
        }
    }
}
