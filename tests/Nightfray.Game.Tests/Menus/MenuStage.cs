using Nightfray.Engine.Input;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;
using Nightfray.Game.Progress;
using Nightfray.Game.Tests.Interface;

namespace Nightfray.Game.Tests.Menus;

/// <summary>
/// The menu scene's interface over the shipped templates: every screen built, keys wired to the menus, and a save
/// record of the test's own with the first <c>open</c> slots open. Run inside <see cref="Isolated"/>.
/// </summary>
public sealed class MenuStage : IDisposable
{
    private readonly string _saveDir = Directory.CreateTempSubdirectory("nightfray-menus-").FullName;

    public MenuStage(int open, params int[] alsoOpen)
    {
        Stage = new InterfaceStage();
        var save = SaveGameController.Instance;
        save.UseFolder(new SaveFolder(_saveDir));
        save.CreateNewSaveGameData();
        var data = save.GetSaveGameData();
        for (var n = 1; n <= open; n++)
            data.CompleteLevel(n);
        foreach (var n in alsoOpen)
            data.CompleteLevel(n);
        data.CurrentLevelNum = open;
        Gestures.Init();
        Gui.Init(0);
        Gui.InitMainScreens();
        MenuInputManager.Instance.Init();
    }

    public InterfaceStage Stage { get; }

    public MenuContext? Keys => MenuInputManager.Instance.menu;

    public SaveGameData Save => SaveGameController.Instance.GetSaveGameData();

    public void Press(Key key)
    {
        Stage.Input.KeysHeld.Add(key);
        Stage.Frames(1);
        Stage.Input.KeysHeld.Remove(key);
        Stage.Frames(1);
    }

    public static int Highlighted(MenuContext menu)
    {
        var list = menu.MenuButtons;
        for (var i = 0; i < list.Count; i++)
            if (list[i].Selected)
                return i;
        return -1;
    }

    public void Dispose()
    {
        Stage.Dispose();
        try
        {
            Directory.Delete(_saveDir, recursive: true);
        }
        catch (IOException) { }
    }
}
