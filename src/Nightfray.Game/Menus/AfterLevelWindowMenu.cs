using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>
/// The two buttons of a window after a player-made level: the back key runs the window's first action and the
/// forward key its second. The window sets both.
/// </summary>
public abstract class AfterLevelWindowMenu : MenuContext
{
    public Action? onClickButton0;
    public Action? onClickButton1;

    protected override void CreateButtons()
    {
        _backButton = MenuBuild.Button(_menuButtonsGO, 0, "", MenuStyle.Window, OnClickButton0);
        MenuText.ShowBackGlyph(_backButton);
        _menuButtons.Add(_backButton);
        _forvardButton = MenuBuild.Button(_menuButtonsGO, 1, "", MenuStyle.Window, OnClickButton1);
        MenuText.ShowAdvanceGlyph(_forvardButton);
        _menuButtons.Add(_forvardButton);
        buttonsCreated = true;
    }

    protected override void OnShow()
    {
        base.OnShow();
        EnsureButtons();
        MenuInputManager.Instance.menu = this;
    }

    protected override void OnHide() { }

    public void OnClickButton0()
    {
        Log.Info("OnClickButton0");
        onClickButton0?.Invoke();
    }

    public void OnClickButton1()
    {
        Log.Info("OnClickButton1");
        onClickButton1?.Invoke();
    }
}

/// <summary>After a player-made level: back to the main menu, or on to the next level.</summary>
public sealed class WinPlayNextWindowMenu : AfterLevelWindowMenu
{
    protected override void PreInit() => SetBundlPrefab("menu", "WinPlayNextWindowMenu");
}

/// <summary>After a player-made level: dislike or like it.</summary>
public sealed class WinRateWindowMenu : AfterLevelWindowMenu
{
    protected override void PreInit() => SetBundlPrefab("menu", "WinRateWindowMenu");
}
