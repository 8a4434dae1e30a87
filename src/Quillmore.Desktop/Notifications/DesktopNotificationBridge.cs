using Quillmore.Engine.Logging;
using Quillmore.Engine.Storage;
using Quillmore.Game.Services.Notifications;

namespace Quillmore.Desktop.Notifications;

/// <summary>
/// The desktop's side of the reminders, doing what a phone's notification system would: it keeps the
/// scheduled reminders with their due times in <see cref="ReminderFile"/> in the data folder (an id
/// scheduled again replaces the old one; a withdrawal removes ids 0 to count − 1), and shows one that
/// falls due while the game is in the background on the desktop. Each request is one line in the log.
/// </summary>
public sealed class DesktopNotificationBridge : INotificationBridge, IDisposable
{
    private readonly string _path;
    private readonly ILog _log;
    private readonly IReminderDisplay _display;
    private readonly SortedDictionary<int, ScheduledReminder> _scheduled;
    private bool _saveFailed;

    public DesktopNotificationBridge(string dataDir, ILog log, IReminderDisplay display)
    {
        _path = ReminderFile.PathIn(dataDir);
        _log = log;
        _display = display;
        _scheduled = ReminderFile.Read(_path, out string? problem) ?? PutAside(problem);
    }

    public IReadOnlyCollection<ScheduledReminder> Scheduled => _scheduled.Values;

    public void ClearShown()
    {
        _log.Write("Clear All Notifications");
        _display.CloseShown();
    }

    public void Cancel(int count)
    {
        _log.Write("Cancel All Notifications");
        bool changed = false;
        for (int id = 0; id < count; id++)
        {
            changed |= _scheduled.Remove(id);
        }

        if (changed)
        {
            Save();
        }
    }

    public void Registered(Reminder reminder) => _log.Write("Register Schedule Notification");

    public void Schedule(IReadOnlyList<ScheduledReminder> reminders)
    {
        ArgumentNullException.ThrowIfNull(reminders);
        _log.Write("Setup Schedule Notification");
        foreach (ScheduledReminder reminder in reminders)
        {
            _scheduled[reminder.Id] = reminder;
        }

        Save();
    }

    public void PendingCleared() => _log.Write("Remove All Schedule Notifications");

    /// <summary>Called every frame: shows, and no longer keeps, each reminder whose time has come.</summary>
    public void ShowDue(DateTime now)
    {
        if (_scheduled.Count == 0)
        {
            return;
        }

        List<ScheduledReminder>? due = null;
        foreach (ScheduledReminder reminder in _scheduled.Values)
        {
            if (reminder.Due <= now)
            {
                (due ??= []).Add(reminder);
            }
        }

        if (due is null)
        {
            return;
        }

        foreach (ScheduledReminder reminder in due)
        {
            _scheduled.Remove(reminder.Id);
            _display.Show(reminder.Title, reminder.Body);
        }

        Save();
    }

    public void Dispose() => _display.Dispose();

    private SortedDictionary<int, ScheduledReminder> PutAside(string? problem)
    {
        try
        {
            string aside = BrokenFile.MoveAside(_path);
            _log.Write($"reminders: {_path} could not be read ({problem}); moved aside to {aside}, and no reminder is kept from it");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"reminders: {_path} could not be read ({problem}) nor moved aside ({e.Message}); it is left as it is");
        }

        return [];
    }

    // A save that fails (a full disk) is said once; the reminders stay in memory and the next change tries again.
    private void Save()
    {
        try
        {
            ReminderFile.Write(_path, _scheduled.Values);
            _saveFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailed)
            {
                _log.Write($"reminders: could not save {_path} ({e.Message})");
            }

            _saveFailed = true;
        }
    }
}
