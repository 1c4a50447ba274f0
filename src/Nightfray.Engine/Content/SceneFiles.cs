/*
 * Builds a scene's contents from its YAML file. Install hands Build to SceneManager and has to run
 * before scenes can be made from files. Build resolves the file, goes through its top-level keys,
 * and passes each entry under the objects key through Templates.ReadNode to Instantiator. Each
 * root is finished, with its creation hooks run, before the next is read, so a reference can reach
 * only objects under its own root.
 */
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Scenes;
using YamlDotNet.RepresentationModel;

namespace Nightfray.Engine.Content;

/// <summary>
/// Scenes are content too: "Scenes/" + name is a file whose <c>objects</c> are the scene's roots, written like
/// template children, with an optional <c>screen</c> size.
/// </summary>
public static class SceneFiles
{
    public static void Install() => SceneManager.SceneBuilder = Build;

    public static bool Exists(string name) => ContentStore.Exists("Scenes/" + name, ".yaml");

    private static void Build(string name, Scene scene)
    {
        var file = ContentStore.Resolve("Scenes/" + name, ".yaml");
        if (file is null)
        {
            Log.Error($"Scene not found: {name}");
            return;
        }
        var display = ContentStore.Describe(file);
        try
        {
            if (YamlFile.Parse(file) is not YamlMappingNode map)
                throw new ContentException(display, 1, "a scene must be a mapping");
            foreach (var (k, v) in map.Children)
            {
                switch (YamlBinder.Text(k))
                {
                    // Keys take effect as they are met, so a screen size placed after the objects
                    // is set once their creation hooks have run.
                    case "screen":
                        Screen.Size = (System.Numerics.Vector2)
                            YamlBinder.Convert(v, typeof(System.Numerics.Vector2), display)!;
                        break;
                    case "objects":
                        if (v is not YamlMappingNode objects)
                            throw YamlBinder.Fault(display, v, "objects must be a mapping of name to node");
                        foreach (var (ok, ov) in objects.Children)
                        {
                            var objName = YamlBinder.Text(ok);
                            // An entry whose value is not a mapping, such as a bare name, is read
                            // as an empty node.
                            var node = Templates.ReadNode(
                                ov as YamlMappingNode ?? new YamlMappingNode(),
                                objName,
                                display
                            );
                            // Passing the name explicitly keeps "(Clone)" off scene roots.
                            Instantiator.Instantiate(node, null, objName, null);
                        }
                        break;
                    default:
                        // An unknown key is only reported and reading goes on, unlike the thrown
                        // faults, which end it.
                        ContentErrors.Report(
                            display,
                            YamlFile.LineOf(k),
                            $"unknown key '{YamlBinder.Text(k)}' in a scene"
                        );
                        break;
                }
            }
        }
        catch (ContentException e)
        {
            // Roots instantiated before the fault stay in the scene; the rest of the file is not
            // read.
            e.Report();
        }
    }
}
