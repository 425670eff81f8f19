using System.CommandLine;
using Tessaroo.App;

namespace Tessaroo.Playtest.Tour;

/// <summary>What every photograph command takes: the folder for the pictures, the window size and the languages.</summary>
public sealed record ShotOptions(string Folder, int Width, int Height, IReadOnlyList<string> Languages)
{
    /// <summary>The game's languages by their two-letter names, in the order the tour shows them.</summary>
    public static readonly IReadOnlyList<(string Name, int Code)> GameLanguages =
    [
        ("en", LanguageCode.English), ("de", LanguageCode.German), ("fr", LanguageCode.French), ("pt", LanguageCode.Portuguese),
    ];

    private static readonly Option<DirectoryInfo> Out = new("--out") { Required = true, Description = "Folder for the pictures" };

    private static readonly Option<string> Size = new("--size") { DefaultValueFactory = _ => "540x960", Description = "Window size WxH" };

    private static readonly Option<string> LanguageList = new("--languages")
    {
        DefaultValueFactory = _ => string.Join(',', GameLanguages.Select(l => l.Name)),
        Description = "The languages, by their two-letter names: en,de,fr,pt",
    };

    public string SizeTag => $"{Width}x{Height}";

    /// <summary>The game's code of a language name.</summary>
    public static int CodeOf(string language) =>
        GameLanguages.FirstOrDefault(l => l.Name == language) is { Name: not null } found
            ? found.Code
            : throw new ArgumentException($"No language '{language}': the game has {string.Join(", ", GameLanguages.Select(l => l.Name))}");

    /// <summary>Adds the three options to a command.</summary>
    public static void AddTo(Command command)
    {
        command.Options.Add(Out);
        command.Options.Add(Size);
        command.Options.Add(LanguageList);
    }

    /// <summary>Reads the options a command was given; fails on a size or a language the game does not know.</summary>
    public static ShotOptions Read(ParseResult parse)
    {
        var size = parse.GetValue(Size)!.Split('x');
        if (size.Length != 2 || !int.TryParse(size[0], out var width) || !int.TryParse(size[1], out var height) || width < 64 || height < 64)
            throw new ArgumentException($"The size '{parse.GetValue(Size)}' is not WxH");
        var languages = parse.GetValue(LanguageList)!.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var language in languages)
            CodeOf(language);
        return new ShotOptions(parse.GetValue(Out)!.FullName, width, height, languages);
    }
}
