using Nightfray.Game.Level;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Tests.Npc;

public sealed class ReactionTests
{
    /// <summary>
    /// The root only idles, so a launched tree changes nothing else in the scene. The two variables
    /// are declared for the reactions to fill; the bystander case reads Target back.
    /// </summary>
    private const string Idle = """
        variables:
          Target: TestNpcList
          Killer: TestNpcList
        root:
          idle: ~
        """;

    /// <summary>
    /// Has to be called before the NpcWorld is built: its constructor remounts what it finds on top
    /// of the game's content, which makes these trees win over the real ones of the same name. The
    /// caller holds the result in a using for the whole case.
    /// </summary>
    private static TempContent Trees() =>
        TempContent.With([
            .. new[] { "CallCopsBeh", "RunAwayFromCrimeBeh", "AggressiveWitness", "RuntoReportForCop" }.Select(n =>
                ($"BehaviorScripts/{n}.yaml", Idle)
            ),
        ]);

    /// <summary>
    /// Gives null if any link is missing, so null means that no reaction has been launched.
    /// </summary>
    private static string? Tree(NpcBase npc) => npc.BaseAiComp?.BehaviourTree?.Tree?.Name;

    private static NpcBase Witness(NpcWorld world, float x, float y) =>
        world.Spawn("Guests/GuestMan03", x, y, s => s.CanSearchBodies = true);

    [Fact]
    public void Witnesses_who_keep_spotting_a_reported_body_still_run_within_the_longest_delay() =>
        Isolated.Run(typeof(ReactionTests), nameof(RespotBody));

    private static void RespotBody()
    {
        using var trees = Trees();
        var world = new NpcWorld();
        world.Spawn("Player", 400, 0, player: true);
        world.Spawn("Guests/GuestMan02", 400, 400);
        var body = world.Spawn("Guests/GuestMan01", 30, 0);
        body.Kill();
        body.StatusData!.IsReportedToCops = true;
        // Eight witnesses at heights -20 to 15, in steps of 5, all 20 units to the left of the
        // body.
        var witnesses = Enumerable.Range(0, 8).Select(i => Witness(world, 10, -20 + 5 * i)).ToList();

        // Each spots the body again at every search, 46 steps apart, as one standing over it does.
        for (var frame = 0; frame < 100; frame++)
        {
            // Spots fall on frames 0, 46 and 92. If each one restarted the delay, the last would
            // leave only 8 of the 100 frames, and some witnesses would not be running at the end.
            // Those already running are left out.
            if (frame % 46 == 0)
                foreach (var w in witnesses.Where(w => Tree(w) != "RunAwayFromCrimeBeh"))
                    w.BaseAiComp!.OnSpotedBody([body]);
            world.World.RunFrames(1);
        }
        Assert.All(witnesses, w => Assert.Equal("RunAwayFromCrimeBeh", Tree(w)));
    }

    [Fact]
    public void A_witness_who_sees_the_killer_by_a_body_calls_the_police_and_a_later_one_only_runs() =>
        Isolated.Run(typeof(ReactionTests), nameof(WitnessBody));

    private static void WitnessBody()
    {
        using var trees = Trees();
        var world = new NpcWorld();
        // The killer stands 10 units behind the body as the witness at 0 sees it, so one search
        // finds both.
        var player = world.Spawn("Player", 40, 0, player: true);
        var body = world.Spawn("Guests/GuestMan01", 30, 0);
        // Someone else is left, so the death does not win the level.
        world.Spawn("Guests/GuestMan02", 400, 400);
        body.Kill();
        var witness = Witness(world, 0, 0);

        witness.BaseAiComp!.SearchBody();

        var s = witness.StatusData!;
        Assert.Same(player, s.SpotedKiller);
        Assert.True(s.IsCallingCops);
        Assert.Equal("CallCopsBeh", Tree(witness));
        Assert.Equal(30, s.SuspVal);
        Assert.True(body.StatusData!.IsReportedToCops);
        // The sight passes put every collider back.
        Assert.True(body.GetNpcCompsData().BoxColliders!.Enabled);

        // A reported body: the next witness screams and runs, without calling or growing suspicious.
        var late = Witness(world, 60, 20);
        // Turned to the left, because the body at 30 lies on that side of a witness at 60.
        late.StatusData!.IsFlipped = true;
        late.BaseAiComp!.SearchBody();
        Assert.False(late.StatusData.IsCallingCops);
        Assert.Equal(0, late.StatusData.SuspVal);
        // One frame more than the 100 within which the case above expects every witness to be
        // running.
        world.World.RunFrames(101);
        Assert.Equal("RunAwayFromCrimeBeh", Tree(late));
    }

    [Fact]
    public void An_arrested_guest_and_a_covered_body_take_no_part_in_a_search() =>
        Isolated.Run(typeof(ReactionTests), nameof(SilentBody));

    private static void SilentBody()
    {
        using var trees = Trees();
        var world = new NpcWorld();
        world.Spawn("Player", 200, 0, player: true);
        var covered = world.Spawn("Guests/GuestMan01", 30, 0);
        covered.Kill();
        covered.BaseAiComp!.CoverBody(null);
        var body = world.Spawn("Guests/GuestMan02", 30, 5);
        body.Kill();
        var witness = Witness(world, 0, 0);
        witness.StatusData!.IsArrested = true;
        witness.BaseAiComp!.SearchBody();
        Assert.False(body.StatusData!.IsReportedToCops);
        // Only this flag changes between the two searches, so it alone explains why the first one
        // reported nothing.
        witness.StatusData.IsArrested = false;

        witness.BaseAiComp.SearchBody();
        // The covered body is just as near but must be missing from the list.
        Assert.Equal([body], witness.StatusData.SpotedBodyList!);
    }

    [Fact]
    public void Bystanders_join_in_only_when_there_are_at_least_three() =>
        Isolated.Run(typeof(ReactionTests), nameof(BystanderBody));

    private static void BystanderBody()
    {
        using var trees = Trees();
        var world = new NpcWorld();
        var player = world.Spawn("Player", 0, 0, player: true);
        var witness = Witness(world, -100, 0);
        // Two bystanders are one short of the number needed, so neither may get a tree however
        // long the frames run.
        var two = new[] { world.Spawn("Guests/GuestMan01", 10, 10), world.Spawn("Guests/GuestMan02", -10, 10) };
        witness.BaseAiComp!.LaunchAggressionToNpc(player);
        world.World.RunFrames(120);
        Assert.All(two, b => Assert.Null(Tree(b)));

        var more = new[]
        {
            world.Spawn("Guests/GuestMan04", 10, -10),
            world.Spawn("Guests/GuestMan05", -10, -10),
            world.Spawn("Guests/GuestMan06", 20, 0),
        };
        // Someone who is knocked out meanwhile stays down.
        var down = world.Spawn("Guests/GuestMan07", -20, 0);
        // Several rounds are launched and at least one bystander has to join; how many do is left
        // open.
        for (var round = 0; round < 5; round++)
            witness.BaseAiComp.LaunchAggressionToNpc(player);
        // The stun comes after the launches, so a join that is still waiting has to look at the
        // character's state when its turn comes.
        down.BaseAiComp!.StoonNpc(1000);
        world.World.RunFrames(120);
        var joined = two.Concat(more).Where(b => Tree(b) == "AggressiveWitness").ToList();
        Assert.NotEmpty(joined);
        Assert.Null(Tree(down));
        // Those who join must be set against the player, not against the witness who called them.
        foreach (var b in joined)
            Assert.Equal([player.BaseAiComp!], b.BaseAiComp!.BehaviourTree!.GetVariable<TestNpcList>("Target")!.Value!);
    }

    [Fact]
    public void A_policeman_goes_to_the_nearest_uncovered_reported_body() =>
        Isolated.Run(typeof(ReactionTests), nameof(NextBodyBody));

    private static void NextBodyBody()
    {
        var world = new NpcWorld();
        var cop = world.Spawn("Cop", 0, 0, kind: NpcAiController.NpcAiTypeE.Cop);
        var far = world.Spawn("Guests/GuestMan01", 100, 0);
        var near = world.Spawn("Guests/GuestMan02", 40, 0);
        var bagged = world.Spawn("Guests/GuestMan03", 10, 0);
        // The order far, near, bagged differs from the order of distance (100, 40, 10), so taking
        // the first entry would give the wrong body.
        foreach (var b in new[] { far, near, bagged })
        {
            b.Kill();
            GameController.Instance.AddInvestigationBody(b);
        }
        // Covered after it was added; although it is the closest at 10 units, it must be passed
        // over.
        bagged.BaseAiComp!.CoverBody(null);
        cop.BaseAiComp!.TargetSelfToNextBody();
        Assert.Same(near.GetNpcCompsData().Clip, cop.GetDynamicTarget());
        // A body that has been chosen leaves the shared list, which is why the next call moves on
        // to the far one and the third finds none and clears the target.
        Assert.DoesNotContain(near, GameController.Instance.GetInvestigationBodyList());
        cop.BaseAiComp.TargetSelfToNextBody();
        Assert.Same(far.GetNpcCompsData().Clip, cop.GetDynamicTarget());
        cop.BaseAiComp.TargetSelfToNextBody();
        Assert.Null(cop.GetCurrentTarget());
    }
}

/// <summary>
/// Covers the crowd around an arrest: pointing lasts as long as GameController holds an arrested
/// character and ends when that is set to null.
/// </summary>
public sealed class PointingTests
{
    [Fact]
    public void The_crowd_points_while_the_arrest_runs_and_stops_when_it_fails() =>
        Isolated.Run(typeof(PointingTests), nameof(PointingBody));

    private static void PointingBody()
    {
        // An idle tree under the name of the default behaviour, so that the return to normal can
        // be recognised by name.
        using var trees = TempContent.With(("BehaviorScripts/DefaultForAllBeh.yaml", "root:\n  idle: ~\n"));
        var world = new NpcWorld();
        var player = world.Spawn("Player", 0, 0, player: true);
        var pointer = world.Spawn("Guests/GuestMan01", 40, 0);
        var knocked = world.Spawn("Guests/GuestMan02", -40, 0);
        GameController.Instance.SetPoliceArrestNpc(player);
        NpcController.PointFingerToKiller(pointer, player);
        NpcController.PointFingerToKiller(knocked, player);
        Assert.True(pointer.GetNpcCompsData().AnimatorComp!.IsPlayingClip("PointFinger"));
        world.World.RunFrames(200);
        Assert.True(pointer.BaseAiComp!.IsPointing);

        // The arrest fails: the crowd goes back to its business, but not one knocked out meanwhile.
        knocked.BaseAiComp!.StoonNpc(2000);
        GameController.Instance.SetPoliceArrestNpc(null);
        world.World.RunFrames(200);
        Assert.False(pointer.BaseAiComp.IsPointing);
        Assert.Equal("DefaultForAllBeh", pointer.BaseAiComp.BehaviourTree!.Tree!.Name);
        Assert.Null(knocked.BaseAiComp.BehaviourTree!.Tree);
    }
}
