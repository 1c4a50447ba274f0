using Nightfray.Engine.Trees;
using Nightfray.Game.Npc;

namespace Nightfray.Game.Tests.Npc.Tasks;

public sealed class WalkTaskTests
{
    // A walk cut short by a time limit, then a pose held for a while: what the arrest runs between walking up to
    // the suspect and striking him.
    private const string CutShort = """
        variables:
          NpcBaseScript: SharedNpcBaseAi
        root:
          sequence:
            - InitNpcDesign: ~
            - succeed:
                child:
                  timeLimit:
                    seconds: 0.25
                    child:
                      WALK
            - LaunchNpcAnimation: {AnimationRef: Talk}
            - wait: 30
        """;

    [Theory]
    [InlineData("GoToDestination: {SpeedPredefined: Walk}")]
    [InlineData("ChaseTarget: {TargetType: CurrentTarget, StopOnDistance: 4, SpeedPredefined: Walk}")]
    public void A_walk_cut_short_does_not_stop_the_character_when_he_gets_there_later(string walk) =>
        Isolated.Run(typeof(WalkTaskTests), nameof(CutShortBody), walk);

    private static void CutShortBody(string walk)
    {
        using var world = new TaskWorld(("T", CutShort.Replace("WALK", walk)));
        var guest = world.Guest(0, 0);
        var point = TargetController.Instance.CreateTarget(new TargetSpawnerData { Position = new(40, 0, 0) }, false);
        TargetController.Instance.SetTargetNpc(point, guest);
        var host = world.Run(guest, "T");
        var anim = guest.GetNpcCompsData().AnimatorComp!;
        // Long enough for the walk, which goes on after its task was left, to reach the point.
        world.Frames(600);

        Assert.True(host.IsRunning);
        Assert.Equal("Talk", anim.CurrentClip?.Name);
        Assert.False(point!.IsOccupied);
    }
}
