namespace Tessaroo.App;

/// <summary>The once-only analytics record: the keys of the events already handed to the service.</summary>
public sealed class LogData
{
    public List<string> guideLog = [];
    public List<string> loginLog = [];
}
