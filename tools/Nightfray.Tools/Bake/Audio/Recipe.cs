using System.Globalization;

namespace Nightfray.Tools.Bake.Audio;

/// <summary>One layer of an effect: a source, when it starts, how long it lasts and the settings it is shaped by.</summary>
public sealed record Layer(string Kind, Params Settings, int Line);

/// <summary>
/// A sound effect written as layers (attack, body, tail). A recipe file holds many, each headed by its clip name:
/// <code>
/// [knife1]
/// length 0.45                       # seconds
/// loop 0.3                          # loops; cross-fades this many seconds over the seam
/// reverb 0.25 0.5                   # wet share and room size
/// loudness -10                      # dBFS over the part that sounds
/// noise at=0 len=0.08 hp=3000 bp=6000>2500 q=2 d=0.03 gain=0.9
/// tone  at=0.02 len=0.2 f=900>300 wave=saw lp=3000 d=0.06
/// voice len=1.2 sex=f f=320>640>280 vowels=a>e>a breath=0.2 rough=0.3
/// murmur len=30 sex=m f=110 rate=4.2
/// </code>
/// Values that move are curves: "900>300" runs from 900 to 300 over the layer.
/// </summary>
public sealed class Recipe
{
    public static readonly string[] LayerKinds = ["noise", "tone", "fm", "voice", "murmur"];

    public required string Name { get; init; }
    public int Line { get; init; }
    public double Length { get; set; }
    public double LoopFade { get; set; }
    public double ReverbMix { get; set; }
    public double ReverbSize { get; set; } = 0.5;
    public double Loudness { get; set; } = double.NaN;
    public List<Layer> Layers { get; } = [];

    /// <summary>The recipe's own text, which is what its hash covers.</summary>
    public string Source { get; set; } = "";

    public bool Loops => LoopFade > 0;

    public static List<Recipe> ParseFile(string text, List<SourceError> errors)
    {
        var recipes = new List<Recipe>();
        Recipe? current = null;
        var lines = text.Replace("\r", "").Split('\n');
        var sourceLines = new List<string>();
        void Close()
        {
            if (current is null)
                return;
            current.Source = string.Join('\n', sourceLines);
            if (current.Length <= 0)
                errors.Add(new SourceError(current.Line, $"[{current.Name}] needs a length"));
            if (current.Layers.Count == 0)
                errors.Add(new SourceError(current.Line, $"[{current.Name}] has no layers"));
            recipes.Add(current);
        }
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            line = Comments.Strip(line);
            line = line.Trim();
            if (line.Length == 0)
                continue;
            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                Close();
                var name = line[1..^1].Trim();
                if (
                    name.Length == 0
                    || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
                    || name.Contains('/')
                    || name.StartsWith('.')
                )
                    errors.Add(new SourceError(n + 1, $"\"{name}\" cannot be a clip's file name"));
                current = new Recipe { Name = name, Line = n + 1 };
                sourceLines = [];
                continue;
            }
            if (current is null)
            {
                errors.Add(new SourceError(n + 1, "a recipe starts with [name]"));
                continue;
            }
            sourceLines.Add(line);
            var words = line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            double Arg(int i) =>
                i < words.Length
                && double.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
                    ? v
                    : throw new FormatException();
            try
            {
                switch (words[0])
                {
                    case "length":
                        current.Length = Arg(1);
                        break;
                    case "loop":
                        current.LoopFade = Arg(1);
                        break;
                    case "reverb":
                        current.ReverbMix = Arg(1);
                        current.ReverbSize = words.Length > 2 ? Arg(2) : 0.5;
                        break;
                    case "loudness":
                        current.Loudness = Arg(1);
                        break;
                    default:
                        if (!LayerKinds.Contains(words[0]))
                        {
                            errors.Add(new SourceError(n + 1, $"unknown layer or setting \"{words[0]}\""));
                            break;
                        }
                        var p = Params.Parse(words.Skip(1));
                        foreach (var e in p.Errors)
                            errors.Add(new SourceError(n + 1, e));
                        current.Layers.Add(new Layer(words[0], p, n + 1));
                        break;
                }
            }
            catch (FormatException)
            {
                errors.Add(new SourceError(n + 1, $"cannot read \"{line}\""));
            }
        }
        Close();
        return recipes;
    }
}
