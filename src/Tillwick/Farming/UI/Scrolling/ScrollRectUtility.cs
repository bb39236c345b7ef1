namespace Tillwick.Farming.UI.Scrolling;

/// <summary>The geometry of bringing something into a scroll view's window.</summary>
public static class ScrollRectUtility
{
    public static UIRect GetViewportRect(this ScrollView view) => view.Viewport;

    public static bool IsContainedByParentViewport(UIRect rect) =>
        rect.Get<ScrollView>() is { Viewport: var viewport }
        && viewport.Rect.Contains(viewport.PointToLocal(rect.WorldCenter).XY);

    /// <summary>The snap bounds at or above a target, or else the target.</summary>
    public static UIRect ProcessOffsetTarget(SceneMember target) =>
        target.GetInParents<ScrollSnapBounds>()?.UIRect ?? target.Require<UIRect>();

    public static Vector2 CalculateOriginOffset(this ScrollView view, SceneMember target) =>
        -view.Viewport.PointToLocal(ProcessOffsetTarget(target).Position).XY;

    /// <summary>How far the content must move for a target to be wholly in view.</summary>
    public static Vector2 CalculateBoundsOffset(this ScrollView view, SceneMember target)
    {
        var bounds = ProcessOffsetTarget(target).TreeRectIn(view.Viewport);
        var (toMin, toMax) = (view.Viewport.Rect.Min - bounds.Min, view.Viewport.Rect.Max - bounds.Max);
        return new(toMax.X < 0f ? toMax.X : MathF.Max(toMin.X, 0f), toMax.Y < 0f ? toMax.Y : MathF.Max(toMin.Y, 0f));
    }

    public static Rect CalculateRelativeUIRectBounds(Transform root, UIRect content, bool recurseChildren) =>
        recurseChildren ? content.TreeRectIn(root) : content.RectIn(root);
}
