namespace Tillwick.Farming.Presentation.Viewing;

/// <summary>Lists the virtual camera beside it with the <see cref="VirtualCameraTracker"/>.</summary>
public sealed class VirtualCameraRegisterer : Component
{
    private VirtualCamera VirtualCamera => field ??= Require<VirtualCamera>();

    protected override void OnWake() => VirtualCameraTracker.RegisterVirtualCamera(VirtualCamera);

    protected override void OnDestroy() => VirtualCameraTracker.UnregisterVirtualCamera(VirtualCamera);
}
