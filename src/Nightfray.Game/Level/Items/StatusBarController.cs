/*
 * Shows button hints in three HUD slots, splitting content from visibility. Start finds the slots
 * by name and puts a hidden sign in each. A Show method writes the glyph and text into a sign
 * straight away but only raises a flag, and a Hide method only lowers it; Update then carries the
 * flags over to the objects. Start has to run before the first Show, because until then there is
 * no sign to take the glyph and text.
 */
using Nightfray.Game.Core;
using Nightfray.Game.Objects;
using Nightfray.Game.Player;

namespace Nightfray.Game.Level;

/// <summary>
/// The HUD's three hint slots (interaction, body, item): each shows the button glyph of the active input and a
/// text. The touch layout has its own buttons and shows none of them.
/// </summary>
public partial class StatusBarController : Component
{
    private const string SignTemplate = "Stuff/UObjSignContainer";

    private GameObject? statusBarInteraction;
    private GameObject? statusBarBodyInteraction;
    private GameObject? statusBarItem;
    private GameObject? iteractionSignContainer;
    private GameObject? iteractionBodySignContainer;
    private GameObject? itemSignContainer;
    private UObjectSignController? iteractionSignController;
    private UObjectSignController? iteractionBodySignController;
    private UObjectSignController? itemSignController;
    private bool showIteractionSignContainer;
    private bool showIteractionBodySignContainer;
    private bool showItemSignContainer;

    protected override void Start()
    {
        Log.Info("status bar controller 1");
        statusBarInteraction = GameObject.Find("StatusBarInteraction");
        statusBarBodyInteraction = GameObject.Find("StatusBarBodyInteraction");
        statusBarItem = GameObject.Find("StatusBarItem");
        Log.Info("status bar controller 2");
        (iteractionSignContainer, iteractionSignController) = MakeSign(statusBarInteraction);
        Log.Info("status bar controller 3");
        (iteractionBodySignContainer, iteractionBodySignController) = MakeSign(statusBarBodyInteraction);
        Log.Info("status bar controller 4");
        (itemSignContainer, itemSignController) = MakeSign(statusBarItem);
        Log.Info("status bar controller 5");
        Log.Info("status bar controller 6");
        Log.Info("status bar controller 7");
    }

    protected override void Update()
    {
        // Leaves before the flags are applied, so in touch mode the signs stay as they are, which
        // is inactive from their creation on. The flags are still recorded meanwhile.
        if (TouchController.TouchMobileMode)
            return;
        SetShown(iteractionSignContainer, showIteractionSignContainer);
        SetShown(iteractionBodySignContainer, showIteractionBodySignContainer);
        SetShown(itemSignContainer, showItemSignContainer);
    }

    /// <summary>
    /// The glyph is looked up at the moment of the call, so a change of input device appears with
    /// the next call, not by itself.
    /// </summary>
    public void ShowIteractionSign(string text)
    {
        Show(iteractionSignController, InputButtonSignController.Instance.GetUseGoButtonSign().ToString(), text);
        showIteractionSignContainer = true;
    }

    /// <summary>The restart prompt, in the interaction slot with the advance glyph.</summary>
    public void ShowReloadLevelSign(string text)
    {
        Show(iteractionSignController, InputButtonSignController.Instance.GetAdvanceButton(), text);
        // Shares its flag and sign with ShowIteractionSign: whichever is called last decides the
        // content, and HideIteractionSign hides either.
        showIteractionSignContainer = true;
    }

    public void ShowIteractionBodySign(string text)
    {
        Show(iteractionBodySignController, InputButtonSignController.Instance.GetPickButtonSign().ToString(), text);
        showIteractionBodySignContainer = true;
    }

    public void ShowItemSign(string text)
    {
        Show(itemSignController, InputButtonSignController.Instance.GetUseItemButtonSign().ToString(), text);
        showItemSignContainer = true;
    }

    /// <summary>
    /// Uses the item slot and its glyph, not the body slot, so HideItemSign is what takes it away;
    /// HideIteractionBodySign has no effect on it.
    /// </summary>
    public void ShowPickBodySign(string text) => ShowItemSign(text);

    public void HideIteractionSign() => showIteractionSignContainer = false;

    public void HideIteractionBodySign() => showIteractionBodySignContainer = false;

    public void HideItemSign() => showItemSignContainer = false;

    /// <summary>
    /// Builds a slot's sign, inactive until Update shows it. If the slot or the template is
    /// missing, both results are null, which Show and SetShown accept, so that slot simply stays
    /// empty while the others work.
    /// </summary>
    private static (GameObject?, UObjectSignController?) MakeSign(GameObject? slot)
    {
        if (!slot.Exists())
            return (null, null);
        var sign = GOManager.LoadFromResources(SignTemplate, slot);
        if (sign is null)
            return (null, null);
        sign.SetActive(false);
        var controller = sign.GetComponent<UObjectSignController>();
        controller?.Init(sign);
        return (sign, controller);
    }

    private static void Show(UObjectSignController? sign, string glyph, string text)
    {
        sign?.Play(glyph);
        sign?.SetText(text);
    }

    private static void SetShown(GameObject? container, bool shown)
    {
        // Update calls this every frame, so the object is touched only when its state differs from
        // the flag.
        if (container.Exists() && container.ActiveSelf != shown)
            container.SetActive(shown);
    }
}
