/*
 * Writes settings text to a temporary file and checks what the reader makes of it. One test spoils
 * a single member of a complete file and compares all four settings, while the other supplies text
 * that yields no settings object, where Read answers null and Load falls back to the defaults.
 */
using Tessaroo.App.Boot;

namespace Tessaroo.Tests.Startup;

/// <summary>The settings file beside the executable: a member that cannot be read costs only itself.</summary>
public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// The comment line inside the JSON is deliberate input: the reader has to accept it for the
    /// other members to survive.
    /// </summary>
    private const string Whole = """
        {
          // The deployment's own values.
          "levelKey": "k3y",
          "supportMail": "help@example.org",
          "storePage": "https://example.org/tessaroo",
          "adUnits": { "interstitial": "i", "rewarded": "r", "banner": "b" }
        }
        """;

    private readonly string path = Path.Combine(Directory.CreateTempSubdirectory("settings").FullName, "settings.json");

    /// <summary>
    /// The path names the file, so its parent, the temporary folder, is what gets deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);

    [Theory]
    [InlineData("\"supportMail\": \"help@example.org\"", "\"supportMail\": 12", "supportMail")]
    [InlineData("\"storePage\": \"https://example.org/tessaroo\"", "\"storePage\": [1, 2]", "storePage")]
    [InlineData("\"adUnits\": { \"interstitial\": \"i\", \"rewarded\": \"r\", \"banner\": \"b\" }", "\"adUnits\": \"none\"", "adUnits")]
    [InlineData("\"levelKey\": \"k3y\"", "\"levelKey\": true", "levelKey")]
    public void AMemberOfTheWrongTypeKeepsItsDefaultAndTheRestIsKept(string member, string damaged, string lost)
    {
        // The member text must match the sample exactly, spaces included, because Replace leaves
        // the text unchanged when it finds nothing.
        File.WriteAllText(path, Whole.Replace(member, damaged, StringComparison.Ordinal));
        var settings = GameSettings.Read(path);

        Assert.NotNull(settings);
        var defaults = new GameSettings();
        // Only the lost member is expected at its default: with supportMail stored as 12, levelKey
        // must still read "k3y".
        Assert.Equal(lost == "levelKey" ? defaults.LevelKey : "k3y", settings.LevelKey);
        Assert.Equal(lost == "supportMail" ? defaults.SupportMail : "help@example.org", settings.SupportMail);
        Assert.Equal(lost == "storePage" ? defaults.StorePage : "https://example.org/tessaroo", settings.StorePage);
        Assert.Equal(lost == "adUnits" ? defaults.AdUnits : new AdUnitIds("i", "r", "b"), settings.AdUnits);
    }

    /// <summary>
    /// The first text is valid JSON but an array, the second breaks off before its value.
    /// </summary>
    [Theory]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"levelKey\": ")]
    public void TextThatIsNoSettingsObjectLeavesEverySettingAtItsDefault(string text)
    {
        File.WriteAllText(path, text);
        Assert.Null(GameSettings.Read(path));
        // The comparison is with a newly built instance, so it relies on GameSettings comparing by
        // value.
        Assert.Equal(new GameSettings(), GameSettings.Load(path));
    }
}
