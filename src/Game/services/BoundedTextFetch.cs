using System.Net;
using System.Text;

namespace Zeph.Main.Services;

/// <summary>
/// One GET whose whole answer (headers and body) must arrive within a time limit and whose body must fit a size
/// limit. Every failure (refused, timed out, not 200, too large, not UTF-8) gives no value, never an exception.
/// </summary>
public static class BoundedTextFetch
{
    private const int ChunkBytes = 16 * 1024;

    public static async Task<string?> GetAsync(HttpClient client, Uri uri, TimeSpan timeout, int maxBytes)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token)
                .ConfigureAwait(false);
            if (response.StatusCode != HttpStatusCode.OK)
                return null;
            if (response.Content.Headers.ContentLength is > 0 and var length && length > maxBytes)
                return null;
            await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            var bytes = await ReadAtMostAsync(stream, maxBytes, cancel.Token).ConfigureAwait(false);
            return bytes is null ? null : Decode(bytes);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException
                                      or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The whole stream, or null as soon as it proves longer than <paramref name="maxBytes"/>.</summary>
    private static async Task<byte[]?> ReadAtMostAsync(Stream stream, int maxBytes, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (true)
        {
            var read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false);
            if (read == 0)
                return buffer.ToArray();
            if (buffer.Length + read > maxBytes)
                return null;
            buffer.Write(chunk, 0, read);
        }
    }

    private static string? Decode(byte[] bytes)
    {
        try
        {
            var text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(bytes);
            return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}
