using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>
/// Asks the player for a line of text on the machine's on-screen keyboard and hands it back once they close the
/// keyboard. The keyboard opens on the label, which is also what comes back if it is put away before it is done.
/// </summary>
public static class KeyboardInput
{
    private static Action<string>? _onComplete;
    private static Action? _update;
    private static string _result = "";

    public static bool IsShown { get; private set; }

    public static void Show(string label, Action<string>? onComplete)
    {
        if (IsShown)
            return;
        _onComplete = onComplete;
        _result = label;
        IsShown = true;
        _update = OnUpdate;
        FrameCreator.AddFixed(_update);
        ScreenKeyboard.Open(new ScreenKeyboardRequest(label, label, MultiLine: true, AutoCorrect: false));
    }

    public static void Hide()
    {
        if (!IsShown)
            return;
        IsShown = false;
        if (_update is not null)
            FrameCreator.RemoveFixed(_update);
        _update = null;
        ScreenKeyboard.Close();
        var complete = _onComplete;
        _onComplete = null;
        complete?.Invoke(_result);
    }

    private static void OnUpdate()
    {
        if (!ScreenKeyboard.Done)
            return;
        _result = ScreenKeyboard.Text;
        Hide();
    }
}
