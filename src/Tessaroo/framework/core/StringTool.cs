using System.Text;

namespace Corvane;

/// <summary>Text and byte conversions, and the stripping of line breaks from a message body.</summary>
public class StringTool
{
    /// <summary>The text without tabs, line feeds and carriage returns; spaces stay.</summary>
    public static string RemoveSpace(string @string)
    {
        var kept = new StringBuilder(@string.Length);
        foreach (var c in @string)
        {
            if (c is not ('\t' or '\n' or '\r'))
                kept.Append(c);
        }

        return kept.ToString();
    }

    /// <summary>The text's UTF-16 code units, low byte first, without a byte-order mark.</summary>
    public static byte[] GetBytes(string str) => Encoding.Unicode.GetBytes(str);

    public static string GetString(byte[] bytes) => Encoding.Unicode.GetString(bytes);

    public static byte[] Str2Bytes(string str) => Encoding.UTF8.GetBytes(str);

    public static string Bytes2Str(byte[] bytes) => Encoding.UTF8.GetString(bytes);
}
