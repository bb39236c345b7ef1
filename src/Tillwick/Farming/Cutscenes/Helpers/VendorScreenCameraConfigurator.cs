using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Cutscenes.Helpers;

/// <summary>Has the shop camera frame the vendor beside a screen for as long as the screen exists.</summary>
public sealed class VendorScreenCameraConfigurator : Component
{
    /// <summary>The point of the screen at which the vendor is shown.</summary>
    [Authored]
    private UIRect? m_PivotTransform;

    private Transform? m_Target;

    public void SetCameraTarget(Transform target) => m_Target = target;

    protected override void OnStart()
    {
        if (m_Target is not null && m_PivotTransform is not null)
            FarmingBehaviour.CameraControls.SetShopCameraPivotAndTarget(m_Target, m_PivotTransform);
        FarmingBehaviour.CameraControls.SetShopCameraEnabled(true);
    }

    protected override void OnDestroy() => GameplayCameraControls.GetInstance()?.SetShopCameraEnabled(false);
}
