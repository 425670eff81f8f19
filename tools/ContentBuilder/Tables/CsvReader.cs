/*
 * Splits CSV text into records in a single forward pass, each record carrying the line it began on
 * so that later errors can point there. Parse walks the fields and records, ReadQuoted consumes a
 * quoted field, and SkipLineEnd steps over the end of a record. ReadQuoted advances the line
 * counter by reference, because a quoted field can span several lines.
 */
using System.Text;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Tables;

/// <summary>
/// Reads RFC 4180 CSV: fields with commas, quotes or line breaks are quoted and their quotes doubled. A line
/// break inside a quoted field becomes a line feed. Blank lines are skipped.
/// </summary>
public static class CsvReader
{
    public static List<CsvRecord> Parse(string text, string file)
    {
        var records = new List<CsvRecord>();
        // A leading byte-order mark would otherwise become part of the first header name.
        var position = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        var line = 1;
        var field = new StringBuilder();

        while (position < text.Length)
        {
            var recordLine = line;
            var fields = new List<string>();
            var quotedAny = false;
            while (true)
            {
                field.Clear();
                if (position < text.Length && text[position] == '"')
                {
                    quotedAny = true;
                    position = ReadQuoted(text, position + 1, field, ref line, file, recordLine);
                    if (position < text.Length && text[position] is not (',' or '\r' or '\n'))
                        throw new ContentException(file, line, "text follows a closing quote; double the quotes inside a quoted field");
                }
                else
                {
                    while (position < text.Length && text[position] is not (',' or '\r' or '\n'))
                    {
                        if (text[position] == '"')
                            throw new ContentException(file, line, "a quote inside an unquoted field; quote the whole field and double the quote");
                        field.Append(text[position++]);
                    }
                }

                fields.Add(field.ToString());
                if (position < text.Length && text[position] == ',')
                {
                    // After a comma the loop runs again even at the end of the text, so "a," gives
                    // two fields, the second empty.
                    position++;
                    continue;
                }

                position = SkipLineEnd(text, position);
                line++;
                break;
            }

            // A blank line and a line holding only "" both give a single empty field; quotedAny
            // tells them apart, and the quoted one is kept.
            if (quotedAny || fields.Count > 1 || fields[0].Length > 0)
                records.Add(new CsvRecord(recordLine, fields));
        }

        return records;
    }

    /// <summary>Reads a quoted field's content after its opening quote; returns the position after the closing quote.</summary>
    private static int ReadQuoted(string text, int position, StringBuilder field, ref int line, string file, int recordLine)
    {
        while (true)
        {
            if (position >= text.Length)
                throw new ContentException(file, recordLine, "a quoted field is never closed");
            var c = text[position];
            if (c == '"')
            {
                if (position + 1 < text.Length && text[position + 1] == '"')
                {
                    field.Append('"');
                    position += 2;
                    continue;
                }

                return position + 1;
            }

            // Drops the CR of a CRLF pair and lets the next pass append the LF, so the break is
            // counted once. A CR on its own is kept and counts no line.
            if (c == '\r' && position + 1 < text.Length && text[position + 1] == '\n')
            {
                position++;
                continue;
            }

            if (c == '\n')
                line++;
            field.Append(c);
            position++;
        }
    }

    /// <summary>
    /// Accepts CRLF, LF or a lone CR, and moves nothing at the end of the text.
    /// </summary>
    private static int SkipLineEnd(string text, int position)
    {
        if (position < text.Length && text[position] == '\r')
            position++;
        if (position < text.Length && text[position] == '\n')
            position++;
        return position;
    }
}
