namespace Tessaroo.Services.Net;

/// <summary>
/// One HTTP GET that runs beside the game and is polled once a frame: its progress, its end and its reply
/// (as text, as bytes, or written straight to a file). Only http and https addresses are fetched.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private const int BufferSize = 81920;

    // The time-out is each request's own; bodies arrive as sent, so a declared length is the length received.
    private static readonly HttpClient client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource abort = new();
    private readonly string? targetPath;
    private volatile int result;
    private volatile float progress;
    private byte[] body = [];
    private string error = "";
    private bool disposed;

    private WebRequest(string url, string? targetPath)
    {
        Url = url;
        this.targetPath = targetPath;
    }

    public string Url { get; }

    public WebResult Result => (WebResult)result;

    public bool IsDone => Result != WebResult.InProgress;

    /// <summary>The share of the body received, 0 to 1; 0 until the length is known, 1 once done.</summary>
    public float Progress => progress;

    /// <summary>The status the server answered with, or 0 when it did not answer.</summary>
    public int StatusCode { get; private set; }

    /// <summary>What went wrong, in a line; empty on success.</summary>
    public string Error => IsDone ? error : "";

    /// <summary>The reply body; empty until done, and for a request written to a file.</summary>
    public byte[] Bytes => IsDone ? body : [];

    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    /// <summary>Starts a GET whose reply is kept in memory.</summary>
    public static WebRequest Get(string url, TimeSpan timeout) => Start(new WebRequest(url, null), timeout);

    /// <summary>
    /// Starts a GET whose body is written straight to <paramref name="targetPath"/> (its folder made when
    /// missing). The file is there only after a success: a failed or aborted download leaves no partial file.
    /// </summary>
    public static WebRequest Download(string url, string targetPath, TimeSpan timeout) =>
        Start(new WebRequest(url, targetPath), timeout);

    /// <summary>Stops the request if it still runs; it then ends as a connection error.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        abort.Cancel();
    }

    private static WebRequest Start(WebRequest request, TimeSpan timeout)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Finish(WebResult.ConnectionError, "Unsupported address: " + request.Url);
            return request;
        }

        _ = Task.Run(() => request.Run(uri, timeout));
        return request;
    }

    private async Task Run(Uri uri, TimeSpan timeout)
    {
        using var timer = new CancellationTokenSource(timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, abort.Token);
        var token = linked.Token;
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            StatusCode = (int)response.StatusCode;
            if (StatusCode >= 400)
            {
                Finish(WebResult.ProtocolError, $"HTTP/{response.Version} {StatusCode} {response.ReasonPhrase}");
                return;
            }

            var length = response.Content.Headers.ContentLength;
            await using var source = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            if (targetPath == null)
            {
                using var memory = new MemoryStream();
                await Copy(source, memory, length, token).ConfigureAwait(false);
                body = memory.ToArray();
            }
            else
            {
                await CopyToFile(source, length, token).ConfigureAwait(false);
            }

            progress = 1;
            Finish(WebResult.Success, "");
        }
        catch (OperationCanceledException)
        {
            Finish(WebResult.ConnectionError, abort.IsCancellationRequested ? "Request aborted" : "Request timeout");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            Finish(WebResult.ConnectionError, e.Message);
        }
    }

    private async Task CopyToFile(Stream source, long? length, CancellationToken token)
    {
        var path = targetPath!;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            await using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, BufferSize, useAsync: true);
            await Copy(source, file, length, token).ConfigureAwait(false);
        }
        catch
        {
            TryDelete(path);
            throw;
        }
    }

    private async Task Copy(Stream source, Stream target, long? length, CancellationToken token)
    {
        var buffer = new byte[BufferSize];
        long received = 0;
        int read;
        while ((read = await source.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            await target.WriteAsync(buffer.AsMemory(0, read), token).ConfigureAwait(false);
            received += read;
            if (length is > 0)
                progress = (float)Math.Min(1.0, received / (double)length.Value);
        }

        if (length is { } expected && received != expected)
            throw new IOException($"The reply ended after {received} of {expected} bytes");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be removed now is overwritten by the next attempt.
        }
    }

    private void Finish(WebResult outcome, string message)
    {
        error = message;
        result = (int)outcome;
    }
}
