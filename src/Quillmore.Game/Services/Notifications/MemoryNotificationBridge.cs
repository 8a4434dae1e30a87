namespace Quillmore.Game.Services.Notifications;

/// <summary>
/// Notifications kept in memory, as a phone would keep them, for runs that have no system to hand
/// them to (tests): what is scheduled, by id, and how often the shown ones were cleared.
/// </summary>
public sealed class MemoryNotificationBridge : INotificationBridge
{
    private readonly SortedDictionary<int, ScheduledReminder> _scheduled = new();

    public IReadOnlyCollection<ScheduledReminder> Scheduled => _scheduled.Values;

    public int ClearedShown { get; private set; }

    public void ClearShown() => ClearedShown++;

    public void Cancel(int count)
    {
        for (int id = 0; id < count; id++)
        {
            _scheduled.Remove(id);
        }
    }

    // The pending reminders are the front's; the system sees nothing of them until they are scheduled.
    public void Registered(Reminder reminder)
    {
    }

    public void Schedule(IReadOnlyList<ScheduledReminder> reminders)
    {
        ArgumentNullException.ThrowIfNull(reminders);
        foreach (ScheduledReminder reminder in reminders)
        {
            _scheduled[reminder.Id] = reminder;
        }
    }

    public void PendingCleared()
    {
    }
}
