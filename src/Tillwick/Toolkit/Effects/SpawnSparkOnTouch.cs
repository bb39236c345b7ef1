/*
 * Turns a click into a screen point, converts that into the pop-up layer's own coordinates and
 * places a spark object from the dialog manager there. OnPointerClick picks the point, and both
 * paths end in SpawnSpark, which gives up quietly if the layer, the manager, the conversion or the
 * spark object is missing.
 */
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Toolkit.Effects;

/// <summary>Answers a tap with a burst of sparks above everything, on the touched thing or under the finger.</summary>
public sealed class SpawnSparkOnTouch : Component, IPointerClickHandler
{
    [Authored]
    private SparkPosition sparkPosition = SparkPosition.CENTER_OF_OBJECT;

    [Authored]
    private Vector2 positionOffset;

    private UIRect? popUpLayer;

    public void OnPointerClick(PointerEvent e)
    {
        if (sparkPosition == SparkPosition.TAP_POSITION)
            SpawnSpark(e.Position);
        else
            SpawnSparkAtCenter();
    }

    public void SpawnSparkAtCenter() => SpawnSpark(Sparks.ScreenPointOf(SceneObject));

    public void SpawnSpark(Vector2 screenPoint)
    {
        if (popUpLayer is null || UIWidgetManager.GetInstance() is not { } dialogs)
            return;
        if (!popUpLayer.TryScreenToLocal(screenPoint, out var local))
            return;
        var sparks = dialogs.CreateSparksButtons(popUpLayer);
        if (sparks is null)
            return;
        sparks.Transform.MakeLastSibling();
        // The offset is added after the conversion, so it counts in the layer's local units, not
        // in screen pixels.
        sparks.Transform.LocalPosition = (local + positionOffset).XY0;
    }

    /// <summary>
    /// Looked up only here: with no manager at wake the field stays null and SpawnSpark does
    /// nothing from then on.
    /// </summary>
    protected override void OnWake() => popUpLayer = UIWidgetManager.GetInstance()?.GetPopUpLayer();
}
