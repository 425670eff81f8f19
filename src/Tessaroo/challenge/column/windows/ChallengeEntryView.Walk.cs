using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Tweening;
using Tessaroo.Game;

namespace Corvane.UI;

public sealed partial class ChallengeEntryView
{
    private const float JumpHeight = 0.6f;

    /// <summary>Position of the challenge's gifts in the reward window.</summary>
    public const string GiftPosition = "daily_challenge";

    /// <summary>
    /// After a won level: the avatar walks to the next node, opening the gift box on its way. A box's gift is
    /// credited here, in the frame of the level's rise, and shown when the avatar reaches the box. Touch is
    /// held while the avatar jumps, not while the box's reward window waits for its collect: that window may
    /// be opened again over the walk (a purchase in the shop over it), and would then lie under the shield.
    /// </summary>
    public void PlayMoveNext()
    {
        UIManager.Instance!.LockTouch();
        UpdateInfo();
        int level = User.CurChallengeLevel;
        if (level > 5)
        {
            UpdateInfo();
            SetAvatarPos();
            SetBox(giftBox3, "tex_box_final_open");
            var final = new RewardDataWrapper();
            final.GenerateRandomItems(2, 1, 100, true);
            OpenReward(final, null);
            UIManager.Instance.UnlockTouch();
            return;
        }

        var target = AvatarSpot(level);
        var box = level switch
        {
            3 => giftBox1,
            5 => giftBox2,
            _ => null,
        };
        if (box == null)
        {
            Jump(target, 1.2f, UIManager.Instance.UnlockTouch);
            return;
        }

        var bundle = new RewardDataWrapper();
        bundle.GenerateRandomItems(1, 1, level == 5 ? 50 : 0, true);
        ItemManager.Instance.CreditReward(bundle, GiftPosition);
        var boxSpot = box.Node.Position with { Y = box.Node.Position.Y + 2, Z = avatar.Node.Position.Z };
        Jump(boxSpot, 1f, () => Tweens.Sequence().SetTarget(this)
            .Wait(0.1f)
            .Then(() => SetBox(box, "tex_box_open"))
            .Wait(0.1f)
            .Then(() =>
            {
                UIManager.Instance.UnlockTouch();
                OpenReward(bundle, () =>
                {
                    UIManager.Instance.LockTouch();
                    Jump(target, level == 3 ? 2f : 1f, UIManager.Instance.UnlockTouch);
                });
            }));
    }

    private void Jump(Vector3 to, float seconds, Action landed) =>
        avatar.Node.JumpTo(to, JumpHeight, 1, seconds).Ease(Ease.InOutBack).OnComplete(landed);

    private static void OpenReward(RewardDataWrapper bundle, Action? closed) =>
        UIManager.Instance!.OpenUIWindow<ChapRewardUI>(null, true, []).Refresh(closed == null ? [bundle, GiftPosition] : [bundle, GiftPosition, closed]);

    /// <summary>A fade in place, without the zoom of the other windows.</summary>
    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        var fade = CustomParam.Instance!.windowFadeToParam;
        uiRoot.TransparentChildren();
        bgMask?.Node.TransparentChildren();
        bgMask?.Node.FadeToChildren(1, fade, null);
        uiRoot.FadeToChildren(1, fade, () => animComplete(this, callBack, objs));
    }

    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        var fade = CustomParam.Instance!.windowFadeToParam;
        bgMask?.Node.FadeToChildren(0, fade, null);
        uiRoot.FadeToChildren(0, fade, () => animComplete(this, callBack, objs));
    }
}
