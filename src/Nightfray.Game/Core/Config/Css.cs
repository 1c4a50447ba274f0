/*
 * Pairs each item grade with a colour and a matching inline text code, beside loose colours for
 * level, gold and donation states. Both grade lookups read one private table, which ignores letter
 * case, and fall back to the poor style for a grade it lacks. Nothing here changes after the type
 * is initialised.
 */
namespace Nightfray.Game.Core.Config;

/// <summary>Style constants: colours of item grades and level states, and the matching inline text codes.</summary>
public static class Css
{
    public static readonly Colour ColorPoor = new(0.62f, 0.62f, 0.62f);
    public static readonly Colour ColorUncommon = new(0.12f, 0.85f, 0.27f);
    public static readonly Colour ColorRare = new(0.2f, 0.55f, 1f);
    public static readonly Colour ColorArtefact = new(0.69f, 0.33f, 0.98f);
    public static readonly Colour ColorLegend = new(1f, 0.55f, 0.1f);
    public static readonly Colour ColorLevelAvailable = new(1f, 0.93f, 0.72f);
    public static readonly Colour ColorLevelUnavailable = new(0.42f, 0.38f, 0.5f);
    public static readonly Colour ColorGold = new(1f, 0.82f, 0.25f);
    public static readonly Colour ColorNoGold = new(0.8f, 0.3f, 0.3f);
    public static readonly Colour ColorDonation = new(0.35f, 0.9f, 0.95f);
    public static readonly Colour ColorNoDonation = new(0.55f, 0.45f, 0.6f);
    public static readonly Colour ColorWhite = new(0.98f, 0.96f, 0.92f);

    /// <summary>
    /// The hex digits repeat the colour's channels times 255, rounded: 0.62 gives 158, which is 9E.
    /// Neither form is computed from the other, so change both together.
    /// </summary>
    public const string FontPoor = "^C9E9E9EFF";
    public const string FontUncommon = "^C1FD945FF";
    public const string FontRare = "^C338CFFFF";
    public const string FontArtefact = "^CB054FAFF";
    public const string FontLegend = "^CFF8C1AFF";
    public const string FontWhite = "^CFAF5EBFF";
    public const string FontGold = "^CFFD140FF";
    public const string FontGreen = "^C5CD65CFF";
    public const string FontGrey = "^C8C8494FF";

    /// <summary>
    /// Must stay below the colour fields: static initialisers run in textual order, so a table
    /// placed above them would store default colours.
    /// </summary>
    private static readonly Dictionary<string, (Colour Colour, string Font)> Grades = new(
        StringComparer.OrdinalIgnoreCase
    )
    {
        ["poor"] = (ColorPoor, FontPoor),
        ["uncommon"] = (ColorUncommon, FontUncommon),
        ["rare"] = (ColorRare, FontRare),
        ["artefact"] = (ColorArtefact, FontArtefact),
        ["legend"] = (ColorLegend, FontLegend),
    };

    /// <summary>
    /// "Rare" and "RARE" give the same colour; a null grade throws, because a dictionary accepts no
    /// null key.
    /// </summary>
    public static Colour GetColorByItemGrade(string grade) =>
        Grades.TryGetValue(grade, out var g) ? g.Colour : ColorPoor;

    public static string GetFontByItemGrade(string grade) => Grades.TryGetValue(grade, out var g) ? g.Font : FontPoor;

    /// <summary>
    /// Only zero counts as unavailable; a negative value gives the available colour too.
    /// </summary>
    public static Colour GetLevelColor(int value) => value != 0 ? ColorLevelAvailable : ColorLevelUnavailable;
}
