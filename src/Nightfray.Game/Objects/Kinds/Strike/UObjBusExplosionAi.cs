using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>The party bus's fuel tank: opened, it leaks until a guest wanders close, then the bus goes up.</summary>
public sealed class UObjBusExplosionAi : UObjectBase
{
    private const int WEAPON_RADIUS = 80;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        InitPasserByBlast(WEAPON_RADIUS, 80);
    }

    public override void Use()
    {
        base.Use();
        Hide(HighLight, Normal);
        // The open tank dribbles fuel until the blast.
        Show(Active);
        ArmPasserByBlast(BlowUp);
    }
}
