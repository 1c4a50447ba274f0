/*
 * Turns a score into samples in two passes. The first walks sections, patterns and steps, resolves
 * each sounding step to pitches and has its instrument add the notes to one of three buses: drums,
 * ducked or music. The second runs frame by frame over the filled buses, adding the echo, two
 * reverbs and the low-pass sweep. The kick starts gathered in the first pass drive the pump, which
 * has to scale the ducked bus before the second pass reads it. The work buffers run past the
 * loop's end so that late sounds can ring out before the result is folded to loop length and
 * mastered.
 */
namespace Nightfray.Tools.Bake.Audio;

/// <summary>Plays a score into a seamless stereo loop: notes, drums, side-chain pump, delay, reverb and master.</summary>
public static class SongRenderer
{
    public const int Rate = 48000;
    private const double TailSeconds = 5;

    /// <summary>The finished loop, interleaved stereo, mastered to the score's loudness with peaks below -1 dBFS.</summary>
    public static float[] Render(Score score)
    {
        var loopFrames = (int)Math.Round(score.LoopSeconds * Rate);
        var frames = loopFrames + (int)(TailSeconds * Rate);
        var drums = new Bus(frames);
        var music = new Bus(frames);
        var ducked = new Bus(frames);
        var kicks = new List<int>();
        var stepFrames = score.SecondsPerStep * Rate;
        var startBar = 0;
        var noteIndex = 0UL;
        // The random seed comes from the score's name and a running note count, so the same score
        // gives the same noise and phases. Inserting a note changes the seeds of the notes after
        // it.
        var seed = SynthRng.SeedOf(score.Name);
        foreach (var section in score.Sections)
        {
            var prog = score.Progressions[section.Progression];
            var sectionSteps = section.Bars * Score.StepsPerBar;
            foreach (var patName in section.Patterns)
            {
                var pattern = score.Patterns[patName];
                var inst = score.Instruments[pattern.Instrument];
                var bus =
                    inst.IsDrum ? drums
                    : inst.Ducked ? ducked
                    : music;
                // Steps count from the section's start, so a 16-step pattern in a 64-step section
                // plays four times and starts afresh in the next section. A pattern needs at least
                // one step for the modulo to work.
                for (var s = 0; s < sectionSteps; s++)
                {
                    var step = pattern.Steps[s % pattern.Steps.Length];
                    if (step.Kind is not (StepKind.Note or StepKind.ChordTone))
                        continue;
                    // Holds are followed past the pattern's end into its next round, but not past
                    // the section. A note on the last step followed by a Hold on step 0 lasts two
                    // steps.
                    var held = 1;
                    while (
                        s + held < sectionSteps
                        && pattern.Steps[(s + held) % pattern.Steps.Length].Kind == StepKind.Hold
                    )
                        held++;
                    var globalStep = startBar * Score.StepsPerBar + s;
                    // Odd steps of the whole song come late by a share of a step. With 6000 frames
                    // per step and a swing of 0.2, step 3 starts at 18000 + 1200 = 19200.
                    var swing = (globalStep & 1) == 1 ? score.Swing * stepFrames : 0;
                    var start = (int)Math.Round(globalStep * stepFrames + swing);
                    // The 2% taken off leaves a short gap before the next step: two steps of 6000
                    // frames are held for 11760.
                    var heldFrames = (int)Math.Round(held * stepFrames * 0.98);
                    // The chord is that of the bar in which the note starts, so a note held over
                    // the bar line keeps it.
                    var chord = prog[(s / Score.StepsPerBar) % prog.Length];
                    foreach (var midi in Pitches(step, chord, inst))
                        inst.Play(
                            new NoteEvent(start, heldFrames, midi, step.Velocity),
                            bus,
                            Rate,
                            seed ^ (++noteIndex * 0x9E3779B97F4A7C15UL)
                        );
                    if (inst.Kind == "kick")
                        kicks.Add(start);
                }
            }
            startBar += section.Bars;
        }

        // The pump also scales the bus's sends, so it must run before the delay and reverb take
        // them in. The echoes are then fed ducked, but are not ducked again themselves.
        ApplyPump(ducked, kicks, score.Pump, 60.0 / score.Tempo * Rate);
        var outL = new double[frames];
        var outR = new double[frames];
        // Tones: dry, pumped, delay and their reverb, through the section's sweep filter.
        var delayFrames = (int)Math.Round(score.DelayBeats * 60.0 / score.Tempo * Rate);
        var reverb = new Reverb(Rate, score.Room, 0.5);
        var drumReverb = new Reverb(Rate, score.Room * 0.6, 0.6);
        // One slot is the least the ring can have, so a delay of zero beats still has a valid
        // index.
        var dl = new double[Math.Max(1, delayFrames)];
        var dr = new double[Math.Max(1, delayFrames)];
        var dPos = 0;
        double dampL = 0,
            dampR = 0;
        var sweepL = new Svf();
        var sweepR = new Svf();
        var cutoffs = SectionCutoffs(score, frames, stepFrames, out var anySweep);
        for (var f = 0; f < frames; f++)
        {
            // The echo bounces between sides: the send enters the left line only, and each line
            // feeds the other through a one-pole low-pass. With a feedback of 0.5 the echoes come
            // left at 1, right at 0.5, left at 0.25, each duller than the last. The taps must be
            // read before the same slots are overwritten.
            var send = music.Delay[f] + ducked.Delay[f] + drums.Delay[f];
            var tapL = dl[dPos];
            var tapR = dr[dPos];
            dampL += (tapL - dampL) * 0.45;
            dampR += (tapR - dampR) * 0.45;
            dl[dPos] = send + dampR * score.Feedback;
            dr[dPos] = dampL * score.Feedback;
            if (++dPos >= dl.Length)
                dPos = 0;
            var (rl, rr) = reverb.Process(music.Reverb[f] + ducked.Reverb[f] + (tapL + tapR) * 0.2);
            var l = music.L[f] + ducked.L[f] + tapL * 0.8 + rl;
            var r = music.R[f] + ducked.R[f] + tapR * 0.8 + rr;
            if (anySweep)
            {
                // The filters are retuned once per 32 frames. Frame 0 is one of these, so they are
                // tuned before their first Tick.
                if ((f & 31) == 0)
                {
                    sweepL.Tune(cutoffs[f], 0.9, Rate);
                    sweepR.Tune(cutoffs[f], 0.9, Rate);
                }
                l = sweepL.Tick(l, Svf.Mode.Low);
                r = sweepR.Tick(r, Svf.Mode.Low);
            }
            // Dry drums and their reverb join after the sweep filter and stay bright while the
            // tones are closed down. Drum echoes share the delay line and are swept.
            var (drl, drr) = drumReverb.Process(drums.Reverb[f]);
            outL[f] = l + drums.L[f] + drl;
            outR[f] = r + drums.R[f] + drr;
        }

        var interleaved = new float[frames * 2];
        for (var f = 0; f < frames; f++)
        {
            interleaved[2 * f] = (float)outL[f];
            interleaved[2 * f + 1] = (float)outR[f];
        }
        var loop = Buffers.FoldTail(interleaved, 2, loopFrames);
        // Finish works on the array in place, and after the fold, so it masters the very samples
        // that are returned.
        Master.Finish(loop, 2, Rate, score.Loudness, circular: true);
        return loop;
    }

    private static IEnumerable<double> Pitches(Step step, Chord chord, Instrument inst)
    {
        if (step.Kind == StepKind.Note)
        {
            yield return step.Midi;
            yield break;
        }
        // Octave 3 with chord root 0 gives 12 * 4 = 48. The instrument's Transpose is not included
        // here; PlayTone adds it.
        var root = 12 * ((int)inst.Octave + 1) + chord.Root + 12 * step.OctaveShift;
        var iv = chord.Intervals;
        switch (step.ChordTone)
        {
            case 'R':
                yield return root;
                break;
            case 'O':
                yield return root + 12;
                break;
            case 'T':
                yield return root + iv[Math.Min(1, iv.Length - 1)];
                break;
            case 'F':
                // Takes the perfect fifth if the chord has one, else its last interval: 0, 3, 6
                // gives 6.
                yield return root + (iv.Contains(7) ? 7 : iv[^1]);
                break;
            case 'S':
                yield return root + (iv.Length > 3 ? iv[3] : 12);
                break;
            case 'A':
                // ToneIndex counts from 1 and climbs into higher octaves when it runs out of chord
                // tones. For 0, 4, 7 an index of 5 gives k = 4, so interval 4 plus 12, which is 16
                // above the root. An index of 0 acts as 1.
                var k = Math.Max(0, step.ToneIndex - 1);
                yield return root + iv[k % iv.Length] + 12 * (k / iv.Length);
                break;
            default:
                foreach (var i in iv)
                    yield return root + i;
                break;
        }
    }

    /// <summary>Ducks the pumped tones under every kick and lets them swell back over most of a beat.</summary>
    private static void ApplyPump(Bus bus, List<int> kicks, double depth, double beatFrames)
    {
        if (kicks.Count == 0 || depth <= 0)
            return;
        // Kicks were gathered pattern by pattern, so they may be out of time order, and the single
        // forward pass below needs them sorted.
        kicks.Sort();
        var recover = beatFrames * 0.8;
        var k = 0;
        // Stands for a kick long ago, so the gain is 1 until the first real one. Half of MinValue
        // keeps f - last from overflowing.
        var last = int.MinValue / 2;
        for (var f = 0; f < bus.Frames; f++)
        {
            while (k < kicks.Count && kicks[k] <= f)
                last = kicks[k++];
            var u = (f - last) / recover;
            // Gain drops at once to 1 - depth and returns along a curve that flattens out. With a
            // depth of 0.6 it is 0.4 on the kick, 0.85 halfway through the recovery and 1 at its
            // end.
            var g = u >= 1 ? 1 : 1 - depth * (1 - u) * (1 - u);
            bus.L[f] *= g;
            bus.R[f] *= g;
            bus.Reverb[f] *= g;
            bus.Delay[f] *= g;
        }
    }

    private static double[] SectionCutoffs(Score score, int frames, double stepFrames, out bool any)
    {
        var cut = new double[frames];
        // Frames outside a sweep, the tail included, stay at 21600 Hz, as the filter runs over the
        // whole song once any section sweeps.
        Array.Fill(cut, Rate * 0.45);
        any = false;
        var bar = 0;
        foreach (var s in score.Sections)
        {
            var from = (int)Math.Round(bar * Score.StepsPerBar * stepFrames);
            var to = (int)Math.Round((bar + s.Bars) * Score.StepsPerBar * stepFrames);
            if (s.LowpassFrom > 0 && s.LowpassTo > 0)
            {
                any = true;
                for (var f = from; f < Math.Min(to, frames); f++)
                {
                    // The cutoff moves by ratio rather than by difference, and squaring u makes it
                    // start slowly. From 200 to 12800 Hz the ratio is 64, so halfway it is 200 *
                    // 64^0.25, about 566 Hz.
                    var u = (f - from) / (double)(to - from);
                    cut[f] = s.LowpassFrom * Math.Pow(s.LowpassTo / s.LowpassFrom, u * u);
                }
            }
            bar += s.Bars;
        }
        return cut;
    }
}
