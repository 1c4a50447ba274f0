using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>Who made the game; the page is its template, the code adds the way back.</summary>
public partial class CreditsMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "CreditsMenu");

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

/// <summary>The pages under the desktop options with only a Back button.</summary>
internal static class OptionsPage
{
    public static void ShowWithBack(
        MenuContext page,
        ref bool created,
        List<GameObject> objects,
        List<GestureButton> buttons,
        ref GestureButton? back,
        Action onBack
    )
    {
        if (created)
            return;
        created = true;
        back = MenuBuild.Button(objects, 0, "Back", MenuStyle.Title, onBack);
        MenuText.ShowBackGlyph(back);
        buttons.Add(back);
        back.OnPress ??= page.DeselectButtons;
    }

    public static void Return(MenuContext page)
    {
        page.Hide();
        MenuBuild.Title?.optionsMenu.Show();
    }
}
