/*
 * Drives the player character through simulated frames and checks what he does with keys, a
 * virtual stick, weapons, walls and bodies. Each fact only passes the name of a private static
 * body to Isolated.Run; the body builds a PlayerWorld, sets input or calls the killer's logic
 * directly, and then reads the killer, the guests and the shared singletons. Held keys take effect
 * only when world.Frames runs, so the order is always set input, run frames, assert. Frame counts
 * are part of the expectations: some mark the exact frame of a change, others just leave an
 * animation time to finish.
 */
using Nightfray.Engine.Input;
using Nightfray.Engine.Physics;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;

namespace Nightfray.Game.Tests.Player;

public sealed class ControllerTests
{
    /// <summary>
    /// Registers a listener and finds it again by name, since the creating call's result is not
    /// used. Single throws if the name is absent or present twice, so call this once per body and
    /// before the first attack to be counted.
    /// </summary>
    private static TriggerListener KillCounter()
    {
        TriggerController.Instance.CreateTriggerListener("#KILLS", "kill", "", 100, default, 0);
        return TriggerController.Instance.GetTriggerListenerListAvailableForTwitch().Single(l => l.name == "#KILLS");
    }

    [Fact]
    public void One_press_of_E_stabs_once_and_the_kill_is_reported_once() =>
        Isolated.Run(typeof(ControllerTests), nameof(StabBody));

    private static void StabBody()
    {
        using var world = new PlayerWorld();
        var kills = KillCounter();
        // At 10 this guest is within the knife's reach; the one at 40 is not, and survives the
        // first stab to be moved into reach later.
        var guest = world.Guest(10, 0);
        var second = world.Guest(40, 0);
        // A frame without keys comes first, so that E goes down in exactly the next one.
        world.Frames(1);
        world.Input.KeysHeld.Add(Key.E);
        world.Frames(1);
        var anim = world.Killer.GetNpcCompsData().AnimatorComp!;
        Assert.True(anim.IsPlayingClip("Attack"), "the frame that reads the key shows the stab");
        // The clip already shows after one frame, but the kill is only asserted once the stab has
        // had 40 frames to play out.
        world.Frames(40);
        Assert.True(guest.StatusData!.IsDead);
        Assert.Equal(1, kills.currentCount);

        // Held, the key does not stab again, even when a victim steps into reach.
        second.SetPostion(10, 0, second.GetNpcCompsData().Clip!.Transform.Position.Z);
        world.Frames(40);
        Assert.False(second.StatusData!.IsDead);
        world.Input.KeysHeld.Clear();
    }

    [Fact]
    public void A_resume_swallows_exactly_one_control_frame() =>
        Isolated.Run(typeof(ControllerTests), nameof(SwallowBody));

    private static void SwallowBody()
    {
        using var world = new PlayerWorld();
        world.Frames(1);
        var x = world.Killer.GetNpcCompsData().Clip!.Transform.Position.X;
        // The next control frame consumes this flag: it clears it and drops the input. D is
        // therefore held through two frames, and only the second may move him.
        GameController.Instance.IgnoreControllCheck = true;
        world.Input.KeysHeld.Add(Key.D);
        world.Frames(1);
        // Exact equality is intended: the swallowed frame may not move him even by a fraction.
        Assert.Equal(x, world.Killer.GetNpcCompsData().Clip!.Transform.Position.X);
        Assert.False(GameController.Instance.IgnoreControllCheck);
        world.Frames(1);
        Assert.True(world.Killer.GetNpcCompsData().Clip!.Transform.Position.X > x);
    }

    [Fact]
    public void A_stun_is_no_kill_and_a_sword_sweep_reports_its_kills_once() =>
        Isolated.Run(typeof(ControllerTests), nameof(SweepBody));

    private static void SweepBody()
    {
        using var world = new PlayerWorld(NpcStatusData.PlayerTypeE.Ninja);
        var kills = KillCounter();
        var guest = world.Guest(10, 0);
        // Despite the variable's name this is the ninja's starting weapon, the one that takes
        // several guests in a single action. The same instance is put back later because its
        // VictimsCount is read at the end.
        var knife = world.Killer.CurrWeapon;
        world.Killer.CurrWeapon = new Weapon(Weapon.WeaponTypeE.GirlStunAttack);
        // AttackAction is called directly, without a key or a frame, so its effect can be asserted
        // on the next line.
        world.Logic.AttackAction();
        Assert.True(guest.StatusData!.IsStuned);
        Assert.Equal(0, kills.currentCount);

        // The sweep zeroes its per-candidate count, so a sword that kills three still reports, once.
        world.Killer.CurrWeapon = knife;
        // With the stunned guest still standing at 10, these two make three candidates for one
        // sweep.
        world.Guest(14, 0);
        world.Guest(12, 2);
        world.Logic.AttackAction();
        Assert.Equal(1, kills.currentCount);
        // The weapon counts victims while the listener counts reports, hence 3 here against 1
        // above. The guest stunned earlier is among the three, so a stun does not shield him from
        // the blade.
        Assert.Equal(3, knife.VictimsCount);
    }

    [Fact]
    public void He_walks_where_the_keys_point_and_slides_along_a_wall() =>
        Isolated.Run(typeof(ControllerTests), nameof(WalkBody));

    private static void WalkBody()
    {
        using var world = new PlayerWorld();
        // The collider is 10 high around y 20, so its lower edge lies at 15, the limit asserted
        // below. It runs from x -200 to 200, so he cannot get round an end during the walk.
        var wall = new GameObject("Wall") { Layer = 10 };
        wall.Transform.Position = new Vector3(0, 20, 0);
        wall.AddComponent<BoxCollider>().Size = new Vector2(400, 10);
        var clip = world.Killer.GetNpcCompsData().Clip!;
        // Inside the level's screen, which he may not leave: far enough from its left edge to walk left.
        clip.Transform.Position = new Vector3(100, 0, 0);
        world.Frames(1);

        world.Hold(Key.A, 30);
        Assert.True(world.Killer.StatusData!.IsFlipped);
        Assert.True(clip.Transform.Position.X < 90);

        // Both keys stay down for the whole walk: W presses him against the wall while D has to
        // keep carrying him right.
        world.Input.KeysHeld.UnionWith([Key.D, Key.W]);
        world.Frames(120);
        world.Input.KeysHeld.Clear();
        Assert.False(world.Killer.StatusData.IsFlipped);
        Assert.True(clip.Transform.Position.Y < 15, "the wall stops him");
        // He was left of 90 after the first walk, so passing 120 takes more than 30 units of
        // sideways travel with his upward path blocked.
        Assert.True(clip.Transform.Position.X > 120, "and he slides along it");
    }

    [Fact]
    public void A_small_stick_push_turns_him_without_moving_him() =>
        Isolated.Run(typeof(ControllerTests), nameof(DeadZoneBody));

    private static void DeadZoneBody()
    {
        using var world = new PlayerWorld();
        var clip = world.Killer.GetNpcCompsData().Clip!;
        world.Frames(1);
        var before = clip.Transform.Position;
        // A push of 0.15 is enough to choose a direction but too small to walk.
        TouchKiller.Shift = new Vector2(-0.15f, 0);
        world.Frames(5);
        // Shift is static and would keep pushing, so it goes back to zero as soon as the frames
        // are done.
        TouchKiller.Shift = Vector2.Zero;
        Assert.Equal(before, clip.Transform.Position);
        Assert.True(world.Killer.StatusData!.IsFlipped);
        // The remembered force is the full unit direction (-1, 0), not the -0.15 that was pushed:
        // it keeps where he faces, not how hard.
        Assert.Equal(new Vector2(-1, 0), world.Killer.ParamsData.GetLastForce());
    }

    [Fact]
    public void A_stunned_killer_ignores_every_input() => Isolated.Run(typeof(ControllerTests), nameof(StunnedBody));

    private static void StunnedBody()
    {
        using var world = new PlayerWorld();
        // Within knife reach, so a stab that got through would kill him and fail the test.
        var guest = world.Guest(10, 0);
        world.Frames(1);
        world.Killer.StatusData!.IsStuned = true;
        // Emptied after the stun flag is set, so that a sprint effect found at the end must have
        // been added while the keys were held.
        world.Killer.StatusEffectsList.Clear();
        world.Hold(Key.E, 40);
        world.Hold(Key.D, 10);
        Assert.False(guest.StatusData!.IsDead);
        Assert.DoesNotContain(
            world.Killer.StatusEffectsList,
            e => e.Tid is StatusEffectData.EffectTidE.SprintRecover or StatusEffectData.EffectTidE.SprintSlowRecover
        );
    }

    [Fact]
    public void Massacre_mode_is_the_woodmans_alone() => Isolated.Run(typeof(ControllerTests), nameof(MassacreBody));

    private static void MassacreBody()
    {
        using var world = new PlayerWorld();
        // For a killer who is not the woodman the call has to leave control alone. The woodman
        // loses it inside the same call, as SawStartBody checks.
        world.Logic.EnableMassacreMode();
        Assert.True(GameController.Instance.PlayerCanControll);
    }

    [Fact]
    public void The_woodman_gets_control_back_when_his_saw_runs() =>
        Isolated.Run(typeof(ControllerTests), nameof(SawStartBody));

    private static void SawStartBody()
    {
        using var world = new PlayerWorld(NpcStatusData.PlayerTypeE.Woodman);
        var anim = world.Killer.GetNpcCompsData().AnimatorComp!;
        // StartEngine is looked for by name straight after the mode is switched on, so the library
        // has to be in place before that call.
        anim.Library = Nightfray.Engine.Content.ContentStore.Load<Nightfray.Engine.Sprites.AnimationLibrary>(
            "Animations/saSawMan"
        );
        var game = GameController.Instance;
        world.Frames(1);
        world.Logic.EnableMassacreMode();
        // Control and touch are both taken away inside the call itself; no frame has run since.
        Assert.Equal((false, false), (game.PlayerCanControll, TouchController.TouchEnabled));
        Assert.True(anim.IsPlayingClip("StartEngine"));
        // Control comes back only as the frames run, so this wait has to outlast the saw's
        // starting clip.
        world.Frames(90);
        Assert.Equal((true, true), (game.PlayerCanControll, TouchController.TouchEnabled));
        Assert.NotNull(StatusEffectController.GetInList(world.Killer, StatusEffectData.EffectTidE.MassacreMode));
    }

    [Fact]
    public void The_body_hint_follows_a_change_of_language_between_levels() =>
        Isolated.Run(typeof(ControllerTests), nameof(HintBody));

    private static void HintBody()
    {
        using var world = new PlayerWorld();
        // Supplies the one Russian line the hint needs. The line is lower case and the expected
        // text upper case, so the hint is upper-cased on its way to CharLogic.
        using var content = TempContent.With(
            ("Lang/lang_ru.xml", "<Root><Line value=\"pick up body\">поднять тело</Line></Root>")
        );
        Localisator.Localisation = Localisator.LocalisationE.Russian;
        // The language is set before each spawn. The hint is static and shared by both players, so
        // the second spawn must not leave the Russian text standing.
        world.Npcs.Spawn("Player", 200, 0, player: true);
        Assert.Equal("ПОДНЯТЬ ТЕЛО", CharLogic.pickUpBody);
        Localisator.Localisation = Localisator.LocalisationE.English;
        world.Npcs.Spawn("Player", 200, 60, player: true);
        Assert.Equal("PICK UP BODY", CharLogic.pickUpBody);
    }

    [Fact]
    public void Aiming_marks_one_target_and_beats_dancing() => Isolated.Run(typeof(ControllerTests), nameof(AimBody));

    private static void AimBody()
    {
        using var world = new PlayerWorld();
        // Both guests are close enough to be aimed at. The test fixes only that one of them is
        // marked, not which.
        var a = world.Guest(9, 0);
        var b = world.Guest(12, 3);
        world.Input.KeysHeld.UnionWith([Key.LeftControl, Key.Q]);
        world.Frames(30);
        Assert.Equal(1, new[] { a, b }.Count(g => g.StatusData!.IsTarget));
        Assert.False(world.Killer.GetNpcCompsData().AnimatorComp!.IsPlayingClip("Dance"));
        // Q was down for all 30 frames, yet none of them counted towards the dance.
        Assert.Equal(0, world.Logic.DanceFrames);
        // Q stays held, so letting go of the aim key alone must both start the dance and clear the
        // mark.
        world.Input.KeysHeld.Remove(Key.LeftControl);
        world.Frames(30);
        Assert.True(world.Killer.GetNpcCompsData().AnimatorComp!.IsPlayingClip("Dance"));
        Assert.False(a.StatusData!.IsTarget);
        world.Input.KeysHeld.Clear();
    }

    [Fact]
    public void A_hundred_frames_of_dancing_lure_the_nearest_standing_guest_who_sees_him() =>
        Isolated.Run(typeof(ControllerTests), nameof(LureBody));

    private static void LureBody()
    {
        using var world = new PlayerWorld();
        var watcher = world.Guest(40, 0);
        // Flipped guests face left, towards the killer; the lure only works on those who can see
        // him.
        watcher.Flipped(true);
        var farther = world.Guest(70, 0);
        farther.Flipped(true);
        world.Frames(1);
        world.Input.KeysHeld.Add(Key.Q);
        // One frame short of the hundred: the nearest guest must still be waiting to react.
        world.Frames(99);
        Assert.True(watcher.StatusData!.CanReactToDance);
        world.Frames(1);
        world.Input.KeysHeld.Clear();
        // The hundredth frame uses up the watcher's readiness and counts one watch for him, while
        // the farther guest, who also faces the dancer, stays available.
        Assert.Equal((false, 1), (watcher.StatusData.CanReactToDance, watcher.ParamsData.DanceWatchCount));
        Assert.True(farther.StatusData!.CanReactToDance);
        // The counter is back at zero within the same frame, so the next lure needs a full count
        // again.
        Assert.Equal(0, world.Logic.DanceFrames);
    }

    [Fact]
    public void A_ninja_standing_by_a_wall_melts_into_it() => Isolated.Run(typeof(ControllerTests), nameof(NinjaBody));

    private static void NinjaBody()
    {
        using var world = new PlayerWorld(NpcStatusData.PlayerTypeE.Ninja);
        // Frames without a wall give the baseline, so the change below can only come from the
        // wall.
        world.Frames(2);
        Assert.False(world.Killer.StatusData!.NearWall);
        var wall = new GameObject("Wall") { Layer = 11 };
        wall.Transform.Position = new Vector3(0, 20, 0);
        wall.AddComponent<BoxCollider>().Size = new Vector2(100, 10);
        world.Frames(2);
        // The wall's lower edge is at y 15 and no key is held: standing close is enough to set
        // both flags and add the effect.
        Assert.Equal((true, true), (world.Killer.StatusData.NearWall, world.Killer.StatusData.Invisible));
        Assert.NotNull(StatusEffectController.GetInList(world.Killer, StatusEffectData.EffectTidE.Invisible));
    }

    [Fact]
    public void He_slips_through_a_doorway_he_meets_off_centre() =>
        Isolated.Run(typeof(ControllerTests), nameof(DoorwayBody));

    private static void DoorwayBody()
    {
        using var world = new PlayerWorld();
        // A wall at y 30 with a doorway 16 wide between x -8 and 8; he starts 4 to the right of its middle.
        foreach (var (x, w) in new[] { (-58f, 100f), (58f, 100f) })
        {
            var wall = new GameObject("Wall") { Layer = 11 };
            wall.Transform.Position = new Vector3(x, 30, 0);
            wall.AddComponent<BoxCollider>().Size = new Vector2(w, 6);
        }
        var clip = world.Killer.GetNpcCompsData().Clip!;
        clip.Transform.Position = new Vector3(4, 0, clip.Transform.Position.Z);
        world.Frames(1);
        // Only W is held, so any sideways shift he needs to clear the door post has to come from
        // the movement code.
        world.Hold(Key.W, 90);
        // The wall ends at y 33, so beyond 40 he is through it and not merely inside the opening.
        Assert.True(clip.Transform.Position.Y > 40, $"he stopped at {clip.Transform.Position}");
    }

    [Fact]
    public void One_press_of_R_lifts_a_body_the_next_puts_it_down_and_the_next_lifts_it_again() =>
        Isolated.Run(typeof(ControllerTests), nameof(CarryBody));

    private static void CarryBody()
    {
        using var world = new PlayerWorld();
        var anim = world.Killer.GetNpcCompsData().AnimatorComp!;
        // The carry sequence runs on the killer's own clips, so they are loaded before the first
        // frame.
        anim.Library = Nightfray.Engine.Content.ContentStore.Load<Nightfray.Engine.Sprites.AnimationLibrary>(
            "Animations/Killer"
        );
        var guest = world.Guest(10, 0);
        // A second guest far off keeps the level from being won by the first kill.
        world.Guest(300, 300);
        world.Frames(1);
        world.Hold(Key.E);
        world.Frames(60);
        Assert.True(guest.StatusData!.IsDead);
        // The body is asked for only after a further wait following the death.
        world.Frames(20);
        Assert.Same(guest, world.Logic.GetBodyToPickUp());

        // PickBody reads true for as long as R is down, so a press lasting ten frames must still
        // cause one lift and not a lift followed by a drop.
        world.Hold(Key.R, 10);
        world.Frames(90);
        Assert.Same(guest, world.Killer.StatusData!.CarriedBody);
        // Once the lift has played out he must be free to move again with the body in his arms.
        Assert.True(GameController.Instance.PlayerCanControll);

        world.Hold(Key.R, 10);
        world.Frames(90);
        Assert.Null(world.Killer.StatusData.CarriedBody);

        world.Frames(20);
        world.Hold(Key.R, 10);
        world.Frames(90);
        Assert.Same(guest, world.Killer.StatusData.CarriedBody);
    }
}
