using System.Globalization;
using System.Text;

namespace Nightfray.Game.Core;

/// <summary>The translation entry point of every other part of the game.</summary>
public static class Lang
{
    public static string Transl(string key) => Localisator.TranslateString(key);

    /// <summary>A short duration text: "3 days", "2d 5h", "1h 30m", "4m 2s" or "7 sec".</summary>
    public static string TimeFormat(int days, int hours, int mins, int secs)
    {
        if (days > 2)
            return AddTitle(days, 'D');
        if (days > 0)
            return AddTitle(days, 'd') + " " + AddTitle(hours, 'h');
        if (hours > 0)
            return AddTitle(hours, 'h') + " " + AddTitle(mins, 'm');
        if (mins > 0)
            return AddTitle(mins, 'm') + " " + AddTitle(secs, 's');
        return AddTitle(secs, 'S');
    }

    public static string AddTitle(int value, char attribute)
    {
        var sb = new StringBuilder(value.ToString(CultureInfo.InvariantCulture));
        sb.Append(
            attribute switch
            {
                'D' => " days",
                'S' => " sec",
                'd' => "d",
                'h' => "h",
                'm' => "m",
                's' => "s",
                _ => "",
            }
        );
        return sb.ToString();
    }
}
