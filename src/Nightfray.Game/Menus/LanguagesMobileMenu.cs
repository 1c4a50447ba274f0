using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The choice of language, touch layout.</summary>
public partial class LanguagesMobileMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "LanguagesMobileMenu");
}
