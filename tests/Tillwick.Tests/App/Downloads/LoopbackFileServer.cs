using System.Net;
using System.Net.Sockets;

namespace Tillwick.Tests.App.Downloads;

/// <summary>
/// A small web server on the loopback address that serves one file and can misbehave on purpose: cut bodies short,
/// ignore ranges, or refuse the file. It records the range each GET asked for.
/// </summary>
internal sealed class LoopbackFileServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly byte[] file;
    private readonly Task serving;
    private int getCount;

    public LoopbackFileServer(byte[] file, string name)
    {
        this.file = file;
        int port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        Address = $"http://127.0.0.1:{port}/clips/{name}";
        serving = Task.Run(Serve);
    }

    public string Address { get; }

    /// <summary>The first this many GETs stop after half of what they promised, as a dropped connection would.</summary>
    public int CutShortFirst { get; set; }

    /// <summary>Answers every GET with the whole file, whatever range it asked for.</summary>
    public bool IgnoresRanges { get; set; }

    /// <summary>Answers every request with this status instead of the file.</summary>
    public HttpStatusCode? Refuse { get; set; }

    public List<long?> RangesAsked { get; } = [];

    public int Gets => Volatile.Read(ref getCount);

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception failure) when (failure is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            try
            {
                await Answer(context);
            }
            catch (Exception failure) when (failure is HttpListenerException or IOException or ObjectDisposedException)
            {
                // The client went away; the next request is served as usual.
            }
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var response = context.Response;
        if (Refuse is { } status)
        {
            response.StatusCode = (int)status;
            response.Close();
            return;
        }

        if (context.Request.HttpMethod == "HEAD")
        {
            response.ContentLength64 = file.Length;
            response.Close();
            return;
        }

        int number = Interlocked.Increment(ref getCount);
        long start = RangeStart(context.Request.Headers["Range"]);
        lock (RangesAsked)
            RangesAsked.Add(start > 0 ? start : null);
        if (IgnoresRanges)
            start = 0;

        int length = file.Length - (int)start;
        response.StatusCode = start > 0 ? 206 : 200;
        if (start > 0)
            response.Headers["Content-Range"] = $"bytes {start}-{file.Length - 1}/{file.Length}";
        response.ContentLength64 = length;
        bool cut = number <= CutShortFirst;
        await response.OutputStream.WriteAsync(file.AsMemory((int)start, cut ? length / 2 : length));
        if (cut)
        {
            await response.OutputStream.FlushAsync();
            response.Abort();
        }
        else
            response.Close();
    }

    private static long RangeStart(string? range)
    {
        if (range is null || !range.StartsWith("bytes=", StringComparison.Ordinal))
            return 0;
        var first = range["bytes=".Length..].Split('-')[0];
        return long.Parse(first, System.Globalization.CultureInfo.InvariantCulture);
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        if (!listener.IsListening)
            return;
        listener.Stop();
        listener.Close();
        _ = serving;
    }
}
