/*
 * Converts between seconds and frames, reads hex text into bytes and unboxes values, all without
 * state.
 */
using System.Globalization;

namespace Nightfray.Game.Core;

/// <summary>Conversions at the game's fixed 60 frames a second, and unboxing helpers.</summary>
public static class Utils
{
    public const int Fps = 60;

    /// <summary>
    /// Rounds down to whole frames: 0.99 seconds is 59.4 frames and gives 59.
    /// </summary>
    public static int TimeToFfps(float time) => (int)MathF.Floor(time * Fps);

    public static float FfpsToTime(int frames) => frames / (float)Fps;

    public static byte[] StringToByteArray(string hex)
    {
        var bytes = new byte[hex.Length / 2 + hex.Length % 2];
        for (var i = 0; i < hex.Length; i += 2)
            bytes[i / 2] = byte.Parse(hex.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return bytes;
    }

    public static int ToInt(object obj) => (int)obj;

    public static double ToDouble(object obj) => (double)obj;

    public static bool ToBool(object obj) => (bool)obj;

    public static string ToString(object obj) => (string)obj;
}
