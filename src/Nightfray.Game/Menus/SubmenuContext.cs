using Nightfray.Game.Core;
using Nightfray.Game.Effects;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Menus;

/// <summary>
/// The base of every option row: a value inside one button of a menu, stepped with a previous and a next arrow and
/// shown as a translated, upper-cased label with a shadow. It binds to the button's "Submenu" child, which holds
/// "Buttons" (the arrows "Button0", "Button1"), "Label" and "LabelShadow". Each step is written at once through
/// <see cref="ApplyChanges"/>.
/// </summary>
public partial class SubmenuContext
{
    private const int MaxArrows = 10;
    private const float SelectedDepth = 0f;
    private const float UnselectedDepth = 0.5f;

    protected GameObject? _clip;
    public GameObject? subMenu;
    public List<string> availableValueList = [];
    public string currentValue = "";
    public int currentIndex;
    protected int _menuButtonWidth;
    protected int _menuButtonsCount;
    protected List<GameObject> _menuButtonsGO = [];
    protected List<GestureButton> _menuButtons = [];
    protected GameObject? _buttonsContainer;
    protected SheetText? _label;
    protected SheetText? _labelShadow;

    /// <summary>Writes the current value to wherever the row's setting lives.</summary>
    public virtual void ApplyChanges() { }

    /// <summary>Takes the current value from the stored setting.</summary>
    public virtual void ReadCurrentValueFromGameOptions() { }

    /// <summary>What leaving the row with the back key does.</summary>
    public virtual void Back() { }

    /// <summary>Shows the current value again.</summary>
    public virtual void UpdateLabel() { }

    public IReadOnlyList<GestureButton> Arrows => _menuButtons;

    public int ArrowSpacing => _menuButtonWidth;

    public GameObject? GetClip() => _clip;

    public void InitChilds(GameObject? clip)
    {
        _clip = clip;
        subMenu = GOManager.GetChildByName(clip, "Submenu");
        _menuButtonsGO = [];
        _menuButtonsCount = 0;
        _buttonsContainer = GOManager.GetChildByName(subMenu, "Buttons");
        for (var i = 0; i < MaxArrows; i++)
            if (GOManager.GetChildByName(_buttonsContainer, "Button" + i) is { } arrow)
            {
                _menuButtonsGO.Add(arrow);
                _menuButtonsCount++;
            }
        if (_menuButtonsGO.Count > 1)
            _menuButtonWidth = (int)
                MathF.Ceiling(
                    MathF.Abs(_menuButtonsGO[1].Transform.Position.X - _menuButtonsGO[0].Transform.Position.X)
                );
        _label = new SheetText(GOManager.GetChildByName(subMenu, "Label"));
        _labelShadow = new SheetText(GOManager.GetChildByName(subMenu, "LabelShadow"));
        GOManager.SetZ(subMenu, UnselectedDepth, isLocal: true);
    }

    /// <summary>
    /// Binds the row to <paramref name="clip"/>, offers <paramref name="values"/>, takes the stored one through
    /// <paramref name="read"/>, shows it and builds the two arrows.
    /// </summary>
    protected void InitRow(GameObject? clip, IEnumerable<string> values, Action read, Action previous, Action next)
    {
        InitChilds(clip);
        availableValueList.AddRange(values);
        read();
        SetNewLabel(currentValue);
        BuildArrows(previous, next);
    }

    /// <summary>Builds the previous arrow on arrow object 0 and the next one on arrow object 1.</summary>
    protected void BuildArrows(Action previous, Action next)
    {
        if (_menuButtonsGO.Count > 0)
            AddArrow(_menuButtonsGO[0], previous);
        if (_menuButtonsGO.Count > 1)
            AddArrow(_menuButtonsGO[1], next);
    }

    protected void AddArrow(GameObject arrow, Action action)
    {
        var button = new GestureButton(arrow, action);
        button.SetLabel(Lang.Transl("").ToUpperInvariant());
        button.DisablePict();
        _menuButtons.Add(button);
    }

    /// <summary>One value on; at the last value nothing happens.</summary>
    public void NextValue()
    {
        if (OffList)
            Step(0);
        else if (currentIndex + 1 <= availableValueList.Count - 1)
            Step(currentIndex + 1);
    }

    /// <summary>One value back; at the first value nothing happens.</summary>
    public void PreviousValue()
    {
        if (OffList)
            Step(0);
        else if (currentIndex - 1 >= 0)
            Step(currentIndex - 1);
    }

    /// <summary>One value on, from the last value to the first.</summary>
    public void NextValueControll()
    {
        if (availableValueList.Count == 0)
            return;
        Step(OffList || currentIndex + 1 > availableValueList.Count - 1 ? 0 : currentIndex + 1);
    }

    /// <summary>One value back, from the first value to the last.</summary>
    public void PreviousValueControll()
    {
        if (availableValueList.Count == 0)
            return;
        Step(
            OffList ? 0
            : currentIndex - 1 < 0 ? availableValueList.Count - 1
            : currentIndex - 1
        );
    }

    private void Step(int index)
    {
        currentIndex = index;
        currentValue = availableValueList[index];
        SetNewLabel(currentValue);
        ApplyChanges();
        AudioController.Instance.PlayAudio(AudioController.Instance.S_GUI_CLICK, AudioController.ChannelTypeE.Effects);
    }

    /// <summary>
    /// Takes the stored text as the current value at the first listed value equal to it. A stored value that is not
    /// listed is shown as it is, and the index goes before the list, so that the next step either way lands on the
    /// first listed value.
    /// </summary>
    protected void ReadValue(string stored)
    {
        var at = availableValueList.IndexOf(stored);
        if (at >= 0)
        {
            currentIndex = at;
            currentValue = stored;
            return;
        }
        currentValue = stored;
        currentIndex = -1;
    }

    // Off the list (a value kept outside the game's choices), any step lands on the first listed value.
    private bool OffList => currentIndex < 0 && availableValueList.Count > 0;

    /// <summary>Shows <paramref name="text"/> translated and upper-cased, white on the palette's blue shadow.</summary>
    public void SetNewLabel(string text)
    {
        var shown = Lang.Transl(text).ToUpperInvariant();
        _label?.SetText(shown);
        _labelShadow?.SetText(shown);
        _label?.SetColor(Colour.White);
        _labelShadow?.SetColor(Gui.GuiTextBlue);
    }

    public void SetLabel(string text)
    {
        _label?.SetText(text);
        _labelShadow?.SetText(text);
    }

    public void SetLabelShadow(string text) => _labelShadow?.SetText(text);

    public void SetLableColor(float r, float g, float b, float a) => _label?.SetColor(new Colour(r, g, b, a));

    public void SetLableShadowColor(float r, float g, float b, float a) =>
        _labelShadow?.SetColor(new Colour(r, g, b, a));

    public string GetLabel() => _label?.GetText() ?? "";

    /// <summary>Highlights the arrows with their pictures and brings the row forward.</summary>
    public void SelectButtons()
    {
        foreach (var arrow in _menuButtons)
        {
            arrow.MouseOver();
            arrow.EnablePict();
        }
        GOManager.SetZ(subMenu, SelectedDepth, isLocal: true);
    }

    /// <summary>Un-highlights the arrows, hides their pictures and puts the row back.</summary>
    public virtual void DeselectButtons()
    {
        foreach (var arrow in _menuButtons)
        {
            arrow.MouseOut();
            arrow.DisablePict();
        }
        GOManager.SetZ(subMenu, UnselectedDepth, isLocal: true);
    }

    public void OnMouseOverAllButtons()
    {
        foreach (var arrow in _menuButtons)
            arrow.MouseOver();
    }

    public void ExitSubmenu() => Back();

    public void DestructChilds()
    {
        _menuButtonsGO.Clear();
        _menuButtons.Clear();
        _buttonsContainer = null;
    }
}
