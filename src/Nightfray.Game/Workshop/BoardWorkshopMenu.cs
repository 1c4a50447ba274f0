using Nightfray.Game.Interface;

namespace Nightfray.Game.Workshop;

/// <summary>The board's panel of player-made levels, on the desktop layout.</summary>
public partial class BoardWorkshopMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "BoardWorkshopMenu");

    /// <summary>Shows the panel's play button while a character is being chosen.</summary>
    public void ShowPlayBtn() { }

    public void HidePlayBtn() { }

    /// <summary>Lets go of the listed levels and their previews.</summary>
    public void CleanBoardWorkshopMenu() { }
}
