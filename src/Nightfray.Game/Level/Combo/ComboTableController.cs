/*
 * Shows streak plates one at a time by queueing them on taskManager. Init looks up an animator for
 * each plate under the "ComboTable" object, and ShowComboTableAnimation picks one and queues its
 * showing followed by a gap. When the task runs, ShowComboAnimation activates the plate and plays
 * its clip, then fades it and deactivates it again.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Level;

/// <summary>The plates that a long knife streak raises; plates asked for together come one after another.</summary>
public partial class ComboTableController
{
    public enum ComboTableE
    {
        No = 0,
        Combo = 1,
        Danger = 2,
        Destructor = 3,
        FireShow = 4,
        SecretAgent = 5,
    }

    // Fixed steps between two plates, and the plate's stay and fade once its clip has played.
    private const int PlateGap = 10;
    private const int FadeDelay = 100;
    private const int FadeSteps = 10;

    private GameObject? _clip;
    private SpriteAnimator? _comboAnimation;
    private SpriteAnimator? _dangerAnimation;
    private SpriteAnimator? _destructorAnimation;
    private SpriteAnimator? _fireShowAnimation;
    private SpriteAnimator? _secretAgentAnimation;
    public readonly TaskExecutor taskManager = new();

    public void Init(GameObject? parent = null)
    {
        _clip = GameObject.Find("ComboTable") ?? FindInactive("ComboTable");
        _comboAnimation = Plate("Combo");
        _dangerAnimation = Plate("Danger");
        _destructorAnimation = Plate("Destructor");
        _fireShowAnimation = Plate("FireShow");
        _secretAgentAnimation = Plate("SecretAgent");
    }

    public void ShowComboTableAnimation(ComboTableE type)
    {
        var animator = type switch
        {
            ComboTableE.Combo => _comboAnimation,
            ComboTableE.Danger => _dangerAnimation,
            ComboTableE.Destructor => _destructorAnimation,
            ComboTableE.FireShow => _fireShowAnimation,
            ComboTableE.SecretAgent => _secretAgentAnimation,
            _ => null,
        };
        // A value outside Combo to SecretAgent queues nothing, not even the gap. A valid type
        // whose plate was not found still queues both tasks, and ShowComboAnimation then returns
        // without showing anything.
        if (type is < ComboTableE.Combo or > ComboTableE.SecretAgent)
            return;
        taskManager.AddInstantTask(new TaskAction(() => ShowComboAnimation(animator)));
        taskManager.Pause(PlateGap);
    }

    public void ShowComboAnimation(SpriteAnimator? animator)
    {
        if (!animator.Exists())
            return;
        var plate = animator.GameObject;
        var fade = new Alpha(plate);
        plate.SetActive(true);
        // The handler is assigned rather than added, so a plate asked for twice has one handler,
        // and it clears itself so that one completed clip starts one fade.
        animator.AnimationCompleted = (_, _) =>
        {
            animator.AnimationCompleted = null;
            // Set before FadeOut starts, so the plate is switched off and the fade released only
            // once the fade has ended.
            fade.OnFadeOut = () =>
            {
                plate.SetActive(false);
                fade.Destruct();
            };
            fade.FadeOut(0, FadeSteps, FadeDelay);
        };
        animator.Play(animator.DefaultClip ?? "");
    }

    public void Destruct() => GOManager.Destroy(_clip);

    private SpriteAnimator? Plate(string name) => GOManager.GetChildByName(_clip, name)?.GetComponent<SpriteAnimator>();

    /// <summary>The plate container may hang inactive under the HUD; look for it there too.</summary>
    private static GameObject? FindInactive(string name) =>
        GOManager.GetChildByName(GameController.Instance.GuiContainer, name);
}
