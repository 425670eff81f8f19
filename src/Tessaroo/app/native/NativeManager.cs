using System.Collections;
using Corvane;
using Tessaroo.Engine.Core;
using Tessaroo.Services.Device;

namespace Tessaroo.App;

/// <summary>
/// Everything the game asks of the device: reminders while the game is away, the notification permission,
/// whether the game was opened from a reminder, vibration, the support mail and the store page.
/// </summary>
public sealed partial class NativeManager : Singleton<NativeManager>
{
    /// <summary>What a reminder carries, so that a launch from one can be told from an ordinary start.</summary>
    public const string NOTI_INTENT_DATA = "from_noti_click";

    public const string STORE_URL = "market://details?id=com.corvane.tessaroo.dazada.zured.oraziv";
    public const string SUPPORT_MAIL_SUBJECT = "Tessaroo Support!";

    /// <summary>Days after today that get reminders.</summary>
    public const int REMINDER_DAYS = 15;

    /// <summary>Local hours of each day's reminders, in order.</summary>
    public static readonly IReadOnlyList<int> REMINDER_HOURS = [9, 12, 17, 20];

    public static readonly ReminderChannel ReminderChannel = new(
        ConstDefine.ANDROID_CHANNEL_ID, "Zintara Notification", "zintara callback reminder", ReminderImportance.Default);

    public static readonly ReminderChannel CommonChannel = new(
        "channel_common", "Common Channel", "Common notifications for the game", ReminderImportance.High);

    private NativeManager()
    {
    }

    private static IDeviceService Device => DeviceServices.Current;

    /// <summary>The reminder texts' keys: a title and a text for each content id 1 to 18.</summary>
    public static string TitleKey(int contentId) => string.Format("UI_PUSH_TITLE{0}", contentId);

    public static string TextKey(int contentId) => string.Format("UI_PUSH_DES{0}", contentId);

    /// <summary>
    /// Replaces every reminder with 60 new ones: days 1 to 15 after today at 09:00, 12:00, 17:00 and 20:00
    /// local time. Their texts come from shuffled decks of the 18 content ids, so each run of 18 shows every
    /// text once. The device takes them as one new schedule: every pause (and every advert pauses) writes it once.
    /// </summary>
    public void AddLocalNoti()
    {
        Device.RegisterChannel(ReminderChannel);
        var zone = Clock.Provider.LocalTimeZone;
        var today = TimeZoneInfo.ConvertTime(Clock.UtcNow, zone).Date;
        var deck = new List<int>();
        var reminders = new List<Reminder>(REMINDER_DAYS * REMINDER_HOURS.Count);
        var i = 0;
        for (var day = 1; day <= REMINDER_DAYS; day++)
        {
            foreach (var hour in REMINDER_HOURS)
            {
                if (i >= deck.Count)
                {
                    deck = Enumerable.Range(1, ConstDefine.LOCAL_NOTI_CONTENT_COUNT).ToList();
                    deck.Shuffle();
                    i = 0;
                }

                reminders.Add(Noti(LocalMoment(today.AddDays(day).AddHours(hour), zone), deck[i], ReminderChannel.Id));
                i++;
            }
        }

        Device.ReplaceReminders(reminders);
        LogManager.LogError("Noti: add noti count:", i);
    }

    /// <summary>One reminder with the texts of its content id.</summary>
    public void AddSingleNoti(DateTimeOffset fireTime, int contentID, string channelId) =>
        Device.ScheduleReminder(Noti(fireTime, contentID, channelId));

    private static Reminder Noti(DateTimeOffset fireTime, int contentID, string channelId) => new(
        channelId,
        fireTime,
        I18N.T(TitleKey(contentID)),
        I18N.T(TextKey(contentID)),
        SmallIcon: "ic_noti",
        LargeIcon: "icon",
        BadgeNumber: 1,
        ShowInForeground: false,
        IntentData: NOTI_INTENT_DATA);

    /// <summary>Cancels every reminder, waiting or shown.</summary>
    public void RemoveLocalNoti() => Device.CancelAllReminders();

    public bool AreNotificationsEnabled() => Device.NotificationsEnabled;

    public static bool AreNotificationsEnabledSelfDisposable() => Device.NotificationsEnabled;

    public bool CheckAppLaunchFromNotification() => Device.LaunchReminderData is { Length: > 0 } data && data == NOTI_INTENT_DATA;

    public void Vibrate() => Device.Vibrate();

    /// <summary>
    /// Opens the game's page in the store: the web page the deployment names ("storePage" in the settings
    /// file), else the phone store's address, which a desktop cannot open and so tells the player.
    /// </summary>
    public void RateUs() => OpenLink(Boot.GameSettings.Current.StorePage is { Length: > 0 } page ? page : STORE_URL);

    /// <summary>
    /// Opens one of the game's own addresses with the system's opener; when the system cannot, a floating
    /// message tells the player so. Only fixed addresses of the game and its settings come here.
    /// </summary>
    public static void OpenLink(string url) => Device.OpenUrl(url, opened =>
    {
        if (!opened)
            Corvane.UI.UIManager.Instance?.PushMessage(I18N.T("UI_OPEN_FAILED"));
    });

    public bool IsNotchScreen() => false;

    /// <summary>A desktop shows no badge number.</summary>
    public void ClearBadgeIconNum()
    {
    }

    public bool IsiOSUSA() => false;

    public bool IsIOSNotiGranted() => false;

    /// <summary>A routine that waits one frame and ends.</summary>
    public IEnumerator RequestIOSNotiAuthorization()
    {
        yield return null;
    }

    /// <summary>The three common notifications, a day, three days and a week from now.</summary>
    public void AddNotifications() => AddCommonNotifications("Tessaroo", "Time to rest! Have some fun with Tessaroo!");

    public void RemoveNotifications() => Device.CancelAllReminders();

    internal void AddCommonNotifications(string title, string desc)
    {
        Device.RegisterChannel(CommonChannel);
        var now = Clock.UtcNow.ToOffset(Clock.LocalOffset);
        foreach (var days in (int[])[1, 3, 7])
        {
            Device.ScheduleReminder(new Reminder(
                CommonChannel.Id, now.AddDays(days), title, desc, "ic_noti", "icon", 1, false, NOTI_INTENT_DATA));
        }
    }

    /// <summary>A local wall-clock time of <paramref name="zone"/> as a moment; a time that a clock change skips moves past the gap.</summary>
    private static DateTimeOffset LocalMoment(DateTime local, TimeZoneInfo zone)
    {
        var wall = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        while (zone.IsInvalidTime(wall))
            wall = wall.AddMinutes(30);
        return new DateTimeOffset(wall, zone.GetUtcOffset(wall));
    }
}
