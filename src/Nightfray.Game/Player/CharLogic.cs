/*
 * Drives the player's character from registration to teardown. Init fetches or adds a
 * CharacterMover on the clip, picks the reach distances for touch or keys, and registers
 * UpdatePlayerControll plus two timed passes; Destruct takes them off again. On a permitted frame
 * UpdatePlayerControll has StateUpdate copy the input into private flags, and one branch turns
 * them into an attack, a dance, item use, MovementManagement or StandAction. The timed passes
 * share state with that path through fields, notably _bodyToPick. Init must have found a clip
 * first, because until then _isInit keeps control refused.
 */
using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using static Nightfray.Game.Npc.NpcBase;
using static Nightfray.Game.Npc.NpcStatusData;
using static Nightfray.Game.Npc.StatusEffectData;

namespace Nightfray.Game.Player;

/// <summary>
/// The killer's behaviour host. Every rendered frame it reads the input, picks one action by a fixed priority,
/// moves him through the character mover, and handles the use and pick-up inputs; every 0.2 s it marks the
/// characters and the object in his reach.
/// </summary>
public partial class CharLogic : NpcBaseAi
{
    private const float SearchPeriod = 0.2f;
    private const float DeadZone = 0.2f;
    private const float ClipRatePerUnit = 20;
    private const float MinWalkFps = 5;
    private const float MaxWalkFps = 10;
    private const float NinjaWallReach = 25;

    /// <summary>Layers 10 and 11: walls a ninja can hide against.</summary>
    private const int WallMask = 3072;

    /// <summary>
    /// Serves both as the translation key and as the text of the hint until Init has translated it.
    /// </summary>
    private const string PickUpBodyKey = "pick up body";

    private CharacterMover? _pers;
    private bool _isInit;
    private bool _dance;
    private bool _attack;
    private bool _aiming;
    private bool _sprint;
    private bool _walk;
    private bool _use;
    private bool _pickBody;
    private bool _useItem;
    private float _hor;
    private float _vert;
    private int _danceTimerCnt;
    /// <summary>
    /// Cleared and refilled by each NpcInteractionsUpdate pass, so it can be up to 0.2 s old. It
    /// holds the first character in registration order that qualifies, which need not be the
    /// nearest.
    /// </summary>
    private NpcBase? _bodyToPick;
    private int _uObjSrearchDist;
    private int _pickUpBodyRange;
    /// <summary>
    /// Below this distance a character counts as in range without a sight test; from it upwards a
    /// clear line is needed. With keys the limit is 10 and the pick-up range 15, so a body at 12
    /// can be lifted only if it is in sight.
    /// </summary>
    private int _playerInRangeMax;
    /// <summary>
    /// The clip's position at the last walking frame, not a difference; MovementManagement
    /// subtracts it from the current position to find the distance covered.
    /// </summary>
    private Vector3 _deltaTranslate;

    /// <summary>The body hint of the status bar, in the language of the last level start.</summary>
    public static string pickUpBody = PickUpBodyKey;

    public bool IsInitialised => _isInit;

    /// <summary>
    /// StateUpdate sets this back to zero on any controlled frame without the dance input, so it
    /// counts one unbroken dance.
    /// </summary>
    public int DanceFrames => _danceTimerCnt;

    /// <summary>
    /// Without a clip it returns before registering anything, leaving IsInitialised false.
    /// </summary>
    public override void Init(NpcBase npc)
    {
        base.Init(npc);
        var clip = npc.GetNpcCompsData().Clip;
        if (!clip.Exists())
            return;
        npc.GetNpcCompsData().InitSaw();
        npc.ParamsData.IsCharController = true;
        _pers = clip.GetComponent<CharacterMover>() ?? clip.AddComponent<CharacterMover>();
        // Every level is one screen; the street and the garden run off its edges, but he stays on it.
        _pers.Bounds = (Vector2.Zero, TouchCamerasValue.GameNative);
        npc.SetHighLight(true);
        _isInit = true;
        CharController.Init();
        if (TouchController.TouchMobileMode)
        {
            TouchController.InitTouchHandler();
            (_uObjSrearchDist, _pickUpBodyRange, _playerInRangeMax) = (TouchUseNear, 25, 17);
            FrameCreator.AddNormal(TouchController.TouchUpdate);
            TouchKiller.Reset();
        }
        else
            (_uObjSrearchDist, _pickUpBodyRange, _playerInRangeMax) = (UseNear, 15, 10);
        // The key, not the last translation: a change of language between levels takes effect.
        pickUpBody = Lang.Transl(PickUpBodyKey).ToUpperInvariant();
        FrameCreator.AddNormal(NpcInteractionsUpdate, SearchPeriod);
        FrameCreator.AddNormal(SearchUObjectInRange, SearchPeriod);
        FrameCreator.AddNormal(UpdatePlayerControll);
    }

    /// <summary>
    /// Mirrors the registrations made in Init. TouchMobileMode is tested again here, so it must
    /// still have the value it had then, or TouchUpdate would stay registered.
    /// </summary>
    public override void Destruct()
    {
        FrameCreator.RemoveNormal(UpdatePlayerControll);
        FrameCreator.RemoveNormal(NpcInteractionsUpdate);
        FrameCreator.RemoveNormal(SearchUObjectInRange);
        if (TouchController.TouchMobileMode)
            FrameCreator.RemoveNormal(TouchController.TouchUpdate);
        base.Destruct();
        _pers = null;
        _isInit = false;
    }

    public NpcBase? GetBodyToPickUp() => _bodyToPick;

    private SpriteAnimator? Animator => Npc?.GetNpcCompsData().AnimatorComp;

    /// <summary>
    /// Runs once per frame. The signs and the win star are switched off first and only the branch
    /// that needs them switches them on again, so they vanish by themselves when the input ends, or
    /// when control is refused. Once the game is won the star is no longer cleared.
    /// </summary>
    public void UpdatePlayerControll()
    {
        var game = GameController.Instance;
        UObjectsController.Instance.HideAllTypeSign();
        if (!game.IsWinGame)
            Npc?.ActivateWinStar(false);
        var status = Npc?.StatusData;
        // Cleared ahead of the control check, so that on the desktop a frame without control does
        // not leave him marked as sprinting.
        if (!TouchController.TouchMobileMode && status is not null)
            status.IsSprinting = false;
        WatchEngineStart();

        if (!ControlAllowed(game, status))
        {
            // IgnoreControllCheck is a one-shot block: ControlAllowed refuses the frame on which
            // it is set, and clearing it here lets the next frame through if nothing else forbids
            // it.
            game.IgnoreControllCheck = false;
            return;
        }
        var killer = Npc!;
        // The flags still hold the previous controlled frame's input here, since StateUpdate runs
        // further down. Standing earns SprintRecover, walking without sprint SprintSlowRecover,
        // and sprinting neither.
        status!.IsSprinting = _sprint;
        if (!_walk)
            StatusEffectController.AddUnique(killer, EffectTidE.SprintRecover);
        else if (!_sprint)
            StatusEffectController.AddUnique(killer, EffectTidE.SprintSlowRecover);

        // From here on the flags are this frame's. The order of the branches is the priority:
        // attack, aim, dance, item, walk, stand. A dance with a carried body is passed over, so
        // the later inputs still get their turn.
        StateUpdate();
        var moved = false;
        if (_attack)
        {
            if (status.PlayerType == PlayerTypeE.Girl)
                GirlAttackAction();
            else
                RegularAttackAction();
        }
        else if (_aiming)
        {
            StandAction();
            UObjectsController.Instance.ShowAllTypeSign();
        }
        else if (_dance && status.CarriedBody is null)
        {
            ProcessDance();
            killer.ActivateWinStar(true);
        }
        else if (_useItem)
            UseInventoryItem();
        else if (_walk)
        {
            if (_sprint)
                StatusEffectController.AddUnique(killer, EffectTidE.SprintRun);
            killer.SetHighLight(false);
            killer.LaunchAnimation(status.IsMassacreMode ? AnimationTypeE.Walk2 : AnimationTypeE.Walk);
            MovementManagement();
            status.CarriedBody?.LaunchAnimation(AnimationTypeE.PickedLoop);
            moved = true;
        }
        else
            StandAction();

        // Use and pick-up stand outside the chain above, so they work in the same frame as a walk
        // or any other action.
        if (_use || KillerTouchGui.UsePressed)
        {
            UseInRange();
            killer.SetHighLight(false);
        }
        if (_pickBody)
            PickBodyInRange();
        // Walking restarts the carried body's PickedLoop; on every other frame its animator is
        // stopped, so the body does not swing while he stands.
        if (!moved && status.CarriedBody?.GetNpcCompsData().AnimatorComp is { } carried && carried.Exists())
            carried.Stop();
        UpdateSawFlares(killer, status);
    }

    /// <summary>
    /// Passing this check also proves that Npc and its status are not null, which the
    /// null-forgiving uses in UpdatePlayerControll and the methods it calls rely on.
    /// </summary>
    private bool ControlAllowed(GameController game, NpcStatusData? status) =>
        _isInit
        && Npc is not null
        && Animator.Exists()
        && game.PlayerCanControll
        && status is { IsDead: false, IsStuned: false, IsExhausted: false }
        && !game.Paused
        && !game.IgnoreControllCheck
        && !game.IsLoosedGame;

    /// <summary>
    /// Called after the action has launched its animation, because the test reads which clip is
    /// playing now.
    /// </summary>
    private void UpdateSawFlares(NpcBase killer, NpcStatusData status)
    {
        var anim = Animator;
        var flares =
            status.PlayerType == PlayerTypeE.Woodman
            && anim.Exists()
            && anim.IsPlayingClip("Walk")
            && status.CarryingNpc is null
            && !status.IsStuned
            && !status.IsExhausted;
        killer.StartSawFlaresEmmiter(flares);
    }

    /// <summary>
    /// Takes one snapshot of the input, so every branch of the frame sees the same values. Attack
    /// and use also need the game's permission, and massacre mode suppresses sprinting.
    /// </summary>
    public void StateUpdate()
    {
        if (Npc?.StatusData is not { } status || !Animator.Exists())
            return;
        _attack = CharController.Attack && GameController.Instance.PlayerCanAttack;
        _aiming = CharController.SuspDetect;
        _sprint = CharController.Sprint && !status.IsMassacreMode;
        _dance = CharController.Dance;
        if (!_dance)
            _danceTimerCnt = 0;
        _use = CharController.Use && GameController.Instance.PlayerCanUse;
        _pickBody = CharController.PickBody;
        _useItem = CharController.UseItem;
        _walk = CharController.Walk;
        // With no walk input the last direction falls back to the way he faces: -1 when flipped, 1
        // otherwise. While walking, MovementManagement stores the raw input instead.
        if (!_walk)
            Npc.ParamsData.SetLastForce(status.IsFlipped ? -1 : 1, 0);
    }

    public void MovementManagement()
    {
        var killer = Npc!;
        var speed = killer.ParamsData.GetSpeedByTid(NpcParamsData.SpeedE.Walk) * Time.DeltaTime;
        _hor = CharController.Hor;
        _vert = CharController.Vert;
        if (!CharController.Walk)
            return;
        if (_hor > 0)
            killer.Flipped(false);
        else if (_hor < 0)
            killer.Flipped(true);
        killer.ParamsData.SetLastForce(_hor, _vert);

        var clip = killer.GetNpcCompsData().Clip!;
        var position = clip.Transform.Position;
        var anim = Animator;
        // The animation follows the ground really covered, so pushing against a wall slows the
        // steps. Moving 0.4 units since the last walking frame gives 20 * 0.4 = 8 frames a second;
        // under 0.25 units it stays at 5, and over 0.5 at 10.
        if (anim.Exists())
            anim.ClipFps = Math.Clamp(
                ClipRatePerUnit * Vector3.Distance(position, _deltaTranslate),
                MinWalkFps,
                MaxWalkFps
            );
        _deltaTranslate = position;

        // Input shorter than 0.2 turns him and sets the last force above, but does not move him.
        // Past that only the direction counts: (1, 1) becomes about (0.71, 0.71), so diagonals and
        // half-tilted sticks go at full walking speed.
        var input = new Vector2(_hor, _vert);
        if (input.Length() < DeadZone)
            return;
        var direction = input.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(input);
        _pers?.Move(new Vector3(direction * speed, 0));
    }

    public void StandAction()
    {
        var killer = Npc!;
        var status = killer.StatusData!;
        if (status.IsExhausted || status.IsStuned)
            return;
        // Must come before the ninja test below, which reads the NearWall it sets. By a wall it
        // has already launched the Special animation, and launching Stand would replace it.
        CheckHideNinja();
        if (status.PlayerType == PlayerTypeE.Ninja)
        {
            if (!status.NearWall)
                killer.LaunchAnimation(AnimationTypeE.Stand);
        }
        else
            killer.LaunchAnimation(
                status.PlayerType == PlayerTypeE.Woodman && status.IsMassacreMode
                    ? AnimationTypeE.Stand2
                    : AnimationTypeE.Stand
            );
    }

    /// <summary>A ninja standing by a wall melts into it.</summary>
    public void CheckHideNinja()
    {
        var killer = Npc!;
        var status = killer.StatusData!;
        if (status.PlayerType != PlayerTypeE.Ninja)
            return;
        // NearWall is worked out afresh on each call, whereas Invisible is only ever switched on
        // here. The effect is added or refreshed on every standing or aiming frame within 25 units
        // of a wall.
        status.NearWall = false;
        var clip = killer.GetNpcCompsData().Clip;
        if (!clip.Exists() || !Physics.CheckCircle(clip.Transform.Position.Xy(), NinjaWallReach, WallMask))
            return;
        status.NearWall = true;
        status.Invisible = true;
        DamageController.AddOrRefresh(killer, EffectTidE.Invisible);
        killer.LaunchAnimation(AnimationTypeE.Special);
    }
}
