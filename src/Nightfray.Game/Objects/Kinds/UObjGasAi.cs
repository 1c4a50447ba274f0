using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Player;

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
        Weapon = new Weapon(Weapon.WeaponTypeE.GasExplosion) { Radius = WEAPON_RADIUS };
        ActivationRadius = 30;
        SearchMask = 6656;
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        SetScoreOnKill(23, Lang.Transl("explosion"));
        GOManager.SetActive(Normal, true);
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        StatusBarText = "mar object";
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Active, true);
        _animation?.Play();
        var audio = AudioController.Instance;
        audio.PlayAudio(useActiveSound, AudioController.ChannelTypeE.Effects, loop: true);
        audio.SetSoundProps(useActiveSound, Clip!.Transform.Position, 100, 50, Clip);
        AddTimer(STANDART_DELAY, LaunchSearchVictimProcess, true);
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjExplosionTimerSign));
    }

    private void LaunchSearchVictimProcess() => WaitForPasserBy(Explosion);

    private void Explosion()
    {
        GOManager.SetActive(Used, true);
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Active, false);
        DeleteTimers();
        AudioController.Instance.StopAudio(useActiveSound);
        DamageController.Instance.PlayDamageInPosition(GetRaycastPosition(), Weapon, null);
        HideForcedUObjTypeAnimation();
        HideUObjTypeSign();
    }
}
