using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Level;

public sealed partial class GameController
{
    private const int LogoFadeSteps = 10;
    private const float RedFlashInSeconds = 0.2f;
    private const float RedFlashOutSeconds = 1f;
    private const float MutedVolume = 0;
    private const float EffectsVolume = 1;
    private const float MusicVolume = 0.5f;

    /// <summary>The last frame on which the pause was seen open; the keys of the frame that closed it belong to it.</summary>
    private long _lastPausedFrame = long.MinValue;

    /// <summary>The level is running; while false or paused the dispatcher also runs its interface list.</summary>
    public bool LevelIsPlayable { get; set; }

    /// <summary>The pause screen is up.</summary>
    public bool Paused { get; set; }

    /// <summary>Every frame of a level: counts play time and opens the pause on the pause keys.</summary>
    public static void CheckPause()
    {
        var self = Instance;
        self.timeCounter += Time.DeltaTime;
        if (self.Paused)
            self._lastPausedFrame = Time.FrameCount;
        if (self.IgnorePauseCheck || self.Paused || !self._cantTriggerPause || (Gui.Shadow?.IsShow() ?? false))
        {
            self.IgnorePauseCheck = false;
            return;
        }
        if (!PauseRequested())
            return;
        if (Gui.GamePauseScrn is { } pause && pause.IsInit())
            pause.Show();
        else
            GOManager.SetActive(self.PauseWindow, true);
        self.Paused = true;
        self._lastPausedFrame = Time.FrameCount;
    }

    private static bool PauseRequested() =>
        KillerTouchGui.MenuPressed
        || Input.GetKeyDown(Key.Escape)
        || Input.GetPadButtonDown(Input.ActivePad, PadButton.Start)
        || Input.GetKeyDown(Key.Menu)
        || Input.GetKeyDown(Key.Home);

    /// <summary>Whether the pause was open on this frame or the one before: keys then still belong to its menu.</summary>
    private bool PauseJustClosed() => Paused || Time.FrameCount - _lastPausedFrame <= 1;

    public void Pause()
    {
        GOManager.SetActive(PauseWindow, true);
        Paused = true;
        TouchController.TouchEnabled = false;
    }

    public void Play()
    {
        GOManager.SetActive(PauseWindow, false);
        Paused = false;
        KillerTouchGui.MenuPressed = false;
        TouchController.TouchEnabled = true;
    }

    /// <summary>Silences effects and music, or brings them back at fixed levels.</summary>
    public static void SwitchMute()
    {
        var self = Instance;
        self.Muted = !self.Muted;
        var audio = AudioController.Instance;
        audio.SetAudioVolumeAll(AudioController.ChannelTypeE.Effects, self.Muted ? MutedVolume : EffectsVolume);
        audio.SetAudioVolumeAll(AudioController.ChannelTypeE.Music, self.Muted ? MutedVolume : MusicVolume);
    }

    /// <summary>Raises the logo curtain; it stays up until the scene that follows removes it.</summary>
    public static void FadeInLogo(Action? onFadeIn)
    {
        var fade = new Alpha(Instance.LogoBg);
        fade.SetAlpha(0);
        GOManager.SetActive(Instance.LogoBg, true);
        fade.OnFadeOut = () =>
        {
            onFadeIn?.Invoke();
            fade.Destruct();
        };
        fade.FadeOut(1, LogoFadeSteps, 0);
    }

    public static void FadeOutLogo(Action? onFadeOut)
    {
        var logo = Instance.LogoBg;
        var fade = new Alpha(logo);
        fade.SetAlpha(1);
        GOManager.SetActive(logo, true);
        fade.OnFadeOut = () =>
        {
            GOManager.SetActive(logo, false);
            onFadeOut?.Invoke();
            fade.Destruct();
        };
        fade.FadeOut(0, LogoFadeSteps, LogoFadeSteps);
    }

    public void ActivateRedFlash()
    {
        var flash = RedFlashSprite;
        if (!flash.Exists())
            return;
        Tweens.Kill(flash);
        flash.GameObject.SetActive(true);
        TweenColour(flash, new Colour(1, 0, 0, 1), RedFlashInSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(DeactivateRedFlash);
    }

    public void DeactivateRedFlash()
    {
        var flash = RedFlashSprite;
        if (!flash.Exists())
            return;
        Tweens.Kill(flash);
        TweenColour(flash, new Colour(1, 0, 0, 0), RedFlashOutSeconds)
            .SetEase(Ease.InOutBounce)
            .OnComplete(() => GOManager.SetActive(flash.GameObject, false));
    }

    private static Tween TweenColour(SpriteRenderer sprite, Colour end, float seconds) =>
        Tweens.To(() => sprite.Colour, c => sprite.Colour = c, end, seconds, sprite);

    public void ActivateScreenRainbow() => GOManager.SetActive(ScreenFlashSprite?.GameObject, true);

    public void SetNewsPaperTip(NewspaperMessage.NewsTipE tid) => NewsTipWindow.UpdatePaperToTip(tid);

    public void ShowNewsPaperTip()
    {
        if (!PlayerCanUse || !PlayerCanControll)
            return;
        if (TouchController.ControllType == TouchController.TouchControllerType.Touch)
            TouchKiller.Reset();
        NewsTipWindow.ShowMessage();
    }

    public void HideNewsPaperTip() => NewsTipWindow.HideMessage();

    public void ShowAutoSaveLogo(bool state) => GOManager.SetActive(autosaveLogo, state);
}
