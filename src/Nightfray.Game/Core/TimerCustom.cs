namespace Nightfray.Game.Core;

/// <summary>Counts its owner's ticks and fires on the one that reaches the trigger count; one-shot or repeating.</summary>
public sealed class TimerCustom
{
    private int _timerCnt;
    private int _timerTrigger;
    private Action? _action;
    private bool _nullAfterComplete = true;

    /// <summary>Spent or cancelled: ticks do nothing.</summary>
    public bool IsTriggered { get; set; }

    /// <summary>Arms the timer; ticks already counted are kept.</summary>
    public void InitTimer(int time, Action? action, bool nullAftercomplete = true)
    {
        _timerTrigger = time;
        _action = action;
        _nullAfterComplete = nullAftercomplete;
        IsTriggered = false;
    }

    public void ProcessTimer()
    {
        if (IsTriggered)
            return;
        _timerCnt++;
        if (_timerCnt < _timerTrigger)
            return;
        if (_action is not null)
        {
            _action();
            // Read the flag after the call: the action may have re-armed this timer.
            if (_nullAfterComplete)
            {
                _action = null;
                IsTriggered = true;
            }
            else
                IsTriggered = false;
        }
        else
            IsTriggered = _nullAfterComplete;
        _timerCnt = 0;
    }

    public void RemoveCustomAction(Action? action)
    {
        if (action is null || _action is null || !_action.Equals(action))
            return;
        _action = null;
        IsTriggered = true;
    }
}
