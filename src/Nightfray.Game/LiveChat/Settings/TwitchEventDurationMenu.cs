/*
 * Builds a settings menu of two rows on its first showing and opens the matching duration submenu
 * when a row is started. OnShow drives it: CreateButtons makes the rows through AddRow, and the
 * two fields keep them for the click handlers.
 */
using Nightfray.Game.Interface;
using Nightfray.Game.Menus;

namespace Nightfray.Game.LiveChat;

/// <summary>The two duration rows of the chat settings; each step saves at once, whatever the window's answer.</summary>
public partial class TwitchEventDurationMenu : MenuContext
{
    public SubmenuContext? voteDuration;
    public SubmenuContext? pauseDuration;

    protected override void PreInit() => SetBundlPrefab("menu", "TwitchEventDurationMenu");

    protected override void CreateButtons()
    {
        voteDuration = AddRow(0, "vote duration", o => new TwitchVoteDurationSubmenu(o), OnClickTwitchVoteDuration);
        pauseDuration = AddRow(1, "pause duration", o => new TwitchPauseDurationSubmenu(o), OnClickTwitchPauseDuration);
        buttonsCreated = true;
        UpdateMenu(true);
    }

    private SubmenuContext AddRow(int index, string key, Func<GameObject?, SubmenuContext> make, Action start)
    {
        var row = make(MenuBuild.Object(_menuButtonsGO, index));
        _submenuList.Add(row);
        _menuButtons.Add(MenuBuild.Button(_menuButtonsGO, index, key, MenuStyle.Title, () => { }, start));
        return row;
    }

    protected override void OnShow()
    {
        base.OnShow();
        // The rows are built once, because AddRow appends to both lists and a second build would
        // double them.
        if (!buttonsCreated)
            CreateButtons();
        UpdateMenu(true);
    }

    public void OnClickTwitchVoteDuration()
    {
        if (voteDuration is not null)
            MenuBuild.MakeCurrent(voteDuration);
    }

    public void OnClickTwitchPauseDuration()
    {
        if (pauseDuration is not null)
            MenuBuild.MakeCurrent(pauseDuration);
    }

    /// <summary>
    /// This hides the inherited method rather than overriding it, so a call through a MenuContext
    /// reference doesn't run this version.
    /// </summary>
    public new void DeselectButtons()
    {
        foreach (var row in _submenuList)
            row.DeselectButtons();
    }
}
