using Nightfray.Game.Interface;

namespace Nightfray.Game.LiveChat;

/// <summary>Sets up the link to a live chat.</summary>
public partial class TwitchConfigPopUp : MenuContext
{
    public TwitchConfigPopUp() => _screenZIndex = 50;

    protected override void PreInit() => SetBundlPrefab("menu", "TwitchConfigPopUp");
}
