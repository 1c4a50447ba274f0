namespace Nightfray.Game.Interface;

/// <summary>The stack of escape actions that screens push while they are shown, newest on top.</summary>
public static class Buttons
{
    private static readonly List<Action> _stackEscape = [];
    private static Action? _escapeListener;

    // Every entry is a screen's, and screens end with their scene: one left open as its scene goes (the pause's
    // controls help, a results screen) would otherwise keep the whole dead scene alive from here.
    static Buttons() =>
        SceneManager.SceneUnloaded += _ =>
        {
            _stackEscape.Clear();
            _escapeListener = null;
        };

    public static void AddEscapeListener(Action action) => _stackEscape.Add(action);

    /// <summary>Removes every entry equal to the action (same target and method); the rest keep their order.</summary>
    public static void RemoveEscapeListener(Action action) => _stackEscape.RemoveAll(a => a.Equals(action));

    public static void AddDefaultEscapeListener(Action action) => _escapeListener = action;

    /// <summary>The action that Escape would run now: the top of the stack, else the default one.</summary>
    public static Action? CurrentEscapeListener() => _stackEscape.Count > 0 ? _stackEscape[^1] : _escapeListener;

    public static int EscapeListenerCount => _stackEscape.Count;
}
