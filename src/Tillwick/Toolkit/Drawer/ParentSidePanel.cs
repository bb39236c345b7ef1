/*
 * Relays four events of a TargetDragger through events of its own, kept on a singleton. OnStart
 * hooks each relay's Invoke onto the matching dragger event, and OnDestroy unhooks them again.
 * Nothing the dragger raises before OnStart is passed on.
 */
using Tillwick.Toolkit.Core;

namespace Tillwick.Toolkit.Drawer;

/// <summary>Passes on the grown-ups' drawer's events, so that others hear them with no reference to the drawer.</summary>
public sealed class ParentSidePanel : Singleton<ParentSidePanel>
{
    [Authored]
    private TargetDragger targetDragger = null!;

    [Authored]
    private WiredEvent m_OnShow = new();

    [Authored]
    private WiredEvent m_OnHide = new();

    [Authored]
    private WiredEvent m_OnDragStart = new();

    [Authored]
    private WiredEvent m_OnDragEnd = new();

    public WiredEvent OnShow => m_OnShow;

    public WiredEvent OnHide => m_OnHide;

    public WiredEvent OnDragStart => m_OnDragStart;

    public WiredEvent OnDragEnd => m_OnDragEnd;

    protected override void OnStart()
    {
        targetDragger.OnShow.Add(m_OnShow.Invoke);
        targetDragger.OnHide.Add(m_OnHide.Invoke);
        targetDragger.OnDragStart.Add(m_OnDragStart.Invoke);
        targetDragger.OnDragEnd.Add(m_OnDragEnd.Invoke);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The dragger may be destroyed first, and then its events need no unhooking.
        if (!targetDragger.IsAlive)
            return;
        // A delegate made anew from the same event's Invoke equals the one added in OnStart, so no
        // copy has to be kept for the removal.
        targetDragger.OnShow.Remove(m_OnShow.Invoke);
        targetDragger.OnHide.Remove(m_OnHide.Invoke);
        targetDragger.OnDragStart.Remove(m_OnDragStart.Invoke);
        targetDragger.OnDragEnd.Remove(m_OnDragEnd.Invoke);
    }
}
