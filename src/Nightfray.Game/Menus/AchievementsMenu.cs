using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>The list of the game's achievements, drawn in its template, with the way back.</summary>
public partial class AchievementsMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "AchievementsMenu");

    protected override void OnShow()
    {
        base.OnShow();
        OptionsPage.ShowWithBack(this, ref buttonsCreated, _menuButtonsGO, _menuButtons, ref _backButton, OnClickBack);
        UpdateMenu(false);
        MenuInputManager.Instance.menu = this;
        SelectFirstActive();
    }

    public void OnClickBack() => OptionsPage.Return(this);
}
