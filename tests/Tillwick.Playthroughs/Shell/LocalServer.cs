using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tillwick.Playthroughs.Shell;

/// <summary>A web server on this machine that remembers what it was asked.</summary>
internal sealed class LocalServer : IDisposable
{
    private readonly HttpListener m_Listener = new();

    public LocalServer(string address, Action<HttpListenerRequest, HttpListenerResponse>? answer = null)
    {
        m_Listener.Prefixes.Add(address);
        m_Listener.Start();
        Task.Run(async () =>
        {
            while (m_Listener.IsListening)
            {
                var call = await m_Listener.GetContextAsync();
                Requests.Enqueue(
                    (
                        call.Request.HttpMethod,
                        call.Request.Headers["Range"],
                        new StreamReader(call.Request.InputStream).ReadToEnd()
                    )
                );
                (answer ?? ((_, response) => response.Close()))(call.Request, call.Response);
            }
        });
    }

    public ConcurrentQueue<(string Method, string? Range, string Body)> Requests { get; } = [];

    public static string FreeAddress()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return $"http://{probe.LocalEndpoint}/";
    }

    public void Dispose() => m_Listener.Close();
}
