using System.Globalization;
using System.Text;
using Quillmore.Game.Services.Notifications;

namespace Quillmore.Desktop.Notifications;

/// <summary>
/// The "reminders" subcommand: what the game has scheduled on the desktop, by id, one
/// <c>ID TAB DUE TAB TITLE TAB BODY</c> a line. It only looks (a game may be running on the folder); a
/// file it cannot read is named in one line on <c>errors</c> and the status is still 0.
/// </summary>
public static class RemindersListing
{
    public static int Print(string dataDir, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        string path = ReminderFile.PathIn(dataDir);
        SortedDictionary<int, ScheduledReminder>? scheduled = ReminderFile.Read(path, out string? problem);
        if (scheduled is null)
        {
            errors.WriteLine($"reminders: {path} could not be read ({problem}); the game will move it aside when it starts");
            return 0;
        }

        foreach (ScheduledReminder reminder in scheduled.Values)
        {
            output.WriteLine(string.Join('\t', reminder.Id.ToString(CultureInfo.InvariantCulture), ReminderFile.FormatDue(reminder.Due),
                Field(reminder.Title), Field(reminder.Body)));
        }

        return 0;
    }

    // One reminder a line, four fields: a tab or a line break inside a text would break both.
    private static string Field(string text)
    {
        var field = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            field.Append(char.IsControl(c) ? ' ' : c);
        }

        return field.ToString();
    }
}
