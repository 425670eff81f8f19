using Corvane;
using Tessaroo.Engine.Core;

namespace Tessaroo.Tests.Framework;

/// <summary>Collects the engine console's lines while it lives, with the developer log switched as asked.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly bool wasEnabled = CorvaneLog.enabled;

    public LogCapture(bool enabled)
    {
        CorvaneLog.enabled = enabled;
        EngineLog.Written += OnWritten;
    }

    public List<(LogLevel Level, string Text)> Lines { get; } = [];

    public void Dispose()
    {
        EngineLog.Written -= OnWritten;
        CorvaneLog.enabled = wasEnabled;
    }

    private void OnWritten(LogLevel level, string text)
    {
        lock (Lines)
            Lines.Add((level, text));
    }
}
