/*
 * Shows a single continue button and keeps its label swelling and shrinking until it is pressed.
 * AnimateLabel and ResetLabel each start one leg through Pulse and name the other as the
 * follow-up, so the loop runs until its tweens are killed. OnClickBack hides the menu, gives up
 * the keys, kills both tweens by id and then calls the screen's OnContinue.
 */
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>The results screen's continue, its label pulsing until it is pressed.</summary>
public partial class WinScreenMenu : MenuContext
{
    public const string LabelTweenId = "WinLabel";
    public const string ShadowTweenId = "WinShadowLabel";
    /// <summary>
    /// One leg takes 0.3 s, so a full swing from 1.1 to 0.9 and back takes 0.6 s.
    /// </summary>
    private const float HalfPulseSeconds = 0.3f;

    public readonly Vector3 max = new(1.1f, 1.1f, 1.1f);
    public readonly Vector3 min = new(0.9f, 0.9f, 0.9f);

    protected override void PreInit() => SetBundlPrefab("menu", "WinScreenMenu");

    private GameObject? Button0 => MenuBuild.Object(_menuButtonsGO, 0);

    protected override void OnShow()
    {
        base.OnShow();
        if (!buttonsCreated)
        {
            buttonsCreated = true;
            // The touch layout taps anywhere; a desktop presses the button beside the key hint.
            var label = TouchController.TouchMobileMode ? "tap to continue" : "Continue";
            _forvardButton = MenuBuild.Button(_menuButtonsGO, 0, label, MenuStyle.Results, OnClickBack);
            MenuText.ShowAdvanceGlyph(_forvardButton);
            _menuButtons.Add(_forvardButton);
            BindPresses();
        }
        AnimateLabel();
        UpdateMenu(false);
        MenuInputManager.Instance.menu = this;
        SelectFirstActive();
    }

    public void AnimateLabel() => Pulse(max, ResetLabel);

    public void ResetLabel() => Pulse(min, AnimateLabel);

    private void Pulse(Vector3 to, Action next)
    {
        var label = GOManager.GetChildByName(Button0, "Label");
        var shadow = GOManager.GetChildByName(Button0, "LabelShadow");
        label?.Transform.TweenScale(to, HalfPulseSeconds).SetEase(Ease.Linear).SetId(LabelTweenId);
        // The shadow's tween alone carries the loop: without a LabelShadow the label grows once
        // and stops, while without a Label the loop goes on.
        var tween = shadow?.Transform.TweenScale(to, HalfPulseSeconds).SetEase(Ease.Linear).SetId(ShadowTweenId);
        tween?.OnComplete(next);
    }

    public void OnClickBack()
    {
        Hide();
        MenuInputManager.Instance.menu = null;
        Gui.WinScrn?.StopAll();
        Tweens.KillById(ShadowTweenId);
        Tweens.KillById(LabelTweenId);
        // Comes last, so a menu that the handler sets is not cleared by the lines above.
        Gui.WinScrn?.OnContinue?.Invoke();
    }
}
