/*
 * Exercises the character registry: the win counter, death, stun and waking, arrests, suspicion,
 * sight, speech and the choice of targets. The facts start their bodies through Isolated.Run, and
 * a body builds a fresh NpcWorld and then calls NpcController or the character itself. Many of the
 * results land in shared objects such as GameController.Instance, so the bodies set the relevant
 * flags to a known value before the call they examine. Frames are stepped where an animation or a
 * timed filter has to move on.
 */
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using static Nightfray.Game.Npc.NpcStatusDataController;

namespace Nightfray.Game.Tests.Npc;

public sealed class NpcRegistryTests
{
    [Fact]
    public void The_win_counter_counts_guests_and_wins_once_while_the_player_lives() =>
        Isolated.Run(typeof(NpcRegistryTests), nameof(CounterBody));

    private static void CounterBody()
    {
        var world = new NpcWorld();
        var player = world.Spawn("Player", 0, 0, player: true);
        // The player template goes through the same creation, so take his count back as the set-up by kind does.
        player.ParamsData.SetAffectedOnCounter(false);
        // With the counter at zero before the guests appear, the 2 read below comes from these two
        // spawns alone.
        NpcController.Instance.NpcCount = 0;
        var a = world.Spawn("Guests/GuestMan01", 50, 0);
        var b = world.Spawn("Guests/ChikGuest01", 80, 0);
        Assert.Equal(2, NpcController.GetLiveKillableNpcCount());
        Assert.Equal(NpcStatusData.GenderE.Female, b.StatusData!.Gender);

        a.Kill();
        // A second kill of the same guest must change nothing: the counter goes from 2 to 1 and
        // not to 0, which would win the level too early.
        a.Kill();
        Assert.Equal(1, NpcController.GetLiveKillableNpcCount());
        Assert.False(GameController.Instance.IsWinGame);
        NpcController.DestructNpc(b);
        // Destroying twice is likewise counted once. This takes the last guest off the counter,
        // which brings the win.
        NpcController.DestructNpc(b);
        Assert.Equal(0, NpcController.GetLiveKillableNpcCount());
        Assert.True(GameController.Instance.IsWinGame);
        // Guest b was destroyed without being killed first, yet counts among the two killed.
        Assert.Equal(2, GameController.Instance.KilledCount);
        Assert.Null(NpcController.GetNpcFromObject(b.GetNpcCompsData().Clip));
    }

    [Fact]
    public void A_reload_destroys_everyone_without_winning_or_showing_a_message() =>
        Isolated.Run(typeof(NpcRegistryTests), nameof(ReloadBody));

    private static void ReloadBody()
    {
        var world = new NpcWorld();
        var player = world.Spawn("Player", 0, 0, player: true);
        world.Spawn("Guests/GuestMan01", 50, 0);
        // An arrested player and an already triggered message are the state in which a reload
        // might show something; DestroyAllNpc must end with no message and no win.
        player.StatusData!.IsArrested = true;
        GameController.Instance.GameMessageTriggered = true;
        NpcController.DestroyAllNpc();
        Assert.Equal(0, NpcController.GetNpcCount());
        Assert.False(GameController.Instance.IsWinGame);
        Assert.Equal(GameController.ShowMessageE.No, GameController.Instance.ShownMessage);
    }

    [Fact]
    public void A_death_plays_through_to_the_body_and_its_continuation_runs_once() =>
        Isolated.Run(typeof(NpcRegistryTests), nameof(DeathBody));

    private static void DeathBody()
    {
        var world = new NpcWorld();
        var guest = world.Spawn("Guests/GuestMan01", 0, 0);
        var anim = guest.GetNpcCompsData().AnimatorComp!;
        guest.Kill();
        Assert.True(anim.IsPlayingClip("Dying"));
        // Sixty frames let the Dying clip run out, after which the animator has moved on to Dead.
        world.World.RunFrames(60);
        Assert.Equal("Dead", anim.CurrentClip?.Name);
        // The completion handler is cleared once used, so a later clip cannot run the death's
        // continuation again.
        Assert.Null(anim.AnimationCompleted);
        Assert.True(guest.StatusData!.IsDead);
        // The path script is switched off, so a body does not go on walking to its target.
        Assert.False(guest.GetNpcCompsData().AiPathScript!.Enabled);

        // A stunned guest dies lying: Dead at once.
        var stunned = world.Spawn("Guests/GuestMan02", 40, 0);
        stunned.StunNpc();
        stunned.Kill();
        Assert.True(stunned.GetNpcCompsData().AnimatorComp!.IsPlayingClip("Dead"));
    }

    [Fact]
    public void Waking_gets_up_and_returns_control_but_not_after_a_loss() =>
        Isolated.Run(typeof(NpcRegistryTests), nameof(WakeBody));

    private static void WakeBody()
    {
        var world = new NpcWorld();
        var player = world.Spawn("Player", 0, 0, player: true);
        var game = GameController.Instance;
        game.PlayerCanControll = true;
        player.StatusData!.PlayerType = NpcStatusData.PlayerTypeE.Woodman;
        // Set so that the stun has something to clear: the player ends up stunned, no longer
        // exhausted and without control.
        player.StatusData.IsExhausted = true;
        player.StunNpc();
        Assert.Equal(
            (false, true, false),
            (game.PlayerCanControll, player.StatusData.IsStuned, player.StatusData.IsExhausted)
        );
        // Touch is turned off by hand, so finding it on later shows that waking restores it.
        TouchController.TouchEnabled = false;
        player.WakeNpc();
        Assert.False(player.StatusData.IsStuned);
        // The stunned flag falls inside WakeNpc, but control is checked only after 60 frames, when
        // he has got up.
        world.World.RunFrames(60);
        Assert.Equal((true, true), (game.PlayerCanControll, TouchController.TouchEnabled));

        player.StunNpc();
        // After a loss WakeNpc leaves him lying, so he cannot get control back in a finished game.
        game.IsLoosedGame = true;
        player.WakeNpc();
        Assert.True(player.StatusData.IsStuned);
    }

    [Fact]
    public void A_policemans_death_frees_a_handcuffed_player_but_busts_an_arrested_one() =>
        Isolated.Run(typeof(NpcRegistryTests), nameof(CopDeathBody));

    private static void CopDeathBody()
    {
        var world = new NpcWorld();
        var player = world.Spawn("Player", 0, 0, player: true);
        // The callback marks the status record as a policeman during the spawn, without choosing a
        // kind.
        var cop = world.Spawn("Cop", 30, 0, s => s.IsCop = true);
        var pointer = world.Spawn("Guests/GuestMan01", 60, 0);
        var game = GameController.Instance;
        game.PlayerCanControll = false;
        // Naming the player as the policeman's target is what puts the handcuffs on him.
        NpcController.ChangeCopCurrTarget(player);
        Assert.True(player.StatusData!.IsHandcuffs);
        NpcController.PointFingerToKiller(pointer, player);
        // A policeman is asked to point as well and refuses, while the guest's pointing has to be
        // over once the policeman is dead.
        NpcController.PointFingerToKiller(cop, player);
        Assert.False(cop.BaseAiComp!.IsPointing);
        cop.Kill();
        // The death undoes the whole hold: handcuffs off, control back and nobody left as the
        // arrest target.
        Assert.Equal((false, true), (player.StatusData.IsHandcuffs, game.PlayerCanControll));
        Assert.Null(game.PoliceArrestNpc);
        Assert.False(pointer.BaseAiComp!.IsPointing);

        var cop2 = world.Spawn("Cop", 30, 0, s => s.IsCop = true);
        game.PlayerCanControll = false;
        // Already arrested, the player is not freed by the death; control stays off and the Busted
        // message appears.
        player.StatusData.IsArrested = true;
        cop2.Kill();
        Assert.False(game.PlayerCanControll);
        Assert.Equal(GameController.ShowMessageE.Busted, game.ShownMessage);
    }

    [Fact]
    public void Suspicion_stops_at_80_from_below_and_panics_once_at_100() =>
        Isolated.Run(typeof(NpcRegistryTests), nameof(SuspicionBody));

    private static void SuspicionBody()
    {
        var world = new NpcWorld();
        world.Spawn("Player", 300, 0, player: true);
        var guest = world.Spawn("Guests/GuestMan01", 0, 0);
        var s = guest.StatusData!;
        // From 70 a rise of 30 would give 100 but stops at 80. The next one starts at 80, reaches
        // 110 and is cut to 100, where panic begins.
        s.SuspVal = 70;
        Assert.True(NpcController.ChangeSuspicionVal(guest, 30));
        Assert.Equal(80, s.SuspVal);
        NpcController.ChangeSuspicionVal(guest, 30);
        Assert.Equal((100, true), (s.SuspVal, s.IsPanic));
        // Single fails on a duplicate too, so the effect must have been added exactly once.
        Assert.Single(guest.StatusEffectsList, e => e.Tid == StatusEffectData.EffectTidE.MaxSuspicious);
        NpcController.ChangeSuspicionVal(guest, -10);
        // Dropping below 100 ends the panic at once, and the later fall of 200 stops at 0.
        Assert.Equal((90, false), (s.SuspVal, s.IsPanic));
        NpcController.ChangeSuspicionVal(guest, -200);
        Assert.Equal(0, s.SuspVal);
        var statue = world.Spawn("Guests/GuestMan02", 0, 0, st => st.IsStatic = true);
        // A static character takes no suspicion, and the return value reports the refusal.
        Assert.False(NpcController.ChangeSuspicionVal(statue, 30));

        var game = GameController.Instance;
        // The limit grows by 150 a call from 450 to 1200; the repeated last value shows that the
        // seventh call no longer raises it.
        var expected = new[] { 450, 600, 750, 900, 1050, 1200, 1200 };
        foreach (var e in expected)
        {
            NpcController.IncreaseCopChaseDifficulty();
            Assert.Equal(e, game.CopMaxChaseTimer);
        }
    }

    [Fact]
    public void Sight_and_facing_and_the_flip_follow_the_clip() =>
        Isolated.Run(typeof(NpcRegistryTests), nameof(SightBody));

    private static void SightBody()
    {
        var world = new NpcWorld();
        // The watcher looks towards greater X. The guest 20 units behind is missed, the one 14
        // behind is noticed all the same, and the one 40 ahead lies within the radius of 75.
        var watcher = world.Spawn("Guests/GuestMan01", 100, 100);
        var behind = world.Spawn("Guests/GuestMan02", 80, 100);
        var close = world.Spawn("Guests/GuestMan03", 86, 100);
        var ahead = world.Spawn("Guests/GuestMan04", 140, 100);
        world.World.RunFrames(1);
        var seen = NpcController.GetNearbyNpcList(
            watcher,
            75,
            StatusE.CanSeeOtherNpc,
            true,
            true,
            NpcController.CharactersMask
        );
        Assert.DoesNotContain(behind, seen);
        Assert.Contains(close, seen);
        Assert.Contains(ahead, seen);
        Assert.DoesNotContain(watcher, seen);

        var clip = watcher.GetNpcCompsData().Clip!;
        // The flip holds strictly between 90 and 270 degrees; both limits themselves count as
        // unflipped.
        foreach (var (angle, flipped) in new[] { (90f, false), (91f, true), (269f, true), (270f, false) })
        {
            clip.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, angle);
            watcher.UpdateClipObject();
            Assert.Equal(flipped, watcher.StatusData!.IsFlipped);
        }
        clip.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 180);
        watcher.UpdateClipObject();
        // The mirroring sits in the face's own Scale, while its transform keeps a scale of 1. Code
        // that reads only the transform would miss the flip.
        Assert.Equal(-1, watcher.Face!.Scale.X);
        Assert.Equal(1, watcher.Face.Transform.LocalScale.X);
    }

    [Fact]
    public void Speech_is_throttled_for_everyone_and_far_flood_lines_do_not_count() =>
        Isolated.Run(typeof(NpcRegistryTests), nameof(SpeechBody));

    private static void SpeechBody()
    {
        var world = new NpcWorld();
        world.Spawn("Player", 0, 0, player: true);
        // One guest stands 101 units from the player and the other 10, so distance can decide
        // whose line counts.
        var far = world.Spawn("Guests/GuestMan01", 101, 0);
        var near = world.Spawn("Guests/GuestMan02", 10, 0);
        world.World.RunFrames(40);
        NpcController.PlayCharDialog(far, "hey", true, 30);
        NpcController.PlayCharDialog(near, "hi", false, 30);
        world.World.RunFrames(2);
        NpcController.PlayCharDialog(far, "yo", false, 30);
        // The filter is private and read by name. Renaming it makes GetField return null, and the
        // cast requires the field to be exactly a long.
        var field = typeof(NpcController).GetField(
            "_dialogFilter",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
        )!;
        // Two frames have passed since the earlier lines, so FrameCount - 2 means that the last
        // line was held back and did not move the filter.
        Assert.Equal(Nightfray.Engine.Time.FrameCount - 2, (long)field.GetValue(NpcController.Instance)!);
    }

    [Fact]
    public void Target_choice_skips_masked_busy_and_locked_points_and_teleport_needs_both_points() =>
        Isolated.Run(typeof(NpcRegistryTests), nameof(TargetBody));

    private static void TargetBody()
    {
        var world = new NpcWorld();
        var guest = world.Spawn("Guests/GuestMan01", 0, 0);
        var targets = TargetController.Instance;
        // Creates a point through the controller, so that it is registered there, and names it
        // afterwards; the teleport points below are told apart by that name.
        TargetMono Point(string name, float x)
        {
            var t = targets.CreateTarget(new TargetSpawnerData { Position = new(x, 0, 0) }, false)!;
            t.GameObject.Name = name;
            return t;
        }
        var masked = Point("Node", 10);
        masked.Masked(true);
        var locked = Point("Node", 20);
        locked.Locked = true;
        // One point is masked and the other locked, so the random choice finds nothing and returns
        // false.
        Assert.False(NpcController.SetNpcRandomTarget(guest));
        // The looser choice still passes over the masked point but accepts the locked one.
        NpcController.SetNpcAnyTarget(guest);
        Assert.Same(locked, guest.GetCurrentTarget());
        // The dynamic target follows the chosen point and holds its game object, not the
        // TargetMono.
        Assert.Same(locked.GameObject, guest.GetDynamicTarget());
        var free = Point("Node", 30);
        Assert.True(NpcController.SetNpcRandomTarget(guest));
        Assert.Same(free, guest.GetCurrentTarget());
        // Moving on to the free point must release the former one, or it would stay taken with
        // nobody there.
        Assert.False(locked.IsBusy);

        // Without teleport points the call does nothing and the guest stays at X 0.
        NpcController.TeleportNpc(guest.BaseAiComp);
        Assert.Equal(0, guest.GetNpcCompsData().Clip!.Transform.Position.X);
        Point("Teleport1", -50);
        Point("Teleport2", 200);
        NpcController.TeleportNpc(guest.BaseAiComp);
        // With both points present the guest, coming from X 0, lands on Teleport2 at 200 and not
        // on Teleport1 at -50.
        Assert.Equal(200, guest.GetNpcCompsData().Clip!.Transform.Position.X);
    }
}
