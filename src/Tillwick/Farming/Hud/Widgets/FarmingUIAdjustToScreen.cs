namespace Tillwick.Farming.Hud.Widgets;

/// <summary>Makes its rectangle large enough to cover the screen with room to spare.</summary>
public sealed class FarmingUIAdjustToScreen : UIComponent
{
    protected override void OnStart() => UIRect.SizeDelta = (Camera.Main?.Aspect ?? Screen.Aspect) * Screen.Size;
}
