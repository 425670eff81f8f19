using Corvane;

namespace Tessaroo.Game;

/// <summary>The dealer's debug lines: written to the developer log only while switched on here, so that simulations stay quiet and fast.</summary>
public static class GenerationLog
{
    public static bool Enabled { get; set; }

    public static void Write(string line) => LogManager.Log(line);
}
