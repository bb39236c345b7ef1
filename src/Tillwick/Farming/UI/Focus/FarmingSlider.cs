namespace Tillwick.Farming.UI.Focus;

/// <summary>A slider that takes the selection when pressed, whatever its navigation.</summary>
public sealed class FarmingSlider : Slider
{
    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (e.IsPrimary && IsUsable)
            EventSystem.Current?.Select(SceneObject, e);
    }
}
