using System.Net;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>
/// Serves our own clip on the loopback address where the video entry's text points, a few kilobytes at a time, so
/// that the download can be seen filling its jar.
/// </summary>
internal sealed class ClipServer : IDisposable
{
    public const string Address = "http://127.0.0.1:47811/videos/ball_hop.webm";

    /// <summary>Our own clip, as the tests ship it.</summary>
    public static string ClipFile =>
        Path.Join(Application.FindShippedFolder("tests/Tillwick.Playthroughs/content/video"), "ball_hop.webm");

    private const int Piece = 8 * 1024;
    private readonly HttpListener listener = new();
    private readonly byte[] clip;

    public ClipServer()
    {
        clip = File.ReadAllBytes(ClipFile);
        listener.Prefixes.Add("http://127.0.0.1:47811/videos/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Length => clip.Length;

    /// <summary>The first byte each GET asked for: 0 for the whole file.</summary>
    public List<long> RangesAsked { get; } = [];

    /// <summary>The pause between pieces, long enough to quit halfway.</summary>
    public int PieceDelay { get; set; } = 40;

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            try
            {
                var context = await listener.GetContextAsync();
                await Answer(context);
            }
            catch (Exception failure) when (failure is HttpListenerException or IOException or ObjectDisposedException)
            {
                if (!listener.IsListening)
                    return;
            }
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var response = context.Response;
        response.ContentType = "video/webm";
        if (context.Request.HttpMethod == "HEAD")
        {
            response.ContentLength64 = clip.Length;
            response.Close();
            return;
        }

        int start = RangeStart(context.Request.Headers["Range"]);
        lock (RangesAsked)
            RangesAsked.Add(start);
        if (start > 0)
        {
            response.StatusCode = 206;
            response.Headers["Content-Range"] = $"bytes {start}-{clip.Length - 1}/{clip.Length}";
        }
        response.ContentLength64 = clip.Length - start;
        for (int sent = start; sent < clip.Length; sent += Piece)
        {
            await response.OutputStream.WriteAsync(clip.AsMemory(sent, Math.Min(Piece, clip.Length - sent)));
            await response.OutputStream.FlushAsync();
            await Task.Delay(PieceDelay);
        }
        response.Close();
    }

    private static int RangeStart(string? range) =>
        range is not null && range.StartsWith("bytes=", StringComparison.Ordinal)
            ? int.Parse(range["bytes=".Length..].Split('-')[0], System.Globalization.CultureInfo.InvariantCulture)
            : 0;

    public void Dispose()
    {
        if (!listener.IsListening)
            return;
        listener.Stop();
        listener.Close();
    }
}
