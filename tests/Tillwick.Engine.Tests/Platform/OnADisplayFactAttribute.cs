namespace Tillwick.Engine.Tests.Platform;

/// <summary>A test of a real window, skipped on a machine that has no display to open one on.</summary>
public sealed class OnADisplayFactAttribute : FactAttribute
{
    public OnADisplayFactAttribute()
    {
        if (!HasDisplay)
            Skip = "There is no display to open a window on.";
    }

    private static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
