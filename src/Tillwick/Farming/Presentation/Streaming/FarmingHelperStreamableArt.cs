/*
 * Gives other code a helper's Animator, looked up on first use when none was authored, and its
 * sorting order, which may be null.
 */
using Tillwick.Toolkit.Sorting;

namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>The root of a helper creature's art.</summary>
public class FarmingHelperStreamableArt : Component
{
    [Authored]
    private Animator? m_Animator;

    [Authored]
    private SortingGroupYOrder? m_YOrder;

    public Animator Animator => m_Animator ??= Require<Animator>();
    public SortingGroupYOrder? YOrder => m_YOrder;
}
