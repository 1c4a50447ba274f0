/*
 * Keeps a ticked state, its flag child and its listeners in step. Both constructors fill the
 * fields and then run Bind, which finds the flag and registers a tap that calls SetCheck with the
 * opposite state. Only a complete binding sets _isInit, and the setters do nothing without it.
 */
using Nightfray.Game.Core;

namespace Nightfray.Game.Interface;

/// <summary>A tappable check box, or a radio box that carries a value; its "Flag" child shows while it is ticked.</summary>
public sealed class CheckBox
{
    private GameObject? _container;
    private GameObject? _flag;
    private bool _isInit;
    private bool _isCheck;
    private Action<int>? _actionRadio;
    private Action<bool>? _action;
    private TapGesture? _tapGesture;
    private readonly string _title;
    private readonly int _value;
    private readonly bool _isRadio;

    /// <summary>A radio box, not ticked.</summary>
    public CheckBox(GameObject? container, string title, int value)
    {
        (_container, _title, _value, _isRadio) = (container, title, value, true);
        Bind();
    }

    /// <summary>A plain box.</summary>
    public CheckBox(GameObject? container, string title, bool check)
    {
        (_container, _title, _isCheck) = (container, title, check);
        Bind();
    }

    public void AddCheckEvent(Action<bool>? action)
    {
        if (action is not null)
            _action += action;
    }

    public void AddCheckEvent(Action<int>? action)
    {
        if (action is not null)
            _actionRadio += action;
    }

    public void SetCheck(bool value)
    {
        // An unchanged value stops here, so listeners hear only real changes. A radio box passes
        // its carried value to _actionRadio whether it was ticked or unticked.
        if (!_isInit || value == _isCheck)
            return;
        _isCheck = value;
        GOManager.SetActive(_flag, value);
        _action?.Invoke(value);
        if (_isRadio)
            _actionRadio?.Invoke(_value);
    }

    /// <summary>Ticks a radio box exactly when it carries <paramref name="value"/>; runs no action.</summary>
    public void CheckValue(int value)
    {
        if (!_isInit || !_isRadio)
            return;
        // With boxes carrying 1, 2 and 3, CheckValue(2) on each leaves just the second ticked. As
        // no listener runs, a radio listener can call this without looping back.
        _isCheck = value == _value;
        GOManager.SetActive(_flag, _isCheck);
    }

    public bool IsCheck() => _isCheck;

    public void SetActive(bool value)
    {
        if (_isInit)
            GOManager.SetActive(_container, value);
    }

    public void Destruct()
    {
        Gestures.Remove(_tapGesture);
        _tapGesture?.Destruct();
        _tapGesture = null;
        _container = null;
        _flag = null;
        _action = null;
        _actionRadio = null;
        // From here SetCheck, CheckValue and SetActive do nothing, while IsCheck still gives the
        // last state.
        _isInit = false;
    }

    private void Bind()
    {
        _flag = GOManager.GetChildByName(_container, "Flag");
        GOManager.SetActive(_flag, _isCheck);
        _tapGesture = new TapGesture { Target = _container, OnFinish = _ => SetCheck(!_isCheck) };
        // Without the container or its flag the box stays unbound: the tap is not registered and
        // the title is not written.
        if (!_container.Exists() || !_flag.Exists())
            return;
        new SheetText(GOManager.GetChildByName(_container, "Label"), roundCoords: false).SetText(_title);
        Gestures.Add(_tapGesture);
        _isInit = true;
    }
}
