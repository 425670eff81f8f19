using System.Numerics;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

public sealed partial class CalendarChallengeView
{
    public const string Atlas = VazoZeroConst.Res.ATLAS_CALENDAR_CHALLENGE;
    public const float CrownGrow = 4;
    public const float ProgressSeconds = 0.3f;
    public const float MedalGrow = 3;
    public static readonly Vector3 MedalShowPlace = new(0, 200, 0);

    /// <summary>
    /// The won date's crown: it grows in the middle, flies to its cell and shakes; then the month's count and
    /// bar move on, and a medal whose threshold was just reached is handed out. Touch is held throughout.
    /// </summary>
    public void PlayWinAnim()
    {
        UIManager.Instance!.LockTouch();
        if (mSelectIndex < 0 || mSelectIndex >= dateItemList.Count)
        {
            AfterCrown();
            return;
        }

        // The crown starts in the middle of the screen: the cell's place moved by the cell's distance from
        // the middle (UI pixels are hundredths of world units).
        var crown = crownImage.Node;
        var cell = dateItemList[mSelectIndex].Node;
        var target = cell.Rect!.AnchoredPosition;
        var fromMiddle = new Vector2(Node.Position.X - cell.Position.X, Node.Position.Y - cell.Position.Y) * 100;
        crown.Rect!.AnchoredPosition = target + fromMiddle;
        crown.LocalScale = Vector3.One;
        crown.LocalEulerAngles = Vector3.Zero;
        crown.SetActive(true);
        crownImage.Color = crownImage.Color.WithAlpha(1);
        Tweens.Sequence()
            .Append(crown.ScaleTo(new Vector3(CrownGrow, CrownGrow, 1), scaleParam.Duration).Ease(scaleParam.AnimationCurve))
            .Append(crown.AnchorMoveTo(target, flyParam.Duration).Ease(flyParam.AnimationCurve))
            .Join(crown.ScaleTo(Vector3.One, flyParam.Duration).Ease(flyParam.AnimationCurve))
            .Append(ShakeRotation(crown, 0.5f, 35, 20))
            .Then(AfterCrown)
            .SetTarget(this);
    }

    private void AfterCrown()
    {
        if (mSelectIndex >= 0 && mSelectIndex < dateItemList.Count)
            dateItemList[mSelectIndex].UpdateItem();
        crownImage.Node.SetActive(false);
        PlayProgressForward();
    }

    public void PlayProgressForward()
    {
        var days = TimeTool.GetDays(mCurYear, mCurMonth);
        var won = Calendar.GetCompletedNum(mCurYear, mCurMonth);
        ShowCrownCount(won);
        void Next()
        {
            switch (CalendarRules.MedalWonAt(won, days))
            {
                case 1: PlayMetalMove(metalImage1); break;
                case 2: PlayMetalMove(metalImage2); break;
                case 3: PlayMetalMove(metalImage3); break;
                default: UIManager.Instance!.UnlockTouch(); break;
            }
        }

        medalProgress.FillTo(won / (float)days, ProgressSeconds).OnComplete(Next).SetTarget(this);
    }

    /// <summary>A copy of the reached medal rises to the middle, grows, then flies into the month's medal; its two random items show.</summary>
    public void PlayMetalMove(Image metal)
    {
        var copy = new Node("medalFlight", Node);
        copy.MakeRect().SizeDelta = metal.Node.RectSize;
        var image = copy.AddComponent<Image>();
        image.Sprite = metal.Sprite;
        image.RaycastTarget = false;
        copy.Position = metal.Node.Position;
        copy.LocalScale = Vector3.One;
        var home = monthMetalImg.Node.Position;
        Tweens.Sequence()
            .Append(copy.LocalMoveTo(MedalShowPlace, metalScaleParam.Duration).Ease(metalScaleParam.AnimationCurve))
            .Join(copy.ScaleTo(new Vector3(MedalGrow, MedalGrow, 1), metalScaleParam.Duration).Ease(metalScaleParam.AnimationCurve))
            .Wait(0.4f)
            .Append(copy.MoveTo(home, metalFlyParam.Duration).Ease(metalFlyParam.AnimationCurve))
            .Join(copy.ScaleTo(Vector3.One, metalFlyParam.Duration).Ease(metalFlyParam.AnimationCurve))
            .Wait(0.1f)
            .Then(() =>
            {
                World.Destroy(copy);
                UpdateMonthMedal();
                UIManager.Instance!.UnlockTouch();
                // The win that reached the medal has credited its items already.
                var bundle = Calendar.TakeMedalReward();
                if (bundle == null)
                {
                    bundle = new RewardDataWrapper();
                    bundle.GenerateRandomItems(2, 1, 0, false);
                }

                UIManager.Instance.OpenUIWindow<ChapRewardUI>(null, true, []).Refresh([bundle, MedalPosition]);
            })
            .SetTarget(this);
    }

    /// <summary>A rotation shake about z that dies away: <paramref name="vibrato"/> swings of up to <paramref name="strength"/> degrees.</summary>
    private static Tween<float> ShakeRotation(Node node, float duration, float strength, int vibrato)
    {
        var t = 0f;
        var seed = node.GetHashCode();
        return Tweens.To(() => t, v =>
        {
            t = v;
            var step = (int)(v * vibrato);
            var sign = step % 2 == 0 ? 1 : -1;
            var rnd = new Random(seed + step);
            var angle = v >= 1 ? 0 : sign * strength * (1 - v) * (0.55f + 0.45f * (float)rnd.NextDouble());
            node.LocalEulerAngles = new Vector3(0, 0, angle);
        }, 1f, duration).Ease(Ease.Linear).SetTarget(node);
    }
}
