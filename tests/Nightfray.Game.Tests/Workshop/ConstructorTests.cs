/*
 * Checks how a construction record is applied to a game object and how one record is copied into
 * another. ApplyData sets the sprite's size, anchor and flips according to the record's shape, and
 * moves the object if the record asks for it. The record is changed by this, because the move
 * request is cleared once it is carried out, so the order of the applications below matters.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Workshop;
using Shape = Nightfray.Game.Workshop.UObjectContructorData.SpriteBaseTypeE;

namespace Nightfray.Game.Tests.Workshop;

public sealed class ConstructorTests
{
    [Fact]
    public void Construction_data_shapes_the_sprite_and_moves_the_object_only_once() =>
        Isolated.Run(typeof(ConstructorTests), nameof(ShapeBody));

    private static void ShapeBody()
    {
        var wall = new GameObject("Wall");
        var tiles = wall.AddComponent<TiledSprite>();
        var data = new UObjectContructorData
        {
            BaseType = Shape.Tiled,
            Dimensions = new Vector2(64, 16),
            Anchor = 0,
            FlipX = true,
            ChangePosition = true,
            Position = new Vector3(40, 50, 0),
        };
        ConstructorController.ApplyData(wall, data);
        Assert.Equal((new Vector2(64, 16), 0, true), (tiles.Dimensions, tiles.Anchor, tiles.FlipX));
        Assert.Equal(new Vector3(40, 50, 0), wall.Transform.Position);
        // The flag is cleared on the caller's own record, so a record applied again moves nothing
        // unless the flag is set anew.
        Assert.False(data.ChangePosition);

        // The request was spent: a second application leaves the object where it was put since.
        wall.Transform.Position = Vector3.Zero;
        ConstructorController.ApplyData(wall, data);
        Assert.Equal(Vector3.Zero, wall.Transform.Position);

        // A shape the sprite lacks still gives the flips and the move; no shape changes nothing at all.
        var floor = new GameObject("Floor");
        // A plain renderer stands in for a sprite that does not match the Sliced shape asked for
        // below.
        var plain = floor.AddComponent<SpriteRenderer>();
        ConstructorController.ApplyData(
            floor,
            new()
            {
                BaseType = Shape.Sliced,
                FlipY = true,
                ChangePosition = true,
                Position = Vector3.One,
            }
        );
        Assert.Equal((true, Vector3.One), (plain.FlipY, floor.Transform.Position));
        var untouched = new GameObject("Untouched");
        var sprite = untouched.AddComponent<SpriteRenderer>();
        ConstructorController.ApplyData(
            untouched,
            new()
            {
                BaseType = Shape.No,
                FlipX = true,
                ChangePosition = true,
                Position = Vector3.One,
            }
        );
        // The record asks for both a flip and a move, yet both values keep their defaults: shape
        // No overrides the other fields.
        Assert.Equal((false, Vector3.Zero), (sprite.FlipX, untouched.Transform.Position));

        // Copying keeps the destination's sprite name and does nothing without both records.
        var copy = new UObjectContructorData { ChangeSpriteName = "kept" };
        ConstructorController.CopyData(
            new()
            {
                ChangeSpriteName = "other",
                Anchor = 7,
                IsWall = true,
            },
            copy
        );
        // Anchor and IsWall come from the source, while the name set on the destination beforehand
        // survives.
        Assert.Equal(("kept", 7, true), (copy.ChangeSpriteName, copy.Anchor, copy.IsWall));
        // The 7 checked next is left from the copy above, so a null source must return without
        // resetting anything.
        ConstructorController.CopyData(null, copy);
        Assert.Equal(7, copy.Anchor);
    }
}
