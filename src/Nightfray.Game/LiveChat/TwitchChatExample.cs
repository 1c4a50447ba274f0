using Nightfray.Engine.Text;
using Nightfray.Engine.Widgets;
using Nightfray.Game.Core;

namespace Nightfray.Game.LiveChat;

/// <summary>
/// A scrolling view of the chat beside the chat client: every received line, newest at the foot, the sender's name
/// in a colour of its own, and a field to say something in the channel. Names and messages come from strangers,
/// so they are drawn exactly as they stand, never read as colour codes, with the token masked and control
/// characters gone.
/// </summary>
public sealed class TwitchChatExample : Component
{
    public const string MessageName = "twitchMsg";

    /// <summary>The view keeps one line more than this before the oldest goes.</summary>
    public int maxMessages = 100;

    public readonly LinkedList<GameObject> messages = new();
    public TextInput? inputField;
    public Button? submitButton;

    /// <summary>The scrolling content that holds the lines.</summary>
    public Transform? chatBox;

    public ScrollView? scrollRect;
    public TwitchIRC? IRC;

    /// <summary>The box that holds the view's widgets; shown only while the client runs a chat connection.</summary>
    public GameObject? box;

    /// <summary>The font of the lines; the small interface font when none is set.</summary>
    public BitmapFont? font;

    /// <summary>Width at which a line breaks; 0 takes the scroll view's.</summary>
    public float lineWidth;

    public static readonly Colour MessageColour = Colour.FromRgba32(0x32323EFF);

    private const float MinimumLineHeight = 10;

    protected override void Start()
    {
        IRC = GetComponent<TwitchIRC>();
        IRC?.messageRecievedEvent.AddListener(OnChatMsgRecieved);
        submitButton?.OnClick.Add(OnSubmit);
        font ??= ContentStore.Load<BitmapFont>("Fonts/Small");
    }

    protected override void Update()
    {
        var shown = IRC is { enable: true };
        if (box.Exists() && box.ActiveSelf != shown)
            box.SetActive(shown);
    }

    protected override void OnDestroy() => IRC?.messageRecievedEvent.RemoveListener(OnChatMsgRecieved);

    /// <summary>Shows one line of the chat and scrolls to it.</summary>
    public void OnChatMsgRecieved(string user, string msg)
    {
        if (chatBox is null || chatBox.GameObject.IsDestroyed)
            return;
        if (messages.Count > maxMessages && messages.First is { } oldest)
        {
            messages.RemoveFirst();
            GOManager.Destroy(oldest.Value);
        }
        var token = IRC?.oauth ?? "";
        var name = ChatText.ForDisplay(user, token);
        var line = new GameObject(MessageName) { Layer = chatBox.GameObject.Layer };
        line.Transform.SetParent(chatBox, worldPositionStays: false);
        var width = lineWidth > 0 ? lineWidth : scrollRect?.ViewSize.X ?? 0;
        // The whole line in the message colour, then the name over its own place in the name's colour, once more
        // a unit to the right so that it stands out as bold.
        AddText(line, name + ": " + ChatText.ForDisplay(msg, token), MessageColour, width, 0);
        var nameColour = ColorFromUsername(name);
        AddText(line, name + ":", nameColour, width, -0.1f);
        AddText(line, name + ":", nameColour, width, -0.2f).Transform.LocalPosition = new Vector3(1, 0, -0.2f);
        messages.AddLast(line);
        Restack();
    }

    /// <summary>Sends what the field holds to the channel and shows it as our own line.</summary>
    public void OnSubmit()
    {
        if (!inputField.Exists() || inputField.Value.Length == 0 || IRC is null)
            return;
        var text = inputField.Value;
        IRC.SendMessage(text);
        OnChatMsgRecieved(IRC.nickName, text);
        inputField.Value = "";
    }

    /// <summary>The same name always gets the same darkish colour.</summary>
    public static Colour ColorFromUsername(string name)
    {
        var seed = name.Length == 0 ? 0 : name.Length + name[0] + name[^1];
        var state = (uint)seed * 2654435761u + 1;
        float Next(float min, float max)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return min + (max - min) * (state >> 8) / (float)(1 << 24);
        }
        var r = Next(0.25f, 0.55f);
        var g = Next(0.20f, 0.55f);
        var b = Next(0.25f, 0.55f);
        return new Colour(r, g, b, 1);
    }

    private TextMesh AddText(GameObject line, string text, Colour colour, float width, float z)
    {
        var child = new GameObject("Text") { Layer = line.Layer };
        child.Transform.SetParent(line.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0, 0, z);
        var mesh = child.AddComponent<TextMesh>();
        mesh.InlineStyling = false;
        mesh.Font = font;
        mesh.Anchor = TextAnchor.UpperLeft;
        mesh.WrapWidth = width;
        mesh.Colour = colour;
        mesh.Text = text;
        return mesh;
    }

    // Lines stack downwards from the top of the content; the view then scrolls to the newest.
    private void Restack()
    {
        var y = 0f;
        foreach (var line in messages)
        {
            line.Transform.LocalPosition = new Vector3(0, -y, 0);
            var shown = line.Transform.Children.FirstOrDefault()?.GameObject.GetComponent<TextMesh>();
            y += MathF.Max(MinimumLineHeight, shown?.Size.Y ?? 0);
        }
        if (scrollRect.Exists())
        {
            scrollRect.ContentHeight = MathF.Max(1, y);
            scrollRect.Offset = scrollRect.MaxOffset;
        }
    }
}
