using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane;
using Tessaroo.App.Boot;

namespace Tessaroo.App;

public sealed partial class AccountManager
{
    public JsonObject MakeBindRequest(JsonObject? profile) => new()
    {
        ["device_id"] = BasePlatform.Instance().GetDeviceId(),
        ["user"] = LocalUser(),
        ["profile"] = profile?.Parent == null ? profile : profile.DeepClone(),
        ["socialPlatform"] = nameof(SocialName.facebook),
        ["isFaceBookPro"] = mDeterminUseFacebookProg,
    };

    public JsonObject MakeUnbindFacebookRequest() => new()
    {
        ["device_id"] = BasePlatform.Instance().GetDeviceId(),
        ["user"] = LocalUser(),
    };

    public JsonObject MakeGetFacebookUserRequest(JsonObject? profile) => new()
    {
        ["socialPlatform"] = nameof(SocialName.facebook),
        ["profile"] = profile?.Parent == null ? profile : profile.DeepClone(),
    };

    /// <summary>The profile the server is sent; its picture address travels as a JSON string literal, quotes and all.</summary>
    public JsonObject? BuildFacebookProfile(AccountBindData? facebookBindData) => facebookBindData == null ? null : new JsonObject
    {
        ["id"] = facebookBindData.bindUserId,
        ["name"] = facebookBindData.bindUserName,
        ["picUrl"] = JsonSerializer.Serialize(facebookBindData.bindPicUrl, AccountJson.Default.String),
    };

    /// <summary>A stand-in profile, its picture the network's placeholder (from the settings), written plainly.</summary>
    public JsonObject GetFakeProfile() => new()
    {
        ["id"] = "facebook_fake_profile_id",
        ["name"] = "facebook_fake_name",
        ["picUrl"] = GameSettings.Current.SocialPlaceholderPictureUrl,
    };

    // The player record's JSON, copied so that the request owns its own tree.
    private static JsonObject? LocalUser() => TileFacade.Instance.UserProxy?.GetSaveUserData().DeepClone().AsObject();
}
