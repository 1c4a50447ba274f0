using System.Globalization;
using System.Text;
using Nightfray.Engine.Hosting;
using Nightfray.Engine.Input;
using Nightfray.Engine.Scenes;
using Nightfray.Engine.Text;

namespace Nightfray.Engine.Widgets;

/// <summary>
/// A one-line field that takes the frame's typed text while it has focus: a click on it gives it focus, a press
/// anywhere else takes it away. Backspace removes the last character, Ctrl+V pastes the clipboard's first line and
/// Ctrl+C copies the text. A masked field shows one mask character for each character and never copies. The text
/// shows in the text mesh of its child "Text" (made when missing); the child "Label" is the hint shown while empty.
/// </summary>
public sealed class TextInput : Component, IPointerHandler
{
    private static TextInput? _focused;
    private string _value = "";
    private TextMesh? _shown;
    private bool _pressedHere;

    public static TextInput? Focused => _focused.Exists() && _focused.IsActiveAndEnabled ? _focused : null;

    /// <summary>Whether any field has focus, so that keys mean typing rather than navigation.</summary>
    public static bool AnyFocused => Focused is not null;

    /// <summary>Setting a different text runs the change handlers; it is cut to <see cref="MaxLength"/>.</summary>
    public string Value
    {
        get => _value;
        set => Replace(Clean(value ?? "", MaxLength));
    }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public bool Masked { get; set; }

    public char MaskCharacter { get; set; } = '•';

    /// <summary>The text mesh's font when the field makes its own.</summary>
    public BitmapFont? Font { get; set; }

    public bool HasFocus => ReferenceEquals(Focused, this);

    /// <summary>Runs with the new text after every change.</summary>
    public WidgetEvent<string> OnChange { get; } = new();

    /// <summary>What the field shows: the text, or its mask.</summary>
    public string Shown => Masked ? new string(MaskCharacter, Length(_value)) : _value;

    public void Focus() => _focused = this;

    public void Blur()
    {
        if (ReferenceEquals(_focused, this))
            _focused = null;
        Refresh();
    }

    internal static void ClearFocus() => _focused = null;

    protected internal override void Awake() => Refresh();

    protected internal override void OnDisable() => Blur();

    protected internal override void Update()
    {
        var focused = HasFocus;
        foreach (var touch in Input.Input.Touches)
            if (touch.Phase == TouchPhase.Began && !_pressedHere)
                Blur();
        _pressedHere = false;
        if (!focused || !HasFocus)
        {
            Refresh();
            return;
        }
        var control = Input.Input.GetKey(Key.LeftControl) || Input.Input.GetKey(Key.RightControl);
        var text = _value;
        if (control && Input.Input.GetKeyDown(Key.V))
            text = Clean(text + FirstLine(Platform.Current.ClipboardText), MaxLength);
        else if (control && Input.Input.GetKeyDown(Key.C))
        {
            if (!Masked)
                Platform.Current.ClipboardText = _value;
        }
        else if (!control && Input.Input.TypedText.Length > 0)
            text = Clean(text + Input.Input.TypedText, MaxLength);
        if (Input.Input.GetKeyDown(Key.Backspace))
            text = WithoutLast(text);
        Replace(text);
        Refresh();
    }

    void IPointerHandler.OnPointerPress(PointerEvent e)
    {
        _pressedHere = true;
        Focus();
    }

    private void Replace(string text)
    {
        if (text == _value)
            return;
        _value = text;
        Refresh();
        OnChange.Invoke(text);
    }

    private void Refresh()
    {
        if (GameObject is null)
            return;
        var hint = Transform.Find("Label");
        hint?.GameObject.SetActive(_value.Length == 0 && !HasFocus);
        var mesh = _shown ??= Display();
        if (mesh is null)
            return;
        var caret = HasFocus && (int)(Time.UnscaledTime * 2) % 2 == 0 ? "_" : "";
        mesh.Text = Shown + caret;
    }

    private TextMesh? Display()
    {
        if (Transform.Find("Text")?.GameObject.GetComponent<TextMesh>() is { } found)
            return found;
        var child = new GameObject("Text");
        child.Transform.SetParent(Transform, worldPositionStays: false);
        var mesh = child.AddComponent<TextMesh>();
        mesh.Font = Font ?? Transform.Find("Label")?.GameObject.GetComponent<TextMesh>()?.Font;
        mesh.Anchor = TextAnchor.MiddleLeft;
        // What is typed is drawn as it stands: no colour codes.
        mesh.InlineStyling = false;
        return mesh;
    }

    private static string FirstLine(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var end = text.AsSpan().IndexOfAny('\r', '\n');
        return end < 0 ? text : text[..end];
    }

    /// <summary>Drops control characters and cuts to the limit, never inside a character.</summary>
    private static string Clean(string text, int maxLength)
    {
        var sb = new StringBuilder(text.Length);
        var count = 0;
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
        {
            var element = e.GetTextElement();
            if (element.Length == 1 && char.IsControl(element[0]))
                continue;
            if (maxLength > 0 && count == maxLength)
                break;
            sb.Append(element);
            count++;
        }
        return sb.ToString();
    }

    private static int Length(string text) => new StringInfo(text).LengthInTextElements;

    private static string WithoutLast(string text)
    {
        if (text.Length == 0)
            return text;
        var starts = StringInfo.ParseCombiningCharacters(text);
        return text[..starts[^1]];
    }
}
