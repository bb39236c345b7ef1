namespace Tillwick.Engine.UI.Layout;

/// <summary>Measures and arranges the rectangles that have changed, once a frame or on demand.</summary>
public static class LayoutSystem
{
    // A size that feeds back into its own layout must not hold the frame up for ever.
    private const int MaxRounds = 8;

    private static readonly List<UIRect> s_Dirty = [];
    private static bool s_IsFlushing;
    private static UIRect? s_Root;

    /// <summary>How many layouts have been rebuilt so far; it stands still while nothing changes.</summary>
    public static long RebuildCount { get; private set; }

    /// <summary>Asks for a rebuild of the layout that the rectangle is part of, before the next drawing.</summary>
    public static void MarkDirty(UIRect rect)
    {
        var root = rect;
        while (root.Parent is UIRect parent && parent.Get<LayoutGroup>() is { Enabled: true })
            root = parent;
        if (
            root == s_Root
            || root.IsLayoutQueued
            || !root.SceneObject.IsActive
            || root.Get<ILayoutController>() is null
        )
            return;

        root.IsLayoutQueued = true;
        s_Dirty.Add(root);
    }

    /// <summary>Brings every canvas and layout up to date now.</summary>
    public static void Flush()
    {
        if (s_IsFlushing)
            return;

        s_IsFlushing = true;
        Canvas.FitAll();
        for (var round = 0; round < MaxRounds && s_Dirty.Count > 0; round++)
        {
            var count = s_Dirty.Count;
            for (var i = 0; i < count; i++)
            {
                var root = s_Dirty[i];
                root.IsLayoutQueued = false;
                if (root.IsAlive && root.SceneObject.IsActive)
                    RebuildRoot(root);
            }
            s_Dirty.RemoveRange(0, count);
        }
        s_IsFlushing = false;
    }

    /// <summary>Lays a rectangle out now, together with whatever else is waiting.</summary>
    public static void Rebuild(UIRect rect)
    {
        RebuildRoot(rect);
        Flush();
    }

    /// <summary>The room that a rectangle's components ask for.</summary>
    public static LayoutSize Measure(UIRect rect, UIAxis axis) => Measure(rect, axis, LayoutSize.None);

    /// <summary>The room that a rectangle asks of its group: a size set on it holds unless a fitter replaces it.</summary>
    public static LayoutSize MeasureInGroup(UIRect rect, UIAxis axis)
    {
        if (rect.Get<SizeFitter>() is { Enabled: true } fitter && fitter.Fits(axis))
        {
            var fitted = fitter.Clamp(axis, Measure(rect, axis).Preferred);
            return new(fitted, fitted, 0f);
        }
        var own = rect.OwnSize[(int)axis];
        return Measure(rect, axis, new(own, own));
    }

    private static LayoutSize Measure(UIRect rect, UIAxis axis, LayoutSize own)
    {
        LayoutSize overriding = LayoutSize.None,
            usual = LayoutSize.None,
            fallback = LayoutSize.None;
        foreach (var component in rect.SceneObject.ComponentList)
        {
            if (component is not ILayoutElement element || !component.Enabled)
                continue;

            ref var rank = ref element.LayoutPriority > 0
                ? ref overriding
                : ref element.LayoutPriority < 0 ? ref fallback : ref usual;
            rank = LayoutSize.Max(rank, element.Measure(axis));
        }
        var size = overriding.Or(own).Or(usual).Or(fallback).Or(new(0f, 0f, 0f));
        if (overriding is { Preferred: >= 0f, Min: < 0f })
            return size with { Min = MathF.Min(size.Min, size.Preferred) };
        return size with { Preferred = MathF.Max(size.Min, size.Preferred) };
    }

    private static void RebuildRoot(UIRect root)
    {
        var outer = s_Root;
        s_Root = root;
        RebuildCount++;
        try
        {
            Arrange(root, UIAxis.Horizontal);
            Arrange(root, UIAxis.Vertical);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, root);
        }
        s_Root = outer;
    }

    private static void Arrange(UIRect rect, UIAxis axis)
    {
        foreach (var component in rect.SceneObject.ComponentList)
        {
            if (component is ILayoutController controller and not LayoutGroup && component.Enabled)
                controller.Arrange(axis);
        }
        if (rect.Get<LayoutGroup>() is not { Enabled: true } group)
            return;

        group.Arrange(axis);
        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is UIRect { SceneObject.ActiveSelf: true } child)
                Arrange(child, axis);
        }
    }
}
