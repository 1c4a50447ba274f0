/*
 * Switches one character between behaviour trees and carries out scripted acts that need its clip,
 * animator or target point. Init links host and character in both directions, and SetupBehaviours
 * then picks and starts the first tree. ScheduleTreeStart books a start for the next rendered
 * frame, and RunPendingStart checks the character again before acting on it. Delayed calls are
 * stored as delegates so that CancelDelayedCalls can withdraw them. Destruct cancels them, hands
 * the tree to BehaviourPool and drops the character.
 */
using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Trees;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;
using static Nightfray.Game.Npc.BehaviourController;
using Anim = Nightfray.Game.Npc.NpcBase.AnimationTypeE;

namespace Nightfray.Game.Npc;

/// <summary>
/// The scene-side behaviour host of a character, beside its tree runner on the clip. It keeps the default and
/// start trees, switches trees, and carries the coded behaviours that tasks, objects and the player invoke by name.
/// </summary>
public partial class NpcBaseAi : Component
{
    /// <summary>How a switched tree starts on its delayed call.</summary>
    public enum TreeStart
    {
        /// <summary>
        /// Exempt from the check in RunPendingStart that the character is alive.
        /// </summary>
        FirstStart,
        Start,
        /// <summary>
        /// Goes through ResumeBehavior instead of StartTree.
        /// </summary>
        Resume,
    }

    /// <summary>
    /// Null before Init and after Destruct, so the acts test it on use instead of assuming a
    /// character.
    /// </summary>
    public NpcBase? Npc;
    public SpriteAnimator? MessageAnim;
    public TreeHost? BehaviourTree;
    /// <summary>
    /// The tree to fall back on. SetDefaultBeh, BecomeUndead and BecomeZombie replace it later, so
    /// it need not be the one given to SetupBehaviours.
    /// </summary>
    private TreeAsset? _defaultBehavior;

    // The rendered frame on which the pending run-away is due; 0 while none is pending.
    private long _runAwayDue;
    private TreeAsset? _startBehavior;
    private string _callOfficierString = "";

    /// <summary>
    /// Read only when the delayed call runs, so a second ScheduleTreeStart before then overwrites
    /// the mode of the first.
    /// </summary>
    private TreeStart _pendingStart;
    /// <summary>
    /// The same stored delegate goes to AddDelayedTask and to RemoveDelayedTask, so a cancel names
    /// the very call that was booked.
    /// </summary>
    private readonly Action _runNewBeh;
    private readonly Action _checkIfStopPointing;
    private readonly Action _stopPointing;
    private readonly Action _runAwayWithScream;

    public NpcBaseAi()
    {
        _runNewBeh = RunPendingStart;
        _checkIfStopPointing = CheckIfStopPointing;
        _stopPointing = StopPointing;
        _runAwayWithScream = RunAwayNow;
    }

    /// <summary>The character is pointing at the one under arrest.</summary>
    public bool IsPointing { get; protected set; }

    public TreeAsset? DefaultBehavior => _defaultBehavior;

    public TreeAsset? StartBehavior => _startBehavior;

    public string CallOfficierString => _callOfficierString;

    /// <summary>
    /// Finds the message animator under the face and the tree host beside this component. A null
    /// character is logged and answered with ArgumentNullException, after Npc is cleared so that no
    /// earlier character stays attached.
    /// </summary>
    public virtual void Init(NpcBase npc)
    {
        if (npc is null)
        {
            Log.Error(GameObject.Name);
            Npc = null;
            throw new ArgumentNullException(nameof(npc));
        }
        Npc = npc;
        npc.BaseAiComp = this;
        var face = npc.Face.Exists() ? npc.Face.GameObject : null;
        MessageAnim = GOManager.GetChildByName(face, "Message")?.GetComponent<SpriteAnimator>();
        _callOfficierString = NpcController.GetNpcStartMessage();
        // May find nothing; SetupBehaviours looks again and adds a host if there is still none.
        BehaviourTree = GetComponent<TreeHost>();
    }

    /// <summary>
    /// Prefers startBeh for the first run and keeps defaultBeh for later. With startBeh null, both
    /// fields hold defaultBeh. While behaviour trees are disabled, the fields are still filled but
    /// nothing starts.
    /// </summary>
    public void SetupBehaviours(TreeAsset? startBeh, TreeAsset? defaultBeh)
    {
        if (!BehaviourTree.Exists())
            BehaviourTree = GetComponent<TreeHost>() ?? AddComponent<TreeHost>();
        _defaultBehavior = defaultBeh;
        _startBehavior = defaultBeh;
        if (BehaviourTreesEnabled)
        {
            if (startBeh is not null)
            {
                _startBehavior = startBeh;
                // With automatic start off, the explicit StartTree below is what sets the tree
                // going.
                BehaviourTree.StartWhenEnabled = false;
                BehaviourTree.Tree = startBeh;
                BehaviourTree.StartTree();
            }
            else if (_defaultBehavior is not null)
            {
                BehaviourTree.StartWhenEnabled = false;
                BehaviourTree.Tree = _defaultBehavior;
                BehaviourTree.StartTree();
            }
        }
        else if (startBeh is not null)
            _startBehavior = startBeh;
        // Reached on each path, so a host that was given no tree is left with automatic start off
        // as well.
        BehaviourTree.StartWhenEnabled = false;
    }

    /// <summary>
    /// The order matters: pending calls go first so that none fires on a dismantled host, the tree
    /// is stopped before it enters the pool, and Npc is cleared only after the status data has been
    /// reached through it.
    /// </summary>
    public virtual void Destruct()
    {
        CancelDelayedCalls();
        if (BehaviourTree.Exists())
        {
            StopBehavior(this);
            BehaviourPool.Add(BehaviourTree.Tree);
        }
        if (Npc?.StatusData is { } s)
            s.SpotedBodyList = null;
        Npc = null;
        MessageAnim = null;
    }

    /// <summary>Drops every call this host still has pending on the frame dispatcher.</summary>
    public void CancelDelayedCalls()
    {
        FrameCreator.RemoveDelayedTask(_runNewBeh);
        FrameCreator.RemoveDelayedTask(_checkIfStopPointing);
        FrameCreator.RemoveDelayedTask(_stopPointing);
        FrameCreator.RemoveDelayedTask(_runAwayWithScream);
        // Has to be reset with the removal, or the host would still count a run-away as pending.
        _runAwayDue = 0;
        CancelAggression();
    }

    /// <summary>Starts the switched tree one rendered frame later, so that callers can set its variables first.</summary>
    internal void ScheduleTreeStart(TreeStart start)
    {
        _pendingStart = start;
        FrameCreator.AddDelayedTask(1, "RunNewBeh", _runNewBeh);
    }

    private void RunPendingStart()
    {
        var host = BehaviourTree;
        if (!host.Exists())
            return;
        // A missing character or missing status data fails the pattern just as a dead one does, so
        // Start and Resume end here if the character died or was destructed during the delay.
        if (_pendingStart != TreeStart.FirstStart && Npc?.StatusData is not { IsDead: false })
            return;
        if (_pendingStart == TreeStart.Resume)
        {
            ResumeBehavior(this);
            // Turned on after the resume call, so the resume itself runs with the flag as it was.
            host.ResetValuesOnRestart = true;
            return;
        }
        host.StartWhenEnabled = true;
        host.StartTree();
    }

    /// <summary>Cancels the clip continuations, optionally frees the target point, and halts the walk.</summary>
    public void StopAllChains(bool releaseTarget)
    {
        var npc = Npc;
        npc?.AddLog("StopAllChains");
        var anim = npc?.GetNpcCompsData().AnimatorComp;
        if (anim.Exists())
        {
            // Both callbacks are dropped so that an animation already playing cannot continue a
            // sequence that has been called off.
            anim.AnimationCompleted = null;
            anim.AnimationEventTriggered = null;
        }
        if (npc is null)
            return;
        if (releaseTarget)
            TargetController.Instance.ReleaseTarget(npc, npc.GetCurrentTarget());
        var path = npc.GetNpcCompsData().AiPathScript;
        // The path component stays enabled and only its speed is zero, so the next walk has to set
        // a speed again.
        if (path.Exists())
            path.Speed = 0;
    }

    public void LaunchDefaultBeh() => RunNewBehTree(this, _defaultBehavior);

    public void LaunchStartBeh() => RunNewBehTree(this, _startBehavior);

    /// <summary>
    /// Runs the tree carried by the current target point; without a live target, or with one that
    /// has no tree, it falls back to the default tree.
    /// </summary>
    public void LaunchCurrTargetBeh()
    {
        var target = Npc?.GetCurrentTarget();
        RunNewBehTree(this, target.Exists() && target.BehTree is not null ? target.BehTree : _defaultBehavior);
    }

    public void SetDefaultBeh(TreeAsset? tree) => _defaultBehavior = tree;

    public void LaunchDefaultForAllBeh()
    {
        // Cleared first, so a pointing check that is still due returns at its first test and books
        // no other.
        IsPointing = false;
        LoadAndRunTree(this, TreeBehE.DefaultForAllBeh);
    }

    public void PlayWinGameBeh() => LoadAndRunTree(this, TreeBehE.PlayerWinDanceBeh);

    public void BecomeUndead()
    {
        Npc?.AddLog("BecomeUndead");
        LoadAndRunTree(this, TreeBehE.UndeadBeh);
        // Whatever tree the host holds after the load becomes the default, so a later
        // LaunchDefaultBeh returns to it and not to the one from setup. Without a live host the
        // old default stays.
        _defaultBehavior = BehaviourTree.Exists() ? BehaviourTree.Tree : _defaultBehavior;
    }

    /// <summary>
    /// Adopts the tree the host holds now as the default and starts none itself, so a caller that
    /// wants another default must switch trees first. Without a live host the default becomes null.
    /// </summary>
    public void BecomeZombie()
    {
        var current = BehaviourTree.Exists() ? BehaviourTree.Tree : null;
        if (!ReferenceEquals(_defaultBehavior, current))
            _defaultBehavior = current;
        var s = Npc?.StatusData;
        if (s is null)
            return;
        s.IsStunable = false;
        s.CanSearchBodies = false;
        s.IsCreature = true;
        s.IsBodyguard = false;
        s.IsSpecial = false;
        s.IsKillable = true;
        // Immunity and stun are held as status effects beside the flags, so they are removed
        // separately.
        StatusEffectController.RemoveByTid(Npc, StatusEffectData.EffectTidE.MeleeWeaponsImmune);
        StatusEffectController.RemoveByTid(Npc, StatusEffectData.EffectTidE.Stun);
    }

    /// <summary>
    /// A missing character or missing status data fails the pattern, and then nothing plays.
    /// </summary>
    public void LaunchDefaultAnimation()
    {
        if (Npc?.StatusData is { IsStatic: false, IsPlayer: false })
            Npc.LaunchAnimation(Anim.Dance);
    }

    public void ComeOut()
    {
        Npc?.AddLog("ComeOut");
        var anim = Npc?.GetNpcCompsData().AnimatorComp;
        if (anim.Exists())
        {
            anim.AnimationCompleted = null;
            anim.AnimationEventTriggered = null;
        }
        if (Npc is null)
            return;
        // The old point is given back before the random choice is made, so the character does not
        // hold two points.
        TargetController.Instance.ReleaseTarget(Npc, Npc.GetCurrentTarget());
        NpcController.SetNpcRandomTarget(Npc);
    }

    /// <summary>
    /// Goes by the name of the tree the host holds now, so switching trees ends the merchant role
    /// and renaming the asset would break the test. TakeItemFromMerchant relies on it.
    /// </summary>
    public bool IsMerchant() =>
        BehaviourTree.Exists() && BehaviourTree.Tree is { } tree && tree.Name == "ItemMerchantStart";

    // Pointing at the character under arrest.

    public void StartPointingTask(NpcBase target)
    {
        Npc?.AddLog("StartPointingTask");
        // The walk, the target and the running tree are all stopped before the pose starts, since
        // any of them could move the character out of it. The turn towards the target happens
        // once, here; later checks do not repeat it.
        StopAllChains(true);
        PointToTarget(target);
        StopBehavior(this);
        Npc?.LaunchAnimation(Anim.PointFinger);
        // Must be true before the first check runs, or that check would end the cycle.
        IsPointing = true;
        FrameCreator.AddDelayedTask(Rng.Range(5, 10), "StartPointingTask", _checkIfStopPointing);
    }

    /// <summary>
    /// Keeps pointing while the arrest runs, checking again now and then, since an arrest can fail; once nobody
    /// is to be arrested, the character goes back to the crowd.
    /// </summary>
    public void CheckIfStopPointing()
    {
        Npc?.AddLog("CheckIfStopPointing");
        // Returning without booking another check ends the cycle.
        if (!IsPointing || !StillActs())
            return;
        var target = GameController.Instance.PoliceArrestNpc;
        // No target, or one already arrested, ends the pointing after a random wait of up to about
        // 30 frames, so several characters tend to stop at different moments. Otherwise the next
        // check comes after about 30 to 60 frames.
        if (target is null || target.StatusData is { IsArrested: true })
            FrameCreator.AddDelayedTask(Rng.Range(1, 30), "DefaultForAllBeh", _stopPointing);
        else
            FrameCreator.AddDelayedTask(Rng.Range(30, 60), "StartPointingTask", _checkIfStopPointing);
    }

    private void StopPointing()
    {
        // Tested again because the character may have died, been stunned or been arrested since
        // the check that booked this call.
        if (!StillActs())
            return;
        StopAllChains(true);
        LaunchDefaultForAllBeh();
    }

    /// <summary>Delayed calls act only on a character that can still act by the time they run.</summary>
    private bool StillActs() =>
        this.Exists() && Npc?.StatusData is { IsDead: false, IsStuned: false, IsArrested: false, CarryingNpc: null };

    /// <summary>
    /// Leaves the rotation unchanged unless both characters have a live clip.
    /// </summary>
    public void PointToTarget(NpcBase? target)
    {
        var clip = Npc?.GetNpcCompsData().Clip;
        var other = target?.GetNpcCompsData().Clip;
        if (!clip.Exists() || !other.Exists())
            return;
        clip.Transform.Rotation = GOManager.FaceObject(
            clip.Transform.Position.ToVector2(),
            other.Transform.Position.ToVector2(),
            0
        );
    }

    // Item spawners.

    public void GenerateInvisibleItemSpawner(ItemTemplate.ItemTidE tid) =>
        GameController.Instance.invisibleItemSpawner = CreateSpawner(
            "InvisibleItemSpawner",
            tid,
            "InvisibleItemSpawner"
        )?.GameObject;

    /// <summary>
    /// Uses the same single slot as GenerateInvisibleItemSpawner, so the newer spawner takes the
    /// place of the older reference, and the slot becomes null when the clip is gone.
    /// </summary>
    public void GenerateTrap() =>
        GameController.Instance.invisibleItemSpawner = CreateSpawner(
            "ItemSpawner",
            ItemTemplate.ItemTidE.Baton,
            "InvisibleItemSpawner"
        )?.GameObject;

    /// <summary>
    /// The enum name is part of the path, so Baton gives "ItemSpawnerBaton". The spawner is not put
    /// in the shared slot, so RemoveInvisibleItemSpawner does not reach it.
    /// </summary>
    public void DropItemSpawner(ItemTemplate.ItemTidE tid) =>
        CreateSpawner("ItemSpawner" + tid, tid, "DropItemSpawner");

    /// <summary>
    /// Creates the spawner where the character stands, or returns null without a live clip. The
    /// item goes in as the second item argument, after a fixed no.
    /// </summary>
    private UObjectBase? CreateSpawner(string path, ItemTemplate.ItemTidE tid, string tag)
    {
        var clip = Npc?.GetNpcCompsData().Clip;
        if (!clip.Exists())
            return null;
        var p = clip.Transform.Position;
        return UObjectsController.Instance.CreateUObj(
            p.X,
            p.Y,
            path,
            UObjectBase.ObjectAiTypeE.ItemSpawner,
            ItemTemplate.ItemTidE.no,
            tid,
            false,
            0,
            null,
            tag
        );
    }

    public void RemoveInvisibleItemSpawner()
    {
        var game = GameController.Instance;
        var spawner = game.invisibleItemSpawner;
        if (spawner.Exists())
            UObjectsController.Instance.DestructUObject(spawner.GetComponent<UObjectBase>());
        // Cleared even when the spawner is already gone, so no dead object stays referenced.
        game.invisibleItemSpawner = null;
    }

    // Scripted short moves.

    public void ShiftFinalPosition(Action<NpcBaseAi>? act)
    {
        var npc = Npc;
        var clip = npc?.GetNpcCompsData().Clip;
        // These exits do not call act, so a caller cannot count on it for a static character, an
        // accident victim or a missing clip.
        if (npc?.StatusData is not { IsStatic: false, KilledWithAccident: false } s || !clip.Exists())
            return;
        npc.LaunchAnimation(Anim.Walk);
        var p = clip.Transform.Position;
        // Ten units forwards: from x = 50 a flipped character walks to 40, an unflipped one to 60.
        var end = p with { X = p.X + (s.IsFlipped ? -10 : 10) };
        clip.Transform.TweenPosition(end, 0.6f).SetEase(Ease.Linear).OnComplete(() => act?.Invoke(this));
    }

    /// <summary>
    /// The jump to the point happens at the animation's event and the closing act at its end, so
    /// triggerAction comes between the two.
    /// </summary>
    public void SqueezeToPoint(float x, float y, Action? act, Action? triggerAction)
    {
        var npc = Npc;
        var anim = npc?.GetNpcCompsData().AnimatorComp;
        var game = GameController.Instance;
        game.PlayerCanControll = false;
        if (npc is null || !anim.Exists())
            return;
        // Declared before it is assigned, so that the lambda can refer to itself and detach.
        Action<SpriteAnimator, AnimationClip, int>? onEvent = null;
        onEvent = (a, _, _) =>
        {
            // Detaches only while it is still the current handler, so one installed later is left
            // in place.
            if (a.AnimationEventTriggered == onEvent)
                a.AnimationEventTriggered = null;
            GOManager.SetPosition(npc.GetNpcCompsData().Clip, x, y, 0, isLocal: false);
            triggerAction?.Invoke();
        };
        // Both handlers are attached before the launch, so that an early event is not missed.
        anim.AnimationEventTriggered = onEvent;
        anim.OnceDone(() =>
        {
            // Runs while the player's control is still off, so the sequence is finished before the
            // player can act.
            act?.Invoke();
            GameController.Instance.PlayerCanControll = true;
        });
        npc.LaunchAnimation(Anim.Squeeze);
    }

    /// <summary>A free standing point 20 units to the left of a position, else to the right, else the position.</summary>
    public static Vector3 TargetOffsetPlacement(Vector3 p)
    {
        // For p.X = 100 the first circle is centred on 80 and the second on 120, each with radius
        // 20; y and z are kept. When both are blocked, p comes back although nothing has tested
        // it.
        var left = p with { X = p.X - 20 };
        if (!Physics.CheckCircle(left.ToVector2(), 20, 3072))
            return left;
        var right = p with { X = p.X + 20 };
        if (!Physics.CheckCircle(right.ToVector2(), 20, 3072))
            return right;
        return p;
    }
}
