namespace Nightfray.Game.Menus;

public sealed partial class GameOptionsController
{
    /// <summary>The languages the old language row steps through.</summary>
    public enum LanguageE
    {
        en = 0,
        ru = 1,
        de = 2,
        ro = 3,
    }
}
