/*
 * Checks how a level's areas are found from points and how area actions lock, hide and mask the
 * target points inside them. Each isolated body creates a stage, loads a level and calls
 * AreaManager.Init, in that order, because the zones come from the loaded level. Points outside
 * all zones belong to Areas.All. The zones and the target controller are static state, so the
 * bodies run through Isolated.Run.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Npc;
using static Nightfray.Game.Level.AreaManager;

namespace Nightfray.Game.Tests.Level;

public sealed class AreaTests
{
    /// <summary>
    /// The two answers are separate: Halloween_Operating is locked without being water, and the
    /// border of a pool is neither.
    /// </summary>
    [Theory]
    [InlineData(Areas.Roof_Pool, true, true)]
    [InlineData(Areas.Sawmill_Water, true, true)]
    [InlineData(Areas.Vegas_Pool, true, true)]
    [InlineData(Areas.Roof_PoolBorder, false, false)]
    [InlineData(Areas.Halloween_Operating, false, true)]
    [InlineData(Areas.House_Bedroom, false, false)]
    public void Water_and_locked_areas_are_known_by_member(Areas area, bool water, bool locked) =>
        Assert.Equal((water, locked), (IsWater(area), IsAreaLocked(area)));

    [Fact]
    public void Points_find_their_area_by_zone_with_the_lower_area_first_and_a_half_unit_margin() =>
        Isolated.Run(typeof(AreaTests), nameof(ZonesBody));

    private static void ZonesBody()
    {
        using var stage = new LevelStage();
        LevelManager.LoadLevel(LevelManager.Levels.Lvl01);
        AreaManager.Init();
        var host = GameObject.Find("AssetRoot/Level/Areas")!;
        Assert.True(host.ActiveSelf);
        // After Init the host is active but its zones are not, so lookups cannot depend on active
        // objects.
        Assert.All(GOManager.GetAllChilds(host), area => Assert.False(area.ActiveSelf));
        Assert.Equal(-10, host.Transform.LocalPosition.Z);
        // The order of the keys matters as well as their presence: the kitchen comes before the
        // hall.
        Assert.Equal([Areas.House_Kitchen, Areas.House_Hall], areaZones.Keys);

        // Zones are inactive and flat: bounds still hold, and depth plays no part.
        var cases = new (Vector3 Point, Areas Area)[]
        {
            (new(100, 300, 0), Areas.House_Kitchen),
            (new(310, 100, 55), Areas.House_Kitchen),
            (new(600, 50, -20), Areas.House_Hall),
            (new(450, 250, 0), Areas.House_Hall),
            (new(399.7f, 250, 0), Areas.House_Hall),
            (new(398, 250, 0), Areas.All),
            (new(700, 50, 0), Areas.All),
        };
        // The cases at 399.7 and 398 share a height and test the margin: the first still counts as
        // the hall, the second is too far out and gives Areas.All.
        Assert.All(cases, c => Assert.Equal(c.Area, GetObjectArea(c.Point)));
        // Only agreement with IsAreaLocked is checked, so this holds whichever state the kitchen
        // has.
        Assert.True(IsObjectInClosedArea(new(100, 300, 0)) == IsAreaLocked(Areas.House_Kitchen));
        // A path asks whenever it plans, so asking allocates nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // A plain loop over the array allocates nothing of its own, and the pass above has already
        // done any work of a first query, so the difference is the cost of the lookups alone.
        foreach (var c in cases)
            GetObjectArea(c.Point);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        AreaManager.Destruct();
        Assert.Empty(areaZones);
        // A query after teardown reads the level again.
        Assert.Equal(Areas.House_Hall, GetObjectArea(new(600, 50, 0)));
    }

    [Fact]
    public void Area_actions_lock_disable_and_free_the_target_points_of_their_areas() =>
        Isolated.Run(typeof(AreaTests), nameof(ActionsBody));

    private static void ActionsBody()
    {
        using var stage = new LevelStage();
        LevelManager.LoadLevel(LevelManager.Levels.Lvl01);
        AreaManager.Init();
        var targets = TargetController.Instance;
        TargetMono Point(string name, float x, float y)
        {
            var t = new GameObject(name).AddComponent<TargetMono>();
            t.Transform.Position = new Vector3(x, y, 0);
            // The location is looked up from the position, so the position has to be set first.
            t.Location = GetObjectArea(t.Transform.Position);
            targets.AddTarget(t);
            return t;
        }
        var stove = Point("stove", 100, 100);
        var sofa = Point("sofa", 600, 100);
        // This point lies in no zone, which shows how actions treat points that belong to
        // Areas.All.
        var door = Point("door", 700, 300);
        Assert.Equal(
            (Areas.House_Kitchen, Areas.House_Hall, Areas.All),
            (stove.Location, sofa.Location, door.Location)
        );

        // The kitchen's point is locked and its object switched off; the hall's point is
        // untouched.
        AreaAction(AreaActions.CastOutAndDisableArea, [Areas.House_Kitchen]);
        Assert.Equal((true, false), (stove.Locked, stove.GameObject.ActiveSelf));
        Assert.False(sofa.Locked);

        // Calling everyone into the hall locks each point outside it, even the door that is in no
        // area, so only the sofa can still be picked.
        AreaAction(AreaActions.CallAllInAndLock, [Areas.House_Hall]);
        Assert.Equal((true, false, true), (stove.Locked, sofa.Locked, door.Locked));
        Assert.Equal([sofa], targets.GetUnbusyTargetsList());
        Assert.Equal([Areas.House_Hall], GetCallInAreas());
        Assert.False(isCorrectCount);

        // The flag is cleared first, so finding it true below proves that unlocking asked for the
        // new scan.
        targets.needRescanAstar = false;
        // Areas.All reaches all the points here: the stove is unlocked and active again, and the
        // door is free.
        AreaAction(AreaActions.UnlockDisabled, [Areas.All]);
        Assert.Equal((false, true, false), (stove.Locked, stove.GameObject.ActiveSelf, door.Locked));
        Assert.True(targets.needRescanAstar);

        AreaAction(AreaActions.CastOutAndMaskedArea, [Areas.House_Hall]);
        Assert.True(sofa.IsMasked());
        Assert.Contains("AreaAction CastOutAndMaskedArea House_Hall", stage.Lines);
    }

    [Fact]
    public void A_level_without_areas_logs_where_it_looked_and_puts_every_point_nowhere() =>
        Isolated.Run(typeof(AreaTests), nameof(NoAreasBody));

    private static void NoAreasBody()
    {
        // This level has an Astar child but no Areas child, so Init finds nothing to read.
        using var stage = new LevelStage(
            ("Levels/LevelRoof.yaml", "components:\n  Aligner: {}\nchildren:\n  Astar: {}\n")
        );
        LevelManager.LoadLevel(LevelManager.Levels.Lvl02Roof);
        AreaManager.Init();
        Assert.Contains(stage.Lines, l => l.StartsWith("AssetRoot/Level/Areas/: ", StringComparison.Ordinal));
        Assert.Equal(3, stage.Lines.Count(l => l.StartsWith("AssetRoot/", StringComparison.Ordinal)));
        Assert.Equal(Areas.All, GetObjectArea(new(10, 10, 0)));
        // An action on a level without areas must pass without logging an error.
        AreaAction(AreaActions.CallIn, [Areas.House_Hall]);
        Assert.Empty(Log.Errors);
    }
}
