/*
 * Draws one sign at a time on a cloned sign object that holds an animator, a sliced sprite, a text
 * and two particle effects. Init must run first to bind those children by name; UpdateContainer
 * then switches to the renderer the sign asks for and remembers the sign in _signData, which the
 * drawing methods read. Whoever hides Clip from outside should also call Clear, as SignController
 * does.
 */
using Nightfray.Engine.Sprites;
using Nightfray.Engine.Text;
using Nightfray.Game.Core;

namespace Nightfray.Game.Npc;

/// <summary>One sign slot above a character: an animated icon, a bar and a text, with the two effects.</summary>
public sealed class SignContainer
{
    public GameObject? Clip;
    public SpriteAnimator? SignNormalAnimator;
    public SlicedSprite? SignSliced;
    public TextMesh? SignText;
    public GameObject? EmmitersContainer;
    public GameObject? SirenEmmiter;
    public GameObject? MaxSuspEmmiter;
    private SignBase? _signData;

    /// <summary>The sign shown, or none.</summary>
    public SignBase? Shown => _signData;

    public void Init(GameObject? clip, NpcBase npc)
    {
        Clip = clip;
        // The names must match the children of the sign prefab. A child or component that isn't
        // found leaves its field null, and the drawing method for it then returns without doing
        // anything.
        var normal = GOManager.GetChildByName(clip, "SignNormal");
        SignNormalAnimator = normal?.GetComponent<SpriteAnimator>();
        // While this slot rings, the border arrow of the zoomed touch camera points at it.
        if (normal is not null && normal.GetComponent<Player.PhoneSignHandler>() is null)
            normal.AddComponent<Player.PhoneSignHandler>();
        SignSliced = GOManager.GetChildByName(clip, "SignSliced")?.GetComponent<SlicedSprite>();
        SignText = GOManager.GetChildByName(clip, "SignText")?.GetComponent<TextMesh>();
        EmmitersContainer = GOManager.GetChildByName(clip, "Emmiters");
        // Both effects are searched for under EmmitersContainer, so that has to be bound first.
        SirenEmmiter = GOManager.GetChildByName(EmmitersContainer, "psNpcSiren");
        MaxSuspEmmiter = GOManager.GetChildByName(EmmitersContainer, "psNpcMaxSusp");
    }

    public void UpdateContainer(SignBase sign)
    {
        if (_signData is not null)
        {
            UpdateEmmiters();
            if (ReferenceEquals(_signData, sign))
                return;
        }
        // All three renderers go off before one is turned on, so a bar doesn't stay visible behind
        // an icon that replaces it.
        GOManager.SetActive(SignNormalAnimator?.GameObject, false);
        GOManager.SetActive(SignSliced?.GameObject, false);
        GOManager.SetActive(SignText?.GameObject, false);
        GOManager.SetActive(Clip, true);
        // Must be set before the switch, because the methods called there take the sign from this
        // field and not from a parameter.
        _signData = sign;
        switch (sign.SignContainerType)
        {
            case SignBase.SignClipTypeE.Textsign:
                UpdateText();
                break;
            case SignBase.SignClipTypeE.SlicedSign:
                UpdateSliced();
                break;
            default:
                UpdateAnimated();
                break;
        }
        UpdateEmmiters();
    }

    /// <summary>Forgets the sign, so that the next one is drawn afresh.</summary>
    public void Clear() => _signData = null;

    /// <summary>
    /// Sets the effects from the remembered sign; with no sign, or one without an effect, all
    /// children of the effects container are switched off.
    /// </summary>
    public void UpdateEmmiters()
    {
        var effect = _signData?.SignEmmiterType ?? SignBase.SignEmmiterTypeE.No;
        if (effect == SignBase.SignEmmiterTypeE.No)
        {
            GOManager.DeactivateAllChilds(EmmitersContainer);
            return;
        }
        GOManager.SetActive(SirenEmmiter, effect == SignBase.SignEmmiterTypeE.Siren);
        // Single precision on purpose: in double, 0.14 x 100 rounds up to 15 and the effect would start late.
        var full = MathF.Ceiling(_signData!.DimensionsOnePercent.X * 100f);
        // Both sides are rounded up, so the effect starts slightly before 100. Full is 14: a value
        // of 92 gives 12.88, rounded to 13, and stays off; 93 gives 13.02, rounded to 14, and
        // turns it on.
        var max = effect == SignBase.SignEmmiterTypeE.MaxSusp && MathF.Ceiling(_signData.Dimensions.X) >= full;
        GOManager.SetActive(MaxSuspEmmiter, max);
    }

    public void UpdateAnimated()
    {
        var anim = SignNormalAnimator;
        if (!anim.Exists() || _signData is null)
            return;
        // The renderer is shared by successive signs, so the colour is set for white ones too;
        // otherwise Attention2 would keep the red of a Target shown before it.
        if (anim.GameObject.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Colour = _signData.SignColor;
        GOManager.SetActive(anim.GameObject, true);
        // A clip already playing is left to run on, and a name the library lacks is not passed to
        // Play.
        if (!anim.IsPlayingClip(_signData.Name) && anim.Library?.GetClipByName(_signData.Name) is not null)
            anim.Play(_signData.Name);
    }

    public void UpdateText()
    {
        if (!SignText.Exists() || _signData is null)
            return;
        SignText.Colour = _signData.SignColor;
        SignText.Text = _signData.TextSign;
        GOManager.SetActive(SignText.GameObject, true);
    }

    public void UpdateSliced()
    {
        if (!SignSliced.Exists() || _signData is null)
            return;
        SignSliced.Colour = _signData.SignColor;
        SignSliced.Dimensions = _signData.Dimensions;
        GOManager.SetActive(SignSliced.GameObject, true);
    }
}
