/*
 * Checks two layout aids: the tool that moves a sprite's anchor and the grid that computes snap
 * points. The anchor body edits a definition inside a shared collection, then resets it and
 * expects the first definition object back. The grid body changes the position and the segment
 * count and runs a frame after each change before it reads the points.
 */
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Sprites;
using Nightfray.Game.DevTools;

namespace Nightfray.Game.Tests.DevTools;

public sealed class EditorAidTests
{
    [Fact]
    public void The_anchor_tool_moves_a_sprite_about_a_rounded_anchor_and_puts_it_back_exactly() =>
        Isolated.Run(typeof(EditorAidTests), nameof(AnchorBody));

    private static void AnchorBody()
    {
        var world = new GameWorld();
        var texture = Textures.Create(new Image(64, 32), "Test");
        var baked = new SpriteDefinition
        {
            Name = "sign",
            Id = 0,
            Rect = new Rect(0, 0, 31, 20),
            Pivot = new Vector2(15, 0),
            Uv = new Rect(0, 0, 0.5f, 0.625f),
        };
        var collection = new SpriteCollection("Test", texture, [baked]);
        var holder = new GameObject("Sign");
        holder.AddComponent<SpriteRenderer>().SetSprite(collection, 0);
        // Shares the collection but has no tool, so it shows that an edit reaches other renderers
        // of the same sprite.
        var other = new GameObject("SameSprite").AddComponent<SpriteRenderer>();
        other.SetSprite(collection, 0);
        var tool = holder.AddComponent<SpriteAnchorTool>();
        world.RunFrames(1);

        // Without the developer switch the tool did nothing at its start; its anchor reads the baked pivot.
        Assert.Same(baked, collection.Get(0));
        tool.ChangeViewAnchor();
        // The tool measures y from the opposite edge to the pivot: height 20 less pivot 0 gives
        // 20.
        Assert.Equal(new Vector2(15, 20), tool.Anchor);

        // Kind 4, the middle, of a 31 by 20 box: 15.5 rounds to the even 16.
        tool.anchorType = 4;
        tool.ChangeSpriteData();
        Assert.Equal(new Vector2(16, 10), tool.Anchor);
        Assert.Equal(new Vector2(16, 10), collection.Get(0)!.Pivot);
        // The bounds are the box shifted by its pivot: 0 - 16 and 0 - 10, with the size unchanged.
        Assert.Equal(new Rect(-16, -10, 31, 20), other.WorldBounds);
        Assert.Equal(SpriteAnchors.Custom, SpriteAnchors.For(collection)[0].anchor);

        tool.anchorType = 42;
        tool.ChangeSpriteData();
        // Type 42 ends at the left edge and the full height, which is (0, 0) in the tool's own
        // measure.
        Assert.Equal(new Vector2(0, 20), collection.Get(0)!.Pivot);

        tool.ResetSpriteDef();
        // Compares references: the same definition object must be back in the collection, not an
        // equal copy.
        Assert.Same(baked, collection.Get(0));
        Assert.Equal(new Vector2(15, 20), SpriteAnchors.For(collection)[0].anchorV2);
    }

    [Fact]
    public void The_grid_puts_its_snap_points_on_floored_crossings_and_follows_its_object() =>
        Isolated.Run(typeof(EditorAidTests), nameof(GridBody));

    private static void GridBody()
    {
        var world = new GameWorld();
        var grid = new GameObject("Grid").AddComponent<GridHelper>();
        grid.Transform.Position = new Vector3(10, 20, 0);
        world.RunFrames(1);
        // Six segments each way give 7 by 7 points. They run along x first, so index 8 is column 1
        // of row 1: 1280 / 6 and 800 / 6 floor to 213 and 133, plus the object's position.
        Assert.Equal(49, grid.snapPoint.Length);
        Assert.Equal(new Vector2(10 + 213, 20 + 133), grid.snapPoint[8]);
        Assert.Equal(new Vector2(10 + 1280, 20 + 800), grid.snapPoint[^1]);

        grid.Transform.Position = new Vector3(0, 0, 0);
        grid.SegmentsW = 2;
        world.RunFrames(1);
        // Two segments across give 3 columns by 7 rows, and the second point lies at half of 1280.
        Assert.Equal(21, grid.snapPoint.Length);
        Assert.Equal(new Vector2(640, 0), grid.snapPoint[1]);
    }
}
