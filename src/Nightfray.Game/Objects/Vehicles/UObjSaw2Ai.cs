/*
 * Sends a blade along its track once the spin-up animation has ended. Use plays that animation,
 * and its completion switches the sprites and calls Run. Run moves the blade and starts Slice,
 * which kills around it and books the score until the tween ends and deletes the timers.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Level;

namespace Nightfray.Game.Objects;

/// <summary>A saw blade on a track: it spins up, then shoots along the track through whoever stands on it.</summary>
public sealed class UObjSaw2Ai : UObjectBase
{
    private const float RunBy = 1000;
    private const float RunSeconds = 1;
    private const float KillReach = 15;
    private const float BladeDrop = 5;
    private const int TrapScore = 23;

    public SpriteAnimator? _animationActive;
    public GameObject? _sawGo;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _animationActive = Active?.GetComponent<SpriteAnimator>();
        _sawGo = GOManager.GetChildByName(clip, "Saw");
        SetScoreOnKill(TrapScore, Lang.Transl("person is sliced"));
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        StatusBarText = "activate";
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(Active, true);
        Log.Info("FLIP= " + IsFlipped);
        if (_animationActive is null)
            return;
        _animationActive.AnimationCompleted = (_, _) =>
        {
            _animationActive.AnimationCompleted = null;
            // The parked blade is part of the resting track; the running one leaves the track empty.
            GOManager.SetActive(Normal, false);
            GOManager.SetActive(Active, false);
            GOManager.SetActive(Used, true);
            Run();
        };
        _animationActive.Play();
    }

    private void Run()
    {
        if (!_sawGo.Exists())
            return;
        _sawGo.SetActive(true);
        // Checked at each step because the blade covers 1000 units in a single second; a longer
        // period would leave wider gaps between the circles tested.
        AddTimer(1, Slice, false);
        var offset = RunBy;
        if (IsFlipped)
        {
            var local = _sawGo.Transform.LocalPosition;
            // Mirrors the starting point as well as the direction: a blade at x 40 starts from -40
            // and runs to -1040. This must come before the tween, which counts its offset from the
            // current position.
            _sawGo.Transform.LocalPosition = local with { X = -local.X };
            offset = -RunBy;
        }
        _sawGo
            .Transform.TweenLocalPosition(new Vector3(offset, 0, 0), RunSeconds)
            .SetRelative()
            .SetEase(Ease.Linear)
            .OnComplete(DeleteTimers);
    }

    private void Slice()
    {
        if (!_sawGo.Exists())
            return;
        // The circle is centred 5 units below the blade. The killer is spared, and the dead are no
        // longer valid victims, so overlapping checks count nobody twice.
        var kills = KillInReach(_sawGo.Transform.Position - new Vector3(0, BladeDrop, 0), KillReach, true, true);
        // The score is booked once per victim: three killed in one check bring 3 * 23 = 69.
        for (var i = 0; i < kills; i++)
            GameController.Instance.AddScoreTraps(TrapScore, Lang.Transl("person is sliced"));
    }
}
