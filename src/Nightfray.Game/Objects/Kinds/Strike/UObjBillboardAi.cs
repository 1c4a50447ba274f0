using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// An advertising billboard that cycles its adverts; with its bolts loosened it comes down on the next passer-by,
/// the blow landing on the falling clip's event frame.
/// </summary>
public class UObjBillboardAi : UObjectBase
{
    private const int WEAPON_RADIUS = 40;
    private const int DELAY = 200;
    private const string Explode = "Explode";
    private SpriteAnimator? _advertisingAnim;
    private SpriteAnimator? _usedAnim;
    private int _currentClip;

    /// <summary>The weapon that comes down with the board.</summary>
    protected Weapon Strike = new(Weapon.WeaponTypeE.GasExplosion);

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _advertisingAnim = AnimatorOf(GOManager.GetChildByName(Normal, "Advertising"));
        _usedAnim = AnimatorOf(Used);
        ActivationRadius = 30;
        SearchMask = 6656;
        Show(Normal);
        Weapon = new Weapon(Weapon.WeaponTypeE.GasExplosion) { Radius = WEAPON_RADIUS };
        SetScoreOnKill(23, Lang.Transl("explosion"));
        Strike = Weapon;
        SetUp();
        if (_advertisingAnim is not null)
        {
            _currentClip = -1;
            PlayRandomClip();
        }
    }

    /// <summary>The usable billboard waits for the killer; the armed one starts its fuse at once.</summary>
    protected virtual void SetUp()
    {
        AddTimer(RefreshRateSearch, SearchPlayerInRange, false);
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        StatusBarText = "mar object";
    }

    /// <summary>Armed when it appears: the killer passing by sets it off too, and his use only spends it.</summary>
    protected virtual bool ArmedAtCreation => false;

    public override void Use()
    {
        base.Use();
        if (ArmedAtCreation)
            return;
        Hide(HighLight);
        StartFuse();
    }

    protected void StartFuse()
    {
        AddTimer(DELAY, LaunchSearchVictimProcess, true);
        ShowForcedUObjTypeAnimation(nameof(UObjTypeAnimationE.UObjExplosionTimerSign));
    }

    // Index 0 first, then any other advert than the one just shown; a board with a single advert replays it.
    private void PlayRandomClip()
    {
        var anim = _advertisingAnim!;
        var clips = anim.Library?.Clips ?? [];
        var usable = Enumerable.Range(0, clips.Count).Where(i => clips[i].Name != Explode).ToList();
        if (usable.Count == 0)
            return;
        int next;
        if (_currentClip < 0)
            next = usable[0];
        else if (usable.Count == 1)
            next = usable[0];
        else
            do next = usable[Rng.Range(0, usable.Count)];
            while (next == _currentClip);
        _currentClip = next;
        anim.Play(next);
        anim.AnimationCompleted = (_, _) => PlayRandomClip();
    }

    private void LaunchSearchVictimProcess()
    {
        DeleteTimers();
        if (!ArmedAtCreation)
            ObjectIdMask.Add(NpcController.GetPlayerId());
        OnLiveNearbyList.Add(Explosion);
        AddTimer(RefreshRateSearch, SearchAnyLiveInRange, false);
    }

    private void Explosion()
    {
        Show(Used);
        Hide(HighLight, Normal);
        DeleteTimers();
        EndForcedSign();
        if (_usedAnim is null)
        {
            DamageController.Instance.PlayDamageInPosition(GetRaycastPosition(), Strike, null);
            return;
        }
        _usedAnim.AnimationEventTriggered = (_, _, _) =>
            DamageController.Instance.PlayDamageInPosition(GetRaycastPosition(), Strike, null);
        _usedAnim.Play();
    }
}
