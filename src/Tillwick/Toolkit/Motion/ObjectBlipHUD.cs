namespace Tillwick.Toolkit.Motion;

/// <summary>Shows an arrow at the edge of the screen for each tracked object that is out of view.</summary>
public sealed class ObjectBlipHUD : UIComponent
{
    private sealed class TransformTracker(DirectionalBlip blip)
    {
        public Transform? target;
        public bool? isInside;

        public DirectionalBlip Blip => blip;
    }

    /// <summary>Added to the rectangle that the blips keep to; negative keeps them inside the edge.</summary>
    [Authored]
    private Vector2 blipLimitInset;

    [Authored]
    private DirectionalBlip blipPrefab;

    private readonly List<TransformTracker> trackers = [];
    private readonly List<TransformTracker> trackerPool = [];

    public void AddTrackedTransform(Transform target)
    {
        if (trackers.Exists(known => known.target == target))
            return;

        var tracker =
            trackerPool.FindLast(pooled => !pooled.Blip.SceneObject.ActiveSelf) ?? new TransformTracker(NewBlip());
        trackerPool.Remove(tracker);
        (tracker.target, tracker.isInside) = (target, null);
        trackers.Add(tracker);
    }

    public void RemoveTrackedTransform(Transform target)
    {
        if (trackers.FindIndex(known => known.target == target) is >= 0 and var index)
            Release(index);
    }

    protected override void OnStart() => blipPrefab.SceneObject.SetActive(false);

    protected override void OnLateUpdate()
    {
        if (trackers.Count == 0 || (UIRect.ViewCamera ?? Camera.Main) is not { } camera)
            return;

        for (int i = trackers.Count - 1; i >= 0; i--)
        {
            if (trackers[i].target.OrNull is { } target)
                Follow(trackers[i], camera.WorldToViewport(target.Position).XY);
            else
                Release(i);
        }
    }

    private DirectionalBlip NewBlip()
    {
        blipPrefab.SceneObject.SetActive(false);
        return blipPrefab.Spawn(Transform);
    }

    private void Release(int index)
    {
        trackers[index].Blip.Hide();
        trackerPool.Add(trackers[index]);
        trackers.RemoveAt(index);
    }

    private void Follow(TransformTracker tracker, Vector2 viewport)
    {
        bool inside = viewport is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f };
        bool changed = tracker.isInside != inside;
        tracker.isInside = inside;
        if (changed)
            tracker.Blip.SetVisible(!inside);
        if (inside || !UIRect.TryScreenToLocal(viewport * Screen.Size, out var point))
            return;

        var edge = Vector2.Clamp(point, UIRect.Rect.Min - blipLimitInset, UIRect.Rect.Max + blipLimitInset);
        tracker.Blip.SetPosition(edge);
        tracker.Blip.SetDirection(point - edge, instant: changed);
    }
}
