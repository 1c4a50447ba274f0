/*
 * Rows for the window's size and the full-screen switch, both backed by GameOptionsController.
 * Construction lists the choices, reads the current setting, shows it and then wires the arrows.
 * ApplyChanges stores currentValue first and then calls UpdateScreenOptions, which would otherwise
 * run with the old value still set. Back on either row goes through VideoRows to the title's
 * options menu.
 */
using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The window's size. A step resizes the window at once; the back key leaves the whole menu.</summary>
public sealed class VideoResolutionSubmenu : SubmenuContext
{
    public VideoResolutionSubmenu(GameObject? clip) => Init(clip);

    private void Init(GameObject? clip)
    {
        InitChilds(clip);
        // A pair such as 1280 and 720 becomes "1280x720", the same form that ApplyChanges assigns
        // to Resolution.
        foreach (var (w, h) in GameOptionsController.SupportedResolutions)
            availableValueList.Add(w + "x" + h);
        ReadCurrentValueFromGameOptions();
        SetNewLabel(currentValue);
        BuildArrows(PreviousValue, NextValue);
    }

    public new void ReadCurrentValueFromGameOptions() => ReadValue(GameOptionsController.Instance.Resolution);

    public override void ApplyChanges()
    {
        var options = GameOptionsController.Instance;
        options.Resolution = currentValue;
        options.UpdateScreenOptions();
    }

    public override void Back() => VideoRows.LeaveVideoMenu();
}

/// <summary>Full screen on or off, applied at once.</summary>
public sealed class VideoFullscreenSubmenu : SubmenuContext
{
    public VideoFullscreenSubmenu(GameObject? clip) => Init(clip);

    private void Init(GameObject? clip)
    {
        InitChilds(clip);
        availableValueList.AddRange(["off", "on"]);
        ReadCurrentValueFromGameOptions();
        SetNewLabel(currentValue);
        // Each arrow is checked separately, so a template with one object still gets its previous
        // arrow, and the missing next arrow is logged instead of throwing on the index.
        if (_menuButtonsGO.Count > 0)
            AddArrow(_menuButtonsGO[0], PreviousValue);
        else
            Log.Info("VideoFullscreenSubmenu::Init _menuButtonsGO[0]= null");
        if (_menuButtonsGO.Count > 1)
            AddArrow(_menuButtonsGO[1], NextValue);
        else
            Log.Info("VideoFullscreenSubmenu::Init _menuButtonsGO[1]= null");
    }

    /// <summary>
    /// Hides the base method, so a call made through SubmenuContext does not reach this read.
    /// </summary>
    public new void ReadCurrentValueFromGameOptions() => ReadValue(GameOptionsController.Instance.Fullscreen);

    public override void ApplyChanges()
    {
        Log.Info("currentValue=" + currentValue);
        var options = GameOptionsController.Instance;
        options.Fullscreen = currentValue;
        options.UpdateScreenOptions();
    }

    public override void Back() => VideoRows.LeaveVideoMenu();
}

internal static class VideoRows
{
    public static void LeaveVideoMenu()
    {
        // Without a title screen there is no menu to return to, so nothing is hidden.
        if (Gui.TitleScrn is not { } title)
            return;
        title.videoAudioOptionsMenu.Hide();
        title.optionsMenu.Show();
    }
}
