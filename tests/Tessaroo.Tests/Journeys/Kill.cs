using System.Globalization;
using Tessaroo.App;
using Tessaroo.Engine.Storage;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Journeys;

/// <summary>
/// A kill of the game between two frames: the data folder is copied as the last frame's save left it, before
/// the game's own quit writes anything more, and the game is started again over the copy.
/// </summary>
internal static class Kill
{
    private const string Killed = "killed";
    private const string ExpectedFile = "expected.txt";

    /// <summary>The folder of the killed game's files.</summary>
    public static string Folder(string data) => Path.Combine(data, Killed);

    /// <summary>One string for a fresh game: the data folder and the case's words.</summary>
    public static string Case(string data, params string[] words) => string.Join('\n', [data, .. words]);

    public static (string Folder, string First, string Second) Parse(string arguments)
    {
        var parts = arguments.Split('\n');
        return (parts[0], parts.ElementAtOrDefault(1) ?? "", parts.ElementAtOrDefault(2) ?? "");
    }

    public static Goods Goods(UserProxy u) => new(u.Coins, u.Stars, u.UndoItemNum, u.TipsItemNum, u.AgainItemNum, u.ReviveItemNum, u.SpaceItemNum, u.TicketItemNum);

    /// <summary>Kills the game here: its files as they are on disk now go aside, with what the killed game should hold.</summary>
    public static void Now(GameDriver game, Goods expected, params int[] more)
    {
        SaveFile.Current!.Flush();
        var to = Folder(game.DataFolder);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(game.DataFolder))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        int[] numbers = [expected.Coins, expected.Stars, expected.Undo, expected.Tips, expected.Again, expected.Revive, expected.Space, expected.Ticket, .. more];
        File.WriteAllText(Path.Combine(to, ExpectedFile), string.Join(' ', numbers.Select(n => n.ToString(CultureInfo.InvariantCulture))));
    }

    /// <summary>What the killed game should hold, and the further numbers its kill noted.</summary>
    public static (Goods Goods, int[] More) Expected(string folder)
    {
        var n = File.ReadAllText(Path.Combine(folder, ExpectedFile)).Split(' ').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        return (new Goods(n[0], n[1], n[2], n[3], n[4], n[5], n[6], n[7]), n[8..]);
    }
}
