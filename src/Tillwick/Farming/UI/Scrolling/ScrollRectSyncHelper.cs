namespace Tillwick.Farming.UI.Scrolling;

/// <summary>Passes its scroll view's position on to others.</summary>
public sealed class ScrollRectSyncHelper : Component, IBeginDragHandler
{
    private ScrollView[] m_Targets = [];

    public void SetSyncTargets(ScrollView[] targets) => m_Targets = targets;

    // A view whose content fits it whole has no position worth passing on along that axis.
    public void SyncScrollToTargets(Vector2 position)
    {
        var source = Require<ScrollView>();
        var (across, up) = (source.CanScroll(UIAxis.Horizontal), source.CanScroll(UIAxis.Vertical));
        if (!across && !up)
            return;

        foreach (var target in m_Targets)
        {
            var now = target.NormalizedPosition;
            target.NormalizedPosition = new(across ? position.X : now.X, up ? position.Y : now.Y);
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        foreach (var target in m_Targets)
            target.Get<ScrollRectTweener>()?.Stop();
    }

    protected override void OnEnable() => Require<ScrollView>().Scrolled.Add(SyncScrollToTargets);

    protected override void OnDisable() => Get<ScrollView>()?.Scrolled.Remove(SyncScrollToTargets);
}
