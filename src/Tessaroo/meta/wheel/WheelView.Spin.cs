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
        var start = ((wheel?.LocalEulerAngles.Z ?? 0) % 360 + 360) % 360;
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
        if (wheel != null)
            wheel.LocalEulerAngles = new Vector3(0, 0, z);
    }

    /// <summary>
    /// Pays the slot this spin drew: a prize goes to the reward window, the UP slot raises every prize. The slot
    /// travels with the spin, so a later spin's draw cannot change what this one pays.
    /// </summary>
    private void DispatchReward(int slot)
    {
        if (slot < 0 || slot >= items.Count)
        {
            UIManager.Instance!.UnlockTouch();
            return;
        }

        var item = items[slot];
        if (item.itemType != ItemType.None)
        {
            item.Highlight();
            item.ShowGlow(true);
            CommonUtils.DealyExec(GlowSeconds, () =>
            {
                item.ShowGlow(false);
                item.Lower();
            });
            var count = mRewardCountList[slot];
            mPrizeDue = true;
            CommonUtils.DealyExec(RewardDelaySeconds, () =>
            {
                mPrizeDue = false;
                RewardWindow.Open(new RewardDataWrapper(item.itemType, count, false), RewardPosition, () => AfterReward(slot));
            });
        }
        else
        {
            SendNotification(NotiName.PLAY_SOUND, VazoZeroConst.Res.SND_WHEEL_GET_REWARD);
            for (var i = 0; i < items.Count; i++)
            {
                items[i].Highlight();
                items[i].MoveFanImage();
                mRewardCountList[i] = WheelRules.Grown(i, mRewardCountList[i]);
                items[i].SetCount(i, mRewardCountList[i]);
            }

            User.WheelRewardCount = mRewardCountList;
            User.IsUpgradeWheel = true;
        }

        UIManager.Instance!.UnlockTouch();
        mRewardWeights[slot] = WheelRules.Lowered(slot, mRewardWeights.GetValueOrDefault(slot, WheelRules.MinWeight));
        User.WheelWeights = mRewardWeights;
        if (!User.IsUpgradeWheel)
        {
            User.UsedWheelCount += 1;
            SendNotification(NotiName.REFRESH_WHEEL_RED_TIP, null);
        }

        IsUseUpFreeCount();
    }

    /// <summary>A second after the reward window has gone, the won prize grows.</summary>
    private void AfterReward(int slot) => CommonUtils.DealyExec(GrowDelaySeconds, () =>
    {
        if (Node.IsDestroyed)
            return;
        SendNotification(NotiName.PLAY_SOUND, VazoZeroConst.Res.SND_WHEEL_GET_REWARD);
        items[slot].Highlight();
        items[slot].MoveFanImage();
        mRewardCountList[slot] = WheelRules.Grown(slot, mRewardCountList[slot]);
        User.WheelRewardCount = mRewardCountList;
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
