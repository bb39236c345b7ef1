namespace Tillwick.Toolkit.Streaming;

/// <summary>One play of a streamed clip: chooses between intro and loop, samples it, and sends the events passed.</summary>
public sealed class AsyncAnimationBehaviour(AsyncAnimationPlayable asset) : TimelineBehaviour
{
    private const float BeforeStart = -1e-6f;

    private AnimationClip? m_Sampled;

    public AsyncAnimationPlayable Asset => asset;

    /// <summary>The time inside the intro or the loop that was shown last.</summary>
    public float localClipTime { get; private set; }

    public bool isSamplingIntro { get; private set; }

    public void LoadAssets()
    {
        asset.IntroClipReference?.LoadAsset();
        asset.LoopClipReference?.LoadAsset();
    }

    public void ReleaseAssets()
    {
        asset.IntroClipReference?.ReleaseAsset();
        asset.LoopClipReference?.ReleaseAsset();
        m_Sampled = null;
    }

    public void Evaluate(SceneObject actor, float time)
    {
        var (intro, loop) = (asset.IntroClipReference?.GetAsset(), asset.LoopClipReference?.GetAsset());
        isSamplingIntro = intro != null && (time < intro.Length || loop == null);
        if ((isSamplingIntro ? intro : loop) is not { } clip)
            return;

        float before = clip == m_Sampled ? localClipTime : BeforeStart;
        localClipTime = isSamplingIntro ? MathF.Min(time, clip.Length) : (time - (intro?.Length ?? 0f)) % clip.Length;
        m_Sampled = clip;
        clip.Sample(actor, localClipTime);
        ExecuteClipEvents(actor, clip, before, localClipTime);
    }

    /// <summary>Sends the name of each event that the stretch passed over, without its argument.</summary>
    private static void ExecuteClipEvents(SceneObject actor, AnimationClip clip, float start, float end)
    {
        for (int i = 0; i < clip.Events.Count; i++)
        {
            var call = clip.Events[i];
            if (IsPassed(call.Time, start, end))
                actor.Send(call.Name);
        }
    }

    /// <summary>
    /// Whether an event at the time lies in the stretch from one frame's clip time to the next's, also when the loop
    /// wrapped: after the start and up to the end, so that an event on a frame's boundary is sent in one frame, not in
    /// both.
    /// </summary>
    internal static bool IsPassed(float time, float start, float end) =>
        start > end ? time > start || time <= end : time > start && time <= end;
}
