using Nightfray.Game.Core;

namespace Nightfray.Game.LiveChat;

/// <summary>
/// The in-level panel of the chat vote: which moment of the vote it is (a logo and an info line), the three
/// candidates with their percentages, the winner's highlight and a bar that empties over the vote and the pause.
/// The vote rounds drive it; it does no work of its own per frame.
/// </summary>
public sealed class TwitchInteractionPanel : Component
{
    public const string TWITCH_INFO_VOTE = "NEW EVENT, VOTE NOW!";
    public const string TWITCH_INFO_ACTIVATED = "EVENT ACTIVATED";
    public const string TWITCH_INFO_DISCONECTED = "DISCONECTED";
    public const string TWITCH_INFO_DISABLED = "DISABLED ON THIS LEVEL";

    public GameObject? Clip;
    public GameObject? TwitchVoteLogo;
    public GameObject? TwitchPlayLogo;
    public GameObject? TwitchDisconectLogo;
    public bool IsInit;
    public bool IsEnable;

    public void Init()
    {
        if (IsInit)
            return;
        Clip = GameObject;
        TwitchVoteLogo = GOManager.GetChildByName(Clip, "TwitchVoteLogo");
        TwitchPlayLogo = GOManager.GetChildByName(Clip, "TwitchPlayLogo");
        TwitchDisconectLogo = GOManager.GetChildByName(Clip, "TwitchDisconectLogo");
        ShowVoteActionLogo();
        IsInit = true;
        IsEnable = true;
    }

    public void SetActionTitle(int index, string text, string altCommand) { }

    public void UpdateProgress(int index, int value, int totalVotes) { }

    public void AnimateProgressBar(int frames) { }

    public void RestoreProgressBar() { }

    public void UpdateTwitchInfo(string message) { }

    public void ShowVoteActionLogo() => ShowLogo(TwitchVoteLogo);

    public void ShowPlayActionLogo() => ShowLogo(TwitchPlayLogo);

    public void ShowTwitchDisconected() => ShowLogo(TwitchDisconectLogo);

    public void DisableActiveBg() { }

    public void ChangeTwitchActionTo(int index) => Log.Info("ChangeTwitchActionTo=" + index);

    public void SetDisconectedState()
    {
        ShowTwitchDisconected();
        UpdateTwitchInfo(TWITCH_INFO_DISCONECTED);
    }

    public void SetDisabledState()
    {
        if (!IsInit)
            return;
        ShowTwitchDisconected();
        UpdateTwitchInfo(TWITCH_INFO_DISABLED);
    }

    public void Destroy()
    {
        if (!IsInit)
            return;
        GOManager.Destroy(Clip);
        IsInit = false;
        IsEnable = false;
    }

    private void ShowLogo(GameObject? logo)
    {
        GOManager.SetActive(TwitchVoteLogo, logo == TwitchVoteLogo);
        GOManager.SetActive(TwitchPlayLogo, logo == TwitchPlayLogo);
        GOManager.SetActive(TwitchDisconectLogo, logo == TwitchDisconectLogo);
    }
}
