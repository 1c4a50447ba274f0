using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// A newspaper lying about: the killer reads one of the game's tips, and the page closes once he has stepped away
/// and pressed something, in whatever way his controls press.
/// </summary>
public sealed class UObjNewsPaperAi : UObjectBase
{
    private bool _isShowed;
    private NewspaperMessage.NewsTipE _currtip;

    public bool IsShowed => _isShowed;

    public NewspaperMessage.NewsTipE Tip => _currtip;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        GOManager.SetActive(Normal, true);
        GOManager.SetActive(HighLight, false);
        SetInfinityAmmount();
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        OnNoPlayerList.Add(CloseCheck);
        StatusBarText = "READ PAPER";
        _currtip = GetTipByLevel();
    }

    /// <summary>A tip with a headline, drawn uniformly; the level plays no part.</summary>
    public static NewspaperMessage.NewsTipE GetTipByLevel() =>
        (NewspaperMessage.NewsTipE)Rng.Range(0, (int)NewspaperMessage.NewsTipE.news_no);

    public override void Use()
    {
        base.Use();
        _isShowed = true;
        KillerTouchGui.UsePressed = false;
        TouchKiller.Reset();
        var game = GameController.Instance;
        game.SetNewsPaperTip(_currtip);
        game.ShowNewsPaperTip();
    }

    private void CloseCheck()
    {
        if (!_isShowed || !ClosePressed())
            return;
        GameController.Instance.HideNewsPaperTip();
        _isShowed = false;
        GOManager.SetActive(Normal, true);
        GOManager.SetActive(HighLight, false);
        Reset();
    }

    // A virtual pad is worked by touch, so a new touch closes the page there as well as on a touch layout.
    private static bool ClosePressed()
    {
        if (Input.GetMouseButtonDown(0))
            return true;
        return TouchController.ControllType switch
        {
            TouchController.TouchControllerType.Touch or TouchController.TouchControllerType.Virtual => Input.TouchCount
                > 0
                && Input.GetTouch(0).Phase == TouchPhase.Began,
            TouchController.TouchControllerType.Physical => CharController.Attack
                || CharController.Walk
                || CharController.Dance
                || CharController.PickBody
                || CharController.Sprint
                || CharController.Use
                || CharController.UseItem,
            _ => false,
        };
    }
}
