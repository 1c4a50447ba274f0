using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The choice of language, touch layout.</summary>
public partial class LanguagesMobileMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "LanguagesMobileMenu");

    /// <summary>Stores the language picked in the list; the language menus fill this in.</summary>
    public void SaveAction() { }

    /// <summary>Forgets the language picked in the list.</summary>
    public void ResetSaveAction() { }
}
