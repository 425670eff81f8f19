using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>
/// The calendar level's full-bar dialog: a revive for coins, with a revive item or after a rewarded ad
/// takes the last three tiles back and the countdown goes on; or home, or start again.
/// </summary>
public sealed partial class CalendarChallengeGameLoseRevive : CalendarLoseDialog
{
    public Button watchRvButton = null!;
    public Label reviveNum = null!;
    public Image rvReviveIcon = null!;

    protected override void OnOpenDialog()
    {
        SetReviveInfo();
        coinText.Text = Tessaroo.App.Counts.Grouped(GameLoseUI.RevivePrice);
    }

    /// <summary>The item count on its badge, or the video mark when there is no item; set on opening only.</summary>
    public void SetReviveInfo() => GameLoseUI.ShowReviveInfo(reviveNum, rvReviveIcon);

    public void UpdateReviveText() => GameLoseUI.ShowReviveCount(reviveNum);
}
