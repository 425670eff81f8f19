/*
 * Animates the chapter reward window from opening through collecting to closing. OnOpen resets the
 * slots and lights, EnterAnim brings in mask, title, content and buttons in turn, and ExitAnim
 * fades it all and then runs the close actions owed. PlayCollectAnim starts ItemFly and CoinFly
 * together and gives the completion callback to just one of them. Endless tweens are bound to the
 * slot or light they move, so that they can be killed before another tween takes over. Because a
 * new bundle can arrive during a flight, late callbacks compare the opening number or mData with
 * the value they started with.
 */
using System.Numerics;
using Corvane.Pool;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using Tessaroo.Screens;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class ChapRewardUI
{
    public const float ItemFlySeconds = 1.1f;
    /// <summary>
    /// Seconds between the starts of two item flights: three items leave at 0, 0.2 and 0.4.
    /// </summary>
    public const float ItemFlyGap = 0.2f;
    /// <summary>
    /// Seconds from the start of ItemFly to its call of Finished, counted by a separate timer.
    /// </summary>
    public const float ItemFlyDone = 1.2f;
    /// <summary>
    /// Taken from CoinFlight so that the rolling numbers last as long as the coins' flight.
    /// </summary>
    public const float CoinFlySeconds = CoinFlight.Seconds;

    /// <summary>Collecting has begun: the bundle can no longer be doubled.</summary>
    private bool mCollecting;

    private Button[] Buttons => [doubleGetButton, normalGetButton, normalMidGetButton];

    private Image[] Lights => [leftLight, middleLight, rightLight];

    public override void OnOpen()
    {
        base.OnOpen();
        // The coin bar shows from the frame the window opens, in place of the bar beneath (its last exit faded it).
        topbarScript.Node.OpaqueChildren();
        UIHelper.PopOnWinOrLoseHandler(this, 600, 1);
        UpdateTitle();
        normalGetButton.Node.SetActive(false);
        foreach (var rest in new[] { mLeftRest, mMiddleRest, mRightRest })
        {
            rest.Node.SetActive(true);
            rest.Node.LocalPosition = Vector3.Zero;
            rest.Restore();
        }

        foreach (var light in Lights)
        {
            light.Node.SetActive(true);
            light.Node.OpaqueChildren();
            // The rotation loops forever, so without this a reopened window would have two of them
            // turning the same light.
            Tweens.Kill(light);
            // Each light turns on from the angle the last close left it at, so that the three never line up.
            light.Node.RotateTo(new Vector3(0, 0, 360), 20).Ease(Ease.Linear).Loops(-1, LoopType.Restart).SetTarget(light);
        }
    }

    private void UpdateTitle()
    {
        var lang = User.Language switch
        {
            LanguageCode.English => "en",
            LanguageCode.French => "fr",
            LanguageCode.German => "de",
            LanguageCode.Portuguese => "pt",
            _ => null,
        };
        // Any other language leaves the title's current sprite in place.
        if (lang != null)
            titleImage.SetSprite("tex_chap_reward_title_" + lang, KitSprites.Atlas);
    }

    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        var cp = CustomParam.Instance!;
        // The mask starts clear so that its fade to 0.7 begins from nothing; with no mask the
        // sequence starts at the title.
        bgMask?.Node.TransparentChildren();
        uiRoot.OpaqueChildren();
        // Opened again as it left: its title's fade-out stops here, or the new showing has no title.
        Tweens.Kill(titleImage);
        titleImage.Color = Tessaroo.Engine.Rendering.Color.White;
        foreach (var b in Buttons)
        {
            // Undoes the fade that PlayCollectAnim put on the buttons; the zero scale then hides
            // them until the last step.
            b.Node.OpaqueChildren();
            Zero(b.Node);
        }

        Zero(title);
        Zero(uiRoot);
        var come = cp.rewardComeoutAnimParam;
        var seq = Tweens.Sequence().SetTarget(this);
        if (bgMask != null)
            seq.Append(bgMask.FadeTo(0.7f, cp.windowFadeToParam.Duration).Ease(cp.windowFadeToParam.AnimationCurve));
        seq.Append(title.ScaleTo(1, come.Duration).Ease(come.AnimationCurve));
        seq.Then(() => SendNotification(NotiName.PLAY_SOUND, ScreenSounds.UseTool));
        seq.Append(uiRoot.ScaleTo(1, come.Duration).Ease(come.AnimationCurve));
        seq.Then(() =>
        {
            BreathFloatAnim();
            // These tweens run outside the sequence with a 0.4 second delay, so animComplete is
            // called before the buttons have grown in.
            foreach (var b in Buttons)
                b.Node.ScaleTo(1, come.Duration).Ease(come.AnimationCurve).Delay(0.4f).SetTarget(this);
            animComplete(this, callBack, objs);
        });
    }

    private static void Zero(Node node) => node.LocalScale = Vector3.Zero;

    /// <summary>The slots bob gently, each from its own random start.</summary>
    private void BreathFloatAnim()
    {
        foreach (var (slot, delay) in new[] { (left, 0.3f), (middle, 0.1f), (right, 0.2f) })
        {
            // Stops an earlier endless bob, which would otherwise fight the new one over the same
            // Y.
            Tweens.Kill(slot);
            // Rises 20 from wherever the slot stands now and comes back, two seconds each way.
            slot.LocalMoveYTo(slot.LocalPosition.Y + 20, 2).Ease(Ease.Linear).Loops(-1, LoopType.Yoyo)
                .Delay((float)CommonUtils.GetRandom() + delay).SetTarget(slot);
        }
    }

    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        var fade = CustomParam.Instance!.windowFadeToParam;
        uiRoot.ScaleTo(Vector3.Zero, fade.Duration).Ease(fade.AnimationCurve).SetTarget(this);
        bgMask?.FadeTo(0, fade.Duration).Ease(fade.AnimationCurve);
        titleImage.FadeTo(0, fade.Duration).Ease(fade.AnimationCurve);
        topbarScript.Node.FadeToChildren(0, fade, null);
        // The fades and the scaling share one duration; this one alone carries the closing steps.
        uiRoot.FadeToChildren(0, fade, () =>
        {
            RecycleVFX();
            animComplete(this, callBack, objs);
            // Every action owed runs once, the earliest first.
            var close = mCloseActionsDue;
            // Cleared before the call, so an action that queues a new one does not have it wiped,
            // and a later exit does not run the old ones again.
            mCloseActionsDue = null;
            close?.Invoke();
        });
    }

    /// <summary>Flies the items and the coins into the bar; <paramref name="done"/> runs once, after the last flight.</summary>
    public bool PlayCollectAnim(Action done)
    {
        // On false the callback is not kept and will not run, so the caller must not wait for it.
        if (mCollecting || mData == null)
            return false;
        mCollecting = true;
        mData.MarkCollecting();
        foreach (var b in Buttons)
            b.Node.FadeToChildren(0, AnimationParam.Linear(0.1f), null);
        var coins = mData.coinNum;
        // A bundle handed over while this one flies is a showing of its own: its collect closes the window.
        var showing = OpeningNumber;
        void Collected()
        {
            // If collecting began at opening 3 and the window is now at 4, the callback is dropped
            // and the new showing stays open.
            if (OpeningNumber == showing)
                done();
        }

        // With coins in the bundle the coin flight reports the end and ItemFly gets null; without
        // coins it is the other way round.
        ItemFly(coins <= 0 ? Collected : null);
        CoinFly(coins > 0 ? Collected : null);
        return true;
    }

    private void Finished(Action? done)
    {
        // A null callback marks the flight that does not report the end, so the refresh
        // notifications below are not sent twice. They are still sent when Collected drops its
        // callback.
        if (done == null)
            return;
        done();
        SendNotification(NotiName.UPDATE_HOME_PAGE_COIN, null);
        SendNotification(NotiName.UPDATE_SHOP_COIN, null);
        SendNotification(NotiName.UPDATE_WIN_UI, null);
    }

    private void ItemFly(Action? done)
    {
        var all = mData!.GetRewardTupples();
        var items = all.Count(e => e.Item1 != ItemType.Coin);
        if (items == 0)
            return;
        // Picks the slots by the number of items and of all entries, coins included.
        var (l, m, r) = RewardSlot.FlyingSlots(items, all.Count);
        var flying = new List<(Node Slot, Image Light, Node Text)>();
        if (l) flying.Add((left, leftLight, leftText.Node));
        if (m) flying.Add((middle, middleLight, middleText.Node));
        if (r) flying.Add((right, rightLight, rightText.Node));
        var seq = Tweens.Sequence().SetTarget(this);
        var target = itemFlyEndTrans.Position;
        // Bounded by both counts, so a mismatch between items and chosen slots cannot index past
        // the list.
        for (var i = 0; i < Math.Min(items, flying.Count); i++)
        {
            var (slot, light, text) = flying[i];
            // The bob would keep writing the slot's position during the flight.
            Tweens.Kill(slot);
            var one = Tweens.Sequence()
                .Then(() => text.SetActive(false))
                .Append(slot.MoveTo(new Vector3(target.X, target.Y, slot.Position.Z), ItemFlySeconds).Ease(Ease.InBack).OnComplete(() =>
                {
                    // The slot stays visible for a moment after landing, while the spark appears
                    // over it.
                    CommonUtils.DealyExec(0.05f, () => slot.SetActive(false));
                    var spark = PoolManager.Instance!.Take(ScreenEffects.GoldSpark, 1);
                    spark.SetParent(itemFlyEndTrans, worldPositionStays: false);
                    // Scale and position are set on every use, since a pooled spark may still
                    // carry values from an earlier one.
                    spark.LocalScale = new Vector3(2, 2, 1);
                    spark.MakeRect().AnchoredPosition = Vector2.Zero;
                    KeepSpark(spark);
                }));
            // Joined to the flight, so the light is gone 0.3 seconds into the 1.1 second move.
            one.Join(light.FadeTo(0, 0.3f).Ease(Ease.OutCirc));
            seq.Insert(i * ItemFlyGap, one);
        }

        CommonUtils.DealyExec(ItemFlyDone, () => Finished(done));
    }

    private void CoinFly(Action? done)
    {
        var all = mData!.GetRewardTupples();
        var coins = mData.coinNum;
        // Returns without calling done; PlayCollectAnim passes null in this case and leaves the
        // end to ItemFly.
        if (coins <= 0)
            return;
        // The coins start from the middle slot when they are the sole entry, from the separate
        // coin icon in a bundle of four, and otherwise from the right slot.
        var slot = all.Count switch { 1 => middle, 4 => coinIcon.Node, _ => right };
        var control = all.Count switch { 1 => new Vector2(-2.9f, 3.2f), 4 => new Vector2(-2.5f, 3.5f), _ => new Vector2(-5.5f, 3.5f) };
        var from = slot.Position;
        // The second point is an offset from the start: with one entry, a start at (1, 0) gives
        // (-1.9, 3.2).
        Vector3[] path = [from, new(from.X + control.X, from.Y + control.Y, 0), coinFlyEndTrans.Position];
        var seq = Tweens.Sequence().SetTarget(this);
        // A bundle handed over meanwhile shows its balance with these coins in it already: they roll in no more.
        var showing = mData;
        CoinFlight.Join(seq, Node, path, topbarScript, coin => coin.GetComponent<FlyCoinItem>()?.SetDefaultSorting(), () =>
        {
            if (mData == showing)
                topbarScript.RollToBalance(CoinFlySeconds);
        });
        if (all.Count == 4)
        {
            // Counts the shown amount down by the coins in flight, then fades the icon; if no
            // tween is returned, the fade is skipped.
            UIAnimationHelper.Instance.TextRollAnim(coinText, -coins, CoinFlySeconds, "")
                ?.OnComplete(() => slot.FadeToChildren(0, CustomParam.Instance!.windowFadeToParam, null));
        }

        seq.OnComplete(() => Finished(done));
    }
}
