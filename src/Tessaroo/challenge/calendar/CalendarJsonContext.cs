using System.Text.Json.Serialization;

namespace VazoZero.Scripts.Game;

/// <summary>The serialiser of the calendar's saved records, generated at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Dictionary<string, CalendarChallengeStruct>))]
internal sealed partial class CalendarJsonContext : JsonSerializerContext;
