using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>Picture and sound options of the desktop layout.</summary>
public partial class VideoAndAudioMenu : MenuContext
{
    protected override void PreInit() => SetBundlPrefab("menu", "VideoAndAudioMenu");
}
