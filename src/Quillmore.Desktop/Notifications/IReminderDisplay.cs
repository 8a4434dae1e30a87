namespace Quillmore.Desktop.Notifications;

/// <summary>Where the desktop shows a reminder that falls due: the session's notification service, or nowhere.</summary>
public interface IReminderDisplay : IDisposable
{
    void Show(string title, string body);

    /// <summary>Takes down what it has shown.</summary>
    void CloseShown();
}
