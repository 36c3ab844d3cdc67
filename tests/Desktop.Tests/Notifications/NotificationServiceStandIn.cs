/*
 * Plays the service's side of the notification protocol for the tests. StartAsync connects,
 * registers the handler and claims the service name; after that the connection passes calls to
 * HandleMethodAsync, which replies and then records them. Tests take the records from two blocking
 * collections, with a timeout, and can match a closed id to the notice that was given it.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;
using Zeph.Engine.Desktop;

namespace Zeph.Desktop.Tests.Notifications;

/// <summary>A small desktop notification service: owns the well-known name on a bus, answers the calls the game
/// makes and writes down every notice it is sent and every one it is asked to close.</summary>
public sealed class NotificationServiceStandIn : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection _connection;
    /// <summary>
    /// Incremented before use, so the first notice gets 41. Starting away from zero makes an id
    /// that was never filled in stand out.
    /// </summary>
    private uint _nextId = 40;

    private NotificationServiceStandIn(DBusConnection connection) => _connection = connection;

    public sealed record Notice(uint Id, string AppName, string AppIcon, string Summary, string Body, int ExpireTimeout, byte? Urgency);

    public BlockingCollection<Notice> Received { get; } = [];

    public BlockingCollection<uint> Closed { get; } = [];

    public string Path => FreedesktopNotifications.ObjectPath;

    public bool HandlesChildPaths => false;

    public static async Task<NotificationServiceStandIn> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var service = new NotificationServiceStandIn(connection);
        // The handler goes in before the name is claimed, so a caller that finds the name owned
        // also finds its calls answered.
        connection.AddMethodHandler(service);
        await connection.RequestNameAsync(FreedesktopNotifications.ServiceName, RequestNameOptions.Default);
        return service;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        // An error reply ends the call at once for the caller, which would otherwise wait for an
        // answer. A call that names no interface also ends here.
        if (request.InterfaceAsString != FreedesktopNotifications.InterfaceName)
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }
        switch (request.MemberAsString)
        {
            case "GetServerInformation":
                ReplyServerInformation(context);
                break;
            case "Notify":
                var notice = ReadNotice(request, Interlocked.Increment(ref _nextId));
                // The reply goes out before the notice is recorded, so a test that has taken the
                // notice knows its id was already sent back.
                ReplyId(context, notice.Id);
                Received.Add(notice);
                break;
            case "CloseNotification":
                var id = request.GetBodyReader().ReadUInt32();
                ReplyEmpty(context);
                // Recorded without checking that the id was ever handed out; the test makes that
                // comparison.
                Closed.Add(id);
                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();

    private static void ReplyServerInformation(MethodContext context)
    {
        // Four strings, matching the four writes below in number and order: name, vendor, version
        // and protocol version.
        var writer = context.CreateReplyWriter("ssss");
        try
        {
            writer.WriteString("stand-in");
            writer.WriteString("bakery tests");
            writer.WriteString("1.0");
            writer.WriteString("1.2");
            context.Reply(writer.CreateMessage());
        }
        finally
        {
            writer.Dispose();
        }
    }

    private static void ReplyId(MethodContext context, uint id)
    {
        var writer = context.CreateReplyWriter("u");
        try
        {
            writer.WriteUInt32(id);
            context.Reply(writer.CreateMessage());
        }
        finally
        {
            writer.Dispose();
        }
    }

    private static void ReplyEmpty(MethodContext context)
    {
        // A null signature makes a reply without a body, which still tells the caller that the
        // call succeeded.
        var writer = context.CreateReplyWriter(null!);
        try
        {
            context.Reply(writer.CreateMessage());
        }
        finally
        {
            writer.Dispose();
        }
    }

    private static Notice ReadNotice(Message request, uint id)
    {
        // Body values can only be read in the order they were written, so the replaced id and the
        // action list are read and discarded to reach the fields after them.
        var reader = request.GetBodyReader();
        var appName = reader.ReadString();
        reader.ReadUInt32();
        var appIcon = reader.ReadString();
        var summary = reader.ReadString();
        var body = reader.ReadString();
        reader.ReadArrayOfString();
        var hints = reader.ReadDictionaryOfStringToVariantValue();
        var expire = reader.ReadInt32();
        // Null means that the sender gave no urgency hint, which keeps it distinct from urgency 0.
        byte? urgency = hints.TryGetValue("urgency", out var value) ? value.GetByte() : null;
        return new Notice(id, appName, appIcon, summary, body, expire, urgency);
    }
}
