/*
 * Serves HTTP over loopback so that client code can be tested against real sockets. A factory
 * method fixes the answer, the constructor starts listening, and AcceptAsync hands each connection
 * to its own ServeAsync task, which reads the headers, counts the request and then answers or
 * waits. One cancellation source ends the accept loop and the open connections, whether through
 * Dispose or when its lifetime runs out. The request count is shared between those tasks and the
 * test, hence the interlocked and volatile access.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace MyGame.Tests.Support;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 for one test: every request gets the same answer, or none at all (the
/// connection is held open, as by a server that hangs). It stops on dispose, or by itself after a minute.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(1);
    private const int MaxRequestBytes = 16 * 1024;

    /// <summary>
    /// Port 0 lets the system pick a free port, which Url reads back from the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new(Lifetime);
    /// <summary>
    /// Null means that requests are read and counted but never answered; an empty array is a real
    /// answer with an empty body.
    /// </summary>
    private readonly byte[]? _body;
    private readonly int _status;
    private readonly bool _chunked;
    private readonly Task _acceptLoop;
    private int _requests;

    private LoopbackHttpServer(byte[]? body, int status, bool chunked)
    {
        _body = body;
        _status = status;
        _chunked = chunked;
        // The listener must be started first: the accept loop needs it, and the chosen port is
        // known only from then on.
        _listener.Start();
        _acceptLoop = Task.Run(AcceptAsync);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/server-data.json";

    /// <summary>Requests whose headers arrived.</summary>
    public int RequestCount => Volatile.Read(ref _requests);

    public static LoopbackHttpServer Answering(string body, int status = 200, bool chunked = false) =>
        new(Encoding.UTF8.GetBytes(body), status, chunked);

    public static LoopbackHttpServer NeverAnswering() => new(null, 200, false);

    /// <summary>An address on which nothing listens: the port was free a moment ago and is closed again.</summary>
    public static string ClosedPortUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/server-data.json";
    }

    public void Dispose()
    {
        // Cancelling first releases the pending accept and the held connections, so the wait below
        // can end soon. The source is disposed last because those tasks use its token.
        _stop.Cancel();
        _listener.Stop();
        _acceptLoop.Wait(TimeSpan.FromSeconds(5));
        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        var connections = new List<Task>();
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                // The task is kept but not awaited, so a connection held open does not stop the
                // next one from being accepted.
                connections.Add(ServeAsync(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
        // The empty continuation absorbs a timeout or a failed connection, so the accept task does
        // not fault and the Wait in Dispose does not throw.
        await Task.WhenAll(connections).WaitAsync(TimeSpan.FromSeconds(5)).ContinueWith(_ => { });
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            if (!await ReadHeadersAsync(stream))
                return;
            // Counted before the answer, so a request that is never answered still shows in
            // RequestCount.
            Interlocked.Increment(ref _requests);
            if (_body is null)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            await WriteAnswerAsync(stream);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
        }
    }

    /// <summary>
    /// Gives true once the blank line that ends the headers has arrived, and false if the client
    /// closes first or the size limit is reached without it. A request body is not waited for.
    /// </summary>
    private async Task<bool> ReadHeadersAsync(NetworkStream stream)
    {
        var received = new List<byte>();
        var buffer = new byte[1024];
        while (received.Count < MaxRequestBytes)
        {
            var read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0)
                return false;
            received.AddRange(buffer.AsSpan(0, read).ToArray());
            // Everything received so far is searched again, because the end marker may be split
            // between two reads.
            if (Encoding.ASCII.GetString(received.ToArray()).Contains("\r\n\r\n", StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    private async Task WriteAnswerAsync(NetworkStream stream)
    {
        var head = new StringBuilder($"HTTP/1.1 {_status} {(_status == 200 ? "OK" : "Error")}\r\n")
            .Append("Content-Type: application/json\r\nConnection: close\r\n")
            .Append(_chunked ? "Transfer-Encoding: chunked\r\n" : $"Content-Length: {_body!.Length}\r\n")
            .Append("\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token);
        if (!_chunked)
        {
            await stream.WriteAsync(_body, _stop.Token);
            return;
        }
        const int chunkBytes = 64 * 1024;
        // A body of 100,000 bytes goes out as two chunks, 65,536 bytes headed "10000" and 34,464
        // headed "86A0", since chunk sizes are written in hexadecimal.
        for (var offset = 0; offset < _body!.Length; offset += chunkBytes)
        {
            var length = Math.Min(chunkBytes, _body.Length - offset);
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"{length:X}\r\n"), _stop.Token);
            await stream.WriteAsync(_body.AsMemory(offset, length), _stop.Token);
            await stream.WriteAsync("\r\n"u8.ToArray(), _stop.Token);
        }
        // The zero-length chunk marks the end of the body; for an empty body it is the only one
        // sent.
        await stream.WriteAsync("0\r\n\r\n"u8.ToArray(), _stop.Token);
    }
}
