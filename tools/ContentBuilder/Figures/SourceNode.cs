/*
 * Builds a tree of JSON values that remember their line numbers. Parse notes where each line
 * begins, then the recursive Read walks the tokens once, and LineOf turns each token's byte offset
 * into a line. The constructor is private, so trees come from Parse.
 */
using System.Text;
using System.Text.Json;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Figures;

/// <summary>
/// A value of a hand-written JSON file with the line it starts on, so that a check can name the line of
/// the value it refuses.
/// </summary>
internal sealed class SourceNode
{
    private SourceNode(JsonValueKind kind, int line) => (Kind, Line) = (kind, line);

    public JsonValueKind Kind { get; }

    public int Line { get; }

    /// <summary>
    /// Stays empty for anything but a string, as Number stays 0 for anything but a number, so test
    /// the kind before trusting either.
    /// </summary>
    public string Text { get; private init; } = "";

    public double Number { get; private init; }

    public List<KeyValuePair<string, SourceNode>> Members { get; } = [];

    public List<SourceNode> Items { get; } = [];

    public bool IsNumber => Kind == JsonValueKind.Number;

    public bool IsString => Kind == JsonValueKind.String;

    public bool IsBool => Kind is JsonValueKind.True or JsonValueKind.False;

    /// <summary>
    /// Null when the key is absent, since the default pair has a null value. If a key is written
    /// twice, the first counts.
    /// </summary>
    public SourceNode? this[string key] => Members.FirstOrDefault(m => m.Key == key).Value;

    /// <summary>Reads a whole file; bad JSON is a <see cref="ContentException"/> at its line.</summary>
    public static SourceNode Parse(string file, string text)
    {
        // The reader reports positions in UTF-8 bytes, so line starts are counted in bytes too;
        // string indexes would drift after the first non-ASCII character.
        var bytes = Encoding.UTF8.GetBytes(text);
        var lineStarts = new List<int> { 0 };
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] == '\n')
                lineStarts.Add(i + 1);
        }

        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            if (!reader.Read())
                throw new ContentException(file, 1, "the file is empty");
            var root = Read(ref reader, lineStarts);
            if (reader.Read())
                throw new ContentException(file, LineOf(lineStarts, reader.TokenStartIndex), "more follows the end of the figure");
            return root;
        }
        catch (JsonException e)
        {
            // The exception counts lines from 0, while content errors count from 1.
            throw new ContentException(file, (int)(e.LineNumber ?? 0) + 1, e.Message);
        }
    }

    /// <summary>
    /// Expects the reader on the first token of a value and leaves it on the last, which the loops
    /// below rely on to step to the next entry.
    /// </summary>
    private static SourceNode Read(ref Utf8JsonReader reader, List<int> lineStarts)
    {
        // Taken before any children are read, as they move the reader on.
        var line = LineOf(lineStarts, reader.TokenStartIndex);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var obj = new SourceNode(JsonValueKind.Object, line);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var key = reader.GetString()!;
                    reader.Read();
                    obj.Members.Add(new(key, Read(ref reader, lineStarts)));
                }

                return obj;
            case JsonTokenType.StartArray:
                var array = new SourceNode(JsonValueKind.Array, line);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    array.Items.Add(Read(ref reader, lineStarts));
                return array;
            case JsonTokenType.String:
                return new SourceNode(JsonValueKind.String, line) { Text = reader.GetString()! };
            case JsonTokenType.Number:
                return new SourceNode(JsonValueKind.Number, line) { Number = reader.GetDouble() };
            case JsonTokenType.True:
                return new SourceNode(JsonValueKind.True, line);
            case JsonTokenType.False:
                return new SourceNode(JsonValueKind.False, line);
            default:
                return new SourceNode(JsonValueKind.Null, line);
        }
    }

    private static int LineOf(List<int> lineStarts, long offset)
    {
        var index = lineStarts.BinarySearch((int)offset);
        return (index >= 0 ? index : ~index - 1) + 1;
    }
}
