using Tessaroo.App;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>The won dialog of a challenge level; its next button moves the day on to the next level.</summary>
public sealed partial class ChallengeWinView : UIWindowBase
{
    private const string DesKey = "UI_CHALLENGEWIN_DES";
    private const string LastDesKey = "UI_CHALLENGEWIN_LAST_DES";

    public Button nextBtn = null!;
    public Label desText = null!;

    public override void OnOpen()
    {
        // The text names the next level of the day, unless the day's last level was just won; the window
        // localises it by its node's name, so a change of language keeps the right one.
        bool dayDone = TileFacade.Instance.UserProxy!.CurChallengeLevel >= ConstDefine.CHALLENGE_NODE_NUM;
        desText.Node.Name = dayDone ? LastDesKey : DesKey;
        base.OnOpen();
        TileFacade.Instance.SendNotification(NotiName.FADE_OUT_GAME_BG_MUSIC, 0.3f);
        TileFacade.Instance.SendNotification(NotiName.PLAY_SOUND, VazoZeroConst.Res.SND_WIN);
    }
}
