/*
 * Follows reminders from scheduling to the file in the data folder, and from there to the listing
 * or the display. Most tests drive a DesktopNotificationBridge over a temporary folder and read
 * the result back with Listed, which goes through RemindersListing, so what they check is what was
 * really written. The others run the game as a process of its own or point
 * FreedesktopNotifications at a private session bus. The bridge tests see the display through
 * RecordingDisplay, and log lines from every object in a test gather in the one _log.
 */
using Quillmore.Desktop.Notifications;
using Quillmore.Engine.Logging;
using Quillmore.Game.Services.Notifications;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Desktop;

/// <summary>
/// The desktop's side of the reminders: kept in the data folder as a phone's system would keep them,
/// listed by <c>quillmore reminders</c>, and shown on the session's notification service when due.
/// </summary>
public sealed class DesktopRemindersTests : IDisposable
{
    private static readonly DateTime Three = new(2026, 12, 22, 15, 0, 0);
    private static readonly DateTime NoonTomorrow = new(2026, 12, 23, 12, 0, 0);
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the folder, the log and the
    /// display start out empty every time.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();
    private readonly RecordingDisplay _display = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_run_that_went_to_the_background_leaves_its_reminders_for_quillmore_reminders_to_list()
    {
        string data = _folder.File("data");
        // The pause is what puts the game in the background before it quits; the clock starts at
        // 09:00, so the reminder expected at 15:00 lies six hours ahead.
        File.WriteAllLines(_folder.File("away.txt"), ["2.5 press CloseDailyReward", "+1 pause", "+0.5 quit"]);
        using (GameProcess game = GameProcess.Start("--headless", "--data-dir", data, "--script", _folder.File("away.txt"),
            "--clock", "2026-12-22T09:00:00"))
        {
            Assert.Equal(0, game.Wait());
            Assert.Contains("Setup Schedule Notification", game.Output);
        }

        using GameProcess listing = GameProcess.Start("reminders", "--data-dir", data);
        // The listing is a second process, started after the game has ended. The two share only
        // the data folder, so whatever it prints must have been saved there.
        Assert.Equal(0, listing.Wait());
        Assert.Equal(
            [
                "0\t2026-12-22T15:00:00\tQuillmore!\tHey, Offline Reward 72 Gold is here!",
                "1\t2026-12-23T12:00:00\tQuillmore!\tGet today's special daily reward 100 Gold and buy your motorcycle right away!",
            ],
            listing.Output);
        Assert.Empty(listing.Errors);
    }

    [Fact]
    public void An_id_scheduled_again_replaces_the_old_one_and_a_withdrawal_removes_ids_below_its_count_also_in_the_next_run()
    {
        using (DesktopNotificationBridge bridge = Bridge())
        {
            bridge.Schedule([Reminder(0, Three, "full purse"), Reminder(1, NoonTomorrow, "day two")]);
            // Only id 0 is passed this time: id 1 must survive, because a new schedule is merged
            // into the old one by id and does not replace it as a whole.
            bridge.Schedule([Reminder(0, Three.AddHours(1), "full purse, later")]);
            Assert.Equal(["0 full purse, later", "1 day two"], Listed());
            // The argument is a count, not an id: 1 withdraws id 0 alone and leaves id 1.
            bridge.Cancel(1);
            Assert.Equal(["1 day two"], Listed());
        }

        using DesktopNotificationBridge next = Bridge();
        // A second bridge over the same folder has to find id 1 in the file. Ids 0 and 1 are both
        // below 2, so the next withdrawal empties the list.
        Assert.Equal([1], next.Scheduled.Select(r => r.Id));
        next.Cancel(2);
        Assert.Empty(Listed());
        // Both bridges write to the same log: two schedules and one withdrawal from the first, one
        // withdrawal from the second. Loading the file adds no line.
        Assert.Equal(["Setup Schedule Notification", "Setup Schedule Notification", "Cancel All Notifications", "Cancel All Notifications"], _log.Lines);
    }

    [Fact]
    public void Each_request_of_the_game_is_one_line_in_the_log()
    {
        using DesktopNotificationBridge bridge = Bridge();
        // A request is logged even when it has nothing to do, as with a count of 0 or an empty
        // schedule.
        bridge.ClearShown();
        bridge.Cancel(0);
        bridge.Registered(new Reminder(Three, "Quillmore!", "full purse"));
        bridge.Schedule([]);
        bridge.PendingCleared();
        Assert.Equal(
            ["Clear All Notifications", "Cancel All Notifications", "Register Schedule Notification", "Setup Schedule Notification",
                "Remove All Schedule Notifications"],
            _log.Lines);
    }

    [Fact]
    public void A_reminder_is_shown_once_when_its_time_comes_and_taken_down_when_the_game_comes_back()
    {
        using DesktopNotificationBridge bridge = Bridge();
        bridge.Schedule([Reminder(0, Three, "full purse"), Reminder(1, NoonTomorrow, "day two")]);

        // One second early shows nothing, while the exact due time already counts as due. The call
        // a minute later adds nothing, because a reminder leaves the schedule once it is shown; id
        // 1 is still waiting.
        bridge.ShowDue(Three.AddSeconds(-1));
        Assert.Empty(_display.Shown);
        bridge.ShowDue(Three);
        bridge.ShowDue(Three.AddMinutes(1));
        Assert.Equal(["Quillmore! full purse"], _display.Shown);
        Assert.Equal(["1 day two"], Listed());

        bridge.ClearShown();
        Assert.Equal(1, _display.ClosedTimes);
    }

    /// <summary>
    /// In order: not JSON at all, an object where a list belongs, an entry without its other
    /// fields, a negative id, a date in another format, and the same id twice.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{}")]
    [InlineData("[{\"id\": 0}]")]
    [InlineData("[{\"id\": -1, \"due\": \"2026-12-22T15:00:00\", \"title\": \"t\", \"body\": \"b\"}]")]
    [InlineData("[{\"id\": 0, \"due\": \"12/22/2026 15:00:00\", \"title\": \"t\", \"body\": \"b\"}]")]
    [InlineData("[{\"id\": 0, \"due\": \"2026-12-22T15:00:00\", \"title\": \"t\", \"body\": \"b\"}, {\"id\": 0, \"due\": \"2026-12-22T15:00:00\", \"title\": \"t\", \"body\": \"b\"}]")]
    public void A_broken_file_is_named_in_one_line_by_the_listing_and_put_aside_by_the_game(string content)
    {
        string path = ReminderFile.PathIn(_folder.Path);
        File.WriteAllText(path, content);
        var output = new StringWriter();
        var errors = new StringWriter();

        // An unreadable file still gives exit status 0; the problem goes to the error writer and
        // the normal output stays empty.
        Assert.Equal(0, RemindersListing.Print(_folder.Path, output, errors));
        Assert.Equal(string.Empty, output.ToString());
        Assert.StartsWith($"reminders: {path} could not be read", Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)),
            StringComparison.Ordinal);
        // The listing only reads, so the file must still be in place with its content. This has to
        // be checked before the bridge is made, since that moves the file aside.
        Assert.Equal(content, File.ReadAllText(path));

        using DesktopNotificationBridge bridge = Bridge();
        Assert.Empty(bridge.Scheduled);
        // The file is kept under a new name with its content intact, and the bridge starts with an
        // empty schedule and one line in the log.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder.Path, ReminderFile.FileName + ".broken-*"))));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void A_named_pipe_in_the_files_place_is_named_by_the_listing_and_put_aside_without_waiting_for_a_writer()
    {
        string path = ReminderFile.PathIn(_folder.Path);
        // Opening a pipe for reading normally blocks until someone opens it for writing. Nobody
        // does here, so code that simply opened the path would hang instead of failing an
        // assertion.
        NamedPipe.Make(path);
        var errors = new StringWriter();

        Assert.Equal(0, RemindersListing.Print(_folder.Path, new StringWriter(), errors));
        Assert.Contains("special file", errors.ToString(), StringComparison.Ordinal);

        using DesktopNotificationBridge bridge = Bridge();
        Assert.Empty(bridge.Scheduled);
        // What was put aside must still be the pipe itself, not a regular file made from it.
        Assert.Equal("special file", FolderSnapshot.Describe(Assert.Single(Directory.GetFileSystemEntries(_folder.Path, ReminderFile.FileName + ".broken-*"))));
    }

    [Fact]
    public void The_listing_of_a_folder_without_reminders_is_empty()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(0, RemindersListing.Print(_folder.File("never-played"), output, errors));
        Assert.Equal(string.Empty, output.ToString() + errors.ToString());
        // Asking for a list must not create the data folder as a side effect.
        Assert.False(Directory.Exists(_folder.File("never-played")));
    }

    /// <summary>Needs dbus-daemon for a bus of its own; on a machine without it there is nothing to talk to.</summary>
    [Fact]
    public async Task With_a_notification_service_on_the_session_bus_a_due_reminder_is_shown_there_and_closed_on_return()
    {
        using PrivateBus? bus = PrivateBus.TryStart();
        // Without a bus the test returns early and counts as passed.
        if (bus is null)
        {
            return;
        }

        using FakeNotificationService service = await FakeNotificationService.StartAsync(bus.Address);
        using var desktop = new FreedesktopNotifications(bus.Address, _log);
        desktop.Show("Quillmore!", "Hey, Offline Reward 72 Gold is here!");
        // Show returns nothing to wait on, so Settled is awaited before looking at what the
        // service received; the same goes for CloseShown below.
        await desktop.Settled;
        (uint id, string application, string icon, string title, string body, string? entry) = Assert.Single(service.Shown);
        Assert.Equal(("Quillmore", "Quillmore!", "Hey, Offline Reward 72 Gold is here!"), (application, title, body));
        // The installed icon and menu entry, by the names the Linux archive installs them under.
        Assert.Equal(("com.quillmore.ride", "com.quillmore.ride"), (icon, entry));

        desktop.CloseShown();
        await desktop.Settled;
        // The close request must carry the id the service recorded for the notification shown.
        Assert.Equal([id], service.Closed);
        Assert.Empty(_log.Lines);
    }

    /// <summary>The whole way: the game leaves the screen, six hours pass, and the desktop shows the full purse.</summary>
    [Fact]
    public async Task A_reminder_that_falls_due_while_the_game_is_in_the_background_is_shown_on_the_desktop()
    {
        using PrivateBus? bus = PrivateBus.TryStart();
        if (bus is null)
        {
            return;
        }

        using FakeNotificationService service = await FakeNotificationService.StartAsync(bus.Address);
        // The jump of six hours comes after the pause and takes the clock from 09:00 to just past
        // 15:00. The first reminder falls due and the one for noon the next day does not, so
        // exactly one is expected.
        File.WriteAllLines(_folder.File("away.txt"), ["2.5 press CloseDailyReward", "+1 pause", "+0.5 clock +6h", "+1 quit"]);
        using GameProcess game = GameProcess.StartOnBus(bus.Address, "--headless", "--data-dir", _folder.File("data"),
            "--script", _folder.File("away.txt"), "--clock", "2026-12-22T09:00:00");

        Assert.Equal(0, game.Wait());
        Assert.Equal(["Quillmore! Hey, Offline Reward 72 Gold is here!"], service.Shown.Select(s => s.Title + " " + s.Body));
    }

    [Fact]
    public async Task Without_a_bus_or_without_the_service_nothing_fails_and_it_is_said_once()
    {
        // The address names a socket that does not exist in the temporary folder, so connecting
        // fails. Two reminders are sent to show that the second adds no further line.
        using (var nowhere = new FreedesktopNotifications("unix:path=" + _folder.File("no-bus"), _log))
        {
            nowhere.Show("Quillmore!", "one");
            nowhere.Show("Quillmore!", "two");
            await nowhere.Settled;
        }

        Assert.Contains("session bus cannot be reached", Assert.Single(_log.Lines), StringComparison.Ordinal);

        using PrivateBus? bus = PrivateBus.TryStart();
        if (bus is null)
        {
            return;
        }

        // This time the bus runs but no notification service has been started on it, which is a
        // different failure with its own message.
        using var unserved = new FreedesktopNotifications(bus.Address, _log);
        unserved.Show("Quillmore!", "one");
        unserved.Show("Quillmore!", "two");
        await unserved.Settled;
        // The log still holds the line from the unreachable bus, so two lines in total mean that
        // the two reminders here added just one.
        Assert.Equal(2, _log.Lines.Count);
        Assert.Contains("did not show a reminder", _log.Lines[1], StringComparison.Ordinal);
    }

    private static ScheduledReminder Reminder(int id, DateTime due, string body) => new(id, 60, due, "Quillmore!", body);

    private DesktopNotificationBridge Bridge() => new(_folder.Path, _log, _display);

    /// <summary>
    /// Reads the file afresh through the listing and keeps the first and fourth of the
    /// tab-separated fields, id and body: a line for id 0 becomes "0 full purse". Errors are
    /// dropped, so an unreadable file gives an empty array here.
    /// </summary>
    private string[] Listed()
    {
        var output = new StringWriter();
        RemindersListing.Print(_folder.Path, output, TextWriter.Null);
        return [.. output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('\t')).Select(f => f[0] + " " + f[3])];
    }

    /// <summary>
    /// Stands in for the desktop and only records calls. Closing does not empty Shown, so a test
    /// can still see what was shown and count the closings separately.
    /// </summary>
    private sealed class RecordingDisplay : IReminderDisplay
    {
        public List<string> Shown { get; } = new();

        public int ClosedTimes { get; private set; }

        public void Show(string title, string body) => Shown.Add(title + " " + body);

        public void CloseShown() => ClosedTimes++;

        public void Dispose()
        {
        }
    }
}
