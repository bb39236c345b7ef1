using Tillwick.Engine.Video;

namespace Tillwick.Toolkit.Core;

/// <summary>
/// Passes a video player's failure on to the scene: once the clip has failed, it raises <see cref="onError"/> every
/// frame, so that whatever listens may act when it is ready to.
/// </summary>
public sealed class VideoPlayerCallbacks : Component
{
    [Authored]
    internal VideoPlayer vp;

    [Authored]
    public WiredEvent onError = new();

    private bool error;

    public bool HasError => error;

    protected override void OnWake()
    {
        error = false;
        vp.Failed += OnFailed;
    }

    internal void OnFailed(string reason) => error = true;

    protected override void OnUpdate()
    {
        if (error)
            onError.Invoke();
    }

    protected override void OnDestroy() => vp.Failed -= OnFailed;
}
