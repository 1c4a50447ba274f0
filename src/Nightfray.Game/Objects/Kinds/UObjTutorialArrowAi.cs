using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// The tutorial's attack hint: while the killer stands by it, it tells him how to kill, in the words of his control
/// type, with the attack glyph drawn in the gap that the text leaves. It is a trigger, so it is never used.
/// </summary>
public sealed class UObjTutorialArrowAi : UObjectBase
{
    /// <summary>Seven blanks after "USE" leave room for the glyph.</summary>
    public const string KillHint = "USE       TO KILL WHILE NOONE IS WATCHING YOU";
    public const string SwipeHint = "swipe left/right to kill";

    private GameObject? infoSignSelect;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        infoSignSelect = GOManager.GetChildByName(clip, "InfoSign");
        var glyph = GOManager.GetChildByName(infoSignSelect, "UObjSign")?.GetComponent<SpriteAnimator>();
        var clipName = InputButtonSignController.Instance.GetAttackButtonSign().ToString();
        if (glyph?.GetClipByName(clipName) is not null)
            glyph.Play(clipName);
        GOManager.SetActive(infoSignSelect, false);
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        OnFoundPlayerList.Add(ShowArrow);
        OnNoPlayerList.Add(() =>
        {
            GOManager.SetActive(Active, false);
            GOManager.SetActive(infoSignSelect, false);
        });
        FillText();
        IsTrigger = true;
    }

    public void ShowArrow()
    {
        if (!GameController.Instance.PlayerCanControll || !infoSignSelect.Exists())
            return;
        FillText();
        GOManager.SetActive(Active, true);
        GOManager.SetActive(infoSignSelect, !TouchController.TouchMobileMode);
    }

    private void FillText()
    {
        var touch = TouchControlsValue.ControlsValue == nameof(TouchController.TouchControllerType.Touch);
        var isVirtual = TouchControlsValue.ControlsValue == nameof(TouchController.TouchControllerType.Virtual);
        GOManager.SetActive(GOManager.GetChildByName(Active, "TouchHelper"), touch);
        GOManager.SetActive(GOManager.GetChildByName(Active, "VirtualHelper"), !touch && isVirtual);
        var text = GOManager.GetChildByName(Active, "TextMesh");
        if (text is not null)
            new SheetText(text).SetText(Lang.Transl(touch ? SwipeHint : KillHint).ToUpperInvariant());
    }

    public override void Use() { }
}
