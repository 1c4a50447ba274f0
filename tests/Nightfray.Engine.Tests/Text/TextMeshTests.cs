/*
 * Checks text layout at two levels: the size that BitmapFont.Measure gives for a block, and the
 * draw list that the engine builds for a TextMesh. Each test opens an EngineFixture and mounts the
 * fixture content before it loads a font, and those that draw add a camera as well. Text then sets
 * up a mesh, and Quads reads the drawn glyphs back as pixel extents. The object stays at its
 * default place, which shows at (320, 180) on the screen, so the expected positions are counted
 * from there.
 */
using System.Numerics;
using Nightfray.Engine.Content;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Tests.Sprites;
using Nightfray.Engine.Text;

namespace Nightfray.Engine.Tests.Text;

[Collection("Engine")]
public sealed class TextMeshTests
{
    /// <summary>
    /// Needs an open world and mounted content, since it adds a component to a new object and loads
    /// the font by its path.
    /// </summary>
    private static TextMesh Text(string text, TextAnchor anchor = TextAnchor.UpperLeft)
    {
        var mesh = new GameObject("Text").AddComponent<TextMesh>();
        mesh.Font = ContentStore.Load<BitmapFont>("Fonts/Tiny");
        mesh.Text = text;
        mesh.Anchor = anchor;
        return mesh;
    }

    /// <summary>
    /// Builds the draw list at the moment of the call, so the mesh must have its final settings by
    /// then. A quad's index follows the order of the characters in the text.
    /// </summary>
    private static List<(float Left, float Top, float Right, float Bottom)> Quads(EngineFixture world)
    {
        var list = world.Loop.BuildDrawList();
        return [.. Enumerable.Range(0, list.QuadCount).Select(q => ContentFolder.Extent(list, q))];
    }

    [Theory]
    // "AB" is 8 pixels wide and one 7-pixel line; glyphs sit 1 pixel below the top of the line.
    [InlineData(TextAnchor.UpperLeft, 320, 181)]
    [InlineData(TextAnchor.UpperCenter, 316, 181)]
    [InlineData(TextAnchor.UpperRight, 312, 181)]
    [InlineData(TextAnchor.MiddleLeft, 320, 178)]
    [InlineData(TextAnchor.MiddleCenter, 316, 178)]
    [InlineData(TextAnchor.LowerRight, 312, 174)]
    public void Anchors_place_the_block_around_the_object(TextAnchor anchor, float left, float top)
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        ContentFolder.Camera();
        Text("AB", anchor);
        var quads = Quads(world);
        Assert.Equal(2, quads.Count);
        // A glyph covers 3 by 5 pixels. For MiddleCenter the block starts at 320 - 8 / 2 = 316
        // across and 180 - 7 / 2 = 176.5 down; the pixel above the glyph makes that 177.5, which
        // lands on 178.
        Assert.Equal((left, top, left + 3, top + 5), quads[0]);
        // The advance is 4: three pixels of glyph and one of gap.
        Assert.Equal(left + 4, quads[1].Left);
    }

    [Fact]
    public void Lines_wrap_after_spaces_and_between_cjk_characters_keeping_closing_marks_with_their_word()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        var font = ContentStore.Load<BitmapFont>("Fonts/Tiny")!;
        Assert.Equal(new Vector2(8, 7), font.Measure("AB"));
        // "AB AB" needs 18 pixels; at 12 it breaks at the space, the space taking no room.
        Assert.Equal(new Vector2(8, 14), font.Measure("AB AB", wrapWidth: 12));
        // Spacing goes between lines and not after the last one: 7 + 3 + 7 = 17.
        Assert.Equal(new Vector2(8, 17), font.Measure("AB AB", wrapWidth: 12, lineSpacing: 3));
        // A word longer than the width is cut where it must be.
        Assert.Equal(new Vector2(8, 14), font.Measure("ABAB", wrapWidth: 9));
        // 日本日本。 without spaces: the full stop stays with the character before it.
        var cjk = "\u65e5\u672c\u65e5\u672c\u3002";
        // Each of these characters advances 6, so two take 12 of the 13 pixels. The second line
        // could hold two as well, but the full stop would bring it to 18, so the last character
        // moves down with its mark and makes a third line: 3 * 7 = 21.
        Assert.Equal(new Vector2(12, 21), font.Measure(cjk, wrapWidth: 13));
        ContentFolder.Camera();
        var mesh = Text(cjk);
        mesh.WrapWidth = 13;
        var quads = Quads(world);
        // Lines: 日本 / 日 / 本。
        Assert.Equal(quads[2].Left, quads[3].Left);
        Assert.Equal(quads[2].Top + 7, quads[3].Top);
        Assert.Equal(quads[3].Right + 1, quads[4].Left);
    }

    [Fact]
    public void Colour_codes_colour_what_follows_take_no_room_and_do_not_count_towards_the_capacity()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        ContentFolder.Camera();
        var mesh = Text("A^Cff000080B\n^c0f0fA");
        var list = world.Loop.BuildDrawList();
        Assert.Equal(3, list.QuadCount);
        // A quad has four vertices, so 0, 4 and 8 begin the first, second and third glyph. The
        // codes give red, green, blue, alpha, while the packed value has alpha in its top byte and
        // red in its lowest: ff000080 becomes 0x800000ff.
        Assert.Equal(0xff_ff_ff_ffu, list.Vertices[0].Colour);
        Assert.Equal(0x80_00_00_ffu, list.Vertices[4].Colour);
        Assert.Equal(0xff_00_ff_00u, list.Vertices[8].Colour);
        // The second glyph stands one advance of 4 after the first, as if the code between them
        // were not there.
        Assert.Equal(324f, ContentFolder.Extent(list, 1).Left);
        Assert.Equal(3, mesh.CharacterCount);

        mesh.MaxChars = 2;
        Assert.Equal(2, world.Loop.BuildDrawList().QuadCount);

        // Unstyled, the codes are ordinary characters that this font lacks.
        mesh.InlineStyling = false;
        // 1 + 10 + 1 + 6 + 1 = 19: the codes now count, while the line break still does not.
        Assert.Equal(19, mesh.CharacterCount);
        // The limit of 2 has to go first, or the boxes that stand for the codes would be cut off
        // and their alpha never looked at.
        mesh.MaxChars = int.MaxValue;
        mesh.Colour = new Colour(1, 1, 1, 0.5f);
        list = world.Loop.BuildDrawList();
        Assert.All(list.Vertices.ToArray(), v => Assert.Equal(0x80u, v.Colour >> 24));
    }

    [Fact]
    public void A_character_the_font_lacks_is_drawn_as_a_box_on_the_baseline()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        ContentFolder.Camera();
        Text("AzA");
        var list = world.Loop.BuildDrawList();
        // Each A is one quad and the box is four, drawn without a texture in a batch between the
        // letters.
        Assert.Equal(6, list.QuadCount);
        Assert.Equal(TextureId.None, list.Batches[1].Texture);
        var box = Enumerable.Range(1, 4).Select(q => ContentFolder.Extent(list, q)).ToArray();
        Assert.Equal(324f, box.Min(b => b.Left));
        Assert.Equal(328f, box.Max(b => b.Right));
        Assert.Equal(186f, box.Max(b => b.Bottom));
        // The box is 4 pixels wide and is followed by the usual pixel of gap: 324 + 4 + 1 = 329.
        Assert.Equal(329f, ContentFolder.Extent(list, 5).Left);
    }

    [Fact]
    public void A_character_the_font_lacks_comes_from_its_fallback_face_standing_on_the_same_baseline()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        ContentFolder.Camera();
        var kana = ContentStore.Load<BitmapFont>("Fonts/Kana")!;
        // Fallbacks is static, so a value left behind would change the layout in later tests; the
        // finally block clears it even when an assertion fails.
        try
        {
            BitmapFont.Fallbacks = _ => [kana];
            var mesh = Text("A\u30a2A");
            var list = world.Loop.BuildDrawList();
            Assert.Equal(3, list.QuadCount);
            var (a, ka, last) = (
                ContentFolder.Extent(list, 0),
                ContentFolder.Extent(list, 1),
                ContentFolder.Extent(list, 2)
            );
            Assert.Contains(list.Batches.ToArray(), b => b.Texture == kana.Texture.Id);
            Assert.Equal(a.Bottom, ka.Bottom);
            // At 7 pixels the kana is taller than the 5 of the letters, so equal bottoms show a
            // shared baseline and not a shared top.
            Assert.Equal(7f, ka.Bottom - ka.Top);
            Assert.Equal(a.Left + 4 + 6, last.Left);
            Assert.Equal(new Vector2(14, 7), mesh.Font!.Measure("A\u30a2A"));

            // A fade lays the text out again every frame; reaching the fallback face must cost nothing.
            IReadOnlyList<BitmapFont> chain = [kana];
            // The earlier delegate makes a new list at each call; this one hands out the same
            // list, so the test's own garbage stays out of the count.
            BitmapFont.Fallbacks = _ => chain;
            // One pass goes uncounted, so that work done only once after the change of delegate is
            // not charged to the loop.
            mesh.Commit();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
                mesh.Commit();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

            // Without the fallback it is a box again.
            BitmapFont.Fallbacks = null;
            mesh.Commit();
            Assert.Equal(6, world.Loop.BuildDrawList().QuadCount);
        }
        finally
        {
            BitmapFont.Fallbacks = null;
        }
    }

    [Fact]
    public void Measuring_goes_by_code_point_so_upper_casing_and_astral_characters_measure_true()
    {
        using var world = new EngineFixture();
        using var content = Fixtures.Mount();
        var font = ContentStore.Load<BitmapFont>("Fonts/Tiny")!;
        Assert.Equal(font.Measure("AB"), font.Measure("ab".ToUpperInvariant()));
        // One astral character is one missing box, not two halves.
        Assert.Equal(font.MissingBoxWidth, font.Measure("\U0001F600").X - 1);
    }
}
