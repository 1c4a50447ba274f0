using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// The watch-tower on the wharf: undermined, it topples onto everyone in reach and breaks the wharf, whose wreck
/// then blocks the way. A boat that rams the wharf brings it down too.
/// </summary>
public sealed class UObjTowerAi : UObjectBase
{
    private const int WEAPON_RADIUS = 40;
    private const int BrokenWreckSteps = 20;
    private const string BrokenWharf = "wharf_1-broken";
    private SpriteAnimator? _towerActiveComp;
    private SpriteRenderer? _instObjSprite;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _towerActiveComp = Active?.GetComponent<SpriteAnimator>();
        _instObjSprite = GOManager.GetChildByName(clip, "InstObj")?.GetComponent<SpriteRenderer>();
        Weapon = new Weapon(Weapon.WeaponTypeE.KillAndHideBody) { Radius = WEAPON_RADIUS, SingleTarget = false };
        SetScoreOnKill(23, Lang.Transl(""));
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        StatusBarText = "Undermine tower";
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Active, true);
        GOManager.SetActive(Normal, false);
        if (_towerActiveComp is not { } fall)
            return;
        fall.AnimationEventTriggered = (_, _, _) => InflictDamage();
        fall.AnimationCompleted = (_, _) => Fallen();
    }

    public void InflictDamage()
    {
        FireWeapon();
        BreakWharf();
    }

    private void Fallen()
    {
        GOManager.SetActive(Used, true);
        LockBlockedNodes();
        _towerActiveComp?.Stop();
        GOManager.SetActive(Active, false);
        TargetController.Instance.NeedRescanAstar();
    }

    /// <summary>Sent by name by the boat that rams the wharf.</summary>
    public void DestroyBridgeMessage()
    {
        FireWeapon();
        BreakWharf();
        AddTimer(BrokenWreckSteps, ActivateUsed, true);
    }

    // Only the wreck's boxes count here: the boat has already drawn the wreck in the water.
    public void ActivateUsed()
    {
        TargetController.Instance.NeedRescanAstar();
        GOManager.SetActive(Used, true);
        if (Used?.GetComponent<SpriteRenderer>() is { } wreck)
            wreck.Enabled = false;
        LockBlockedNodes();
    }

    private void BreakWharf()
    {
        _instObjSprite?.TrySetSprite(BrokenWharf);
    }
}
