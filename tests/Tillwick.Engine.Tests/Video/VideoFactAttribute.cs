using Tillwick.Engine.Video;

namespace Tillwick.Engine.Tests.Video;

/// <summary>A test that plays clips, skipped on a machine without the system's video library.</summary>
public sealed class VideoFactAttribute : FactAttribute
{
    public VideoFactAttribute()
    {
        if (!VideoPlayer.IsSupported)
            Skip = "The video library (libvlc5 and vlc-plugin-base) is not installed, so no clip can be played.";
    }
}
