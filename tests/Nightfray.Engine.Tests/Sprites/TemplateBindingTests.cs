/*
 * Checks how YAML templates become objects: short names in component fields turn into loaded
 * collections, clips, fonts and materials, and bad names become reported errors. Each test lays
 * its own templates over the shared fixture files in a ContentFolder, then creates instances
 * through Instantiator. One test also calls Templates.Preload and deletes the files afterwards, to
 * show that the instance is served from what was already read. Problems are collected in
 * ContentErrors, where the tests look for them by text.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Particles;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tests.Content;
using Nightfray.Engine.Text;

namespace Nightfray.Engine.Tests.Sprites;

[Collection("Engine")]
public sealed class TemplateBindingTests
{
    [Fact]
    public void Templates_name_collections_clips_fonts_and_materials_and_the_animator_plays_on_creation()
    {
        using var world = new EngineFixture();
        using var content = new ContentFolder(
            new(Fixtures.Text)
            {
                ["Objects/Guest.yaml"] = """
                components:
                  SpriteRenderer: { Collection: Props, Sprite: crate, FlipX: true, Material: Additive }
                  SpriteAnimator: { Library: Props, DefaultClip: Walk }
                children:
                  Name:
                    components:
                      TextMesh: { Font: Tiny, Text: AB, Anchor: LowerCenter, MaxChars: 1 }
                  Blood:
                    components:
                      ParticleSystem: { EmissionRate: 0, Bursts: [{ Time: 0, Count: 4 }], Space: World, ColourOverLife: [{ Time: 1, Colour: "#ff000000" }] }
                """,
            },
            Fixtures.Pictures
        );
        ContentFolder.Camera();
        var guest = Instantiator.Instantiate("Objects/Guest")!;
        var animator = guest.GetComponent<SpriteAnimator>()!;
        Assert.True(animator.IsPlayingClip("Walk"));
        // The template asks for crate, but the Walk clip starts during creation and has already
        // put its first frame on the renderer.
        Assert.Equal("f0", guest.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(BlendMode.Additive, guest.GetComponent<SpriteRenderer>()!.Blend);
        Assert.Equal(TextAnchor.LowerCenter, guest.Transform.Find("Name")!.GameObject.GetComponent<TextMesh>()!.Anchor);
        // The burst at time 0 is emitted by a running frame, not by creation. With an emission
        // rate of 0, it is the only source of particles.
        world.RunFrames(1);
        Assert.Equal(4, guest.Transform.Find("Blood")!.GameObject.GetComponent<ParticleSystem>()!.ParticleCount);
        // One quad for the guest's sprite, one for the text, since MaxChars 1 cuts AB to a single
        // letter, and four for the particles.
        Assert.Equal(1 + 1 + 4, world.Loop.BuildDrawList().QuadCount);
        Assert.Empty(ContentErrors.All);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Van names Guest only inside the Shapes list of a component, so preloading has to follow
    /// template references to reach Guest's collection and animations. Its child Broken names a
    /// collection that does not exist, to show that preloading stays quiet about it.
    /// </summary>
    [Fact]
    public void Preloading_a_template_reads_all_it_names_and_what_its_templates_name_so_an_instance_opens_no_file()
    {
        using var world = new EngineFixture();
        using var content = new ContentFolder(
            new(Fixtures.Text)
            {
                ["Objects/Van.yaml"] = """
                components:
                  Sprayer: { Shapes: [Objects/Guest] }
                children:
                  Broken:
                    components:
                      SpriteRenderer: { Collection: Nowhere, Sprite: crate }
                """,
                ["Objects/Guest.yaml"] = """
                components:
                  SpriteRenderer: { Collection: Props, Sprite: crate }
                  SpriteAnimator: { Library: Props, DefaultClip: Walk }
                """,
            },
            Fixtures.Pictures
        );
        Templates.Preload(Templates.Load("Objects/Van")!);
        // A name that leads nowhere is the instance's fault to report, where it is made.
        Assert.Empty(ContentErrors.All);
        // With these files gone, anything Preload had missed would fail to load below.
        foreach (
            var file in new[]
            {
                "Objects/Guest.yaml",
                "Sprites/Props.yaml",
                "Sprites/Props.png",
                "Animations/Props.yaml",
            }
        )
            content.Delete(file);
        var guest = Instantiator.Instantiate(Templates.Load("Objects/Guest")!);
        Assert.True(guest.GetComponent<SpriteAnimator>()!.IsPlayingClip("Walk"));
        Assert.Equal("f0", guest.GetComponent<SpriteRenderer>()!.Sprite);
        Instantiator.Instantiate("Objects/Van");
        // The missing collection is reported once, now that an instance is made; the preload left
        // no error behind.
        Assert.Single(ContentErrors.All, e => e.ToString().Contains("no sprite collection 'Sprites/Nowhere'"));
        Log.ClearErrors();
    }

    /// <summary>
    /// Holds two independent mistakes, a misspelt sprite on the root and an unknown collection on a
    /// child. Both must be reported, so the first may not stop the rest of the template from being
    /// read.
    /// </summary>
    [Fact]
    public void A_template_that_names_a_missing_collection_or_sprite_is_reported()
    {
        using var world = new EngineFixture();
        using var content = new ContentFolder(
            new(Fixtures.Text)
            {
                ["Objects/Broken.yaml"] = """
                components:
                  SpriteRenderer: { Collection: Props, Sprite: crat }
                children:
                  Other:
                    components:
                      SpriteRenderer: { Collection: Nowhere, Sprite: crate }
                """,
            },
            Fixtures.Pictures
        );
        Instantiator.Instantiate("Objects/Broken");
        Assert.Contains(
            ContentErrors.All,
            e =>
                e.ToString()
                    .EndsWith(
                        "Objects/Broken.yaml:6: 'Nowhere' is not a SpriteCollection: no sprite collection 'Sprites/Nowhere'"
                    )
        );
        Assert.Contains(
            ContentErrors.All,
            e => e.ToString().EndsWith("Objects/Broken.yaml:2: collection 'Props' has no sprite 'crat'")
        );
        Log.ClearErrors();
    }
}
