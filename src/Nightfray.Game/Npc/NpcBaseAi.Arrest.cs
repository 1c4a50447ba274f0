/*
 * Carries out arrests, the lifting, carrying, lowering and hiding of bodies, and stuns. A carry is
 * a two-way link, CarriedBody on the carrier's status and CarryingNpc on the body's, with the
 * body's clip parented under the carrier's face; PickBodyAct and FinishPick make it, and PutDown
 * begins to undo it. PutDown finds the body through CarriedBody, so its callers clear that field
 * afterwards. The player's pick-up and put-down take the controls away, play a clip and finish in
 * an animator callback, or at once when no clip is playing. The arrest steps read their target
 * from GameController's PoliceArrestNpc.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Level;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using static Nightfray.Game.Npc.BehaviourController;
using static Nightfray.Game.Npc.NpcStatusDataController;
using Ach = Nightfray.Game.Progress.SteamStatsAndAchievements.EClientGameState;
using Anim = Nightfray.Game.Npc.NpcBase.AnimationTypeE;
using Effect = Nightfray.Game.Npc.StatusEffectData.EffectTidE;

namespace Nightfray.Game.Npc;

/// <summary>Arrest, carrying bodies and the arrested, laying them down and hiding them, and stuns.</summary>
public partial class NpcBaseAi
{
    /// <summary>Where a carried body hangs under its carrier's face once picked up.</summary>
    private static readonly Vector3 CarriedAt = new(0, 10, 0.001f);

    public void ChangeCopCurrTargetToSelf() => NpcController.ChangeCopCurrTarget(Npc);

    /// <summary>The policeman goes to stand beside the arrest target, which freezes.</summary>
    public void PrepareForArrestNpcAct()
    {
        Npc?.AddLog("PrepareForArrestNpcAct");
        var a = GameController.Instance.PoliceArrestNpc;
        if (a?.StatusData is not { } s || Npc is null)
            return;
        var clip = a.GetNpcCompsData().Clip;
        // A static target with a clip is approached at the clip's own position; any other target
        // goes through TargetOffsetPlacement, which works from its ray cast point.
        var stand =
            s.IsStatic && clip.Exists() ? clip.Transform.Position : TargetOffsetPlacement(a.GetReyCastPosition());
        NpcController.SetNpcTarget(Npc, stand.X, stand.Y);
        var host = a.BaseAiComp;
        // A guest only has to stop. The tree and the chains are halted before the default clip
        // starts, so that a step still running does not replace that clip. A guest without a host
        // skips this but still gets the policeman.
        if (!s.IsPlayer)
        {
            StopBehavior(host);
            if (host.Exists())
            {
                host.StopAllChains(true);
                host.LaunchDefaultAnimation();
            }
            return;
        }
        var game = GameController.Instance;
        // Once the level is won the policeman still has his destination from above, but the player
        // keeps the controls and nobody is turned towards him.
        if (game.IsWinGame)
            return;
        game.PointEveryoneToKiller();
        NpcController.SpotAllNpc();
        // Both input flags go down together, and nothing in this method raises them again. Code
        // that hands control back while an arrest runs would let the target walk away from the
        // policeman.
        game.PlayerCanControll = false;
        TouchController.TouchEnabled = false;
        a.ParamsData.ChangeExhaustedCharge(100);
        KillerTargetController.ResetPoint();
        if (TouchController.TouchMobileMode)
            StopBehavior(host);
        a.SetHighLight(false);
        if (!s.IsStuned)
            a.LaunchAnimation(Anim.Stand);
        // A player caught with a body lets go of it here, which also clears CarriedBody and takes
        // the Overweighten effect off before the blow is struck.
        host?.DropCarriedBody();
    }

    /// <summary>The arrest blow; the target falls at its event frame, and the action runs when the clip ends.</summary>
    public void ArrestAttack(Action? action)
    {
        var game = GameController.Instance;
        var target = game.PoliceArrestNpc;
        PointToTarget(target);
        var anim = Npc?.GetNpcCompsData().AnimatorComp;
        // The action is invoked on each early way out as well, so a caller waiting for it to
        // continue is not left hanging when the target or this character is missing.
        if (target?.StatusData is null || Npc is null)
        {
            action?.Invoke();
            return;
        }
        // A stunned target is already down, and without an animator or an Arrest clip there is no
        // event frame to wait for, so the arrest takes effect at once and the action follows it.
        if (target.StatusData.IsStuned || !anim.Exists() || !Npc.HasClip(Anim.Arrest))
        {
            ArrestNpcProcess(target);
            action?.Invoke();
            return;
        }
        // Declared as null first so that the lambda can refer to itself and unhook itself when it
        // fires.
        Action<SpriteAnimator, AnimationClip, int>? onHit = null;
        onHit = (a, _, _) =>
        {
            // The handler is removed only while it is still the installed one; a newer handler set
            // in the meantime stays in place. Unhooking also keeps a second event in the same clip
            // from arresting the target twice.
            if (a.AnimationEventTriggered == onHit)
                a.AnimationEventTriggered = null;
            target.LaunchAnimation(target.HasClip(Anim.Dying) ? Anim.Dying : Anim.Dead);
            if (target.StatusData.IsPlayer)
            {
                GameController.Instance.ActivateRedFlash();
                target.HideNpcSpot();
                KillerTargetController.ResetPoint();
                TouchCameraController.UnzoomCamera(1, false);
            }
            var audio = AudioController.Instance;
            audio.PlayAudio(audio.S_NPCHIT, AudioController.ChannelTypeE.Effects);
            // Comes after the falling clip has been launched, because it wipes the callbacks on
            // the target's animator.
            ArrestNpcProcess(target);
        };
        anim.AnimationEventTriggered = onHit;
        // The arrest hangs on the clip's event frame and the action on its end, so with a clip
        // that has its event before its end the caller continues with the target already marked
        // arrested.
        anim.OnceDone(() =>
        {
            action?.Invoke();
        });
        Npc.LaunchAnimation(Anim.Arrest);
    }

    /// <summary>Marks the character arrested; a counted guest leaves the win counter, once.</summary>
    public void ArrestNpcProcess(NpcBase? npc)
    {
        if (npc?.StatusData is not { } s)
            return;
        s.IsHandcuffs = false;
        s.IsAlerted = false;
        s.IsArrested = true;
        s.IsCallingCops = false;
        var anim = npc.GetNpcCompsData().AnimatorComp;
        // Callbacks still waiting on the target's animator are dropped. For a player caught in the
        // middle of a pick-up, this keeps FinishPick from attaching the body and giving the
        // controls back after the arrest.
        if (anim.Exists())
        {
            anim.AnimationCompleted = null;
            anim.AnimationEventTriggered = null;
        }
        // The flag is cleared before the counter moves, so a repeated call for the same character
        // finds it false and does not subtract again: two calls take off 1, not 2.
        if (npc.ParamsData.GetAffectedOnCounter())
        {
            npc.ParamsData.SetAffectedOnCounter(false);
            NpcController.ChangeNpcCounter(-1);
        }
    }

    public void PlayArrestTargetAnimationAct() =>
        GameController.Instance.PoliceArrestNpc?.LaunchAnimation(Anim.PickedLoop);

    public void DriveAwayInCarAct() => NpcController.DestructNpc(Npc);

    /// <summary>This character picks up a body or the arrested; run on the carrier's host.</summary>
    public void PickBodyAct(Action? action, NpcBase? body)
    {
        Npc?.AddLog("PickBody");
        var carrier = Npc;
        var bodyClip = body?.GetNpcCompsData().Clip;
        var face = carrier?.Face;
        // The link needs a status on both sides, a body clip to move and a carrier face to hang it
        // from. If one is missing nothing is changed, but the action still runs so that the caller
        // can go on.
        if (body?.StatusData is not { } bs || carrier?.StatusData is not { } cs || !bodyClip.Exists() || !face.Exists())
        {
            action?.Invoke();
            return;
        }
        TargetController.Instance.ReleaseTarget(body, body.GetCurrentTarget());
        // A carried character takes no tree; one still running would cancel the hold set up below.
        StopBehavior(body.BaseAiComp);
        body.LaunchAnimation(Anim.PickingBody);
        NpcController.SetCollidersActive(body, false);
        // The clip takes the face as parent without keeping its world position, and starts at the
        // face's origin. It moves to CarriedAt once the lifting clip has ended.
        bodyClip.Transform.SetParent(face.Transform, worldPositionStays: false);
        bodyClip.Transform.LocalPosition = Vector3.Zero;
        cs.CarriedBody = body;
        bs.IsArrested = true;
        bs.CarryingNpc = carrier;
        // While carried, the body takes its depth from its offset under the face; updating it from
        // its own place would work against that. PutDown switches the update on again.
        body.UpdateZcoords = false;
        var anim = body.GetNpcCompsData().AnimatorComp;
        if (anim.Exists())
        {
            anim.OnceDone(() =>
            {
                // The body may have been dropped or taken by someone else while the clip ran, so
                // the offset is applied only if this carrier still holds it.
                if (bodyClip.Exists() && bs.CarryingNpc == carrier)
                    bodyClip.Transform.LocalPosition = CarriedAt;
                // When the one lifted is the player, the restart keys are listened for from the
                // end of the lifting clip, whether or not he is still held.
                if (bs.IsPlayer)
                    GameController.Instance.ListenForRestartKeys();
            });
        }
        action?.Invoke();
        // Cleared after the action has run, so a completion callback the action itself puts on the
        // carrier's animator is removed too.
        var own = carrier.GetNpcCompsData().AnimatorComp;
        if (own.Exists())
            own.AnimationCompleted = null;
    }

    /// <summary>The player picks a body up; control comes back when the clip ends, picked or not.</summary>
    public void PickBodyActByPlayer(NpcBase? bodyNpc)
    {
        var player = Npc;
        var anim = player?.GetNpcCompsData().AnimatorComp;
        // This check comes before the controls are taken, since a return after that point would
        // leave the player without them.
        if (player?.StatusData is not { } ps || bodyNpc?.StatusData is not { } bs)
            return;
        var game = GameController.Instance;
        game.PlayerCanControll = false;
        TouchController.TouchEnabled = false;
        player.LaunchAnimation(Anim.PickSomebody);
        var alt = bodyNpc.GetNpcBaseAlternativeAnimation();
        if (alt.Exists() && alt.ActiveAlternativeAnimation)
            alt.SwitchAnimationToType(AlternativeAnimation.AnimationTypeE.Default);
        // With no clip running, no callback would ever arrive, so the pick-up is finished on the
        // spot and the controls return at once.
        if (!anim.Exists() || !anim.IsPlaying)
        {
            FinishPick(player, bodyNpc);
            return;
        }
        Action<SpriteAnimator, AnimationClip, int>? onEvent = null;
        // The body starts its own lifting clip at the event frame of the player's clip, while the
        // link between the two is made later, at the clip's end.
        onEvent = (a, _, _) =>
        {
            if (a.AnimationEventTriggered == onEvent)
                a.AnimationEventTriggered = null;
            bodyNpc.LaunchAnimation(Anim.PickingBody);
        };
        anim.AnimationEventTriggered = onEvent;
        anim.OnceDone(() =>
        {
            FinishPick(player, bodyNpc);
        });
        var audio = AudioController.Instance;
        var bodyClip = bodyNpc.GetNpcCompsData().Clip;
        audio.PlayAudio(audio.S_TAKE_BODY, AudioController.ChannelTypeE.Effects);
        if (bodyClip.Exists())
            audio.SetSoundProps(audio.S_TAKE_BODY, bodyClip.Transform.Position, 100, 50, bodyClip);
    }

    private static void FinishPick(NpcBase player, NpcBase body)
    {
        var bodyClip = body.GetNpcCompsData().Clip;
        var face = player.Face;
        // The state is checked again here because the clip took time and the body may no longer be
        // available. Only the attaching depends on this check; the controls below come back either
        // way.
        if (CompareToStatus(body, StatusE.CanBePickedByPlayer) && bodyClip.Exists() && face.Exists())
        {
            body.ResetSignPosition();
            body.ShiftRayCastCenter(0, 0, 0);
            TargetController.Instance.ReleaseTarget(body, body.GetCurrentTarget());
            StatusEffectController.AddUnique(player, Effect.Overweighten);
            player.StatusData!.CarriedBody = body;
            body.StatusData!.CarryingNpc = player;
            body.UpdateZcoords = false;
            bodyClip.Transform.SetParent(face.Transform, worldPositionStays: false);
            bodyClip.Transform.LocalPosition = CarriedAt;
            // A dead body starts its blood spill count when lifted; DropCarriedBody stops it.
            if (body.StatusData.IsDead)
                body.StartBloodSpillCounter();
            UObjectsController.Instance.ShowHideBodyTraps(true);
        }
        GameController.Instance.PlayerCanControll = true;
        TouchController.TouchEnabled = true;
    }

    /// <summary>
    /// Each call has to be matched by GiveControl in the continuation, or the player stays unable
    /// to act.
    /// </summary>
    private void TakeControl()
    {
        GameController.Instance.PlayerCanControll = false;
        TouchController.TouchEnabled = false;
    }

    private static void GiveControl()
    {
        GameController.Instance.PlayerCanControll = true;
        TouchController.TouchEnabled = true;
    }

    /// <summary>Runs the continuation at the player's clip event, or at once when no clip plays.</summary>
    private void OnPlayerClipEvent(Action then)
    {
        // Call this after LaunchAnimation, since it asks whether a clip is playing now. The
        // assignment replaces any handler already waiting on this animator, and a replaced
        // continuation is never run.
        var anim = Npc?.GetNpcCompsData().AnimatorComp;
        if (!anim.Exists() || !anim.IsPlaying)
        {
            then();
            return;
        }
        Action<SpriteAnimator, AnimationClip, int>? onEvent = null;
        onEvent = (a, _, _) =>
        {
            if (a.AnimationEventTriggered == onEvent)
                a.AnimationEventTriggered = null;
            then();
        };
        anim.AnimationEventTriggered = onEvent;
    }

    private void PutDownSound(NpcBase body)
    {
        var audio = AudioController.Instance;
        var clip = body.GetNpcCompsData().Clip;
        audio.PlayAudio(audio.S_PUT_BODY, AudioController.ChannelTypeE.Effects);
        if (clip.Exists())
            audio.SetSoundProps(audio.S_PUT_BODY, clip.Transform.Position, 100, 50, clip);
    }

    public void LieDownBodyAndRestoreSpeed(NpcBase? carriedBody, Action? act)
    {
        if (carriedBody is null || Npc is null)
            return;
        // The body starts its lowering clip at once but stays attached until the event frame,
        // where DropCarriedBody detaches it. The argument serves as a guard and for the sound; the
        // body detached is the one in CarriedBody.
        TakeControl();
        StatusEffectController.RemoveInTurn(Npc, Effect.Overweighten);
        Npc.LaunchAnimation(Anim.PickSomebody);
        DescendCarriedBodyAnimation();
        OnPlayerClipEvent(() =>
        {
            DropCarriedBody();
            GiveControl();
            act?.Invoke();
        });
        PutDownSound(carriedBody);
    }

    public void LieDownBodyAndHide(NpcBase? carriedBody, Action? act)
    {
        if (carriedBody is null || Npc is null)
            return;
        TakeControl();
        Npc.LaunchAnimation(Anim.PickSomebody);
        StatusEffectController.RemoveInTurn(Npc, Effect.Overweighten);
        UObjectsController.Instance.ShowHideBodyTraps(false);
        carriedBody.UpdateZcoords = true;
        // Covered is set at the start rather than at the event frame, so the body already counts
        // as covered while it is being lowered.
        if (carriedBody.StatusData is not null)
            carriedBody.StatusData.IsCovered = true;
        carriedBody.LaunchAnimation(Anim.LowerBody);
        // The hiding itself, the achievement and the return of the controls wait for the event
        // frame, in that order, before the caller's action.
        OnPlayerClipEvent(() =>
        {
            HideCarriedBody(carriedBody);
            AchievementController.Instance.ProcessAchievement(Ach.HideBody);
            GiveControl();
            act?.Invoke();
        });
    }

    public void StandDownBodyAndRestoreSpeed(NpcBase? carriedBody, Action? act)
    {
        if (carriedBody is null || Npc?.StatusData is null)
            return;
        TakeControl();
        StatusEffectController.RemoveInTurn(Npc, Effect.Overweighten);
        Npc.LaunchAnimation(Anim.PickSomebody);
        // Here the body is detached straight away, and only the controls and the action wait for
        // the event. The Dead clip launched next takes over from the Stand clip that this call
        // starts.
        StandBodyOnGround();
        carriedBody.LaunchAnimation(Anim.Dead);
        OnPlayerClipEvent(() =>
        {
            GiveControl();
            act?.Invoke();
        });
        PutDownSound(carriedBody);
        // Cleared last, because StandBodyOnGround above finds the body through this field.
        Npc.StatusData.CarriedBody = null;
    }

    public void DescendCarriedBodyAnimation() => Npc?.StatusData?.CarriedBody?.LaunchAnimation(Anim.LowerBody);

    public void StandBodyOnGround() => PutDown(Anim.Stand, refreshCarrier: false);

    public void PutBodyOnGround() => PutDown(Anim.LowerBody, refreshCarrier: true);

    /// <summary>
    /// Detaches the carried body and leaves it in the common container. The carrier's CarriedBody
    /// is left set, so the caller must clear it. Does nothing when no body is carried.
    /// </summary>
    private void PutDown(Anim clipToPlay, bool refreshCarrier)
    {
        var body = Npc?.StatusData?.CarriedBody;
        var clip = body?.GetNpcCompsData().Clip;
        if (body?.StatusData is not { } bs)
            return;
        bs.CarryingNpc = null;
        // The pick-up's continuation would pull the body back up to the shoulder when a later clip ends.
        var anim = body.GetNpcCompsData().AnimatorComp;
        if (anim.Exists())
            anim.AnimationCompleted = null;
        if (clip.Exists())
        {
            // The offset is set while the face is still the parent, so (0, 2) is measured from the
            // carrier; after the change of parent it would be measured from the container. Z is
            // kept as it was.
            var local = clip.Transform.LocalPosition;
            clip.Transform.LocalPosition = new Vector3(0, 2, local.Z);
        }
        body.LaunchAnimation(clipToPlay);
        if (refreshCarrier)
            Npc!.UpdateSpecEffect();
        if (clip.Exists())
            GOManager.SetParent(NpcController.GetNpcContainer(), clip, changePosition: false);
        // Its depth follows its own place again.
        body.UpdateZcoords = true;
    }

    /// <summary>Drops what this character carries where it stands.</summary>
    public void DropCarriedBody()
    {
        var npc = Npc;
        var body = npc?.StatusData?.CarriedBody;
        if (body is null)
            return;
        // The order matters: PutBodyOnGround looks the body up through CarriedBody, so clearing
        // the field first would leave the body hanging under the face.
        body.StopBloodSpillCounter();
        PutBodyOnGround();
        body.UpdateZcoords = true;
        npc!.StatusData!.CarriedBody = null;
        // The carrier walks at full speed again.
        StatusEffectController.RemoveInTurn(npc, Effect.Overweighten);
    }

    public void HideCarriedBody(NpcBase? npc)
    {
        if (npc is null || Npc?.StatusData is null)
            return;
        if (Npc.IsLogging)
            Npc.AddLog("DropBody:" + npc.GetNpcCompsData().Clip?.Name);
        // This lowers whatever CarriedBody holds, while the lines below switch off the argument,
        // so the argument must be the carried body. The clip is made inactive after it has left
        // the carrier's face.
        PutBodyOnGround();
        NpcController.SetCollidersActive(npc, false);
        GOManager.SetActive(npc.GetNpcCompsData().Clip, false);
        Npc.StatusData.CarriedBody = null;
    }

    /// <summary>The character vanishes: colliders off and its face gone.</summary>
    public void HideBody()
    {
        var npc = Npc;
        if (npc is null)
            return;
        NpcController.SetCollidersActive(npc, false);
        // A body still carried hangs under the face that is switched off below, so it is marked
        // covered along with its carrier.
        if (npc.StatusData?.CarriedBody?.StatusData is { } carried)
            carried.IsCovered = true;
        if (npc.Face.Exists())
            npc.Face.GameObject.SetActive(false);
    }

    public void FallAndHideBody()
    {
        var npc = Npc;
        var anim = npc?.GetNpcCompsData().AnimatorComp;
        if (npc?.StatusData is null)
            return;
        // Hides at once when there is no fall to show; otherwise the body stays visible until the
        // Dying clip has ended.
        if (npc.StatusData.IsStatic || !anim.Exists() || !npc.HasClip(Anim.Dying))
        {
            HideBody();
            return;
        }
        anim.OnceDone(() =>
        {
            HideBody();
        });
        npc.LaunchAnimation(Anim.Dying);
    }

    /// <summary>Knocks the character out for a number of fixed steps.</summary>
    public void StoonNpc(int time)
    {
        var npc = Npc;
        // While IsStuned is set a further call returns here, so a second blow neither restarts nor
        // lengthens the running StunTimer.
        if (npc?.StatusData is not { IsStunable: true, IsStuned: false } s)
            return;
        NpcController.ChangeSuspicionVal(npc, -10);
        StopAllChains(true);
        npc.StunNpc();
        // The load is put down before the Dying clip starts, so a stunned carrier does not keep a
        // body attached.
        DropCarriedBody();
        npc.LaunchAnimation(Anim.Dying);
        if (s.IsPlayer)
        {
            GameController.Instance.ActivateRedFlash();
            UObjectsController.Instance.ShowHideBodyTraps(false);
        }
        StopBehavior(this);
        s.StunTimer = time;
        StatusEffectController.AddUnique(npc, Effect.Stun);
    }

    public void MoveBody()
    {
        var npc = Npc;
        var clip = npc?.GetNpcCompsData().Clip;
        if (npc?.StatusData is not { IsStatic: false, KilledWithAccident: false } || !clip.Exists())
            return;
        var p = clip.Transform.Position;
        // Nudges the body by at most 5 on each axis and keeps its depth: from (100, 40) it ends
        // between 95 and 105 on X and between 35 and 45 on Y.
        var end = new Vector3(p.X + Rng.Range(-5, 5), p.Y + Rng.Range(-5, 5), p.Z);
        clip.Transform.TweenPosition(end, 0.5f).SetEase(Ease.InExpo);
    }
}
