using System.Globalization;
using Tessaroo.App;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>Asks whether to give up the running level; the board is paused while it is open.</summary>
public sealed partial class ChallengeGiveUpConfirmUI : UIWindowBase
{
    public Button? closeBtn;
    public Button? noBtn;
    public Button? yesBtn;
    public Label? title;

    public override void OnOpen()
    {
        base.OnOpen();
        if (title != null)
            title.Text = LevelTitle(TileFacade.Instance.UserProxy!.CurChallengeLevel);
        EventManager.Send(new GameEvents.PauseChallenge());
    }

    /// <summary>"Level 3" in the player's language.</summary>
    public static string LevelTitle(int level) => string.Format(CultureInfo.InvariantCulture, "{0} {1}", I18N.T("UI_GAMEPLAY_LEVEL"), level);
}
