using Tessaroo.App;
using Tessaroo.Engine.UI;
using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>The won dialog of a challenge level; its next button moves the day on to the next level.</summary>
public sealed partial class ChallengeWinView : UIWindowBase
{
    public Button? nextBtn;

    public override void OnOpen()
    {
        base.OnOpen();
        TileFacade.Instance.SendNotification(NotiName.FADE_OUT_GAME_BG_MUSIC, 0.3f);
        TileFacade.Instance.SendNotification(NotiName.PLAY_SOUND, VazoZeroConst.Res.SND_WIN);
    }
}
