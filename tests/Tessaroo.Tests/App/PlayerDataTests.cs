/*
 * Checks the player's saved data: defaults, what survives a new run, the rules inside the setters
 * and the exchange with the server copy. AppState gives an empty save and a first proxy, and
 * Register then builds a second proxy from what is stored, so values read from it prove that they
 * were saved. User, setting and log data are separate records under separate keys. UserProxy also
 * has static lookups that a test sets and must clear again, or they would leak into the next one.
 */
using System.Text.Json.Nodes;
using Tessaroo.App;
using Tessaroo.Engine.Core;

namespace Tessaroo.Tests.App;

[Collection(AppStateCollection.Name)]
public sealed class PlayerDataTests
{
    [Fact]
    public void AFreshInstallStartsFromTheRecordsDefaults()
    {
        using var app = new AppState();
        var user = app.User;

        Assert.Equal((1, 0, 5, 5, 5, 2), (user.CurLevel, user.Coins, user.UndoItemNum, user.TipsItemNum, user.AgainItemNum, user.TicketItemNum));
        Assert.Equal((1, (byte)1, -1, true), (user.CurGiftBoxIndex, user.CurChallengeLevel, user.CurTileThemeIndex, user.FirstEnterGame));
        Assert.Equal((true, true, true, 42), (user.SoundOpened, user.MusicOpened, user.AutoTipsOpened, user.Language));
        // The registration time comes from the game's clock, which is the fake one here.
        Assert.Equal(app.Time.GetUtcNow().ToUnixTimeSeconds(), user.RegTimeStamp);
    }

    [Fact]
    public void EveryRecordSurvivesASaveAndANewRun()
    {
        using var app = new AppState();
        var user = app.User;
        user.CurLevel = 37;
        user.Coins = 1250;
        user.SpaceItemNum = 3;
        user.CurUnlockTileTheme = [2, 4];
        user.WheelWeights = new() { [0] = 10, [1] = 200, [2] = 100, [3] = 25, [4] = 50, [5] = 100, [6] = 100, [7] = 100 };
        // Changes the list in place, so no setter runs and nothing is saved until
        // SaveUserData2Local is called.
        user.userData.wheelRewardCount.AddRange([1, 150, 1, 1, -1, 1, 1, 150]);
        user.SaveUserData2Local();
        user.RvDayRevenue = 0.0125;
        user.MusicOpened = false;
        user.OpenBoxNum = 4;
        user.Language = 15;
        user.AddGuideLog("NewRegister");
        user.AddLoginLog("Login_2D");

        var next = app.Register();

        Assert.Equal((37, 1250, (ushort)3, 0.0125), (next.CurLevel, next.Coins, next.SpaceItemNum, next.RvDayRevenue));
        Assert.Equal([2, 4], next.CurUnlockTileTheme);
        Assert.Equal(25, next.WheelWeights[3]);
        Assert.Equal([1, 150, 1, 1, -1, 1, 1, 150], next.WheelRewardCount);
        Assert.Equal((false, (ushort)4, 15), (next.MusicOpened, next.OpenBoxNum, next.Language));
        Assert.True(next.HasGuideLog("NewRegister") && next.HasLoginLog("Login_2D"));
        Assert.Equal(user.RegTimeStamp, next.RegTimeStamp);
    }

    [Fact]
    public void AStoredRecordWithoutSomeFieldsKeepsTheirDefaults()
    {
        using var app = new AppState();
        // Only two fields are stored, so the others must come from the record's defaults and not
        // from zero: 5 undo items, gift day 1, and -1 for a map never changed.
        AppState.StoreRaw("user.data.save.key", new JsonObject { ["curLevel"] = 7, ["coinNum"] = 30 });

        var user = app.Register();

        Assert.Equal((7, 30, (ushort)5, 1, -1), (user.CurLevel, user.Coins, user.UndoItemNum, user.CurGiftBoxIndex, user.FirstChangeMapLevel));
    }

    /// <summary>
    /// All three are valid JSON but do not fit their field: text for a flag, 70000 for a ushort
    /// that ends at 65535, and a list for a number.
    /// </summary>
    public static TheoryData<string> DamagedSettings => new()
    {
        """{"soundOpened":"yes"}""",
        """{"openBoxNum":70000}""",
        """{"curLange":[1,2]}""",
    };

    [Theory]
    [MemberData(nameof(DamagedSettings))]
    public void ADamagedRecordCostsOnlyItself(string damaged)
    {
        using var app = new AppState();
        // Goes into the user record, and the guide entry below into the log record. Both must
        // outlive the damaged setting record.
        app.User.CurLevel = 12;
        app.User.AddGuideLog("NewRegister");
        AppState.StoreRaw("setting.data.save.key", JsonNode.Parse(damaged)!.AsObject());

        var user = app.Register();

        Assert.Equal(12, user.CurLevel);
        Assert.True(user.HasGuideLog("NewRegister"));
        // One bad field costs the whole setting record, so sound, box count and language are all
        // back at their defaults.
        Assert.Equal((true, (ushort)0, 42), (user.SoundOpened, user.OpenBoxNum, user.Language));
        Assert.Contains(app.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("setting.data.save.key"));
    }

    [Fact]
    public void TheAdRevenueDayAndTheChallengeDayKeepTheirOwnStamps()
    {
        using var app = new AppState();
        app.User.LastChallengeTime = 1_700_000_000;
        // A different value from the challenge stamp, so storing both in one field would show up
        // in one of the two.
        app.User.LastAdRecordTime = 1_700_050_000;

        var next = app.Register();

        Assert.Equal((1_700_000_000L, 1_700_050_000L), (next.LastChallengeTime, next.LastAdRecordTime));
        Assert.Equal(1_700_050_000L, next.userData.lastAdRecordTime);
    }

    /// <summary>
    /// The cycle has seven days: 7 is kept as it is and 8 is stored as 1.
    /// </summary>
    [Theory]
    [InlineData(8, 1)]
    [InlineData(7, 7)]
    [InlineData(1, 1)]
    public void TheDailyGiftCycleStartsAgainAfterDaySeven(int set, int stored)
    {
        using var app = new AppState();
        app.User.CurGiftBoxIndex = set;
        Assert.Equal(stored, app.Register().CurGiftBoxIndex);
    }

    [Fact]
    public void SettersWithRulesKeepFirstValuesDistinctThemesAndNoVibration()
    {
        using var app = new AppState();
        var user = app.User;
        user.FirstChangeMapLevel = 12;
        // Only the first value is kept, so the 30 is ignored.
        user.FirstChangeMapLevel = 30;
        user.CurUnlockTileTheme = [1, 3, 1, 3];
        user.VibrateOpened = true;

        var next = app.Register();
        Assert.Equal(12, next.FirstChangeMapLevel);
        Assert.Equal([1, 3], next.CurUnlockTileTheme);
        // The getter says false although the stored field is true, so the record keeps the
        // player's choice while the game does not vibrate.
        Assert.False(next.VibrateOpened);
        Assert.True(next.settingData.viberateOpened);
    }

    /// <summary>
    /// Level 6 is past the last challenge of the day and sends the note; 5 does not. The level is
    /// saved in both cases.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void FinishingTheChallengeDayLightsTheHomePage(byte level, bool sent)
    {
        using var app = new AppState();
        app.User.CurChallengeLevel = level;
        Assert.Equal(sent, app.Notes.Contains(NotiName.REFRESH_HOME_PAGE_RED_TIPS));
        Assert.Equal(level, app.Register().CurChallengeLevel);
    }

    [Fact]
    public void ALanguageChangeIsAnnouncedAndRelocalisesBeforeItIsSaved()
    {
        using var app = new AppState();
        int? savedWhileRelocalising = null;
        // Reads the store while the change is being announced. Finding the old 42 there shows that
        // listeners run before the save, so a listener must take the new language from the proxy
        // and not from the store.
        void Check() => savedWhileRelocalising = ReadSavedLanguage();
        I18N.LanguageChanged += Check;
        try
        {
            app.User.Language = 14;
        }
        finally
        {
            // The event is static, so a handler left on it would run in later tests.
            I18N.LanguageChanged -= Check;
        }

        Assert.Equal([NotiName.UPDATE_LANG_SELECT, NotiName.UPDATE_CODE_TEXT], app.Notes);
        Assert.Equal(42, savedWhileRelocalising);
        Assert.Equal(14, ReadSavedLanguage());
    }

    [Fact]
    public void EveryCoinChangeIsAnnounced()
    {
        using var app = new AppState();
        app.User.Coins = 40;
        // Spending down to zero is announced like any other change.
        app.User.Coins = 0;
        Assert.Equal([NotiName.UPDATE_ALL_COIN, NotiName.UPDATE_ALL_COIN], app.Notes);
    }

    [Fact]
    public void ReachingAMapUnlocksItsThemeOnce()
    {
        using var app = new AppState();
        // Map 2 gives theme 4, and map 5 gives null, which means no theme. Setting map 2 twice
        // must still leave a single 4 in the list.
        UserProxy.MapThemeLookup = map => map < 3 ? map + 2 : null;
        try
        {
            app.User.MapIndex = 2;
            app.User.MapIndex = 2;
            app.User.MapIndex = 5;
        }
        finally
        {
            UserProxy.MapThemeLookup = null;
        }

        var next = app.Register();
        Assert.Equal(5, next.MapIndex);
        Assert.Equal([4], next.CurUnlockTileTheme);
    }

    [Fact]
    public void APlayerWithoutAThemeGetsTheFirstOfTheMapOrder()
    {
        using var app = new AppState();
        // The first of this order, 3, is unlocked by the first call. By the second call the player
        // has a theme, so nothing may be added and the chosen theme 1 must stay.
        UserProxy.ThemeOrderLookup = () => [3, 1, 6];
        try
        {
            app.User.HandleUnlockThemeIndex();
            app.User.CurTileThemeIndex = 1;
            app.User.HandleUnlockThemeIndex();
        }
        finally
        {
            UserProxy.ThemeOrderLookup = null;
        }

        Assert.Equal(1, app.User.CurTileThemeIndex);
        Assert.Equal([3], app.Register().CurUnlockTileTheme);
    }

    /// <summary>
    /// The server copy is refused only when its level is lower. At an equal level it is merged, and
    /// its coins and themes replace the local ones.
    /// </summary>
    [Theory]
    [InlineData(9, false, 10)]
    [InlineData(10, true, 10)]
    [InlineData(11, true, 11)]
    public void TheServerCopyIsMergedUnlessItIsBehind(int serverLevel, bool merged, int level)
    {
        using var app = new AppState();
        app.User.CurLevel = 10;
        app.User.CurUnlockTileTheme = [1];
        // The server holds the theme list as text, which the merge has to parse back into a list.
        var server = new User { curLevel = serverLevel, coinNum = 77, curUnlockThemes = "[2,5]", undoItemNum = 9, hasBindFBId = "fb1" };

        Assert.Equal(merged, TileFacade.Instance.LoadUser(server));
        Assert.Equal(level, app.User.CurLevel);
        Assert.Equal(merged ? [2, 5] : [1], app.User.CurUnlockTileTheme);
        Assert.Equal(merged ? 77 : 0, app.User.Coins);
        // The merge changes the proxy only. Even after taking over level 11, the saved record
        // still says 10, so LoadUser does not save by itself.
        Assert.Equal(10, app.Register().CurLevel);
    }

    [Fact]
    public void TheServerExportListsTheRecordInTheServersOrder()
    {
        using var app = new AppState();
        app.User.CurUnlockTileTheme = [4, 2];
        var export = app.User.GetSaveUserData();

        Assert.Equal(["_id", "userId", "curLevel", "coinNum"], export.Select(m => m.Key).Take(4));
        // The list goes out as text too, in the order in which it was set.
        Assert.Equal("[4,2]", (string?)export["curUnlockThemes"]);
        Assert.False(export.ContainsKey("facebook"));
        // Both calls return the same object, so a caller that changes the export changes it for
        // the next caller as well.
        Assert.Same(export, app.User.GetSaveUserData());
    }

    [Fact]
    public void AOnceOnlyKeyIsKeptOnce()
    {
        using var app = new AppState();
        app.User.AddGuideLog("NewRegister");
        app.User.AddGuideLog("NewRegister");
        Assert.Single(app.Register().logData.guideLog, "NewRegister");
    }

    /// <summary>
    /// 65534 + 5 would be 65539 and stops at 65535, and 3 - 5 stops at 0. A plain ushort cast would
    /// give 3 and 65534 instead.
    /// </summary>
    [Theory]
    [InlineData((ushort)65534, 5, (ushort)65535)]
    [InlineData((ushort)3, -5, (ushort)0)]
    [InlineData((ushort)98, 1, (ushort)99)]
    public void SmallCountsSaturateInsteadOfWrapping(ushort count, int delta, ushort result) =>
        Assert.Equal(result, Tessaroo.Game.Saturating.Add(count, delta));

    /// <summary>
    /// Loads the setting record straight from the store, past the proxy, so it shows what is saved
    /// and not what is held in memory. If nothing is stored, it returns the default of a new
    /// SettingData.
    /// </summary>
    private static int ReadSavedLanguage()
    {
        var fresh = Tessaroo.Engine.Storage.SaveStore.Load("setting.data.save.key", AppJsonContext.Default.SettingData, new SettingData());
        return fresh.curLange;
    }
}
