using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>The answers of the language confirmation.</summary>
public class ConfirmLanguageMenu(ChangeLanguagePopUp window) : WindowMenu("Cancel", "Save")
{
    protected override Action[] Actions => [Closing(window.OnClickCancel), Closing(window.Save)];
}
