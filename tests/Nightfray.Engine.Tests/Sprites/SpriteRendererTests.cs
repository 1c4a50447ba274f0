/*
 * Checks what sprite components put into the draw list: screen positions, texture coordinates,
 * colours, blend modes and order. The drawing tests open an EngineFixture and mounted content, add
 * a camera, build objects with Make, then call BuildDrawList and read its quads and vertices back.
 * World units map one to one to screen pixels, with the world origin at (320, 180) and screen y
 * running downwards, so expected numbers follow from position, pivot and size. A test that changes
 * a component builds the list again before reading it.
 */
using System.Numerics;
using Nightfray.Engine.Content;
using Nightfray.Engine.Materials;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;

namespace Nightfray.Engine.Tests.Sprites;

/// <summary>
/// xUnit runs the classes of one collection one after another; these tests share static state such
/// as ContentStore and Log, which parallel runs would mix up.
/// </summary>
[Collection("Engine")]
public sealed class SpriteRendererTests
{
    /// <summary>
    /// Needs the world and the content open first, because the sprite comes from the mounted Props
    /// collection. Returns the component so that a test can change it before the list is built.
    /// </summary>
    private static T Make<T>(string sprite, Vector3 position)
        where T : SpriteRenderer, new()
    {
        var obj = new GameObject(sprite);
        obj.Transform.Position = position;
        var r = obj.AddComponent<T>();
        r.SetSprite(ContentStore.Load<SpriteCollection>("Sprites/Props")!, sprite);
        return r;
    }

    [Fact]
    public void A_collection_gives_ids_in_file_order_and_texture_coordinates_from_the_top()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        var props = ContentStore.Load<SpriteCollection>("Sprites/Props")!;
        Assert.Equal(["crate", "panel", "dot"], props.Definitions.Take(3).Select(d => d.Name));
        // Ids count from 0, so crate is 0 and panel 1. Name lookup is case-sensitive and gives -1
        // for a miss.
        Assert.Equal(1, props.GetSpriteIdByName("panel"));
        Assert.Equal(-1, props.GetSpriteIdByName("Panel"));
        Assert.Equal(new Rect(0.25f, 0, 0.25f, 1), props.Get("crate")!.Uv);
        Assert.Equal(new Vector4(2, 2, 2, 2), props.Get(1)!.Border);
        Assert.False(props.Texture.Id.IsNone);
        Assert.Empty(ContentErrors.All);
    }

    /// <summary>
    /// The threshold 0.5 itself counts as drawn. Below it the quad stays in the list with alpha 0,
    /// since its first vertex is read in each case.
    /// </summary>
    [Theory]
    [InlineData(0.49f, 0u)]
    [InlineData(0.5f, 255u)]
    [InlineData(0.9f, 255u)]
    public void A_cut_out_sprite_is_drawn_solid_or_not_at_all(float opacity, uint drawnAlpha)
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        ContentFolder.Camera();
        var crate = Make<SpriteRenderer>("crate", Vector3.Zero);
        crate.Material = Material.Parse("Cutout");
        crate.Colour = new Colour(1, 1, 1, opacity);

        var list = world.Loop.BuildDrawList();
        Assert.Equal(drawnAlpha, list.Vertices[0].Colour >> 24);
        Assert.Equal(BlendMode.Cutout, list.Batches[0].Blend);
    }

    [Fact]
    public void A_sprite_stands_on_its_pivot_and_flipping_mirrors_the_picture_about_it()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        ContentFolder.Camera();
        var crate = Make<SpriteRenderer>("crate", new Vector3(10, 20, 0));

        var list = world.Loop.BuildDrawList();
        // Crate is 4 by 8 with its pivot on the bottom edge, 1 from the left. x 10 lands on 330,
        // so it spans 329 to 333; y 20 lands on 180 - 20 = 160, its bottom.
        Assert.Equal((329f, 152f, 333f, 160f), ContentFolder.Extent(list, 0));
        Assert.Equal(new Vector2(0.25f, 0), list.Vertices[0].Uv);
        Assert.Equal(new Vector2(0.5f, 1), list.Vertices[2].Uv);

        crate.FlipX = true;
        list = world.Loop.BuildDrawList();
        // The pivot stays at 330 but now has 3 units to its left and 1 to its right.
        Assert.Equal((327f, 152f, 331f, 160f), ContentFolder.Extent(list, 0));
        // Found by position, not index, so the check holds whether flipping moves the corners or
        // the texture coordinates.
        var leftmost = list.Vertices.ToArray().MinBy(v => v.Position.X);
        Assert.Equal(0.5f, leftmost.Uv.X);
        Assert.Equal(Vector3.One, crate.Transform.LocalScale);
    }

    [Fact]
    public void Sprites_are_chosen_by_id_or_name_and_an_unknown_name_changes_nothing()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        var r = Make<SpriteRenderer>("crate", Vector3.Zero);
        r.SetSprite(2);
        Assert.Equal("dot", r.Sprite);
        Assert.False(r.TrySetSprite("nothing"));
        Assert.Equal("dot", r.Sprite);
        // The setter logs an error for an unknown name and keeps dot, where TrySetSprite answers
        // with false.
        r.Sprite = "nothing";
        Assert.Equal("dot", r.Sprite);
        Assert.Contains(Log.Errors, e => e.Message.Contains("has no sprite 'nothing'"));
        Log.ClearErrors();
    }

    /// <summary>
    /// Clip values are x, y, width and height as fractions of the sprite, with y counted from the
    /// bottom: 0,0.5,1,0.5 keeps the upper half, 172 to 176. Unclipped, crate spans 319 to 323 and
    /// u 0.25 to 0.5, so half its width ends at 321 and 0.375. In the second case -1 to 4 is
    /// clamped to 0 to 1.
    /// </summary>
    public static TheoryData<string, float[]> ClipCases =>
        new()
        {
            // Clip rectangle, then the expected left, top, right, bottom on screen and the u range; empty: nothing drawn.
            { "0,0,0.5,1", [319, 172, 321, 180, 0.25f, 0.375f] },
            { "-1,0,5,1", [319, 172, 323, 180, 0.25f, 0.5f] },
            { "0,0.5,1,0.5", [319, 172, 323, 176, 0.25f, 0.5f] },
            { "0.5,0,0,1", [] },
        };

    [Theory]
    [MemberData(nameof(ClipCases))]
    public void A_clipped_sprite_shows_its_clip_rectangle_clamped_to_the_sprite(string clip, float[] expected)
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        ContentFolder.Camera();
        var c = Make<ClippedSprite>("crate", Vector3.Zero);
        var n = clip.Split(',').Select(float.Parse).ToArray();
        c.ClipRect = new Rect(n[0], n[1], n[2], n[3]);

        var list = world.Loop.BuildDrawList();
        if (expected.Length == 0)
        {
            Assert.Equal(0, list.QuadCount);
            return;
        }
        Assert.Equal(1, list.QuadCount);
        Assert.Equal((expected[0], expected[1], expected[2], expected[3]), ContentFolder.Extent(list, 0));
        var us = list.Vertices.ToArray().Select(v => v.Uv.X).ToArray();
        Assert.Equal(expected[4], us.Min(), 5);
        Assert.Equal(expected[5], us.Max(), 5);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_the_rest()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        ContentFolder.Camera();
        var s = Make<SlicedSprite>("panel", Vector3.Zero);
        s.Dimensions = new Vector2(20, 10);

        var list = world.Loop.BuildDrawList();
        Assert.Equal(9, list.QuadCount);
        // Turns screen positions back into offsets from the object. Neighbouring quads share
        // edges, so a 3 by 3 grid leaves four distinct values on each axis.
        var xs = list.Vertices.ToArray().Select(v => v.Position.X - 320).Distinct().Order();
        var ys = list.Vertices.ToArray().Select(v => 180 - v.Position.Y).Distinct().Order();
        Assert.Equal([0f, 2, 18, 20], xs);
        Assert.Equal([0f, 2, 8, 10], ys);

        // Narrower than its two borders: the borders share what room there is.
        s.Dimensions = new Vector2(2, 8);
        list = world.Loop.BuildDrawList();
        // The borders want 2 + 2 = 4 but have 2, so each shrinks to 1 and the middle column has no
        // width left.
        Assert.Equal([0f, 1, 2], list.Vertices.ToArray().Select(v => v.Position.X - 320).Distinct().Order());
    }

    [Fact]
    public void A_sized_sprite_can_stand_on_an_anchor_of_its_box_and_a_sliced_one_take_borders_of_its_own()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        ContentFolder.Camera();
        var s = Make<SlicedSprite>("panel", Vector3.Zero);
        s.Dimensions = new Vector2(20, 10);
        // Anchor 8 puts the object at the top right corner of the box, so offsets run up to 0. The
        // component's Border overrides the collection's 2s, giving 4 at the sides and 1 at top and
        // bottom.
        s.Anchor = 8;
        s.Border = new Vector4(4, 1, 4, 1);

        var list = world.Loop.BuildDrawList();
        var xs = list.Vertices.ToArray().Select(v => v.Position.X - 320).Distinct().Order();
        var ys = list.Vertices.ToArray().Select(v => 180 - v.Position.Y).Distinct().Order();
        Assert.Equal([-20f, -16, -4, 0], xs);
        Assert.Equal([-10f, -9, -1, 0], ys);

        // The centre anchor of a tiled strip: the object sits in the middle of the tiles.
        s.GameObject.SetActive(false);
        var t = Make<TiledSprite>("panel", Vector3.Zero);
        t.Dimensions = new Vector2(20, 8);
        t.Anchor = 4;
        list = world.Loop.BuildDrawList();
        // The sliced sprite is inactive by now, so only the strip is measured: 20 wide about its
        // centre.
        Assert.Equal(-10f, list.Vertices.ToArray().Min(v => v.Position.X - 320));
        Assert.Equal(10f, list.Vertices.ToArray().Max(v => v.Position.X - 320));
    }

    [Fact]
    public void A_tiled_sprite_repeats_and_cuts_the_last_tile()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        ContentFolder.Camera();
        var t = Make<TiledSprite>("panel", Vector3.Zero);
        t.Dimensions = new Vector2(20, 8);

        var list = world.Loop.BuildDrawList();
        // Panel is 8 wide and 20 / 8 = 2.5, so there are two whole tiles and a half one from
        // offset 16 to 20.
        Assert.Equal(3, list.QuadCount);
        Assert.Equal((336f, 172f, 340f, 180f), ContentFolder.Extent(list, 2));
        // A quad owns four consecutive vertices, so quad 2 starts at index 8. Its u range is
        // halved along with its width, which keeps the picture from being squeezed.
        var last = list.Vertices.Slice(8, 4).ToArray();
        Assert.Equal(0.5f, last.Min(v => v.Uv.X), 5);
        Assert.Equal(0.75f, last.Max(v => v.Uv.X), 5);
    }

    [Fact]
    public void Sprites_clipped_sprites_and_texts_sort_by_order_then_z_with_the_smaller_z_in_front()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        ContentFolder.Camera();
        // Objects are made out of z order, and each has its own x so that a quad's left edge tells
        // which one it is.
        Make<SpriteRenderer>("crate", new Vector3(0, 0, 90));
        Make<ClippedSprite>("crate", new Vector3(100, 0, 90.0001f));
        var text = new GameObject("Text");
        text.Transform.Position = new Vector3(-100, 0, 89.9999f);
        var mesh = text.AddComponent<TextMesh>();
        mesh.Font = ContentStore.Load<BitmapFont>("Fonts/Tiny");
        mesh.Text = "A";
        var overlay = Make<SpriteRenderer>("crate", new Vector3(-200, 0, -15));
        overlay.SortingOrder = 1;
        Make<SpriteRenderer>("crate", new Vector3(200, 0, 500));

        var list = world.Loop.BuildDrawList();
        // The expected edges belong to z 500, 90.0001, 90 and 89.9999, then the overlay. Crates
        // start at 320 + x - 1 because of their pivot, the text at 320 - 100 = 220.
        var order = Enumerable.Range(0, list.QuadCount).Select(q => ContentFolder.Extent(list, q).Left).ToArray();
        // Far to near within order 0, then the higher sorting order whatever its z.
        Assert.Equal([519f, 419, 319, 220, 119], order);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Colour_alpha_and_an_additive_material_reach_the_draw_list()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        ContentFolder.Camera();
        var glow = Make<SpriteRenderer>("dot", Vector3.Zero);
        glow.Colour = new Colour(1, 0, 0, 0.5f);
        glow.Material = Material.Parse("Additive");

        var list = world.Loop.BuildDrawList();
        Assert.Equal(BlendMode.Additive, list.Batches[0].Blend);
        // Packed with alpha in the top byte and red in the lowest: 0.5 of 255 is 127.5, rounded to
        // 128, hex 80.
        Assert.Equal(0x80_00_00_ffu, list.Vertices[0].Colour);
    }
}
