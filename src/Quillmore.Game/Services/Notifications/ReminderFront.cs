using Quillmore.Engine.Clock;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Storage;
using Quillmore.Game.Economy;

namespace Quillmore.Game.Services.Notifications;

/// <summary>
/// Keeps the reminders pending while the game is on screen; when it goes to the background or quits
/// it hands them to the system's notifications (ids 0, 1, …) and stores how many in the plain store,
/// and when it comes back (or starts again) it withdraws them, so a player who is playing is never
/// reminded to play.
/// </summary>
public sealed class ReminderFront : Behaviour
{
    private readonly INotificationBridge _bridge;
    private readonly IPreferenceStore _plain;
    private readonly IClock _clock;
    private readonly List<Reminder> _pending = new();

    public ReminderFront(INotificationBridge bridge, IPreferenceStore plain, IClock clock)
    {
        _bridge = bridge;
        _plain = plain;
        _clock = clock;
    }

    public IReadOnlyList<Reminder> Pending => _pending;

    /// <summary>Drops every pending reminder, so that deciding again never registers one twice.</summary>
    public void ClearPending()
    {
        _pending.Clear();
        _bridge.PendingCleared();
    }

    /// <summary>A reminder to show at the local time <paramref name="due"/>.</summary>
    public void Register(DateTime due, string title, string body)
    {
        var reminder = new Reminder(due, title, body);
        _pending.Add(reminder);
        _bridge.Registered(reminder);
    }

    /// <summary>
    /// The pending reminders as they would be scheduled now, numbered in order, each with the whole
    /// seconds until its time (rounded up, so that it never shows early). Each keeps the time it was
    /// meant for, however long the game stayed on screen since; one whose time has passed while the
    /// game was played is dropped.
    /// </summary>
    public IReadOnlyList<ScheduledReminder> DueFrom(DateTime now)
    {
        var due = new List<ScheduledReminder>(_pending.Count);
        foreach (Reminder reminder in _pending)
        {
            double seconds = Math.Ceiling((reminder.Due - now).TotalSeconds);
            if (seconds is >= 1 and <= int.MaxValue)
            {
                due.Add(new ScheduledReminder(due.Count, (int)seconds, reminder.Due, reminder.Title, reminder.Body));
            }
        }

        return due;
    }

    public override void Start() => Withdraw();

    public override void OnApplicationPause(bool paused)
    {
        Withdraw();
        if (paused)
        {
            Schedule();
        }
    }

    /// <summary>What a pause scheduled is replaced, not added to: a reminder shown since would leave its id to another.</summary>
    public override void OnApplicationQuit()
    {
        CancelScheduled();
        Schedule();
    }

    private void Withdraw()
    {
        _bridge.ClearShown();
        CancelScheduled();
    }

    private void CancelScheduled() => _bridge.Cancel(_plain.GetInt(PrefKeys.LocalNotifications, 0));

    // The reminders stay pending: a second trip to the background hands them over again, instead of
    // leaving the player without any until something decides them afresh. The host commits the
    // stores right after a pause or a quit, so the count is saved with the rest.
    private void Schedule()
    {
        IReadOnlyList<ScheduledReminder> due = DueFrom(_clock.Now);
        _bridge.Schedule(due);
        _plain.SetInt(PrefKeys.LocalNotifications, due.Count);
    }
}
