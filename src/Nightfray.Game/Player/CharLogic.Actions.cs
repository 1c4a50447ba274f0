/*
 * Attacks start a clip first and do their work later: OnEventFrame hangs the action on the clip's
 * event frame, and AttackAction then lets DamageController sweep for victims and reads the outcome
 * from the weapon. The current weapon is therefore shared state, which GirlAttackAction swaps for
 * the length of one hit. The dance counts its calls in _danceTimerCnt and lures one watcher when
 * enough have passed. Items, objects and bodies go through the inventory, UObjectsController and
 * NpcController. The chainsaw start holds _engineStarting until its clip completes or
 * WatchEngineStart sees him stopped.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Nightfray.Game.Progress;
using static Nightfray.Game.Npc.NpcBase;
using static Nightfray.Game.Npc.NpcStatusData;
using static Nightfray.Game.Npc.NpcStatusDataController;

namespace Nightfray.Game.Player;

// The killer's actions: attacks, the dance and its lure, items, objects, bodies and the woodman's massacre.
public partial class CharLogic
{
    private const int DanceLureFrames = 100;
    private const float DanceLureReach = 80;
    private const int KickSuspicion = 35;
    private const float HibernationReach = 50;
    private const float ScreamRadius = 100;
    private const float ScreamFade = 50;

    private static readonly AnimationTypeE[] AttackClips =
    [
        AnimationTypeE.Attack,
        AnimationTypeE.Attack2,
        AnimationTypeE.Attack3,
        AnimationTypeE.LowKick,
    ];

    /// <summary>The saw is starting: its smoke runs until the clip ends or is cut short.</summary>
    private bool _engineStarting;

    private bool AttackClipPlays()
    {
        var anim = Animator;
        if (!anim.Exists())
            return false;
        foreach (var clip in AttackClips)
            if (anim.IsPlayingClip(ClipName(clip)))
                return true;
        return false;
    }

    /// <summary>Runs the action at the clip's event frame, once.</summary>
    private void OnEventFrame(Action action)
    {
        var anim = Animator;
        if (!anim.Exists())
            return;
        // Assigning replaces an earlier hook, so one action waits at a time. Callers launch the
        // clip first and hook it after. If the event frame is not reached, the action does not
        // run.
        anim.AnimationEventTriggered = (a, _, _) =>
        {
            // Both hooks are cleared before the action runs, so a second event frame in the clip
            // does not repeat it, and a hook set by the action itself is kept.
            a.AnimationEventTriggered = null;
            a.AnimationCompleted = null;
            action();
        };
    }

    public void RegularAttackAction()
    {
        // CharController.Attack stays true while an attack clip plays, so without this check a
        // call made on that input would restart the running swing.
        if (AttackClipPlays())
            return;
        var killer = Npc!;
        var clip = AnimationTypeE.Attack;
        if (killer.StatusData?.PlayerType == PlayerTypeE.Woodman && Rng.Range(0, 2) > 0)
            clip = AnimationTypeE.Attack3;
        killer.LaunchAnimation(clip);
        OnEventFrame(AttackAction);
        killer.SetHighLight(false);
    }

    public void GirlAttackAction()
    {
        if (AttackClipPlays())
            return;
        var killer = Npc!;
        var victim = DamageController.Instance.AvailableVictim(killer.CurrWeapon, killer.GetReyCastPosition(), killer);
        // The victim is looked up before a clip starts, since the kick is only for someone who can
        // be stunned; otherwise this becomes the regular attack.
        if (victim is null || !CompareToStatus(victim, StatusE.CanBeStunned))
        {
            RegularAttackAction();
            return;
        }
        killer.LaunchAnimation(AnimationTypeE.LowKick);
        OnEventFrame(() =>
        {
            NpcController.ChangeSuspicionVal(victim, KickSuspicion);
            var own = killer.CurrWeapon;
            // AttackAction takes its weapon from CurrWeapon, so the stun weapon is put there for
            // one call and the hits are counted on it. The finally block gives the killer's own
            // weapon back even when the hit throws.
            killer.CurrWeapon = new Weapon(Weapon.WeaponTypeE.GirlStunAttack);
            try
            {
                AttackAction();
            }
            finally
            {
                killer.CurrWeapon = own;
            }
        });
        killer.SetHighLight(false);
    }

    public void AttackAction()
    {
        var killer = Npc;
        if (killer is null)
            return;
        var weapon = killer.CurrWeapon;
        var hitsBefore = weapon.VictimsCount;
        DamageController.Instance.PlayDamageInPosition(killer.GetReyCastPosition(), weapon, killer);
        var victim = weapon.LastVictim;
        if (victim is null)
            return;
        killer.AddLog(victim.GetNpcCompsData().Clip?.Name ?? "");
        var s = victim.StatusData;
        if (s is null)
            return;
        // Checked before the kill part: a hit on a cop makes the player the cop target, but
        // reports no kill and plays no scream.
        if (s.IsCop)
        {
            killer.AddLog("Change cop curr target to us");
            NpcController.ChangeCopCurrTarget(NpcController.GetPlayer());
            return;
        }
        // A special character who is alive, not stunned and no bodyguard turns aggressive; the
        // other special ones go on to the checks below.
        if (s.IsSpecial && !s.IsDead && !s.IsBodyguard && !s.IsStuned)
        {
            killer.AddLog("Launch kick reaction to all special");
            BehaviourController.LoadAndRunTree(victim.BaseAiComp, BehaviourController.TreeBehE.AggressiveWitness);
            victim.BaseAiComp?.BehaviourTree?.SetVariableValue("Target", new List<NpcBaseAi> { this });
            return;
        }
        if (weapon.WeaponType == Weapon.WeaponTypeE.HibernationAttack)
        {
            WakeNeighboursOfHibernation(killer);
            return;
        }
        // The sweep counts per candidate, so its effect is read from the running total: a weapon of the
        // damage kind killed every character it affected, any other kind only stunned or blinded them.
        var affected = weapon.VictimsCount - hitsBefore;
        // A count going from 4 to 6 gives 2 and goes on; 4 to 4 gives 0 and ends here without a
        // kill report or a scream.
        if (affected <= 0)
            return;
        if (weapon.DamageType == Weapon.DamageTypeE.Damage)
        {
            TriggerController.Instance.ProcessTriggerListener("kill", "", 1);
            AchievementController.Instance.ProcessAchievement(SteamStatsAndAchievements.EClientGameState.Kill);
        }
        var scream = victim.GetVictimScream();
        var audio = AudioController.Instance;
        audio.PlayAudio(scream, AudioController.ChannelTypeE.Effects);
        var at = killer.GetNpcCompsData().Clip?.Transform.Position ?? Vector3.Zero;
        audio.SetSoundProps(scream, at, ScreamRadius, ScreamFade);
    }

    private void WakeNeighboursOfHibernation(NpcBase killer)
    {
        var here = killer.GetNpcCompsData().Clip?.Transform.Position ?? Vector3.Zero;
        foreach (var npc in NpcController.GetNpcList())
        {
            // Only characters free to react get past this: the player, the dead, the stunned, the
            // already alerted and those carrying someone are among the skipped.
            if (
                npc.StatusData is not { } s
                || s.IsArrested
                || s.IsDrunkSleep
                || s.IsStuned
                || s.IsCallingCops
                || s.IsPlayer
                || s.IsAlerted
                || s.IsStatic
                || s.IsDead
                || s.IsSpecial
                || s.CarryingNpc is not null
            )
                continue;
            var clip = npc.GetNpcCompsData().Clip;
            if (clip.Exists() && Vector3.Distance(clip.Transform.Position, here) <= HibernationReach)
                npc.BaseAiComp?.ReactionOnKiller(killer);
        }
    }

    public void ProcessDance()
    {
        var killer = Npc!;
        killer.LaunchAnimation(AnimationTypeE.Dance);
        killer.SetHighLight(false);
        _danceTimerCnt++;
        // Calls that bring the count to 99 or less only play the dance; from 100 on it looks for a
        // watcher. If none is found the count is not reset, so the search runs again at the next
        // call.
        if (_danceTimerCnt < DanceLureFrames)
            return;
        var from = killer.GetReyCastPosition().Xy();
        NpcBase? watcher = null;
        var best = float.PositiveInfinity;
        var near = NpcController.GetNearbyNpcList(
            killer,
            DanceLureReach,
            StatusE.CanBeSummonedByDance,
            true,
            true,
            Weapon.CharactersMask
        );
        foreach (var npc in near)
        {
            var anim = npc.GetNpcCompsData().AnimatorComp;
            // Only someone standing or talking can be lured, so a walker is passed over even when
            // nearest.
            if (!anim.Exists() || anim.CurrentClip?.Name is not ("Stand" or "Talk"))
                continue;
            var d = Vector2.Distance(from, npc.GetReyCastPosition().Xy());
            if (d < best)
            {
                best = d;
                watcher = npc;
            }
        }
        if (watcher is null)
            return;
        // Counting from 0 again, the next lure needs another 100 calls.
        _danceTimerCnt = 0;
        BehaviourController.LoadAndRunTree(watcher.BaseAiComp, BehaviourController.TreeBehE.DanceWatcherBeh);
        NpcParamsData.IncreaseDanceWatchCnt(watcher);
        watcher.StatusData!.CanReactToDance = false;
        watcher.BaseAiComp?.BehaviourTree?.SetVariableValue("SpotCnt", watcher.ParamsData.DanceWatchCount);
    }

    public void UseInventoryItem()
    {
        var killer = Npc!;
        var inventory = killer.GetInventory();
        if (
            inventory is not null
            && (
                inventory.AvailableItem(ItemTemplate.ItemTidE.Baton)
                || inventory.AvailableItem(ItemTemplate.ItemTidE.Sword)
            )
        )
        {
            // CharController.UseItem stays true during the BatonAttack clip, so a running swing
            // must not be launched again. The item itself is used at the event frame.
            if (Animator is { } anim && anim.Exists() && !anim.IsPlayingClip(ClipName(AnimationTypeE.BatonAttack)))
            {
                killer.LaunchAnimation(AnimationTypeE.BatonAttack);
                OnEventFrame(inventory.UseWeaponItem);
            }
            killer.SetHighLight(false);
        }
        else
        {
            // Without a baton or sword there is no clip to wait for, so the item is used at once;
            // with a null inventory nothing is used, but the flags are still cleared.
            inventory?.UseWeaponItem();
            inventory?.UseUserItem();
            _useItem = false;
        }
        TouchKiller.Set(useItem: false);
    }

    public bool UseInRange()
    {
        // Both touch flags go off before the status check, so a press is used up even when he may
        // not use objects.
        KillerTouchGui.UsePressed = false;
        TouchKiller.Set(use: false);
        if (!CompareToStatus(Npc, StatusE.CanUseUObject))
            return false;
        if (UObjectsController.Instance.UseAllInRange())
            return true;
        UObjectsController.Instance.ShowHideBodyTraps(false);
        return false;
    }

    public void PickBodyInRange()
    {
        var killer = Npc;
        if (!CompareToStatus(killer, StatusE.CanUseUObject))
            return;
        TouchKiller.Set(pickUp: false);
        var body = NpcController.GetBodytoPick();
        if (body is not null)
        {
            // Once a body is found the method ends here, picked up or not, so the same press does
            // not also hide or drop one.
            if (CompareToStatus(killer, StatusE.PlayerCanPickBody))
                PickBodyActByPlayer(body);
            return;
        }
        if (UseKillAndHideBodyInRange())
            return;
        // The last choice: with no body to pick and no object used, he lays down the one he
        // carries.
        LieDownBodyAndRestoreSpeed(killer!.StatusData?.CarriedBody, null);
        UObjectsController.Instance.ShowHideBodyTraps(false);
    }

    public bool UseKillAndHideBodyInRange()
    {
        if (!CompareToStatus(Npc, StatusE.CanUseUObject))
            return false;
        if (UObjectsController.Instance.UseAllKillAndHideBodyInRange() > 0)
            return true;
        UObjectsController.Instance.ShowHideBodyTraps(false);
        return false;
    }

    /// <summary>The woodman starts his chainsaw: control comes back when the engine runs.</summary>
    public void EnableMassacreMode()
    {
        var killer = Npc;
        if (killer?.StatusData?.PlayerType != PlayerTypeE.Woodman)
            return;
        Log.Info("EnableMassacreMode");
        TouchController.TouchEnabled = false;
        GameController.Instance.PlayerCanControll = false;
        killer.LaunchAnimation(AnimationTypeE.StartEngine);
        killer.StartSawSmokeEmmiter(true);
        killer.StartSawFlaresEmmiter(false);
        _engineStarting = true;
        var anim = Animator;
        if (!anim.Exists())
            return;
        // The effects come only with a completed clip, so a start that is cut short gives no
        // massacre mode.
        anim.AnimationCompleted = (a, _) =>
        {
            StatusEffectController.AddUnique(killer, StatusEffectData.EffectTidE.MassacreMode);
            StatusEffectController.AddUnique(killer, StatusEffectData.EffectTidE.SawTouch);
            a.AnimationCompleted = null;
            a.AnimationEventTriggered = null;
            StopEngineSmoke();
            GameController.Instance.PlayerCanControll = true;
            TouchController.TouchEnabled = true;
        };
    }

    /// <summary>
    /// A stun, an arrest or a death during the start drops the completion callback with the rest of his chains,
    /// so the smoke is stopped here instead.
    /// </summary>
    private void WatchEngineStart()
    {
        // The flag makes this do nothing outside a start, so it leaves other saw smoke alone.
        if (!_engineStarting || Npc?.StatusData is not { } s)
            return;
        if (s.IsStuned || s.IsArrested || s.IsDead)
            StopEngineSmoke();
    }

    private void StopEngineSmoke()
    {
        _engineStarting = false;
        Npc?.StartSawSmokeEmmiter(false);
    }
}
