using Nightfray.Game.Core;

namespace Nightfray.Game.Interface.Images;

/// <summary>
/// Shows preview pictures of player-made levels as sprites. A picture comes from an http or https address, or is a
/// file inside the workshop's own folder; nothing else is opened.
/// </summary>
public sealed class WebImageLoader
{
    private bool _isInit;
    private GameObject? _object;
    private WebLoadRequest? _request;

    public static WebImageLoader Instance { get; } = new();

    /// <summary>The folder whose files may be shown; none until the workshop sets it.</summary>
    public static string? WorkshopFolder { get; set; }

    /// <summary>Starts showing the picture at <paramref name="path"/> under <paramref name="parent"/>.</summary>
    public static GameObject? Load(GameObject? parent, string? path)
    {
        if (!parent.Exists() || string.IsNullOrEmpty(path))
            return null;
        var holder = new GameObject("ImageLoader");
        var request = holder.AddComponent<WebLoadRequest>();
        GOManager.SetParent(parent, holder, changePosition: true);
        holder.Transform.LocalScale = Vector3.One;
        request.Load(path);
        return holder;
    }

    public void Init()
    {
        if (_isInit)
            return;
        _object = new GameObject("WebImageLoader");
        GOManager.SetParent(GameObject.Find("EnterPoint"), _object, changePosition: true);
        _request = _object.AddComponent<WebLoadRequest>();
        _isInit = true;
    }

    /// <summary>The full path of a file inside the workshop folder, or null for anything else.</summary>
    public static string? LocalFile(string path)
    {
        if (
            WorkshopFolder is not { Length: > 0 } folder
            || Nightfray.Engine.Hosting.Platform.IsWebAddress(path)
            || !Path.IsPathFullyQualified(path)
        )
            return null;
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(path);
        var inside = Path.GetRelativePath(root, full);
        if (inside == "." || inside.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(inside))
            return null;
        // A link inside the folder, to the file or to a folder on the way, could lead out of it.
        for (var step = full; step.Length > root.Length; step = Path.GetDirectoryName(step) ?? root)
            if (new FileInfo(step).LinkTarget is not null)
                return null;
        return full;
    }
}
