namespace Quillmore.Game.Services.Notifications;

/// <summary>A reminder waiting for the game to leave the screen, with the local time it is meant for.</summary>
public sealed record Reminder(DateTime Due, string Title, string Body);
