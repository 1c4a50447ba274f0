/*
 * Tests usable level objects from creation to teardown: use and reset, highlighting in range,
 * timers, and the depth that a layout computes. Each public fact only hands the name of a private
 * body to Isolated.Run, and the body does the work. Every body except LayoutBody starts with
 * Level, which has to run before Create because it writes the templates and initialises the shared
 * UObjectsController. From there a body changes an object directly or through that registry and
 * checks both sides, so the steps inside a body depend on their order.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Game.Tests.Objects;

public sealed class UsableObjectTests
{
    /// <summary>
    /// HighLight, Active and Used start switched off, so an ActiveSelf of true later on shows a
    /// real change of state. The box offset of 3 is what lets FactoryBody tell a point that adds it
    /// once from one that adds it twice.
    /// </summary>
    private const string Gas = """
        name: Gas
        layer: 8
        components:
          BoxCollider: { Size: [10, 10], Offset: [0, 3] }
        children:
          Normal: {}
          HighLight: { active: false }
          Active: { active: false }
          Used: { active: false }
          SignAnchor: { position: [0, 30, 0] }
        """;

    private const string Sign = "name: UObjSign\n";

    private static (TempContent Content, GameWorld World) Level()
    {
        var content = TempContent.With(
            ("Objects/Gas.yaml", Gas),
            ("Stuff/UObjSign.yaml", Sign),
            ("Stuff/UObjSignContainer.yaml", "name: UObjSignContainer\nchildren:\n  UObjSign: {}\n  Text: {}\n")
        );
        var world = new GameWorld();
        GOManager.Init();
        var root = new GameObject("AssetRoot");
        var level = new GameObject("Level");
        level.Transform.SetParent(root.Transform, false);
        var container = new GameObject("UObjectsContainer");
        container.Transform.SetParent(level.Transform, false);
        new GameObject("DynamicZ").Transform.SetParent(container.Transform, false);
        new GameObject("StaticZ").Transform.SetParent(container.Transform, false);
        // Runs only after both Z containers hang below AssetRoot, Level and UObjectsContainer;
        // FactoryBody then expects a new clip to be parented to the dynamic one.
        UObjectsController.Instance.Init();
        return (content, world);
    }

    /// <summary>
    /// The path selects the template and the kind selects the class, so a test can pair a good
    /// template with a kind that yields nothing. The result is null when nothing was built. The
    /// default x of 10 and y of 20 feed the positions and depth asserted in FactoryBody.
    /// </summary>
    private static UObjectBase? Create(string path, Kind kind, float x = 10, float y = 20) =>
        UObjectsController.Instance.CreateUObj(
            x,
            y,
            path,
            kind,
            ItemTemplate.ItemTidE.no,
            ItemTemplate.ItemTidE.no,
            true,
            0,
            null,
            "Kitchen"
        );

    [Fact]
    public void The_factory_builds_registers_and_tears_down_objects() =>
        Isolated.Run(typeof(UsableObjectTests), nameof(FactoryBody));

    private static void FactoryBody()
    {
        var (content, world) = Level();
        using var _c = content;
        var registry = UObjectsController.Instance;

        var gas = Create("Gas", Kind.GasTrap)!;
        Assert.IsType<UObjGasAi>(gas);
        Assert.Equal(("Gas", "Kitchen", Kind.GasTrap), (gas.Clip!.Name, gas.Tag, gas.ObjectAiType));
        Assert.Same(registry.GetDynamicContainer(), gas.Clip.Transform.Parent!.GameObject);
        Assert.Equal(GOManager.FixZIndex(20), gas.Clip.Transform.Position.Z, 4);
        Assert.Equal("MAR OBJECT", gas.StatusBarText);
        Assert.Same(gas, registry.GetUObjFromObject(gas.Clip));
        Assert.Same(gas, registry.GetUObjFromListByType(Kind.GasTrap));
        // The search centre adds the box offset twice, the reach point once.
        Assert.Equal(new Vector3(10, 26, gas.Clip.Transform.Position.Z), gas.GetRaycastPosition());
        // With y at 20 and an offset of 3, the search centre is 20 + 3 + 3 = 26 and the reach
        // point is 20 + 3 = 23.
        Assert.Equal(23f, gas.GetReyCastPosition().Y);
        // Two calls in a row have to agree; a GetList that added to its result on each call would
        // fail here.
        Assert.Equal(registry.GetList().Count, registry.GetList().Count);

        // A missing template and a kind without a class create nothing and leave no stray instance behind.
        Assert.Null(Create("Nothing", Kind.GasTrap));
        Assert.Null(Create("Gas", Kind.Tree));
        Assert.Null(Create("Gas", (Kind)500));
        Assert.Single(registry.UObjectsList);
        Assert.Single(GOManager.GetAllChilds(registry.GetDynamicContainer()));

        // Keep the clip before teardown. The registry's lists must be empty at once, but the clip
        // is only checked after a frame has run.
        var clip = gas.Clip;
        registry.DestroyAllUObject();
        Assert.Empty(registry.UObjectsList);
        Assert.Empty(registry.GetList());
        world.RunFrames(1);
        Assert.False(clip.Exists());
        gas.Destruct(); // a second release is harmless
    }

    [Fact]
    public void Use_spends_the_object_until_reset_and_triggers_are_never_used_by_the_use_button() =>
        Isolated.Run(typeof(UsableObjectTests), nameof(UseBody));

    private static void UseBody()
    {
        var (content, _) = Level();
        using var _c = content;
        var registry = UObjectsController.Instance;
        var zone = Create("Gas", Kind.GasTrap)!;
        var gas = Create("Gas", Kind.GasTrap)!;
        zone.IsTrigger = true;
        // Both objects are in range, so the trigger flag is all that separates them when the use
        // button is pressed.
        zone.IsPlayerInRange = gas.IsPlayerInRange = true;

        Assert.True(registry.UseAllInRange());
        Assert.False(gas.CanBeUsed());
        Assert.True(zone.CanBeUsed());
        Assert.True(gas.IsUsed);
        Assert.True(gas.Active!.ActiveSelf);
        // The gas is spent and only the trigger is left in range, so the second press finds
        // nothing to use.
        Assert.False(registry.UseAllInRange());

        gas.Reset();
        Assert.True(gas.CanBeUsed());
        Assert.False(gas.Active.ActiveSelf);
        // With an infinite amount, Use does not mark the object as used, yet it still cannot be
        // used again until a reset. IsUsed and CanBeUsed are therefore separate states.
        gas.SetInfinityAmmount();
        gas.Use();
        Assert.False(gas.IsUsed);
        Assert.False(gas.CanBeUsed());

        // Reset made the object usable again above, so the refusal after this one comes from the
        // lock, which a reset does not lift.
        gas.SetLocked(true);
        gas.Reset();
        Assert.False(gas.CanBeUsed());

        // Blank texts and a radius of zero do not take effect: the text is still the one a new
        // object shows, and the radius is 40.
        gas.SetStatusBarText(" ");
        gas.SetStatusBarText("");
        gas.SetWeaponRadius(0);
        Assert.Equal(("MAR OBJECT", 40), (gas.StatusBarText, gas.Weapon.Radius));
    }

    [Fact]
    public void The_range_pass_highlights_only_objects_in_reach_and_never_a_trigger() =>
        Isolated.Run(typeof(UsableObjectTests), nameof(HighlightBody));

    private static void HighlightBody()
    {
        var (content, _) = Level();
        using var _c = content;
        var registry = UObjectsController.Instance;
        var gas = Create("Gas", Kind.GasTrap)!;
        var trigger = Create("Gas", Kind.GasTrap)!;
        trigger.IsTrigger = true;
        var found = 0;
        // A trigger reports the player through this list instead of lighting up; one pass calls it
        // once.
        trigger.OnFoundPlayerList.Add(() => found++);

        gas.IsPlayerInRange = trigger.IsPlayerInRange = true;
        registry.SearchingPlayerInRange();
        Assert.True(gas.IsHighlighted && gas.HighLight!.ActiveSelf);
        Assert.False(trigger.IsHighlighted);
        Assert.Equal(1, found);

        // Clearing the range flags does not have to switch the highlight off by itself; the check
        // comes after the next search pass.
        registry.ResetPlayerInRangeForAll();
        registry.SearchingPlayerInRange();
        Assert.False(gas.IsHighlighted || gas.HighLight!.ActiveSelf);
    }

    [Fact]
    public void A_timer_added_by_a_timer_action_fires_in_the_same_step() =>
        Isolated.Run(typeof(UsableObjectTests), nameof(TimerBody));

    private static void TimerBody()
    {
        var (content, world) = Level();
        using var _c = content;
        var gas = Create("Gas", Kind.GasTrap)!;
        // Drops the timers the object already has, so that only those added below are running.
        gas.DeleteTimers();
        var log = new List<string>();
        gas.AddTimer(
            2,
            () =>
            {
                log.Add("outer");
                gas.AddTimer(1, () => log.Add("inner"), true);
            },
            true
        );
        world.RunFrames(1);
        Assert.Empty(log);
        // The outer delay of 2 runs out on the second frame. Its action adds a timer of 1, which
        // still fires in that frame, unlike a vehicle timer.
        world.RunFrames(1);
        Assert.Equal(["outer", "inner"], log);
        // Neither timer repeats: three more frames leave the log at two entries.
        world.RunFrames(3);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void A_layout_takes_the_walls_depth_just_in_front_and_keeps_it() =>
        Isolated.Run(typeof(UsableObjectTests), nameof(LayoutBody));

    private static void LayoutBody()
    {
        _ = new GameWorld();
        var level = new GameObject("Level");
        var walls = new GameObject("Walls");
        walls.Transform.SetParent(level.Transform, false);
        var inner = new GameObject("Inner");
        inner.Transform.SetParent(walls.Transform, false);
        var wall = new GameObject("Wall1");
        wall.AddComponent<SpriteRenderer>();
        wall.Transform.SetParent(inner.Transform, false);
        wall.Transform.Position = new Vector3(0, 0, 95);

        var spawner = new GameObject("Spawner");
        var layout = spawner.AddComponent<ObjectLayout>();
        layout.ZShift = 0.5f;
        // The path is taken from Level, not from the spawner, which stands outside it.
        layout.BaseContainerName = "Walls/Inner";
        layout.BaseObjName = "Wall1";
        // Wall depth 95 + shift 0.5 - 0.0001 = 95.4999.
        Assert.Equal(95.4999f, layout.GetZFixed(), 4);
        // Computing the depth again would now give 80.4999; the unchanged result shows that the
        // first one is kept.
        wall.Transform.Position = new Vector3(0, 0, 80);
        Assert.Equal(95.4999f, layout.GetZFixed(), 4);

        // Without a base object the layout falls back on its own y of 36, turned into a depth by
        // FixZIndex, with the same shift and small step forward.
        var loose = new GameObject("Loose").AddComponent<ObjectLayout>();
        loose.Transform.Position = new Vector3(0, 36, 0);
        loose.ZShift = 1;
        Assert.Equal(GOManager.FixZIndex(36) + 1 - 0.0001f, loose.GetZFixed(), 4);
    }
}
