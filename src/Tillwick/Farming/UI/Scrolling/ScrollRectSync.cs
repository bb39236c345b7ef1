/*
 * Adds a helper to each listed view while enabled, gives it the other views as targets, and
 * removes the helpers again on disabling.
 */
namespace Tillwick.Farming.UI.Scrolling;

/// <summary>Keeps several scroll views at the same position.</summary>
public sealed class ScrollRectSync : Component
{
    [Authored]
    private ScrollView[] m_ScrollRects = [];

    private ScrollRectSyncHelper[] m_Helpers = [];

    protected override void OnEnable()
    {
        m_Helpers = Array.ConvertAll(m_ScrollRects, view => view.Add<ScrollRectSyncHelper>());
        for (var i = 0; i < m_Helpers.Length; i++)
            m_Helpers[i].SetSyncTargets([.. m_ScrollRects.Except([m_ScrollRects[i]])]);
    }

    protected override void OnDisable()
    {
        // A view may have been destroyed first and taken its helper with it.
        foreach (var helper in m_Helpers)
            helper.OrNull?.Remove();
    }
}
