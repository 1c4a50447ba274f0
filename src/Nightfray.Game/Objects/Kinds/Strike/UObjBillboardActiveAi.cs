using Nightfray.Game.Core;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>A billboard already coming loose when it appears: it falls on whoever, killer included, passes after its fuse.</summary>
public sealed class UObjBillboardActiveAi : UObjBillboardAi
{
    private const int WEAPON_RADIUS = 40;

    protected override void SetUp()
    {
        Strike = new Weapon(Weapon.WeaponTypeE.GasExplosion) { Radius = WEAPON_RADIUS };
        Strike.OnKillList.Add(() => Level.GameController.Instance.AddScoreTraps(23, Lang.Transl("explosion")));
        StartFuse();
        Deactivate();
    }

    protected override bool ArmedAtCreation => true;
}
