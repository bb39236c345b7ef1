namespace Tillwick.Farming.Presentation.Staging;

/// <summary>A cutscene's stand-in for a real actor, who comes back where the stand-in ends.</summary>
public sealed class ActorReplacementSource : Component
{
    [Authored]
    private string m_TargetName;

    [Authored]
    private bool m_WarpTargetToActorLocation = true;

    /// <summary>
    /// Governs only the warp made on disabling, which needs m_WarpTargetToActorLocation as well.
    /// </summary>
    [Authored]
    private bool m_WarpOnDisable = true;

    [Authored]
    private Transform? m_WarpTransform;

    public string TargetName => m_TargetName;

    public Vector3 GetWarpTargetLocation() => (m_WarpTransform ?? Transform).Position;

    public void WarpTargetToActorPosition()
    {
        if (m_WarpTargetToActorLocation)
            ActorReplacement.WarpTargetToActorPosition(this);
    }

    protected override void OnEnable() => ActorReplacement.RegisterReplacement(this);

    protected override void OnDisable()
    {
        // The warp comes before the unregistering, which may switch the actor on, so that it does
        // not appear at its old place first.
        if (m_WarpOnDisable)
            WarpTargetToActorPosition();
        ActorReplacement.UnregisterReplacement(this);
    }
}
