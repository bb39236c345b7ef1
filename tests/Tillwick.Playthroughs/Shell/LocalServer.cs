/*
 * Answers HTTP requests on the loopback address from a background accept loop, one thread-pool
 * task for each connection. Every connection carries a single request, which is parsed, put in the
 * Requests queue and only then passed to the answer function, whose reply is written back. The
 * sockets stay open after the reply and are closed by Dispose, so a reply that announces more
 * bytes than it sends leaves its client waiting until then.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tillwick.Playthroughs.Shell;

/// <summary>A web server on this machine that remembers what it was asked.</summary>
/// <remarks>It uses plain sockets because HttpListener throws when a client connects while it starts.</remarks>
internal sealed class LocalServer : IDisposable
{
    private readonly TcpListener m_Listener;
    private readonly Func<Request, Reply> m_Answer;
    private readonly ConcurrentBag<TcpClient> m_Clients = [];

    public LocalServer(string address, Func<Request, Reply>? answer = null)
    {
        m_Answer = answer ?? (_ => new Reply(HttpStatusCode.OK, 0, []));
        m_Listener = new TcpListener(IPAddress.Loopback, new Uri(address).Port);
        m_Listener.Start();
        Task.Run(async () =>
        {
            while (true)
            {
                var client = await m_Listener.AcceptTcpClientAsync();
                m_Clients.Add(client);
                _ = Task.Run(() => Serve(client.GetStream()));
            }
        });
    }

    public ConcurrentQueue<Request> Requests { get; } = [];

    public static string FreeAddress()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return $"http://{probe.LocalEndpoint}/";
    }

    public void Dispose()
    {
        m_Listener.Dispose();
        foreach (var client in m_Clients)
            client.Dispose();
    }

    private void Serve(Stream connection)
    {
        var request = Read(new StreamReader(connection, Encoding.Latin1));
        Requests.Enqueue(request);
        var reply = m_Answer(request);
        // The announced length is the reply's Length, not the size of its Body, so the two can
        // differ on purpose.
        string head = $"HTTP/1.1 {reply.Status:D} {reply.Status}\r\nContent-Length: {reply.Length}\r\n";
        connection.Write(Encoding.ASCII.GetBytes(head + "Connection: close\r\n\r\n"));
        connection.Write(reply.Body);
    }

    private static Request Read(StreamReader reader)
    {
        string method = reader.ReadLine()!.Split(' ')[0];
        var headers = new Dictionary<string, string>();
        // The blank line after the headers splits into one piece, which fails the two-part pattern
        // and ends the loop, as the end of the stream does.
        while (reader.ReadLine()?.Split(": ", 2) is [var name, var value])
            headers[name] = value;
        // Content-Length counts bytes, and Latin-1 reads each byte as one character, so the same
        // number sizes this buffer.
        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0)
            reader.ReadBlock(body);
        return new Request(method, headers.GetValueOrDefault("Range"), new string(body));
    }

    internal sealed record Request(string Method, string? Range, string Body);

    /// <summary>A body shorter than <paramref name="Length"/> leaves the client waiting for the rest.</summary>
    internal sealed record Reply(HttpStatusCode Status, int Length, byte[] Body);
}
