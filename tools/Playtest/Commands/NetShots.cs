using System.CommandLine;
using Corvane;
using Tessaroo.App;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// Photographs the network texts in the real renderer: the dialog a failed profile query opens, and the
/// purchase failure that tells of a lost connection.
/// </summary>
public static class NetShots
{
    /// <summary>The purchase service's text for a failure without a reason; a full-width comma follows "Oops".</summary>
    public const string LostConnection = "Oops\uFF0Clost internet connection, please try again later.";

    public static Command Command()
    {
        var output = new Option<DirectoryInfo>("--out") { Required = true, Description = "Folder for the pictures" };
        var size = new Option<string>("--size") { DefaultValueFactory = _ => "540x960", Description = "Window size WxH" };
        var language = new Option<int>("--lang") { DefaultValueFactory = _ => 10, Description = "Language code: 10 English, 14 French, 15 German, 28 Portuguese" };
        var command = new Command("net-shots", "Photograph the network failure dialogs") { output, size, language };
        command.SetAction(parse =>
        {
            var parts = parse.GetValue(size)!.Split('x');
            return Run(parse.GetValue(output)!.FullName, int.Parse(parts[0]), int.Parse(parts[1]), parse.GetValue(language));
        });
        return command;
    }

    public static int Run(string folder, int width, int height, int language)
    {
        Directory.CreateDirectory(folder);
        using var camera = new Camera(width, height);
        var tag = $"{language}_{width}x{height}";
        var data = Directory.CreateTempSubdirectory("netshots").FullName;
        using var game = Player.AtLevel(data, 12).Launch(onFrame: _ => { });
        game.User.Language = language;
        game.Seconds(2);

        // A query to a port where nothing listens: the connection is refused and the player is told.
        CommonUtils.StartCoroutine(AccountManager.Instance.GetFacebookInfoByLink("http://127.0.0.1:1/v12.0/1234?access_token=t"));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (game.Window<Corvane.UI.CommonTipsDialog>() == null && waited.Elapsed.TotalSeconds < 10)
            game.Step();
        game.Seconds(1);
        camera.Shoot(Path.Combine(folder, $"net_anomaly_{tag}.png"));
        game.Windows.CloseUIWindow<Corvane.UI.CommonTipsDialog>(false, null, []);
        game.Seconds(0.5);

        game.Windows.OpenCommonDialog(I18N.T("UI_PURCHASEERROR_TITLE"), LostConnection);
        game.Seconds(1);
        camera.Shoot(Path.Combine(folder, $"net_lost_connection_{tag}.png"));
        Console.WriteLine($"net-shots: 2 pictures at {tag} in {folder}");
        return 0;
    }
}
