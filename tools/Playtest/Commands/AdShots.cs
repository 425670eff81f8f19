/*
 * Plays one game session through a banner, an interstitial and a rewarded ad, and saves four
 * pictures on the way. Command parses the options and hands them to Run, where order matters: the
 * game is given time to draw before each picture, and an ad's card is closed before the next step.
 */
using System.CommandLine;
using Corvane;
using Tessaroo.Services.Ads;
using VazoZero.Scripts.Ads;

namespace Tessaroo.Playtest.Commands;

/// <summary>Photographs the sample ads in the real renderer: the banner over a window, an interstitial, a rewarded ad counting down and paid.</summary>
public static class AdShots
{
    public static Command Command()
    {
        var output = new Option<DirectoryInfo>("--out") { Required = true, Description = "Folder for the pictures" };
        var size = new Option<string>("--size") { DefaultValueFactory = _ => "540x960", Description = "Window size WxH" };
        var language = new Option<int>("--lang") { DefaultValueFactory = _ => 10, Description = "Language code: 10 English, 14 French, 15 German, 28 Portuguese" };
        var command = new Command("ad-shots", "Photograph the sample banner, interstitial and rewarded ad") { output, size, language };
        command.SetAction(parse =>
        {
            // "540x960" gives 540 and 960; text without an x or with a part that is no number
            // throws.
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
        // A new folder for each run, so no saved progress from an earlier run changes the
        // pictures.
        var data = Directory.CreateTempSubdirectory("adshots").FullName;
        using var game = Player.AtLevel(data, 12).With(u => u.canInterAdsShow = true).Launch(onFrame: _ => { });
        game.User.Language = language;
        game.Seconds(2);
        game.Windows.OpenCommonDialog("Sample", "A window over which the banner shows.");
        game.Seconds(1);
        camera.Shoot(Path.Combine(folder, $"ad_banner_{tag}.png"));

        GameAdsManager.Instance.ShowInterAds("gamewin");
        game.Seconds(0.2);
        camera.Shoot(Path.Combine(folder, $"ad_interstitial_{tag}.png"));
        // Throws if no card is there, so a run in which the ad never appeared ends here instead of
        // going on.
        AdServices.Local!.Card!.Close();
        game.Seconds(2);

        GameAdsManager.Instance.ShowRvAds("gamelose");
        game.Seconds(1);
        camera.Shoot(Path.Combine(folder, $"ad_rewarded_{tag}.png"));
        // With the second before the previous picture, the ad has now run for 3.5 seconds, and the
        // same card is photographed in its later state.
        game.Seconds(2.5);
        camera.Shoot(Path.Combine(folder, $"ad_rewarded_paid_{tag}.png"));
        AdServices.Local!.Card!.Close();
        game.Seconds(0.5);
        Console.WriteLine($"ad-shots: 4 pictures at {tag} in {folder}; revenue today {game.User.TotalDayRevenue:0.0000}");
        // The exit code reports whether the ads manager was initialised; the pictures themselves
        // are not examined.
        return AdsManager.Instance.isMaxAdInited ? 0 : 1;
    }
}
