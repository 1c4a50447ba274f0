/*
 * Ties three signs of the "InfoSigns" template to a glyph sprite and a title each, and shows or
 * hides each by its constructor flag. InitChilds fills the sprite and title fields and then plays
 * the first glyphs; before it has run, those fields are null and the public methods do nothing.
 * The glyph names are asked of InputButtonSignController at each UpdatePlayAnimation, so a change
 * of device appears only after another call.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Menus;

/// <summary>The strip of key glyphs under a desktop menu: select, back and change, each shown or not.</summary>
public partial class InfoSignsController : ScreenComponent
{
    private readonly bool _showBack;
    private readonly bool _showSelect;
    private readonly bool _showChange;
    private SheetAnimatedSprite? infoSignChangeAnimation;
    private SheetAnimatedSprite? infoSignSelectAnimation;
    private SheetAnimatedSprite? infoSignBackAnimation;
    private SheetText? changeBtnTitle;
    private SheetText? selectBtnTitle;
    private SheetText? backBtnTitle;

    /// <summary>
    /// The flags are fixed here and take effect in InitChilds, where Bind turns them into the
    /// signs' active state.
    /// </summary>
    public InfoSignsController(bool back, bool select, bool change)
        : base("", 50) => (_showBack, _showSelect, _showChange) = (back, select, change);

    protected override void PreInit() => SetBundlPrefab("windows", "InfoSigns");

    protected override void InitChilds()
    {
        (infoSignSelectAnimation, selectBtnTitle) = Bind("InfoSignSelect", _showSelect);
        selectBtnTitle?.SetText(MenuText.Upper("select"));
        (infoSignBackAnimation, backBtnTitle) = Bind("InfoSignBack", _showBack);
        backBtnTitle?.SetText(MenuText.Upper("back"));
        (infoSignChangeAnimation, changeBtnTitle) = Bind("InfoSignChange", _showChange);
        // This title keeps the letter case of its translation, while the other two pass through
        // MenuText.Upper.
        changeBtnTitle?.SetText(Lang.Transl("SELECT LEVEL"));
        UpdatePlayAnimation();
    }

    /// <summary>
    /// A hidden sign is bound too, so its title and glyph are still kept up to date; the flag
    /// decides only whether its object is active.
    /// </summary>
    private (SheetAnimatedSprite, SheetText) Bind(string name, bool shown)
    {
        var sign = GOManager.GetChildByName(_clip, name);
        GOManager.SetActive(sign, shown);
        return (
            new SheetAnimatedSprite(GOManager.GetChildByName(sign, "UObjSign")),
            new SheetText(GOManager.GetChildByName(sign, "Title"))
        );
    }

    /// <summary>Shows the glyphs of the device in use now.</summary>
    public void UpdatePlayAnimation()
    {
        var signs = InputButtonSignController.Instance;
        infoSignSelectAnimation?.Play(signs.GetAdvanceButton());
        infoSignBackAnimation?.Play(signs.GetBackButton());
        infoSignChangeAnimation?.Play(signs.GetHorizontalSelectorButton());
    }

    /// <summary>
    /// The text goes in as given, neither translated nor upper-cased, so the caller passes the
    /// finished wording.
    /// </summary>
    public void SetSelectButtonText(string text) => selectBtnTitle?.SetText(text);

    public void SetChangeButtonText(string text) => changeBtnTitle?.SetText(text);
}
