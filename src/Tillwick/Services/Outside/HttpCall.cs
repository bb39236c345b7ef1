/*
 * Runs one web request in the background and exposes its outcome. The constructor starts Send
 * right away; a routine yields Done or polls IsDone, and only then reads Error, StatusCode and
 * ContentLength, which are filled from another thread. The response body is not read.
 */
using System.Text;

namespace MardoviUtils;

/// <summary>A web request that routines poll; it never throws, and says what went wrong in <see cref="Error"/>.</summary>
public sealed class HttpCall
{
    private static readonly TimeSpan s_DefaultLimit = TimeSpan.FromSeconds(30);

    private readonly Task m_Sending;

    /// <summary>
    /// Task.Run keeps even the part of Send before its first await off the calling thread. A null
    /// limit means 30 seconds.
    /// </summary>
    private HttpCall(HttpMethod method, string url, string? json, string? authorization, TimeSpan? limit) =>
        m_Sending = Task.Run(() => Send(method, url, json, authorization, limit ?? s_DefaultLimit));

    /// <summary>
    /// Shared by the requests. Its own timeout is switched off so that the deadline in Send alone
    /// decides, even for limits above HttpClient's default.
    /// </summary>
    public static HttpClient Client => field ??= new HttpClient { Timeout = Timeout.InfiniteTimeSpan };

    public bool IsDone => m_Sending.IsCompleted;

    public Wait Done => Wait.Until(() => IsDone);

    /// <summary>
    /// Also null while the request is running, so it means success only once IsDone is true.
    /// </summary>
    public string? Error { get; private set; }

    public int StatusCode { get; private set; }

    public long? ContentLength { get; private set; }

    public static HttpCall Get(string url, TimeSpan? limit = null, string? authorization = null) =>
        new(HttpMethod.Get, url, null, authorization, limit);

    public static HttpCall Head(string url) => new(HttpMethod.Head, url, null, null, null);

    public static HttpCall PostJson(string url, string json) => new(HttpMethod.Post, url, json, null, null);

    /// <summary>
    /// Null and relative addresses fail. Uri gives the scheme in lower case, so capitals in it do
    /// not matter.
    /// </summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>Opens an address that came from outside; the desktop's opener could run a program for any other kind.</summary>
    public static void OpenInBrowser(string? address)
    {
        if (IsWebAddress(address))
            Application.OpenLink(address!);
        else
            Log.w("\"{0}\" is not a web address, so it was not opened.", address);
    }

    private async Task Send(HttpMethod method, string url, string? json, string? authorization, TimeSpan limit)
    {
        try
        {
            using var deadline = new CancellationTokenSource(limit);
            using var request = new HttpRequestMessage(method, url);
            if (json != null)
                request.Content = new StringContent(json, Encoding.UTF8, "application/json");
            if (!string.IsNullOrEmpty(authorization))
                request.Headers.TryAddWithoutValidation("Authorization", authorization);

            // Completes when the headers arrive, so the limit covers the time up to then and not a
            // download.
            using var response = await Client.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                deadline.Token
            );
            // Set before the success check throws: a 404 leaves both StatusCode 404 and an Error,
            // while 0 with an Error means that no response came.
            StatusCode = (int)response.StatusCode;
            ContentLength = response.EnsureSuccessStatusCode().Content.Headers.ContentLength;
        }
        catch (Exception error)
        {
            // Timeouts and malformed addresses end here too, so the task itself does not fail.
            Error = error.Message;
        }
    }
}
