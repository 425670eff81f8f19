/*
 * Plays the account code in a running game: the social profile query, its picture, and the replies
 * to binding and unbinding. Each journey goes through Isolated.Run with a folder of its own test,
 * launches a game there and steps it until the coroutine or window it waits for has got far
 * enough. The profile and picture come from a loopback server, while bind replies are handed
 * straight to the handlers as JSON text. Results are read from AccountManager, GlobalInfo, the
 * user record and SaveStore.
 */
using System.Text.Json.Nodes;
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine.Storage;
using Tessaroo.Playtest;
using Tessaroo.Tests.Framework;

namespace Tessaroo.Tests.Net;

/// <summary>The social profile query and picture against a server on loopback, and the game server's bind replies.</summary>
public sealed class AccountJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("account").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void AProfileQueryFillsTheBindDataAndItsPictureOutlivesARestart()
    {
        // The order matters: both runs share the folder, and the second reads the picture that the
        // first one saved.
        Isolated.Run(QueryProfile, data);
        Isolated.Run(RestorePicture, data);
    }

    [Fact]
    public void AFailedQueryTellsThePlayerAndAFailedPictureKeepsTheOldOne() => Isolated.Run(Failures, data);

    [Fact]
    public void ABindReplyTakesTheServersRecordOnlyWhenItIsNotBehind() => Isolated.Run(BindReplies, data);

    [Fact]
    public void TheSignInButtonsChangeNothing() => Isolated.Run(Buttons, data);

    /// <summary>
    /// The id is escaped, so an ampersand in it cannot add a parameter of its own:
    /// 12&amp;fields=email stays a single path part. A null or empty id, or an empty token, gives
    /// an empty address.
    /// </summary>
    [Theory]
    [InlineData("1234", "tok", "1234?fields=id,name,picture.width(100).height(100)&access_token=tok")]
    [InlineData("12&fields=email", "a b", "12%26fields%3Demail?fields=id,name,picture.width(100).height(100)&access_token=a%20b")]
    [InlineData("", "tok", "")]
    [InlineData("1234", "", "")]
    [InlineData(null, "tok", "")]
    public void TheProfileAddressAsksForIdNameAndASquarePicture(string? id, string token, string query) =>
        Assert.Equal(query.Length == 0 ? "" : Tessaroo.App.Boot.GameSettings.Current.SocialQueryUrl + query,
            AccountManager.Instance.BuildFacebookGraphApiLink(id, token));

    /// <summary>
    /// A PNG holds its width and height as big-endian integers at bytes 16 and 20, so the expected
    /// size comes from the file without decoding it.
    /// </summary>
    private static (float, float) PictureSize()
    {
        var png = Picture();
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }

    private static byte[] Picture() =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "GameRes", "Textures", "Loading", "tex_window_icon.png"));

    private static LoopbackServer ProfileServer(int pictureStatus = 200) => new(context =>
    {
        var path = context.Request.Url!.AbsolutePath;
        // The picture address in the profile must lead back to this server, so it is built from
        // the host and port of the request.
        var host = "http://" + context.Request.Url.Authority;
        return path switch
        {
            "/v12.0/1234" => LoopbackServer.Send(context, System.Text.Encoding.UTF8.GetBytes(
                "{\"id\":\"1234\",\"name\":\"Ada Fox\",\"picture\":{\"data\":{\"width\":100,\"height\":100,\"is_silhouette\":false,\"url\":\""
                + host + "/pic/1234.png\"}}}")),
            "/pic/1234.png" => LoopbackServer.Send(context, pictureStatus == 200 ? Picture() : [], pictureStatus),
            _ => LoopbackServer.Send(context, "{\"error\":\"bad token\"}"u8.ToArray(), 400),
        };
    });

    private static void QueryProfile(string folder)
    {
        using var server = ProfileServer();
        using var game = Player.AtLevel(folder, 3).Launch();
        using var log = new LogCapture(enabled: true);
        var accounts = AccountManager.Instance;
        Assert.Null(accounts.FacebookPicSprite);
        CommonUtils.StartCoroutine(accounts.GetFacebookInfoByLink(server.BaseUrl + "/v12.0/1234?fields=id,name&access_token=secret-token"));
        // The coroutine advances only while the game runs, so frames are played until the sprite
        // exists; by then the bind data is filled in too.
        RealTime.RunUntil(game, () => accounts.FacebookPicSprite != null, what: "the profile picture");

        var bind = accounts.AccountBindData;
        Assert.Equal((SocialName.facebook, "1234", "Ada Fox", server.BaseUrl + "/pic/1234.png"),
            (bind.bindSocialName, bind.bindUserId, bind.bindUserName, bind.bindPicUrl));
        Assert.Equal(PictureSize(), (accounts.FacebookPicSprite!.Size.X, accounts.FacebookPicSprite.Size.Y));
        Assert.True(SaveStore.HasKey(AccountManager.SAVE_FB_AVATAR_KEY));
        // The query is logged without its access_token parameter, and the next check makes sure
        // the token appears in no other line.
        Assert.Contains(log.Lines, l => l.Text == "Facebook请求Graph Link:" + server.BaseUrl + "/v12.0/1234?fields=id,name");
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("secret-token", StringComparison.Ordinal));
        game.Step(2);
    }

    /// <summary>
    /// No server runs here, so the sprite can only come from the saved picture.
    /// </summary>
    private static void RestorePicture(string folder)
    {
        using var game = Player.Returning(folder).Launch();
        var sprite = AccountManager.Instance.FacebookPicSprite;
        Assert.NotNull(sprite);
        Assert.Equal(PictureSize(), (sprite.Size.X, sprite.Size.Y));
    }

    private static void Failures(string folder)
    {
        using var server = ProfileServer(pictureStatus: 404);
        using var game = Player.AtLevel(folder, 3).Launch();
        var accounts = AccountManager.Instance;
        // The server knows no profile 999 and answers 400, which must show the dialog and leave
        // the bind data empty.
        CommonUtils.StartCoroutine(accounts.GetFacebookInfoByLink(server.BaseUrl + "/v12.0/999?access_token=t"));
        RealTime.RunUntil(game, () => game.Window<CommonTipsDialog>() != null, what: "the dialog");
        var dialog = game.WaitFor<CommonTipsDialog>();
        Assert.Equal(("TIPS", "Network anomaly, please try again later."), (dialog.title.Text, dialog.content.Text));
        Assert.Equal("", accounts.AccountBindData.bindUserId);
        game.Tap(dialog.okBtn);

        // The profile arrives but its picture does not: the details are kept, no picture is made or saved.
        CommonUtils.StartCoroutine(accounts.GetFacebookInfoByLink(server.BaseUrl + "/v12.0/1234"));
        // The third request is the picture's, after the failed query and the good one.
        RealTime.RunUntil(game, () => server.Requests.Count == 3, what: "the picture request");
        // The count rises when the request arrives, before the game has dealt with the 404;
        // without this wait the checks for no picture could pass too early.
        RealTime.Run(game, 0.3);
        Assert.Equal("Ada Fox", accounts.AccountBindData.bindUserName);
        Assert.Null(accounts.FacebookPicSprite);
        Assert.False(SaveStore.HasKey(AccountManager.SAVE_FB_AVATAR_KEY));
    }

    /// <summary>
    /// The session id carries the level, so a test can tell which reply was taken last.
    /// </summary>
    private static string BindReply(int level, bool first) => new JsonObject
    {
        ["user"] = new JsonObject { ["userId"] = "srv-9", ["curLevel"] = level, ["coinNum"] = 900, ["starNum"] = 40 },
        ["firstBindFB"] = first,
        ["sessionId"] = "session-" + level,
    }.ToJsonString();

    private static void BindReplies(string folder)
    {
        using var game = Player.AtLevel(folder, 20).WithCoins(50).Launch();
        var accounts = AccountManager.Instance;

        // Behind the local record: only the session and the id are taken.
        accounts.BindSucceedHandler(BindReply(12, first: false));
        Assert.Equal(("session-12", "srv-9", 20, 50), (GlobalInfo.sessionId, game.User.UserId, game.User.CurLevel, game.User.Coins));

        // Level 30 is ahead of the local 20, so level and coins are taken from the server, and a
        // first bind also opens the reward window. It is closed before the unbind steps begin.
        accounts.BindSucceedHandler(BindReply(30, first: true));
        var reward = game.WaitFor<ChapRewardUI>();
        Assert.Equal(("session-30", 30, 900), (GlobalInfo.sessionId, game.User.CurLevel, game.User.Coins));
        game.Windows.CloseUIWindow(reward, false, null, []);

        // This reply is behind the local level 30: the session and guest id are taken, but the
        // level stays.
        var unbind = new JsonObject { ["user"] = new JsonObject { ["curLevel"] = 2 }, ["sessionId"] = "s-out", ["id"] = "guest-1" }.ToJsonString();
        accounts.HandleUnbindSucceed(unbind);
        // Gives a dialog time to open, so that finding none below means something.
        game.Step(30);
        Assert.Equal(("s-out", "guest-1", 30), (GlobalInfo.sessionId, game.User.UserId, game.User.CurLevel));
        Assert.Null(game.Window<CommonTipsDialog>());

        // Level 31 is ahead of 30, which brings up the sign-out dialog. The replacement relies on
        // ToJsonString writing no spaces; otherwise it would match nothing.
        accounts.HandleUnbindSucceed(unbind.Replace("\"curLevel\":2", "\"curLevel\":31", StringComparison.Ordinal));
        var dialog = game.WaitFor<CommonTipsDialog>();
        Assert.Equal((I18N.T("UI_SIGNOUT"), I18N.T("UI_FB_UNBIND_DES")), (dialog.title.Text, dialog.content.Text));
    }

    private static void Buttons(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        var accounts = AccountManager.Instance;
        // The revision is read before the calls and compared afterwards, so a write to the store
        // by any of them would show.
        var revision = SaveStore.Revision;
        accounts.BindFacebook();
        accounts.UnbindFacebook();
        accounts.StartBind(accounts.GetFakeProfile(), "https://game.example.invalid/api/bind");
        accounts.GetFacebookUser(accounts.GetFakeProfile());
        game.Step(10);
        Assert.Equal(revision, SaveStore.Revision);
        Assert.Null(GlobalInfo.sessionId);

        // The fake profile's picture is written plainly; a bound one's as a quoted JSON text.
        Assert.Equal("https://graph.social.example.invalid/static/silhouette.png", (string)accounts.GetFakeProfile()["picUrl"]!);
        var bound = new FacebookBindData { bindUserId = "1", bindUserName = "Ada", bindPicUrl = "https://pic.example.invalid/a\"b.png" };
        Assert.Equal("\"https://pic.example.invalid/a\\u0022b.png\"", (string)accounts.BuildFacebookProfile(bound)!["picUrl"]!);
        Assert.Null(accounts.BuildFacebookProfile(null));
        var request = accounts.MakeBindRequest(accounts.BuildFacebookProfile(bound));
        // Comparing the key lists as sequences fixes the order of the members as well as their
        // names.
        Assert.Equal(["device_id", "user", "profile", "socialPlatform", "isFaceBookPro"], request.Select(m => m.Key));
        Assert.Equal(("facebook", false, 3), ((string)request["socialPlatform"]!, (bool)request["isFaceBookPro"]!, (int)request["user"]!["curLevel"]!));
        Assert.Equal(["device_id", "user"], accounts.MakeUnbindFacebookRequest().Select(m => m.Key));
        Assert.Equal(["socialPlatform", "profile"], accounts.MakeGetFacebookUserRequest(accounts.GetFakeProfile()).Select(m => m.Key));
    }
}
