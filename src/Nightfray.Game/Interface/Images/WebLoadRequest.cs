using Nightfray.Engine.Sprites;
using Nightfray.Game.Core;

namespace Nightfray.Game.Interface.Images;

/// <summary>
/// Carries one download of a preview picture on an object of its own: the picture shows as a sprite under it, a
/// failure shows the error window and removes the object, and destroying the object cancels the download and
/// frees the sprite. A request made while the object is inactive starts when it becomes active.
/// </summary>
public sealed class WebLoadRequest : Component
{
    public const string FailureText = "Check Internet connection please";

    private string _path = "";
    private bool _requested;
    private GameObject? _object;
    private SpriteRenderer? _tkSprite;
    private SpriteCollection? _collection;
    private bool _isStartLoad;
    private WebDownload? _download;
    private Task<(Image? Image, string Error)>? _reading;

    public bool IsLoading => _isStartLoad;

    /// <summary>The sprite made from the picture, once it has arrived.</summary>
    public SpriteRenderer? Sprite => _tkSprite;

    public void Load(string path)
    {
        _path = path;
        _requested = true;
        StartLoad();
    }

    public void StartLoad()
    {
        if (_isStartLoad || !_requested || !GameObject.ActiveInHierarchy)
            return;
        _isStartLoad = true;
        if (WebImageLoader.LocalFile(_path) is { } file)
            _reading = Task.Run(() => ReadFile(file));
        else if (Nightfray.Engine.Hosting.Platform.IsWebAddress(_path))
            _download = WebDownload.Start(_path, OnDownloaded, PictureLimits.MaxBytes, PictureLimits.Timeout);
        else
            ShowError();
    }

    protected override void OnEnable() => StartLoad();

    protected override void Update()
    {
        if (_reading is not { IsCompleted: true } reading)
            return;
        _reading = null;
        var (image, _) = reading.Result;
        Complete(image);
    }

    private static (Image?, string) ReadFile(string file)
    {
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists)
                return (null, "missing");
            if (info.Length > PictureLimits.MaxBytes)
                return (null, $"larger than {PictureLimits.MaxBytes} bytes");
            return PictureLimits.Decode(File.ReadAllBytes(file));
        }
        catch (IOException e)
        {
            return (null, e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            return (null, e.Message);
        }
    }

    private void OnDownloaded(WebDownload download)
    {
        _download = null;
        if (!download.Succeeded)
        {
            ShowError();
            return;
        }
        // Small previews decode quickly, but never on the frame: hand the bytes to a worker.
        var bytes = download.Bytes;
        _reading = Task.Run(() => PictureLimits.Decode(bytes));
    }

    /// <summary>Shows the picture as "WebImage" under this object, or fails.</summary>
    public void Complete(Image? image)
    {
        if (image is null)
        {
            ShowError();
            return;
        }
        var texture = Textures.Create(image, "WebImage");
        var definition = new SpriteDefinition
        {
            Name = "WebImage",
            Id = 0,
            Rect = new Rect(0, 0, image.Width, image.Height),
            Pivot = Vector2.Zero,
            Uv = new Rect(0, 0, 1, 1),
        };
        _collection = new SpriteCollection("WebImage", texture, [definition]);
        _object = new GameObject("WebImage");
        _tkSprite = _object.AddComponent<SpriteRenderer>();
        _tkSprite.SetSprite(_collection, 0);
        GOManager.SetParent(GameObject, _object, changePosition: true);
        _object.Transform.LocalScale = Vector3.One;
        _isStartLoad = false;
    }

    public void ShowError()
    {
        Gui.ErrorWindow?.ShowError(FailureText, goToMain: true);
        _isStartLoad = false;
        _download?.Cancel();
        _download = null;
        GOManager.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        _download?.Cancel();
        _download = null;
        _reading = null;
        GOManager.Destroy(_object);
        if (_collection is not null)
            Textures.Release(_collection.Texture);
        _object = null;
        _tkSprite = null;
        _collection = null;
        _isStartLoad = false;
    }
}
