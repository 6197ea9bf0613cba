using Tmds.DBus.Protocol;

namespace NumberIsles.Sdk;

/// <summary>Shows notifications through the desktop's notification service (org.freedesktop.Notifications) on the session bus.</summary>
public sealed class DBusNotifier : IDesktopNotifier, IDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";

    private readonly string? _address;
    private readonly string _appName;
    private DBusConnection? _connection;

    /// <param name="address">The bus address; null uses the session bus of this login (DBUS_SESSION_BUS_ADDRESS).</param>
    public DBusNotifier(string? address, string appName)
    {
        // The bus library is first touched when something is shown, not when the game starts.
        _address = address;
        _appName = appName;
    }

    public async Task<uint> ShowAsync(string title, string text, NotificationImportance importance)
    {
        var connection = await Connect().ConfigureAwait(false);
        return await connection.CallMethodAsync(NotifyMessage(connection, title, text, importance),
            static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
    }

    public async Task CloseAsync(uint id)
    {
        var connection = await Connect().ConfigureAwait(false);
        await connection.CallMethodAsync(CloseMessage(connection, id)).ConfigureAwait(false);
    }

    public void Dispose()
    {
        lock (_gate) _connection?.Dispose();
    }

    private MessageBuffer NotifyMessage(DBusConnection connection, string title, string text, NotificationImportance importance)
    {
        using var writer = connection.GetMessageWriter();
        // The signature fixes the order and type of the writes below: s app name, u replaced id, s
        // icon, s title, s text, as actions, a{sv} hints, i timeout. A write that changes needs
        // the same change here.
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i", MessageFlags.None);
        writer.WriteString(_appName);
        writer.WriteUInt32(0);          // a new notification, replacing none
        writer.WriteString("");         // the desktop's own icon for the app
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("urgency");
        // Hint values are variants, so the byte is written together with its type.
        writer.WriteVariantByte(Urgency(importance));
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(-1);          // the desktop decides how long it stays
        return writer.CreateMessage();
    }

    private static MessageBuffer CloseMessage(DBusConnection connection, uint id)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u", MessageFlags.None);
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    // Shows and closes may start on several workers at once; they share one connection, opened once, so the
    // bus sees them in the order they were sent.
    private readonly object _gate = new();
    private Task<DBusConnection>? _connecting;

    private Task<DBusConnection> Connect()
    {
        lock (_gate)
        {
            if (_connecting is { IsFaulted: false, IsCanceled: false }) return _connecting;
            return _connecting = Open();
        }
    }

    private async Task<DBusConnection> Open()
    {
        var address = _address ?? DBusAddress.Session;
        if (string.IsNullOrEmpty(address)) throw new DBusConnectionException("there is no session bus (DBUS_SESSION_BUS_ADDRESS is not set)");
        if (MissingSocket(address) is string socket) throw new DBusConnectionException($"there is no session bus at '{socket}': no such socket");
        var connection = new DBusConnection(address);
        try { await connection.ConnectAsync().ConfigureAwait(false); }
        catch (Exception e)
        {
            connection.Dispose();
            throw new DBusConnectionException($"the session bus at '{LogText.Cut(address)}' cannot be reached: {LogText.Message(e)}");
        }
        lock (_gate) _connection = connection;
        return connection;
    }

    // The socket library reports a unix socket path that does not exist as "Cannot assign requested address".
    private static string? MissingSocket(string address)
    {
        string? missing = null;
        foreach (var entry in address.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!entry.StartsWith("unix:", StringComparison.Ordinal)) return null;
            var path = entry[5..].Split(',').Select(p => p.Split('=', 2)).FirstOrDefault(kv => kv.Length == 2 && kv[0] == "path")?[1];
            if (path == null || File.Exists(path)) return null;
            missing ??= path;
        }
        return missing;
    }

    /// <summary>
    /// Low gives 0, High gives 2, and Default or an undefined value gives 1.
    /// </summary>
    private static byte Urgency(NotificationImportance importance) => importance switch
    {
        NotificationImportance.Low => 0,
        NotificationImportance.High => 2,
        _ => 1,
    };
}
