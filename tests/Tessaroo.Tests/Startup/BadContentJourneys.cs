/*
 * Launches the game against a private copy of its content in which one file has been damaged or
 * removed. A missing manifest or a bad table must make the launch throw an error naming the file,
 * while an unreadable level file must still leave a playable board. The test methods prepare the
 * copy, then pass the paths to a static journey as one string joined by bars, which Split takes
 * apart again. Saves and content share one temporary root, deleted on disposal.
 */
using Tessaroo.Engine.Assets;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Startup;

/// <summary>Start-up names a missing or damaged file and stops, rather than leaving the loading bar waiting.</summary>
public sealed class BadContentJourneys : IDisposable
{
    private const string TableFile = "Texts/TableBytes/TileTable.bytes";
    private readonly string root = Directory.CreateTempSubdirectory("badcontent").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("truncated", "Out of struct bound")]
    [InlineData("missing", "missing")]
    [InlineData("garbage", "Invalid file")]
    public void ADamagedTableFileStopsTheGameWithItsName(string damage, string reason)
    {
        var content = CopyContent();
        var table = Path.Combine(content, TableFile);
        switch (damage)
        {
            case "truncated":
                // Keeps the first 200 bytes, so the file starts correctly but ends early; the
                // slice itself would throw if the table were shorter than that.
                File.WriteAllBytes(table, File.ReadAllBytes(table)[..200]);
                break;
            case "missing":
                File.Delete(table);
                break;
            default:
                File.WriteAllBytes(table, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12]);
                break;
        }

        Isolated.Run(Launch, root + "|" + content + "|" + reason);
    }

    [Fact]
    public void AMissingManifestIsNamed()
    {
        var content = CopyContent();
        File.Delete(Path.Combine(content, Manifest.FileName));
        Isolated.Run(LaunchWithoutManifest, root + "|" + content);
    }

    /// <summary>The player's level file damaged: the home page's play button still starts a level, and the player is told another stands in.</summary>
    [Fact]
    public void ALevelFileThatCannotBeReadDoesNotHoldThePlayer()
    {
        var content = CopyContent();
        // The file exists but its JSON stops inside an array, so reading fails at parsing and not
        // at finding it. Its number must match the level given to the player in the journey.
        File.WriteAllText(Path.Combine(content, "Texts/LevelConfigs/37.json"), "{\"Layers\": [");
        Isolated.Run(PlayADamagedLevel, root + "|" + content + "|");
    }

    private static void PlayADamagedLevel(string argument)
    {
        var (data, content, _) = Split(argument);
        var player = Player.AtLevel(data, 37);
        player.ContentFolder = content;
        using var game = player.Launch();
        game.StartNormalLevel();
        Assert.True(game.Board.GetAllLeftTilesNum() > 0);
        Assert.Equal(37, game.User.CurLevel);
        var message = Tessaroo.Engine.Scenes.World.FindFirst<Corvane.UI.CommonFloatTipsUI>();
        Assert.Equal(Tessaroo.App.I18N.T("UI_LEVEL_STANDIN_DES"), message?.msgText.Text);
    }

    private static void Launch(string argument)
    {
        var (data, content, reason) = Split(argument);
        // The launch itself must throw, and the message must carry both the file's name and the
        // reason for the case, such as "Invalid file" for the twelve stray bytes.
        var error = Assert.Throws<InvalidOperationException>(() => GameDriver.Launch(data, contentFolder: content));
        Assert.Contains("TileTable.bytes", error.Message);
        Assert.Contains(reason, error.Message);
    }

    private static void LaunchWithoutManifest(string argument)
    {
        // The argument has only two parts here, so a bar is added to give Split its third, empty
        // one.
        var (data, content, _) = Split(argument + "|");
        var error = Assert.Throws<ContentMissingException>(() => GameDriver.Launch(data, contentFolder: content));
        Assert.EndsWith(Manifest.FileName, error.File);
    }

    private static (string Data, string Content, string Reason) Split(string argument)
    {
        // "/t|/t/GameRes|missing" gives "/t/data", "/t/GameRes" and "missing". Fewer than two bars
        // would fail on the third index, and a bar inside a path would shift the parts.
        var parts = argument.Split('|');
        return (Path.Combine(parts[0], "data"), parts[1], parts[2]);
    }

    // The manifest and the files start-up reads before the table, in a folder of the test's own.
    private string CopyContent()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "GameRes");
        var target = Path.Combine(root, "GameRes");
        // Copying the whole tree keeps the damage away from the content that other tests read.
        // Relative paths preserve the subfolders, which are created before the copy because
        // File.Copy does not make them.
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to, overwrite: true);
        }

        return target;
    }
}
