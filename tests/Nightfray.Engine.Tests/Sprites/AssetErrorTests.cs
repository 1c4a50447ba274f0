/*
 * Checks how faulty content files are reported, what a loader keeps of them, and how textures move
 * between headless running and a renderer. Tests write small files into a temporary ContentFolder,
 * which mounts itself in ContentStore, then load an asset by its path without extension. Faults
 * are read back from ContentErrors rather than caught as exceptions. A folder mounted later lies
 * over earlier ones, so a broken file can still refer to the good sprites of Fixtures.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Materials;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;

namespace Nightfray.Engine.Tests.Sprites;

[Collection("Engine")]
public sealed class AssetErrorTests
{
    public static TheoryData<string, string, string, string> BrokenFiles =>
        new()
        {
            // File, its text, what to load, the fault expected as "file:line: message" (after the content folder's name).
            {
                "Sprites/Bad.yaml",
                "texture: Props.png\nsprites:\n  a: { id: 0, rect: [0, 0, 4, 4] }\n  b: { id: 5, rect: [0, 0, 4, 4] }\n  c: { id: 2, rect: [14, 0, 4, 4] }\n",
                "Sprites/Bad",
                "Sprites/Bad.yaml:4: sprite 'b' has id 5; ids run from 0 in file order, so 1"
            },
            {
                "Sprites/Bad.yaml",
                "texture: Props.png\nsprites:\n  a: { id: 0, rect: [14, 0, 4, 4] }\n",
                "Sprites/Bad",
                "Sprites/Bad.yaml:3: sprite 'a' rect [14, 0, 4, 4] is not inside the 16x8 atlas"
            },
            {
                "Sprites/Bad.yaml",
                "sprites: {}\n\ntexture: Missing.png\n",
                "Sprites/Bad",
                "Sprites/Bad.yaml:3: texture 'Missing.png' is missing or cannot be read"
            },
            {
                "Sprites/Bad.yaml",
                "texture: ../Fonts/Tiny.png\n",
                "Sprites/Bad",
                "Sprites/Bad.yaml:1: texture '../Fonts/Tiny.png' must be a file name beside the asset"
            },
            {
                "Animations/Bad.yaml",
                "clips:\n  Walk:\n    fps: 8\n    frames: [Props/f0, Props/nope]\n",
                "Animations/Bad",
                "Animations/Bad.yaml:4: collection 'Props' has no sprite 'nope'"
            },
            {
                "Animations/Bad.yaml",
                "clips:\n  Walk: { fps: 8, frames: [Nowhere/f0] }\n",
                "Animations/Bad",
                "Animations/Bad.yaml:2: no sprite collection 'Sprites/Nowhere'"
            },
            {
                "Fonts/Bad.yaml",
                "lineHeight: 7\ntexture: Gone.png\n",
                "Fonts/Bad",
                "Fonts/Bad.yaml:2: texture 'Gone.png' is missing or cannot be read"
            },
            {
                "Fonts/Bad.yaml",
                "texture: Tiny.png\nlineHeight: 7\nglyphs:\n  65: { rect: [30, 0, 4, 4] }\n",
                "Fonts/Bad",
                "Fonts/Bad.yaml:4: glyph 65 rect [30, 0, 4, 4] is not inside the 32x8 atlas"
            },
            {
                "Materials/Bad.yaml",
                "blend: Additive\nshader: Glow\n",
                "Materials/Bad",
                "Materials/Bad.yaml:2: unknown field 'shader' of a material"
            },
        };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_asset_is_reported_at_its_line(string file, string text, string load, string fault)
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        // Brings its own atlases beside the broken file, in the sizes the expected messages quote;
        // the Props collection named by the animation rows comes from the fixture content below
        // it.
        using var broken = new ContentFolder(
            new() { [file] = text },
            new()
            {
                ["Sprites/Props.png"] = ContentFolder.Plain(16, 8),
                ["Fonts/Tiny.png"] = ContentFolder.Plain(32, 8),
            }
        );
        // The first folder of the path decides the asset type, with materials as the remaining
        // case. The result is dropped because only the recorded fault matters; the cast to object
        // gives the arms a common type.
        _ = load.Split('/')[0] switch
        {
            "Sprites" => (object?)ContentStore.Load<SpriteCollection>(load),
            "Animations" => ContentStore.Load<AnimationLibrary>(load),
            "Fonts" => ContentStore.Load<BitmapFont>(load),
            _ => ContentStore.Load<Material>(load),
        };
        // Compared by its ending, because the full text starts with the name of the temporary
        // folder, which differs on each run.
        Assert.Contains(ContentErrors.All, e => e.ToString().EndsWith(fault, StringComparison.Ordinal));
        Log.ClearErrors();
    }

    [Fact]
    public void A_clip_with_a_missing_sprite_is_left_out_rather_than_played_with_a_hole()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        using var broken = new ContentFolder(
            new()
            {
                ["Animations/Half.yaml"] =
                    "clips:\n  Good: { frames: [Props/f0] }\n  Bad: { frames: [Props/f0, Props/nope] }\n",
            }
        );
        var library = ContentStore.Load<AnimationLibrary>("Animations/Half")!;
        // One bad frame drops the whole clip even though its first frame is valid, while the other
        // clip in the file still loads.
        Assert.Equal(["Good"], library.Clips.Select(c => c.Name));
        Assert.Contains(ContentErrors.All, e => e.Message == "clip 'Bad' is left out: a frame is broken");
        Log.ClearErrors();
    }

    [Fact]
    public void A_material_from_content_carries_its_blend_and_floats()
    {
        using var world = new EngineFixture();
        using var content = new ContentFolder(
            new()
            {
                ["Materials/Water.yaml"] = "blend: Additive\ntint: [1, 1, 1, 0.5]\nfloats: { _WaterTiming: 0.25 }\n",
            }
        );
        var water = Material.Parse("Water");
        Assert.Equal(BlendMode.Additive, water.Blend);
        Assert.Equal(0.25f, water.GetFloat("_WaterTiming"));
        // A float that was never set reads as 0 and raises no error.
        Assert.Equal(0f, water.GetFloat("_Other"));
        // A material built from another has floats of its own, so setting one on the copy must
        // leave the loaded, shared material at 0.25.
        var own = new Material(water);
        own.SetFloat("_WaterTiming", 1);
        Assert.Equal(0.25f, water.GetFloat("_WaterTiming"));
        Assert.Empty(ContentErrors.All);
    }

    /// <summary>
    /// Stands in for a graphics device and records widths of created textures and ids of destroyed
    /// ones, so the test can follow a texture through both calls.
    /// </summary>
    private sealed class CountingRenderer : IRenderer
    {
        public List<int> Created { get; } = [];
        public List<int> Destroyed { get; } = [];

        public TextureId CreateTexture(Image image)
        {
            Created.Add(image.Width);
            // The count is read after the add, so the first texture gets 1001; ids above 1000 show
            // that a texture came from this renderer.
            return new TextureId(1000 + Created.Count);
        }

        public void DestroyTexture(TextureId texture) => Destroyed.Add(texture.Value);

        public void Present(DrawList list) { }

        public Image Capture() => new(1, 1);

        public string DeviceDescription => "counting";
    }

    [Fact]
    public void Textures_made_headless_are_given_to_a_renderer_installed_later()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        var props = ContentStore.Load<SpriteCollection>("Sprites/Props")!;
        var headless = props.Texture.Id;
        Assert.False(headless.IsNone);

        var renderer = new CountingRenderer();
        // Installing creates the existing textures anew on the renderer. The texture object held
        // by props stays the same and only its Id changes, so assets loaded earlier need no
        // reload.
        Textures.Install(renderer);
        try
        {
            Assert.Contains(16, renderer.Created);
            Assert.True(props.Texture.Id.Value > 1000);
            var second = Textures.Create(new Image(2, 2), "made");
            Assert.True(second.Id.Value > 1000);
        }
        finally
        {
            // The renderer is static state, so it is removed even when an assertion fails; this
            // also makes the textures leave it, which the last check relies on.
            Textures.Install(null);
        }
        // Turns the position of the 16 wide atlas in Created back into its id: index 0 belongs to
        // 1001, index 2 to 1003.
        Assert.Contains(1000 + renderer.Created.IndexOf(16) + 1, renderer.Destroyed);
    }
}
