using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>A shotgun rigged on a post: one pull of the string and it fires across the yard.</summary>
public sealed class UObjShotgun : UObjInflictDamageInstantAi
{
    protected override string StatusText => "Fire gun";

    protected override void SetUp()
    {
        Weapon.Radius = 25;
        SetWeaponSound(nameof(Effects.AudioController.S_SHOTGUN));
        SetScoreOnKill(23, Lang.Transl("gun fire"));
    }
}
