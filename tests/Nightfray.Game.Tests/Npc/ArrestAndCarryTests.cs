/*
 * Drives arrests, body carrying and the set-up of different kinds of character in a simulated
 * level, then checks status records, counters and messages. The public methods pass the name of a
 * private static body, plus any arguments, to Isolated.Run, and that body builds its own NpcWorld
 * before it spawns anybody. The bodies call the AI component's methods by hand and step frames
 * only where a clip or a tree has to get on before the next check. Results are read from the
 * characters' StatusData and from GameController.Instance and NpcController, so the order of
 * spawning, marking, arresting and picking up matters.
 */
using Nightfray.Engine.Trees;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Player;
using Effect = Nightfray.Game.Npc.StatusEffectData.EffectTidE;
using Kind = Nightfray.Game.Npc.NpcAiController.NpcAiTypeE;

namespace Nightfray.Game.Tests.Npc;

public sealed class ArrestAndCarryTests
{
    [Fact]
    public void A_stunned_target_is_arrested_without_the_blow_and_leaves_the_counter_once() =>
        Isolated.Run(typeof(ArrestAndCarryTests), nameof(ArrestBody));

    private static void ArrestBody()
    {
        var world = new NpcWorld();
        world.Spawn("Player", 300, 0, player: true);
        // The arrest is driven by hand here, so the policeman idles instead of running his own trees.
        var idle = TreeAsset.LoadByName("StaticIdleBeh");
        var cop = world.Spawn("Cop", 0, 0, kind: Kind.Cop, startBeh: idle, defaultBeh: idle);
        var guest = world.Spawn("Guests/GuestMan01", 30, 0, startBeh: idle, defaultBeh: idle);
        // This second guest stays free, so that arresting the first does not leave the level
        // without anyone to kill.
        world.Spawn("Guests/GuestMan02", 200, 0, startBeh: idle, defaultBeh: idle);
        // Read after the last spawn and before the arrest, so the later check against count - 1
        // measures the arrest alone.
        var count = NpcController.GetLiveKillableNpcCount();
        NpcController.ChangeCopCurrTarget(guest);
        Assert.Same(guest, GameController.Instance.PoliceArrestNpc);
        // The stun has to come before ArrestAttack: it is what lets the arrest finish inside the
        // call, with done at 1 although no frame has run.
        guest.StatusData!.IsStuned = true;
        var done = 0;
        cop.BaseAiComp!.ArrestAttack(() => done++);
        Assert.Equal(1, done);
        Assert.True(guest.StatusData.IsArrested);
        // The guest is already marked arrested by ArrestAttack, and this second step works on him
        // again. The counter must still end only one lower, not two.
        cop.BaseAiComp.ArrestNpcProcess(guest);
        Assert.Equal(count - 1, NpcController.GetLiveKillableNpcCount());

        // The policeman carries the arrested off; the car takes both.
        cop.BaseAiComp.PickBodyAct(() => done++, guest);
        // The pick-up also runs its callback inside the call, taking done from 1 to 2 before any
        // frame is stepped.
        Assert.Equal(2, done);
        Assert.Same(guest, cop.StatusData!.CarriedBody);
        world.World.RunFrames(90);
        // The position is local, so it is the offset from whatever the clip is parented to while
        // carried, not a place in the level.
        Assert.Equal(new Vector3(0, 10, 0.001f), guest.GetNpcCompsData().Clip!.Transform.LocalPosition);
        cop.BaseAiComp.DriveAwayInCarAct();
        // The lookup goes by the clip object, so null means the guest has been taken out of the
        // registry along with the drive-off.
        Assert.Null(NpcController.GetNpcFromObject(guest.GetNpcCompsData().Clip));
    }

    [Fact]
    public void A_guest_dropped_by_its_carrier_stays_on_the_ground_after_later_clips() =>
        Isolated.Run(typeof(ArrestAndCarryTests), nameof(DropBody));

    private static void DropBody()
    {
        var world = new NpcWorld();
        var cop = world.Spawn("Cop", 0, 0, kind: Kind.Cop);
        var guest = world.Spawn("Guests/GuestMan01", 5, 0);
        guest.StatusData!.IsStuned = true;
        // A null callback is accepted here, and no frames run before the drop, so the pick-up is
        // cut short while its clip is still due to play.
        cop.BaseAiComp!.PickBodyAct(null, guest);
        cop.BaseAiComp.DropCarriedBody();
        var clip = guest.GetNpcCompsData().Clip!;
        // Taken right after the drop. The same X and Y must hold 120 frames later, which fails if
        // a late clip event still moves the guest to the carrier.
        var at = clip.Transform.Position;
        // Dropping puts the clip back under the common container; left under the policeman it
        // would move along with him.
        Assert.Same(NpcController.GetNpcContainer(), clip.Transform.Parent?.GameObject);
        Assert.True(guest.UpdateZcoords);
        world.World.RunFrames(120);
        Assert.Equal(at.X, clip.Transform.Position.X, 3);
        Assert.Equal(at.Y, clip.Transform.Position.Y, 3);
        // The link has two ends, CarriedBody on the carrier and CarryingNpc on the carried, and
        // both must be cleared.
        Assert.Null(cop.StatusData!.CarriedBody);
        Assert.Null(guest.StatusData.CarryingNpc);
    }

    [Fact]
    public void The_player_carries_slowly_drops_the_body_when_stunned_and_walks_at_full_speed_again() =>
        Isolated.Run(typeof(ArrestAndCarryTests), nameof(CarryBody));

    private static void CarryBody()
    {
        var world = new NpcWorld();
        var game = GameController.Instance;
        // Control is switched on first so that finding it off after the pick-up can only come from
        // the pick-up.
        game.PlayerCanControll = true;
        var player = world.Spawn("Player", 0, 0, player: true);
        var body = world.Spawn("Guests/GuestMan01", 5, 0);
        // Someone else is left, so the death does not win the level.
        world.Spawn("Guests/GuestMan02", 300, 0);
        body.Kill();
        player.BaseAiComp!.PickBodyActByPlayer(body);
        Assert.False(game.PlayerCanControll);
        // Control is withheld while the lifting clip plays; 120 frames are enough for it to end
        // and hand control back.
        world.World.RunFrames(120);
        Assert.True(game.PlayerCanControll);
        Assert.Same(body, player.StatusData!.CarriedBody);
        // The slow walk is held as an effect in the player's list, so its presence stands for the
        // reduced speed.
        Assert.NotNull(StatusEffectController.GetInList(player, Effect.Overweighten));

        // The stun empties the hands within the call, while the Overweighten effect is only
        // required to be gone after three more frames.
        player.BaseAiComp.StoonNpc(30);
        Assert.Null(player.StatusData.CarriedBody);
        world.World.RunFrames(3);
        Assert.Null(StatusEffectController.GetInList(player, Effect.Overweighten));
        world.World.RunFrames(150);
        // The tuple reads stunned, player control, touch input: the stun has run out by itself and
        // both kinds of input are back.
        Assert.Equal(
            (false, true, true),
            (player.StatusData.IsStuned, game.PlayerCanControll, TouchController.TouchEnabled)
        );

        // Standing a body up leaves the hands empty at once, before the clip's event.
        player.BaseAiComp.PickBodyActByPlayer(body);
        world.World.RunFrames(120);
        player.BaseAiComp.StandDownBodyAndRestoreSpeed(body, null);
        Assert.Null(player.StatusData.CarriedBody);
        world.World.RunFrames(120);
        Assert.True(game.PlayerCanControll);
    }

    [Fact]
    public void Arrest_preparation_after_a_win_leaves_the_player_his_control() =>
        Isolated.Run(typeof(ArrestAndCarryTests), nameof(AfterWinBody));

    private static void AfterWinBody()
    {
        var world = new NpcWorld();
        var game = GameController.Instance;
        game.PlayerCanControll = true;
        var player = world.Spawn("Player", 0, 0, player: true);
        var cop = world.Spawn("Cop", 100, 0, kind: Kind.Cop);
        NpcController.ChangeCopCurrTarget(player);
        game.IsWinGame = true;
        // With the win flag set the preparation must leave control alone. The same call after the
        // flag is cleared takes it away, so the flag makes the whole difference.
        cop.BaseAiComp!.PrepareForArrestNpcAct();
        Assert.True(game.PlayerCanControll);
        game.IsWinGame = false;
        cop.BaseAiComp.PrepareForArrestNpcAct();
        Assert.False(game.PlayerCanControll);
        // The policeman goes to stand beside him.
        var stand = cop.GetCurrentTarget()!.Transform.Position;
        // The absolute value accepts either side of the player, as long as the point is 20 units
        // from his ray-cast position along X.
        Assert.Equal(20, MathF.Abs(stand.X - player.GetReyCastPosition().X), 3);
    }

    public static TheoryData<Kind, bool, bool, bool, bool> Kinds =>
        new()
        {
            // kind, killable, special, stunnable, melee-immune
            { Kind.Cop, true, true, false, true },
            { Kind.Doctor, false, true, false, false },
            { Kind.Mario, false, true, false, false },
            { Kind.SWAT, true, true, false, true },
            { Kind.Fireman, true, true, false, true },
            { Kind.PlayerBodyguard, true, true, true, true },
            { Kind.Civil, true, false, true, false },
            { Kind.Normal, true, false, true, false },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_is_set_up_with_its_flags_and_standing_effects(
        Kind kind,
        bool killable,
        bool special,
        bool stunnable,
        bool immune
    ) => Isolated.Run(typeof(ArrestAndCarryTests), nameof(KindBody), (int)kind, killable, special, stunnable, immune);

    /// <summary>
    /// The kind arrives as a number and is cast back to the enum. The same guest template is used
    /// for all rows, so the differences come from the kind and not from the prefab.
    /// </summary>
    private static void KindBody(int kind, bool killable, bool special, bool stunnable, bool immune)
    {
        var world = new NpcWorld();
        var npc = world.Spawn("Guests/GuestMan01", 0, 0, kind: (Kind)kind);
        // Effects are processed before the flags are read, because immunity is expected to come
        // from standing effects as well as from the set-up.
        for (var i = 0; i < 2; i++)
            StatusEffectController.ProcessNpcEffect(npc);
        var s = npc.StatusData!;
        // The knife stands in for melee weapons: the last flag is true when the knife is in the
        // immune list.
        Assert.Equal(
            (killable, special, stunnable, immune),
            (s.IsKillable, s.IsSpecial, s.IsStunable, s.WeaponImmuneList.Contains(Weapon.WeaponTypeE.Knife))
        );
        Assert.Equal((Kind)kind, s.NpcAiType);
        // IsType demands the exact class, so a subclass made for one kind would fail here.
        Assert.IsType<NpcBaseAi>(npc.BaseAiComp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_policeman_driving_off_shows_busted_only_when_he_carries_the_killer(bool carriesKiller) =>
        Isolated.Run(typeof(ArrestAndCarryTests), nameof(DriveOffBody), carriesKiller);

    private static void DriveOffBody(bool carriesKiller)
    {
        var world = new NpcWorld();
        var idle = TreeAsset.LoadByName("StaticIdleBeh");
        var killer = world.Spawn("Player", 300, 0, player: true);
        // Two policemen: the first in the list takes up the hunt, the second is already carrying off his man.
        world.Spawn("Cop", 200, 0, kind: Kind.Cop, startBeh: idle, defaultBeh: idle);
        var carrier = world.Spawn("Cop", 0, 0, kind: Kind.Cop, startBeh: idle, defaultBeh: idle);
        var guest = world.Spawn("Guests/GuestMan01", 5, 0, startBeh: idle, defaultBeh: idle);
        // Someone left to kill, so that the guest's arrest does not end the level.
        world.Spawn("Guests/GuestMan02", 200, 100, startBeh: idle, defaultBeh: idle);
        // The two cases differ only in who is carried; the rest of the scene is the same.
        var arrested = carriesKiller ? killer : guest;
        NpcController.ChangeCopCurrTarget(arrested);
        arrested.StatusData!.IsStuned = true;
        carrier.BaseAiComp!.ArrestNpcProcess(arrested);
        carrier.BaseAiComp.PickBodyAct(null, arrested);
        // Named while the guest is carried off: the hunt is for him now, but he is still free.
        if (!carriesKiller)
            NpcController.ChangeCopCurrTarget(killer);
        // In both cases the hunted one is the killer by now, so the message below cannot be
        // decided from PoliceArrestNpc alone.
        Assert.Same(killer, GameController.Instance.PoliceArrestNpc);

        BehaviourController.LoadAndRunTree(carrier.BaseAiComp, BehaviourController.TreeBehE.DriveAwayBeh);
        world.World.RunFrames(120);

        // Carrying the killer ends in Busted. Carrying the guest must show nothing, even though
        // the killer is the one being hunted.
        Assert.Equal(
            carriesKiller ? GameController.ShowMessageE.Busted : GameController.ShowMessageE.No,
            GameController.Instance.ShownMessage
        );
    }
}
