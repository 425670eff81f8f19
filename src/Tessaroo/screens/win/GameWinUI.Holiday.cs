/*
 * Shows the holiday button on the win screen with a countdown that UpdateChrisShow refreshes every
 * second through a subscription, which OnUIDestroy ends.
 */
using R3;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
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
        // Disposed before the holiday check, so a repeated call leaves at most one timer running
        // and a call after the holiday leaves none.
        mTimerDisposal?.Dispose();
        mTimerDisposal = null;
        if (!ChrisManager.Instance.IsInChris())
            return;
        // Reached on every call during the holiday, so calling again for the same win updates
        // progress again.
        ChrisManager.Instance.UpdateProgress();
        chrisTimerText.Text = TimeTool.GetTimerFromTodayEnd();
        mTimerDisposal = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ =>
        {
            // A tick can arrive after the label is destroyed.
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
}
