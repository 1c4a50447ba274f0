/*
 * Covers GOManager's helpers for finding children, loading and destroying templates, computing
 * depth and rotation, and setting opacity. Small object trees are built by hand and the results
 * read straight from transforms and colours. The loading body alone creates a GameWorld, as it
 * depends on when destruction takes effect; the others need no frames.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using Nightfray.Game.Level;

namespace Nightfray.Game.Tests.Core;

public sealed class GOManagerTests
{
    [Fact]
    public void Children_are_found_among_direct_children_only_by_exact_name() =>
        Isolated.Run(typeof(GOManagerTests), nameof(ChildBody));

    private static void ChildBody()
    {
        var parent = new GameObject("p");
        var menu = new GameObject("Menu");
        var second = new GameObject("Menu");
        var other = new GameObject("Other");
        var deep = new GameObject("Deep");
        menu.Transform.SetParent(parent.Transform);
        second.Transform.SetParent(parent.Transform);
        other.Transform.SetParent(parent.Transform);
        deep.Transform.SetParent(other.Transform);
        menu.SetActive(false);
        // Two children share the name and the first of them is returned, although it is inactive.
        Assert.Same(menu, GOManager.GetChildByName(parent, "Menu"));
        Assert.Null(GOManager.GetChildByName(parent, "menu"));
        Assert.Null(GOManager.GetChildByName(parent, "Deep"));
        Assert.Null(GOManager.GetChildByName(null, "Menu"));
        // Duplicates are kept, in the order in which they were attached, and the grandchild Deep
        // is left out.
        Assert.Equal(["Menu", "Menu", "Other"], GOManager.GetAllChilds(parent).Select(c => c.Name));
    }

    [Fact]
    public void Templates_load_under_a_parent_at_local_zero_and_destroy_waits_for_init() =>
        Isolated.Run(typeof(GOManagerTests), nameof(LoadBody));

    private static void LoadBody()
    {
        using var content = TempContent.With(("Objects/Cup.yaml", "position: [5, 5, 5]\n"));
        var early = new GameObject("early");
        // There is no GameWorld yet, so this request has no effect: the object still exists after
        // a frame has run.
        GOManager.Destroy(early);
        var world = new GameWorld();
        world.RunFrames(1);
        Assert.True(early.Exists());
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 20, 0);
        // A template that does not exist gives null instead of an exception.
        Assert.Null(GOManager.LoadFromResources("Objects/None", parent));
        var cup = GOManager.LoadFromResources("Objects/Cup", parent)!;
        // The template's own position of 5, 5, 5 is discarded, so the cup stands exactly at its
        // parent, at 10, 20, 0.
        Assert.Equal(Vector3.Zero, cup.Transform.LocalPosition);
        Assert.Equal("Cup(Clone)", cup.Name);
        GOManager.Destroy(cup);
        world.RunFrames(1);
        Assert.False(cup.Exists());
    }

    [Fact]
    public void Depth_follows_height_and_infinite_z_becomes_zero() =>
        Isolated.Run(typeof(GOManagerTests), nameof(DepthBody));

    private static void DepthBody()
    {
        // FixZIndex depends on this static height, so it must be set first; 360 is halfway up the
        // level.
        LevelManager.LevelHeigh = 720;
        Assert.Equal(90.5f, GOManager.FixZIndex(360));
        var obj = new GameObject("o");
        GOManager.SetZ(obj, float.PositiveInfinity, false);
        Assert.Equal(0, obj.Transform.Position.Z);
        // Only positive infinity is replaced by 0; negative infinity is stored as it is.
        GOManager.SetZ(obj, float.NegativeInfinity, false);
        Assert.Equal(float.NegativeInfinity, obj.Transform.Position.Z);
        var up = Transform.QuaternionToEuler(
            GOManager.FaceObject(Vector2.Zero, Vector2.UnitY, (int)GOManager.FacingDirection.UP)
        );
        // Folded into one turn first, so that -180 and 180 count as the same angle.
        Assert.Equal(180, Mathf.Repeat360(up.Z), 3);
    }

    [Fact]
    public void Sprite_alpha_is_clamped_and_reaches_hidden_descendants_keeping_their_colours() =>
        Isolated.Run(typeof(GOManagerTests), nameof(AlphaBody));

    private static void AlphaBody()
    {
        var root = new GameObject("root");
        var middle = new GameObject("middle");
        var hidden = new GameObject("hidden");
        var label = new GameObject("label");
        middle.Transform.SetParent(root.Transform);
        hidden.Transform.SetParent(middle.Transform);
        label.Transform.SetParent(root.Transform);
        hidden.SetActive(false);
        // Starts at half opacity with a distinct colour, so the checks show that the opacity is
        // replaced, not multiplied, and that red stays.
        var red = new Colour(1, 0, 0, 0.5f);
        var sprites = new[] { root, hidden }.Select(o => o.AddComponent<SpriteRenderer>()).ToArray();
        foreach (var sprite in sprites)
            sprite.Colour = red;
        var text = label.AddComponent<TextMesh>();
        var textColour = text.Colour;

        // Out of range values are clamped: 1.5 ends as 1 and -1 as 0.
        GOManager.SetAlpha(root, 1.5);
        Assert.All(sprites, s => Assert.Equal(red with { A = 1 }, s.Colour));
        GOManager.SetAlpha(root, -1);
        Assert.All(sprites, s => Assert.Equal(red with { A = 0 }, s.Colour));
        GOManager.SetAlpha(middle, 0.25);
        // The call on middle reaches its inactive child but not its parent, so root keeps the 0
        // from the call before.
        Assert.Equal([0f, 0.25f], sprites.Select(s => s.Colour.A));
        // Text is left alone here, unlike in a fade by Alpha, which also changes the text of child
        // objects.
        Assert.Equal(textColour, text.Colour);
        // A null object must be accepted without an exception.
        GOManager.SetAlpha(null, 1);
    }
}
