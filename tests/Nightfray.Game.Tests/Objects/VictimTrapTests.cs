/*
 * Plays the toilet and the two bear traps through with the killer and guests, and checks who dies
 * and which state the trap shows. Each body creates a PlayerWorld first, because Place needs its
 * Level, then places a trap and alternates input or new guests with a number of frames. The trap's
 * Active and Used children serve as the visible record of being armed and being spent.
 */
using Nightfray.Engine.Input;
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;
using Nightfray.Game.Tests.Player;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Game.Tests.Objects;

/// <summary>The shipped trap templates driven by the killer and a guest in a small level.</summary>
public sealed class VictimTrapTests
{
    /// <summary>
    /// Adds the object containers and initialises the controller only if the level has none yet, so
    /// further calls in the same world reuse them. It needs an existing Level, and a failed
    /// creation comes back as null despite the `!`.
    /// </summary>
    internal static UObjectBase Place(string path, Kind kind, float x, float y)
    {
        if (GameObject.Find("UObjectsContainer") is null)
        {
            var container = new GameObject("UObjectsContainer");
            container.Transform.SetParent(GameObject.Find("Level")!.Transform, false);
            new GameObject("DynamicZ").Transform.SetParent(container.Transform, false);
            new GameObject("StaticZ").Transform.SetParent(container.Transform, false);
            UObjectsController.Instance.Init();
        }
        return UObjectsController.Instance.CreateUObj(
            x,
            y,
            path,
            kind,
            ItemTemplate.ItemTidE.no,
            ItemTemplate.ItemTidE.no,
            true,
            0,
            null,
            ""
        )!;
    }

    /// <summary>
    /// Gives an empty text when the killer has no dialog or it says nothing, so a comparison fails
    /// with a readable message instead of an exception.
    /// </summary>
    private static string KillerLine(NpcBase killer) => killer.GetDialogController()?.Text ?? "";

    [Fact]
    public void The_toilet_used_alone_asks_for_a_victim_and_with_a_guest_flushes_him_for_23_points() =>
        Isolated.Run(typeof(VictimTrapTests), nameof(ToiletBody));

    private static void ToiletBody()
    {
        using var world = new PlayerWorld();
        var toilet = Place("ToiletTrap", Kind.ToiletTrap, 8, 0);
        Assert.IsType<UObjToiletAi>(toilet);
        // Gives the range search time to notice the killer; the use key depends on that flag.
        world.Frames(15);
        Assert.True(toilet.IsPlayerInRange);

        // Alone: the killer is no victim, so he complains and the toilet stays ready.
        world.Hold(Key.Space);
        world.Frames(20);
        // Compared through Lang.Transl and in capitals, so the check follows the loaded language.
        Assert.Equal(Lang.Transl("I need a victim").ToUpperInvariant(), KillerLine(world.Killer));
        Assert.True(toilet.CanBeUsed());
        Assert.False(toilet.Active!.ActiveSelf);
        Assert.False(world.Killer.StatusData!.IsDead);

        var guest = world.Guest(12, 4);
        // Read just before the kill, so that only the difference of 23 counts.
        var before = GameController.Instance.ScoreTraps;
        world.Frames(15);
        world.Hold(Key.Space);
        Assert.True(toilet.Active.ActiveSelf);
        world.Frames(90);
        Assert.True(guest.StatusData!.IsDead);
        Assert.False(guest.Face!.GameObject.ActiveSelf);
        Assert.Equal(before + 23, GameController.Instance.ScoreTraps);
        Assert.True(toilet.Used!.ActiveSelf);
        // The killer stood in range as well, yet only the guest is taken.
        Assert.False(world.Killer.StatusData!.IsDead);
    }

    [Fact]
    public void An_armed_bear_trap_ignores_the_killer_and_snaps_on_the_next_guest() =>
        Isolated.Run(typeof(VictimTrapTests), nameof(BearTrapBody));

    private static void BearTrapBody()
    {
        using var world = new PlayerWorld();
        var trap = Place("Trap", Kind.Trap, 4, 0);
        world.Frames(15);
        world.Hold(Key.Space);
        Assert.True(trap.Active!.ActiveSelf);

        // The killer stands in the open jaws for a good while: nothing happens.
        world.Frames(60);
        Assert.False(world.Killer.StatusData!.IsDead);
        Assert.True(trap.Active.ActiveSelf);

        // He walks off; the jaws would still bite whoever stands in reach when they close.
        world.Killer.GetNpcCompsData().Clip!.Transform.Position = new Vector3(-60, 0, 90);
        var guest = world.Guest(4, 2);
        world.Frames(15);
        Assert.True(guest.StatusData!.IsDead);
        Assert.True(trap.Used!.ActiveSelf);
        Assert.False(trap.Active.ActiveSelf);
        Assert.False(world.Killer.StatusData.IsDead);
    }

    [Fact]
    public void A_trap_set_ready_catches_the_killer_too_and_can_be_set_again() =>
        Isolated.Run(typeof(VictimTrapTests), nameof(ActiveTrapBody));

    private static void ActiveTrapBody()
    {
        using var world = new PlayerWorld();
        var trap = Place("TrapActive", Kind.TrapActive, 200, 0);
        // This kind starts out armed, so there is nothing to use until it has snapped.
        Assert.False(trap.CanBeUsed());
        var guest = world.Guest(200, 2);
        world.Frames(15);
        Assert.True(guest.StatusData!.IsDead);
        // Once it has caught someone the trap can be set again, which the call to Use below does
        // directly, without the key.
        Assert.True(trap.CanBeUsed());

        trap.Use();
        Assert.False(trap.CanBeUsed());
        Assert.True(trap.Active!.ActiveSelf);
        var second = world.Guest(201, 1);
        // A trap set again does not bite at once: the guest beside it is alive after 40 frames and
        // dead by 70. The first guest, at the trap that started armed, was dead within 15.
        world.Frames(40);
        Assert.False(second.StatusData!.IsDead);
        world.Frames(30);
        Assert.True(second.StatusData.IsDead);
    }
}
