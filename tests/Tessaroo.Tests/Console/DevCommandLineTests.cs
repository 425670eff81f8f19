/*
 * Runs typed lines through the developer command parser against a small command table and compares
 * both the answer and the effect. The table covers a command without an argument and three integer
 * types, so the accepted range in each message has to follow the command's own type.
 */
using VazoZero.Scripts.Utils;

namespace Tessaroo.Tests.Console;

public sealed class DevCommandLineTests
{
    /// <summary>
    /// Collects what the commands did. xUnit builds a new instance for each case, so it starts
    /// empty every time.
    /// </summary>
    private readonly List<string> ran = [];

    /// <summary>
    /// Each read builds new commands, but they all append to the same list.
    /// </summary>
    private IReadOnlyList<DevCommand> Commands =>
    [
        DevCommand.Plain("w", "WinLevel", () => ran.Add("w")),
        DevCommand.Of<int>("l", "EnterLevel", "level number", "Load the given level file", v => ran.Add($"l{v}")),
        DevCommand.Of<byte>("cp", "SetChallengeProg", "column-challenge level", "Set the daily challenge's progress", v => ran.Add($"cp{v}")),
        DevCommand.Of<ushort>("ai", "AddItem", "count per tool", "Add tools", v => ran.Add($"ai{v}")),
    ];

    // line -> the console's answer, what ran
    [Theory]
    [InlineData("l 25", "Done: EnterLevel(25)", "l25")]
    [InlineData("  L   -3 ", "Done: EnterLevel(-3)", "l-3")]
    [InlineData("w", "Done: WinLevel()", "w")]
    [InlineData("cp 255", "Done: SetChallengeProg(255)", "cp255")]
    [InlineData("x 1", "Unknown command \"x\". Try one of: w, l, cp, ai.", "")]
    [InlineData("w 2", "\"w\" takes no argument.", "")]
    [InlineData("l", "\"l\" needs the level number: a whole number from -2147483648 to 2147483647.", "")]
    [InlineData("l 2 3", "\"l\" takes one argument: the level number.", "")]
    [InlineData("l two", "\"l\": \"two\" is not a whole number from -2147483648 to 2147483647.", "")]
    [InlineData("l 2.5", "\"l\": \"2.5\" is not a whole number from -2147483648 to 2147483647.", "")]
    [InlineData("cp 256", "\"cp\": \"256\" is not a whole number from 0 to 255.", "")]
    [InlineData("ai -1", "\"ai\": \"-1\" is not a whole number from 0 to 65535.", "")]
    [InlineData("l 99999999999", "\"l\": \"99999999999\" is not a whole number from -2147483648 to 2147483647.", "")]
    public void ALineRunsItsCommandOrSaysWhyNot(string line, string answer, string effect)
    {
        Assert.Equal(answer, DevCommandLine.Execute(Commands, line));
        // For a refused line the expected effect is empty, which proves that no command ran before
        // the mistake was reported.
        Assert.Equal(effect, string.Concat(ran));
    }

    /// <summary>
    /// A blank line gives null, not an "Unknown command" answer.
    /// </summary>
    [Fact]
    public void AnEmptyLineAnswersNothing() => Assert.Null(DevCommandLine.Execute(Commands, "   "));
}
