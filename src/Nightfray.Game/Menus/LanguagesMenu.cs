using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The choice of language, desktop layout.</summary>
public partial class LanguagesMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "LanguagesMenu");

    /// <summary>Stores the language picked in the list; the language menus fill this in.</summary>
    public void SaveAction() { }

    /// <summary>Forgets the language picked in the list.</summary>
    public void ResetSaveAction() { }
}
