/*
 * Plays a light show as a chain of one-shot timers that light one group of windows and darken it
 * again before moving to the next. Refresh sets its own next call and then runs ShowRandom, which
 * alternates between showing and hiding through _show. IndexCycle picks the group and counts
 * passes in _cycle, and that count chooses the pace. _random and _timeDelay are drawn when a group
 * is shown and kept for hiding it. CrackLigths ends the show through _turnOff.
 */
using Nightfray.Game.Core;

namespace Nightfray.Game.Objects;

/// <summary>
/// The yacht's cabin windows: a running light show, group by group, window by window, at a pace that changes
/// from pass to pass, until the sinking cracks the hull and every window goes dark for good.
/// </summary>
public sealed class UObjYachtWindowsLights : UObjectBase
{
    private const int GroupCount = 4;
    private const int FirstStepDelay = 10;
    private const int CrackSteps = 30;

    private GameObject? _windows;
    private GameObject? _crack;
    private List<GameObject> _masGO = [];
    private GameObject?[] _win1 = new GameObject?[4];
    private GameObject?[] _win2 = new GameObject?[4];
    private GameObject?[] _win3 = new GameObject?[4];
    private GameObject?[] _win4 = new GameObject?[4];
    /// <summary>
    /// Starts at -1 so that the first IndexCycle lands on group 0.
    /// </summary>
    private int _index = -1;
    private bool _show = true;
    private int _cycle;
    private int _timeShow = 15;
    private int _timeDelay = 3;
    private int _random;
    private bool _turnOff;

    /// <summary>The window group lit or darkened by the latest step.</summary>
    public int CurrentGroup => _index;

    public override void Init(GameObject clip)
    {
        base.Init(clip);
        _windows = GOManager.GetChildByName(clip, "Windows");
        _crack = GOManager.GetChildByName(clip, "Crack");
        GOManager.SetActive(_crack, false);
        _masGO = GOManager.GetAllChilds(_windows);
        InitChildWindows();
        AddTimer(FirstStepDelay, Refresh, true);
        SetLocked(true);
    }

    private void InitChildWindows()
    {
        var arrays = new[] { _win1, _win2, _win3, _win4 };
        // Both bounds are needed: there are four arrays, and the scene may hold fewer groups. A
        // window that is not found leaves null, which the fades skip.
        for (var i = 0; i < GroupCount && i < _masGO.Count; i++)
        for (var j = 0; j < 4; j++)
            arrays[i][j] = GOManager.GetChildByName(_masGO[i], "win" + (j + 1));
    }

    /// <summary>Cracks the hull and puts every window out; only the first call counts.</summary>
    public void CrackLigths()
    {
        if (_turnOff)
            return;
        _turnOff = true;
        if (_crack.Exists())
        {
            var fader = new Alpha(_crack);
            _crack.SetActive(true);
            fader.FadeIn(1, CrackSteps, true, 0);
        }
        // Set even when there is no crack object. Staggered fades may still be queued, so the
        // windows' shared parent is switched off.
        AddTimer(
            CrackSteps,
            () =>
            {
                GOManager.SetActive(_windows, false);
                GOManager.SetActive(_crack, false);
            },
            true
        );
    }

    private void Refresh()
    {
        // The next call is set before ShowRandom changes _timeShow, so a new pace takes effect one
        // step late: the first gap is 15, although the first step already picks 30. The chain goes
        // on after the crack, but ShowRandom then returns at once.
        AddTimer(_timeShow, Refresh, true);
        ShowRandom();
    }

    private void ShowRandom()
    {
        if (_turnOff)
            return;
        if (_show)
            ShowWindowsDelay();
        else
            HideWindows();
        _show = !_show;
        switch (_cycle)
        {
            case 0:
                _timeShow = 30;
                break;
            case 1 or 3:
                _timeShow = Rng.Range(15, 20);
                break;
            case 2 or 4:
                _timeShow = Rng.Range(15, 25);
                break;
            case 5:
                _timeShow = Rng.Range(15, 18);
                break;
            case 6:
                _timeShow = Rng.Range(15, 30);
                break;
            case 7:
                _timeShow = 20;
                break;
            default:
                // After passes 0 to 7 the count returns to 0; this step keeps the pace of 20 from
                // pass 7, and the next one picks 30.
                _cycle = 0;
                break;
        }
    }

    private void IndexCycle()
    {
        if (_index < _masGO.Count - 1)
            _index++;
        else
        {
            _cycle++;
            _index = 0;
        }
    }

    private void ShowWindowsDelay()
    {
        IndexCycle();
        // About half the time the delay is 0 and the windows are not spaced out; otherwise they
        // follow 3 to 5 steps apart. At 5 the fourth window starts at step 15, which is also the
        // shortest pace, so a larger delay would run into the next step.
        _timeDelay = Rng.Range(0, 101) <= 50 ? 0 : Rng.Range(3, 6);
        _random = Rng.Range(0, 101);
        var group = GetArrayGOChild(_index);
        if (_random < 50)
            FadeInChild_A(group);
        else
            FadeInChild_Z(group);
    }

    private void HideWindows()
    {
        // _index and _random still hold what the last show drew, so the same group darkens in the
        // same order.
        var group = GetArrayGOChild(_index);
        if (_random < 50)
            FadeOutChild_A(group);
        else
            FadeOutChild_Z(group);
    }

    private GameObject?[]? GetArrayGOChild(int index) =>
        index switch
        {
            0 => _win1,
            1 => _win2,
            2 => _win3,
            3 => _win4,
            _ => null,
        };

    private void FadeInChild_A(GameObject?[]? windows) => Sequence(windows, FadeIn, fromFirst: true);

    private void FadeInChild_Z(GameObject?[]? windows) => Sequence(windows, FadeIn, fromFirst: false);

    private void FadeOutChild_A(GameObject?[]? windows) => Sequence(windows, FadeOut, fromFirst: true);

    private void FadeOutChild_Z(GameObject?[]? windows) => Sequence(windows, FadeOut, fromFirst: false);

    // The first window changes at once, each next one _timeDelay steps after the one before.
    private void Sequence(GameObject?[]? windows, Action<GameObject?> fade, bool fromFirst)
    {
        if (windows is null)
            return;
        for (var k = 0; k < windows.Length; k++)
        {
            // Counting from the end, four windows give 3, 2, 1, 0. The local variable lets each
            // timer keep its own window.
            var window = windows[fromFirst ? k : windows.Length - 1 - k];
            if (k == 0)
                fade(window);
            else
                AddTimer(k * _timeDelay, () => fade(window), true);
        }
    }

    private static void FadeIn(GameObject? window)
    {
        if (!window.Exists())
            return;
        var fader = new Alpha(window);
        window.SetActive(true);
        fader.FadeIn(0.3, 2, true, 0);
    }

    private static void FadeOut(GameObject? window)
    {
        if (!window.Exists())
            return;
        var fader = new Alpha(window);
        fader.SetAlpha(0.7);
        fader.FadeOut(0, 10, 0);
    }

    public override void Destruct()
    {
        base.Destruct();
        // Empty arrays let go of the windows, and a late step would then find nothing to fade.
        _win1 = _win2 = _win3 = _win4 = [];
    }
}
