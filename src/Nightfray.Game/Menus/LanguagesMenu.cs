using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>
/// The choice of language, desktop layout: all ten languages, each labelled in its own tongue. A choice asks for
/// confirmation first; confirmed, the menus reload in the new language.
/// </summary>
public partial class LanguagesMenu : MenuContext
{
    private readonly LanguageChoice saveAction = new();

    protected override void PreInit() => SetBundlPrefab("menu", "LanguagesMenu");

    /// <summary>The code waiting for confirmation, if any.</summary>
    public string? PendingLanguage => saveAction.Pending;

    protected override void CreateButtons()
    {
        var languages = LanguageChoice.Languages;
        for (var i = 0; i < languages.Length; i++)
        {
            var code = languages[i].Code;
            _menuButtons.Add(
                MenuBuild.Button(_menuButtonsGO, i, languages[i].Label, MenuStyle.Title, () => SelectLanguage(code))
            );
        }
        _backButton = MenuBuild.Button(_menuButtonsGO, languages.Length, "Back", MenuStyle.Title, OnClickBack);
        MenuText.ShowBackGlyph(_backButton);
        _menuButtons.Add(_backButton);
        buttonsCreated = true;
    }

    protected override void OnShow()
    {
        base.OnShow();
        Log.Info("LanguagesMenu::OnShow");
        EnsureButtons();
        MenuInputManager.Instance.menu = this;
        if (!TouchController.TouchMobileMode)
            SelectFirstActive();
        UpdateMenu(false);
    }

    public void SelectLanguage(string code)
    {
        Hide();
        MenuBuild.Title?.changeLanguagePopUp.Show();
        saveAction.Choose(code);
    }

    public void OnClickBack()
    {
        Hide();
        MenuBuild.Title?.optionsMenu.Show();
    }

    /// <summary>Stores the language picked in the list.</summary>
    public void SaveAction() => saveAction.Save();

    /// <summary>Forgets the language picked in the list.</summary>
    public void ResetSaveAction() => saveAction.Reset();
}
