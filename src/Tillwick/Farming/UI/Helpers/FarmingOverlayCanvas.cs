using Tillwick.Farming.Presentation.Passes;

namespace Tillwick.Farming.UI.Helpers;

/// <summary>Has its canvas drawn by the overlay camera.</summary>
public sealed class FarmingOverlayCanvas : Component
{
    protected override void OnWake() => Require<Canvas>().Camera = FarmingOverlayCamera.GetInstance()?.Camera;
}
