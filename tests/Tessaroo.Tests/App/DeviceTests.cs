/*
 * Checks what the game asks of the device: links and mail, reminders, the device id and the launch
 * data. NativeManager reaches the device through the static DeviceServices.Current, which AppState
 * points at a LocalDeviceService over a temporary folder and which some tests replace with their
 * own. To see what survives a restart, a test builds a second LocalDeviceService over the same
 * folder. CountingDevice wraps the real one to tell single changes of the schedule from whole
 * ones.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tessaroo.App;
using Tessaroo.Services.Device;

namespace Tessaroo.Tests.App;

[Collection(AppStateCollection.Name)]
public sealed class DeviceTests
{
    [Fact]
    public void TheSupportMailIsOnePercentEncodedArgumentOfTheOpener()
    {
        using var app = new AppState();
        var started = new List<ProcessStartInfo>();
        // Takes the place of starting a process: the start info is kept for the checks, and the
        // answer is success.
        DeviceServices.Current = new LocalDeviceService(app.Folder, info =>
        {
            started.Add(info);
            return Task.FromResult(true);
        });
        // Both & and ? have a meaning in a mail link, so an id that was not encoded would split
        // the query.
        app.User.UserId = "p&1?x";
        NativeManager.SupportAddress = "help@tessaroo.example";

        NativeManager.Instance.SendEmail();

        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        var url = Assert.Single(info.ArgumentList);
        Assert.StartsWith("mailto:help@tessaroo.example?subject=Tessaroo%20Support%21&body=platform%3A", url);
        Assert.DoesNotContain(' ', url);
        Assert.DoesNotContain('\n', url);
        // 6 is the length of "&body=", so the slice begins at the encoded text itself.
        var body = url[(url.IndexOf("&body=", StringComparison.Ordinal) + 6)..];
        // Exactly two fields are left after splitting. A raw & from the user id would have made a
        // third.
        Assert.Equal(["subject", "body"], url.Split('?')[1].Split('&').Select(p => p.Split('=')[0]));
        Assert.EndsWith(" userid:p&1?x\n I need some help. My question is: ", Uri.UnescapeDataString(body));
    }

    /// <summary>
    /// The store link is refused although it is a constant of the game, because its kind is not
    /// among those let through. A leading dash could be read as an option by the opener, and a line
    /// break is refused even in an https link.
    /// </summary>
    [Theory]
    [InlineData("mailto:a@b.example?subject=x", true)]
    [InlineData("https://tessaroo.example/help", true)]
    [InlineData(NativeManager.STORE_URL, false)]
    [InlineData("--help", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://a.example/\nrm", false)]
    [InlineData("", false)]
    public void OnlyLinksOfTheGamesKindsReachTheOpener(string url, bool allowed)
    {
        Assert.Equal(allowed, UrlOpener.IsAllowed(url));
        // A refused link has no start info, so IsAllowed and StartInfoFor must follow the same
        // rule.
        Assert.Equal(allowed, UrlOpener.StartInfoFor(url, OSPlatform.Linux) != null);
    }

    [Theory]
    [InlineData("LINUX", "xdg-open")]
    [InlineData("OSX", "open")]
    [InlineData("WINDOWS", "explorer.exe")]
    public void EachSystemOpensLinksWithItsOwnOpenerAndNoShell(string platform, string opener)
    {
        // The space in the link shows that it travels as one argument and is not cut in two.
        var info = UrlOpener.StartInfoFor("https://tessaroo.example/a b", OSPlatform.Create(platform))!;
        Assert.Equal((opener, false), (info.FileName, info.UseShellExecute));
        Assert.Equal(["https://tessaroo.example/a b"], info.ArgumentList);
    }

    [Theory]
    [InlineData(21, 0)] // Tuesday 21:00: the first reminder is on Wednesday
    [InlineData(8, 0)] // 08:00: nothing more today
    [InlineData(23, 59)]
    public void GoingAwaySchedulesSixtyRemindersFromTomorrowMorning(int hour, int minute)
    {
        // A fixed zone two hours from UTC, so the morning and evening hours below hold only if
        // they are worked out in local time.
        var zone = TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2");
        using var app = new AppState(new DateTimeOffset(2024, 5, 14, hour, minute, 0, TimeSpan.FromHours(2)), zone);

        NativeManager.Instance.AddLocalNoti();

        var reminders = app.Device.ScheduledReminders;
        Assert.Equal(60, reminders.Count);
        // Tomorrow at 9:00 whatever the hour of leaving, even at 8:00, when 9:00 today is still to
        // come. The last of the 60 falls at 20:00 on the fifteenth day, which is four a day on
        // average.
        Assert.Equal(new DateTimeOffset(2024, 5, 15, 9, 0, 0, TimeSpan.FromHours(2)), reminders[0].FireTime);
        Assert.Equal(new DateTimeOffset(2024, 5, 29, 20, 0, 0, TimeSpan.FromHours(2)), reminders[^1].FireTime);
        Assert.All(reminders, r => Assert.Equal((ConstDefine.ANDROID_CHANNEL_ID, "from_noti_click", false), (r.ChannelId, r.IntentData, r.ShowInForeground)));
        // Texts are dealt like cards: each run of 18 reminders holds the numbers 1 to 18 once, in
        // some order, before any comes again. Three full decks make 54; the last 6 reminders are
        // the start of a fourth and are not checked here.
        for (var deck = 0; deck < 3; deck++)
        {
            var ids = reminders.Skip(deck * 18).Take(18).Select(r => int.Parse(r.Title["UI_PUSH_TITLE".Length..])).Order();
            Assert.Equal(Enumerable.Range(1, 18), ids);
        }

        // Title and description must come from the same row, so their numbers are equal.
        Assert.All(reminders, r => Assert.Equal(r.Title["UI_PUSH_TITLE".Length..], r.Text["UI_PUSH_DES".Length..]));
    }

    [Fact]
    public void GoingAwayHandsTheDeviceItsWholeScheduleInOneChange()
    {
        using var app = new AppState();
        var device = new CountingDevice(app.Device);
        DeviceServices.Current = device;
        NativeManager.Instance.AddLocalNoti();
        NativeManager.Instance.AddLocalNoti();
        // No reminder is scheduled or cancelled one by one; each of the two calls makes one
        // replacement.
        Assert.Equal((0, 2), (device.Single, device.Whole));
        Assert.Equal(60, app.Device.ScheduledReminders.Count);
    }

    [Fact]
    public void RemindersAreReplacedWhenAwayAgainAndCancelledOnReturnAcrossRuns()
    {
        using var app = new AppState();

        NativeManager.Instance.AddLocalNoti();
        NativeManager.Instance.AddLocalNoti();
        // Still 60 and not 120, because the second call replaces the first schedule. A new service
        // over the folder sees it, so it was stored.
        Assert.Equal(60, new LocalDeviceService(app.Folder).ScheduledReminders.Count);
        Assert.Single(new LocalDeviceService(app.Folder).Channels);

        NativeManager.Instance.RemoveLocalNoti();
        Assert.Empty(new LocalDeviceService(app.Folder).ScheduledReminders);
    }

    [Fact]
    public void TheDeviceIdIsMadeOnceAndKept()
    {
        using var app = new AppState();
        var id = new LocalDeviceService(app.Folder).DeviceId;

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, new LocalDeviceService(app.Folder).DeviceId);
        // The platform layer must give the id of the current device service and not make one of
        // its own.
        Assert.Equal(id, Corvane.BasePlatform.Instance().GetDeviceId());
    }

    [Theory]
    [InlineData("from_noti_click", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ALaunchFromAReminderIsToldFromAnOrdinaryStart(string? data, bool fromReminder)
    {
        using var app = new AppState();
        // An ordinary start has null or empty data, and neither may be taken for a reminder.
        app.Device.LaunchReminderData = data;
        Assert.Equal(fromReminder, NativeManager.Instance.CheckAppLaunchFromNotification());
    }

    /// <summary>Counts the changes of the schedule a device is asked for: reminder by reminder, or whole.</summary>
    private sealed class CountingDevice(LocalDeviceService device) : IDeviceService
    {
        /// <summary>
        /// Counts both ScheduleReminder and CancelAllReminders, so clearing the schedule and
        /// filling it again step by step would show here.
        /// </summary>
        public int Single { get; private set; }

        public int Whole { get; private set; }

        public string LanguageIsoName => device.LanguageIsoName;

        public string CultureName => device.CultureName;

        public string RegionIsoName => device.RegionIsoName;

        public string DeviceId => device.DeviceId;

        public bool NotificationsEnabled => device.NotificationsEnabled;

        public string? LaunchReminderData => device.LaunchReminderData;

        public IReadOnlyList<Reminder> ScheduledReminders => device.ScheduledReminders;

        public void RegisterChannel(ReminderChannel channel) => device.RegisterChannel(channel);

        public void ScheduleReminder(Reminder reminder)
        {
            Single++;
            device.ScheduleReminder(reminder);
        }

        public void ReplaceReminders(IReadOnlyList<Reminder> reminders)
        {
            Whole++;
            device.ReplaceReminders(reminders);
        }

        public void CancelAllReminders()
        {
            Single++;
            device.CancelAllReminders();
        }

        public void Vibrate() => device.Vibrate();

        public void OpenUrl(string url, Action<bool>? answered = null) => device.OpenUrl(url, answered);
    }
}
