using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Microsoft.Extensions.Time.Testing;
using Tessaroo.App;
using Tessaroo.Engine.Core;
using Tessaroo.Engine.Messaging;
using Tessaroo.Engine.Storage;
using Tessaroo.Services.Analytics;
using Tessaroo.Services.Device;

namespace Tessaroo.Tests.App;

/// <summary>The tests that share the game's static state (save store, facade, services, clock) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AppStateCollection
{
    public const string Name = "App state";
}

/// <summary>
/// A fresh player on the shared facade: an empty save, a recording analytics service, a device over a
/// temporary folder and a clock set to <paramref name="now"/>.
/// </summary>
public sealed class AppState : IDisposable
{
    public readonly string Folder = Directory.CreateTempSubdirectory("tessaroo-app-").FullName;
    public readonly FakeTimeProvider Time;
    public readonly RecordingAnalytics Analytics = new();
    public readonly LocalDeviceService Device;
    public readonly List<string> Notes = [];
    public readonly List<(LogLevel Level, string Text)> Lines = [];
    public readonly UserProxy User;

    private readonly NoteRecorder recorder;

    public AppState(DateTimeOffset? now = null, TimeZoneInfo? zone = null)
    {
        Time = new FakeTimeProvider(now ?? new DateTimeOffset(2024, 5, 14, 21, 0, 0, TimeSpan.Zero));
        if (zone != null)
            Time.SetLocalTimeZone(zone);
        Clock.Provider = Time;
        EngineLog.Written += OnLine;
        AnalyticsServices.Current = Analytics;
        Device = new LocalDeviceService(Folder, _ => Task.FromResult(true));
        DeviceServices.Current = Device;
        foreach (var key in new[] { UserProxy.USER_DATA_SAVE_KEY, UserProxy.SETTING_DATA_SAVE_KEY, UserProxy.LOG_DATA_SAVE_KEY })
            SaveStore.Delete(key);
        recorder = new NoteRecorder(Notes);
        TileFacade.Instance.RegisterMediator(recorder);
        User = Register();
    }

    /// <summary>A new proxy over what is saved now, as at the start of a new run.</summary>
    public UserProxy Register()
    {
        var user = new UserProxy();
        TileFacade.Instance.RegisterProxy(user);
        return user;
    }

    /// <summary>Stores a raw record, as a file written by another version or damaged on disk would hold it.</summary>
    public static void StoreRaw(string key, JsonObject record) => SaveStore.Save(key, record, RawJson.Default.JsonObject);

    public void Dispose()
    {
        TileFacade.Instance.RemoveMediator(recorder.MediatorName);
        EngineLog.Written -= OnLine;
        Clock.Provider = TimeProvider.System;
        Directory.Delete(Folder, recursive: true);
    }

    private void OnLine(LogLevel level, string text)
    {
        lock (Lines)
            Lines.Add((level, text));
    }

    private sealed class NoteRecorder(List<string> notes) : Mediator("AppStateNoteRecorder")
    {
        public override IReadOnlyList<string> ListNotificationInterests() =>
        [
            NotiName.UPDATE_ALL_COIN, NotiName.REFRESH_HOME_PAGE_RED_TIPS, NotiName.UPDATE_LANG_SELECT,
            NotiName.UPDATE_CODE_TEXT, NotiName.UPDATE_HALLOWEEN_PACK_STATE, NotiName.UPDATE_CHRIS_ENTRY_WHEN_END,
        ];

        public override void HandleNotification(INotification notification) => notes.Add(notification.Name);
    }
}

[JsonSerializable(typeof(JsonObject))]
internal sealed partial class RawJson : JsonSerializerContext;
