using Tessaroo.App;
using Tessaroo.Game;

namespace VazoZero.Scripts.Ads;

/// <summary>What a completed rewarded ad pays out to, placement by placement: a notification (with its body) or, for the extra slot, a typed event.</summary>
public static class RvPlacements
{
    /// <summary>A placement's payout: the notification to send, with its body; a null notification means the extra-slot event.</summary>
    public sealed record Payout(string? Notification, object? Body = null);

    /// <summary>The placements in the order they are compared (exact, case-sensitive).</summary>
    public static readonly IReadOnlyList<(string Placement, Payout Payout)> Table =
    [
        ("gamelose", new(NotiName.REVIVE_RV_ADS)),
        ("DT_gameRevive", new(NotiName.REVIVE_RV_ADS)),
        ("gamewin", new(NotiName.REWARD_AFTER_RV_ADS_GAME_WIN)),
        ("homebonus", new(NotiName.REWARD_AFTER_RV_ADS)),
        ("gameplaybonus", new(NotiName.REWARD_AFTER_RV_ADS)),
        ("aftershopbonus", new(NotiName.REWARD_AFTER_RV_ADS)),
        ("shoprv", new(NotiName.REWARD_AFTER_RV_ADS_SHOP)),
        ("extslot", new(null)),
        (ConstDefine.GET_1_TIPS_ID, new(NotiName.GET_1_ITEM, ItemType.Tips)),
        (ConstDefine.GET_1_UNDO_ID, new(NotiName.GET_1_ITEM, ItemType.Undo)),
        (ConstDefine.GET_1_SHUFFLE_ID, new(NotiName.GET_1_ITEM, ItemType.Again)),
        (ConstDefine.TWICE_REWARD, new(NotiName.JUST_RECEIVE_BY_CHAP_REWARD)),
        (ConstDefine.CALENDAR_GAME_RV, new(NotiName.WATCH_RV_COMPLETE_TO_CALENDAR)),
        ("spin_wheel_rv", new(NotiName.FREE_SPIN_RV)),
    ];

    /// <summary>The payout of a placement, or null for one that pays nothing (unknown or empty).</summary>
    public static Payout? For(string placement)
    {
        foreach (var (name, payout) in Table)
        {
            if (string.Equals(name, placement, StringComparison.Ordinal))
                return payout;
        }

        return null;
    }
}
