using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Quillmore.Engine.Storage;
using Quillmore.Game.Services.Notifications;

namespace Quillmore.Desktop.Notifications;

/// <summary>
/// The reminders handed to the desktop, kept in the data folder as the phone's system would keep them:
/// a JSON array of <c>{"id", "due", "title", "body"}</c>, the due time local and to the second.
/// </summary>
public static class ReminderFile
{
    public const string FileName = "reminders.json";

    /// <summary>Local time, to the second: how the file and the listing write a due time.</summary>
    public const string DuePattern = "yyyy-MM-ddTHH:mm:ss";

    /// <summary>A file this large is not one the game wrote.</summary>
    private const int MaxBytes = 1 << 20;

    public static string PathIn(string dataDir) => Path.Combine(dataDir, FileName);

    public static string FormatDue(DateTime due) => due.ToString(DuePattern, CultureInfo.InvariantCulture);

    /// <summary>
    /// The reminders in the file, by id: none when there is no file; null, with the reason in
    /// <paramref name="problem"/>, when it cannot be read or is not the game's.
    /// </summary>
    public static SortedDictionary<int, ScheduledReminder>? Read(string path, out string? problem)
    {
        problem = null;
        byte[] bytes;
        try
        {
            bytes = SmallFile.Read(path, MaxBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }

        try
        {
            return Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException
            or ArgumentException)
        {
            problem = "not a list of reminders: " + e.Message;
            return null;
        }
    }

    public static void Write(string path, IEnumerable<ScheduledReminder> reminders)
    {
        ArgumentNullException.ThrowIfNull(reminders);
        using var buffer = new MemoryStream();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            json.WriteStartArray();
            foreach (ScheduledReminder reminder in reminders)
            {
                json.WriteStartObject();
                json.WriteNumber("id", reminder.Id);
                json.WriteString("due", FormatDue(reminder.Due));
                json.WriteString("title", reminder.Title);
                json.WriteString("body", reminder.Body);
                json.WriteEndObject();
            }

            json.WriteEndArray();
        }

        AtomicFile.Write(path, buffer.ToArray());
    }

    private static SortedDictionary<int, ScheduledReminder> Parse(byte[] bytes)
    {
        using JsonDocument document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Array)
        {
            throw new FormatException("the file does not hold an array");
        }

        var reminders = new SortedDictionary<int, ScheduledReminder>();
        foreach (JsonElement entry in document.RootElement.EnumerateArray())
        {
            int id = entry.GetProperty("id").GetInt32();
            if (id < 0)
            {
                throw new FormatException($"the id {id.ToString(CultureInfo.InvariantCulture)} is negative");
            }

            string dueText = entry.GetProperty("due").GetString() ?? string.Empty;
            DateTime due = DateTime.ParseExact(dueText, DuePattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);
            string title = entry.GetProperty("title").GetString() ?? throw new FormatException("a title is missing");
            string body = entry.GetProperty("body").GetString() ?? throw new FormatException("a body is missing");

            // The delay only matters when the reminder is handed over; from the file, the due time stands.
            if (!reminders.TryAdd(id, new ScheduledReminder(id, 0, due, title, body)))
            {
                throw new FormatException($"the id {id.ToString(CultureInfo.InvariantCulture)} is there twice");
            }
        }

        return reminders;
    }
}
