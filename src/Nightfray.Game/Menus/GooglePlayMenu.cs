/*
 * Offers a page of three rows: the first signs in or out of PlatformServices.PlayGames, the second
 * opens the achievements, the third goes back. CreateButtons builds the rows through
 * AddDeselecting, and each show then brings the login label and the achievements row into line
 * with the service's IsSignedIn. LoginLogout sends a sign-out through the device's achievement
 * controller when there is one, and straight to the service otherwise. Both ways, and a successful
 * sign-in, end in AfterSignChange, which redraws the same two rows.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Platform;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>The touch layout's game-service page: sign in or out, and the service's own achievements view.</summary>
public partial class GooglePlayMenu : MenuContext
{
    private const int LoginIndex = 0;
    private const int AchievementsIndex = 1;
    private const int BackIndex = 2;

    protected override void PreInit() => SetBundlPrefab("menu", "GooglePlayMenu");

    private static IGameService Service => PlatformServices.PlayGames;

    protected override void CreateButtons()
    {
        InitMenuName(" Google \nPlay");
        AddDeselecting(LoginIndex, LoginLabel(), LoginLogout);
        // The method group binds to the service object that exists when the row is built, whereas
        // the login code reads Service anew at each press.
        AddDeselecting(AchievementsIndex, "Achievements", Service.ShowAchievements);
        _backButton = AddDeselecting(BackIndex, "back", OnClickBack);
        buttonsCreated = true;
    }

    // Each answer first takes the highlight off the rows.
    private GestureButton AddDeselecting(int index, string key, Action action) =>
        AddPressed(
            index,
            key,
            () =>
            {
                DeselectButtons();
                action();
            }
        );

    protected override void OnShow()
    {
        base.OnShow();
        EnsureButtons();
        // The label made in CreateButtons may be out of date by now, since the sign-in state can
        // change between two shows.
        ShowSignInState();
        MenuInputManager.Instance.menu = this;
        UpdateMenu(false);
        ShowAchievementsButton();
        DeselectButtons();
    }

    private static string LoginLabel() => Service.IsSignedIn ? "log out" : "log in";

    private void ShowSignInState()
    {
        // The bound check lets the refresh pass quietly when the row was not made.
        if (LoginIndex < _menuButtons.Count)
            _menuButtons[LoginIndex].SetLabel(MenuText.Upper(LoginLabel()));
    }

    private void ShowAchievementsButton()
    {
        if (AchievementsIndex < _menuButtons.Count)
            _menuButtons[AchievementsIndex].SetVisible(Service.IsSignedIn);
    }

    /// <summary>Signs out while signed in, else in; a failed sign-in leaves the page as it was.</summary>
    public void LoginLogout()
    {
        Log.Info("[Google] LoginLogout");
        Log.Info("[Google] Login : " + (Service.IsSignedIn ? "True" : "False"));
        var device = EnterPointMainMenu.DeviceAchievementController;
        if (Service.IsSignedIn)
        {
            // The controller gets the refresh as a callback, so the rows change when it reports
            // back; without a controller the refresh follows SignOut directly.
            device?.LogOut(AfterSignChange);
            if (device is null)
            {
                Service.SignOut();
                AfterSignChange();
            }
            return;
        }
        // The pattern matches only a controller that exists and is not initialised; null or a
        // ready one goes straight on to SignIn.
        if (device is { IsInit: false })
            device.Init(null);
        Service.SignIn(signedIn =>
        {
            if (signedIn)
                AfterSignChange();
        });
    }

    private void AfterSignChange()
    {
        ShowSignInState();
        ShowAchievementsButton();
    }

    public void OnClickBack()
    {
        // Without a title screen there is no menu to return to, so this page stays open.
        if (MenuBuild.Title is not { } title)
            return;
        title.googlePlayMenu.Hide();
        title.optionsMenuMobile.Show();
    }
}
