using Nightfray.Engine.Content;

namespace Nightfray.Tools.Check;

/// <summary>Reads every template and scene, which reports unknown components, fields, templates and broken YAML.</summary>
public sealed class TemplateCheck : IContentCheck
{
    /// <summary>Folders whose YAML files are not templates; their own checks read them.</summary>
    public static readonly string[] DataFolders =
    [
        "Sprites/",
        "Animations/",
        "Fonts/",
        "BehaviorScripts/",
        "Audio/",
        "Lang/",
        "Scenes/",
        "Materials/",
    ];

    public string Name => "templates";

    public void Run()
    {
        foreach (var path in ContentStore.List("", ".yaml"))
        {
            if (path == "aliases" || DataFolders.Any(f => path.StartsWith(f, StringComparison.Ordinal)))
                continue;
            var template = Templates.Load(path);
            if (template is not null)
                Instantiator.Instantiate(template).SetActive(false);
        }
        foreach (var scene in ContentStore.List("Scenes", ".yaml"))
            CheckScene(scene["Scenes/".Length..]);
    }

    private static void CheckScene(string name)
    {
        Nightfray.Engine.Hosting.GameLoop.ResetWorld("check");
        Nightfray.Engine.Scenes.SceneManager.LoadScene(name);
        new Nightfray.Engine.Hosting.GameLoop().RunFrame(new Nightfray.Engine.Input.InputSnapshot());
    }
}
