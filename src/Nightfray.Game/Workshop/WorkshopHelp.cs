using Nightfray.Engine.Scenes;
using Nightfray.Engine.Text;
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Workshop;

/// <summary>
/// The page that tells a player how to write and publish a level folder. Its one button, Escape, Return and the
/// pad's back and confirm buttons all return to the level board.
/// </summary>
public sealed class WorkshopHelp : Component
{
    public const string SceneName = "Workshop";

    private static readonly string[] Steps =
    [
        "help step folder",
        "help step level",
        "help step publish",
        "help step play",
    ];

    private bool _leaving;

    protected override void Start()
    {
        var page = GOManager.GetChildByName(GameObject, "Page");
        SetLabel(GOManager.GetChildByName(page, "Heading"), Lang.Transl("help heading").ToUpperInvariant());
        var body = string.Join("\n\n", Steps.Select((key, i) => (i + 1) + ". " + Lang.Transl(key)));
        SetLabel(GOManager.GetChildByName(page, "Body"), body);
        var back = GOManager.GetChildByName(page, "BackButton");
        var backText = Lang.Transl("Back").ToUpperInvariant();
        SetLabel(GOManager.GetChildByName(back, "Label"), backText);
        SetLabel(GOManager.GetChildByName(back, "LabelShadow"), backText);
        back?.GetComponent<Button>()?.OnClick.Add(Back);
    }

    private static void SetLabel(GameObject? obj, string text)
    {
        if (obj?.GetComponent<Label>() is { } label)
            label.Text = text;
        else if (obj?.GetComponent<TextMesh>() is { } mesh)
            mesh.Text = text;
    }

    protected override void Update()
    {
        var pad = Input.ActivePad;
        if (
            Input.GetKeyDown(Key.Escape)
            || Input.GetKeyDown(Key.Return)
            || Input.GetPadButtonDown(pad, PadButton.Back)
            || Input.GetPadButtonDown(pad, PadButton.East)
            || Input.GetPadButtonDown(pad, PadButton.South)
        )
            Back();
    }

    /// <summary>Back to the menu scene, which opens on the board.</summary>
    public void Back()
    {
        if (_leaving)
            return;
        _leaving = true;
        AppLoaderMainMenu.appLoaderAction = AppLoaderMainMenu.AppLoaderAction.OpenBoardScreen;
        SceneManager.LoadScene(GameLaunch.MenuScene);
    }
}
