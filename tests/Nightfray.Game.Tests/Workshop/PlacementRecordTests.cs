using Nightfray.Engine.Sprites;
using Nightfray.Game.Npc;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;
using Nightfray.Game.Tests.Objects;
using Nightfray.Game.Workshop;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Game.Tests.Workshop;

/// <summary>The records of placed things, what an object spawner leaves on its objects and how built sprites are shaped.</summary>
public sealed class PlacementRecordTests
{
    [Fact]
    public void An_object_keeps_its_spawners_record_so_a_flipped_car_drives_the_other_way() =>
        Isolated.Run(typeof(PlacementRecordTests), nameof(FlippedCarBody));

    private static SpawnerObject CarSpawner(string name, float x, bool flipped)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = new Vector3(x, 100, 0);
        var spawner = obj.AddComponent<SpawnerObject>();
        spawner.Pathes = ["CarHorisontal"];
        spawner.AiType = Kind.CarHorisontal;
        spawner.SpawnArea = Vector2.Zero;
        spawner.DynamicZ = true;
        spawner.IsFlipped = flipped;
        return spawner;
    }

    private static void FlippedCarBody()
    {
        var world = new TrapWorld();
        var plain = Assert.Single(CarSpawner("PlainCar", 100, false).ActivateSpawnCycle(""))!;
        var flippedSpawner = CarSpawner("FlippedCar", 400, true);
        var flipped = Assert.Single(flippedSpawner.ActivateSpawnCycle(""))!;

        var record = flipped._uObjSpawnerData!;
        Assert.True(record.IsFlipped);
        Assert.Equal(
            ("FlippedCar", "CarHorisontal", "no", "no"),
            (record.Name, record.AiType, record.RequiredItem, record.SpawnedItem)
        );
        Assert.Equal(new Vector3(400, 100, 0), record.Position);
        Assert.Equal(["CarHorisontal"], record.Pathes);

        var (plainStart, flippedStart) = (plain.Clip!.Transform.Position.X, flipped.Clip!.Transform.Position.X);
        plain.Use();
        flipped.Use();
        world.Steps(120);
        Assert.True(plain.Clip.Transform.Position.X < plainStart - 50);
        Assert.True(flipped.Clip.Transform.Position.X > flippedStart + 50);
    }

    [Fact]
    public void A_spawner_with_the_first_kinds_and_no_items_is_recorded_by_those_names()
    {
        var spawner = new GameObject("Crate").AddComponent<SpawnerObject>();
        spawner.ConstructorData.ChangeSpriteName = "crate_b";
        spawner.ConstructorData.Anchor = 2;
        var record = SpawnerConverterController.ConvertSpawnerObject(spawner);
        Assert.Equal(("GasTrap", "no", "no"), (record.AiType, record.RequiredItem, record.SpawnedItem));
        Assert.Equal(2, record.ConstuctData.Anchor);
        Assert.NotSame(spawner.ConstructorData, record.ConstuctData);
        // The replacement sprite name is the one field a copy leaves as it was.
        Assert.Equal("", record.ConstuctData.ChangeSpriteName);
        ConstructorController.CopyData(null, record.ConstuctData);
        ConstructorController.CopyData(spawner.ConstructorData, null);
        Assert.Equal(2, record.ConstuctData.Anchor);
    }

    private static (GameObject Clip, T Sprite) Piece<T>()
        where T : SpriteRenderer, new()
    {
        var clip = new GameObject("Piece");
        clip.Transform.Position = new Vector3(5, 5, 0);
        return (clip, clip.AddComponent<T>());
    }

    private static UObjectContructorData Record(UObjectContructorData.SpriteBaseTypeE kind) =>
        new()
        {
            BaseType = kind,
            FlipX = true,
            FlipY = true,
            ChangePosition = true,
            Position = new Vector3(70, 30, 0),
            Dimensions = new Vector2(64, 16),
            Anchor = 0,
            ClipRegion = new Rect(0, 0, 0.5f, 1),
            SlicedBorder = new Rect(1, 2, 3, 4),
        };

    [Fact]
    public void Construction_data_shapes_the_sprite_of_its_kind_flips_it_and_moves_it_once()
    {
        var (clip, sliced) = Piece<SlicedSprite>();
        var data = Record(UObjectContructorData.SpriteBaseTypeE.Sliced);
        ConstructorController.ApplyData(clip, data);
        Assert.Equal((0, new Vector4(1, 2, 3, 4)), (sliced.Anchor, sliced.Border));
        Assert.Equal(Vector2.Zero, sliced.Dimensions);
        Assert.True(sliced.FlipX && sliced.FlipY);
        Assert.Equal(new Vector3(70, 30, 0), clip.Transform.Position);
        Assert.False(data.ChangePosition);
        clip.Transform.Position = Vector3.Zero;
        ConstructorController.ApplyData(clip, data);
        Assert.Equal(Vector3.Zero, clip.Transform.Position);

        var (tileClip, tiled) = Piece<TiledSprite>();
        ConstructorController.ApplyData(tileClip, Record(UObjectContructorData.SpriteBaseTypeE.Tiled));
        Assert.Equal((new Vector2(64, 16), 0), (tiled.Dimensions, tiled.Anchor));

        var (clipClip, clipped) = Piece<ClippedSprite>();
        ConstructorController.ApplyData(clipClip, Record(UObjectContructorData.SpriteBaseTypeE.Clipped));
        Assert.Equal(new Rect(0, 0, 0.5f, 1), clipped.ClipRect);

        // Sliced data on a plain sprite: nothing to shape, but it still flips and moves.
        var (plainClip, plain) = Piece<SpriteRenderer>();
        ConstructorController.ApplyData(plainClip, Record(UObjectContructorData.SpriteBaseTypeE.Sliced));
        Assert.True(plain.FlipX);
        Assert.Equal(new Vector3(70, 30, 0), plainClip.Transform.Position);
    }

    [Fact]
    public void Construction_data_of_kind_none_changes_nothing()
    {
        var (clip, sliced) = Piece<SlicedSprite>();
        var data = Record(UObjectContructorData.SpriteBaseTypeE.No);
        ConstructorController.ApplyData(clip, data);
        Assert.Equal((null, null, false), (sliced.Anchor, sliced.Border, sliced.FlipX));
        Assert.Equal(new Vector3(5, 5, 0), clip.Transform.Position);
        Assert.True(data.ChangePosition);
    }

    [Fact]
    public void A_target_takes_its_records_place_name_and_flags_and_a_copy_that_keeps_its_own_frame()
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
        var copy = target.GetTargetSpawnerData()!;
        Assert.NotSame(record, copy);
        Assert.Equal(("Bar", 0), (copy.Name, copy.FrameCreated));
    }
}
