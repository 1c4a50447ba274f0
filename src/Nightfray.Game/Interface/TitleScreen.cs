using Nightfray.Game.Core;
using Nightfray.Game.Menus;

namespace Nightfray.Game.Interface;

/// <summary>The main-menu screen; it owns the menus and popups reachable from the main menu.</summary>
public partial class TitleScreen : ScreenComponent
{
    /// <summary>Asks before a new game overwrites the player's progress.</summary>
    public RewriteSaveGamePopUp? rewriteSaveGamePopUp;

    public TitleScreen()
        : base("", 200) { }

    protected override void PreInit() => SetBundlPrefab("screen", "TitleScreen");

    /// <summary>Shows the desktop room behind the title, where the template has one.</summary>
    public void PlatformCorection() => GOManager.SetActive(GOManager.GetChildByName(_clip, "MenuRoom"), true);
}
