/*
 * Fills the newspaper page for a tip and fades it in and out. Init binds the window's children and
 * registers UpdateMessage as a fixed update; ShowMessage and HideMessage then only flip _isShow,
 * and UpdateMessage moves the two alpha values towards that state one step per call.
 * UpdatePaperToTip changes the contents independently of the fade. Destruct unregisters the update
 * and destroys the window, after which Init is needed before the page can be shown again.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;
using Nightfray.Game.Player;

namespace Nightfray.Game.Level;

/// <summary>
/// The newspaper tip panel: a newspaper lying in the level shows one of 21 tips as a page with a picture, a
/// headline and an item icon. The page and the shadow behind it fade in and out step by step.
/// </summary>
public partial class NewspaperMessage
{
    /// <summary>
    /// The member names are also used as picture names through ToString, so renaming one changes
    /// which sprite is requested.
    /// </summary>
    public enum NewsTipE
    {
        news_agents = 0,
        news_copTrap = 1,
        news_crowd = 2,
        news_drunkGuys = 3,
        news_firingRoom = 4,
        news_horse = 5,
        news_ninjahiding = 6,
        news_poisoned = 7,
        news_security = 8,
        news_strongerCops = 9,
        news_telephoneCalls = 10,
        news_teleporting = 11,
        news_unlockableChars = 12,
        news_wallBouncing = 13,
        news_wire = 14,
        news_sprint = 15,
        news_bomb = 16,
        news_spareClothes = 17,
        news_smokeGrenade = 18,
        news_pizza = 19,
        news_sword = 20,
        /// <summary>
        /// Stands for no tip: it has no headline, and it is the value _currTip starts with and
        /// returns to in Reset.
        /// </summary>
        news_no = 21,
    }

    private const float AlphaStep = 0.07f;
    private const float ShadowTop = 0.75f;
    private const string HintIcon = "item-hint";

    private bool _isInit;
    private bool _isShow;
    private float _alphaShadow;
    private float _alphaContent;
    private GameObject? _clip;
    private SheetText? _titleText;
    private SpriteRenderer? _iconImage;
    private SpriteRenderer? _paperBase;
    private SpriteRenderer? _shadowSprite;
    private SpriteRenderer? _itemIcon;
    private NewsTipE _currTip = NewsTipE.news_no;
    private readonly Action _updateMessage;

    public NewspaperMessage() => _updateMessage = UpdateMessage;

    public NewsTipE CurrentTip => _currTip;

    public float ShadowAlpha => _alphaShadow;

    public float ContentAlpha => _alphaContent;

    public bool IsShowing => _isShow;

    public void Init(GameObject? window)
    {
        // A page left open when the last level ended must not come back, unseen, over the next one.
        _isShow = false;
        _alphaShadow = 0;
        _alphaContent = 0;
        _clip = window;
        if (!_clip.Exists())
            return;
        // Made clear before it is activated, so the window does not flash up. The first update
        // then finds the shadow at zero and switches the window off.
        GOManager.SetAlpha(_clip, 0);
        _clip.SetActive(true);
        _titleText = new SheetText(GOManager.GetChildByName(_clip, "TitleText"));
        _iconImage = Sprite("PaperBaseImage");
        _paperBase = Sprite("PaperBase");
        _shadowSprite = Sprite("Shadow");
        _itemIcon = Sprite("ItemIcon");
        // The headline fades with the page, so it starts as clear as the sprites.
        SetContent(0);
        // Init may run once per level, and removing first keeps a single registration; two would
        // fade at double speed. Both calls get the same stored delegate.
        FrameCreator.RemoveFixed(_updateMessage);
        FrameCreator.AddFixed(_updateMessage);
        _isInit = true;
    }

    public void ShowMessage()
    {
        if (!_isInit)
            return;
        _isShow = true;
        GOManager.SetActive(_clip, true);
    }

    public void HideMessage()
    {
        if (_isInit)
            _isShow = false;
    }

    /// <summary>
    /// Stays true while the page fades out, whereas IsShowing turns false as soon as HideMessage is
    /// called.
    /// </summary>
    public bool IsShowPaper() => _clip.Exists() && _clip.ActiveSelf;

    public void UpdatePaperToTip(NewsTipE tip)
    {
        // A repeated tip is not written again, so a change of control type alone does not refresh
        // the sprint headline.
        if (tip == _currTip)
            return;
        _currTip = tip;
        SpriteManager.SetSprite(_itemIcon, HintIcon, HintIcon);
        if (Headlines.TryGetValue(tip, out var headline))
        {
            _titleText?.SetText(Lang.Transl(headline(TouchController.ControllType)).ToUpperInvariant());
            if (ItemIcons.TryGetValue(tip, out var icon))
                SpriteManager.SetSprite(_itemIcon, icon, HintIcon);
        }
        // Fits the character limit to the new headline, with 1 as the least for an empty one.
        if (_titleText?.GetTextMesh() is { } mesh)
            mesh.MaxChars = Math.Max(mesh.CharacterCount, 1);
        SpriteManager.SetSprite(_iconImage, tip.ToString(), tip.ToString());
    }

    public void UpdateMessage()
    {
        if (!_isInit || !_clip.Exists())
            return;
        if (_isShow)
        {
            // The test comes before the step, so the end value overshoots slightly: the shadow
            // goes from 0.70 to 0.77 on its 11th step, and the content from 0.98 to 1.05 on its
            // 15th.
            if (_alphaShadow < ShadowTop)
                SetShadow(_alphaShadow + AlphaStep);
            if (_alphaContent < 1)
                SetContent(_alphaContent + AlphaStep);
            return;
        }
        // The shadow decides when the window is switched off. The content starts higher and goes
        // on counting down after that, which works because the update is registered with
        // FrameCreator and does not depend on the window being active.
        if (_alphaShadow > 0)
            SetShadow(_alphaShadow - AlphaStep);
        else
            _clip.SetActive(false);
        if (_alphaContent > 0)
            SetContent(_alphaContent - AlphaStep);
    }

    public void Destruct()
    {
        _titleText = null;
        _iconImage = null;
        FrameCreator.RemoveFixed(_updateMessage);
        GOManager.Destroy(_clip);
        _clip = null;
        _isInit = false;
    }

    /// <summary>
    /// Forgets the last tip, so that the next UpdatePaperToTip writes the page even for the same
    /// tip. Init does not do this.
    /// </summary>
    public void Reset() => _currTip = NewsTipE.news_no;

    private void SetShadow(float alpha)
    {
        // Recorded even when the sprite is missing, because UpdateMessage steers the fade by this
        // value.
        _alphaShadow = alpha;
        if (_shadowSprite.Exists())
            _shadowSprite.Colour = _shadowSprite.Colour.WithAlpha(alpha);
    }

    private void SetContent(float alpha)
    {
        _alphaContent = alpha;
        if (_titleText?.GetTextMesh() is { } mesh)
            mesh.Colour = mesh.Colour.WithAlpha(alpha);
        foreach (var sprite in new[] { _iconImage, _paperBase, _itemIcon })
            if (sprite.Exists())
                sprite.Colour = sprite.Colour.WithAlpha(alpha);
    }

    private SpriteRenderer? Sprite(string name) =>
        GOManager.GetChildByName(_clip, name)?.GetComponent<SpriteRenderer>();
}
