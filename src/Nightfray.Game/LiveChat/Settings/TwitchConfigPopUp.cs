/*
 * Builds the chat settings window from a prefab, finds its widgets by name and ties their change
 * events to the static buffer in TwitchConfigInputField. Showing the window reloads buffer and
 * widgets from the options; edits then stay in the buffer until the menu's Save button copies it
 * over. Showing also takes the current menu away from the input manager, and hiding hands it the
 * title's options menu. The duration menu is shown and hidden alongside but has no share in the
 * buffer.
 */
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Menus;
using Nightfray.Game.Player;

namespace Nightfray.Game.LiveChat;

/// <summary>
/// The live-chat settings of the title's options: live chat and offline mode, the token (masked, with a button to
/// the token page), the user name, the panel's place and the announcements, edited in a buffer that only Save
/// writes; and the two durations, which save at every step. The window is worked by the pointer; Escape and the
/// pad's second action button run its Cancel.
/// </summary>
public partial class TwitchConfigPopUp : ScreenComponent
{
    private const float MenuDrop = 10;
    private const string Panel = "TwitchSettingsScreen/Camera/BoardPanel/ObjectPanel";

    public SheetText? titleText;
    public SheetText? titleShadowText;
    public SheetText? messageText;
    public readonly TwitchConfigMenu menu;
    public readonly TwitchEventDurationMenu twitchEventDurationMenu = new();
    private GameObject? _twitchSettingsScreen;
    /// <summary>
    /// The widget fields stay null until InitTwitchSettingsChild has run, and after it when an
    /// object or its component is missing, which is why their uses are null-checked.
    /// </summary>
    private Toggle? _enableTwitchToggle;
    private Toggle? _enableOfflineModeToggle;
    private TextInput? _oAuthInput;
    private Button? _oAuthButton;
    private TextInput? _twitchNameInput;
    private Toggle? _twitchOnTopToggle;
    private Toggle? _announceEventsToggle;
    private WidgetTextLabel? _enableToggleLabel;
    private WidgetTextLabel? _offlineToggleLabel;
    private WidgetTextLabel? _oAuthLabel;
    private WidgetTextLabel? _oAuthInputLabel;
    private WidgetTextLabel? _oAuthButtonLabel;
    private WidgetTextLabel? _twitchNameInputLabel;
    private WidgetTextLabel? _twitchNameLabel;
    private WidgetTextLabel? _twitchOnTopLabel;
    private WidgetTextLabel? _writeInChatLabel;
    private WidgetTextLabel? _announceLabel;
    public SheetText? TextMesh;

    /// <summary>
    /// The menu gets this window so that its two buttons can close it.
    /// </summary>
    public TwitchConfigPopUp()
        : base("", 50) => menu = new TwitchConfigMenu(this);

    protected override void PreInit() => SetBundlPrefab("windows", "PopUpWindowTwitch");

    protected override void InitChilds()
    {
        (titleText, titleShadowText, messageText) = MessagePopUp.FindTexts(_clip);
        TextMesh = new SheetText(GOManager.GetChildByName(_clip, "TextMesh"));
        var container = GOManager.GetChildByName(_clip, "MenuContainer");
        // The menus keep their templates' places inside the container, so lowering it lowers them too.
        menu.Init(0);
        GOManager.SetParent(container, menu.GetContainer(), changePosition: true);
        twitchEventDurationMenu.Init(0);
        GOManager.SetParent(container, twitchEventDurationMenu.GetContainer(), changePosition: true);
        if (container.Exists())
        {
            // The window's root lies at y 0, so the container's world height serves as its local one.
            var local = container.Transform.LocalPosition;
            // A container at height 50 ends at 40, with its other coordinates kept. The drop is
            // taken from the current height, so a second run on the same container would lower it
            // again, to 30.
            container.Transform.LocalPosition = local with { Y = container.Transform.Position.Y - MenuDrop };
        }
        SetTitleText();
        SetHelpTest();
        InitTwitchSettingsChild();
        // One key component per clip is enough: with two, a single Escape press could run Cancel
        // twice. A component already there keeps the window it was given.
        if (_clip.Exists() && _clip.GetComponent<TwitchConfigKeys>() is null)
            _clip.AddComponent<TwitchConfigKeys>().Window = this;
    }

    protected override void DestructChilds() { }

    public override void OnCompleteShow() { }

    public void SetTitleText()
    {
        var text = MenuText.Upper("Twitch config");
        titleText?.SetText(text);
        titleShadowText?.SetText(text);
    }

    public void SetMessageText() =>
        messageText?.SetText(MenuText.Upper("Do You Really Want To Quit Game? Current Progress Will Be Lost"));

    public void SetHelpTest() => TextMesh?.SetText(MenuText.Upper("TwitchIntegration"));

    public void InitTwitchSettingsChild()
    {
        _twitchSettingsScreen = GOManager.GetChildByName(_clip, "TwitchSettingsScreen");
        // The full path picks the panel under this screen's own branch, and the child lookups
        // below start from it, not from the whole clip.
        var panel = _clip.Exists() ? _clip.Transform.Find(Panel)?.GameObject : null;
        GameObject? Child(string name) => GOManager.GetChildByName(panel, name);
        // Wraps the named child of the owner and sets its upper-cased caption. The owner matters
        // because several widgets have a child called "Label", while captions such as "OAuthLabel"
        // lie directly under the panel.
        WidgetTextLabel LabelOf(GameObject? owner, string name, string key)
        {
            var label = new WidgetTextLabel(GOManager.GetChildByName(owner, name));
            label.SetText(MenuText.Upper(key));
            return label;
        }

        var enable = Child("EnableToggle");
        var offline = Child("OfflineModeToggle");
        var oAuth = Child("OAuthInput");
        var oAuthButton = Child("OAuthButton");
        var name = Child("TwitchNameInput");
        var onTop = Child("TwitchOnTopToggle");
        var announce = Child("AnnounceEventsToggle");
        _enableTwitchToggle = enable?.GetComponent<Toggle>();
        _enableOfflineModeToggle = offline?.GetComponent<Toggle>();
        _oAuthInput = oAuth?.GetComponent<TextInput>();
        _oAuthButton = oAuthButton?.GetComponent<Button>();
        _twitchNameInput = name?.GetComponent<TextInput>();
        _twitchOnTopToggle = onTop?.GetComponent<Toggle>();
        _announceEventsToggle = announce?.GetComponent<Toggle>();

        _enableToggleLabel = LabelOf(enable, "Label", "enable");
        _offlineToggleLabel = LabelOf(offline, "Label", "offline mode");
        _oAuthInputLabel = LabelOf(oAuth, "Label", "enter text here...");
        _oAuthLabel = LabelOf(panel, "OAuthLabel", "oauth");
        _oAuthButtonLabel = LabelOf(oAuthButton, "Label", "get oauth");
        _twitchNameInputLabel = LabelOf(name, "Label", "enter text here...");
        _twitchNameLabel = LabelOf(panel, "TwitchNameLabel", "twitch user name");
        _twitchOnTopLabel = LabelOf(onTop, "Label", "twitch on top");
        _announceLabel = LabelOf(announce, "Label", "announce events in twitch chat");
        _writeInChatLabel = LabelOf(panel, "WriteInChatLabel", "write in chat");

        // Masking is part of the set-up because the stored token is put into this field later, by
        // ReadDataFromGameOptions.
        if (_oAuthInput is not null)
        {
            _oAuthInput.Masked = true;
            _oAuthInput.MaskCharacter = '*';
        }
        // The handlers are static methods of the buffer, so an edit is recorded at once and
        // closing the window has nothing to collect from the widgets.
        Bind(_enableTwitchToggle, TwitchConfigInputField.UpdateEnableTwitch);
        Bind(_enableOfflineModeToggle, TwitchConfigInputField.UpdateEnableTwitchOfflineMode);
        Bind(_oAuthInput, TwitchConfigInputField.UpdateInputOauth);
        Bind(_twitchNameInput, TwitchConfigInputField.UpdateInputNickname);
        Bind(_twitchOnTopToggle, TwitchConfigInputField.UpdateTwitchPanelTop);
        Bind(_announceEventsToggle, TwitchConfigInputField.UpdateEnableTwitchChat);
        // The pattern fails for a missing button as well as for one that already has a handler, so
        // repeating the set-up does not make one click open the page twice.
        if (_oAuthButton is { OnClick.IsEmpty: true })
            _oAuthButton.OnClick.Add(TwitchConfigInputField.OpenGetOauthURL);
    }

    /// <summary>
    /// Adds the writer only while the event has no handler, so a second set-up on the same toggle
    /// does not write each change twice. A handler added earlier by other code would therefore keep
    /// the writer out, and the buffer would miss that toggle's edits.
    /// </summary>
    private static void Bind(Toggle? toggle, Action<bool> write)
    {
        if (toggle is { OnChange.IsEmpty: true })
            toggle.OnChange.Add(write);
    }

    /// <summary>
    /// Follows the same rule as the toggle overload; the bound methods store the text as they
    /// receive it, untrimmed.
    /// </summary>
    private static void Bind(TextInput? input, Action<string> write)
    {
        if (input is { OnChange.IsEmpty: true })
            input.OnChange.Add(write);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Comes before the input manager's menu is cleared below, because the menu's own OnShow
        // registers itself there; in the other order the keys would drive it.
        menu.Show();
        menu.SelectFirstActive();
        twitchEventDurationMenu.Show();
        ReadDataFromGameOptions();
        // Worked by pointer and touch: the keys drive no menu while it is open.
        MenuInputManager.Instance.menu = null;
        MenuInputManager.Instance.mouseControl = true;
    }

    protected override void OnHide()
    {
        base.OnHide();
        // After Cancel the menu has already been told to hide, so this is a repeat; after Save it
        // is the call that hides it.
        menu.Hide();
        twitchEventDurationMenu.Hide();
        // Without a title screen this leaves the input manager with no menu.
        MenuInputManager.Instance.menu = Gui.TitleScrn?.optionsMenu;
    }

    /// <summary>Fills the buffer and the widgets from the options, so edits cancelled before are gone.</summary>
    public void ReadDataFromGameOptions()
    {
        // The six settings that Save writes are all loaded here. One added to Save but not here
        // would overwrite its option with whatever the static buffer last held.
        var options = GameOptionsController.Instance;
        TwitchConfigInputField.TwitchEnable = options.IsTwitchEnable();
        // The buffer is set before the widget, so a change event raised by this call only has the
        // bound handler store the same value again.
        _enableTwitchToggle?.Set(TwitchConfigInputField.TwitchEnable, notify: true);
        TwitchConfigInputField.TwitchEnableOfflineMode = options.IsTwitchOfflineEnable();
        _enableOfflineModeToggle?.Set(TwitchConfigInputField.TwitchEnableOfflineMode, notify: true);
        TwitchConfigInputField.TwitchOAuth = options.TwitchOauth;
        // The input receives the real token and masks only what it displays, since a mask put in
        // as the value could end up in the buffer and be saved.
        if (_oAuthInput is not null)
            _oAuthInput.Value = TwitchConfigInputField.TwitchOAuth;
        // Uses the update method and not the field, so that TwitchChanel is set along with the
        // name.
        TwitchConfigInputField.UpdateInputNickname(options.TwitchNickName);
        if (_twitchNameInput is not null)
            _twitchNameInput.Value = TwitchConfigInputField.TwitchNickname;
        TwitchConfigInputField.TwitchPanelTop = options.IsTwitchPositionTopEnable();
        _twitchOnTopToggle?.Set(TwitchConfigInputField.TwitchPanelTop, notify: true);
        TwitchConfigInputField.TwitchChatEnable = options.IsTwitchChatEnable();
        _announceEventsToggle?.Set(TwitchConfigInputField.TwitchChatEnable, notify: true);
    }

    /// <summary>Closes the window without writing the buffer.</summary>
    public void Cancel() => menu.OnClickButton0();

    /// <summary>
    /// Goes straight to Hide; the menus follow through OnHide, and the buffer is not written.
    /// </summary>
    public void HideAndReturnToTitleScreen() => Hide();

    /// <summary>What the window's widgets show, for the tests and the developer: never the token itself.</summary>
    public string ShownToken => _oAuthInput?.Shown ?? "";

    /// <summary>
    /// Takes the object names used in InitTwitchSettingsChild, matched with case. Null means either
    /// an unknown name or a toggle that was not found, so it must not be read as off.
    /// </summary>
    public bool? ShownToggle(string name) =>
        name switch
        {
            "EnableToggle" => _enableTwitchToggle?.Value,
            "OfflineModeToggle" => _enableOfflineModeToggle?.Value,
            "TwitchOnTopToggle" => _twitchOnTopToggle?.Value,
            "AnnounceEventsToggle" => _announceEventsToggle?.Value,
            _ => null,
        };
}
