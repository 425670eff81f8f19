/*
 * Checks the envelope built for server requests, the handling of replies, the paths that need no
 * session and the endpoint settings. Scenarios that depend on game state launch a game through
 * Isolated.Run, and the lookups are tested directly. Envelope and Replies build their own
 * Encrypter from the current settings' key, so they read and write content as the game does.
 * Sending uses a live loopback server to show that no request goes out.
 */
using System.Text.Json.Nodes;
using Corvane;
using Tessaroo.App;
using Tessaroo.App.Boot;
using Tessaroo.Engine.Core;
using Tessaroo.Playtest;
using Tessaroo.Tests.Framework;

namespace Tessaroo.Tests.Net;

/// <summary>The game server's envelope and replies, the session-free paths and the endpoint lists.</summary>
public sealed class GameServerProtocolTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("server").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void TheEnvelopeCarriesThePlayersRequestEnciphered() => Isolated.Run(Envelope, data);

    [Fact]
    public void RepliesReachTheCallerOnlyWithContentAndWithoutAnOuterError() => Isolated.Run(Replies, data);

    [Fact]
    public void SendingReachesNoServer() => Isolated.Run(Sending, data);

    /// <summary>
    /// The listed path must end the address: a trailing slash or a further segment makes it need a
    /// session again. The host plays no part, as the bare path shows.
    /// </summary>
    [Theory]
    [InlineData("https://game.example.invalid/api/version", true)]
    [InlineData("https://game.example.invalid/api/bi/log_event", true)]
    [InlineData("/api/login_all", true)]
    [InlineData("https://game.example.invalid/api/version/", false)]
    [InlineData("https://game.example.invalid/api/version/2", false)]
    [InlineData("https://game.example.invalid/api/bind_facebook", false)]
    public void OnlyTheListedPathsNeedNoSession(string url, bool ignored) =>
        Assert.Equal(ignored, SessionHelper.IsIgnoreSessionUrl(url));

    [Fact]
    public void EndpointsAreLookedUpByNameInTheSettingsProductionList()
    {
        var shipped = GameSettings.Read(Path.Combine(AppContext.BaseDirectory, "settings.json"))!;
        var config = new GameProductionConfig();
        config.ServerList.AddRange(shipped.GameServers.Production!);
        Assert.Equal("https://game.example.invalid", config.GetServerAddrByName("main"));
        // An unknown name gives an empty string and not null or an exception, so callers have to
        // test for that.
        Assert.Equal("", config.GetServerAddrByName("chat"));
        // No default names a real host.
        Assert.All([.. shipped.GameServers.Production!, .. shipped.GameServers.Beta!], s => Assert.EndsWith(".example.invalid", new Uri(s.address).Host));
        Assert.All([shipped.DownloadServerUrl, shipped.SocialQueryUrl, shipped.SocialPlaceholderPictureUrl], a => Assert.EndsWith(".example.invalid", new Uri(a).Host));
    }

    private static void Envelope(string folder)
    {
        // The user id is set before the launch, so it can be recognised in the deciphered content.
        using var game = Player.AtLevel(folder, 3).With(u => u.userId = "player-42").Launch();
        var envelope = Network.FillCommonProcotolData(new JsonObject { ["level"] = 12 });

        // Compares the keys in order, so moving, adding or renaming a member fails here even if
        // the values stay right.
        Assert.Equal(["apiVersion", "debug", "content"], envelope.Select(m => m.Key));
        Assert.Equal(2, (int)envelope["apiVersion"]!);
        Assert.Equal(0, (int)envelope["debug"]!);
        var plain = new Encrypter(GameSettings.Current.ServerCipherKey).Decrypt((string)envelope["content"]!);
        Assert.DoesNotContain('\n', plain);
        var inner = JsonNode.Parse(plain)!.AsObject();
        Assert.Equal(["userId", "session", "clientId", "version", "gameVersion", "deployPlatform", "data"], inner.Select(m => m.Key));
        Assert.Equal("player-42", (string)inner["userId"]!);
        // The session key is present, as the list above shows, but its value is null for this
        // player.
        Assert.Null(inner["session"]);
        Assert.Equal(BasePlatform.Instance().GetDeviceId(), (string)inner["clientId"]!);
        Assert.Equal(["68", "68"], [(string)inner["version"]!, (string)inner["gameVersion"]!]);
        Assert.Equal(12, (int)inner["data"]!["level"]!);
        // Building the same request twice gives the same text, so the envelope holds nothing that
        // varies from call to call, such as a time or a random value.
        Assert.Equal(envelope.ToJsonString(), Network.MakeEncodedData(new JsonObject { ["level"] = 12 }));
        var servers = ScriptableObjectManager.Instance.GetServerConfig();
        Assert.IsType<GameProductionConfig>(servers);
        Assert.Equal("https://game.example.invalid", servers.GetServerAddrByName("main"));
    }

    private static void Replies(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        using var log = new LogCapture(enabled: true);
        var cipher = new Encrypter(GameSettings.Current.ServerCipherKey);
        // Wraps an inner body as the server would: enciphered, under content, with no outer error.
        string Reply(string inner) => new JsonObject { ["content"] = cipher.Encrypt(inner) }.ToJsonString();
        var heard = new List<string>();
        // Records both callback arguments, so a reply that is dropped leaves no entry at all.
        void Handle(string reply) => Network.ResponseHandle(reply, (inner, error) => heard.Add(inner.ToJsonString() + " | " + error));

        // Of these five replies the first two reach the callback. The third has readable content
        // but an outer error of 503, the fourth has no content, and the fifth is not JSON.
        Handle(Reply("{\"coins\":5}"));
        Handle(Reply("{\"error\":\"session expired\"}"));
        Handle(new JsonObject { ["content"] = cipher.Encrypt("{}"), ["error"] = 503 }.ToJsonString());
        Handle("{}");
        Handle("<html>bad gateway</html>");

        // An error inside the content is both handed to the caller and logged, whereas an outer
        // error is only logged. A reply without content and one that is no JSON end in the same
        // message.
        Assert.Equal(["{\"coins\":5} | ", "{\"error\":\"session expired\"} | session expired"], heard);
        Assert.Equal(["NetWork ERROR:session expired", "NetWork ERROR:503", "NetWork ERROR:收到服务器返回为空", "NetWork ERROR:收到服务器返回为空"],
            log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
    }

    private static void Sending(string folder)
    {
        // The server would answer any request, so an empty request list means that none was sent,
        // not that one failed.
        using var server = new LoopbackServer(context => LoopbackServer.Send(context, "{}"u8.ToArray()));
        using var game = Player.AtLevel(folder, 3).Launch();
        var called = false;
        CommonUtils.StartCoroutine(Network.SendPost(server.BaseUrl + "/api/bind_facebook", new JsonObject(), (_, _) => called = true));
        CommonUtils.StartCoroutine(Network.SendPreCheckPost());
        // Gives both coroutines time to run; there is no event to wait for when nothing should
        // happen.
        RealTime.Run(game, 0.3);
        Assert.False(called);
        Assert.Empty(server.Requests);
    }
}
