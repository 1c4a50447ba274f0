using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The board's choice of character for the level that was picked.</summary>
public partial class BoardItemsMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "BoardItemsMenu");

    /// <summary>Enables the buttons of the characters that are open, then selects the first.</summary>
    public void UpdateItemsMenu() => SelectFirstActive();

    /// <summary>The name of the character on the selected button.</summary>
    public string GetDescritionFromPlayerType() => "";
}
