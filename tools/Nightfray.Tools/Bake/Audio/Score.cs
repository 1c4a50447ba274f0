/*
 * Turns score text into instruments, chord progressions, step patterns and an ordered list of
 * sections. Score.Parse hands each line that is not blank to ParseLine, which sets a value or
 * passes the line to the parser for its statement; Validate then checks the names that patterns
 * and sections refer to. Malformed statements are collected in Errors with their line and reading
 * goes on, so a caller has to look there before using the score. A drum instrument must be
 * declared above its patterns, because the instrument decides how the steps are read.
 */
using System.Globalization;

namespace Nightfray.Tools.Bake.Audio;

/// <summary>A fault in a score or recipe, with the line it is on.</summary>
public readonly record struct SourceError(int Line, string Message);

/// <summary>A chord of a progression: its root's pitch class and its intervals above the root.</summary>
public readonly record struct Chord(int Root, int[] Intervals)
{
    /// <summary>
    /// Intervals are semitones above the root, so 14 is a ninth, an octave plus two. A suffix has
    /// to match whole, so the order of the rows does not matter; the empty suffix is the plain
    /// major triad.
    /// </summary>
    private static readonly (string Suffix, int[] Intervals)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]),
        ("madd9", [0, 3, 7, 14]),
        ("m9", [0, 3, 7, 10, 14]),
        ("m7", [0, 3, 7, 10]),
        ("m6", [0, 3, 7, 9]),
        ("sus2", [0, 2, 7]),
        ("sus4", [0, 5, 7]),
        ("add9", [0, 4, 7, 14]),
        ("dim", [0, 3, 6]),
        ("aug", [0, 4, 8]),
        ("m", [0, 3, 7]),
        ("9", [0, 4, 7, 10, 14]),
        ("7", [0, 4, 7, 10]),
        ("6", [0, 4, 7, 9]),
        ("5", [0, 7]),
        ("", [0, 4, 7]),
    ];

    /// <summary>
    /// The root parser reports how many characters it used, and the rest must equal a known suffix:
    /// after the root of "Am7" the rest is "m7", giving 0, 3, 7, 10. On failure the chord is the
    /// default value, whose Intervals is null.
    /// </summary>
    public static bool TryParse(string text, out Chord chord)
    {
        chord = default;
        if (!Pitch.TryParseRoot(text, out var root, out var used))
            return false;
        var rest = text[used..];
        foreach (var (suffix, intervals) in Qualities)
            if (rest == suffix)
            {
                chord = new Chord(root, intervals);
                return true;
            }
        return false;
    }
}

/// <summary>What one sixteenth of a pattern does: rest, hold the note before, or strike.</summary>
public readonly record struct Step(
    StepKind Kind,
    int Midi,
    char ChordTone,
    int ToneIndex,
    int OctaveShift,
    double Velocity
);

/// <summary>
/// The kind decides which fields of a Step carry meaning: Note uses Midi, ChordTone uses the
/// letter, tone index and octave shift, and both use the velocity. Rest and Hold leave them at
/// zero.
/// </summary>
public enum StepKind
{
    Rest,
    Hold,
    Note,
    ChordTone,
}

/// <summary>
/// The instrument is kept by name and looked up again in Validate, which reports a missing one at
/// Line.
/// </summary>
public sealed record Pattern(string Name, string Instrument, Step[] Steps, int Line);

/// <summary>
/// Progression and Patterns are names, not resolved objects. Both lowpass values are 0 when the
/// section gives no lp= setting.
/// </summary>
public sealed record Section(
    string Name,
    int Bars,
    string Progression,
    double LowpassFrom,
    double LowpassTo,
    string[] Patterns,
    int Line
);

/// <summary>
/// A written piece. A score is plain text, one statement a line ("#" starts a comment):
/// <code>
/// tempo 122            swing 0.1        pump 0.5        delay 0.75      feedback 0.35     room 0.7
/// inst lead saw voices=5 detune=0.2 cut=2400 fenv=2 a=0.01 r=0.3 rev=0.3 dly=0.2 duck=1
/// prog A: Am F C G*2   (one chord a bar; *N holds it N bars)
/// pat hook lead: a4 - c5 . e5 - - . d5 c5 . . b4 - . .    (sixteenths; "-" holds, "." rests)
/// pat bass bass: R . R+ . R . F . R . R+ . S . F .        (R T F S O: the chord's tones, C: all of them)
/// pat beat kick: x...x...x...x...                          (drums: X loud, x normal, o soft)
/// section intro 8 A lp=300..6000: hats pad
/// </code>
/// The sections, in order, make one loop of the piece.
/// </summary>
public sealed class Score
{
    public const int StepsPerBar = 16;

    public string Name { get; init; } = "";
    public double Tempo { get; private set; } = 120;
    public double Swing { get; private set; }
    public double Pump { get; private set; } = 0.45;
    public double DelayBeats { get; private set; } = 0.75;
    public double Feedback { get; private set; } = 0.35;
    public double Room { get; private set; } = 0.7;
    public double Loudness { get; private set; } = -15;
    /// <summary>
    /// Names in these three tables are case-sensitive, and a later statement with the same name
    /// replaces the earlier one.
    /// </summary>
    public Dictionary<string, Instrument> Instruments { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, Chord[]> Progressions { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, Pattern> Patterns { get; } = new(StringComparer.Ordinal);
    public List<Section> Sections { get; } = [];
    /// <summary>
    /// Filled during parsing and again by Validate. Statements with a fault may still have been
    /// stored, so an entry here means the other members can be incomplete or out of range.
    /// </summary>
    public List<SourceError> Errors { get; } = [];

    public int TotalBars => Sections.Sum(s => s.Bars);
    /// <summary>
    /// A beat is four steps, so a bar of sixteen is four beats. At tempo 120 a step lasts 60 / 120
    /// / 4 = 0.125 s, and eight bars last 8 * 16 * 0.125 = 16 s.
    /// </summary>
    public double SecondsPerStep => 60.0 / Tempo / 4;
    public double LoopSeconds => TotalBars * StepsPerBar * SecondsPerStep;

    public static Score Parse(string name, string text)
    {
        var score = new Score { Name = name };
        var lines = text.Replace("\r", "").Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            line = Comments.Strip(line);
            line = line.Trim();
            if (line.Length == 0)
                continue;
            score.ParseLine(line, n + 1);
        }
        // References are checked only once all lines are read, so a section may name a pattern or
        // progression that is written further down.
        score.Validate();
        return score;
    }

    private void Error(int line, string message) => Errors.Add(new SourceError(line, message));

    /// <summary>
    /// The invariant culture makes "0.5" read the same on every machine. Bad text throws a
    /// FormatException, which ParseLine turns into an error for the line.
    /// </summary>
    private static double Number(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    private void ParseLine(string line, int n)
    {
        var words = line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        var head = words[0];
        // The cases index words without checking the count: "tempo" alone runs past the array and
        // "tempo fast" fails to parse. Both exceptions end as one error for this line, and parsing
        // carries on with the next.
        try
        {
            switch (head)
            {
                case "tempo":
                    Tempo = Number(words[1]);
                    // The value is already stored when the range is checked, so a tempo outside it
                    // is reported but kept.
                    if (Tempo is < 40 or > 220)
                        Error(n, "tempo must lie between 40 and 220");
                    break;
                case "swing":
                    Swing = Number(words[1]);
                    break;
                case "pump":
                    Pump = Number(words[1]);
                    break;
                case "delay":
                    DelayBeats = Number(words[1]);
                    break;
                case "feedback":
                    // Clamped without an error, so "feedback 1.2" gives 0.9.
                    Feedback = Math.Clamp(Number(words[1]), 0, 0.9);
                    break;
                case "room":
                    Room = Number(words[1]);
                    break;
                case "loudness":
                    Loudness = Number(words[1]);
                    break;
                case "inst":
                    ParseInstrument(words, n);
                    break;
                case "prog":
                    ParseProgression(line, n);
                    break;
                case "pat":
                    ParsePattern(line, n);
                    break;
                case "section":
                    ParseSection(line, words, n);
                    break;
                default:
                    Error(n, $"unknown statement \"{head}\"");
                    break;
            }
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException)
        {
            Error(n, $"cannot read \"{line}\"");
        }
    }

    private void ParseInstrument(string[] words, int n)
    {
        if (words.Length < 3 || !Instrument.Kinds.Contains(words[2]))
        {
            Error(n, $"inst NAME KIND, with KIND one of {string.Join(", ", Instrument.Kinds)}");
            return;
        }
        var p = Params.Parse(words.Skip(3));
        // The instrument is built before either check, because p records bad numbers and the keys
        // that were asked for only as settings are read. Asking for the unused keys earlier would
        // report settings that the constructor goes on to read.
        var inst = new Instrument(words[1], words[2], p);
        foreach (var e in p.Errors)
            Error(n, e);
        foreach (var k in p.Unused())
            Error(n, $"unknown setting \"{k}\"");
        Instruments[words[1]] = inst;
    }

    private void ParseProgression(string line, int n)
    {
        var colon = line.IndexOf(':');
        if (colon < 0)
        {
            Error(n, "prog NAME: CHORDS");
            return;
        }
        // The name is what stands between the four letters of "prog" and the colon.
        var name = line[4..colon].Trim();
        var chords = new List<Chord>();
        foreach (var token in line[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var star = token.IndexOf('*');
            var symbol = star >= 0 ? token[..star] : token;
            var bars = star >= 0 && int.TryParse(token[(star + 1)..], out var b) ? b : 1;
            if (!Chord.TryParse(symbol, out var chord))
            {
                Error(n, $"\"{symbol}\" is no chord");
                continue;
            }
            // The list holds one entry a bar, so "Am F C G*2" gives five, the last two both G. An
            // unknown chord adds none.
            for (var i = 0; i < bars; i++)
                chords.Add(chord);
        }
        Progressions[name] = [.. chords];
    }

    private void ParsePattern(string line, int n)
    {
        var colon = line.IndexOf(':');
        var head = colon < 0 ? [] : line[3..colon].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (head.Length != 2)
        {
            Error(n, "pat NAME INSTRUMENT: STEPS");
            return;
        }
        var body = line[(colon + 1)..];
        // Only instruments declared so far are found here; a drum pattern written above its inst
        // line would be split into melodic tokens instead.
        var isDrum = Instruments.TryGetValue(head[1], out var inst) && inst.IsDrum;
        var steps = new List<Step>();
        if (isDrum)
        {
            // Each character is one step, with spaces, tabs and bar lines there only for the eye:
            // "x... x..." is eight steps. Hits share the fixed note 60 and differ in velocity
            // alone, and "-" rests just as "." does.
            foreach (var c in body)
                switch (c)
                {
                    case 'X':
                        steps.Add(new Step(StepKind.Note, 60, ' ', 0, 0, 1.0));
                        break;
                    case 'x':
                        steps.Add(new Step(StepKind.Note, 60, ' ', 0, 0, 0.8));
                        break;
                    case 'o':
                        steps.Add(new Step(StepKind.Note, 60, ' ', 0, 0, 0.5));
                        break;
                    case '.':
                    case '-':
                        steps.Add(new Step(StepKind.Rest, 0, ' ', 0, 0, 0));
                        break;
                    case ' ' or '|' or '\t':
                        break;
                    default:
                        Error(n, $"drum steps are X x o or ., found '{c}'");
                        break;
                }
        }
        else
        {
            // Here a step is a whole token, so notes of several characters need a space, tab or
            // bar line between them.
            foreach (var raw in body.Split((char[])[' ', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
            {
                if (raw == ".")
                {
                    steps.Add(new Step(StepKind.Rest, 0, ' ', 0, 0, 0));
                    continue;
                }
                if (raw == "-")
                {
                    steps.Add(new Step(StepKind.Hold, 0, ' ', 0, 0, 0));
                    continue;
                }
                var token = raw;
                var velocity = 0.8;
                // The accent comes off first, so that the note and chord-tone parsing below sees
                // the bare token: "R+!" becomes "R+" at velocity 1.0.
                if (token.EndsWith('!'))
                {
                    velocity = 1.0;
                    token = token[..^1];
                }
                else if (token.EndsWith('?'))
                {
                    velocity = 0.5;
                    token = token[..^1];
                }
                // Notes are tried first, so a token that reads as a note never reaches the
                // chord-tone letters.
                if (Pitch.TryParseNote(token, out var midi))
                {
                    steps.Add(new Step(StepKind.Note, midi, ' ', 0, 0, velocity));
                    continue;
                }
                if (token.Length >= 1 && "RTFSOCA".Contains(token[0]))
                {
                    // i moves past the letter and, for A, its number; what remains may only be
                    // octave signs. "A12+" leaves i at 3 with tone index 12 and shift 1. The index
                    // is kept as written, counting from 1.
                    var i = 1;
                    var toneIndex = 0;
                    if (token[0] == 'A')
                    {
                        while (i < token.Length && char.IsDigit(token[i]))
                            i++;
                        if (i == 1 || !int.TryParse(token[1..i], out toneIndex))
                        {
                            Error(n, $"arpeggio steps are A1, A2, ...: \"{raw}\"");
                            // Continuing here skips the general message below, so the token is
                            // reported once.
                            continue;
                        }
                    }
                    var shift = 0;
                    var ok = true;
                    for (; i < token.Length; i++)
                        if (token[i] == '+')
                            shift++;
                        else if (token[i] == '-')
                            shift--;
                        else
                            ok = false;
                    // Any other trailing character falls through to the error below, as in "R2",
                    // since only A takes a number.
                    if (ok)
                    {
                        steps.Add(new Step(StepKind.ChordTone, 0, token[0], toneIndex, shift, velocity));
                        continue;
                    }
                }
                Error(n, $"\"{raw}\" is no note, chord tone, - or .");
            }
        }
        // Rejected tokens add no step, so one bad token among sixteen leaves 15 and brings this
        // message as well. The pattern is stored regardless, which keeps sections that play it
        // from being reported for an unknown pattern.
        if (steps.Count == 0 || steps.Count % 4 != 0)
            Error(
                n,
                $"a pattern holds a whole number of beats (four sixteenths each); this one has {steps.Count} steps"
            );
        Patterns[head[0]] = new Pattern(head[0], head[1], [.. steps], n);
    }

    private void ParseSection(string line, string[] words, int n)
    {
        var colon = line.IndexOf(':');
        // The word count covers the whole line, so "section intro 8: hats" passes with four words.
        // Its head has only three, and head[3] then throws, which ParseLine reports as an
        // unreadable line before any section is added.
        if (colon < 0 || words.Length < 4)
        {
            Error(n, "section NAME BARS PROGRESSION [lp=FROM..TO]: PATTERNS");
            return;
        }
        var head = line[..colon].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        double lpFrom = 0,
            lpTo = 0;
        foreach (var extra in head.Skip(4))
        {
            // The setting must split into exactly two parts: "lp=300..6000" gives 300 and 6000,
            // while "lp=300" is reported as unknown.
            if (extra.StartsWith("lp=", StringComparison.Ordinal) && extra[3..].Split("..") is [var a, var b])
            {
                lpFrom = Number(a);
                lpTo = Number(b);
            }
            else
                Error(n, $"unknown section setting \"{extra}\"");
        }
        var pats = line[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Sections are appended in the order written, which is the order they play in the loop; a
        // repeated name adds another section and replaces nothing.
        Sections.Add(
            new Section(head[1], int.Parse(head[2], CultureInfo.InvariantCulture), head[3], lpFrom, lpTo, pats, n)
        );
    }

    private void Validate()
    {
        foreach (var p in Patterns.Values)
            if (!Instruments.ContainsKey(p.Instrument))
                Error(p.Line, $"pattern {p.Name} plays the unknown instrument \"{p.Instrument}\"");
        if (Sections.Count == 0)
            Error(0, "the score has no sections");
        foreach (var s in Sections)
        {
            if (!Progressions.ContainsKey(s.Progression))
                Error(s.Line, $"section {s.Name} uses the unknown progression \"{s.Progression}\"");
            foreach (var p in s.Patterns)
                if (!Patterns.ContainsKey(p))
                    Error(s.Line, $"section {s.Name} plays the unknown pattern \"{p}\"");
        }
    }
}
