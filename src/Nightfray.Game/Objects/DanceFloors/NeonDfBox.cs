using System.Collections.Frozen;
using System.Text;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>The 49 lit boxes of the neon dance floor and the colours they can show; one floor per scene.</summary>
public static class NeonDfBox
{
    /// <summary>A box's light: the tens digit is the colour family, the units digit its shade.</summary>
    public enum LightEn
    {
        None = 0,
        White = 10,
        White25 = 11,
        White50 = 12,
        White75 = 13,
        Pink = 20,
        Pink25 = 21,
        Pink50 = 22,
        Pink75 = 23,
        Green = 30,
        Green25 = 31,
        Green50 = 32,
        Green75 = 33,
        Blue = 40,
        Blue25 = 41,
        Blue50 = 42,
        Blue75 = 43,
        Black = 50,
        Black25 = 51,
        Black50 = 52,
        Black75 = 53,
    }

    public const int FloorWidth = 7;
    public const int FloorHeigth = 7;
    public const int Shift = 10;

    // Black25 to Black75 have no colour: a box asked to show one keeps its own.
    private static readonly FrozenDictionary<LightEn, uint> Colours = new Dictionary<LightEn, uint>
    {
        [LightEn.None] = Rgba(41, 74, 107, 255),
        [LightEn.White] = Rgba(238, 244, 248, 255),
        [LightEn.White25] = Rgba(255, 255, 255, 64),
        [LightEn.White50] = Rgba(255, 255, 255, 128),
        [LightEn.White75] = Rgba(255, 255, 255, 192),
        [LightEn.Pink] = Rgba(218, 137, 248, 255),
        [LightEn.Pink25] = Rgba(201, 128, 216, 64),
        [LightEn.Pink50] = Rgba(201, 128, 216, 128),
        [LightEn.Pink75] = Rgba(201, 128, 216, 192),
        [LightEn.Green] = Rgba(104, 249, 205, 255),
        [LightEn.Green25] = Rgba(88, 250, 198, 64),
        [LightEn.Green50] = Rgba(88, 250, 198, 128),
        [LightEn.Green75] = Rgba(88, 250, 198, 192),
        [LightEn.Blue] = Rgba(8, 217, 242, 255),
        [LightEn.Blue25] = Rgba(30, 167, 244, 64),
        [LightEn.Blue50] = Rgba(30, 167, 244, 128),
        [LightEn.Blue75] = Rgba(30, 167, 244, 192),
        [LightEn.Black] = Rgba(15, 15, 30, 255),
    }.ToFrozenDictionary();

    public static readonly GameObject?[,] Floor = new GameObject?[FloorHeigth, FloorWidth];
    public static readonly SpriteRenderer?[,] FloorSp = new SpriteRenderer?[FloorHeigth, FloorWidth];
    private static GameObject? _dancefloor;

    /// <summary>The colour of a light as a 32-bit value, red in the lowest byte; none for a light without a colour.</summary>
    public static uint? ColourOf(LightEn light) => Colours.TryGetValue(light, out var c) ? c : null;

    public static void Init(GameObject df)
    {
        _dancefloor = df;
        for (var r = 0; r < FloorHeigth; r++)
        for (var c = 0; c < FloorWidth; c++)
        {
            Floor[r, c] = GOManager.GetChildByName(df, "Box" + r + "_" + c);
            FloorSp[r, c] = Floor[r, c]?.GetComponent<SpriteRenderer>();
        }
        Clear();
    }

    /// <summary>Lets go of the floor's boxes, so that a level left keeps none of its objects, and its scene, alive.</summary>
    public static void Release()
    {
        _dancefloor = null;
        Array.Clear(Floor);
        Array.Clear(FloorSp);
    }

    public static void SetBoxColor(int r, int c, LightEn light)
    {
        if (ColourOf(light) is { } colour)
            SpriteManager.SetColor(Floor[r, c], colour, false);
    }

    public static void SetAllBoxColor(LightEn light)
    {
        for (var r = 0; r < FloorHeigth; r++)
        for (var c = 0; c < FloorWidth; c++)
            SetBoxColor(r, c, light);
    }

    public static void Clear() => SetAllBoxColor(LightEn.None);

    public static void TurnOff() => SetAllBoxColor(LightEn.Black);

    public static void ShowPattern(LightEn[,] frame)
    {
        for (var r = 0; r < FloorHeigth; r++)
        for (var c = 0; c < FloorWidth; c++)
            SetBoxColor(r, c, frame[r, c]);
    }

    /// <summary>Turns every lit cell to another colour family, keeping its shade; dark cells stay dark.</summary>
    public static LightEn[,] SwitchColors(LightEn[,] frame, int shiftStep)
    {
        var rows = frame.GetLength(0);
        var cols = frame.GetLength(1);
        var result = new LightEn[rows, cols];
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < cols; c++)
        {
            var v = (int)frame[r, c];
            if (v == 0)
                continue;
            var b = v + Shift * shiftStep;
            while (b > 43)
                b -= 40;
            while (b < 10)
                b += 10;
            result[r, c] = (LightEn)b;
        }
        return result;
    }

    public static new string ToString()
    {
        var text = new StringBuilder("{ ");
        for (var r = 0; r < FloorHeigth; r++)
        {
            text.Append("( ");
            for (var c = 0; c < FloorWidth; c++)
                text.Append(Floor[r, c]?.Name).Append(' ');
            text.Append(" ) ");
        }
        return text.Append(" }").ToString();
    }

    private static uint Rgba(uint r, uint g, uint b, uint a) => r | (g << 8) | (b << 16) | (a << 24);
}
