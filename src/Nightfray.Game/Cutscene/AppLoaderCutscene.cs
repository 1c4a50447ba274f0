using Nightfray.Game.Core;

namespace Nightfray.Game.Cutscene;

/// <summary>
/// Start-up of the cutscene scene. Language, options, save and sound keep what the menu scene gave them; only the
/// screen, the dispatcher and the scene-graph service are bound to this scene.
/// </summary>
public static class AppLoaderCutscene
{
    public static bool Init()
    {
        var entry = GameObject.Find("EnterPoint")?.GetComponent<EnterPointCutscene>();
        if (entry.Exists())
            DisplayController.Init(entry.Override, (int)entry.ScreenOverride.X, (int)entry.ScreenOverride.Y, 1);
        FrameCreator.Init();
        GOManager.Init();
        AlignerController.Init();
        AlignerController.UpdateEditorScene();
        Nightfray.Engine.Hosting.Platform.Current.CursorVisible = false;
        CutsceneController.Init(EnterPointCutscene.Cutscene);
        return true;
    }
}
