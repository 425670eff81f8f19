using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Tessaroo.Engine.Core;

namespace Tessaroo.Services.Device;

/// <summary>
/// The desktop as the game's device: language and region from the system, a device id made once and kept
/// in the data folder, reminders kept as a schedule in the data folder, no vibration, links handed to the
/// system's opener.
/// </summary>
public sealed class LocalDeviceService : IDeviceService
{
    public const string DeviceIdFile = "device.id";
    public const string RemindersFile = "reminders.json";

    private readonly string folder;
    private readonly Func<ProcessStartInfo, bool> start;
    private readonly ReminderSchedule schedule;
    private string? deviceId;

    /// <param name="folder">The data folder.</param>
    /// <param name="start">Starts an opener process; the default starts it for real. False when it could not be started.</param>
    public LocalDeviceService(string folder, Func<ProcessStartInfo, bool>? start = null)
    {
        this.folder = folder;
        this.start = start ?? StartProcess;
        schedule = LoadSchedule();
    }

    public string LanguageIsoName => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public string CultureName => CultureInfo.CurrentUICulture.Name;

    public string RegionIsoName
    {
        get
        {
            try
            {
                return RegionInfo.CurrentRegion.ThreeLetterISORegionName;
            }
            catch (ArgumentException)
            {
                return "";
            }
        }
    }

    public string DeviceId => deviceId ??= LoadOrMakeDeviceId();

    /// <summary>The schedule is kept in the data folder, which is always there to write.</summary>
    public bool NotificationsEnabled => true;

    /// <summary>The host sets it when the game was started from a reminder.</summary>
    public string? LaunchReminderData { get; set; }

    public IReadOnlyList<Reminder> ScheduledReminders => schedule.Reminders;

    public IReadOnlyList<ReminderChannel> Channels => schedule.Channels;

    public void RegisterChannel(ReminderChannel channel)
    {
        if (schedule.Channels.Any(c => c.Id == channel.Id))
            return;
        schedule.Channels.Add(channel);
        SaveSchedule();
    }

    public void ScheduleReminder(Reminder reminder)
    {
        schedule.Reminders.Add(reminder);
        SaveSchedule();
    }

    public void CancelAllReminders()
    {
        if (schedule.Reminders.Count == 0)
            return;
        schedule.Reminders.Clear();
        SaveSchedule();
    }

    /// <summary>A desktop does not vibrate.</summary>
    public void Vibrate()
    {
    }

    public bool OpenUrl(string url)
    {
        var info = UrlOpener.StartInfoFor(url, UrlOpener.CurrentPlatform);
        if (info is null)
        {
            EngineLog.Warning("A link that is not of a kind the game opens was refused.");
            return false;
        }

        return start(info);
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning($"The system could not open a link: {e.Message}");
            return false;
        }
    }

    private string LoadOrMakeDeviceId()
    {
        var path = Path.Combine(folder, DeviceIdFile);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (stored.Length == 32 && stored.All(Uri.IsHexDigit))
                    return stored;
            }
        }
        catch (IOException e)
        {
            EngineLog.Warning($"The device id could not be read: {e.Message}");
        }

        var made = Guid.NewGuid().ToString("N");
        WriteAtomically(path, made);
        return made;
    }

    private ReminderSchedule LoadSchedule()
    {
        var path = Path.Combine(folder, RemindersFile);
        try
        {
            if (File.Exists(path))
                return JsonSerializer.Deserialize(File.ReadAllText(path), DeviceJsonContext.Default.ReminderSchedule) ?? new();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The reminders file could not be read and starts again empty: {e.Message}");
        }

        return new();
    }

    private void SaveSchedule() =>
        WriteAtomically(Path.Combine(folder, RemindersFile), JsonSerializer.Serialize(schedule, DeviceJsonContext.Default.ReminderSchedule));

    /// <summary>Writes a whole file or, when that fails, leaves the old one as it was.</summary>
    private static void WriteAtomically(string path, string text)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not write {Path.GetFileName(path)}: {e.Message}");
        }
    }
}
