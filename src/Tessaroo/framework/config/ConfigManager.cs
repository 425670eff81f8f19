namespace Corvane;

/// <summary>An empty frame for configuration readers and writers; nothing uses it.</summary>
public sealed class ConfigManager : Singleton<ConfigManager>
{
    private readonly ConfigReader mCR = new();
    private readonly ConfigWriter mCW = new();

    private ConfigManager()
    {
    }
}
