namespace Nightfray.Game.Cutscene;

/// <summary>How a screenplay names several elements in one field.</summary>
public static class CutsceneNames
{
    private static readonly char[] Separators = ['\n', ',', ' '];
    private static readonly char[] SeparatorsWithTab = ['\n', ',', ' ', '\t'];

    /// <summary>The names in order up to the first empty one, so that two separators in a row end the list.</summary>
    public static List<string> Split(string text, bool withTab = false) =>
        [.. text.Split(withTab ? SeparatorsWithTab : Separators).TakeWhile(n => n.Length > 0)];
}
