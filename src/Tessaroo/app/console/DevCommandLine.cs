namespace VazoZero.Scripts.Utils;

/// <summary>Reads a typed console line: the alias, then at most one argument, separated by spaces.</summary>
public static class DevCommandLine
{
    /// <summary>
    /// Runs the line's command; the answer is the message the console shows: what ran, or why nothing did
    /// (an unknown alias, a missing, extra or malformed argument). An empty line gives null.
    /// </summary>
    public static string? Execute(IReadOnlyList<DevCommand> commands, string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (words.Length == 0)
            return null;
        var command = commands.FirstOrDefault(c => string.Equals(c.Alias, words[0], StringComparison.OrdinalIgnoreCase));
        if (command == null)
            return $"Unknown command \"{words[0]}\". Try one of: {string.Join(", ", commands.Select(c => c.Alias))}.";
        if (words.Length > 2)
            return command.Argument == null
                ? $"\"{command.Alias}\" takes no argument."
                : $"\"{command.Alias}\" takes one argument: the {command.Argument}.";
        var argument = words.Length == 2 ? words[1] : null;
        return command.Run(argument) ?? $"Done: {command.Method}({argument})";
    }
}
