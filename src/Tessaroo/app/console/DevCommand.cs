using System.Globalization;
using System.Numerics;

namespace VazoZero.Scripts.Utils;

/// <summary>
/// A developer command as the console lists and runs it: its alias, the method it calls, what its one
/// argument means (none for a command without), its description, and the run that parses that argument.
/// </summary>
public sealed record DevCommand(string Alias, string Method, string? Argument, string? Description, Func<string?, string?> Run)
{
    /// <summary>The command's usage as the console lists it, e.g. "l &lt;level number&gt;".</summary>
    public string Usage => Argument == null ? Alias : $"{Alias} <{Argument}>";

    /// <summary>A command without an argument.</summary>
    public static DevCommand Plain(string alias, string method, Action run) => Plain(alias, method, null, run);

    public static DevCommand Plain(string alias, string method, string? description, Action run) =>
        new(alias, method, null, description, text =>
        {
            if (text != null)
                return $"\"{alias}\" takes no argument.";
            run();
            return null;
        });

    /// <summary>A command with one whole-number argument of type <typeparamref name="T"/>; a missing or malformed one is refused with the reason.</summary>
    public static DevCommand Of<T>(string alias, string method, string argument, string description, Action<T> run)
        where T : IBinaryInteger<T>, IMinMaxValue<T> =>
        new(alias, method, argument, description, text =>
        {
            if (text == null)
                return $"\"{alias}\" needs the {argument}: {Range<T>()}.";
            if (!T.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
                return $"\"{alias}\": \"{text}\" is not {Range<T>()}.";
            run(value);
            return null;
        });

    private static string Range<T>()
        where T : IBinaryInteger<T>, IMinMaxValue<T> =>
        string.Format(CultureInfo.InvariantCulture, "a whole number from {0} to {1}", T.MinValue, T.MaxValue);
}
