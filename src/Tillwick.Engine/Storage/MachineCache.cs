namespace Tillwick.Engine.Storage;

/// <summary>Where this machine keeps what the game can always make again, such as rasterised drawings.</summary>
internal static class MachineCache
{
    public static string FolderFor(string kind) =>
        Path.Combine(
            Root(
                OperatingSystem.IsLinux()
                    ? Environment.GetEnvironmentVariable("XDG_CACHE_HOME")
                    : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
            ),
            Application.Name,
            kind
        );

    /// <summary>
    /// The folder of all caches. One named by a relative path is not used, as the desktop's convention asks: it would
    /// mean another folder in every directory the game is started from.
    /// </summary>
    internal static string Root(string? configured) =>
        !string.IsNullOrEmpty(configured) && Path.IsPathFullyQualified(configured)
            ? configured
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
}
