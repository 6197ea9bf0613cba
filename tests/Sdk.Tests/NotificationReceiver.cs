/*
 * Answers D-Bus calls on a test bus and records them for the tests to inspect. Start connects,
 * adds the handler and claims the service name; from then on HandleMethodAsync queues each Notify
 * and CloseNotification call. A Notify reply is sent at once or parked in the waiting list until
 * Release sends it. Calls come in from the connection while tests read from their own thread,
 * hence the concurrent queues and the lock.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace NumberIsles.Sdk.Tests;

/// <summary>
/// Stands in for the desktop's notification service on a bus: keeps each notification it is asked to show. The
/// answers to the Notify calls numbered in <c>held</c> (from 1) wait until <see cref="Release"/>, as a busy desktop's would.
/// </summary>
internal sealed class NotificationReceiver : IPathMethodHandler, IDisposable
{
    /// <summary>
    /// An urgency of 255 means the call carried no urgency hint.
    /// </summary>
    public sealed record Shown(uint id, string appName, string summary, string body, byte urgency);

    private readonly DBusConnection _connection;
    private readonly HashSet<int> _held;
    private readonly List<(MethodContext context, uint id)> _waiting = new();
    /// <summary>
    /// Counts Notify calls only, so close requests do not shift the numbers in the held set.
    /// </summary>
    private int _calls;
    private uint _lastId;

    public readonly ConcurrentQueue<Shown> shown = new();
    public readonly ConcurrentQueue<uint> closed = new();

    private NotificationReceiver(DBusConnection connection, int[] held)
    {
        _connection = connection;
        _held = [.. held];
    }

    public static async Task<NotificationReceiver> Start(string address, params int[] held)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var receiver = new NotificationReceiver(connection, held);
        // Added before the name is claimed, so a caller that finds the service by name also finds
        // its handler.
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
                // Arguments must be read in the order they were sent. The results dropped below
                // are still read to move the reader on to the next value.
                string app = reader.ReadString();
                reader.ReadUInt32();
                reader.ReadString();
                string summary = reader.ReadString();
                string body = reader.ReadString();
                reader.ReadArrayOfString();
                var hints = reader.ReadDictionaryOfStringToVariantValue();
                byte urgency = hints.TryGetValue("urgency", out var u) ? u.GetByte() : (byte)255;
                uint id = Interlocked.Increment(ref _lastId);
                // Recorded before any reply, so a test can see a held notification while its
                // sender is still waiting.
                shown.Enqueue(new Shown(id, app, summary, body, urgency));
                // The count goes up before the lookup, so the first call is number 1.
                if (_held.Contains(++_calls))
                {
                    // Answered later; the bus goes on reading other calls meanwhile.
                    context.DisposesAsynchronously = true;
                    lock (_waiting) _waiting.Add((context, id));
                    break;
                }
                ReplyId(context, id);
                break;
            case "CloseNotification":
                closed.Enqueue(reader.ReadUInt32());
                // The empty signature makes a reply without values, which still tells the caller
                // that the close is done.
                using (var writer = context.CreateReplyWriter(""))
                    context.Reply(writer.CreateMessage());
                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return default;
    }

    /// <summary>Answers the held calls now.</summary>
    public void Release()
    {
        lock (_waiting)
        {
            foreach (var (context, id) in _waiting)
            {
                ReplyId(context, id);
                // A held context outlives its handler call, so it is disposed here once answered.
                context.Dispose();
            }
            // Clearing keeps a second Release from answering the same calls again. The held
            // numbers stay, so a later call with such a number waits for another Release.
            _waiting.Clear();
        }
    }

    private static void ReplyId(MethodContext context, uint id)
    {
        using var writer = context.CreateReplyWriter("u");
        writer.WriteUInt32(id);
        context.Reply(writer.CreateMessage());
    }

    public void Dispose() => _connection.Dispose();
}
