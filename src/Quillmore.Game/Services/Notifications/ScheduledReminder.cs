namespace Quillmore.Game.Services.Notifications;

/// <summary>
/// A reminder handed to the system: its id (0, 1, … in the order they were handed over), the seconds
/// from the handing over until it shows, and the local time that makes.
/// </summary>
public sealed record ScheduledReminder(int Id, int DelaySeconds, DateTime Due, string Title, string Body);
