/*
 * Connects to a bus, claims the notification name there and records the calls that arrive, so a
 * test can read back what was shown and closed. StartAsync is the way in, since the constructor is
 * private. HandleMethodAsync then decodes a request, stores it and replies, while Shown and Closed
 * hand out copies. The lock on _shown guards both lists and the id counter, so a test can read
 * while a call is being handled.
 */
using Tmds.DBus.Protocol;

namespace Quillmore.Tests.Support;

/// <summary>
/// Stands in for the desktop's notification service (org.freedesktop.Notifications) on a bus: it
/// answers Notify with a fresh id and CloseNotification, and keeps what it was asked.
/// </summary>
public sealed class FakeNotificationService : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection _connection;
    private readonly List<(uint Id, string Application, string Icon, string Title, string Body, string? DesktopEntry)> _shown = new();
    private readonly List<uint> _closed = new();
    private uint _lastId;

    private FakeNotificationService(DBusConnection connection) => _connection = connection;

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    public IReadOnlyList<(uint Id, string Application, string Icon, string Title, string Body, string? DesktopEntry)> Shown
    {
        get
        {
            lock (_shown)
            {
                return [.. _shown];
            }
        }
    }

    public IReadOnlyList<uint> Closed
    {
        get
        {
            lock (_shown)
            {
                return [.. _closed];
            }
        }
    }

    public static async Task<FakeNotificationService> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var service = new FakeNotificationService(connection);
        connection.AddMethodHandler(service);
        // The name is claimed only after the handler is in place, so a client that finds the name
        // owned also finds its methods answered.
        await connection.RequestNameAsync("org.freedesktop.Notifications", RequestNameOptions.Default);
        return service;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        Message request = context.Request;
        Reader reader = request.GetBodyReader();
        switch (request.MemberAsString)
        {
            case "Notify":
                string application = reader.ReadString();
                // Body values must be read in the order they were sent, so the id to replace is
                // read and dropped just to reach the icon; the actions are skipped likewise to
                // reach the hints.
                reader.ReadUInt32();
                string icon = reader.ReadString();
                string title = reader.ReadString();
                string body = reader.ReadString();
                reader.ReadArrayOfString();
                Dictionary<string, VariantValue> hints = reader.ReadDictionaryOfStringToVariantValue();
                string? entry = hints.TryGetValue("desktop-entry", out VariantValue named) ? named.GetString() : null;
                uint id;
                lock (_shown)
                {
                    // Incrementing first makes the first id 1, as 0 is not a valid notification
                    // id. Adding under the same lock keeps Shown in id order.
                    id = ++_lastId;
                    _shown.Add((id, application, icon, title, body, entry));
                }

                using (MessageWriter writer = context.CreateReplyWriter("u"))
                {
                    writer.WriteUInt32(id);
                    context.Reply(writer.CreateMessage());
                }

                break;
            case "CloseNotification":
                // The id is kept as received, without a look in _shown, so unknown or repeated ids
                // are listed too.
                uint closed = reader.ReadUInt32();
                lock (_shown)
                {
                    _closed.Add(closed);
                }

                using (MessageWriter writer = context.CreateReplyWriter(string.Empty))
                {
                    context.Reply(writer.CreateMessage());
                }

                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }

        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();
}
