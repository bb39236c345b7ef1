namespace Tillwick.Toolkit.Streaming;

/// <summary>An intro that plays once and a loop that follows it; either may be left out.</summary>
public sealed class AsyncAnimationPlayable : TimelineClip
{
    [Authored]
    private StreamedClip? m_IntroClipReference;

    [Authored]
    private StreamedClip? m_LoopClipReference;

    [Authored]
    private Vector3 m_Position;

    [Authored]
    private Vector3 m_Rotation;

    [Authored]
    private bool m_UseUnscaledDeltaTime;

    public StreamedClip? IntroClipReference => m_IntroClipReference;

    public StreamedClip? LoopClipReference => m_LoopClipReference;

    /// <summary>Moves the actor's root for as long as the track holds this clip.</summary>
    public Vector3 Position => m_Position;

    public Quaternion Rotation => Quaternion.Euler(m_Rotation);

    public bool ContainsRootCurves => m_Position != default || m_Rotation != default;

    public bool UseUnscaledDeltaTime => m_UseUnscaledDeltaTime;

    public string GetDisplayName() =>
        (m_LoopClipReference ?? m_IntroClipReference)?.AssetName ?? "Empty Async Animation Clip";

    public override TimelineBehaviour CreateBehaviour(TimelineDirector director) => new AsyncAnimationBehaviour(this);
}
