/*
 * Checks that the use key acts on the object within the killer's reach and leaves a distant one
 * alone. The body writes the templates as temporary content, builds the killer's world and the
 * object containers, places two gas traps, and then compares their state before and after the key.
 */
using Nightfray.Engine.Input;
using Nightfray.Game.Core;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;
using Kind = Nightfray.Game.Objects.UObjectBase.ObjectAiTypeE;

namespace Nightfray.Game.Tests.Player;

public sealed class ObjectUseTests
{
    private const string Gas = """
        name: Gas
        layer: 8
        components:
          BoxCollider: { Size: [10, 10] }
        children:
          Normal: {}
          HighLight: { active: false }
          Active: { active: false }
          Used: { active: false }
          SignAnchor: { position: [0, 30, 0] }
        """;

    /// <summary>
    /// Level must already exist, or the lookup gives null and this throws, so it is called after
    /// the PlayerWorld is built. The two child containers are in place before Init runs.
    /// </summary>
    private static void Containers()
    {
        var container = new GameObject("UObjectsContainer");
        container.Transform.SetParent(GameObject.Find("Level")!.Transform, false);
        new GameObject("DynamicZ").Transform.SetParent(container.Transform, false);
        new GameObject("StaticZ").Transform.SetParent(container.Transform, false);
        UObjectsController.Instance.Init();
    }

    /// <summary>
    /// Only the position varies between calls. The name Gas matches the template written as
    /// Objects/Gas.yaml, so the content must be in place first.
    /// </summary>
    private static UObjectBase Place(float x, float y) =>
        UObjectsController.Instance.CreateUObj(
            x,
            y,
            "Gas",
            Kind.GasTrap,
            ItemTemplate.ItemTidE.no,
            ItemTemplate.ItemTidE.no,
            true,
            0,
            null,
            ""
        )!;

    [Fact]
    public void Space_uses_the_object_in_reach_and_only_that_one() =>
        Isolated.Run(typeof(ObjectUseTests), nameof(UseBody));

    private static void UseBody()
    {
        using var content = TempContent.With(
            ("Objects/Gas.yaml", Gas),
            ("Stuff/UObjSign.yaml", "name: UObjSign\n"),
            ("Stuff/UObjSignContainer.yaml", "name: UObjSignContainer\nchildren:\n  UObjSign: {}\n  Text: {}\n")
        );
        using var world = new PlayerWorld();
        Containers();
        var near = Place(6, 0);
        var far = Place(200, 0);
        // Range is worked out as frames run, so some must pass before the flags are read. The trap
        // at 6 is then in reach and the one at 200 is not.
        world.Frames(15);
        Assert.Equal((true, false), (near.IsPlayerInRange, far.IsPlayerInRange));
        world.Hold(Key.Space);
        Assert.Equal((false, true), (near.CanBeUsed(), far.CanBeUsed()));
    }
}
