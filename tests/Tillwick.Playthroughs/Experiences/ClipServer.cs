using System.Net;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>
/// Serves our own clip on the loopback address where the video entry's text points, a few kilobytes at a time, so
/// that the download can be seen filling its jar.
/// </summary>
internal sealed class ClipServer : IDisposable
{
    public const string Address = "http://127.0.0.1:47811/videos/ball_hop.webm";

    private const int Piece = 8 * 1024;
    private readonly HttpListener listener = new();
    private readonly byte[] clip;

    public ClipServer()
    {
        clip = File.ReadAllBytes(
            Path.Join(Application.FindShippedFolder("tests/Tillwick.Playthroughs/content/video"), "ball_hop.webm")
        );
        listener.Prefixes.Add("http://127.0.0.1:47811/videos/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Length => clip.Length;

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
        response.ContentLength64 = clip.Length;
        if (context.Request.HttpMethod == "HEAD")
        {
            response.Close();
            return;
        }
        for (int sent = 0; sent < clip.Length; sent += Piece)
        {
            await response.OutputStream.WriteAsync(clip.AsMemory(sent, Math.Min(Piece, clip.Length - sent)));
            await response.OutputStream.FlushAsync();
            await Task.Delay(40);
        }
        response.Close();
    }

    public void Dispose()
    {
        if (!listener.IsListening)
            return;
        listener.Stop();
        listener.Close();
    }
}
