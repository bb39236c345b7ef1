/*
 * Mirrors a tree of sprites into copies under a sorting group of their own. The first enable
 * builds one SpriteProxyLink per source object, and each late update then copies pose and looks
 * across while the source renderers are switched off. Disabling hides the copies and gives the
 * drawing back to the sources; destroying removes the copies.
 */
namespace Tillwick.Farming.Cutscenes.Props;

/// <summary>Draws a tree of sprites in a sorting group of its own, so that a part of a figure can pass behind or in front of other things.</summary>
[ExecutionOrder(1000)]
public sealed class SpriteProxy : Component
{
    [Authored]
    private Transform m_Root;

    /// <summary>How many of the root's ancestors are mirrored too, for their scale.</summary>
    [Authored]
    private int m_HierarchyOffsetUpwards;

    [Authored]
    private int m_OffsetFromParentSortingOrder;

    private readonly List<SpriteProxyLink> m_Links = [];
    private SpriteProxyLink? m_Top;
    private SortingGroup? m_Group;

    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            m_Group?.SortingOrder = value;
        }
    }

    protected override void OnEnable()
    {
        // Built once and kept for later enables. Children that are added to the root afterwards
        // get no copy.
        m_Top ??= LinkAncestors(LinkTree(m_Root, null));
        m_Group ??= m_Top.Target.SceneObject.Add<SortingGroup>();
        // Worked out at each enable, since the figure may have moved under another sorting group
        // by then.
        m_Group.SortingOrder = FindOutermostOrder() + m_OffsetFromParentSortingOrder;
        m_Top.Target.SceneObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        // The copies do not hang below this component, so they may already be destroyed when it is
        // disabled.
        m_Top?.Target.OrNull?.SceneObject.SetActive(false);
        foreach (var link in m_Links)
            link.HandBack();
    }

    protected override void OnDestroy() => m_Top?.Target.OrNull?.SceneObject.Destroy();

    protected override void OnLateUpdate()
    {
        // The topmost copy has no parent and takes its source's world position and rotation, but
        // not its scale; the others copy their local pose in full.
        foreach (var link in m_Links)
            link.Mirror(isTop: link == m_Top);
    }

    private int FindOutermostOrder()
    {
        int order = 0;
        // The walk goes on to the scene's root, so the outermost group overrides nearer ones.
        // Without any group the order is 0.
        for (var place = Transform; place is not null; place = place.Parent)
            order = place.Get<SortingGroup>()?.SortingOrder ?? order;
        return order;
    }

    private SpriteProxyLink LinkTree(Transform source, Transform? parent)
    {
        var link = new SpriteProxyLink(source, parent);
        m_Links.Add(link);
        foreach (var child in source.Children)
            LinkTree(child, link.Target);
        return link;
    }

    private SpriteProxyLink LinkAncestors(SpriteProxyLink top)
    {
        // Each step puts a new copy above the last top, which from then on is mirrored locally,
        // scale included. It stops early where the ancestors run out.
        for (int i = 0; i < m_HierarchyOffsetUpwards && top.Source.Parent is { } ancestor; i++)
        {
            var link = new SpriteProxyLink(ancestor, null);
            m_Links.Add(link);
            top.Target.SetParent(link.Target, keepWorldPose: false);
            top = link;
        }

        return top;
    }
}
