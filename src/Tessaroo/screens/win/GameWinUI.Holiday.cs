using R3;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;
using VazoZero.Scripts.Activity;

namespace Corvane.UI;

public sealed partial class GameWinUI
{
    public Button chrisBtn = null!;
    public Label chrisTimerText = null!;
    public Node chrisTis = null!;
    private IDisposable? mTimerDisposal;

    /// <summary>While the holiday runs: counts this win for it and shows its button with the time left today.</summary>
    public void UpdateChrisShow()
    {
        chrisBtn.Node.SetActive(false);
        mTimerDisposal?.Dispose();
        mTimerDisposal = null;
        if (!ChrisManager.Instance.IsInChris())
            return;
        ChrisManager.Instance.UpdateProgress();
        chrisTimerText.Text = TimeTool.GetTimerFromTodayEnd();
        mTimerDisposal = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ =>
        {
            if (!chrisTimerText.IsDestroyed)
                chrisTimerText.Text = TimeTool.GetTimerFromTodayEnd();
        });

        chrisBtn.Node.SetActive(true);
    }

    public void UpdateChrisRedTips() => chrisTis.SetActive(ChrisManager.Instance.CanGetBox());

    public void OpenChris()
    {
        var window = UIManager.Instance!.OpenUIWindow<ChrisActivityView>(null, true, []);
        UIHelper.PopOnWinUIHandler(window, 100, 0);
    }

    public override void OnUIDestroy()
    {
        mTimerDisposal?.Dispose();
        base.OnUIDestroy();
    }

    private static void BuildHoliday(GameWinUI w, Node parent)
    {
        w.chrisBtn = Kit.Box("chrisBtn", 170, 170).In(parent).AddComponent<Button>().Anchor(1, 0.5f, -110, 240);
        Kit.Picture("act_entry", ChrisActivityView.Atlas).In(w.chrisBtn.Node).RaycastTarget = true;
        w.chrisTimerText = Kit.Title("", 220, 50, 32).In(w.chrisBtn.Node).At(0, -92);
        w.chrisTis = Kit.Picture("badge_dot").In(w.chrisBtn.Node).At(58, 58).Node;
        w.chrisBtn.Node.SetActive(false);
    }
}
