using System.Collections.Concurrent;
using System.Net;
using Nightfray.Engine.Hosting;

namespace Nightfray.Engine.Storage;

/// <summary>
/// A file fetched over http or https on a worker thread, within a time and a size limit. Its end is reported on the
/// main thread in a later frame, never inside <see cref="Start"/>; a cancelled download reports nothing.
/// </summary>
public sealed class WebDownload
{
    public const long DefaultMaxBytes = 8L << 20;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private static readonly ConcurrentQueue<WebDownload> Finished = new();
    private static readonly HttpClient Client = new(
        new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            ConnectTimeout = TimeSpan.FromSeconds(10),
            AutomaticDecompression = DecompressionMethods.None,
        }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly Action<WebDownload>? _onDone;
    private readonly CancellationTokenSource _cancel = new();
    private byte[] _result = [];
    private string _error = "";
    private int _status;

    private WebDownload(string url, Action<WebDownload>? onDone)
    {
        Url = url;
        _onDone = onDone;
    }

    public string Url { get; }

    /// <summary>Set on the main thread when the end is reported.</summary>
    public bool IsDone { get; private set; }

    public bool IsCancelled { get; private set; }

    public bool Succeeded => IsDone && _error.Length == 0;

    /// <summary>The body of a download that succeeded; empty otherwise.</summary>
    public byte[] Bytes => IsDone ? _result : [];

    /// <summary>Why it failed, once done; empty on success.</summary>
    public string Error => IsDone ? _error : "";

    /// <summary>The server's answer code, or 0 when none came.</summary>
    public int StatusCode => IsDone ? _status : 0;

    /// <summary>Starts fetching <paramref name="url"/>; <paramref name="onDone"/> runs on the main thread at the end.</summary>
    public static WebDownload Start(
        string url,
        Action<WebDownload>? onDone,
        long maxBytes = DefaultMaxBytes,
        TimeSpan? timeout = null
    )
    {
        GameLoop.AddSystem(Poller.Instance);
        var download = new WebDownload(url, onDone);
        if (!Platform.IsWebAddress(url))
            download.Finish("only http and https addresses are fetched");
        else
            _ = Task.Run(() => download.FetchAsync(maxBytes, timeout ?? DefaultTimeout));
        return download;
    }

    /// <summary>Stops the download; its callback will not run.</summary>
    public void Cancel()
    {
        if (IsDone || IsCancelled)
            return;
        IsCancelled = true;
        _cancel.Cancel();
    }

    private async Task FetchAsync(long maxBytes, TimeSpan timeout)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token);
        limit.CancelAfter(timeout);
        try
        {
            using var response = await Client
                .GetAsync(Url, HttpCompletionOption.ResponseHeadersRead, limit.Token)
                .ConfigureAwait(false);
            _status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                Finish($"the server answered {_status}");
                return;
            }
            if (response.Content.Headers.ContentLength > maxBytes)
            {
                Finish($"larger than {maxBytes} bytes");
                return;
            }
            await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            using var bytes = new MemoryStream();
            var buffer = new byte[16384];
            int read;
            while ((read = await body.ReadAsync(buffer, limit.Token).ConfigureAwait(false)) > 0)
            {
                if (bytes.Length + read > maxBytes)
                {
                    Finish($"larger than {maxBytes} bytes");
                    return;
                }
                bytes.Write(buffer, 0, read);
            }
            _result = bytes.ToArray();
            Finish("");
        }
        catch (OperationCanceledException) when (_cancel.IsCancellationRequested)
        {
            // Cancelled by its owner: nobody is waiting for an answer.
        }
        catch (OperationCanceledException)
        {
            Finish($"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e)
        {
            // Whatever the network or the server does, the owner hears of the end.
            Finish(e.Message);
        }
    }

    private void Finish(string error)
    {
        _error = error;
        if (error.Length > 0)
            _result = [];
        Finished.Enqueue(this);
    }

    private void Report()
    {
        _cancel.Dispose();
        if (IsCancelled)
            return;
        IsDone = true;
        if (_onDone is null)
            return;
        try
        {
            _onDone(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Download of {Url}: {e.Message}");
        }
    }

    /// <summary>Hands finished downloads back on the main thread, once a frame.</summary>
    private sealed class Poller : IEngineSystem
    {
        public static readonly Poller Instance = new();

        public void Update()
        {
            // Only what had finished when the pass began: a callback that starts a new download waits a frame.
            for (var n = Finished.Count; n > 0 && Finished.TryDequeue(out var d); n--)
                d.Report();
        }
    }
}
