namespace Tillwick.Bricks.Input;

/// <summary>The scenery behind the bricks: a drag on it swings the camera from world to world; in the creator a tap places a brick.</summary>
public sealed class BrickBackground : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public void OnBeginDrag(PointerEvent e)
    {
        if (BricksExperience.GetInstance() is { IsBuilding: true } experience)
            experience.Cam.BeginPan(e);
    }

    public void OnDrag(PointerEvent e) => BricksExperience.GetInstance()?.Cam.Pan(e);

    public void OnEndDrag(PointerEvent e) => BricksExperience.GetInstance()?.Cam.EndPan(e);

    public void OnPointerClick(PointerEvent e) => BricksExperience.GetInstance()?.PlaceAt(e);
}
