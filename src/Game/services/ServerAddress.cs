namespace Zeph.Main.Services;

/// <summary>Which configured addresses the game may fetch from: https ones, and plain http only on the loopback
/// interface (a test's own server). Nothing else leaves the machine unencrypted.</summary>
public static class ServerAddress
{
    public static bool TryGet(string? text, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text, UriKind.Absolute, out var parsed))
            return false;
        var allowed = parsed.Scheme == Uri.UriSchemeHttps || (parsed.Scheme == Uri.UriSchemeHttp && parsed.IsLoopback);
        if (!allowed || !string.IsNullOrEmpty(parsed.UserInfo))
            return false;
        uri = parsed;
        return true;
    }
}
