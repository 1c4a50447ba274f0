/*
 * Lists LanguageChoice.Languages as touch buttons, with a Back button after the last. A press
 * plays its feedback first; the callback then hides the list, opens changeLanguagePopUp and holds
 * the code in saveAction. The choice is only pending at that point: SaveAction stores it, and
 * ResetSaveAction drops it.
 */
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>The choice of language, touch layout; each button acts after the press effect.</summary>
public partial class LanguagesMobileMenu : MenuContext
{
    private readonly LanguageChoice saveAction = new();

    protected override void PreInit() => SetBundlPrefab("menu", "LanguagesMobileMenu");

    public string? PendingLanguage => saveAction.Pending;

    protected override void CreateButtons()
    {
        InitMenuName("language");
        var languages = LanguageChoice.Languages;
        for (var i = 0; i < languages.Length; i++)
        {
            // The lambda needs its own copies: a for loop has a single i, so every button would
            // otherwise pass its final value, 10 for ten languages.
            var (code, index) = (languages[i].Code, i);
            _menuButtons.Add(
                MenuBuild.Button(
                    _menuButtonsGO,
                    i,
                    languages[i].Label,
                    MenuBuild.Mobile,
                    () => SelectLanguage(code, index)
                )
            );
        }
        // Back sits on the object just past the languages, index 10 for ten entries, so the
        // template's objects must follow the list's order.
        _backButton = AddPressed(languages.Length, "Back", OnClickBack);
        buttonsCreated = true;
    }

    protected override void OnShow()
    {
        base.OnShow();
        EnsureButtons();
        MenuInputManager.Instance.menu = this;
        UpdateMenu(false);
        DeselectButtons();
    }

    /// <summary>
    /// The index only picks the object that shows the press effect; the language comes from the
    /// code alone.
    /// </summary>
    public void SelectLanguage(string code, int buttonIndex) =>
        PressFeedback(
            MenuBuild.Object(_menuButtonsGO, buttonIndex),
            () =>
            {
                Hide();
                MenuBuild.Title?.changeLanguagePopUp.Show();
                saveAction.Choose(code);
            }
        );

    public void OnClickBack()
    {
        Hide();
        MenuBuild.Title?.optionsMenuMobile.Show();
    }

    public void SaveAction() => saveAction.Save();

    public void ResetSaveAction() => saveAction.Reset();
}
