using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Timing;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.Challenge;

/// <summary>
/// The column challenge's board: the zone that holds the tiles, the background, the goal label, the target
/// counters and the danger warning near the top line. It drives the controller's clock every frame.
/// </summary>
public sealed partial class ChallengeGameView : Component
{
    public Node gameZone = null!;
    public SpriteRenderer loseTips = null!;
    public SpriteRenderer gameBg = null!;
    public Label goalText = null!;
    public List<ChallengeTarget> challengeTargets = new(3);
    private TweenBase? mLoseTipsTween;

    protected override void Awake() => ChallengeGameManager.Instance.GameView = this;

    protected override void OnEnable()
    {
        if (goalText == null)
            return;
        goalText.Text = I18N.T("UI_CHALLENGE_GOAL");
        if (UIHelper.GetChallengeBg() is { } bg)
            gameBg.Sprite = bg;
    }

    protected override void Update() => ChallengeGameManager.Instance.Update(GameTime.DeltaTime);

    public void InitChallengeTarget(List<TargetSt> targets)
    {
        foreach (var c in challengeTargets)
            c.Node.SetActive(false);
        for (var i = 0; i < targets.Count && i < challengeTargets.Count; i++)
        {
            challengeTargets[i].Node.SetActive(true);
            challengeTargets[i].InitTarget(targets[i]);
        }

        LayoutCounters(Math.Min(targets.Count, challengeTargets.Count));
    }

    public void UpdateTarget(TargetSt target)
    {
        foreach (var c in challengeTargets)
            c.UpdateTargetNum(target);
    }

    /// <summary>The first shown counter of the type; -1 when none shows it.</summary>
    public int CounterIndexOf(int type) => challengeTargets.FindIndex(c => c.Node.ActiveSelf && c.TargetType == type);

    public void FlashTips()
    {
        if (mLoseTipsTween is { IsActive: true })
            return;
        loseTips.Node.SetActive(true);
        loseTips.Alpha = 1;
        mLoseTipsTween = loseTips.FadeTo(0, 2f).Ease(Ease.InOutCubic).Loops(-1, LoopType.Restart);
    }

    public void HideTips()
    {
        loseTips.Node.SetActive(false);
        mLoseTipsTween?.Kill();
        mLoseTipsTween = null;
        loseTips.Alpha = 1;
    }
}
