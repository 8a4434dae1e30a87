using Quillmore.Engine.Logging;
using Tmds.DBus.Protocol;

namespace Quillmore.Desktop.Notifications;

/// <summary>
/// Shows reminders through the desktop's notification service on the session bus
/// (org.freedesktop.Notifications). The bus is reached only when there is something to show, and
/// never on the game's thread: a machine without a bus or without the service says so once in the
/// log and shows nothing from then on.
/// </summary>
public sealed class FreedesktopNotifications : IReminderDisplay
{
    public const string ApplicationName = "Quillmore";

    /// <summary>
    /// The installed icon's name and the menu entry's id (both com.quillmore.ride), so the desktop
    /// shows a reminder with the game's icon and knows which application it is from.
    /// </summary>
    public const string DesktopId = "com.quillmore.ride";
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(2);

    private readonly string? _address;
    private readonly ILog _log;
    private readonly object _gate = new();
    private readonly List<uint> _shown = new();
    private Task<DBusConnection?>? _connecting;
    private Task _last = Task.CompletedTask;
    private bool _disposed;
    private bool _refusalSaid;

    /// <param name="address">The bus to use; the session bus of this login when null.</param>
    public FreedesktopNotifications(string? address, ILog log)
    {
        _address = address ?? DBusAddress.Session;
        _log = log;
    }

    /// <summary>What was asked of the service so far has been answered (or has failed).</summary>
    public Task Settled
    {
        get
        {
            lock (_gate)
            {
                return _last;
            }
        }
    }

    public void Show(string title, string body) => Then(async connection =>
    {
        uint id = await connection.CallMethodAsync(NotifyMessage(connection, title, body),
            static (Message reply, object? _) => reply.GetBodyReader().ReadUInt32()).ConfigureAwait(false);
        lock (_gate)
        {
            _shown.Add(id);
        }
    });

    public void CloseShown()
    {
        uint[] shown;
        lock (_gate)
        {
            shown = [.. _shown];
            _shown.Clear();
        }

        if (shown.Length == 0)
        {
            return;
        }

        Then(async connection =>
        {
            foreach (uint id in shown)
            {
                await connection.CallMethodAsync(CloseMessage(connection, id)).ConfigureAwait(false);
            }
        });
    }

    /// <summary>Gives what is on its way to the service a moment to arrive (a reminder due just as the game quits), then lets go.</summary>
    public void Dispose()
    {
        Task<DBusConnection?>? connecting;
        Task last;
        lock (_gate)
        {
            _disposed = true;
            connecting = _connecting;
            last = _last;
        }

        last.Wait(SettleLimit);

        if (connecting is { IsCompletedSuccessfully: true, Result: { } connection })
        {
            connection.Dispose();
        }
    }

    // Calls run one after another, in the order they were asked for, once the connection is made.
    private void Then(Func<DBusConnection, Task> call)
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _connecting ??= ConnectAsync();
            Task<DBusConnection?> connecting = _connecting;
            _last = _last.ContinueWith(async _ =>
            {
                DBusConnection? connection = await connecting.ConfigureAwait(false);
                if (connection is null)
                {
                    return;
                }

                try
                {
                    await call(connection).ConfigureAwait(false);
                }
                catch (Exception e) when (e is DBusErrorReplyException or DBusConnectionException or IOException or ObjectDisposedException)
                {
                    SayRefused(e);
                }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
        }
    }

    private void SayRefused(Exception e)
    {
        lock (_gate)
        {
            if (_refusalSaid)
            {
                return;
            }

            _refusalSaid = true;
        }

        _log.Write($"reminders: the desktop's notification service did not show a reminder ({OneLine.Cut(e.Message, 160)})");
    }

    private async Task<DBusConnection?> ConnectAsync()
    {
        if (string.IsNullOrEmpty(_address))
        {
            _log.Write("reminders: no session bus, so reminders are not shown on the desktop");
            return null;
        }

        var connection = new DBusConnection(_address);
        try
        {
            await connection.ConnectAsync().ConfigureAwait(false);
            return connection;
        }
        catch (Exception e) when (e is DBusConnectionException or IOException or System.Net.Sockets.SocketException or ArgumentException
            or NotSupportedException)
        {
            connection.Dispose();
            _log.Write($"reminders: the session bus cannot be reached ({OneLine.Cut(e.Message, 160)}), so reminders are not shown on the desktop");
            return null;
        }
    }

    private static MessageBuffer NotifyMessage(DBusConnection connection, string title, string body)
    {
        using MessageWriter writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify", signature: "susssasa{sv}i");
        writer.WriteString(ApplicationName);
        writer.WriteUInt32(0);
        writer.WriteString(DesktopId);
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        ArrayStart hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("desktop-entry");
        writer.WriteVariantString(DesktopId);
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }

    private static MessageBuffer CloseMessage(DBusConnection connection, uint id)
    {
        using MessageWriter writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "CloseNotification", signature: "u");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }
}
