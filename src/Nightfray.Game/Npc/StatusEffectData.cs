/*
 * Turns an effect id into timings and an action, then counts fixed steps to decide when that
 * action runs. The constructor calls ConstructEffectByTid to pick delay, duration, flags and
 * action; StatusEffectController.ProcessNpcEffect then calls ProcessEffect in each pass and
 * removes the record once IsPlayed is set and Continuous is not. Ending an effect is split between
 * the two classes: actions here set flags on the character's status, and
 * StatusEffectController.AffectStatuses clears several of them on removal. MassacreMode, Stun and
 * Exhausted end on a condition of their own and call RemoveByTid from inside their action.
 */
using Nightfray.Game.Level;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using static Nightfray.Game.Npc.NpcStatusDataController;
using Ach = Nightfray.Game.Progress.SteamStatsAndAchievements.EClientGameState;

namespace Nightfray.Game.Npc;

/// <summary>
/// One timed or standing effect on a character. It waits its delay before each acting step, runs its action,
/// and is played once its duration of acting steps is over; a continuous effect stays until it is removed.
/// </summary>
public sealed class StatusEffectData
{
    /// <summary>
    /// The ids work as keys: a character's list is searched by them, and ConstructEffectByTid and
    /// AffectStatuses switch on them. An id without a case in ConstructEffectByTid gets no action,
    /// delay or duration, so its record is played after one step.
    /// </summary>
    public enum EffectTidE
    {
        No = 0,
        SneakersSpeed = 1,
        AvoidArrest = 2,
        Overweighten = 3,
        MaxSuspicious = 4,
        MeleeWeaponsImmune = 5,
        Blind = 6,
        ContantSpeedUp = 7,
        NinjaDecreaseSpotKillerBodyRadius = 8,
        ContantSpeedDown = 9,
        CopPlayerHandCuffs = 10,
        SprintRun = 11,
        SprintRecover = 12,
        SprintSlowRecover = 13,
        Drown = 14,
        WallInvisibilityDELETEME = 15,
        FireImmune = 16,
        AcidTrapSmokeImmune = 17,
        Invisible = 18,
        Poisoned = 19,
        PoisionKill = 20,
        WakeUpUndead = 21,
        Exhausted = 22,
        MassacreMode = 23,
        SawTouch = 24,
        Alerted = 25,
        Stun = 26,
    }

    /// <summary>
    /// StatusEffectController.ChooseTargets turns Player, All and AllExceptPlayer into characters;
    /// No and Self give an empty list there.
    /// </summary>
    public enum EffectTargetE
    {
        No = 0,
        Player = 1,
        All = 2,
        AllExceptPlayer = 3,
        Self = 4,
    }

    /// <summary>
    /// Leads to removal only while Continuous is false. A continuous effect with no duration has
    /// this set from its first acting step and still stays in the list.
    /// </summary>
    public bool IsPlayed;
    public bool Continuous;
    /// <summary>
    /// Limits the action to the first acting step while the steps go on being counted.
    /// </summary>
    public bool OneTimeEffect;
    private readonly NpcBase? _npc;
    /// <summary>
    /// Counted in acting steps, not fixed steps: a delay of 3 with a duration of 2 takes 8 fixed
    /// steps. Zero works like 1, because the count is raised before it is compared.
    /// </summary>
    private int _duration;
    private int _durationCount;
    private int _delay;
    private int _delayCount;
    private int _effectPlayCnt;
    private readonly EffectTidE _effectTid;
    private Action? _onPlay;

    public StatusEffectData(NpcBase? npc, EffectTidE tid)
    {
        _npc = npc;
        _effectTid = tid;
        ConstructEffectByTid();
    }

    public EffectTidE Tid => _effectTid;

    public NpcBase? Npc => _npc;

    public int PlayCount => _effectPlayCnt;

    public int Delay => _delay;

    /// <summary>
    /// Prolongs a running effect: an Invisible record at 40 of its 45 steps gets a full 45 more.
    /// IsPlayed is not cleared, so the call has to come before the duration is over.
    /// </summary>
    public void RefreshDuration() => _durationCount = 0;

    /// <summary>Starts the record over, as when it was new.</summary>
    public void ResetCounts()
    {
        // Only the progress goes back; delay, duration and action stay, so a reused Poisoned
        // record waits as long as it did before.
        _durationCount = 0;
        _delayCount = 0;
        _effectPlayCnt = 0;
        IsPlayed = false;
    }

    /// <summary>
    /// Runs the action at once, past the delay, without raising PlayCount or the duration count.
    /// </summary>
    public void PlayEffect() => _onPlay?.Invoke();

    /// <summary>One fixed step: wait out the delay, act, count the duration.</summary>
    public void ProcessEffect()
    {
        // With a delay of 3, calls 1 to 3 only count and call 4 acts; the reset below then makes
        // call 8 the next acting one.
        if (_delayCount < _delay)
        {
            _delayCount++;
            return;
        }
        _delayCount = 0;
        if (!OneTimeEffect || _effectPlayCnt == 0)
        {
            _effectPlayCnt++;
            _onPlay?.Invoke();
        }
        _durationCount++;
        if (_durationCount >= _duration)
            IsPlayed = true;
    }

    public void ConstructEffectByTid()
    {
        var npc = _npc;
        // Without a status there is nothing to act on; the record keeps a null action and still
        // counts itself out.
        if (npc?.StatusData is null || _effectTid == EffectTidE.No)
            return;
        // The lambdas below capture these two objects, so a record goes on changing the status and
        // parameters the character had at construction, even if it is given others later. Drown
        // and Exhausted read them anew at each call.
        var s = npc.StatusData;
        var p = npc.ParamsData;
        switch (_effectTid)
        {
            case EffectTidE.SneakersSpeed:
                _duration = 900;
                // ProcessNpcEffect calls ParamsData.ResetEffects before each pass, so speed and
                // radius modifiers are added again at every acting step.
                _onPlay = () => p.AddSpeedModifierVal(0.5f);
                break;
            case EffectTidE.AvoidArrest:
                _onPlay = AvoidArrest;
                break;
            case EffectTidE.Overweighten:
                Continuous = true;
                _onPlay = () => p.AddSpeedModifierVal(s.PlayerType == NpcStatusData.PlayerTypeE.Girl ? -0.4f : -0.2f);
                break;
            case EffectTidE.MaxSuspicious:
                Continuous = true;
                _onPlay = () => s.ShowSuspSign = true;
                break;
            case EffectTidE.MeleeWeaponsImmune:
                Continuous = true;
                // AffectStatuses takes out one entry of each weapon, so adding them at every step
                // would leave the immunity behind after the effect ends.
                OneTimeEffect = true;
                _onPlay = () =>
                    s.WeaponImmuneList.AddRange([
                        Weapon.WeaponTypeE.Knife,
                        Weapon.WeaponTypeE.Sword,
                        Weapon.WeaponTypeE.Saw,
                    ]);
                break;
            case EffectTidE.Blind:
                _duration = 90;
                _onPlay = () =>
                {
                    p.AddBodyKillerRadiusVal(-1);
                    s.IsBlinded = true;
                };
                break;
            case EffectTidE.ContantSpeedUp:
                Continuous = true;
                _onPlay = () => p.AddSpeedModifierVal(0.1f);
                break;
            case EffectTidE.ContantSpeedDown:
                Continuous = true;
                _onPlay = () => p.AddSpeedModifierVal(-0.25f);
                break;
            case EffectTidE.CopPlayerHandCuffs:
                _onPlay = HandCuffs;
                break;
            case EffectTidE.SprintRun:
                _onPlay = () =>
                {
                    // Each sprinting step costs 1 charge; with none left the step gives no speed
                    // and takes nothing.
                    if (p.GetSprintCharge() <= 0)
                        return;
                    p.AddSpeedModifierVal(0.45f);
                    p.ChangeSprintCharge(-1);
                };
                break;
            case EffectTidE.SprintRecover:
                _onPlay = () => p.ChangeSprintCharge(1);
                break;
            case EffectTidE.SprintSlowRecover:
                _onPlay = () => p.ChangeSprintCharge(0.1f);
                break;
            case EffectTidE.Drown:
                // This is a single check, not a watch: 600 steps wait, the 601st calls Drown, and
                // the record then ends whether or not anyone died.
                _delay = 600;
                _onPlay = Drown;
                break;
            case EffectTidE.FireImmune:
                Continuous = true;
                OneTimeEffect = true;
                _onPlay = () => s.WeaponImmuneList.Add(Weapon.WeaponTypeE.FireInRooms);
                break;
            case EffectTidE.AcidTrapSmokeImmune:
                Continuous = true;
                OneTimeEffect = true;
                _onPlay = () => s.WeaponImmuneList.Add(Weapon.WeaponTypeE.AcidSmoke);
                break;
            case EffectTidE.Invisible:
                _duration = 45;
                _onPlay = () => s.Invisible = true;
                break;
            case EffectTidE.Poisoned:
                _delay = Rng.Range(600, 1500);
                // Set at construction and not in the action, so the character already counts as
                // poisoned during the whole wait.
                s.IsPoisoned = true;
                _onPlay = () =>
                {
                    if (CompareToStatus(npc, StatusE.CanPointToKiller) && npc.BaseAiComp.Exists())
                        BehaviourController.LoadAndRunTree(npc.BaseAiComp, BehaviourController.TreeBehE.PoisonDemag);
                    // The new record goes to the end of the list, and the pass rereads the list's
                    // count, so it starts waiting in the same pass. With delays of 600 and 300,
                    // Poisoned acts at step 601 and PoisionKill at step 901.
                    StatusEffectController.AddUnique(npc, EffectTidE.PoisionKill);
                };
                break;
            case EffectTidE.PoisionKill:
                _delay = Rng.Range(300, 600);
                _onPlay = () =>
                {
                    // Tested once, when the wait is over; a character that fails it is not killed,
                    // and the record ends all the same.
                    if (!CompareToStatus(npc, StatusE.CanBePoisioned))
                        return;
                    AchievementController.Instance.ProcessAchievement(Ach.Poison);
                    s.IsPoisoned = false;
                    NpcController.KillNpc(npc);
                };
                break;
            case EffectTidE.WakeUpUndead:
                _onPlay = WakeUpUndead;
                break;
            case EffectTidE.Exhausted:
                Continuous = true;
                _onPlay = Exhausted;
                break;
            case EffectTidE.MassacreMode:
                Continuous = true;
                _onPlay = () =>
                {
                    // The first step fills the timer and already takes 0.7 from it, so the mode
                    // lasts 143 steps: after 142 of them 0.6 is left.
                    if (!s.IsMassacreMode)
                    {
                        s.IsMassacreMode = true;
                        s.MassacreTimeVal = 100;
                    }
                    p.AddSpeedModifierVal(0.75f);
                    s.MassacreTimeVal -= 0.7f;
                    if (s.MassacreTimeVal <= 0)
                    {
                        s.MassacreTimeVal = 0;
                        // Goes through AffectStatuses, which clears the mode, adds Exhausted and
                        // removes SawTouch. The list changes in the middle of a pass, which works
                        // because the pass loops by index and not with an enumerator.
                        StatusEffectController.RemoveByTid(npc, EffectTidE.MassacreMode);
                    }
                };
                break;
            case EffectTidE.SawTouch:
                Continuous = true;
                // Deals damage on every fourth step, with whatever weapon is held at that moment,
                // until the end of MassacreMode or another caller removes it.
                _delay = 3;
                _onPlay = () =>
                    DamageController.Instance.PlayDamageInPosition(npc.GetReyCastPosition(), npc.CurrWeapon, npc);
                break;
            case EffectTidE.Alerted:
                _duration = 105;
                _onPlay = () => s.IsAlerted = true;
                break;
            case EffectTidE.Stun:
                Continuous = true;
                _onPlay = () =>
                {
                    // A timer of 3 ends the stun on the third step, and one of zero or less on the
                    // first. AffectStatuses has no case for Stun, so the waking is done here,
                    // after the record has left the list.
                    s.StunTimer -= 1;
                    if (s.StunTimer > 0)
                        return;
                    StatusEffectController.RemoveByTid(npc, EffectTidE.Stun);
                    npc.WakeNpc();
                };
                break;
        }
    }

    /// <summary>
    /// Acts on the cop and the player, whichever character holds the record. A missing cop or
    /// player only skips its own part; the arrest is cleared in either case.
    /// </summary>
    private void AvoidArrest()
    {
        var game = GameController.Instance;
        game.PoliceArrestNpc = null;
        var cop = NpcController.GetCop();
        cop?.BaseAiComp?.LaunchDefaultBeh();
        var player = NpcController.GetPlayer();
        player?.GetNpcBaseAlternativeAnimation()?.SwitchAnimationToType(AlternativeAnimation.AnimationTypeE.NewClothes);
        if (player?.StatusData is not null)
            player.StatusData.IsHandcuffs = false;
    }

    private void HandCuffs()
    {
        var player = NpcController.GetPlayer();
        if (player is null)
            return;
        if (GameController.Instance.PoliceArrestNpc == player)
            player
                .GetDialogController()
                ?.ShowDialogTextAndRemoveOnTimer(Core.Lang.Transl("I need to get rid of the cops first"), 50);
        // The first character found becomes the cop's target; an empty result leaves the target he
        // has.
        var near = NpcController.GetNearbyNpcList(player, 10, StatusE.CanBeFoundAsKiller, true, true, 512);
        if (near.Count > 0)
            NpcController.ChangeCopCurrTarget(near[0]);
    }

    private void Drown()
    {
        var npc = _npc!;
        var s = npc.StatusData!;
        // Three things must hold at this one moment: the character is alive, in a water area and
        // carrying nobody. The next test then spares anyone who is neither in drunken sleep nor
        // stunned.
        if (s.IsDead || !AreaManager.IsWater(npc.GetArea()) || s.CarryingNpc is not null)
            return;
        if (!s.IsDrunkSleep && !s.IsStuned)
            return;
        NpcController.KillNpc(npc);
        s.KilledWithAccident = true;
    }

    private static void WakeUpUndead()
    {
        var player = NpcController.GetPlayer();
        if (player is null)
            return;
        foreach (var other in NpcController.GetNearbyNpcList(player, 30, StatusE.IsHibernated, true, true, 512))
        {
            // One killed while hibernating stays dead.
            if (other.StatusData is not { IsDead: false } os)
                continue;
            // The flags change before WakeNpc and BecomeUndead, so both run on a character already
            // marked undead. Old chains are stopped first, so that nothing BecomeUndead starts is
            // stopped with them.
            os.IsHibernated = false;
            os.IsUndead = true;
            other.GetNpcBaseAlternativeAnimation()?.EnableUndeadAnimation();
            other.WakeNpc();
            if (other.BaseAiComp.Exists())
            {
                other.BaseAiComp.StopAllChains(true);
                other.BaseAiComp.BecomeUndead();
            }
        }
    }

    private void Exhausted()
    {
        var npc = _npc!;
        var s = npc.StatusData!;
        var p = npc.ParamsData;
        // The action runs at every step, and this flag keeps the collapse, with its loss of charge
        // and its animation, to the first.
        if (!s.IsExhausted)
        {
            s.IsExhausted = true;
            KillerTargetController.ResetPoint();
            p.ChangeSprintCharge(-100);
            if (CompareToStatus(npc, StatusE.CanLaunchExhaustedAnim))
                npc.LaunchAnimation(NpcBase.AnimationTypeE.ExhaustedGetDown);
        }
        // Also runs on the first step. From a charge of 0, 222 steps give 99.9, so the 223rd ends
        // the effect.
        p.ChangeSprintCharge(0.45f);
        // IsExhausted is not cleared here: the removal reaches EndExhausted, which does it at once
        // or when the get-up animation is done.
        if (p.GetSprintCharge() >= 100)
            StatusEffectController.RemoveByTid(npc, EffectTidE.Exhausted);
    }
}
