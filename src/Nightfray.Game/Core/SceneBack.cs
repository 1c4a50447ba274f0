using Nightfray.Engine.Input;

namespace Nightfray.Game.Core;

/// <summary>Leaves a scene without menus of its own for the title menu, on Escape or a pad's back button.</summary>
public sealed class SceneBack : Component
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetPadButtonDown(Input.ActivePad, PadButton.Back))
            return;
        AppLoaderMainMenu.appLoaderAction = AppLoaderMainMenu.AppLoaderAction.OpenTitleMenu;
        SceneManager.LoadScene(GameLaunch.MenuScene);
    }
}
