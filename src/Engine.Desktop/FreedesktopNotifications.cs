using Tmds.DBus.Protocol;
using Zeph.Engine.Logging;
using Zeph.Engine.Platform;

namespace Zeph.Engine.Desktop;

/// <summary>
/// Shows notifications through the desktop's notification service on the session bus (the freedesktop
/// notifications interface every Linux desktop offers). The connection is made in the background with a short
/// timeout; until it is there, notices wait for it, and where no bus or no service answers each notice is logged
/// once and dropped. A connection that failed or was lost is tried again for a notice that falls due a while later
/// (the desktop's service may start after the game, or restart). Nothing here ever blocks the caller.
/// </summary>
public sealed class FreedesktopNotifications : INotificationPresenter, IDisposable
{
    public const string ServiceName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string InterfaceName = "org.freedesktop.Notifications";

    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan DefaultRetryAfter = TimeSpan.FromMinutes(5);

    private readonly string? _address;
    private readonly string _appName;
    private readonly Func<string, string> _iconFile;
    private readonly TimeSpan _timeout;
    private readonly TimeSpan _retryAfter;
    private readonly object _gate = new();
    private readonly List<uint> _shown = [];
    private Task<DBusConnection?>? _connecting;
    private Task _lastSend = Task.CompletedTask;
    private string? _unavailableReason;
    private long _failedAtMs;
    private bool _disposed;

    /// <param name="appName">The application's name as the desktop shows it beside each notice.</param>
    /// <param name="address">The bus to use; the session bus of this login when null.</param>
    /// <param name="iconFile">The picture file of a notice's icon name; "" for none.</param>
    /// <param name="timeout">How long the connection and each call may take before they count as unanswered.</param>
    /// <param name="retryAfter">How long after a failure the connection is tried again.</param>
    public FreedesktopNotifications(string appName, string? address = null, Func<string, string>? iconFile = null,
        TimeSpan? timeout = null, TimeSpan? retryAfter = null)
    {
        _appName = appName;
        _address = address;
        _iconFile = iconFile ?? (_ => "");
        _timeout = timeout ?? DefaultTimeout;
        _retryAfter = retryAfter ?? DefaultRetryAfter;
    }

    /// <summary>Why notices are dropped, once the connection has failed; null while it works or is being made.</summary>
    public string? UnavailableReason
    {
        get
        {
            lock (_gate)
                return _unavailableReason;
        }
    }

    public void Start()
    {
        lock (_gate)
        {
            if (_connecting is not null || _disposed)
                return;
            _connecting = Task.Run(ConnectAsync);
        }
    }

    public void Show(LocalNotification notification)
    {
        Start();
        lock (_gate)
        {
            if (_disposed || _connecting is not { } connecting)
                return;
            if (connecting is { IsCompletedSuccessfully: true, Result: null }
                && Environment.TickCount64 - _failedAtMs >= (long)_retryAfter.TotalMilliseconds)
            {
                _unavailableReason = null;
                _connecting = connecting = Task.Run(ConnectAsync);
            }
            // One after another, so notices due together reach the desktop in the order they fell due.
            _lastSend = _lastSend.ContinueWith(_ => SendAsync(connecting, notification), TaskScheduler.Default).Unwrap();
        }
    }

    public void DismissAll()
    {
        lock (_gate)
        {
            if (_disposed || _connecting is not { } connecting || _shown.Count == 0)
                return;
            var ids = _shown.ToArray();
            _shown.Clear();
            _lastSend = _lastSend.ContinueWith(_ => CloseAsync(connecting, ids), TaskScheduler.Default).Unwrap();
        }
    }

    /// <summary>Waits for the notices handed over so far to be sent or dropped. For tests and shutdown; the game
    /// never waits on the desktop.</summary>
    public bool WaitForSends(TimeSpan timeout)
    {
        Task last;
        lock (_gate)
            last = _lastSend;
        try
        {
            return last.Wait(timeout);
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    public void Dispose()
    {
        Task<DBusConnection?>? connecting;
        lock (_gate)
        {
            if (_disposed)
                return;
            _disposed = true;
            connecting = _connecting;
        }
        if (connecting is { IsCompletedSuccessfully: true, Result: { } connection })
            connection.Dispose();
        else
            connecting?.ContinueWith(t => t.Result?.Dispose(), TaskScheduler.Default);
    }

    private async Task<DBusConnection?> ConnectAsync()
    {
        DBusConnection? connection = null;
        try
        {
            var address = _address ?? DBusAddress.Session;
            if (string.IsNullOrEmpty(address))
                return Unavailable("there is no session bus (DBUS_SESSION_BUS_ADDRESS is not set)");
            connection = new DBusConnection(address);
            await connection.ConnectAsync().AsTask().WaitAsync(_timeout).ConfigureAwait(false);
            var server = await CallAsync(connection, ServerInformationCall(connection), ReadServerName).ConfigureAwait(false);
            Log.Info($"Desktop notifications are shown by {server}.");
            lock (_gate)
            {
                if (!_disposed)
                    return connection;
            }
            connection.Dispose();
            return null;
        }
        // Whatever the bus library throws (a malformed address, a refused socket, an error reply), the game goes on.
        catch (Exception e)
        {
            connection?.Dispose();
            return Unavailable(e is TimeoutException
                ? $"the session bus or its notification service did not answer within {_timeout.TotalSeconds:0.#} s"
                : $"no notification service answered on the session bus ({e.Message})");
        }
    }

    private DBusConnection? Unavailable(string reason)
    {
        lock (_gate)
        {
            _unavailableReason = reason;
            _failedAtMs = Environment.TickCount64;
        }
        Log.Info($"Desktop notifications are unavailable: {reason}. Notices that fall due are logged and dropped.");
        return null;
    }

    private async Task SendAsync(Task<DBusConnection?> connecting, LocalNotification notification)
    {
        var connection = await connecting.ConfigureAwait(false);
        if (connection is null)
        {
            Dropped(notification, UnavailableReason ?? "the notification service is gone");
            return;
        }
        try
        {
            var id = await CallAsync(connection, NotifyCall(connection, notification), ReadUInt32).ConfigureAwait(false);
            lock (_gate)
                _shown.Add(id);
        }
        catch (Exception e)
        {
            Dropped(notification, e is TimeoutException ? "the notification service did not answer" : e.Message);
            if (e is DBusConnectionException or ObjectDisposedException)
                Lost(connecting, connection, e.Message);
        }
    }

    private async Task CloseAsync(Task<DBusConnection?> connecting, uint[] ids)
    {
        if (await connecting.ConfigureAwait(false) is not { } connection)
            return;
        foreach (var id in ids)
        {
            try
            {
                await CallAsync(connection, CloseCall(connection, id), ReadNothing).ConfigureAwait(false);
            }
            catch (Exception)
            {
                // Already closed by the player, or the service went away: nothing is left to take back.
            }
        }
    }

    /// <summary>The bus went away under a working connection: the next notice, a while later, connects again.</summary>
    private void Lost(Task<DBusConnection?> connecting, DBusConnection connection, string why)
    {
        lock (_gate)
        {
            if (_connecting != connecting)
                return;
            _connecting = Task.FromResult<DBusConnection?>(null);
            _shown.Clear();
        }
        connection.Dispose();
        Unavailable($"the session bus connection was lost ({why})");
    }

    private static void Dropped(LocalNotification notification, string why) =>
        Log.Info($"Notice dropped ({why}): \"{notification.Title}\": \"{notification.Body}\".");

    private async Task<T> CallAsync<T>(DBusConnection connection, MessageBuffer message, MessageValueReader<T> reader) =>
        await connection.CallMethodAsync(message, reader).WaitAsync(_timeout).ConfigureAwait(false);

    private static MessageBuffer ServerInformationCall(DBusConnection connection)
    {
        var writer = connection.GetMessageWriter();
        try
        {
            writer.WriteMethodCallHeader(ServiceName, ObjectPath, InterfaceName, "GetServerInformation");
            return writer.CreateMessage();
        }
        finally
        {
            writer.Dispose();
        }
    }

    private MessageBuffer NotifyCall(DBusConnection connection, LocalNotification notification)
    {
        var writer = connection.GetMessageWriter();
        try
        {
            writer.WriteMethodCallHeader(ServiceName, ObjectPath, InterfaceName, "Notify", "susssasa{sv}i");
            writer.WriteString(_appName);
            writer.WriteUInt32(0);
            writer.WriteString(_iconFile(notification.LargeIcon));
            writer.WriteString(notification.Title);
            writer.WriteString(notification.Body);
            writer.WriteArray(Array.Empty<string>());
            var hints = writer.WriteDictionaryStart();
            writer.WriteDictionaryEntryStart();
            writer.WriteString("urgency");
            writer.WriteVariantByte(1);
            writer.WriteDictionaryEnd(hints);
            writer.WriteInt32(-1);
            return writer.CreateMessage();
        }
        finally
        {
            writer.Dispose();
        }
    }

    private static MessageBuffer CloseCall(DBusConnection connection, uint id)
    {
        var writer = connection.GetMessageWriter();
        try
        {
            writer.WriteMethodCallHeader(ServiceName, ObjectPath, InterfaceName, "CloseNotification", "u");
            writer.WriteUInt32(id);
            return writer.CreateMessage();
        }
        finally
        {
            writer.Dispose();
        }
    }

    private static string ReadServerName(Message message, object? state)
    {
        var reader = message.GetBodyReader();
        var name = reader.ReadString();
        var vendor = reader.ReadString();
        var version = reader.ReadString();
        return $"{name} {version} ({vendor})";
    }

    private static uint ReadUInt32(Message message, object? state) => message.GetBodyReader().ReadUInt32();

    private static bool ReadNothing(Message message, object? state) => true;
}
