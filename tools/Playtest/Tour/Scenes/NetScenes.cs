using Corvane;
using Tessaroo.App;

namespace Tessaroo.Playtest.Tour.Scenes;

/// <summary>
/// The network texts: the dialog a failed profile query opens, and the purchase failure that tells of a
/// lost connection.
/// </summary>
public static class NetScenes
{
    public static readonly SceneGroup Group = new("net", "the dialogs of a failed profile query and of a lost connection", Play);

    /// <summary>The purchase service's text for a failure without a reason; a full-width comma follows "Oops".</summary>
    public const string LostConnection = "Oops\uFF0Clost internet connection, please try again later.";

    private static void Play(Stage stage)
    {
        var game = stage.Launch(Player.AtLevel(Directory.CreateTempSubdirectory("tour").FullName, 12));
        game.Seconds(2);

        // A query to a port where nothing listens: the connection is refused and the player is told.
        CommonUtils.StartCoroutine(AccountManager.Instance.GetFacebookInfoByLink("http://127.0.0.1:1/v12.0/1234?access_token=t"));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (game.Window<Corvane.UI.CommonTipsDialog>() == null && waited.Elapsed.TotalSeconds < 10)
            game.Step();
        game.Seconds(1);
        stage.Shoot(game, "profile_failed");
        game.Windows.CloseUIWindow<Corvane.UI.CommonTipsDialog>(false, null, []);
        game.Seconds(0.5);

        game.Windows.OpenCommonDialog(I18N.T("UI_PURCHASEERROR_TITLE"), LostConnection);
        game.Seconds(1);
        stage.Shoot(game, "lost_connection");
    }
}
