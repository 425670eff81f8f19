using Tessaroo.App;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>The lost dialog of a challenge level: try again, or give up.</summary>
public sealed partial class ChallengeLoseView : UIWindowBase
{
    public Button againBtn = null!;
    public Button giveupBtn = null!;

    /// <summary>The underline of the give-up label: one underscore per character, and three more.</summary>
    public Label dashText = null!;
    public Label giveUpText = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        TileFacade.Instance.SendNotification(NotiName.FADE_OUT_GAME_BG_MUSIC, 0.3f);
        TileFacade.Instance.SendNotification(NotiName.PLAY_SOUND, VazoZeroConst.Res.SND_FAIL);
        dashText.Text = Dashes(I18N.T(giveUpText.Node.Name));
    }

    public static string Dashes(string label) => new('_', label.Length + 3);
}
