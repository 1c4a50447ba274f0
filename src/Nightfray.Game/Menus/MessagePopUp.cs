using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>
/// A window that asks one question: a title, a message and a small menu of answers under "MenuContainer". The
/// window remembers which menu had the keys when it opened, so that cancelling hands them back there.
/// </summary>
public abstract class MessagePopUp : ScreenComponent
{
    private const float MenuDrop = 10;

    private readonly string _titleKey;
    private readonly string _messageKey;
    private readonly bool _dropMenu;
    protected SheetText? titleText;
    protected SheetText? titleShadowText;
    protected SheetText? messageText;
    private MenuContext? _opener;
    private bool _openerPinned;

    protected MessagePopUp(int zIndex, string titleKey, string messageKey, bool dropMenu = true)
        : base("", zIndex)
    {
        _titleKey = titleKey;
        _messageKey = messageKey;
        _dropMenu = dropMenu;
    }

    /// <summary>The window's own answers.</summary>
    public abstract MenuContext Menu { get; }

    /// <summary>The menu that had the keys when the window opened.</summary>
    public MenuContext? Opener => _opener;

    /// <summary>A message window's title, the title's shadow and its message, in the template's message container.</summary>
    internal static (SheetText Title, SheetText TitleShadow, SheetText Message) FindTexts(GameObject? clip)
    {
        var message = GOManager.GetChildByName(clip, "MessageContainer");
        var title = GOManager.GetChildByName(message, "MessageTitleText");
        return (
            new SheetText(GOManager.GetChildByName(title, "Label")),
            new SheetText(GOManager.GetChildByName(title, "LabelShadow")),
            new SheetText(GOManager.GetChildByName(GOManager.GetChildByName(message, "MessageText"), "Label"))
        );
    }

    protected override void InitChilds()
    {
        (titleText, titleShadowText, messageText) = FindTexts(_clip);
        var container = GOManager.GetChildByName(_clip, "MenuContainer");
        Menu.Init(0);
        GOManager.SetParent(container, Menu.GetContainer(), changePosition: false);
        if (_dropMenu && container.Exists())
        {
            // The container's local height takes its world height, less the drop; the window's root sits at y 0.
            var local = container.Transform.LocalPosition;
            container.Transform.LocalPosition = local with { Y = container.Transform.Position.Y - MenuDrop };
        }
        SetTitleText();
        SetMessageText();
    }

    public void SetTitleText()
    {
        var text = MenuText.Upper(_titleKey);
        titleText?.SetText(text);
        titleShadowText?.SetText(text);
    }

    public void SetMessageText() => messageText?.SetText(MenuText.Upper(_messageKey));

    protected override void OnShow()
    {
        if (!_openerPinned)
            _opener = MenuInputManager.Instance.menu;
        base.OnShow();
        Menu.Show();
        Menu.SelectFirstActive();
    }

    protected override void OnHide()
    {
        base.OnHide();
        _openerPinned = false;
    }

    /// <summary>Names, before the next show, the menu that gets the keys back on cancel.</summary>
    public void SetOpener(MenuContext? opener)
    {
        _opener = opener;
        _openerPinned = true;
    }

    /// <summary>Closes the window without an answer: the menu that opened it navigates again.</summary>
    protected void ReturnKeysToOpener(MenuContext? fallback)
    {
        Menu.Hide();
        Hide();
        var target = _opener is { } o && o.IsShow() ? o : fallback;
        MenuInputManager.Instance.menu = target;
    }
}

/// <summary>
/// The answers of a message window: Cancel in the back role and the window's answer in the forward role, in the
/// window's white labels. It opens with Cancel highlighted, so a careless Return changes nothing.
/// </summary>
public abstract class WindowMenu : MenuContext
{
    private readonly string[] _labels;

    protected WindowMenu(params string[] labels) => _labels = labels;

    protected abstract Action[] Actions { get; }

    /// <summary>An answer that puts these buttons away before the window acts on it.</summary>
    protected Action Closing(Action answer) =>
        () =>
        {
            Hide();
            answer();
        };

    protected override void PreInit() => SetBundlPrefab("menu", GetType().Name);

    protected override void CreateButtons()
    {
        var actions = Actions;
        for (var i = 0; i < _labels.Length && i < _menuButtonsGO.Count; i++)
        {
            var button = new GestureButton(_menuButtonsGO[i], actions[i]);
            MenuStyle.Window.Apply(button, _labels[i]);
            _menuButtons.Add(button);
            switch (i)
            {
                case 0:
                    _backButton = button;
                    MenuText.ShowBackGlyph(button);
                    break;
                case 1:
                    _forvardButton = button;
                    MenuText.ShowAdvanceGlyph(button);
                    break;
                case 2:
                    _forvardButton2 = button;
                    MenuText.ShowAdditionalGlyph(button);
                    break;
            }
        }
        buttonsCreated = true;
        UpdateMenu(true);
    }

    public void OnClickButton0() => Actions[0]();

    public void OnClickButton1() => Actions[1]();

    protected override void OnShow()
    {
        base.OnShow();
        if (!buttonsCreated)
            CreateButtons();
        MenuInputManager.Instance.menu = this;
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (ReferenceEquals(MenuInputManager.Instance.menu, this))
            MenuInputManager.Instance.menu = null;
    }
}
