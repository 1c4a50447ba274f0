using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Objects;

/// <summary>A gate or garage door that the killer opens once; it stays open and lets everyone through.</summary>
public class UObjDoorWithColiderAi : UObjectBase
{
    private SpriteAnimator? InProgressAnimation;
    private GameObject? _inProgress;
    private GameObject? collider;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        IsDoor = true;
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        SearchMask = 6656;
        _inProgress = GOManager.GetChildByName(clip, "InProgress");
        InProgressAnimation = AnimatorOf(_inProgress);
        collider = GOManager.GetChildByName(clip, "Collider");
        Hide(_inProgress);
        Show(Normal);
        SetUp();
    }

    /// <summary>What differs between the plain and the locked door.</summary>
    protected virtual void SetUp() => StatusBarText = "Open";

    /// <summary>The locked door is opened only by what crashes through it, silently.</summary>
    protected virtual bool Silent => false;

    public override void Use()
    {
        base.Use();
        Hide(HighLight, Normal);
        Show(Used);
        if (!_inProgress.Exists())
        {
            Hide(collider);
            // Paths through the doorway open with it.
            if (!Silent)
                TargetController.Instance.NeedRescanAstar();
            return;
        }
        if (!Silent)
            PlacedSound(AudioController.Instance.S_GARAGE_DOOR, AudioController.ChannelTypeE.Effects, 100, 50);
        Show(_inProgress);
        PlayThen(
            InProgressAnimation,
            null,
            () =>
            {
                Hide(collider, _inProgress);
                if (!Silent)
                    TargetController.Instance.NeedRescanAstar();
            }
        );
    }

    public override void Destruct()
    {
        if (collider.Exists())
            GOManager.Destroy(collider);
        collider = null;
        base.Destruct();
    }
}
