/*
 * Takes a character from life to stun, death and removal, and picks its screams. Kill stops the
 * AI, plays the death clip, then clears the status flags; a cop's death goes on through CopDied,
 * which may end an arrest. A body that disintegrates gets a delayed Disintegrate, whose queue ends
 * in NpcController.DestructNpc. StunNpc is undone by WakeNpc, which reaches WakeUpAction directly
 * or when the get-up clip is done. Destruct withdraws the delayed tasks, so it can be called while
 * a death is still playing out.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Level;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using Ach = Nightfray.Game.Progress.SteamStatsAndAchievements.EClientGameState;

namespace Nightfray.Game.Npc;

/// <summary>Death, stun, waking, water, disintegration, blood traces and screams.</summary>
public sealed partial class NpcBase
{
    /// <summary>
    /// One array shared by all characters as the "no scream" result, so a caller that wrote into it
    /// would change the result for the others too.
    /// </summary>
    private static readonly string[] SilentKey = ["", ""];
    /// <summary>
    /// Held so that a second Disintegrate can end a running queue, and Destruct a pending one.
    /// </summary>
    private TaskExecutor? _disintegrateQueue;
    /// <summary>
    /// Null until a disintegration has been scheduled, which is how Destruct knows whether there is
    /// a task to withdraw.
    /// </summary>
    private Action? _disintegrate;
    /// <summary>
    /// Kept because the task is withdrawn by its delegate, and a second lambda written in Destruct
    /// would not match this one.
    /// </summary>
    private Action? _showDeadMessage;

    /// <summary>The death. Nothing unless the character can be killed.</summary>
    public void Kill()
    {
        var s = StatusData;
        if (!NpcStatusDataController.CompareToStatus(this, NpcStatusDataController.StatusE.CanBeKilled) || s is null)
            return;
        AddLog("NpcBase::Kill");
        if (BaseAiComp.Exists())
        {
            BaseAiComp.StopAllChains(false);
            BehaviourController.StopBehavior(BaseAiComp);
        }
        AudioController.Instance.PlayAudio(AudioController.Instance.S_NPCHIT, AudioController.ChannelTypeE.Effects);
        AchievementController.Instance.ProcessAchievement(Ach.KillWithoutAlarm);
        // A drunk sleeper's target is not released here.
        if (!s.IsDrunkSleep)
            TargetController.Instance.ReleaseTarget(this, _currentTarget);
        NpcController.RemoveFromSpecList(this);
        // These tests read flags that are cleared further down, so they have to stay ahead of the
        // clearing.
        if (s.IsStuned)
            AchievementController.Instance.ProcessAchievement(Ach.KillStuned);
        if (s.IsCallingCops)
            AchievementController.Instance.ProcessAchievement(Ach.KillCallingCop);
        // NameCache holds the clip's name as Init found it, so a later SetName does not affect
        // this test. The match is case-sensitive and may lie anywhere in the name.
        if (NameCache.Contains("Thief", StringComparison.Ordinal))
            AchievementController.Instance.ProcessAchievement(Ach.KillVegasThieves);
        BaseAiComp?.RemoveInvisibleItemSpawner();
        // A caller killed during the call never finishes the report, so the bodies it had spotted
        // count as unreported again.
        if (s.IsCallingCops && s.SpotedBodyList is not null)
            foreach (var body in s.SpotedBodyList)
                if (body.StatusData is not null)
                    body.StatusData.IsReportedToCops = false;
        // Must run while IsStuned is still set, since the choice of clip depends on it.
        PlayDeath(s);
        // The flag drops together with the counter, so Destruct, which makes the same test, does
        // not count this character twice: with 5 on the counter, Kill leaves 4 and the later
        // Destruct still leaves 4.
        if (ParamsData.GetAffectedOnCounter())
        {
            ParamsData.SetAffectedOnCounter(false);
            NpcController.ChangeNpcCounter(-1);
        }
        var game = GameController.Instance;
        if (s.IsPlayer)
        {
            _showDeadMessage ??= () => GameController.Instance.ShowMessage(GameController.ShowMessageE.Dead);
            // If the character is destructed before this comes due, Destruct withdraws the task
            // and shows the message itself, provided no game message has been triggered.
            FrameCreator.AddDelayedTask(60, "Dead", _showDeadMessage);
            game.PlayerCanControll = false;
            TouchController.TouchEnabled = false;
            KillerTargetController.ResetPoint();
            game.ActivateRedFlash();
            AchievementController.Instance.ProcessAchievement(Ach.Die);
        }
        StatusEffectsList.Clear();
        _rayCastPosShift = Vector3.Zero;
        s.CanSearchBodies = false;
        // Set ahead of CopDied, which hands control back only to a player who is not dead. WakeNpc
        // also refuses from here on.
        s.IsDead = true;
        if (_npcCompsData.AiPathScript.Exists())
            _npcCompsData.AiPathScript.Enabled = false;
        if (_npcCompsData.SeekerScript.Exists())
            _npcCompsData.SeekerScript.Enabled = false;
        s.IsStunable = false;
        s.IsStuned = false;
        s.IsCallingCops = false;
        s.IsHandcuffs = false;
        s.IsAlerted = false;
        s.IsMassacreMode = false;
        // Needs RemoveFromSpecList to have run already: CopDied looks for an empty cop list, and
        // the dying cop must not be counted in it.
        if (s.IsCop)
            CopDied(s);
        NpcController.RemoveNpcFromSearchBodies(this);
        if (s.IsDisintigratable)
        {
            _disintegrate ??= Disintegrate;
            FrameCreator.AddDelayedTask(Rng.Range(200, 350), "Disintegrate", _disintegrate);
        }
        if (_npcCompsData.RayToDeadBody.Exists())
            _npcCompsData.RayToDeadBody.Visible = false;
        SetHighLight(false);
        if (_npcCompsData.SwimmingPoolWater.Exists())
            _npcCompsData.SwimmingPoolWater.Visible = false;
        _dialogController?.Destruct();
    }

    /// <summary>
    /// Picks one of three endings. A stunned or drunk character goes straight to Dead with a blood
    /// trace; one with a Dying clip plays it first, and Dead and the trace follow when it is done;
    /// one without that clip gets Dead alone and no trace.
    /// </summary>
    private void PlayDeath(NpcStatusData s)
    {
        var anim = _npcCompsData.AnimatorComp;
        if (s.IsStuned || s.IsDrunkSleep)
        {
            LaunchAnimation(AnimationTypeE.Dead);
            LeaveBloodTraceUnlessAltered(s);
            // Drops a callback left by an earlier clip, such as the get-up of WakeNpc, which would
            // otherwise make the dead character stand.
            if (anim.Exists())
                anim.AnimationCompleted = null;
        }
        else if (anim.Exists() && HasClip(AnimationTypeE.Dying))
        {
            // Hooked up before the clip is launched, so its end cannot be missed.
            anim.OnceDone(() =>
            {
                LaunchAnimation(AnimationTypeE.Dead);
                LeaveBloodTraceUnlessAltered(s);
            });
            LaunchAnimation(AnimationTypeE.Dying);
        }
        else
            LaunchAnimation(AnimationTypeE.Dead);
    }

    private void LeaveBloodTraceUnlessAltered(NpcStatusData s)
    {
        // A missing alternative animation counts as inactive, so the trace is still made; static
        // characters leave none.
        if (!s.IsStatic && npcBaseAlternativeAnimation is not { ActiveAlternativeAnimation: true })
            CreateBloodTrace();
    }

    private void CopDied(NpcStatusData s)
    {
        var game = GameController.Instance;
        game.AddScoreEscape(200, _escapeString);
        TriggerController.Instance.ProcessTriggerListener("kill_cop", "", 1);
        AchievementController.Instance.ProcessAchievement(Ach.EscapeFromCop);
        var carried = s.CarriedBody;
        // The body is dropped before the arrest test further down, because that test asks whether
        // the player is still being carried.
        if (carried is not null)
        {
            if (carried.StatusData?.IsPlayer == true)
                game.ShowMessage(GameController.ShowMessageE.Dead);
            BaseAiComp?.DropCarriedBody();
        }
        // The arrest is called off only when nobody is calling and no cop is left. With two cops,
        // the first death leaves a count of 1 and the arrest stands. A null list also leaves it
        // standing, because null == 0 is false.
        if (
            game.PoliceArrestNpc is not null
            && !NpcController.IsSomeoneCallingCops()
            && NpcController.GetSpecList(NpcAiController.NpcAiTypeE.Cop)?.Count == 0
        )
        {
            if (game.PoliceArrestNpc.StatusData is not null)
                game.PoliceArrestNpc.StatusData.IsHandcuffs = false;
            game.PoliceArrestNpc = null;
        }
        var player = NpcController.GetPlayer();
        var ps = player?.StatusData;
        // Control is handed back only to a living, conscious player who lacks it, in a level that
        // is neither won nor lost.
        if (ps is null || ps.IsDead || ps.IsStuned || game.PlayerCanControll || game.IsWinGame || game.IsLoosedGame)
            return;
        if (ps.IsArrested)
        {
            // An arrested player who is free of the shoulder cannot play on: end the level instead.
            if (ps.CarryingNpc is null)
                game.ShowMessage(GameController.ShowMessageE.Busted);
            return;
        }
        KillerTargetController.ResetPoint();
        game.PlayerCanControll = true;
        TouchController.TouchEnabled = true;
        // Hosts that are pointing are sent back to their default behaviour; the others carry on
        // undisturbed.
        foreach (var npc in NpcController.GetNpcList())
            if (npc.BaseAiComp.Exists() && npc.BaseAiComp.IsPointing)
                npc.BaseAiComp.LaunchDefaultForAllBeh();
    }

    /// <summary>The delayed disappearance of a body: a burst of blood, the face gone, then the character.</summary>
    public void Disintegrate()
    {
        // A repeated call starts over: the earlier queue is ended first, so the steps do not run
        // twice side by side.
        _disintegrateQueue?.Destruct();
        var queue = _disintegrateQueue = new TaskExecutor();
        queue.AddInstantTask(
            new TaskAction(() =>
            {
                // The steps run later than this method, so each looks up its component, and tests
                // it, at the time it runs.
                var smash = _npcCompsData.BloodSmashEm;
                if (smash.Exists())
                {
                    GOManager.SetY(smash.GameObject, -30, isLocal: true);
                    smash.PlayEmitter();
                }
            })
        );
        queue.Pause(10);
        queue.AddInstantTask(
            new TaskAction(() =>
            {
                if (Face.Exists())
                    Face.Visible = false;
            })
        );
        // With the pause of 10 before it, the character goes 40 after the burst and 30 after its
        // face.
        queue.Pause(30);
        queue.AddInstantTask(new TaskAction(() => NpcController.DestructNpc(this)));
    }

    /// <summary>Puts the blood spot behind the character's facing side and plays it.</summary>
    public void CreateBloodTrace()
    {
        var spot = _npcCompsData.BloodSpotEm;
        var clip = _npcCompsData.Clip;
        if (!spot.Exists() || !clip.Exists())
            return;
        // Right.X is 1 for a clip turned to the right and -1 for one turned to the left, so the
        // spot lands 10 to 15 to the left or to the right respectively. For a clip turned straight
        // up or down it is about 0, and the spot stays centred.
        GOManager.SetX(spot.GameObject, clip.Transform.Right.X * Rng.Range(-15f, -10f), isLocal: true);
        spot.PlayEmitter();
    }

    public void ShowVerticalRoadBloodTraceAndHideBody() => ShowRoadBloodTrace(NpcCompsFarm.Instance.BoodtraceVertical);

    public void ShowHorizontalRoadBloodTraceAndHideBody() =>
        ShowRoadBloodTrace(NpcCompsFarm.Instance.BoodtraceHorizontal);

    private void ShowRoadBloodTrace(Template? template)
    {
        // The body is hidden even if the trace then cannot be placed.
        BaseAiComp?.HideBody();
        var clip = _npcCompsData.Clip;
        var trace = GOManager.Instantiate(template);
        if (trace is null || !clip.Exists())
            return;
        GOManager.SetParent(clip, trace, changePosition: true);
        // Set after parenting, because a local depth is measured from the parent.
        GOManager.SetZ(trace, 0.05f, isLocal: true);
    }

    /// <summary>The record side of a stun; the host's stun plays it out.</summary>
    public void StunNpc()
    {
        var s = StatusData;
        if (s is null)
            return;
        s.IsStuned = true;
        s.IsCallingCops = false;
        SetHighLight(false);
        if (s.IsPlayer)
        {
            GameController.Instance.PlayerCanControll = false;
            TouchKiller.Reset();
            KillerTargetController.ResetPoint();
            // A stun cuts an exhausted get-up short; the flag would otherwise keep him down for good.
            s.IsExhausted = false;
        }
        // Comes after IsStuned is set: the water check treats a stunned character as one that can
        // drown.
        UpdateSpecEffect();
    }

    /// <summary>Ends a stun or a drunk sleep.</summary>
    public void WakeNpc()
    {
        var s = StatusData;
        // The dead, the arrested and the player of a lost level stay down, with their flags
        // unchanged.
        if (s is null || s.IsArrested || (s.IsPlayer && GameController.Instance.IsLoosedGame) || s.IsDead)
            return;
        var path = _npcCompsData.AiPathScript;
        if (path.Exists())
        {
            // An old path would slide the character along while it gets up.
            path.ReleasePath();
            path.Speed = ParamsData.GetPathSpeedByTid(NpcParamsData.SpeedE.Walk);
        }
        s.IsStuned = false;
        s.IsAlerted = false;
        var anim = _npcCompsData.AnimatorComp;
        // Without a get-up clip, or while the player carries the character, there is nothing to
        // wait for and it wakes at once, with no Stand clip.
        if (
            !anim.Exists()
            || !HasClip(AnimationTypeE.GetUp)
            || NpcStatusDataController.CompareToStatus(this, NpcStatusDataController.StatusE.IsCarriedByPlayer)
        )
        {
            WakeUpAction();
            return;
        }
        anim.OnceDone(() =>
        {
            WakeUpAction();
            LaunchAnimation(AnimationTypeE.Stand);
        });
        LaunchAnimation(AnimationTypeE.GetUp);
    }

    /// <summary>A character takes its default tree again; the player takes control again.</summary>
    public void WakeUpAction()
    {
        var s = StatusData;
        if (s is null)
            return;
        if (!s.IsPlayer)
        {
            BaseAiComp?.LaunchDefaultBeh();
            return;
        }
        var game = GameController.Instance;
        // Tested again here because the level may end, or the player die or be arrested, while the
        // get-up clip plays.
        if (game.IsWinGame || game.IsLoosedGame || s.IsDead || s.IsArrested)
            return;
        game.PlayerCanControll = true;
        // A stun during a pick-up leaves touch input off.
        TouchController.TouchEnabled = true;
    }

    /// <summary>The water check of the character and of the bodies it carries, down the chain.</summary>
    public void UpdateSpecEffect()
    {
        var npc = this;
        var guard = 0;
        // Visits at most 16 characters, so the walk ends even if the carried references form a
        // ring, such as A carrying B carrying A.
        while (npc is not null && guard++ < 16)
        {
            npc.UpdateOwnWater();
            npc = npc.StatusData?.CarriedBody;
        }
    }

    private void UpdateOwnWater()
    {
        var s = StatusData;
        if (s is null)
            return;
        var inWater = AreaManager.IsWater(GetArea());
        AddLog("UpdateSpecEffect");
        var overlay = _npcCompsData.SwimmingPoolWater;
        var audio = AudioController.Instance;
        if (inWater)
        {
            if (overlay.Exists())
                overlay.Visible = true;
            if (s.IsPlayer && _npcCompsData.Clip.Exists())
            {
                audio.PlayAudio(audio.S_WALK_WATER, AudioController.ChannelTypeE.Effects, loop: true);
                audio.SetSoundProps(
                    audio.S_WALK_WATER,
                    _npcCompsData.Clip.Transform.Position,
                    100,
                    50,
                    _npcCompsData.Clip
                );
            }
        }
        else
        {
            // The walking loop is started for the player alone, so another character leaving water
            // must not stop it.
            if (s.IsPlayer)
                audio.StopAudio(audio.S_WALK_WATER);
            if (overlay.Exists())
                overlay.Visible = false;
        }
        // Overrides the overlay set above: a body lying free shows none, even in water. The Drown
        // effect is added on dry ground as well, and IsDrowing tells whether it is in water, so a
        // later check can lower it again. A carried body is left out.
        if (s.CarryingNpc is null && (s.IsDrunkSleep || s.IsStuned || s.IsDead))
        {
            if (overlay.Exists())
                overlay.Visible = false;
            StatusEffectController.AddUnique(this, StatusEffectData.EffectTidE.Drown);
            s.IsDrowing = inWater;
        }
    }

    public string[] GetWitnessScream()
    {
        // One roll decides both silence and voice. For an even roll from 0 to 1, below 0.2 is
        // silent (20%), 0.2 up to and including 0.6 takes the second scream (40%), and above 0.6
        // the first (40%). Creatures are silent on every roll.
        var r = Rng.Value;
        if (r < 0.2f)
            return SilentKey;
        var audio = AudioController.Instance;
        return StatusData?.Gender switch
        {
            NpcStatusData.GenderE.Male => r > 0.6f ? audio.S_MAN_SCREAM_11 : audio.S_MAN_SCREAM_15,
            NpcStatusData.GenderE.Female => r > 0.6f ? audio.S_WOMAN_SCREAM_1 : audio.S_WOMAN_SCREAM_3,
            _ => SilentKey,
        };
    }

    public string[] GetVictimScream() =>
        ByGender(AudioController.Instance.S_MAN_SCREAM_2, AudioController.Instance.S_WOMAN_SCREAM_5);

    public string[] GetBurningVictimScream() =>
        ByGender(AudioController.Instance.S_BURNING_MAN, AudioController.Instance.S_BURNING_WOMAN);

    public string[] GetFallingVictimScream() =>
        ByGender(AudioController.Instance.S_MAN_FALL, AudioController.Instance.S_WOMAN_FALL);

    /// <summary>
    /// A creature, or a character without status data, gets the silent pair.
    /// </summary>
    private string[] ByGender(string[] male, string[] female) =>
        StatusData?.Gender switch
        {
            NpcStatusData.GenderE.Male => male,
            NpcStatusData.GenderE.Female => female,
            _ => SilentKey,
        };

    /// <summary>Tears the character down, once.</summary>
    public void Destruct()
    {
        if (_isDestructed)
            return;
        // Raised before the teardown, so a call that comes back here through another destruct
        // returns at once.
        _isDestructed = true;
        NpcController.RemoveNpcFromAlive(this);
        NpcController.RemoveNpcFromSearchBodies(this);
        FrameCreator.RemoveLateUpdate(_updateFaceAngle);
        NpcController.RemoveFromSpecList(this);
        if (_disintegrate is not null)
            FrameCreator.RemoveDelayedTask(_disintegrate);
        if (_showDeadMessage is not null)
            FrameCreator.RemoveDelayedTask(_showDeadMessage);
        _disintegrateQueue?.Destruct();
        _disintegrateQueue = null;
        if (ParamsData.GetAffectedOnCounter())
        {
            ParamsData.SetAffectedOnCounter(false);
            NpcController.ChangeNpcCounter(-1);
        }
        // Carried characters and objects hang under the face and would be lost with the clip, so
        // they are destructed properly first. Inactive ones are included, and the character's own
        // host is skipped.
        if (Face.Exists())
        {
            foreach (var host in Face.GameObject.GetComponentsInChildren<NpcBaseAi>(includeInactive: true))
                if (host.Npc is not null && host.Npc != this)
                    NpcController.DestructNpc(host.Npc);
            foreach (var obj in Face.GameObject.GetComponentsInChildren<UObjectBase>(includeInactive: true))
                UObjectsController.Instance.DestructUObject(obj);
        }
        var s = StatusData;
        var game = GameController.Instance;
        if (s is not null && s.IsCop)
        {
            // Read before NullPoliceArrestNpc below, which runs for a destructed cop whoever the
            // target was.
            var target = game.PoliceArrestNpc;
            if (target?.StatusData?.IsPlayer == true)
            {
                NpcController.IncreaseCopChaseDifficulty();
                if (target.StatusData.PlayerType == NpcStatusData.PlayerTypeE.Ninja)
                {
                    game.RemoveInvestigationBody(target);
                    target.StatusData.IsReportedToCops = false;
                }
            }
            game.NullPoliceArrestNpc();
        }
        // Stands in for the delayed message withdrawn above. Death takes precedence over arrest,
        // and a player who is neither gets no message.
        if (s is not null && s.IsPlayer && !game.GameMessageTriggered)
        {
            if (s.IsDead)
                game.ShowMessage(GameController.ShowMessageE.Dead);
            else if (s.IsArrested)
                game.ShowMessage(GameController.ShowMessageE.Busted);
        }
        // Cleared only now, since the search for carried characters and objects goes through the
        // face.
        Face = null;
        if (s is not null)
            s.CarriedBody = null;
        if (BaseAiComp.Exists())
            BaseAiComp.Destruct();
        BaseAiComp = null;
        _npcInventory?.Clear();
        _dialogController?.Destruct();
        // The clip is read from the components, so it is destroyed before they are torn down.
        GOManager.Destroy(_npcCompsData.Clip);
        _npcCompsData.Destruct();
    }
}
