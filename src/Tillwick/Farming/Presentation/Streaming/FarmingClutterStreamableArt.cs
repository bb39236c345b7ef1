namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>The root of a weed's, stump's or boulder's art.</summary>
public sealed class FarmingClutterStreamableArt : Component
{
    [Authored]
    private Animator? m_Animator;

    public Animator? Animator => m_Animator ??= Get<Animator>();
}
