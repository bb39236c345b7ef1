namespace Tillwick.App.Downloads;

/// <summary>
/// Which addresses may be fetched into the downloads folder, and under what name: only http and https, and only a last
/// path segment that is a plain file name, so that no address can reach a file outside the folder.
/// </summary>
public static class DownloadAddress
{
    private static readonly char[] s_Unsafe = [.. Path.GetInvalidFileNameChars(), '/', '\\', ':'];

    /// <summary>The file name of the address's path, without its query; null when there is no safe one.</summary>
    public static string? FileNameOf(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return null;

        // The raw path, as written: an escaped separator or dot must not turn into one once unescaped.
        string path = uri.AbsolutePath;
        string last = Uri.UnescapeDataString(path[(path.LastIndexOf('/') + 1)..]);
        if (last.Length == 0 || last.Trim('.').Length == 0 || last.IndexOfAny(s_Unsafe) >= 0)
            return null;
        if (last.EndsWith(DownloadFileOperation.PartSuffix, StringComparison.OrdinalIgnoreCase))
            return null;
        return last;
    }
}
