using System.Text.Json.Nodes;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.App.Boot;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Startup;

/// <summary>
/// A saved value that cannot be read, or lies out of its range, costs only itself: the rest of the save is
/// kept, the stored record is kept aside, the player is told, and no window holds the player from the home page.
/// </summary>
public sealed class DamagedSaveJourneys : IDisposable
{
    private const int Level = 37;
    private const int Coins = 1250;
    private const int Stars = 90;
    private const string User = "user.data.save.key";
    private const string Settings = "setting.data.save.key";

    private readonly string data = Directory.CreateTempSubdirectory("damagedsave").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// One damaged value: the key, the member (null for the key's whole value), what is stored, and what the
    /// game then shows; <paramref name="NextDay"/> starts the game a day later, when the daily gift is due.
    /// </summary>
    private sealed record Damage(string Key, string? Member, string Stored, Func<UserProxy, object> Read, object Expected, bool Told = true, bool NextDay = false);

    private static readonly Dictionary<string, Damage> Damages = new()
    {
        ["coins of the wrong type"] = new(User, "coinNum", "\"lots\"", u => u.Coins, 0),
        ["a level past the int range"] = new(User, "curLevel", "3000000000", u => u.CurLevel, 1),
        ["a level below 1"] = new(User, "curLevel", "-4", u => u.CurLevel, 1),
        ["a tool count past its range"] = new(User, "undoItemNum", "70000", u => (int)u.UndoItemNum, 5),
        // The window, which has no close button, gives the gift of the nearest day; the cycle goes on from there.
        ["a gift day past 7"] = new(User, "curGiftBoxIndex", "9", u => u.CurGiftBoxIndex, 1, NextDay: true),
        ["a gift day below 1"] = new(User, "curGiftBoxIndex", "0", u => u.CurGiftBoxIndex, 2, NextDay: true),
        ["no theme list"] = new(User, "curUnlockThemes", "null", u => string.Join(",", u.CurUnlockTileTheme), "3"),
        ["a theme that does not exist"] = new(User, "curTileThemeIndex", "42", u => u.CurTileThemeIndex, 1),
        ["spins used below none"] = new(User, "usedWheelCount", "-3", u => u.UsedWheelCount, 0),
        ["no coins at all"] = new(User, "coinNum", "", u => u.Coins, 0, Told: false),
        ["sound of the wrong type"] = new(Settings, "soundOpened", "\"yes\"", u => u.SoundOpened, true),
        ["a language that does not exist"] = new(Settings, "curLange", "99", u => u.Language, 42),
        ["a piggy flag of the wrong type"] = new("piggy.has.purchased", null, "\"yes\"", _ => VazoZero.Scripts.Piggy.PiggyVisibleHandler.Instance.PiggyHasPurchased, false),
        ["a calendar level that does not exist"] = new("calendar.dc.save", null, """{"20260301":{"dateKey":"20260301","levelId":99,"isCompleted":false}}""",
            _ => VazoZero.Scripts.Game.CalendarChallengeManager.Instance.GetCalendarChallengeStruct("20260301")!.levelId, -1),
        ["a column-challenge record out of range"] = new("save.challenge.data", null,
            """{"1":{"level":1,"targets":[{"type":99,"num":5}],"consumeTicket":true,"levelLoseCount":-2},"9":{"level":9,"targets":null,"consumeTicket":false,"levelLoseCount":0}}""",
            _ => Challenge(c => (c.GetTargetsInCurLevel(1) == null, c.GetLoseCountInCurLevel(1), c.GetConsumeTicketInCurLevel(1))), (true, 0, true)),
        ["a guide step of the wrong type"] = new("cur.guide.id.key", null, "[3]", _ => Tessaroo.Screens.GuideManager.Instance.CurGuideId, 1),
    };

    private static object Challenge(Func<Tessaroo.Challenge.ChallengeGameManager, object> read) => read(Tessaroo.Challenge.ChallengeGameManager.Instance);

    public static TheoryData<string> Cases => [.. Damages.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void OneDamagedValueCostsOnlyItself(string damage)
    {
        Isolated.Run(Prepare, data);
        Isolated.Run(Damaged, data + "|" + damage);
        Isolated.Run(Again, data + "|" + damage);
    }

    [Fact]
    public void ASaveThatFailsFromItsFirstWriteIsToldAndThePlayerPlaysOn() => Isolated.Run(SaveIsAFolder, data);

    // A returning player at level 37 with coins, stars, music off, and today's gift and spin already taken.
    private static void Prepare(string folder)
    {
        var yesterday = new DateTimeOffset(2026, 3, 1, 10, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        using var game = Player.AtLevel(folder, Level).WithCoins(Coins).WithStars(Stars).With(u =>
        {
            u.lastOpenGiftTime = yesterday;
            u.curGiftBoxIndex = 3;
        }).Launch();
        game.User.MusicOpened = false;
        ReachHome(game);
    }

    private static void Damaged(string argument)
    {
        var (folder, name) = (argument.Split('|')[0], argument.Split('|')[1]);
        var damage = Damages[name];
        var file = Path.Combine(folder, GameHost.SaveFileName);
        var save = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        if (damage.Member is { } member)
        {
            var record = save[damage.Key]!.AsObject();
            record.Remove(member);
            if (damage.Stored.Length > 0)
                record[member] = JsonNode.Parse(damage.Stored);
        }
        else
        {
            save[damage.Key] = JsonNode.Parse(damage.Stored);
        }

        File.WriteAllText(file, save.ToJsonString());
        File.Delete(file + ".bak");

        using var game = Player.Returning(folder).On(StartOf(damage)).Launch();
        var told = ReachHome(game);
        Assert.Equal(damage.Expected, damage.Read(game.User));
        if (damage.Member != "curLevel")
            Assert.Equal(Level, game.User.CurLevel);
        // (The gift of day 1, taken on the way, is coins.)
        if (damage.Member is not ("coinNum" or "curGiftBoxIndex"))
            Assert.Equal(Coins, game.User.Coins);
        Assert.Equal(Stars, game.User.Stars);
        if (damage.Key != Settings)
            Assert.False(game.User.MusicOpened);

        var aside = Directory.GetFiles(folder, $"save.json.{damage.Key}.damaged-*");
        if (damage.Told)
        {
            Assert.Equal([I18N.T("UI_SAVE_PART_DES")], told);
            Assert.Contains(damage.Stored, File.ReadAllText(Assert.Single(aside)));
        }
        else
        {
            Assert.Empty(told);
            Assert.Empty(aside);
        }
    }

    // The next start finds the save whole again: nothing more to tell.
    private static void Again(string argument)
    {
        var (folder, name) = (argument.Split('|')[0], argument.Split('|')[1]);
        using var game = Player.Returning(folder).On(StartOf(Damages[name])).Launch();
        game.Seconds(1);
        Assert.Null(game.Window<CommonTipsDialog>());
        Assert.Equal(Damages[name].Expected, Damages[name].Read(game.User));
    }

    private static DateTimeOffset StartOf(Damage damage) => new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero).AddDays(damage.NextDay ? 1 : 0);

    private static void SaveIsAFolder(string folder)
    {
        Directory.CreateDirectory(Path.Combine(folder, GameHost.SaveFileName));
        using var game = Player.Fresh(folder).Launch();
        var dialog = game.WaitFor<CommonTipsDialog>(5);
        Assert.Equal(I18N.T("UI_SAVE_FAILED_DES"), dialog.content.Text);
        ReachHomeOrPlay(game);
    }

    /// <summary>Taps through whatever the start opened until the home page takes a tap; answers the notices closed on the way.</summary>
    private static List<string> ReachHome(GameDriver game)
    {
        var told = new List<string>();
        for (var frames = 0; frames < 60 * 30; frames++)
        {
            if (game.Window<HomePageUI>() is { startGameButton: { } start } && UIOrderedPopupHelper.Instance.Queued.Count == 0 && TakesATap(start.Node))
                return told;
            if (game.Window<CommonTipsDialog>() is { okBtn: { } ok } tips && TakesATap(ok.Node))
            {
                told.Add(tips.content.Text);
                game.Tap(ok);
                continue;
            }

            Tessaroo.Engine.Scenes.Node?[] buttons =
            [
                game.Window<DailyGiftView>()?.boxList.FirstOrDefault(b => b.boxState == BoxState.CanGet)?.curDayBg.Node,
                game.Window<ChapRewardUI>() is { } reward ? (reward.normalMidGetButton is { Node.ActiveInHierarchy: true } mid ? mid : reward.normalGetButton)?.Node : null,
                game.Window<ThemeUnlockView>()?.close.Node,
                game.Window<WheelView>()?.closeBtn.Node,
            ];
            var button = buttons.FirstOrDefault(b => b != null && TakesATap(b));
            if (button != null)
                game.Tap(button);
            else
                game.Step();
        }

        throw new TimeoutException("The home page could not be reached by taps; open: " +
            string.Join(", ", game.Windows.GetOPenedUIs().Select(w => w.GetType().Name)));
    }

    // A first start goes straight into level 1: the notice is closed by a tap and the level plays on.
    private static void ReachHomeOrPlay(GameDriver game)
    {
        game.RunUntil(() => TakesATap(game.Window<CommonTipsDialog>()!.okBtn.Node), 5, "the notice's button");
        game.Tap(game.Window<CommonTipsDialog>()!.okBtn);
        game.WaitUntilPlaying(15);
    }

    // Whether a tap on the middle of the node would reach it, as the driver's tap demands.
    private static bool TakesATap(Tessaroo.Engine.Scenes.Node node)
    {
        var hits = new List<Tessaroo.Engine.Rendering.Renderable>();
        Tessaroo.Engine.Input.Pointer.RaycastAll(GameDriver.CentreOf(node), hits);
        return hits.Count > 0 && (hits[0].Node == node || hits[0].Node.IsChildOf(node));
    }
}
