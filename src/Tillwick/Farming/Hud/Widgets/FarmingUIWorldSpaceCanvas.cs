/*
 * Gives callers named transforms to hang objects from, and at start lends the canvas the overlay
 * camera if it has none.
 */
namespace Tillwick.Farming.Hud.Widgets;

/// <summary>A canvas in the world, with named places to hang things from.</summary>
public sealed class FarmingUIWorldSpaceCanvas : Component
{
    [Authored]
    private Dictionary<string, Transform> pivots = [];

    [Authored]
    private Canvas canvas;

    /// <summary>
    /// The fullest pivot's count, not the sum: 2, 0 and 3 children give 3, and no pivots give 0.
    /// </summary>
    public int ChildCount => pivots.Values.Select(pivot => pivot.ChildCount).DefaultIfEmpty().Max();

    public Transform? GetPivot(string name)
    {
        // Matches any key that contains the name, case included.
        var pivot = pivots.FirstOrDefault(entry => entry.Key.Contains(name)).Value.OrNull;
        if (pivot is null)
            EngineLog.Info("Pivot not found", this);
        return pivot;
    }

    protected override void OnStart() => canvas.Camera ??= Stage.Find("OverlayCamera")?.Get<Camera>();
}
