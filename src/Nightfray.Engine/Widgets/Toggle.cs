using Nightfray.Engine.Scenes;

namespace Nightfray.Engine.Widgets;

/// <summary>
/// An on-off switch worked by the button on its object. A click flips it before the button's click handlers run,
/// so they read the new value. Its mark (a child, "Checkmark" unless named otherwise) is shown while it is on.
/// </summary>
public sealed class Toggle : Component
{
    private bool _value;
    private Button? _button;

    /// <summary>The name or path of the child shown while the toggle is on; missing, nothing is shown.</summary>
    public string Mark { get; set; } = "Checkmark";

    /// <summary>Setting a different value runs the change handlers.</summary>
    public bool Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Runs with the new value after every change.</summary>
    public WidgetEvent<bool> OnChange { get; } = new();

    /// <summary>The button that flips the toggle; the toggle adds one when its object has none.</summary>
    public Button Button => _button ??= Bind();

    /// <summary>Sets the value; without <paramref name="notify"/> the change handlers do not run.</summary>
    public void Set(bool value, bool notify)
    {
        if (_value == value)
            return;
        _value = value;
        ShowMark();
        if (notify)
            OnChange.Invoke(value);
    }

    protected internal override void Awake()
    {
        _ = Button;
        ShowMark();
    }

    private Button Bind()
    {
        var button = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        button.BeforeClick.Add(Flip);
        return button;
    }

    private void Flip() => Value = !_value;

    private void ShowMark()
    {
        if (GameObject is null || Mark.Length == 0)
            return;
        Transform.Find(Mark)?.GameObject.SetActive(_value);
    }
}
