using Nightfray.Game.Interface;

namespace Nightfray.Game.Workshop;

/// <summary>The board's panel of player-made levels, on the desktop layout.</summary>
public partial class BoardWorkshopMenu : MenuContext
{
    /// <summary>The three lists of player-made levels.</summary>
    public enum LevelsListType
    {
        TopLevels = 0,
        SubscribedLevels = 1,
        SuggestedLevels = 2,
    }

    /// <summary>The player-made level chosen in the panel, which the board's Play starts instead of a pin's.</summary>
    public WorkshopMainScreen.ButtonItem? currentItem;

    protected override void PreInit() => SetBundlPrefab("menu", "BoardWorkshopMenu");

    /// <summary>Drops the chosen player-made level, so that Play starts the pin's.</summary>
    public void DeselectItem() => currentItem = null;

    public void SetCurrentItem(WorkshopMainScreen.ButtonItem item)
    {
        DeselectItem();
        currentItem = item;
    }

    public void RefreshVoteState(WorkshopMainScreen.ButtonItem item) { }

    public void RefreshBoardWorkshop(WorkshopMainScreen.ButtonItem item) { }

    public void ChangeHeaderCollidersState(bool state) { }

    /// <summary>Shows the panel's play button while a character is being chosen.</summary>
    public void ShowPlayBtn() { }

    public void HidePlayBtn() { }

    /// <summary>Lets go of the listed levels and their previews.</summary>
    public void CleanBoardWorkshopMenu() { }
}
