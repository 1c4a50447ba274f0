/*
 * Builds and measures display texts without keeping any state. Number formatting uses the
 * invariant culture, so its output does not vary with the machine's settings, while wording that
 * depends on the language comes from Lang.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Nightfray.Game.Core;

/// <summary>Counting, number and duration texts.</summary>
public static partial class TextUtils
{
    /// <summary>Occurrences of s2 in s1, overlapping ones included.</summary>
    public static int CountSubString(string s1, string s2)
    {
        // An empty text would match at every index, so it is refused before the search.
        ArgumentException.ThrowIfNullOrEmpty(s2);
        var count = 0;
        // The next search starts one character after the last match, not after its end, which is
        // what counts overlaps: "aa" occurs twice in "aaa".
        for (
            var i = s1.IndexOf(s2, StringComparison.Ordinal);
            i >= 0;
            i = s1.IndexOf(s2, i + 1, StringComparison.Ordinal)
        )
            count++;
        return count;
    }

    /// <summary>The number with a comma before every group of three characters from the right.</summary>
    public static string CurrencyFormat(long val)
    {
        var digits = val.ToString(CultureInfo.InvariantCulture);
        var sb = new StringBuilder();
        for (var i = 0; i < digits.Length; i++)
        {
            // A comma goes in where the characters left are a multiple of three: 1234567 has 6
            // left at index 1 and 3 left at index 4, giving "1,234,567".
            if (i > 0 && (digits.Length - i) % 3 == 0)
                sb.Append(',');
            sb.Append(digits[i]);
        }
        return sb.ToString();
    }

    public static string SecondsToTime(double seconds, bool showHours)
    {
        // Negative durations count as zero. For 3725 seconds, hours is 1, the remaining 125 give
        // mins 2, and secs is 5.
        seconds = Math.Max(0, seconds);
        var days = (int)Math.Floor(seconds / 86400);
        var hours = (int)Math.Floor(seconds / 3600);
        var mins = (int)Math.Floor((seconds - hours * 3600) / 60);
        var secs = (int)(seconds - hours * 3600 - mins * 60);
        return Lang.TimeFormat(days, hours, mins, secs);
    }

    /// <summary>"minutes:seconds" of a duration, each with two digits.</summary>
    public static string SecondsToTimeAutoHours(double seconds)
    {
        // Fractions are dropped and minutes run on past 59: 3725.8 gives "62:05".
        var total = (int)Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", total / 60, total % 60);
    }

    public static string Camel2Lower(string str)
    {
        // Each capitalised word or run of capitals gets an underscore before it: "MaxHealth"
        // becomes "_Max_Health", then "max_health" once the leading underscore is cut.
        var snake = CamelParts().Replace(str, m => "_" + m.Value).ToLowerInvariant();
        return snake.StartsWith('_') ? snake[1..] : snake;
    }

    public static int CountDays(float seconds) => (int)MathF.Floor(seconds / 86400f);

    public static string CountDaysTitle(int countDays) => Lang.Transl(countDays < 1 ? "day" : "days");

    public static string Clean2Plain(string str) => str;

    /// <summary>
    /// The lookahead makes a run of capitals give its last letter to the following word, so
    /// "HTTPServer" splits into "HTTP" and "Server". The (?x) option makes the spaces in the
    /// pattern insignificant.
    /// </summary>
    [GeneratedRegex("(?x)( [A-Z][a-z,0-9]+ | [A-Z]+(?![a-z]) )")]
    private static partial Regex CamelParts();
}
