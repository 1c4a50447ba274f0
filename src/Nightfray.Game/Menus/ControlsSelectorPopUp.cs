using Nightfray.Game.Interface;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;

namespace Nightfray.Game.Menus;

/// <summary>
/// The tutorial's choice of touch scheme, virtual stick or direct touch; either then asks the cloud slot for a
/// saved game. The desktop layout has no scheme to choose: there it only asks the cloud slot.
/// </summary>
public partial class ControlsSelectorPopUp : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "ControlsSelectorPopUp");

    protected override void CreateButtons()
    {
        Add(0, "Virtual", SelectVirtualControls);
        Add(1, "Touch", SelectTouchControls);
        buttonsCreated = true;
        UpdateMenu(true);
    }

    private void Add(int index, string key, Action click) =>
        MenuBuild.AddIfPresent(_menuButtonsGO, _menuButtons, index, key, MenuStyle.Window, click);

    protected override void OnShow()
    {
        base.OnShow();
        if (TouchController.TouchMobileMode)
            return;
        GPG_CloudSaveSystem.Instance.LoadFromCloud();
        Hide();
    }

    public void SelectVirtualControls() => Choose(TouchController.TouchControllerType.Virtual);

    public void SelectTouchControls() => Choose(TouchController.TouchControllerType.Touch);

    private void Choose(TouchController.TouchControllerType type)
    {
        TouchControlsValue.ControlsValue = type.ToString();
        GPG_CloudSaveSystem.Instance.LoadFromCloud();
        Hide();
    }
}
