using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using Tessaroo.Screens;

namespace Corvane.UI;

/// <summary>
/// The tool tutorial of levels 3 to 5: the screen dims, only the step's tool shows with a hand on it, and
/// the guide says what it does. Tapping the tool uses it and ends the step.
/// </summary>
public sealed partial class GuideViewUI : UIWindowBase, ILevelWindow
{
    public const float NpcRestX = 190;
    public static readonly Vector2 NpcStart = new(-1580, 290);

    public Image guideNpc = null!;
    public Image bubble = null!;
    public Label tipsContent = null!;
    public Button undoBtn = null!, tipsBtn = null!, againBtn = null!;
    public Node itemGuideNode = null!, playGuideNode = null!;
    public SpineHelper spineHelper = null!;
    public Node? mHandParentTrans;

    private static Node? Figure => ScreenFigures.Guide;

    public override void OnOpen()
    {
        base.OnOpen();
        if (Figure != null)
            Figure.LocalScale = Vector3.One;
        spineHelper.Node.SetActive(false);

        // The window is reused: the last step's exit faded everything under the root out.
        uiRoot.OpaqueChildren();
        guideNpc.Color = Color.White;
        guideNpc.Node.Rect!.AnchoredPosition = NpcStart;
        if (bgMask != null)
            bgMask.Color = Color.Black.WithAlpha(0.7f);
        var id = GuideManager.Instance.CurGuideId;
        var button = id switch { 2 => tipsBtn, 3 => againBtn, 4 => undoBtn, _ => null };
        if (button == null || GuideStep.Of(id) is not { } step)
            return;
        guideNpc.Node.SetActive(true);
        tipsContent.Text = I18N.T(step.TextKey);
        playGuideNode.SetActive(false);
        itemGuideNode.SetActive(true);
        foreach (var b in (Button[])[undoBtn, tipsBtn, againBtn])
            b.Node.SetActive(b == button);
        mHandParentTrans = button.Node;
        GameLogManager.Instance.SendGuideLog(step.LogEvent);
    }

    public override void EnterAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        spineHelper.Node.SetActive(false);
        bubble.Node.TransparentChildren();
        ScreenFigures.Play(Figure, "introduction", true, false);
        var npc = guideNpc.Node;
        Tweens.Sequence()
            .Append(npc.AnchorMoveTo(new Vector2(NpcRestX, NpcStart.Y), GuideLevel1ViewUI.SlideSeconds).Ease(Ease.OutCubic)
                .OnStart(() => Figure?.SetActive(true))
                .OnUpdate(() =>
                {
                    if (Figure != null)
                        Figure.Position = npc.Position + GuideLevel1ViewUI.FigureOffset;
                }))
            .Wait(GuideLevel1ViewUI.BubbleDelay)
            .Append(bubble.Node.FadeToChildren(1, new AnimationParam(Curve.Linear, GuideLevel1ViewUI.BubbleFadeSeconds), null))
            .Then(() =>
            {
                if (mHandParentTrans != null)
                {
                    spineHelper.Node.SetParent(mHandParentTrans, worldPositionStays: false);
                    spineHelper.Node.Rect!.AnchoredPosition = Vector2.Zero;
                    spineHelper.Node.SetActive(false);
                    spineHelper.Play("Singletap", null, true, true);
                }

                animComplete(this, callBack, objs);
                CommonUtils.DealyExec(GuideLevel1ViewUI.HandDelay, () => spineHelper.Node.SetActive(true));
            })
            .SetTarget(this);
    }

    /// <summary>The level was left (or ended) before the tool was tapped: the guide goes at once, and the step is not done.</summary>
    public void LevelOver()
    {
        Tweens.Kill(this);
        UIManager.Instance!.CloseUIWindow(this, false, null, []);
        Figure?.SetActive(false);
    }

    public override void ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, object[] objs)
    {
        // A tap during the entry ends it where it stands: its bubble and hand do not come in over the fade.
        Tweens.Kill(this);
        var fade = CustomParam.Instance!.windowFadeToParam;
        bgMask?.FadeTo(0, fade.Duration).Ease(fade.AnimationCurve);
        uiRoot.FadeToChildren(0, fade, () =>
        {
            Figure?.SetActive(false);
            GuideManager.Instance.IncreaseGuideId();
            animComplete(this, callBack, objs);
        });
    }
}
