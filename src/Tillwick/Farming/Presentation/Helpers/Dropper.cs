/*
 * Spawns the item under the canvas, places it, and hands the flight to the item's own
 * ItemToUIMovement. The short DropInUI only places the item, for callers that start the movement
 * themselves through SetupUIMovement; the longer ones do both. The UIRect overloads turn the
 * target into a canvas position and pass it on. The coordinate space decides how the start is
 * read, and goes along to the movement.
 */
using Tillwick.Farming.Hud.Counters;
using Tillwick.Farming.UI.Helpers;

namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>Puts a copy of an interface item on a canvas and lets it fly to a target.</summary>
public sealed class Dropper : Component
{
    [Authored]
    private ItemToUICoordinateSpace m_CoordinateSpace;

    [Authored]
    private ObjectTemplate m_ItemToDrop;

    [Authored]
    private Sprite? m_ReplacementSprite;

    public Sprite? ReplacementSprite
    {
        get => m_ReplacementSprite;
        set => m_ReplacementSprite = value;
    }

    public SceneObject DropInUI(Vector2 worldPosition, Canvas canvas)
    {
        // In these two modes the start stays in world coordinates; otherwise it is converted to
        // canvas space here.
        var startsInWorld = m_CoordinateSpace is ItemToUICoordinateSpace.StartWorld or ItemToUICoordinateSpace.AllWorld;
        var start = startsInWorld ? worldPosition : FarmingUtilities.ToCanvasSpace(worldPosition, canvas);
        var instance = m_ItemToDrop.Spawn(canvas.Transform);
        // Set after spawning under the canvas, since the position is relative to that parent.
        instance.Transform.LocalPosition = start.XY0;
        if (m_ReplacementSprite is not null && instance.GetInChildren<Image>() is { } image)
            image.Sprite = m_ReplacementSprite;
        return instance;
    }

    public SceneObject DropInUI(
        Vector2 startWorldPosition,
        Vector2 endCanvasPosition,
        float duration,
        Canvas canvas,
        Action? onAnimationEnd
    )
    {
        var instance = DropInUI(startWorldPosition, canvas);
        SetupUIMovement(instance, endCanvasPosition, duration, playAutomatically: true, onAnimationEnd);
        return instance;
    }

    public SceneObject DropInUI(
        Vector2 startWorldPosition,
        UIRect endUIRect,
        float duration,
        Canvas canvas,
        Action? onAnimationEnd
    ) => DropInUI(startWorldPosition, PointOn(canvas, endUIRect), duration, canvas, onAnimationEnd);

    /// <summary>
    /// Call this after the item has been placed, as its current local position becomes the start of
    /// the flight. An item without ItemToUIMovement is left as it is, and onAnimationEnd is not
    /// passed on.
    /// </summary>
    public void SetupUIMovement(
        SceneObject instance,
        Vector2 endCanvasPosition,
        float duration,
        bool playAutomatically,
        Action? onAnimationEnd
    ) =>
        instance
            .Get<ItemToUIMovement>()
            ?.Setup(
                instance.Transform.LocalPosition.XY,
                endCanvasPosition,
                duration,
                playAutomatically,
                onAnimationEnd,
                m_CoordinateSpace
            );

    public void SetupUIMovement(
        SceneObject instance,
        UIRect endUIRect,
        float duration,
        bool playAutomatically,
        Canvas canvas,
        Action? onAnimationEnd
    ) => SetupUIMovement(instance, PointOn(canvas, endUIRect), duration, playAutomatically, onAnimationEnd);

    /// <summary>
    /// Reads the rect's position once, so a target that moves later is not followed.
    /// </summary>
    private static Vector2 PointOn(Canvas canvas, UIRect rect) => canvas.Transform.PointToLocal(rect.Position).XY;
}
