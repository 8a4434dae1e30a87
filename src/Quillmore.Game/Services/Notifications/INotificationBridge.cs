namespace Quillmore.Game.Services.Notifications;

/// <summary>
/// What the reminders' front asks of the system's notifications, in the order it asks: the game only
/// keeps reminders pending; the bridge is what shows them once the game has left the screen.
/// </summary>
public interface INotificationBridge
{
    /// <summary>Removes the game's notifications already shown.</summary>
    void ClearShown();

    /// <summary>Withdraws the notifications scheduled under the ids 0 to <paramref name="count"/> − 1.</summary>
    void Cancel(int count);

    /// <summary>A reminder joined the pending ones; nothing reaches the system yet.</summary>
    void Registered(Reminder reminder);

    /// <summary>Schedules each reminder under its id; one under an id already scheduled replaces it.</summary>
    void Schedule(IReadOnlyList<ScheduledReminder> reminders);

    /// <summary>The pending reminders were dropped, to be decided afresh.</summary>
    void PendingCleared();
}
