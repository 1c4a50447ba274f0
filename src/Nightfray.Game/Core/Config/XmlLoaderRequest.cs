namespace Nightfray.Game.Core.Config;

/// <summary>Downloads one text from a web address and reports it, or the failure, on the main thread.</summary>
public sealed class XmlLoaderRequest : Component
{
    private WebDownload? _httpResponse;
    private bool _isStartLoad;
    private Action<string>? _onComplete;
    private Action? _onError;
    private string _path = "";

    public bool IsLoading => _isStartLoad;

    public void Load(string path, Action<string>? onComplete, Action? onError)
    {
        _onComplete = onComplete;
        _onError = onError;
        _path = path;
        // On an inactive object nothing is awaited and no answer comes.
        if (_isStartLoad || !GameObject.ActiveInHierarchy)
            return;
        _isStartLoad = true;
        _httpResponse = WebDownload.Start(_path, Finished);
    }

    protected override void OnDestroy()
    {
        _httpResponse?.Cancel();
        _httpResponse = null;
        _onComplete = null;
        _onError = null;
    }

    private void Finished(WebDownload download)
    {
        if (!ReferenceEquals(download, _httpResponse))
            return;
        _isStartLoad = false;
        _httpResponse = null;
        if (!download.Succeeded)
        {
            _onError?.Invoke();
            return;
        }
        _onComplete?.Invoke(System.Text.Encoding.UTF8.GetString(download.Bytes));
    }
}
