/*
 * Drives a tank set piece with timers, a tween and a short task queue. Init finds the parts and
 * schedules Use; Use starts the roll-in and two repeating checks, one that shoots at zombies and
 * one that counts those close to the hull. The roll-in ends in the watch animation, and no shot is
 * fired while that plays. DestroyTank swaps the normal look for the used one and ends the timers.
 * The run-over handling in HideRunOver is shared with the sports car.
 */
using Nightfray.Engine.Particles;
using Nightfray.Engine.Physics;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Objects;

/// <summary>
/// The tank: it rolls in by itself a moment after the level starts (or when the killer starts it), keeps watch
/// and shells the zombies that come within reach, catching anyone beside them. A crowd of zombies at its hull
/// wrecks it.
/// </summary>
public sealed class UObjTankAi : UObjectBase
{
    private const int StartDelay = 100;
    private const float DriveDistance = 350;
    private const float DriveSeconds = 5;
    private const int FireCheckSteps = 20;
    private const int DestructionCheckSteps = 30;
    private const int ChecksBeforeWatch = 10;
    private const float DestructionRadius = 50;
    private const int ZombiesThatWreck = 2;
    private const float RecoilShift = 5;
    private const int RecoilSteps = 5;
    private const string OnWatch = "OnWatch";
    private const string Fire = "Fire";

    private SpriteAnimator? headAnim;
    private SpriteAnimator? fireAnim;
    private GameObject? head;
    private GameObject? destructionAnchor;
    private readonly TaskExecutor taskManager = new();
    private int checkNoFire;
    private ParticleSystem? _emmiterFire;
    private bool _rolling;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        head = GOManager.GetChildByName(Normal, "Head");
        headAnim = head?.GetComponent<SpriteAnimator>();
        fireAnim = GOManager.GetChildByName(Normal, "TankFire")?.GetComponent<SpriteAnimator>();
        destructionAnchor = GOManager.GetChildByName(clip, "DestructionAnchor");
        _emmiterFire = GOManager.GetChildByName(clip, "EmmiterFire")?.GetComponent<ParticleSystem>();
        Weapon = new Weapon(Weapon.WeaponTypeE.TankFire);
        SetUObjTypeAnimation(UObjTypeAnimationE.UObjTargetSign);
        StatusBarText = "Start The Engine";
        AddTimer(StartDelay, Use, true);
    }

    /// <summary>Starts the engine once; whoever comes second, the killer or the start timer, changes nothing.</summary>
    public override void Use()
    {
        if (_rolling)
            return;
        _rolling = true;
        base.Use();
        DriveIn();
        AddTimer(DestructionCheckSteps, CheckForDestruction, false);
        AddTimer(FireCheckSteps, CheckVictimAndFire, false);
    }

    /// <summary>
    /// Moves the clip 350 to the left of where it stands. The ease overshoots the end and settles
    /// back, and the watch begins on completion.
    /// </summary>
    public void DriveIn()
    {
        if (!Clip.Exists())
            return;
        Clip.Transform.TweenLocalPosition(new Vector3(-DriveDistance, 0, 0), DriveSeconds)
            .SetRelative()
            .SetEase(Ease.OutBack)
            .OnComplete(StayOnWatch);
    }

    public void StayOnWatch()
    {
        if (headAnim?.GetClipByName(OnWatch) is not null)
            headAnim.Play(OnWatch);
    }

    /// <summary>
    /// Runs every 20 steps once Use has set its timer. It does nothing while the OnWatch clip
    /// plays, so the tank switches between watching and firing; without a head animator there is no
    /// such pause.
    /// </summary>
    public void CheckVictimAndFire()
    {
        if (headAnim is not null && headAnim.IsPlayingClip(OnWatch))
            return;
        var at = GetRaycastPosition();
        var victim = DamageController.Instance.AvailableVictim(Weapon, at, null);
        // A victim who is not a live zombie brings no shot and counts as a miss, even when within
        // reach.
        if (victim is not null && IsLiveZombie(victim))
        {
            DamageController.Instance.PlayDamageInPosition(at, Weapon, null);
            if (fireAnim?.GetClipByName(Fire) is not null)
                fireAnim.Play(Fire);
            Recoil();
            _emmiterFire?.Play();
            var audio = AudioController.Instance;
            audio.PlayAudio(audio.S_TANK_FIRE, AudioController.ChannelTypeE.Weapons);
            audio.SetSoundProps(audio.S_TANK_FIRE, Clip?.Transform.Position ?? at, 100, 50, Clip);
        }
        else
            checkNoFire++;
        // Misses add up, and a shot in between does not reset them. With a limit of 10, the
        // eleventh miss starts the watch and the count begins again at 0.
        if (checkNoFire > ChecksBeforeWatch)
        {
            StayOnWatch();
            checkNoFire = 0;
        }
    }

    // The head kicks back along the hull, in the hull's own frame, so it stays on a tank that is still moving.
    private void Recoil()
    {
        if (!head.Exists())
            return;
        // The rest position is read anew for each shot, so RecoilSteps has to stay below
        // FireCheckSteps: a shot taken while the head is still shifted by 5 would take that spot
        // as its rest, and the head would creep.
        var rest = head.Transform.LocalPosition;
        taskManager.AddInstantTask(
            new TaskAction(() =>
            {
                if (head.Exists())
                    head.Transform.LocalPosition = rest + new Vector3(RecoilShift, 0, 0);
            })
        );
        taskManager.Pause(RecoilSteps);
        taskManager.AddInstantTask(
            new TaskAction(() =>
            {
                if (head.Exists())
                    head.Transform.LocalPosition = rest;
            })
        );
    }

    public void CheckForDestruction()
    {
        if (!destructionAnchor.Exists())
            return;
        using var hits = Physics.OverlapSphere(destructionAnchor.Transform.Position, DestructionRadius, 512);
        var zombies = 0;
        foreach (var hit in hits)
        {
            if (Clip.Exists() && ReferenceEquals(hit.HitObject, Clip))
                continue;
            if (NpcController.GetNpcFromObject(hit.HitObject) is { } npc && IsLiveZombie(npc))
                zombies++;
        }
        // The test is strictly greater: two live zombies at the anchor leave the tank whole, three
        // wreck it.
        if (zombies > ZombiesThatWreck)
            DestroyTank();
    }

    public void DestroyTank()
    {
        headAnim?.Stop();
        fireAnim?.Stop();
        GOManager.SetActive(Normal, false);
        GOManager.SetActive(Used, true);
        // Ends the repeating fire and destruction checks, which would otherwise go on for a wreck.
        DeleteTimers();
    }

    public override void RoadKillListener(NpcBase npc) => HideRunOver(npc);

    /// <summary>Half of those run over leave a trace on the road; all of them vanish.</summary>
    internal static void HideRunOver(NpcBase npc)
    {
        if (Rng.Range(0, 2) == 0)
            npc.ShowHorizontalRoadBloodTraceAndHideBody();
        else
            npc.BaseAiComp?.HideBody();
    }

    public override void Destruct()
    {
        taskManager.Destruct();
        base.Destruct();
    }

    /// <summary>
    /// An NPC without status data does not count as live. The clip's name must contain "Zombie" in
    /// exactly that case; a missing clip gives an empty name and fails the test.
    /// </summary>
    private static bool IsLiveZombie(NpcBase npc) =>
        npc.StatusData is { IsDead: false }
        && (npc.GetNpcCompsData().Clip?.Name ?? "").Contains("Zombie", StringComparison.Ordinal);
}
