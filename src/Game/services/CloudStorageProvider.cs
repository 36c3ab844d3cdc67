using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace Zeph.Main.Services;

/// <summary>
/// Fetches the server-data file from the address in the configuration, off the main thread, within a time and a
/// size limit, and hands the text (or no value, on any failure) back on the main thread. Lives on the root object.
/// </summary>
public sealed class CloudStorageProvider : Component
{
    /// <summary>The whole request, connection to last byte, must finish within this many real seconds.</summary>
    public float timeoutSeconds = 10f;

    /// <summary>The file is a few dozen bytes; a larger body is refused rather than read.</summary>
    public int maxBodyBytes = 64 * 1024;

    private HttpClient? _client;
    private int _pending;

    private TimeSpan RequestTimeout => TimeSpan.FromSeconds(Math.Max(0.01f, timeoutSeconds));

    /// <summary>A request was sent and its answer has not been handed back yet.</summary>
    public bool IsWaiting => _pending > 0;

    /// <summary>Made on first use, then kept. Redirects are not followed: the configured address is the file.</summary>
    private HttpClient Client => _client ??= new HttpClient(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        ConnectTimeout = RequestTimeout,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>The same as <see cref="GetObject"/>.</summary>
    public void SendRequest(Action<string?> onComplete) => GetObject(onComplete);

    /// <summary>Asks for the file; <paramref name="onComplete"/> runs on the main thread on a later frame with the
    /// body as text, or with no value when the address is not allowed or the request fails.</summary>
    public void GetObject(Action<string?> onComplete)
    {
        var loop = Loop;
        var url = GlobalSettings.Instance?.Config.ServerDataUrl;
        _pending++;
        if (!ServerAddress.TryGet(url, out var uri))
        {
            // The address itself is not logged: it could carry a secret.
            Log.Warning("The configured server-data address is not fetched: only https addresses (or loopback ones) without credentials are.");
            loop.Dispatcher.Post(() => Complete(onComplete, null));
            return;
        }
        var client = Client;
        var timeout = RequestTimeout;
        var maxBytes = Math.Max(1, maxBodyBytes);
        Task.Run(() => BoundedTextFetch.GetAsync(client, uri, timeout, maxBytes))
            .ContinueWith(t => loop.Dispatcher.Post(() => Complete(onComplete, t.IsCompletedSuccessfully ? t.Result : null)),
                TaskScheduler.Default);
    }

    protected override void FirstUpdate()
    {
        if (GlobalSettings.Instance?.Config.ConnectionServerEnabled != true)
            Log.Warning("The server connection is switched off in this build: the server-data file is never fetched.");
    }

    protected override void Destroyed()
    {
        _client?.Dispose();
        _client = null;
    }

    private void Complete(Action<string?> onComplete, string? text)
    {
        _pending--;
        onComplete(text);
    }
}
