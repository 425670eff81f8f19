using System.Collections;
using System.Text.Json;
using Corvane;
using Corvane.UI;
using Tessaroo.App.Boot;
using Tessaroo.Services.Net;

namespace Tessaroo.App;

public sealed partial class AccountManager
{
    private const string AccessTokenParameter = "&access_token=";
    private static readonly TimeSpan QueryTimeout = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The profile query's address: the social network's query address, then the user id with the fields asked
    /// for (id, name, a square picture) and the access token. Empty text when the id or the token is missing.
    /// </summary>
    public string BuildFacebookGraphApiLink(string? facebookUserId, string? accessToken)
    {
        if (string.IsNullOrEmpty(facebookUserId) || string.IsNullOrEmpty(accessToken))
            return "";
        // Both come from outside: escaped, neither can change the path or add parameters.
        return GameSettings.Current.SocialQueryUrl + string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "{0}?fields=id,name,picture.width({1}).height({2})" + AccessTokenParameter + "{3}",
            Uri.EscapeDataString(facebookUserId), ConstDefine.FACEBOOK_ICON_SIZE, ConstDefine.FACEBOOK_ICON_SIZE, Uri.EscapeDataString(accessToken));
    }

    /// <summary>Asks the social network for the profile, then fetches its picture and keeps its details.</summary>
    public IEnumerator GetFacebookInfoByLink(string url)
    {
        LogManager.LogError("Facebook请求Graph Link:", WithoutToken(url));
        using var request = WebRequest.Get(url, QueryTimeout);
        while (!request.IsDone)
            yield return null;
        if (request.Result != WebResult.Success)
        {
            ReportQueryFailure(request.Error);
            yield break;
        }

        var text = request.Text;
        LogManager.LogError("请求Facebook信息返回: ", text);
        if (text.Length == 0)
            yield break;
        FacebookLoginData? data;
        try
        {
            data = JsonSerializer.Deserialize(text, AccountJson.Default.FacebookLoginData);
        }
        catch (JsonException e)
        {
            ReportQueryFailure(e.Message);
            yield break;
        }

        if (data?.picture?.data?.url is { Length: > 0 } picture)
            CommonUtils.StartCoroutine(GetFacebookProfilePicFromLink(picture));
        HandleFacebookLoginData(data);
    }

    /// <summary>Fetches the profile picture; on success it replaces the cached one, else the old one stays.</summary>
    public IEnumerator GetFacebookProfilePicFromLink(string url)
    {
        using var request = WebRequest.Get(url, QueryTimeout);
        while (!request.IsDone)
            yield return null;
        if (request.Result != WebResult.Success)
        {
            LogManager.Log("加载Facebook头像出错:", request.Error, " 头像Link:", url);
            yield break;
        }

        var png = request.Bytes;
        if (MakeSprite(png) is not { } sprite)
        {
            LogManager.Log("加载Facebook头像出错:", "no PNG picture", " 头像Link:", url);
            yield break;
        }

        (mFacebookPicSprite, mFacebookPicPng) = (sprite, png);
        SaveFacebookAvatar();
    }

    public void HandleFacebookLoginData(FacebookLoginData? data)
    {
        if (data == null)
            return;
        var bind = AccountBindData;
        bind.bindSocialName = SocialName.facebook;
        bind.bindUserId = data.id;
        bind.bindUserName = data.name;
        bind.bindPicUrl = data.picture?.data?.url ?? "";
        LogManager.LogError("Facebook SocialName:", bind.bindSocialName);
        BuildFacebookProfile(bind);
    }

    private static void ReportQueryFailure(string error)
    {
        LogManager.LogError("请求Facebook信息出错: ", error);
        UIManager.Instance?.OpenCommonDialog("TIPS", "Network anomaly, please try again later.");
    }

    // The token is a secret: it never reaches the log.
    private static string WithoutToken(string url)
    {
        var at = url.IndexOf(AccessTokenParameter, StringComparison.Ordinal);
        return at < 0 ? url : url[..at];
    }
}
