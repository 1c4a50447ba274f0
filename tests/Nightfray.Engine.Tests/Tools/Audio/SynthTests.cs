/*
 * Checks the two text formats that are turned into sound: scores, which Score.Parse reads and
 * SongRenderer renders, and recipes, which Recipe.ParseFile reads and EffectRenderer renders.
 * Faults in a text are gathered as errors with a message, not thrown, so a test that expects sound
 * first asserts that there are none. The rendered samples are compared directly or handed to
 * ClipMeter as two-channel audio.
 */
using Nightfray.Tools.Bake.Audio;

namespace Nightfray.Engine.Tests.Tools.Audio;

public sealed class SynthTests
{
    /// <summary>
    /// Shared by the render tests. It must parse without errors, and its pad must ring on past the
    /// end of the loop, or the seam test would prove little.
    /// </summary>
    private const string Small = """
        tempo 200
        inst kick kick gain=0.9
        inst bass saw voices=2 cut=400 oct=1 duck=1 r=0.3
        inst pad saw voices=3 a=0.2 r=2 oct=3 rev=0.6
        prog A: Am F
        pat beat kick: X...x...X...x...
        pat bass bass: R . R+ . F . R . R . S . O . T .
        pat pad pad: C - - - - - - - - - - - - - - -
        section one 2 A: beat bass pad
        section two 2 A lp=200..8000: pad bass
        """;

    [Fact]
    public void The_same_score_renders_the_same_samples()
    {
        var a = SongRenderer.Render(Score.Parse("t", Small));
        // The score is parsed again as well, so state carried over from the first run or noise
        // without a fixed seed would show up as a difference.
        var b = SongRenderer.Render(Score.Parse("t", Small));
        Assert.Equal(a, b);
    }

    [Fact]
    public void A_rendered_loop_is_mastered_and_runs_from_its_end_into_its_start()
    {
        var score = Score.Parse("t", Small);
        Assert.Empty(score.Errors);
        var loop = SongRenderer.Render(score);
        var report = ClipMeter.Measure(loop, 2, SongRenderer.Rate);
        // The ringing tail must not lengthen the clip: its duration stays that of the score's own
        // loop.
        Assert.Equal(score.LoopSeconds, report.Seconds, 2);
        Assert.InRange(report.PeakDb, -12, Master.CeilingDb + 0.01);
        Assert.InRange(report.RmsDb, score.Loudness - 1.5, score.Loudness + 1.5);
        // The pad's long release and the reverb ring past the end; folded back, the seam is no louder than a note.
        Assert.True(report.SeamIsClean, $"seam jumps {report.SeamJump} against {report.TypicalStep}");
    }

    /// <summary>
    /// In the case about whole beats the pattern has three steps; the four steps of \"c#5 - . .\"
    /// in the test below are accepted.
    /// </summary>
    [Theory]
    [InlineData("tempo 120\nwobble 3", "unknown statement")]
    [InlineData("inst x organ", "KIND")]
    [InlineData("inst x saw cutof=300", "unknown setting \"cutof\"")]
    [InlineData("prog A: Hm", "\"Hm\" is no chord")]
    [InlineData("inst b saw\npat p b: a4 - zz .", "\"zz\" is no note")]
    [InlineData("inst b saw\npat p b: a4 - .", "whole number of beats")]
    [InlineData("section s 4 Q: nope", "unknown progression")]
    public void Score_faults_are_reported_with_their_line(string text, string message)
    {
        var score = Score.Parse("t", text);
        Assert.Contains(score.Errors, e => e.Message.Contains(message) && e.Line >= 0);
    }

    [Fact]
    public void A_sharp_is_not_a_comment_but_a_spaced_hash_is()
    {
        var score = Score.Parse("t", "inst b saw\npat p b: c#5 - . . # the hook\nprog A: C\nsection s 1 A: p");
        Assert.Empty(score.Errors);
        // The sharp survives as part of the note: 12 * (5 + 1) + 1 = 73. Had the spaced hash not
        // ended the line, its words would have been read as steps and reported.
        Assert.Equal(73, score.Patterns["p"].Steps[0].Midi);
    }

    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitone above C, so f#3 is 48 + 6 = 54. In b-1 the
    /// minus belongs to the octave: 0 + 11 = 11.
    /// </summary>
    [Theory]
    [InlineData("c4", 60)]
    [InlineData("a4", 69)]
    [InlineData("f#3", 54)]
    [InlineData("eb5", 75)]
    [InlineData("b-1", 11)]
    public void Note_names_give_their_pitch(string name, int midi)
    {
        Assert.True(Pitch.TryParseNote(name, out var got));
        Assert.Equal(midi, got);
    }

    [Fact]
    public void A_sustained_effect_loops_without_a_seam_and_a_hit_is_mastered_loud()
    {
        var errors = new List<SourceError>();
        var recipes = Recipe.ParseFile(
            """
            [hum]
            length 1.5
            loop 0.3
            tone f=60 wave=saw lp=500 gain=0.4
            noise color=pink lp=2000 gain=0.3
            [thud]
            length 0.6
            noise len=0.3 color=brown lp=600 d=0.08 gain=1
            """,
            errors
        );
        // Checked before the recipes are indexed, so that a parse fault shows its message and not
        // an index error.
        Assert.Empty(errors);
        var hum = ClipMeter.Measure(EffectRenderer.Render(recipes[0], errors), 2, EffectRenderer.Rate);
        var thud = ClipMeter.Measure(EffectRenderer.Render(recipes[1], errors), 2, EffectRenderer.Rate);
        Assert.Empty(errors);
        Assert.Equal(1.5, hum.Seconds, 3);
        Assert.True(hum.SeamIsClean, $"seam jumps {hum.SeamJump} against {hum.TypicalStep}");
        Assert.False(thud.IsSilent);
        Assert.False(thud.Clips);
        // Together with the check for clipping this holds the peak in a narrow band: above -4 dB,
        // yet short of full scale.
        Assert.True(thud.PeakDb > -4, $"a hit peaks at {thud.PeakDb} dB");
    }

    [Theory]
    [InlineData("[x]\nlength 1\nwhoosh gain=1", "unknown layer")]
    [InlineData("[x]\nlength 1\ntone gane=1", "unknown setting \"gane\"")]
    [InlineData("[x]\ntone gain=1", "needs a length")]
    [InlineData("[../escape]\nlength 1\ntone gain=1", "cannot be a clip's file name")]
    public void Recipe_faults_are_reported(string text, string message)
    {
        var errors = new List<SourceError>();
        // Parsing and rendering add to the same list, so a fault is found whichever of the two
        // steps reports it.
        foreach (var recipe in Recipe.ParseFile(text, errors))
            EffectRenderer.Render(recipe, errors);
        Assert.Contains(errors, e => e.Message.Contains(message));
    }
}
