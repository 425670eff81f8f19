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
    /// <summary>How long an opener that is still running counts as having opened the link (it became the browser).</summary>
    public static readonly TimeSpan OpenerPatience = TimeSpan.FromSeconds(5);

    private readonly Func<ProcessStartInfo, Task<bool>> start;
    private readonly ReminderSchedule schedule;
    private string? deviceId;

    /// <param name="folder">The data folder.</param>
    /// <param name="start">Starts an opener process and answers whether it opened the link; the default starts it for real.</param>
    public LocalDeviceService(string folder, Func<ProcessStartInfo, Task<bool>>? start = null)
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

    /// <summary>The whole new schedule is written once, however many reminders it holds.</summary>
    public void ReplaceReminders(IReadOnlyList<Reminder> reminders)
    {
        schedule.Reminders.Clear();
        schedule.Reminders.AddRange(reminders);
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

    public void OpenUrl(string url, Action<bool>? answered = null)
    {
        var info = UrlOpener.StartInfoFor(url, UrlOpener.CurrentPlatform);
        if (info is null)
        {
            EngineLog.Warning("A link that is not of a kind this system opens was refused.");
            answered?.Invoke(false);
            return;
        }

        var opening = start(info);
        if (opening.IsCompleted)
            answered?.Invoke(opening.IsCompletedSuccessfully && opening.Result);
        else
            opening.ContinueWith(t => MainThread.Post(() => answered?.Invoke(t.IsCompletedSuccessfully && t.Result)), TaskScheduler.Default);
    }

    // The opener hands the link on and ends, with 0 when something took it. Explorer ends with 1 either way,
    // so there a start is all that can be known.
    private static async Task<bool> StartProcess(ProcessStartInfo info)
    {
        Process? process;
        try
        {
            process = Process.Start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning($"The system could not open a link: {e.Message}");
            return false;
        }

        if (process == null)
            return false;
        using (process)
        {
            if (info.FileName == UrlOpener.WindowsOpener)
                return true;
            var exited = process.WaitForExitAsync();
            if (await Task.WhenAny(exited, Task.Delay(OpenerPatience)).ConfigureAwait(false) != exited)
                return true;
            if (process.ExitCode != 0)
                EngineLog.Warning($"Nothing on this system opened the link (the opener ended with {process.ExitCode}).");
            return process.ExitCode == 0;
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
