using System.Text.Json;
using System.Threading.Channels;
using Tessaroo.Engine.Core;

namespace Tessaroo.Services.Analytics;

/// <summary>
/// Analytics that stay on the machine: every event becomes one JSON line, with its service's name, in
/// <see cref="FileName"/> in the data folder. A writer thread does the disk work. When the file would pass
/// its bound it becomes <see cref="OldFileName"/> (replacing the one before) and a new file begins, so the
/// log never takes more than twice the bound.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileName = "analytics.1.jsonl";
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    private readonly string folder;
    private readonly long maxBytes;
    private readonly Channel<object> queue = Channel.CreateUnbounded<object>(new() { SingleReader = true });
    private readonly Task writer;

    public LocalAnalyticsService(string folder, long maxBytes = DefaultMaxBytes)
    {
        this.folder = folder;
        this.maxBytes = maxBytes;
        writer = Task.Run(WriteLoop);
    }

    public string FilePath => Path.Combine(folder, FileName);

    public string OldFilePath => Path.Combine(folder, OldFileName);

    /// <summary>Ready when the data folder takes the log file.</summary>
    public Task<AnalyticsStatus> CheckAsync(string service) => Task.Run(() =>
    {
        try
        {
            Directory.CreateDirectory(folder);
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return AnalyticsStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new AnalyticsStatus(false, $"Unavailable: {e.Message}");
        }
    });

    public void Send(AnalyticsEvent analyticsEvent)
    {
        // The parameters are copied here: a sender may reuse its list after the call.
        var copy = analyticsEvent with { Parameters = analyticsEvent.Parameters.ToArray() };
        queue.Writer.TryWrite(new Entry(Clock.UtcNow, copy));
    }

    /// <summary>Completes when every event sent before the call is on disk.</summary>
    public Task FlushAsync()
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!queue.Writer.TryWrite(done))
            done.TrySetResult();
        return done.Task;
    }

    public void Dispose()
    {
        queue.Writer.TryComplete();
        writer.Wait();
    }

    /// <summary>The line of one event, without its line break.</summary>
    public static byte[] FormatLine(DateTimeOffset time, AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("service", e.Service);
            json.WriteString("kind", e.Kind);
            json.WriteString("name", e.Name);
            if (e.ValueToSum is { } sum)
                json.WriteNumber("valueToSum", sum);
            json.WriteStartObject("params");
            foreach (var p in e.Parameters)
            {
                switch (p.Value)
                {
                    case string s:
                        json.WriteString(p.Key, s);
                        break;
                    case long l:
                        json.WriteNumber(p.Key, l);
                        break;
                    case double d when double.IsFinite(d):
                        json.WriteNumber(p.Key, d);
                        break;
                    case double d:
                        json.WriteString(p.Key, d.ToString(System.Globalization.CultureInfo.InvariantCulture));
                        break;
                    case bool b:
                        json.WriteBoolean(p.Key, b);
                        break;
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private async Task WriteLoop()
    {
        FileStream? file = null;
        try
        {
            while (await queue.Reader.WaitToReadAsync().ConfigureAwait(false))
            {
                while (queue.Reader.TryRead(out var item))
                {
                    if (item is TaskCompletionSource flushed)
                    {
                        file = Flush(file);
                        flushed.TrySetResult();
                        continue;
                    }

                    var entry = (Entry)item;
                    file = Write(file, FormatLine(entry.Time, entry.Event));
                }

                file = Flush(file);
            }
        }
        finally
        {
            Close(file);
        }
    }

    /// <summary>Pushes the buffered lines to the file; returns the file still open, or null when the disk took none (they are dropped).</summary>
    private static FileStream? Flush(FileStream? file)
    {
        try
        {
            file?.Flush();
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Analytics lines could not be written: {e.Message}");
            Close(file);
            return null;
        }
    }

    // Closing flushes what is buffered, which a full disk refuses as well.
    private static void Close(FileStream? file)
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Analytics lines could not be written: {e.Message}");
        }
    }

    /// <summary>Appends one line, rotating first when it would pass the bound; returns the file now open.</summary>
    private FileStream? Write(FileStream? file, byte[] line)
    {
        try
        {
            file ??= Open();
            if (file.Length > 0 && file.Length + line.Length + 1 > maxBytes)
            {
                file.Dispose();
                file = null;
                File.Move(FilePath, OldFilePath, overwrite: true);
                file = Open();
            }

            file.Write(line);
            file.WriteByte((byte)'\n');
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The log is a record for the developers, never worth stopping the game for: the line is dropped.
            EngineLog.Warning($"An analytics line could not be written: {e.Message}");
            Close(file);
            return null;
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(folder);
        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
    }

    private sealed record Entry(DateTimeOffset Time, AnalyticsEvent Event);
}
