/*
 * Checks that LogManager writes only while the developer log is switched on, joins its parts
 * directly and formats numbers independently of culture. LogCapture sets the switch, gathers the
 * lines and restores the switch when disposed. That switch is shared by the whole process, hence
 * the collection that keeps these tests from running beside others.
 */
using System.Globalization;
using Corvane;
using Tessaroo.Engine.Core;

namespace Tessaroo.Tests.Framework;

[Collection(HostStateCollection.Name)]
public sealed class LogTests
{
    [Fact]
    public void NothingIsWrittenWhileTheSwitchIsOff()
    {
        using var log = new LogCapture(enabled: false);

        LogManager.Log("a", 1, "b");
        LogManager.LogWarning("a", 1, "b");
        LogManager.LogError("a", 1, "b");

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void PartsAreJoinedWithoutSeparatorsAtEachLevel()
    {
        using var log = new LogCapture(enabled: true);

        LogManager.Log("a", 1, "b");
        // A null part adds nothing, so the line reads "ab".
        LogManager.LogWarning("a", null, "b");
        LogManager.LogError("a", 1, "b");

        Assert.Equal([(LogLevel.Info, "a1b"), (LogLevel.Warning, "ab"), (LogLevel.Error, "a1b")], log.Lines);
    }

    [Fact]
    public void NumbersPrintTheSameUnderEveryCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting would turn 1.5 into "1,5", so a culture-dependent join would show up.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using var log = new LogCapture(enabled: true);
            LogManager.Log("t=", 1.5, " n=", 12345);
            Assert.Equal("t=1.5 n=12345", Assert.Single(log.Lines).Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
