namespace Tillwick.Family.Stars;

/// <summary>Where flying stars go, or come from when they are spent: the star counter that is enabled last.</summary>
public sealed class StarPackAnimationTarget : Component
{
    public Transform GetTransform() => Transform;

    protected override void OnEnable() => StarPackAnimationController.RegisterStarPackAnimationTarget(this);

    protected override void OnDisable() => StarPackAnimationController.UnregisterStarPackAnimationTarget(this);
}
