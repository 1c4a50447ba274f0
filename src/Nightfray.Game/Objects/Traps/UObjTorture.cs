using Nightfray.Game.Core;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>The Halloween torture rack: it takes the one guest strapped beside it and leaves him for the show.</summary>
public sealed class UObjTorture : UObjectBase
{
    public override void Init(GameObject clip)
    {
        base.Init(clip);
        Weapon = new Weapon(Weapon.WeaponTypeE.InflictDamage) { Radius = 8, SingleTarget = true };
        SetScoreOnKill(23, Lang.Transl("tortured"));
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        StatusBarText = "start torture";
    }

    public override void Use()
    {
        base.Use();
        GOManager.SetActive(HighLight, false);
        GOManager.SetActive(Active, true);
        MaskKiller();
        if (!IsAvailableVictim())
            return;
        if (!Weapon.OnKillList.Contains(SetSpecialDead))
            Weapon.OnKillList.Add(SetSpecialDead);
        InflictDamage();
    }

    public void InflictDamage()
    {
        FireWeapon();
        if (Weapon.LastVictim is { } victim && victim != NpcController.GetPlayer())
        {
            GOManager.SetActive(Used, true);
            GOManager.SetActive(Normal, false);
            GOManager.SetActive(Active, false);
            DeleteTimers();
            TargetController.Instance.NeedRescanAstar();
        }
        else
            Reset();
    }

    /// <summary>The victim stays on the rack, so he dies in his own way and is never moved.</summary>
    public void SetSpecialDead()
    {
        if (Weapon.LastVictim?.StatusData is not { } status)
            return;
        Log.Info("_weapon.LastVictim" + status.IsSpecialDead);
        status.IsSpecialDead = true;
    }
}
