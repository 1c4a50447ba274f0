using Nightfray.Game.LiveChat;

namespace Nightfray.Game.Level;

public sealed partial class GameController
{
    /// <summary>The level's interface container; the vote panel is its child "TwitchInteractionPanel".</summary>
    public GameObject? GuiContainer { get; set; }

    /// <summary>The chat client of the running level.</summary>
    public TwitchIRC? twitchIRC;

    /// <summary>The campaign number of the running level (0 the tutorial).</summary>
    public int currentLevelNum;

    /// <summary>
    /// The level start's part for live chat, skipped in touch mode: connect the chat, start the vote rounds, and
    /// stop them again at once on a level that allows no votes.
    /// </summary>
    public void InitLiveChat()
    {
        twitchIRC = GameObject.Find("TwitchController")?.GetComponent<TwitchIRC>();
        twitchIRC?.Init();
        TwitchInteractionController.Instance.Init();
        if (!LevelManager.CompareToStatus(currentLevelNum, LevelManager.LevelStatusE.TwitchIntegration))
            TwitchInteractionController.Instance.Disable();
    }
}
