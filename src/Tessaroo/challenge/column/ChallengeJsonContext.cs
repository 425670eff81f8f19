using System.Text.Json.Serialization;

namespace Tessaroo.Challenge;

/// <summary>The serialisers of the column challenge's saved day, generated at build time.</summary>
[JsonSerializable(typeof(Dictionary<int, ChallengeData>))]
internal sealed partial class ChallengeJsonContext : JsonSerializerContext;
