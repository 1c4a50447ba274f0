using Nightfray.Engine.Text;
using Nightfray.Game.Core;
using Nightfray.Game.Interface;

namespace Nightfray.Game.Cutscene;

/// <summary>
/// Types a cutscene's subtitle lines into "Text" under "Cinematic". Every advance that shows more of a line also
/// schedules another, so typing gathers speed as the line goes on.
/// </summary>
public sealed class CutsceneTextController : Component
{
    /// <summary>Lines shorter than this are drawn larger.</summary>
    private const int LongLine = 165;

    // A subtitle in a display face is drawn at its own size, wraps about as wide as a long line in the text face
    // does, and steps its lines about as far apart, so that two lines still fit the band.
    private const float DisplayFaceWrap = 600;
    private const float DisplayFaceLineStep = 20;

    private static SheetText? _text;
    private static Camera? _cameraGui;
    private static GameObject? _cimematic;
    private static string _message = "";
    private static int _secPerChar = 5;
    private static int _secPauseMessage = 70;
    private static int _phace;
    private static bool _showMess;
    private static bool _displayFace;
    private static int _messCount;

    public static bool IsShown { get; private set; }

    /// <summary>The text being shown now.</summary>
    public static string Shown => _text?.GetText() ?? "";

    public static void Init(Camera? camera)
    {
        _cameraGui = camera;
        _cimematic = camera.Exists() ? GOManager.GetChildByName(camera.GameObject, "Cinematic") : null;
        _text = new SheetText(GOManager.GetChildByName(_cimematic, "Text"));
        _displayFace = false;
        if (_text.GetTextMesh() is { } mesh && WidgetFonts.SubtitleFaceForLanguage() is { } face)
        {
            mesh.Font = face;
            mesh.WrapWidth = DisplayFaceWrap;
            mesh.LineSpacing = DisplayFaceLineStep - face.LineHeight;
            _displayFace = true;
        }
        _text.SetText("");
    }

    public static void ShowMessage(string mess, int perChar, int phrasePause, int phace)
    {
        IsShown = false;
        _messCount = 0;
        _secPerChar = perChar;
        _secPauseMessage = phrasePause;
        _message = mess;
        _phace = phace;
        _showMess = true;
        if (_text?.GetTextMesh() is not { } mesh)
            return;
        mesh.Scale =
            _displayFace ? Vector3.One
            : mess.Length < LongLine ? new Vector3(1.5f, 1.5f, 1)
            : new Vector3(1.3f, 1.3f, 1);
        if (_displayFace)
            mesh.WrapWidth = BalancedWrap(mesh, mess, DisplayFaceWrap);
    }

    /// <summary>
    /// The narrowest wrap, up to <paramref name="widest"/>, that breaks a line into no more rows than the widest
    /// does: the rows come out about even, so a spaceless line never ends on a lone fragment. The line is typed
    /// into that same width, so what is shown never jumps from row to row. Measured on the subtitle's own mesh,
    /// which is left empty.
    /// </summary>
    public static float BalancedWrap(TextMesh mesh, string line, float widest)
    {
        mesh.Text = line;
        mesh.WrapWidth = widest;
        var rows = Rows(mesh);
        var wrap = widest;
        if (rows > 1 && mesh.Font is { } font)
        {
            mesh.WrapWidth = 0;
            var step = Math.Max(1, font.LineHeight / 2);
            for (var w = MathF.Ceiling(mesh.Size.X / rows); w < widest; w += step)
            {
                mesh.WrapWidth = w;
                if (Rows(mesh) <= rows)
                {
                    wrap = w;
                    break;
                }
            }
        }
        mesh.Text = "";
        return wrap;
    }

    private static int Rows(TextMesh mesh)
    {
        var step = (mesh.Font?.LineHeight ?? 1) + mesh.LineSpacing;
        return (int)MathF.Round((mesh.Size.Y + mesh.LineSpacing) / step);
    }

    /// <summary>One advance of the line being typed.</summary>
    public static void ShowMessage()
    {
        if (_text?.GetTextMesh() is null)
            return;
        var length = _message.Length;
        // A line without a phase length shows whole and ends after its pause, as long as in every language.
        var phase = _phace <= 0 ? 1 : _phace;
        if (phase == length)
        {
            if (_messCount <= length)
            {
                _text.SetText(_message[.._messCount]);
                _messCount++;
                CutsceneController.Pause(_secPerChar, ShowMessage);
            }
            if (_messCount == length)
                CutsceneController.Pause(_secPauseMessage, MessageShown);
        }
        else
        {
            if (_messCount <= phase)
            {
                _text.SetText(_messCount < phase ? _message[..Math.Min(_messCount, length)] : _message);
                if (_phace <= 0)
                    _text.SetText(_message);
                _messCount++;
                CutsceneController.Pause(_secPerChar, ShowMessage);
            }
            if (_messCount == phase)
                CutsceneController.Pause(_secPauseMessage, MessageShown);
        }
    }

    public static void MessageShown()
    {
        _messCount = 0;
        _message = "";
        _text?.SetText("");
        _showMess = false;
        IsShown = true;
    }

    public static void Destruct()
    {
        IsShown = false;
        _message = "";
        _showMess = false;
        _messCount = 0;
        _text?.SetText("");
        _text = null;
        _cameraGui = null;
        _cimematic = null;
    }

    protected override void FixedUpdate()
    {
        if (_showMess)
            ShowMessage();
    }
}
