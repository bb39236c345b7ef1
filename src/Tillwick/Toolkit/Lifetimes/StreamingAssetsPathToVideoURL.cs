using Tillwick.Engine.Video;

namespace Tillwick.Toolkit.Lifetimes;

/// <summary>Points a video player at a clip shipped in the game's read-only content folder.</summary>
public sealed class StreamingAssetsPathToVideoURL : Component
{
    /// <summary>The clip's file name, relative to the content folder.</summary>
    [Authored]
    private string videoPath = "";

    [Authored]
    private VideoPlayer videoPlayer;

    protected override void OnWake() => videoPlayer.Source = Path.Combine(Application.ContentFolder, videoPath);
}
