using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tessaroo.Tests.Net;

/// <summary>
/// A small HTTP server on loopback for the game's web requests: each path answers as its handler says, and
/// the server counts the requests and the most that were in flight at once.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<HttpListenerContext, Task> handle;
    private readonly CancellationTokenSource stop = new();
    private int inFlight;
    private int maxInFlight;

    public LoopbackServer(Func<HttpListenerContext, Task> handle)
    {
        this.handle = handle;
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}";
        listener.Prefixes.Add(BaseUrl + "/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    /// <summary>The paths asked for, in the order the requests arrived.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public int MaxInFlight => Volatile.Read(ref maxInFlight);

    /// <summary>A handler that sends the bytes with their length.</summary>
    public static async Task Send(HttpListenerContext context, byte[] body, int status = 200)
    {
        context.Response.StatusCode = status;
        context.Response.ContentLength64 = body.Length;
        await context.Response.OutputStream.WriteAsync(body);
        context.Response.Close();
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (HttpListenerException)
            {
                return;
            }

            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        Requests.Enqueue(context.Request.Url!.AbsolutePath);
        var now = Interlocked.Increment(ref inFlight);
        int seen;
        while (now > (seen = Volatile.Read(ref maxInFlight)) && Interlocked.CompareExchange(ref maxInFlight, now, seen) != seen)
        {
        }

        try
        {
            await handle(context);
        }
        catch (Exception) when (stop.IsCancellationRequested)
        {
        }
        catch (HttpListenerException)
        {
            // The client gave up on this answer (a time-out).
        }
        catch (ObjectDisposedException)
        {
        }
        finally
        {
            Interlocked.Decrement(ref inFlight);
        }
    }
}
