/*
 * Composes events from the caller's values and hands them to Log, which appends the shared base
 * parameters. Coin spending, chapter changes, the single-tool click and the ad marks also go to
 * LogSocial, which takes just a name and a number. The level added by CurLevelParam is read from
 * the player record at the moment of the call.
 */
namespace Tessaroo.App;

/// <summary>The events of tools, coins, chapters and rewarded ads, and the senders kept without an event.</summary>
public sealed partial class GameLogManager
{
    /// <summary>
    /// Matched by equality: a count that went from 9 straight to 11 would never send the mark for
    /// 10.
    /// </summary>
    private static readonly int[] rvWatchMarks = [10, 30, 50, 100];

    public void SendGetToolsLog(int toolID, int getCount, string pos) => Log(
        "GetTools",
        new("toolID", (long)toolID),
        new("getCount", (long)getCount),
        new("pos", pos),
        CurLevelParam());

    public void SendUseToolsLog(int toolID, int useCount, string pos) => Log(
        "UseTools",
        new("toolID", (long)toolID),
        new("useCount", (long)useCount),
        new("pos", pos),
        CurLevelParam());

    public void SendUseCoinsLog(int useCount, string pos)
    {
        LogSocial("UseCoins", useCount);
        Log("UseCoins", new("useCount", (long)useCount), new("pos", pos), CurLevelParam());
    }

    /// <param name="eventKey">"ChapterChange" followed by the map index reached.</param>
    public void SendChapterChangeLog(string eventKey, int curLevelID)
    {
        LogSocial(eventKey, 0);
        Log(eventKey, new FirebaseParameterWrapper("curLevelID", (long)curLevelID));
    }

    public void SendGet1ItemLog(int toolId)
    {
        LogSocial("ClickRv_Give1Tool", 0);
        Log("ClickRv_Give1Tool", new FirebaseParameterWrapper("toolID", (long)toolId));
    }

    /// <summary>After each completed rewarded ad: the 10th, 30th, 50th and 100th are marked, which makes each mark once-only.</summary>
    public void SendRvWatchedLog()
    {
        // The stored count must already include the ad just completed: 10 is found at index 0 and
        // sends Rv_Watch10, while 11 gives -1 and returns. Without a player record the count is 0,
        // which is no mark.
        var watched = User?.RvAdWatched ?? 0;
        if (Array.IndexOf(rvWatchMarks, watched) < 0)
            return;
        var name = "Rv_Watch" + watched;
        Log(name);
        LogSocial(name, 0);
    }

    public void SendGetCoinsLog(int getCount, string pos)
    {
    }

    public void SendGetLevelBoxLog(int curLevelID)
    {
    }

    public void SendUseThemeLog(int curLevelID, int themeId)
    {
    }

    public void SendDayRevenueLog(string adFormat, int centNum)
    {
    }

    public void SendLCRevenueLog(string adFormat, int centNum)
    {
    }

    public void SendPurchaseLog()
    {
    }

    public void SendAdStepLog(string step, string adType, string pos)
    {
    }

    public void SendNoAdsLoadLog(string eventKey, string pos)
    {
    }
}
