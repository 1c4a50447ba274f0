using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>A street hydrant with its cap loosened: the first passer-by takes the full jet, which then gushes on a while.</summary>
public sealed class UObjHydrantAi : UObjectBase
{
    private const int WEAPON_RADIUS = 20;
    private const int JetSteps = 500;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        InitPasserByBlast(WEAPON_RADIUS, 15);
    }

    public override void Use()
    {
        base.Use();
        ArmPasserByBlast(Explosion);
    }

    private void Explosion()
    {
        Show(Active);
        Hide(Normal);
        StopSound(useActiveSound);
        FireWeapon();
        EndForcedSign();
        DeleteTimers();
        AddTimer(JetSteps, Disarm, true);
    }

    private void Disarm()
    {
        DeleteTimers();
        Hide(Active);
        Show(Used);
    }
}
