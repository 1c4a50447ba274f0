using System.Text;
using Nightfray.Engine.Hosting;

namespace Nightfray.Engine.Input;

/// <summary>How the on-screen keyboard is to be laid out and what it starts with.</summary>
public sealed record ScreenKeyboardRequest(
    string Text,
    string Placeholder,
    bool MultiLine = false,
    bool AutoCorrect = true,
    bool Secure = false
);

/// <summary>
/// The machine's on-screen keyboard, for players without a keyboard of their own. While it is open, what is typed
/// and Backspace edit its text, once per frame; it is done when the player closes it. Only one is open at a time.
/// On a machine without one nothing is shown, typing still edits the text, and it is never done by itself.
/// </summary>
public static class ScreenKeyboard
{
    private static readonly StringBuilder _text = new();
    private static bool _dismissed;

    public static bool IsOpen { get; private set; }

    /// <summary>The player has closed the keyboard; the text is final.</summary>
    public static bool Done { get; private set; }

    public static string Text => _text.ToString();

    /// <summary>Opens the keyboard on the request's text, replacing one that is open.</summary>
    public static void Open(ScreenKeyboardRequest request)
    {
        _text.Clear().Append(request.Text);
        Done = false;
        _dismissed = false;
        IsOpen = true;
        Platform.Current.ShowScreenKeyboard(request);
    }

    public static void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        _dismissed = false;
        Platform.Current.HideScreenKeyboard();
    }

    /// <summary>Told by the host when the player has put the keyboard away; counts from the next frame's typing on.</summary>
    public static void Dismissed()
    {
        if (IsOpen)
            _dismissed = true;
    }

    /// <summary>Takes the frame's typing; text typed in the frame that the keyboard was closed still counts.</summary>
    internal static void Step()
    {
        if (!IsOpen || Done)
            return;
        _text.Append(Input.TypedText);
        if (Input.GetKeyDown(Key.Backspace) && _text.Length > 0)
            _text.Length -= char.IsLowSurrogate(_text[^1]) && _text.Length > 1 ? 2 : 1;
        if (_dismissed)
            Done = true;
    }
}
