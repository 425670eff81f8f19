using System.Text.Json;
using Corvane.UI;
using Tessaroo.Game;

namespace Tessaroo.App;

public sealed partial class AccountManager
{
    public const string FirstBindRewardPosition = "bind_facebook_reward";

    /// <summary>
    /// Applies the server's bind reply: the first bind's reward, the session and user id, and the server's player
    /// record when it is not behind the local one.
    /// </summary>
    public void BindSucceedHandler(string resp)
    {
        var reply = JsonSerializer.Deserialize(resp, AccountJson.Default.FacebookBindResp)
            ?? throw new JsonException("The bind reply is empty");
        if (reply.firstBindFB)
            HandleFirstBindReward();
        GlobalInfo.sessionId = reply.sessionId;
        SetUserId(reply.user?.userId);
        if (reply.user != null && TileFacade.Instance.LoadUser(reply.user))
        {
            TileFacade.Instance.OverrideLocalUser();
            TileFacade.Instance.SendNotification(NotiName.UPDATE_FACEBOOK_BIND_STATE);
        }
    }

    public void HandleUnbindSucceed(string resp)
    {
        var reply = JsonSerializer.Deserialize(resp, AccountJson.Default.FacebookUnbindResp)
            ?? throw new JsonException("The unbind reply is empty");
        GlobalInfo.sessionId = reply.sessionId;
        SetUserId(reply.id);
        if (reply.user == null || !TileFacade.Instance.LoadUser(reply.user))
            return;
        TileFacade.Instance.OverrideLocalUser();
        TileFacade.Instance.SendNotification(NotiName.UPDATE_FACEBOOK_BIND_STATE);
        UIManager.Instance?.OpenCommonDialog(I18N.T("UI_SIGNOUT"), I18N.T("UI_FB_UNBIND_DES"));
    }

    /// <summary>Two random tools, one of each, and 100 coins, shown in the reward window.</summary>
    public void HandleFirstBindReward()
    {
        var reward = new RewardDataWrapper();
        reward.GenerateRandomItems(2, 1, 100, false);
        RewardWindow.Open(reward, FirstBindRewardPosition, () => { });
    }

    private static void SetUserId(string? id)
    {
        if (id != null && TileFacade.Instance.UserProxy is { } user)
            user.UserId = id;
    }
}
