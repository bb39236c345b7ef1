namespace Tillwick.Engine.Storage;

/// <summary>Where this machine keeps what the game can always make again, such as rasterised drawings.</summary>
internal static class MachineCache
{
    public static string FolderFor(string kind)
    {
        var caches = OperatingSystem.IsLinux()
            ? Environment.GetEnvironmentVariable("XDG_CACHE_HOME")
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(caches))
            caches = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(caches, "Tillwick", kind);
    }
}
