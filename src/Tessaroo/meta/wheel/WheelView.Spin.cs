using System.Collections;
using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Timing;
using Tessaroo.Engine.Tweening;
using Tessaroo.Game;
using VazoZero.Scripts.Wheel;

namespace Corvane.UI;

public sealed partial class WheelView
{
    /// <summary>Fast at first, easing into a long slow stop.</summary>
    public static readonly Curve SpinCurve = new(
        (0, 0), (0.1f, 0.19f), (0.2f, 0.36f), (0.3f, 0.51f), (0.4f, 0.64f), (0.5f, 0.75f), (0.6f, 0.84f),
        (0.7f, 0.91f), (0.8f, 0.96f), (0.9f, 0.99f), (1, 1));

    private TweenBase? mLightLoop;

    protected override void Update()
    {
        base.Update();
        if (mPressSpinFlag && !mSpinning)
        {
            SendNotification(NotiName.PLAY_SOUND, VazoZeroConst.Res.SND_WHEEL_ROLL);
            mSpinning = true;
            CommonUtils.StartCoroutine(Spin(mRewardItemIndex));
        }
    }

    private IEnumerator Spin(int slot)
    {
        mSpinning = true;
        var duration = wheelAnimParam.Duration;
        var target = slot * ANGLE_PER_ITEM - duration * 360;
        var start = (wheel.LocalEulerAngles.Z % 360 + 360) % 360;
        var t = 0f;
        while (t < duration)
        {
            SetAngle(start + (target - start) * wheelAnimParam.AnimationCurve.Evaluate(t / duration));
            t += GameTime.DeltaTime;
            yield return null;
        }

        SetAngle(target);
        mSpinning = false;
        mPressSpinFlag = false;
        DispatchReward(slot);
    }

    private void SetAngle(float z)
    {
        wheel.LocalEulerAngles = new Vector3(0, 0, z);
    }

    /// <summary>
    /// Pays the slot a spin drew, in the frame of its price (the free spin's press, or the answer of its
    /// rewarded ad), before the wheel turns: the spin is counted and the slot's chance lowered, and a prize
    /// is credited with its growth saved, or the UP slot raises every prize and makes the next spin free.
    /// The turn and the reward window then only show it; the slots show their new counts when they grow.
    /// </summary>
    private void PaySpin(int slot)
    {
        mPaidPrize = null;
        if (slot < 0 || slot >= items.Count)
            return;
        var kind = items[slot].itemType;
        if (kind != ItemType.None)
        {
            mPaidPrize = new RewardDataWrapper(kind, mRewardCountList[slot], false);
            ItemManager.Instance.CreditReward(mPaidPrize, RewardPosition);
            mRewardCountList[slot] = WheelRules.Grown(slot, mRewardCountList[slot]);
        }
        else
        {
            for (var i = 0; i < mRewardCountList.Count; i++)
                mRewardCountList[i] = WheelRules.Grown(i, mRewardCountList[i]);
        }

        User.WheelRewardCount = mRewardCountList;
        User.IsUpgradeWheel = kind == ItemType.None;
        mRewardWeights[slot] = WheelRules.Lowered(slot, mRewardWeights.GetValueOrDefault(slot, WheelRules.MinWeight));
        User.WheelWeights = mRewardWeights;
        if (kind != ItemType.None)
            User.UsedWheelCount += 1;
    }

    /// <summary>
    /// Shows what the stopped spin has paid: a prize goes to the reward window, the UP slot raises every
    /// prize. The prize travels with the spin, so a later spin cannot change what this one shows.
    /// </summary>
    private void DispatchReward(int slot)
    {
        var prize = mPaidPrize;
        mPaidPrize = null;
        if (slot < 0 || slot >= items.Count)
        {
            UIManager.Instance!.UnlockTouch();
            return;
        }

        var item = items[slot];
        if (prize != null)
        {
            item.Highlight();
            item.ShowGlow(true);
            CommonUtils.DealyExec(GlowSeconds, () =>
            {
                item.ShowGlow(false);
                item.Lower();
            });
            mPrizeDue = true;
            CommonUtils.DealyExec(RewardDelaySeconds, () =>
            {
                mPrizeDue = false;
                RewardWindow.Open(prize, RewardPosition, () => AfterReward(slot));
            });
            SendNotification(NotiName.REFRESH_WHEEL_RED_TIP, null);
        }
        else
        {
            SendNotification(NotiName.PLAY_SOUND, VazoZeroConst.Res.SND_WHEEL_GET_REWARD);
            for (var i = 0; i < items.Count; i++)
            {
                items[i].Highlight();
                items[i].MoveFanImage();
                if (i < mRewardCountList.Count)
                    items[i].SetCount(i, mRewardCountList[i]);
            }
        }

        UIManager.Instance!.UnlockTouch();
        IsUseUpFreeCount();
    }

    /// <summary>A second after the reward window has gone, the won prize shows its growth, saved with the spin.</summary>
    private void AfterReward(int slot) => CommonUtils.DealyExec(GrowDelaySeconds, () =>
    {
        if (Node.IsDestroyed)
            return;
        SendNotification(NotiName.PLAY_SOUND, VazoZeroConst.Res.SND_WHEEL_GET_REWARD);
        items[slot].Highlight();
        items[slot].MoveFanImage();
        items[slot].SetCount(slot, mRewardCountList[slot]);
    });

    /// <summary>The rim's lights take turns: even ones on while odd ones are off, half a second each, for as long as the window lives.</summary>
    private void StartLights()
    {
        mLightLoop?.Kill();
        var loop = Tweens.Sequence().SetTarget(this)
            .Then(() => SetLights(evenOn: true))
            .Wait(0.5f)
            .Then(() => SetLights(evenOn: false))
            .Wait(0.5f)
            .Loops(-1, LoopType.Restart);
        mLightLoop = loop;
    }

    private void SetLights(bool evenOn)
    {
        for (var i = 0; i < lightItems.Count; i++)
        {
            if ((i % 2 == 0) == evenOn)
                lightItems[i].LightOn();
            else
                lightItems[i].LightOff();
        }
    }
}
