using Tillwick.Engine.Video;

namespace Tillwick.Tests;

/// <summary>Playthroughs that play clips, skipped on a machine without the system's video library.</summary>
public sealed class VideoTheoryAttribute : TheoryAttribute
{
    public VideoTheoryAttribute()
    {
        if (!VideoPlayer.IsSupported)
            Skip = "The video library (libvlc5 and vlc-plugin-base) is not installed, so no clip can be played.";
    }
}
