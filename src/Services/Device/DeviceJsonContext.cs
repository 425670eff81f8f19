using System.Text.Json.Serialization;

namespace Tessaroo.Services.Device;

/// <summary>The serialisers of the device files, generated at build time.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(ReminderSchedule))]
internal sealed partial class DeviceJsonContext : JsonSerializerContext;
