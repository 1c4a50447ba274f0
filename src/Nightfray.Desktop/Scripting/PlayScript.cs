/*
 * Turns the text of a play script into a checked list of ScriptLine records. Load reads a file and
 * hands it to Parse, which strips comments, splits each line into words and lets ParseLine choose
 * the record by the first word. Small helpers check the word count and convert each argument, and
 * signal bad input with FormatException. Parse turns that into a ScriptException with file and
 * line, so a script with any fault yields no PlayScript at all, and nothing of it runs.
 */
using System.Globalization;
using System.Numerics;
using Nightfray.Engine.Input;

namespace Nightfray.Desktop.Scripting;

/// <summary>A fault in a play script, reported as "file:line: message".</summary>
public sealed class ScriptException(string file, int line, string message) : Exception($"{file}:{line}: {message}");

/// <summary>
/// A script of input for a headless run, one command a line; "#" starts a comment. Positions are in units of the
/// 640 by 360 screen with y up. Lines that make an event (press, click, type, finger) run one frame; hold, pad and
/// stick run their frames; move, shot and state run none.
/// </summary>
public sealed class PlayScript
{
    /// <summary>
    /// Nothing ties this text to the switch in ParseLine, so a change to a command has to be made
    /// in both.
    /// </summary>
    public const string Usage = """
        wait FRAMES            run frames with nothing pressed
        press KEY              press and release a key within one frame
        hold KEY FRAMES        hold a key down for frames
        down KEY, up KEY       press a key and keep it down, release it (no frame runs)
        move X Y               move the pointer
        click X Y              click the left button at a point, within one frame
        mouse down|up X Y      press or release the left button at a point, running one frame
        type TEXT              type text
        pad BUTTON FRAMES      hold a button of a pad for frames (the pad is plugged in on first use)
        pad down|up BUTTON     press a button of the pad and keep it down, release it (no frame runs)
        trigger left|right V   set a trigger of the pad from 0 to 1 and keep it there (no frame runs)
        stick X Y FRAMES       push the pad's left stick, y up, for frames
        unplug                 pull the pad out, running one frame
        finger N down|move|up X Y
        shot FILE.png          save the screen as the window would show it
        state                  print the state as one line of JSON
        await                  wait for a line on the standard input, running no frame (the end of the input
                               goes on at once), so that what drives the run from outside can act first
        """;

    /// <summary>
    /// Private, so that a script comes only from Parse, with its lines already checked.
    /// </summary>
    private PlayScript(List<ScriptLine> lines) => Lines = lines;

    public IReadOnlyList<ScriptLine> Lines { get; }

    public static PlayScript Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    public static PlayScript Parse(string text, string fileName = "script")
    {
        var lines = new List<ScriptLine>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            // The first "#" cuts the line wherever it stands, even inside the text of a type
            // command. Trim also takes off the "\r" that splitting on "\n" leaves in Windows
            // files.
            var hash = raw.IndexOf('#');
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0)
                continue;
            // A null separator splits on any white space, so tabs and repeated spaces between
            // words do no harm.
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            try
            {
                lines.Add(ParseLine(number, words, line));
            }
            catch (FormatException e)
            {
                throw new ScriptException(fileName, number, e.Message);
            }
        }
        return new PlayScript(lines);
    }

    /// <summary>
    /// Arms are tried from the top, so the guarded "pad" must stay above the plain one: "pad down
    /// South" would otherwise look for a button called "down", while "pad South 10" fails the guard
    /// and falls through. The type command cuts its text from the whole line rather than from the
    /// words, which keeps the spacing inside it.
    /// </summary>
    private static ScriptLine ParseLine(int n, string[] w, string line) =>
        w[0] switch
        {
            "wait" => new ScriptLine.Wait(n, Frames(w, 1, 2)),
            "press" => new ScriptLine.Press(n, KeyOf(w, 1, 2)),
            "hold" => new ScriptLine.Hold(n, KeyOf(w, 1, 3), Frames(w, 2, 3)),
            "move" => new ScriptLine.Move(n, Point(w, 1, 3)),
            "click" => new ScriptLine.Click(n, Point(w, 1, 3)),
            "type" when w.Length > 1 => new ScriptLine.TypeText(n, line["type".Length..].Trim()),
            "down" => new ScriptLine.KeyState(n, KeyOf(w, 1, 2), true),
            "up" => new ScriptLine.KeyState(n, KeyOf(w, 1, 2), false),
            "mouse" => new ScriptLine.MouseButton(n, Point(w, 2, 4), Direction(Word(w, 1, 4))),
            "pad" when w.Length == 3 && w[1] is "down" or "up" => new ScriptLine.PadState(
                n,
                Enum<PadButton>(w[2], "pad button"),
                w[1] == "down"
            ),
            "trigger" => new ScriptLine.Trigger(n, Side(Word(w, 1, 3)), Unit(Number(w, 2, 3))),
            "unplug" when w.Length == 1 => new ScriptLine.Unplug(n),
            "pad" => new ScriptLine.Pad(n, Enum<PadButton>(Word(w, 1, 3), "pad button"), Frames(w, 2, 3)),
            "stick" => new ScriptLine.Stick(n, Stick(w), Frames(w, 3, 4)),
            "finger" => new ScriptLine.Finger(
                n,
                (int)Number(w, 1, 5),
                Enum<FingerAction>(Word(w, 2, 5), "finger action"),
                Point(w, 3, 5)
            ),
            "shot" when w.Length == 2 => new ScriptLine.Shot(n, w[1]),
            "state" when w.Length == 1 => new ScriptLine.State(n),
            "await" when w.Length == 1 => new ScriptLine.Await(n),
            "type" or "shot" or "state" or "await" or "unplug" => throw new FormatException(
                $"'{w[0]}' takes other arguments"
            ),
            _ => throw new FormatException($"unknown command '{w[0]}'"),
        };

    /// <summary>
    /// The count includes the command itself: "hold A 3" has a count of 3, and a wrong length is
    /// reported as "'hold' takes 2 arguments". The exact match refuses extra words too, and makes
    /// the index valid.
    /// </summary>
    private static string Word(string[] w, int index, int count)
    {
        if (w.Length != count)
            throw new FormatException($"'{w[0]}' takes {count - 1} argument{(count == 2 ? "" : "s")}");
        return w[index];
    }

    /// <summary>
    /// The invariant culture makes "0.5" read the same on every machine. TryParse accepts "NaN" and
    /// "Infinity", so the finite check keeps them out of positions and of the range checks further
    /// on.
    /// </summary>
    private static float Number(string[] w, int index, int count)
    {
        var text = Word(w, index, count);
        if (
            !float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            || !float.IsFinite(value)
        )
            throw new FormatException($"'{text}' is not a number");
        return value;
    }

    /// <summary>
    /// NumberStyles.None allows digits alone, so "-1", "+5" and "1.5" are refused, as is a number
    /// too large for an int. Zero passes.
    /// </summary>
    private static int Frames(string[] w, int index, int count)
    {
        var text = Word(w, index, count);
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames))
            throw new FormatException($"'{text}' is not a count of frames");
        return frames;
    }

    private static bool Direction(string word) =>
        word switch
        {
            "down" => true,
            "up" => false,
            _ => throw new FormatException($"'{word}' is neither down nor up"),
        };

    private static bool Side(string word) =>
        word switch
        {
            "right" => true,
            "left" => false,
            _ => throw new FormatException($"'{word}' is neither left nor right"),
        };

    private static float Unit(float value) =>
        value is >= 0 and <= 1 ? value : throw new FormatException("a trigger reads from 0 to 1");

    private static Vector2 Point(string[] w, int index, int count) =>
        new(Number(w, index, count), Number(w, index + 1, count));

    /// <summary>
    /// Each axis is checked by itself, so the corner (1, 1) passes although its length is about
    /// 1.41.
    /// </summary>
    private static Vector2 Stick(string[] w)
    {
        var v = Point(w, 1, 4);
        if (MathF.Abs(v.X) > 1 || MathF.Abs(v.Y) > 1)
            throw new FormatException("a stick reads from -1 to 1");
        return v;
    }

    private static Key KeyOf(string[] w, int index, int count)
    {
        var key = Enum<Key>(Word(w, index, count), "key");
        return key == Key.None ? throw new FormatException("'None' is not a key") : key;
    }

    /// <summary>
    /// TryParse also accepts numbers, even ones that no member has, so text that reads as an int is
    /// refused. "press alpha1" therefore works in any case of letters, while "press 1" is an
    /// unknown key.
    /// </summary>
    private static T Enum<T>(string text, string what)
        where T : struct, Enum =>
        System.Enum.TryParse<T>(text, ignoreCase: true, out var value) && !int.TryParse(text, out _)
            ? value
            : throw new FormatException($"unknown {what} '{text}'");
}
