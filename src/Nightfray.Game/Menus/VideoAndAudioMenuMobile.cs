using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>Picture and sound options of the touch layout.</summary>
public partial class VideoAndAudioMenuMobile : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "VideoAndAudioMenuMobile");
}
