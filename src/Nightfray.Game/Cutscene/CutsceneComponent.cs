using Nightfray.Engine.Sprites;
using Nightfray.Engine.Trees;

namespace Nightfray.Game.Cutscene;

/// <summary>The root of a cutscene template: it holds the screenplay and runs it on a tree host of its own.</summary>
public sealed class CutsceneComponent : Component
{
    public TreeAsset? Screenplay { get; set; }

    private TreeHost? _sceneTree;

    public TreeHost? SceneTree => _sceneTree;

    /// <summary>Starts the screenplay with fresh task objects, so a second showing issues every command again.</summary>
    public void StartBeh()
    {
        if (Screenplay is null)
        {
            Log.Error("Cutscene " + GameObject.Name + " hasn`t SceneBeh");
            return;
        }
        _sceneTree = GameObject.AddComponent<TreeHost>();
        _sceneTree.StartWhenEnabled = false;
        _sceneTree.SetTree(Screenplay);
        _sceneTree.StartWhenEnabled = true;
        _sceneTree.StartTree();
    }

    /// <summary>Holds the screenplay where it is.</summary>
    public void StopBeh()
    {
        if (!_sceneTree.Exists())
            return;
        _sceneTree.StartWhenEnabled = false;
        _sceneTree.PauseWhenDisabled = true;
        _sceneTree.PauseTree();
    }

    /// <summary>Gives a template being authored each standard child it lacks.</summary>
    public void InitComponent()
    {
        var root = GameObject;
        if (Child("Scene") is null)
        {
            var scene = Make("Scene", root);
            foreach (var (name, active) in new[] { ("_BgBack", false), ("_BgFront", true) })
            {
                var bg = Make(name, scene);
                var sprite = bg.AddComponent<SpriteRenderer>();
                if (ContentStore.Load<SpriteCollection>("Sprites/scDialogBg") is { } collection)
                    sprite.SetSprite(collection, "blackBg");
                bg.SetActive(active);
            }
        }
        if (Child("Animations") is null)
            Make("Animations", root);
        if (Child("Emmiters") is null)
            Make("Emmiters", root);
        if (Child("FocusPoints") is null)
            Make("Start", Make("FocusPoints", root)).AddComponent<CutsceneZoomPoint>();
    }

    private GameObject? Child(string name) => Core.GOManager.GetChildByName(GameObject, name);

    private static GameObject Make(string name, GameObject parent)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return obj;
    }
}
