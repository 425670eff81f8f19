using System.Text.Json.Serialization;

namespace Tessaroo.App;

/// <summary>The serialisers of the application frame's records, generated at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(UserData))]
[JsonSerializable(typeof(SettingData))]
[JsonSerializable(typeof(LogData))]
[JsonSerializable(typeof(User))]
[JsonSerializable(typeof(Facebook))]
[JsonSerializable(typeof(List<int>))]
internal sealed partial class AppJsonContext : JsonSerializerContext;
