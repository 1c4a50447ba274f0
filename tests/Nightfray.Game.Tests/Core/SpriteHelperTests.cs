/*
 * Checks the helpers that work on sprites and their objects: choosing a sprite by name, painting a
 * tree of objects, stopping tweens, batching children into one component, and making objects from
 * a collection. The bodies build small hierarchies with Child and in-memory collections with
 * Collection. Only the creator test mounts the game's real content, which it unmounts at its end.
 */
using Nightfray.Engine.Content;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Tweens;
using Nightfray.Game.Core;

namespace Nightfray.Game.Tests.Core;

public sealed class SpriteHelperTests
{
    /// <summary>
    /// The sprite starts on "sign". The first row shows that a known name wins over the fallback,
    /// the second that an unknown name gives way to it, and the third that two unknown names leave
    /// "sign" in place.
    /// </summary>
    [Theory]
    [InlineData("lamp_dim", "lamp_on", "lamp_on")]
    [InlineData("Kitchen", "lamp_off", "lamp_off")]
    [InlineData("missing", "also_missing", "sign")]
    [InlineData("lamp_on", "lamp_on", "lamp_on")]
    public void A_sprite_shows_its_name_else_the_default_else_stays(string name, string fallback, string shown) =>
        Isolated.Run(typeof(SpriteHelperTests), nameof(SetSpriteBody), name, fallback, shown);

    /// <summary>
    /// The collection is assigned first because SpriteManager.SetSprite is given names only and
    /// looks them up in the sprite's own collection.
    /// </summary>
    private static void SetSpriteBody(string name, string fallback, string shown)
    {
        var sprite = new GameObject("Lamp").AddComponent<SpriteRenderer>();
        sprite.SetSprite(Collection("sign", "lamp_on", "lamp_off"), "sign");
        SpriteManager.SetSprite(sprite, name, fallback);
        Assert.Equal(shown, sprite.Definition!.Name);
    }

    [Fact]
    public void Colour_bytes_run_from_red_in_the_lowest_to_alpha_in_the_highest_and_stop_at_a_spriteless_object() =>
        Isolated.Run(typeof(SpriteHelperTests), nameof(ColourBody));

    private static void ColourBody()
    {
        var root = new GameObject("Floor");
        var rootSprite = root.AddComponent<SpriteRenderer>();
        // Plain has no sprite, so painting stops there and its child Below keeps its white colour
        // although it has a renderer.
        var plain = Child(root, "Plain");
        var painted = Child(root, "Tile").AddComponent<SpriteRenderer>();
        var below = Child(plain, "Below").AddComponent<SpriteRenderer>();

        // The lowest byte FF gives red 1, the next two give green and blue 0, and the highest byte
        // 80 gives alpha 128/255, about 0.5.
        SpriteManager.SetColor(root, 0x800000FFu, paintChilds: true);
        Assert.Equal(new Colour(1, 0, 0, 128 / 255f), rootSprite.Colour);
        Assert.Equal(rootSprite.Colour, painted.Colour);
        Assert.Equal(Colour.White, below.Colour);

        // Starting on the object without a sprite changes nothing either, even with children
        // included.
        SpriteManager.SetColor(plain, 0xFF00FF00u, paintChilds: true);
        Assert.Equal(Colour.White, below.Colour);
        // Null targets are accepted without an exception. The cast below selects the overload that
        // takes a renderer.
        SpriteManager.SetColor(null, 0, true);
        SpriteManager.SetAlpha((SpriteRenderer?)null, 0.5f);
    }

    [Fact]
    public void Stopping_an_objects_tweens_reaches_its_sprite_and_every_descendant() =>
        Isolated.Run(typeof(SpriteHelperTests), nameof(TweenBody));

    private static void TweenBody()
    {
        var world = new GameWorld();
        var root = new GameObject("Bubble");
        var sprite = root.AddComponent<SpriteRenderer>();
        var grandchild = Child(Child(root, "Inner"), "Deep");
        var outsider = new GameObject("Other");
        root.Transform.TweenPosition(new Vector3(100, 0, 0), 1);
        // This tween changes the colour through a setter and is tied to the object only by the
        // sprite passed last, so stopping by transform alone would miss it.
        Tweens.To(() => sprite.Colour.A, a => sprite.Colour = sprite.Colour.WithAlpha(a), 0f, 1, sprite);
        grandchild.Transform.TweenScale(Vector3.Zero, 1);
        outsider.Transform.TweenPosition(new Vector3(50, 0, 0), 1);

        TweenManager.StopChildsTweens(root);
        // The frames run after the stop, so a tween still alive would have moved its value by now.
        // The values stay at their starting points and do not jump to the end, while the
        // outsider's movement shows that tweens are still being run.
        world.RunFrames(30);
        Assert.Equal(Vector3.Zero, root.Transform.Position);
        Assert.Equal(1f, sprite.Colour.A);
        Assert.Equal(Vector3.One, grandchild.Transform.LocalScale);
        Assert.NotEqual(Vector3.Zero, outsider.Transform.Position);
    }

    [Fact]
    public void A_batch_draws_the_active_sprites_it_replaced() =>
        Isolated.Run(typeof(SpriteHelperTests), nameof(BatchBody));

    private static void BatchBody()
    {
        var collection = Collection("a", "b");
        var root = new GameObject("Clutter");
        Child(root, "Cup").AddComponent<SpriteRenderer>().SetSprite(collection, "a");
        var hidden = Child(root, "Bottle");
        hidden.AddComponent<SpriteRenderer>().SetSprite(collection, "b");
        // The inactive bottle is expected to be missing from the batch, so Plate takes index 1 and
        // two colliders are made, not three.
        hidden.SetActive(false);
        var moved = Child(root, "Plate");
        moved.Transform.LocalPosition = new Vector3(5, 2, 0);
        moved.AddComponent<SpriteRenderer>().SetSprite(collection, "b");

        SpriteManager.BatchSprite(root, generateColliders: true);
        var batch = root.GetComponent<StaticSpriteBatcher>()!;
        Assert.Equal(["Cup", "Plate"], batch.Sprites.Select(s => s.Name));
        // Plate keeps its offset from the root, so the batch draws it where the separate object
        // stood.
        Assert.Equal(new Vector3(5, 2, 0), batch.Sprites[1].LocalPosition);
        Assert.Equal(2, root.GetComponents<Nightfray.Engine.Physics.BoxCollider>().Count);
        var list = new DrawList();
        batch.Submit(list, new CameraView(Vector2.Zero, 1, new Vector2(640, 360)));
        Assert.Equal(2, list.QuadCount);
    }

    [Fact]
    public void A_sprite_creator_makes_named_objects_of_its_collection_once_initialised() =>
        Isolated.Run(typeof(SpriteHelperTests), nameof(CreatorBody));

    /// <summary>
    /// The content has to be mounted and GOManager initialised before the creator loads its
    /// collection. Until its own Init has run, GetSprite gives null.
    /// </summary>
    private static void CreatorBody()
    {
        ContentStore.Mount(Nightfray.Desktop.Hosting.ContentRoot.Find()!);
        var world = new GameWorld();
        GOManager.Init();
        var creator = new SpriteCreator("Sprites/Interface", "Menu");
        Assert.Null(creator.GetSprite("panel"));
        creator.Init();
        Assert.True(creator.IsInit());
        var made = creator.GetSprite("arrow_up")!;
        // The prefix goes in front and the sprite name in brackets. An empty prefix, as further
        // down, leaves the bare sprite name.
        Assert.Equal("Menu [arrow_up]", made.Name);
        Assert.Equal("arrow_up", made.GetComponent<SpriteRenderer>()!.Definition!.Name);
        var plain = new SpriteCreator("Sprites/Interface", "");
        plain.Init();
        Assert.Equal("panel", plain.GetSprite("panel")!.Name);
        // A collection that cannot be found leaves the creator uninitialised and does not throw.
        var broken = new SpriteCreator("Sprites/Nothing", "X");
        broken.Init();
        Assert.False(broken.IsInit());
        ContentStore.UnmountAll();
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        // Without keeping the world position the child's local position is left alone, so a new
        // child sits on its parent.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>
    /// The names share one texture strip of 8 pixels each, in the order given: with "a" and "b" the
    /// second one's rectangle starts at x 8. The index also serves as the Id.
    /// </summary>
    private static SpriteCollection Collection(params string[] names)
    {
        var texture = Textures.Create(new Image(8 * names.Length, 8), "Test");
        var defs = names.Select(
            (n, i) =>
                new SpriteDefinition
                {
                    Name = n,
                    Id = i,
                    Rect = new Rect(i * 8, 0, 8, 8),
                    Pivot = Vector2.Zero,
                    Uv = new Rect(0, 0, 1, 1),
                }
        );
        return new SpriteCollection("Test", texture, defs);
    }
}
