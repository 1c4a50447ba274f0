/*
 * Runs one-act trees on a guest and watches the particle systems they start or stop. Each body
 * first builds the branch of the level that holds the prop, then instantiates the prop there,
 * gives it its plain name and runs frames before the tree starts. The emitters are fetched once
 * and kept, so the later assertions look at the same objects the act has to reach.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Particles;
using Nightfray.Game.Core;

namespace Nightfray.Game.Tests.Npc.Tasks;

/// <summary>What the thieves' and the pest controllers' trees do to the level through the level's own acts.</summary>
public sealed class CrewMarkTests
{
    private const string Head = "variables:\n  NpcBaseScript: SharedNpcBaseAi\n";

    /// <summary>
    /// Doubled braces come out as single ones: Act("ThiefsGoOut") gives the step
    /// "GameControllerAction: {act: ThiefsGoOut}".
    /// </summary>
    private static string Act(string act) => Head + $"root:\n  sequence:\n    - GameControllerAction: {{act: {act}}}\n";

    [Fact]
    public void The_robbery_sets_the_repository_money_flying_and_the_thieves_leaving_settles_it() =>
        Isolated.Run(typeof(CrewMarkTests), nameof(RobberyBody));

    private static void RobberyBody()
    {
        using var world = new TaskWorld(("Rob", Act("MakeCashScattered")), ("Leave", Act("ThiefsGoOut")));
        var objects = Below("AssetRoot/Level", "Objects", "DynamicZ");
        var repository = Instantiator.Instantiate("Objects/Repository", objects.Transform)!;
        repository.Name = "Repository";
        // Children without a psCashEm emitter yield null here, and OfType drops those nulls.
        var money = GOManager
            .GetAllChilds(repository)
            .Select(c => GOManager.GetChildByName(c, "psCashEm")?.GetComponent<ParticleSystem>())
            .OfType<ParticleSystem>()
            .ToList();
        var thief = world.Guest(0, 0);
        world.Frames(2);
        // The count has to be checked, because Assert.All passes on an empty list and would hide a
        // prop whose emitters were not found.
        Assert.Equal(2, money.Count);
        Assert.All(money, m => Assert.False(m.IsPlaying));

        var rob = world.Run(thief, "Rob");
        world.Frames(3);
        Assert.Equal(Nightfray.Engine.Trees.TaskResult.Success, rob.Result);
        Assert.All(money, m => Assert.True(m.IsPlaying));

        world.Run(thief, "Leave");
        world.Frames(3);
        Assert.All(money, m => Assert.False(m.IsPlaying));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Pest_control_leaving_stops_the_acid_smoke_it_left() =>
        Isolated.Run(typeof(CrewMarkTests), nameof(PestBody));

    private static void PestBody()
    {
        using var world = new TaskWorld(("Leave", Act("PestControlGoOut")));
        var traps = Below("AssetRoot/Level", "UObjectsContainer", "DynamicZ");
        var trap = Instantiator.Instantiate("Objects/AcidSmokeTrap", traps.Transform)!;
        trap.Name = "AcidSmokeTrap";
        var smoke = GOManager
            .GetChildByName(GOManager.GetChildByName(trap, "ParticlesEmitterContainer"), "psAcidSmoke")!
            .GetComponent<ParticleSystem>()!;
        var crew = world.Guest(0, 0);
        world.Frames(2);
        // Started by hand, so that the last check shows a stop and not smoke that never played.
        smoke.Play();

        var leave = world.Run(crew, "Leave");
        world.Frames(3);
        Assert.Equal(Nightfray.Engine.Trees.TaskResult.Success, leave.Result);
        Assert.False(smoke.IsPlaying);
        Assert.Empty(Log.Errors);
    }

    // The chain of objects under a path, made where missing.
    private static GameObject Below(string path, params string[] names)
    {
        // The start of the path must exist already; the world is built before this is called.
        var at = GameObject.Find(path)!;
        foreach (var name in names)
        {
            // A child that is already there is reused, so a branch is not doubled. The next name
            // is then looked up below it.
            var next = GOManager.GetChildByName(at, name) ?? new GameObject(name);
            next.Transform.SetParent(at.Transform);
            at = next;
        }
        return at;
    }
}
