using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tessaroo.App;
using Tessaroo.App.Boot;
using Tessaroo.Engine.Core;

namespace Corvane;

/// <summary>
/// The game-server protocol: the request envelope around an enciphered body, and the decoding of replies.
/// The game talks to no server, so the send routines send nothing.
/// </summary>
public static class Network
{
    private const string EmptyReply = "收到服务器返回为空";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    // Null when the settings hold no usable key; the envelope then cannot be made.
    private static readonly Encrypter? encrypter = MakeEncrypter(GameSettings.Current.ServerCipherKey);

    /// <summary>The envelope {apiVersion, debug, content} around the request's payload.</summary>
    public static JsonObject FillCommonProcotolData(JsonObject data)
    {
        var beta = GlobalInfo.IsBeta();
        var envelope = new JsonObject
        {
            ["apiVersion"] = 2,
            ["debug"] = beta ? 1 : 0,
        };
        var platform = BasePlatform.Instance();
        var inner = new JsonObject
        {
            ["userId"] = TileFacade.Instance.UserProxy?.UserId ?? "",
            ["session"] = GlobalInfo.sessionId,
            ["clientId"] = platform.GetDeviceId(),
            ["version"] = GlobalInfo.versionNum.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["gameVersion"] = GlobalInfo.versionNum.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["deployPlatform"] = platform.GetPlatformName(),
            ["data"] = data.Parent == null ? data : data.DeepClone(),
        };
        envelope["content"] = beta ? inner : Cipher.Encrypt(StringTool.RemoveSpace(inner.ToJsonString(Indented)));
        return envelope;
    }

    public static string MakeEncodedData(JsonObject data) => FillCommonProcotolData(data).ToJsonString();

    /// <summary>
    /// Decodes a reply and hands its inner object, with the inner error's text or empty text, to the action.
    /// A reply without content (also one that is no JSON object) or with an outer error is logged and dropped.
    /// </summary>
    public static void ResponseHandle(string responseStr, Action<JsonObject, string> responseAction)
    {
        var reply = ParseObject(responseStr);
        if (reply?["content"] is not { } content)
        {
            HandleError(EmptyReply);
            return;
        }

        if (reply.TryGetPropertyValue("error", out var outerError))
        {
            HandleError(TextOf(outerError));
            return;
        }

        var inner = (GlobalInfo.IsBeta() ? content as JsonObject ?? ParseObject(TextOf(content)) : ParseObject(Cipher.Decrypt(TextOf(content))))
            ?? throw new JsonException("The reply's content is no JSON object");
        var error = "";
        if (inner.TryGetPropertyValue("error", out var innerError))
        {
            error = TextOf(innerError);
            HandleError(error);
        }

        responseAction(inner, error);
    }

    public static void HandleError(string errorInfo) => LogManager.LogError("NetWork ERROR:", errorInfo);

    public static void InitNetwork() => LogManager.Log("initNetwork ");

    /// <summary>Would post a request; the game reaches no server, so it waits a frame and ends without calling back.</summary>
    public static IEnumerator SendPost(string url, JsonObject data, Action<JsonObject, string> callbackAction)
    {
        yield return null;
    }

    /// <summary>The start-up's server pre-check: waits a frame and ends.</summary>
    public static IEnumerator SendPreCheckPost()
    {
        yield return null;
    }

    private static Encrypter Cipher => encrypter ?? throw new InvalidOperationException("No game-server cipher key is set");

    private static Encrypter? MakeEncrypter(string key)
    {
        try
        {
            return new Encrypter(key);
        }
        catch (ArgumentException e)
        {
            EngineLog.Warning("settings: " + e.Message);
            return null;
        }
    }

    private static JsonObject? ParseObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string TextOf(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : node?.ToJsonString() ?? "null";
}
