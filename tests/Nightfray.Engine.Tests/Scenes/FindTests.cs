/*
 * Checks how GameObject.Find resolves a slash-separated path: the first name may match at any
 * depth, and each further name must be a direct child of the one before.
 */
using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Tests.Scenes;

[Collection("Engine")]
public sealed class FindTests
{
    private static GameObject Child(GameObject parent, string name)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    [Fact]
    public void A_path_is_found_from_a_root_or_from_any_depth_and_never_through_an_inactive_object()
    {
        using var _ = new EngineFixture();
        var root = new GameObject("AssetRoot");
        var level = Child(root, "Level");
        var container = Child(level, "UObjectsContainer");
        var statics = Child(container, "StaticZ");
        var lights = Child(statics, "Lights");
        // A decoy of the same first name that does not lead along the path comes first.
        Child(Child(root, "Decoy"), "UObjectsContainer");

        // Three starting depths lead to the same object. The last path leaves out StaticZ, and
        // Lights is no direct child of UObjectsContainer, so nothing is found.
        Assert.Same(lights, GameObject.Find("AssetRoot/Level/UObjectsContainer/StaticZ/Lights"));
        Assert.Same(lights, GameObject.Find("UObjectsContainer/StaticZ/Lights"));
        Assert.Same(lights, GameObject.Find("Level/UObjectsContainer/StaticZ/Lights"));
        Assert.Null(GameObject.Find("UObjectsContainer/Lights"));

        // Lights keeps its own active flag; the inactive StaticZ above it is enough to hide it.
        statics.SetActive(false);
        Assert.Null(GameObject.Find("UObjectsContainer/StaticZ/Lights"));
    }
}
