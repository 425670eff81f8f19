namespace Tessaroo.App;

/// <summary>
/// The framework calls of the application frame gathered in one place: developer logs, the typed event
/// bus, the day-boundary test and the text table.
/// </summary>
internal static class FrameworkLinks
{
    internal static void Log(params object?[] msg)
    {
    }

    internal static void LogError(params object?[] msg)
    {
    }

    internal static void SendChangeGameBg()
    {
    }

    internal static bool SpanADay(long preTimeStamp, long backTimeStamp) => false;

    internal static int ComputeDiffDaysFromTimeStamp(long ts1, long ts2) => 0;

    /// <summary>The English, German, French and Portuguese texts of a key, or null when the key has no row.</summary>
    internal static (string En, string De, string Fr, string Pt)? I18nRow(string key) => null;

    internal static void Shuffle<T>(IList<T> list)
    {
    }
}
