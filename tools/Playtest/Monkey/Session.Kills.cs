using System.Text.Json;
using Tessaroo.App;
using Tessaroo.Game;

namespace Tessaroo.Playtest.Monkey;

/// <summary>
/// Kills of the game at an edge, and what the ledger must show across them: a level's win is paid once in an
/// episode, whatever was killed on the way; at a kill, nothing is half-paid.
/// </summary>
public sealed partial class Session
{
    private HashSet<int> paidLevels = [];
    private int wonLevel;
    private bool wonPaid;
    private int lastStars = -1;
    private bool killed;

    private bool KillAtEdge() => plan.Kills switch
    {
        // The trial lets levels run to their end, to kill in what follows it.
        KillMode.Trial => !(PlayingNormal() || PlayingColumn()) && random.NextDouble() < 0.5,
        KillMode.Sometimes => random.NextDouble() < 0.08,
        _ => false,
    };

    // A win of the normal board pays its stars once: the level it was won at is paid then, and never again.
    private string? WatchWinPay(GameState state, GameState previous)
    {
        var u = game.User.userData;
        if (state == GameState.Win && previous != GameState.Win && RootGameView.CurrentGameType == GameType.Normal)
            (wonLevel, wonPaid) = (u.curLevel, false);
        else if (state is GameState.Init or GameState.Running)
            wonLevel = 0;
        var rose = lastStars >= 0 && u.starNum > lastStars;
        lastStars = u.starNum;
        if (!rose || wonLevel == 0 || wonPaid)
            return null;
        wonPaid = true;
        return paidLevels.Add(wonLevel) ? null : $"the win of level {wonLevel} was paid again ({u.starNum} stars, {u.coinNum} coins): it was paid before a kill or quit that did not raise the level";
    }

    // The user record as memory holds it now, at the frame's commit.
    private string Memory() => JsonSerializer.Serialize(game.User.userData, AppJsonContext.Default.UserData);

    /// <summary>What the disk holds that memory did not at the last commit before a kill: each field that differs.</summary>
    public static string? CompareWithDisk(string saveFile, string memory)
    {
        if (!File.Exists(saveFile))
            return "after the kill there is no save on disk";
        var disk = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(saveFile))?[UserProxy.USER_DATA_SAVE_KEY]?.AsObject();
        var held = System.Text.Json.Nodes.JsonNode.Parse(memory)!.AsObject();
        if (disk == null)
            return "after the kill the save holds no user record";
        var differ = held.Select(p => p.Key).Union(disk.Select(p => p.Key))
            .Where(k => !System.Text.Json.Nodes.JsonNode.DeepEquals(held[k], disk[k]))
            .Select(k => $"{k}: memory {held[k]?.ToJsonString() ?? "none"}, disk {disk[k]?.ToJsonString() ?? "none"}").ToList();
        return differ.Count == 0 ? null : "after the kill the save is not what memory held at the last commit: " + string.Join("; ", differ.Take(8));
    }
}
