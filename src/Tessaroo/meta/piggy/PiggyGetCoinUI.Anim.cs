/*
 * Plays the coin window's entrance as one of two animation chains on the piggy figure, each step
 * started by the "Complete" event of the one before. A piggy below its upper limit runs "in",
 * "move_1", "out_1"; a full one runs "in", "move_2", "out_2". Events raised during the animations
 * reveal the counters, roll them group by group and fade them. Both chains end by opening the win
 * screen and removing this window, and both rely on the showing that OnOpen prepares.
 */
using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Game;
using VazoZero.Scripts.Piggy;

namespace Corvane.UI;

public sealed partial class PiggyGetCoinUI
{
    /// <summary>Seconds over which one group rolls a counter.</summary>
    public const float RollSeconds = 0.01f;

    private static readonly AnimationParam CounterFade = AnimationParam.Linear(0.1f);

    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        base.EnterAnim(animComplete, callBack, objs);
        // The savings compared here are those from before this win's deposit, so the win that
        // fills the piggy still plays the not-full chain.
        if (mShow.mCurSaveCoins < PiggyVisibleHandler.Instance.GetSaveCoinUpperLimit())
            NotFullIn();
        else
            FullIn();
    }

    private static void PlayFigure(string anim, bool loop, bool clearTrack, Action<string> onEvent) =>
        Figure?.GetComponent<SpineHelper>()?.Play(anim, onEvent, loop, clearTrack);

    private void NotFullIn() => PlayFigure("in", false, false, e =>
    {
        // DropIn must run first, since it reveals the counters as well as telling whether it used
        // the event.
        if (!DropIn(e) && e == "Complete")
            NotFullMove();
    });

    private void NotFullMove() => PlayFigure("move_1", false, false, e =>
    {
        CoinEvent(e);
        if (e == "tileclear")
            Fade(earnCoinNode);
        else if (e == "Complete")
            NotFullOut();
    });

    // After its hop the piggy shrinks away with the window; it stays active, and the next coin window scales it back.
    private void NotFullOut() => PlayFigure("out_1", false, false, e =>
    {
        if (e != "Complete")
            return;
        Figure?.ScaleTo(Vector3.Zero, CustomParam.Instance!.windowFadeToParam.Duration).Ease(Ease.InBack);
        // The win screen opens as soon as the shrink starts, without waiting for it to end.
        UIManager.Instance!.OpenUIWindow<GameWinUI>(null, true, []);
        UIManager.Instance.CloseUIWindow(this, true, null, []);
    });

    private void FullIn() => PlayFigure("in", false, true, e =>
    {
        if (!DropIn(e) && e == "Complete")
            FullMove();
    });

    private void FullMove() => PlayFigure("move_2", false, false, e =>
    {
        CoinEvent(e);
        if (e == "falldown")
            Fade(piggyCoinBg);
        else if (e == "Complete")
            FullOut();
    });

    private void FullOut()
    {
        // "out_2" loops, so "Complete" can come again; the flag lets only the first one open the
        // win screen and destroy the window.
        var done = false;
        PlayFigure("out_2", true, false, e =>
        {
            if (e != "Complete" || done)
                return;
            done = true;
            Figure?.SetActive(false);
            UIManager.Instance!.OpenUIWindow<GameWinUI>(null, true, []);
            UIManager.Instance.DestroyUI(this);
        });
    }

    // The figure lands: the earned coins show with the collect sound, then the piggy's own counter.
    private bool DropIn(string e)
    {
        switch (e)
        {
            case "cdropdown":
                PlaySound(VazoZeroConst.Res.SND_PIGGY_COLLECT_COIN);
                earnCoinNode.SetActive(true);
                return true;
            case "pdropdown":
                piggyCoinBg.SetActive(true);
                return true;
            default:
                return false;
        }
    }

    // A group leaves the earned counter ("sf"/"fsf") or lands in the piggy ("gc"); the full piggy's landings ("fgc") move no counter.
    private void CoinEvent(string e)
    {
        if (e.StartsWith("sf", StringComparison.Ordinal) || e.StartsWith("fsf", StringComparison.Ordinal))
        {
            // Leaving and landing keep separate indexes because a group can leave before an
            // earlier one lands. Twenty coins would split into 3, 3, 3, 3, 2, 2, 2, 2, so the
            // first departure rolls the counter by -3. Events beyond the last group change
            // nothing.
            if (mShow.mCoinOutIndex < mShow.m8GroupCoins.Length)
                UIAnimationHelper.Instance.TextRollAnim(earnCoinText, -mShow.m8GroupCoins[mShow.mCoinOutIndex++], RollSeconds, "");
        }
        else if (e.StartsWith("gc", StringComparison.Ordinal))
        {
            PlaySound(VazoZeroConst.Res.SND_PIGGY_COLLECT_COIN);
            if (mShow.mCoinInIndex < mShow.m8GroupCoins.Length)
                UIAnimationHelper.Instance.TextRollAnim(upPiggyCoinText, mShow.m8GroupCoins[mShow.mCoinInIndex++], RollSeconds, "");
            if (e == "gc8")
                Fade(piggyCoinBg);
        }
        else if (e.StartsWith("fgc", StringComparison.Ordinal))
        {
            PlaySound(VazoZeroConst.Res.SND_PIGGY_COLLECT_COIN);
            if (e == "fgc8")
            {
                PlaySound(VazoZeroConst.Res.SND_FULL_COIN);
                Fade(earnCoinNode);
            }
        }
    }

    /// <summary>
    /// Only the alpha drops and the node stays active, so OnOpen has to make the children opaque
    /// again.
    /// </summary>
    private static void Fade(Node node) => node.FadeToChildren(0, CounterFade, null);

    private void PlaySound(string path) => SendNotification(NotiName.PLAY_SOUND, path);
}
