using System.Text.Json.Serialization;

namespace Tessaroo.App;

/// <summary>The JSON of the social profile, the server's bind replies and the cached picture.</summary>
[JsonSerializable(typeof(FacebookLoginData))]
[JsonSerializable(typeof(FacebookBindResp))]
[JsonSerializable(typeof(FacebookUnbindResp))]
[JsonSerializable(typeof(LoginRespEntity))]
[JsonSerializable(typeof(SavedPicture))]
[JsonSerializable(typeof(string))]
internal sealed partial class AccountJson : JsonSerializerContext;
