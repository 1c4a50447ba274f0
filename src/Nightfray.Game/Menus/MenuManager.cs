/*
 * Works a four-button pause panel and ties game time to it: enabling sets Time.TimeScale to 0 and
 * refreshes the score, disabling sets it back to 1. Start finds the PanelButtons by name, in the
 * sequence of Order, and hangs an action on each one's OnRelease. Update moves _selectedNum
 * through that array by key or stick, and confirming calls Release on the chosen button instead of
 * running the action itself. Escape and its pad counterparts skip the selection and continue the
 * game.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Level;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>
/// The pause panel of a level scene that runs without the menus: continue, restart, sound and exit, worked by
/// pointer, keys or pad. Game time stands still while the panel is enabled.
/// </summary>
public sealed class MenuManager : Component
{
    /// <summary>The panel's buttons; each name is the name of the object that carries it.</summary>
    public enum Menu
    {
        Continue = 1,
        Restart = 2,
        Sound = 3,
        Exit = 10,
    }

    /// <summary>
    /// Lies outside the valid indexes 0 to 3, so it cannot be mistaken for a button.
    /// </summary>
    private const int NoneSelected = -10;
    /// <summary>
    /// Sets both the array positions and the sequence in which the keys step. Positions differ from
    /// the enum's numbers: Exit has the value 10 but index 3, which is why SetRelease looks the
    /// index up. Start and Update count on Continue being at 0 and Sound at 2.
    /// </summary>
    private static readonly Menu[] Order = [Menu.Continue, Menu.Restart, Menu.Sound, Menu.Exit];

    private GameObject? _bg;
    private readonly PanelButton?[] _buttons = new PanelButton?[Order.Length];
    private int _selectedNum;
    private GameObject? _score;
    private ScoreGui? _scoreComp;
    /// <summary>
    /// True when the stick may step again. A push clears it and only a reading of 0 restores it, so
    /// holding the stick down moves one button, not one per frame.
    /// </summary>
    private bool _updown = true;

    public int SelectedNum => _selectedNum;

    public IReadOnlyList<PanelButton?> Buttons => _buttons;

    protected override void Start()
    {
        _bg = GOManager.GetChildByName(GameObject, "Bg");
        for (var i = 0; i < Order.Length; i++)
            _buttons[i] = GOManager.GetChildByName(GameObject, Order[i].ToString())?.GetComponent<PanelButton>();
        _buttons[2]?.ChangeOnClick("sound-off", "sound-on");
        SetRelease(Menu.Continue, OnContinue);
        SetRelease(Menu.Restart, OnRestart);
        SetRelease(Menu.Sound, OnSoundOff);
        SetRelease(Menu.Exit, OnExit);
        BindScore();
    }

    protected override void OnEnable()
    {
        Time.TimeScale = 0;
        // Covers an enable that comes before Start has bound the score.
        if (_scoreComp is null)
            BindScore();
        _scoreComp?.UpdateScore();
    }

    // The panel also goes when the level is left or restarted from elsewhere; time must not stay stopped then.
    protected override void OnDisable() => Time.TimeScale = 1;

    protected override void Update()
    {
        // With no button lit, as when the panel first runs, Continue is lit, matching the initial
        // _selectedNum of 0.
        if (GetSelectButton() == NoneSelected)
            _buttons[0]?.Select(true);
        var stick = PadStickY();
        if (Input.GetKeyDown(Key.Down) || (stick < 0 && _updown))
        {
            _updown = false;
            _selectedNum++;
            SelectButton(ref _selectedNum);
        }
        else if (Input.GetKeyDown(Key.Up) || (stick > 0 && _updown))
        {
            _updown = false;
            _selectedNum--;
            SelectButton(ref _selectedNum);
        }
        else if (stick == 0)
            _updown = true;

        if (
            Input.GetKeyDown(Key.Return)
            || Input.GetKeyDown(Key.Space)
            || Input.GetKeyDown(Key.E)
            || PadDown(CharController.Button1)
        )
            _buttons[_selectedNum]?.Release();
        else if (Input.GetKeyDown(Key.Escape) || PadDown(CharController.Button2) || PadDown(PadButton.Start))
            OnContinue();
    }

    /// <summary>
    /// Wraps the index at both ends: with four buttons, 4 becomes 0 and -1 becomes 3. The ref
    /// parameter writes the result back to _selectedNum, which Update then uses as an array index.
    /// Every button is unlit first, so at most one stays selected.
    /// </summary>
    public void SelectButton(ref int num)
    {
        if (num > _buttons.Length - 1)
            num = 0;
        else if (num < 0)
            num = _buttons.Length - 1;
        foreach (var button in _buttons)
            button?.Select(false);
        _buttons[num]?.Select(true);
    }

    public int GetSelectButton()
    {
        for (var i = 0; i < _buttons.Length; i++)
            if (_buttons[i] is { } b && b.IsSelected())
                return i;
        return NoneSelected;
    }

    public void OnContinue()
    {
        GameController.Instance.Paused = false;
        KillerTouchGui.MenuPressed = false;
        GameObject.SetActive(false);
        Time.TimeScale = 1;
    }

    public void OnRestart()
    {
        GameController.Instance.ReloadLevel(false);
        Time.TimeScale = 1;
    }

    public void OnSoundOff()
    {
        Log.Info("Sound");
        GameController.SwitchMute();
    }

    public void OnExit()
    {
        Log.Info("OnExit");
        Time.TimeScale = 1;
        Nightfray.Engine.Hosting.Platform.Current.Quit();
    }

    /// <summary>
    /// A button missing from the panel is passed over, and the others still get their actions.
    /// </summary>
    private void SetRelease(Menu name, Action action)
    {
        if (_buttons[Array.IndexOf(Order, name)] is { } button)
            button.OnRelease = action;
    }

    private void BindScore()
    {
        _score = GOManager.GetChildByName(GameObject, "score_number");
        _scoreComp = _score?.GetComponent<ScoreGui>();
        _scoreComp?.Init();
    }

    /// <summary>
    /// Without a pad this gives 0, the same as a stick at rest, so Update re-arms _updown. Negative
    /// values mean down.
    /// </summary>
    private static float PadStickY()
    {
        var pad = Input.ActivePad;
        return pad is null ? 0 : Input.GetStick(pad).Y;
    }

    private static bool PadDown(PadButton button) => Input.GetPadButtonDown(Input.ActivePad, button);
}
