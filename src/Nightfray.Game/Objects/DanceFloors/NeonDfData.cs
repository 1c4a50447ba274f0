/*
 * Turns tables of text into grids of light values, once, when the class is initialised. Glyph,
 * Picture and Frames are thin layers over Grid, which fills one array indexed by row, then column;
 * they differ in how a character becomes a light. Static fields are initialised from top to
 * bottom, so Lights has to stay above the fields built through Picture or Frames. AllChars and
 * AllAnims make a new collection at each call, yet the grids they hand on are these shared static
 * arrays, so writing into one changes it for every user.
 */
using System.Collections.Frozen;
using static Nightfray.Game.Objects.NeonDfBox;

namespace Nightfray.Game.Objects;

/// <summary>
/// The neon floor's own pictures: a glyph for each letter, digit and a few signs, and the frame animations of
/// its show. Glyphs are written with "#" for a lit box; frames with a letter a colour (see <see cref="Lights"/>).
/// </summary>
public static class NeonDfData
{
    // The letters of the frame tables.
    private static readonly FrozenDictionary<char, LightEn> Lights = new Dictionary<char, LightEn>
    {
        ['-'] = LightEn.None,
        ['W'] = LightEn.White,
        ['P'] = LightEn.Pink,
        ['G'] = LightEn.Green,
        ['B'] = LightEn.Blue,
        ['p'] = LightEn.Pink25,
        ['q'] = LightEn.Pink50,
        ['r'] = LightEn.Pink75,
        ['g'] = LightEn.Green25,
        ['h'] = LightEn.Green50,
        ['i'] = LightEn.Green75,
    }.ToFrozenDictionary();

    /// <summary>
    /// A new array holds the default LightEn value in each cell, so one blank frame needs no
    /// filling in. It is a list with a single entry, the same type as the animations below.
    /// </summary>
    public static readonly List<LightEn[,]> Clear = [new LightEn[FloorHeigth, FloorWidth]];
    /// <summary>
    /// Takes its height from the floor but is one column wide, so in a text it costs less width
    /// than any drawn glyph, the narrowest of which has three columns.
    /// </summary>
    public static readonly LightEn[,] Space = new LightEn[FloorHeigth, 1];

    /// <summary>
    /// Each glyph is seven strings, top row first, and its width is the length of its strings. A is
    /// lit in both outer columns, so a glyph brings no gap of its own to keep it off its neighbour.
    /// Only capitals are drawn; a new character needs a field here and an entry in AllChars.
    /// </summary>
    public static readonly LightEn[,] charA = Glyph([".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"]);
    public static readonly LightEn[,] charB = Glyph(["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."]);
    public static readonly LightEn[,] charC = Glyph([".###.", "#...#", "#....", "#....", "#....", "#...#", ".###."]);
    public static readonly LightEn[,] charD = Glyph(["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."]);
    public static readonly LightEn[,] charE = Glyph(["#####", "#....", "#....", "####.", "#....", "#....", "#####"]);
    public static readonly LightEn[,] charF = Glyph(["#####", "#....", "#....", "####.", "#....", "#....", "#...."]);
    public static readonly LightEn[,] charG = Glyph([".####", "#...#", "#....", "#..##", "#...#", "#...#", ".###."]);
    public static readonly LightEn[,] charH = Glyph(["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"]);
    /// <summary>
    /// Three columns wide where most letters have five, so code that lays out text has to read the
    /// width from the array's second dimension and not assume one.
    /// </summary>
    public static readonly LightEn[,] charI = Glyph(["###", ".#.", ".#.", ".#.", ".#.", ".#.", "###"]);
    public static readonly LightEn[,] charJ = Glyph(["..###", "...#.", "...#.", "...#.", "#..#.", "#..#.", ".##.."]);
    public static readonly LightEn[,] charK = Glyph(["#...#", "#..#.", "#.#..", "#####", "#...#", "#...#", "#...#"]);
    /// <summary>
    /// Four columns, the width shared by the digits other than 1 and by the signs.
    /// </summary>
    public static readonly LightEn[,] charL = Glyph(["#...", "#...", "#...", "#...", "#...", "#..#", "####"]);
    public static readonly LightEn[,] charM = Glyph(["##...", "#.#.#", "#.#.#", "#.#.#", "#..#.", "#..#.", "#..#."]);
    public static readonly LightEn[,] charN = Glyph(["#...#", "##..#", "#.#.#", "#.#.#", "#.#.#", "#..##", "#...#"]);
    public static readonly LightEn[,] charO = Glyph([".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."]);
    public static readonly LightEn[,] charP = Glyph(["####.", "#...#", "#...#", "#...#", "####.", "#....", "#...."]);
    public static readonly LightEn[,] charQ = Glyph([".##..", "#..#.", "#..#.", "#..#.", "#.##.", "#..##", ".##.."]);
    public static readonly LightEn[,] charR = Glyph(["####.", "#...#", "#...#", "#...#", "####.", "#.#..", "#..##"]);
    public static readonly LightEn[,] charS = Glyph([".###.", "#...#", "#....", ".###.", "....#", "#...#", ".###."]);
    public static readonly LightEn[,] charT = Glyph(["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."]);
    public static readonly LightEn[,] charU = Glyph(["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."]);
    public static readonly LightEn[,] charV = Glyph(["#...#", "#...#", "#...#", ".#.#.", ".#.#.", ".#.#.", "..#.."]);
    public static readonly LightEn[,] charW = Glyph(["#...#", "#...#", "#...#", "#.#.#", "#.#.#", ".#.#.", ".#.#."]);
    public static readonly LightEn[,] charX = Glyph(["#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#"]);
    public static readonly LightEn[,] charY = Glyph(["#...#", "#...#", "#...#", ".#.#.", "..#..", "..#..", "..#.."]);
    public static readonly LightEn[,] charZ = Glyph(["#####", "....#", "...#.", "..#..", ".#...", "#....", "#####"]);
    /// <summary>
    /// Three columns, one fewer than the other digits, so a number changes its width with its
    /// digits: "10" takes seven columns and "20" takes eight, before any gap.
    /// </summary>
    public static readonly LightEn[,] num1 = Glyph([".#.", "##.", ".#.", ".#.", ".#.", ".#.", "###"]);
    public static readonly LightEn[,] num2 = Glyph([".##.", "#..#", "...#", "..#.", ".#..", "#...", "####"]);
    public static readonly LightEn[,] num3 = Glyph([".##.", "#..#", "...#", ".##.", "...#", "#..#", ".##."]);
    public static readonly LightEn[,] num4 = Glyph(["#..#", "#..#", "#..#", "#..#", ".###", "...#", "...#"]);
    public static readonly LightEn[,] num5 = Glyph(["####", "#...", "#...", "###.", "...#", "...#", "###."]);
    public static readonly LightEn[,] num6 = Glyph([".##.", "#..#", "#...", "###.", "#..#", "#..#", ".##."]);
    public static readonly LightEn[,] num7 = Glyph(["####", "#..#", "...#", "..#.", ".#..", "#...", "#..."]);
    public static readonly LightEn[,] num8 = Glyph([".##.", "#..#", "#..#", ".##.", "#..#", "#..#", ".##."]);
    public static readonly LightEn[,] num9 = Glyph([".##.", "#..#", "#..#", ".##.", "..#.", ".#..", "#..."]);
    /// <summary>
    /// The extra lit box inside the ring, at the right near the top and at the left near the
    /// bottom, sets the zero apart from the letter O, which is a plain ring and one column wider.
    /// </summary>
    public static readonly LightEn[,] num0 = Glyph([".##.", "#.##", "#..#", "#..#", "#..#", "##.#", ".##."]);
    /// <summary>
    /// Drawn for the underscore, with the bottom row lit. The blank between words is the separate
    /// Space grid, so the two must not be swapped in AllChars.
    /// </summary>
    public static readonly LightEn[,] SignSpace = Glyph(["....", "....", "....", "....", "....", "....", "####"]);
    public static readonly LightEn[,] SignSlash = Glyph(["...#", "..#.", "..#.", ".#..", ".#..", ".#..", "#..."]);
    /// <summary>
    /// The mirror image of SignSlash: its lit box goes through columns 0, 1, 1, 2, 2, 2, 3 from top
    /// to bottom, where the slash goes through 3, 2, 2, 1, 1, 1, 0. Change both together to keep
    /// them a pair.
    /// </summary>
    public static readonly LightEn[,] SignBackSlash = Glyph(["#...", ".#..", ".#..", "..#.", "..#.", "..#.", "...#"]);
    public static readonly LightEn[,] SignHashtag = Glyph([".#.#", "####", ".#.#", ".#.#", ".#.#", "####", ".#.#"]);
    /// <summary>
    /// Lit in the first of its four columns alone, so three dark columns follow it and make a wider
    /// gap on its right than other glyphs leave.
    /// </summary>
    public static readonly LightEn[,] SignExclamation = Glyph(["#...", "#...", "#...", "#...", "....", "....", "#..."]);

    /// <summary>
    /// An arrowhead pointing left, full green at its front edge and fading to the right through 75,
    /// 50 and 25 per cent. It is a single grid and not a list of frames, so AllAnims hands
    /// NeonDfAnim a different type here than for the other pictures.
    /// </summary>
    public static readonly LightEn[,] Alpha2P = Picture([
        "---Gihg",
        "--Gihg-",
        "-Gihg--",
        "Gihg---",
        "-Gihg--",
        "--Gihg-",
        "---Gihg",
    ]);

    /// <summary>
    /// The whole floor in one pink per frame: 25, 50, 75, full, 50, 25. The rise has a step at 75
    /// per cent and the fall has none, so it dims faster than it brightens.
    /// </summary>
    public static readonly List<LightEn[,]> Alpha1 = Frames(
        ["ppppppp", "ppppppp", "ppppppp", "ppppppp", "ppppppp", "ppppppp", "ppppppp"],
        ["qqqqqqq", "qqqqqqq", "qqqqqqq", "qqqqqqq", "qqqqqqq", "qqqqqqq", "qqqqqqq"],
        ["rrrrrrr", "rrrrrrr", "rrrrrrr", "rrrrrrr", "rrrrrrr", "rrrrrrr", "rrrrrrr"],
        ["PPPPPPP", "PPPPPPP", "PPPPPPP", "PPPPPPP", "PPPPPPP", "PPPPPPP", "PPPPPPP"],
        ["qqqqqqq", "qqqqqqq", "qqqqqqq", "qqqqqqq", "qqqqqqq", "qqqqqqq", "qqqqqqq"],
        ["ppppppp", "ppppppp", "ppppppp", "ppppppp", "ppppppp", "ppppppp", "ppppppp"]
    );

    /// <summary>
    /// A blue floor closes in on its centre: pink enters at the corners, becomes a ring round the
    /// blue, and the ring shrinks until one pink box is left in the last frame.
    /// </summary>
    public static readonly List<LightEn[,]> Anim5 = Frames(
        ["BBBBBBB", "BBBBBBB", "BBBBBBB", "BBBBBBB", "BBBBBBB", "BBBBBBB", "BBBBBBB"],
        ["PBBBBBP", "BBBBBBB", "BBBBBBB", "BBBBBBB", "BBBBBBB", "BBBBBBB", "PBBBBBP"],
        ["-PPPPP-", "PPBBBPP", "PBBBBBP", "PBBBBBP", "PBBBBBP", "PPBBBPP", "-PPPPP-"],
        ["-------", "--PPP--", "-PPBPP-", "-PBBBP-", "-PPBPP-", "--PPP--", "-------"],
        ["-------", "-------", "---P---", "--PPP--", "---P---", "-------", "-------"],
        ["-------", "-------", "-------", "---P---", "-------", "-------", "-------"]
    );

    /// <summary>
    /// A chequerboard whose two sets of boxes change colour in turn. The set with the top-left box
    /// runs white, pink, pink, blue, blue; the other runs dark, white, green, green, dark. After
    /// the first step only one set changes per frame.
    /// </summary>
    public static readonly List<LightEn[,]> Anim4 = Frames(
        ["W-W-W-W", "-W-W-W-", "W-W-W-W", "-W-W-W-", "W-W-W-W", "-W-W-W-", "W-W-W-W"],
        ["PWPWPWP", "WPWPWPW", "PWPWPWP", "WPWPWPW", "PWPWPWP", "WPWPWPW", "PWPWPWP"],
        ["PGPGPGP", "GPGPGPG", "PGPGPGP", "GPGPGPG", "PGPGPGP", "GPGPGPG", "PGPGPGP"],
        ["BGBGBGB", "GBGBGBG", "BGBGBGB", "GBGBGBG", "BGBGBGB", "GBGBGBG", "BGBGBGB"],
        ["B-B-B-B", "-B-B-B-", "B-B-B-B", "-B-B-B-", "B-B-B-B", "-B-B-B-", "B-B-B-B"]
    );

    /// <summary>
    /// A white square outline shrinks from seven boxes a side to five and three, a single green box
    /// stands for the centre, and the outline grows back in green through the same sizes. The
    /// centre is shown once, which makes seven frames and not eight.
    /// </summary>
    public static readonly List<LightEn[,]> Anim3 = Frames(
        ["WWWWWWW", "W-----W", "W-----W", "W-----W", "W-----W", "W-----W", "WWWWWWW"],
        ["-------", "-WWWWW-", "-W---W-", "-W---W-", "-W---W-", "-WWWWW-", "-------"],
        ["-------", "-------", "--WWW--", "--W-W--", "--WWW--", "-------", "-------"],
        ["-------", "-------", "-------", "---G---", "-------", "-------", "-------"],
        ["-------", "-------", "--GGG--", "--G-G--", "--GGG--", "-------", "-------"],
        ["-------", "-GGGGG-", "-G---G-", "-G---G-", "-G---G-", "-GGGGG-", "-------"],
        ["GGGGGGG", "G-----G", "G-----G", "G-----G", "G-----G", "G-----G", "GGGGGGG"]
    );

    /// <summary>A pink double diagonal sweeping from the top-left corner, a white one behind it.</summary>
    public static readonly List<LightEn[,]> Anim2 =
    [
        .. Enumerable
            .Range(0, 16)
            .Select(t =>
            {
                // Each step needs an array of its own, since the list keeps all sixteen; one array
                // reused would leave every entry showing the last step.
                var frame = new LightEn[FloorHeigth, FloorWidth];
                // Boxes with the same r + c lie on one diagonal, and t moves the pattern on by one
                // diagonal per frame. At t = 5 the sums 4 and 5 are pink, 3 is dark and 2 is
                // white. On a floor of seven by seven the largest sum is 12, so the white line
                // reaches the far corner at t = 15, the last step of the range.
                for (var r = 0; r < FloorHeigth; r++)
                for (var c = 0; c < FloorWidth; c++)
                    frame[r, c] =
                        r + c == t - 1 || r + c == t ? LightEn.Pink
                        : r + c == t - 3 ? LightEn.White
                        : LightEn.None;
                return frame;
            }),
    ];

    /// <summary>
    /// Several scenes run on from one another, so the order of the frames matters. A green-edged
    /// white square grows and hollows out, a pink cross spreads and gives way to blue, and white
    /// dots part towards the corners. Then a pink plus turns clockwise on blue: its seven frames
    /// cover a quarter turn, so the last equals the first. The closing frames knock out more and
    /// more boxes.
    /// </summary>
    public static readonly List<LightEn[,]> Anim1 = Frames(
        ["-------", "-------", "-------", "---W---", "-------", "-------", "-------"],
        ["-------", "-------", "--GGG--", "--GWG--", "--GGG--", "-------", "-------"],
        ["-------", "-GGGGG-", "-GWWWG-", "-GWWWG-", "-GWWWG-", "-GGGGG-", "-------"],
        ["GGGGGGG", "GWWWWWG", "GWWWWWG", "GWWWWWG", "GWWWWWG", "GWWWWWG", "GGGGGGG"],
        ["WWWWWWW", "WWWWWWW", "WWWWWWW", "WWW-WWW", "WWWWWWW", "WWWWWWW", "WWWWWWW"],
        ["WWWWWWW", "WWWWWWW", "WW---WW", "WW---WW", "WW---WW", "WWWWWWW", "WWWWWWW"],
        ["WWWWWWW", "W-----W", "W-----W", "W-----W", "W-----W", "W-----W", "WWWWWWW"],
        ["-------", "-------", "-------", "---P---", "-------", "-------", "-------"],
        ["-------", "-------", "--P-P--", "---P---", "--P-P--", "-------", "-------"],
        ["-------", "-P---P-", "--PWP--", "--WPW--", "--PWP--", "-P---P-", "-------"],
        ["P-----P", "-P-W-P-", "--PWP--", "-WWPWW-", "--PWP--", "-P-W-P-", "P-----P"],
        ["P--W--P", "-PWWWP-", "-WPWPW-", "WWWBWWW", "-WPWPW-", "-PWWWP-", "P--W--P"],
        ["PWWWWWP", "WPWWWPW", "WWBBBWW", "WWBBBWW", "WWBBBWW", "WPWWWPW", "PWWWWWP"],
        ["PWWWWWP", "WPBBBPW", "WBBBBBW", "WBBBBBW", "WBBBBBW", "WPBBBPW", "PWWWWWP"],
        ["PBBBBBP", "BBBBBBB", "BBBBBBB", "BBBBBBB", "BBBBBBB", "BBBBBBB", "PBBBBBP"],
        ["BBBBBBB", "BBBBBBB", "BBBBBBB", "BBBBBBB", "BBBBBBB", "BBBBBBB", "BBBBBBB"],
        ["BBBBBBB", "BBBBBBB", "BBBBBBB", "BBBWBBB", "BBBBBBB", "BBBBBBB", "BBBBBBB"],
        ["BBBBBBB", "BBBBBBB", "BBWBWBB", "BBBBBBB", "BBWBWBB", "BBBBBBB", "BBBBBBB"],
        ["BBBBBBB", "BWBBBWB", "BBBBBBB", "BBBBBBB", "BBBBBBB", "BWBBBWB", "BBBBBBB"],
        ["WBBBBBW", "BBBBBBB", "BBBBBBB", "BBBBBBB", "BBBBBBB", "BBBBBBB", "WBBBBBW"],
        ["BBBPBBB", "BBBPBBB", "BBBPBBB", "PPPPPPP", "BBBPBBB", "BBBPBBB", "BBBPBBB"],
        ["BBBBPBB", "BBBPBBB", "PBBPBBB", "BPPPPPB", "BBBPBBP", "BBBPBBB", "BBPBBBB"],
        ["BBBBBPB", "PBBBPBB", "BPBPBBB", "BBPPPBB", "BBBPBPB", "BBPBBBP", "BPBBBBB"],
        ["PBBBBBP", "BPBBBPB", "BBPBPBB", "BBBPBBB", "BBPBPBB", "BPBBBPB", "PBBBBBP"],
        ["BPBBBBB", "BBPBBBP", "BBBPBPB", "BBPPPBB", "BPBPBBB", "PBBBPBB", "BBBBBPB"],
        ["BBPBBBB", "BBBPBBB", "BBBPBBP", "BPPPPPB", "PBBPBBB", "BBBPBBB", "BBBBPBB"],
        ["BBBPBBB", "BBBPBBB", "BBBPBBB", "PPPPPPP", "BBBPBBB", "BBBPBBB", "BBBPBBB"],
        ["B-BP-BB", "BBBPBBB", "-BBPBBB", "PPPPPP-", "BBBP-BB", "B-BPBBB", "BBBPBBB"],
        ["B-BP-BB", "BBBPBB-", "-B-P-BB", "P-P-PP-", "-BBP-BB", "B-BPBBB", "BBBP-B-"],
        ["B--P-B-", "B---B--", "-B-P-BB", "P-P-P--", "-B-P--B", "B--PBB-", "-BBP-B-"],
        ["---P---", "----B--", "-B-----", "--P-P--", "------B", "B---B--", "--B--B-"]
    );

    /// <summary>
    /// Looks scattered but is fixed: four frames written by hand, with nothing drawn by chance, so
    /// each run shows the same boxes in the same order.
    /// </summary>
    public static readonly List<LightEn[,]> Rnd1 = Frames(
        ["-W-P-W-", "GPW-B-G", "-B---W-", "W-PGP--", "-GW--GB", "B---B-W", "G-BGWB-"],
        ["-W-PG-B", "P-W-B-G", "BGBG-W-", "W---B-W", "-G-W--G", "B-WPB--", "PB-G-BW"],
        ["P--PB--", "-GW---G", "B--P-B-", "-BW-W-W", "-G-G-G-", "B-GP-B-", "W-B-G-W"],
        ["P--P--W", "-G-B-BG", "B-B----", "P--BW-W", "-G--BG-", "-BGP--G", "W--WG-W"]
    );

    /// <summary>Every character that has a glyph; the space is one dark column.</summary>
    public static Dictionary<char, LightEn[,]> AllChars() =>
        new()
        {
            ['A'] = charA,
            ['B'] = charB,
            ['C'] = charC,
            ['D'] = charD,
            ['E'] = charE,
            ['F'] = charF,
            ['G'] = charG,
            ['H'] = charH,
            ['I'] = charI,
            ['J'] = charJ,
            ['K'] = charK,
            ['L'] = charL,
            ['M'] = charM,
            ['N'] = charN,
            ['O'] = charO,
            ['P'] = charP,
            ['Q'] = charQ,
            ['R'] = charR,
            ['S'] = charS,
            ['T'] = charT,
            ['U'] = charU,
            ['V'] = charV,
            ['W'] = charW,
            ['X'] = charX,
            ['Y'] = charY,
            ['Z'] = charZ,
            ['1'] = num1,
            ['2'] = num2,
            ['3'] = num3,
            ['4'] = num4,
            ['5'] = num5,
            ['6'] = num6,
            ['7'] = num7,
            ['8'] = num8,
            ['9'] = num9,
            ['0'] = num0,
            ['_'] = SignSpace,
            ['/'] = SignSlash,
            ['\\'] = SignBackSlash,
            ['#'] = SignHashtag,
            ['!'] = SignExclamation,
            [' '] = Space,
        };

    /// <summary>The animations of the show, in their order.</summary>
    public static List<NeonDfAnim> AllAnims() =>
        [
            new(Anim5, 20) { Name = "Anim5" },
            new(Anim4, 20) { Name = "Anim4" },
            new(Anim3, 20) { Name = "Anim3" },
            new(Anim2, 20) { Name = "Anim2" },
            new(Anim1, 20) { Name = "Anim1" },
            new(Rnd1, 20) { Name = "Random1" },
            new(Alpha1, 6) { Name = "Alpha1" },
            new(Alpha2P, 6) { Name = "Alpha2P" },
            new("Nightfray", 6),
            new("Dance Dance", 6) { Name = "Dance" },
            new("WOO HOO!", 6) { Name = "WooHoo" },
        ];

    /// <summary>
    /// Any character but "#" gives a dark box, so a mistyped sign in a glyph raises no error and
    /// just leaves a hole in the letter.
    /// </summary>
    private static LightEn[,] Glyph(string[] rows) => Grid(rows, ch => ch == '#' ? LightEn.White : LightEn.None);

    /// <summary>
    /// Looks each character up in Lights, where case matters: "P" is full pink and "p" a quarter of
    /// it. A letter missing from the table throws, and as this runs in the static initialisers, the
    /// whole class then fails to load.
    /// </summary>
    private static LightEn[,] Picture(string[] rows) => Grid(rows, ch => Lights[ch]);

    /// <summary>
    /// Each bracketed list of strings in a call is one frame, kept in the order written. The spread
    /// runs the query at once, so the grids are built here and not anew at each reading.
    /// </summary>
    private static List<LightEn[,]> Frames(params string[][] frames) => [.. frames.Select(Picture)];

    /// <summary>
    /// The light function is the one thing that differs between glyphs and pictures; the shape is
    /// worked out here for both.
    /// </summary>
    private static LightEn[,] Grid(string[] rows, Func<char, LightEn> light)
    {
        // The first row sets the width for the whole grid, and there must be at least one row. The
        // rows ["##", "#."] give an array of 2 by 2.
        var grid = new LightEn[rows.Length, rows[0].Length];
        // Runs over each row's own length: a row longer than the first would write outside the
        // array and throw, while a shorter one leaves its last cells at the default light.
        for (var r = 0; r < rows.Length; r++)
        for (var c = 0; c < rows[r].Length; c++)
            grid[r, c] = light(rows[r][c]);
        return grid;
    }
}
