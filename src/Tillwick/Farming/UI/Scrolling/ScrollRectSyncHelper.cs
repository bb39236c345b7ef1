namespace Tillwick.Farming.UI.Scrolling;

/// <summary>Passes its scroll view's position on to others.</summary>
public sealed class ScrollRectSyncHelper : Component, IBeginDragHandler
{
    private ScrollView[] m_Targets = [];

    public void SetSyncTargets(ScrollView[] targets) => m_Targets = targets;

    public void SyncScrollToTargets(Vector2 position)
    {
        foreach (var target in m_Targets)
            target.NormalizedPosition = position;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        foreach (var target in m_Targets)
            target.Get<ScrollRectTweener>()?.Stop();
    }

    protected override void OnEnable() => Require<ScrollView>().Scrolled.Add(SyncScrollToTargets);

    protected override void OnDisable() => Get<ScrollView>()?.Scrolled.Remove(SyncScrollToTargets);
}
