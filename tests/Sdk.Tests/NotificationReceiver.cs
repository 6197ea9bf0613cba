using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace NumberIsles.Sdk.Tests;

/// <summary>Stands in for the desktop's notification service on a bus: keeps each notification it is asked to show.</summary>
internal sealed class NotificationReceiver : IPathMethodHandler, IDisposable
{
    public sealed record Shown(uint id, string appName, string summary, string body, byte urgency);

    private readonly DBusConnection _connection;
    private uint _lastId;

    public readonly ConcurrentQueue<Shown> shown = new();
    public readonly ConcurrentQueue<uint> closed = new();

    private NotificationReceiver(DBusConnection connection) => _connection = connection;

    public static async Task<NotificationReceiver> Start(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var receiver = new NotificationReceiver(connection);
        connection.AddMethodHandler(receiver);
        await connection.RequestNameAsync(DBusNotifier.Service);
        return receiver;
    }

    public string Path => DBusNotifier.ObjectPath;

    public bool HandlesChildPaths => false;

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != DBusNotifier.Service) { context.ReplyUnknownMethodError(); return default; }
        var reader = request.GetBodyReader();
        switch (request.MemberAsString)
        {
            case "Notify":
                string app = reader.ReadString();
                reader.ReadUInt32();
                reader.ReadString();
                string summary = reader.ReadString();
                string body = reader.ReadString();
                reader.ReadArrayOfString();
                var hints = reader.ReadDictionaryOfStringToVariantValue();
                byte urgency = hints.TryGetValue("urgency", out var u) ? u.GetByte() : (byte)255;
                uint id = Interlocked.Increment(ref _lastId);
                shown.Enqueue(new Shown(id, app, summary, body, urgency));
                using (var writer = context.CreateReplyWriter("u"))
                {
                    writer.WriteUInt32(id);
                    context.Reply(writer.CreateMessage());
                }
                break;
            case "CloseNotification":
                closed.Enqueue(reader.ReadUInt32());
                using (var writer = context.CreateReplyWriter(""))
                    context.Reply(writer.CreateMessage());
                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return default;
    }

    public void Dispose() => _connection.Dispose();
}
