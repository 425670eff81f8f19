/*
 * Runs the front-page scene group of the tour for one language in a temporary folder, then copies
 * its pictures to the folder asked for. Command reads the shared shot options and hands them to
 * Run, which needs at least one language and returns the tour's own exit code.
 */
using System.CommandLine;
using Tessaroo.Playtest.Tour;
using Tessaroo.Playtest.Tour.Scenes;

namespace Tessaroo.Playtest.Commands;

/// <summary>Photographs the pictures the project's front page shows, in the first language given, under plain names.</summary>
public static class DocShots
{
    public static Command Command()
    {
        var command = new Command("doc-shots", "Photograph the home page, the world map, a board in play and the win screen for the documentation");
        ShotOptions.AddTo(command);
        command.SetAction(parse => Run(ShotOptions.Read(parse)));
        return command;
    }

    public static int Run(ShotOptions options)
    {
        var language = options.Languages[0];
        var tour = options with { Folder = Directory.CreateTempSubdirectory("doc-shots").FullName, Languages = [language] };
        var result = TourCommand.Run(tour, [FrontPageScenes.Group], everyGroup: false, jobs: 1);
        Directory.CreateDirectory(options.Folder);
        // The tour's pictures start with the group's name and an underscore; cutting that prefix
        // turns "<group>_map.png" into "map.png".
        var prefix = FrontPageScenes.Group.Name + "_";
        foreach (var picture in Directory.GetFiles(Path.Combine(tour.Folder, language), prefix + "*.png"))
            File.Copy(picture, Path.Combine(options.Folder, Path.GetFileName(picture)[prefix.Length..]), overwrite: true);
        return result;
    }
}
