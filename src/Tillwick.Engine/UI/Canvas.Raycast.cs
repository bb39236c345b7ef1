/*
 * Finds the graphics under a screen point and appends them to the caller's list, front first.
 * RaycastAll sorts the canvases that draw themselves by Rank into a shared list. RaycastTree then
 * walks each one, last child first and children before their parent, the reverse of DrawTree. Read
 * decides, as in drawing, which nodes belong to the canvas.
 */
namespace Tillwick.Engine.UI;

public sealed partial class Canvas
{
    private static readonly List<Canvas> s_FrontToBack = [];

    /// <summary>
    /// Without a view camera the depth is the largest float, which puts overlays ahead of camera
    /// canvases.
    /// </summary>
    private (float Depth, int Layer, int Order) Rank =>
        (ViewCamera?.Depth ?? float.MaxValue, (int)SortingLayer, SortingOrder);

    internal static void RaycastAll(Vector2 screenPoint, List<PointerHit> hits)
    {
        s_FrontToBack.Clear();
        foreach (var canvas in s_Enabled)
        {
            if (!canvas.IsDrawnAlone || canvas.ViewCamera is { Target: not null } or { IsRunning: false })
                continue;

            var index = 0;
            // Stops at an equal rank, so of two equals the one enabled later goes in front.
            while (index < s_FrontToBack.Count && s_FrontToBack[index].Rank.CompareTo(canvas.Rank) > 0)
                index++;
            s_FrontToBack.Insert(index, canvas);
        }
        foreach (var canvas in s_FrontToBack)
        {
            // Covers only the groups above the canvas; RaycastTree adds the canvas's own.
            var catches = CanvasGroup.Combine(canvas.Transform.Parent).CatchesPointer;
            canvas.RaycastTree(canvas.Transform, canvas.ViewCamera, screenPoint, catches, hits);
        }
    }

    private void RaycastTree(Transform node, Camera? camera, Vector2 screenPoint, bool catches, List<PointerHit> hits)
    {
        if (Read(node) is not { CatchesPointer: true } parts)
            return;
        // Children are visited even when this comes out false, since a group below can ignore its
        // parents.
        if (parts.Group is { } group)
            catches = group.CatchesPointer && (catches || group.IgnoresParents);

        var target = catches && parts.Graphic is { CatchesPointer: true } ? parts.Graphic : null;
        var window = parts.Clip?.Window ?? parts.Shape?.UIRect.Rect;
        var point = Vector2.Zero;
        var isOnPlane =
            (target is not null || window is not null)
            && ((UIRect)node).TryScreenToLocal(screenPoint, camera, out point);
        var outside = parts.Clip is null && parts.Shape is { Outside: true };
        // Without a window the children are always tried; otherwise the point must lie inside it,
        // or outside for an Outside shape. The node's own graphic is not held to this window.
        if (window is null || (isOnPlane && window.Value.Contains(point) != outside))
        {
            if (HasSiblingOrder(node))
            {
                using var lease = ListPool<Transform>.Rent(out var children);
                InSiblingOrder(node, children);
                for (var i = children.Count - 1; i >= 0; i--)
                    RaycastTree(children[i], camera, screenPoint, catches, hits);
            }
            else
            {
                for (var i = node.ChildCount - 1; i >= 0; i--)
                    RaycastTree(node.GetChild(i), camera, screenPoint, catches, hits);
            }
        }
        if (target is null || !isOnPlane || !target.Catches(point))
            return;

        var world = node.PointToWorld(point.XY0);
        var distance = camera is null ? 0f : Vector3.Distance(camera.Transform.Position, world);
        hits.Add(new(node.SceneObject, world, distance, camera, IsInterface: true));
    }
}
