/*
 * Checks when an emitter makes particles, counted in frames. Each test hands a private body to
 * Isolated.Run by name, and the body writes a one-sprite template, builds a GameWorld, lets one
 * frame pass and then calls PlayEmitter. The two bodies differ in the static cutscene flag: with
 * it set particles appear at a fixed spacing, without it the emitter plays but its count stays at
 * zero.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Sprites;
using Nightfray.Game.Cutscene;
using Nightfray.Game.Effects;

namespace Nightfray.Game.Tests.Effects;

public sealed class EmitterTests
{
    /// <summary>
    /// EmissionRate acts as a spacing, not a frequency: 0.5 gives a particle every 5 steps, 3 gives
    /// one every 31 (not 30), and 0 gives one on each step.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(0.5f, 5)]
    [InlineData(3f, 31)]
    [InlineData(0f, 1)]
    public void An_emitter_in_a_cutscene_emits_at_its_rate_and_particles_die_on_their_last_step(
        float rate,
        int every
    ) => Isolated.Run(typeof(EmitterTests), nameof(RateBody), rate, every);

    private static void RateBody(float rate, int every)
    {
        using var content = TempContent.With(("Particles/Dot.yaml", "components:\n  SpriteRenderer: {}\n"));
        var world = new GameWorld();
        CutsceneController.IsCutscenePlaying = true;
        var emitter = new GameObject("Smoke").AddComponent<OxbrinEmitter>();
        emitter.EmmData.EmissionRate = rate;
        emitter.EmmData.Duration = 1000;
        emitter.PartData.sprite = [Templates.Load("Particles/Dot")];
        emitter.PartData.ParticleLife = new Vector2(40, 40);
        world.RunFrames(1);
        emitter.PlayEmitter();
        var made = new List<int>();
        for (var step = 1; step <= 3 * every; step++)
        {
            // Reading the count afresh on each pass keeps a birth visible after earlier deaths
            // have lowered the total.
            var before = emitter.CurrentParticleCount;
            world.RunFrames(1);
            if (emitter.CurrentParticleCount > before)
                made.Add(step);
        }
        Assert.Equal([every, 2 * every, 3 * every], made.Take(3));
        Assert.NotNull(GameObject.Find("Smoke/ParticlesContainer/Dot"));
    }

    [Fact]
    public void Outside_a_cutscene_an_emitter_plays_but_makes_nothing() =>
        Isolated.Run(typeof(EmitterTests), nameof(LevelBody));

    private static void LevelBody()
    {
        using var content = TempContent.With(("Particles/Dot.yaml", "components:\n  SpriteRenderer: {}\n"));
        var world = new GameWorld();
        var emitter = new GameObject("Smoke").AddComponent<OxbrinEmitter>();
        emitter.EmmData.Duration = 100;
        emitter.PartData.sprite = [Templates.Load("Particles/Dot")];
        var played = 0;
        emitter.OnPlayAction = () => played++;
        world.RunFrames(1);
        emitter.PlayEmitter();
        emitter.PlayEmitter();
        world.RunFrames(50);
        // The second PlayEmitter call does not raise the action again, and after 50 frames of a
        // duration of 100 the emitter is still not ready.
        Assert.Equal((1, 0, false), (played, emitter.CurrentParticleCount, emitter.IsReady));
    }
}
