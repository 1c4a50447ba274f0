using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>
/// The gas cylinder: the killer opens its valve, and once the fuse has run the first guest to pass within reach
/// sets it off. The killer himself never does.
/// </summary>
public sealed class UObjGasAi : UObjectBase
{
    private const int WEAPON_RADIUS = 40;
    private SpriteAnimator? _animation;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _animation = Active?.GetComponent<SpriteAnimator>();
        InitPasserByBlast(WEAPON_RADIUS, 30);
    }

    public override void Use()
    {
        base.Use();
        Hide(HighLight);
        Show(Active);
        _animation?.Play();
        ArmPasserByBlast(BlowUp);
    }
}
