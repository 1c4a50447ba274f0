/*
 * Checks how placement data passes between records and live objects: a spawner becomes a record,
 * one set of construction data shapes a sliced and a clipped sprite, and a target takes a record
 * in and gives a new one back. The test methods hold no assertions; they pass the name of a
 * private body to Isolated.Run, and the body builds its own objects, converts them and compares
 * the fields.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Npc;
using Nightfray.Game.Workshop;

namespace Nightfray.Game.Tests.Workshop;

/// <summary>What the converters make of placement records beyond the tiled pieces and moving objects.</summary>
public sealed class PlacementRecordTests
{
    [Fact]
    public void A_spawner_with_the_first_kinds_and_no_items_is_recorded_by_those_names_with_a_copy_of_its_shape() =>
        Isolated.Run(typeof(PlacementRecordTests), nameof(RecordBody));

    private static void RecordBody()
    {
        var spawner = new GameObject("Crate").AddComponent<SpawnerObject>();
        // Filled in so that the copy can be told from a field-for-field one: the anchor of 2 has
        // to reach the record, while this name has to come out empty.
        spawner.ConstructorData.ChangeSpriteName = "crate_b";
        spawner.ConstructorData.Anchor = 2;
        var record = SpawnerConverterController.ConvertSpawnerObject(spawner);
        Assert.Equal(("GasTrap", "no", "no"), (record.AiType, record.RequiredItem, record.SpawnedItem));
        Assert.Equal(2, record.ConstuctData.Anchor);
        Assert.NotSame(spawner.ConstructorData, record.ConstuctData);
        Assert.Equal("", record.ConstuctData.ChangeSpriteName);
    }

    [Fact]
    public void Sliced_and_clipped_pieces_take_their_anchor_border_and_clip_region() =>
        Isolated.Run(typeof(PlacementRecordTests), nameof(ShapeBody));

    private static void ShapeBody()
    {
        var panel = new GameObject("Panel");
        var sliced = panel.AddComponent<SlicedSprite>();
        var glass = new GameObject("Glass");
        var clipped = glass.AddComponent<ClippedSprite>();
        var data = new UObjectContructorData
        {
            Anchor = 0,
            ClipRegion = new Rect(0, 0, 0.5f, 1),
            SlicedBorder = new Rect(1, 2, 3, 4),
        };

        // One data object serves both pieces. BaseType decides which sprite ApplyData fills, so it
        // is switched before each call while border and clip region stay set throughout.
        data.BaseType = UObjectContructorData.SpriteBaseTypeE.Sliced;
        ConstructorController.ApplyData(panel, data);
        data.BaseType = UObjectContructorData.SpriteBaseTypeE.Clipped;
        ConstructorController.ApplyData(glass, data);

        // The border's rectangle reads left, bottom, right, top; a sliced piece keeps its own size.
        Assert.Equal((0, new Vector4(1, 2, 3, 4), Vector2.Zero), (sliced.Anchor, sliced.Border, sliced.Dimensions));
        Assert.Equal(new Rect(0, 0, 0.5f, 1), clipped.ClipRect);
    }

    [Fact]
    public void A_target_takes_its_records_place_name_and_flags_and_a_copy_that_keeps_its_own_frame() =>
        Isolated.Run(typeof(PlacementRecordTests), nameof(TargetBody));

    private static void TargetBody()
    {
        var target = new GameObject("Point").AddComponent<TargetMono>();
        var record = new TargetSpawnerData
        {
            Name = "Bar",
            Position = new Vector3(12, 34, 0),
            Locked = true,
            IsBusy = true,
            Occupied = true,
            FrameCreated = 99,
        };
        SpawnerConverterController.ApplyTargetSpawnerData(record, target);
        Assert.Equal(("Bar", new Vector3(12, 34, 0)), (target.GameObject.Name, target.Transform.Position));
        Assert.True(target.Locked && target.IsBusy && target.Occupied);
        // The record went in with FrameCreated 99 and the copy has to say 0, so that number does
        // not travel through the target, though the name does.
        var copy = target.GetTargetSpawnerData()!;
        Assert.NotSame(record, copy);
        Assert.Equal(("Bar", 0), (copy.Name, copy.FrameCreated));
    }
}
