using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>Asks before the language changes.</summary>
public partial class ChangeLanguagePopUp : MenuContext
{
    public ChangeLanguagePopUp() => _screenZIndex = 80;

    protected override void PreInit() => SetBundlPrefab("menu", "ChangeLanguagePopUp");
}
