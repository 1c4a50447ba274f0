using Nightfray.Engine.Scenes;
using Nightfray.Engine.Text;

namespace Nightfray.Engine.Widgets;

/// <summary>
/// A line or block of bitmap text for the interface: text, font, anchor, wrap width and colour. It draws through the
/// text mesh on its own object, which it adds when there is none, so it sorts with sprites by z.
/// In content: <c>Label: { font: Fonts/Main, text: PLAY, anchor: MiddleCenter, colour: "#ffffff" }</c>.
/// </summary>
public sealed class Label : Component, IBitmapText
{
    private TextMesh? _mesh;
    private BitmapFont? _font;
    private string _text = "";
    private TextAnchor _anchor = TextAnchor.UpperLeft;
    private float _wrapWidth;
    private Colour _colour = Colour.White;

    public BitmapFont? Font
    {
        get => _font;
        set
        {
            _font = value;
            Apply();
        }
    }

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            Apply();
        }
    }

    public TextAnchor Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Apply();
        }
    }

    /// <summary>Lines break to stay within this width; 0 breaks only at line breaks.</summary>
    public float WrapWidth
    {
        get => _wrapWidth;
        set
        {
            _wrapWidth = value;
            Apply();
        }
    }

    public Colour Colour
    {
        get => _colour;
        set
        {
            _colour = value;
            Apply();
        }
    }

    /// <summary>The text mesh that draws the label.</summary>
    public TextMesh Mesh => _mesh ??= BindMesh();

    protected internal override void Awake() => Apply();

    private TextMesh BindMesh()
    {
        var mesh = GameObject.GetComponent<TextMesh>() ?? GameObject.AddComponent<TextMesh>();
        // A mesh that a template set up keeps its own font until the label is given one.
        _font ??= mesh.Font;
        return mesh;
    }

    private void Apply()
    {
        if (GameObject is null)
            return;
        var mesh = Mesh;
        mesh.Font = _font;
        mesh.Text = _text;
        mesh.Anchor = _anchor;
        mesh.WrapWidth = _wrapWidth;
        mesh.Colour = _colour;
    }
}
