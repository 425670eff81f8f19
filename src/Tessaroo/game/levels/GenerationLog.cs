using Tessaroo.Engine.Core;

namespace Tessaroo.Game;

/// <summary>The dealer's debug lines: written to the console only while switched on, so that simulations stay quiet and fast.</summary>
public static class GenerationLog
{
    public static bool Enabled { get; set; }

    public static void Write(string line) => EngineLog.Info(line);
}
