namespace Tillwick.Engine.Rendering;

/// <summary>Sorts all renderers at and below its object as one item; inside it they sort among themselves.</summary>
public sealed class SortingGroup : Component
{
    private SortingGroup? m_Outer;
    private int m_OuterEpoch = -1;

    [Authored]
    public SortingLayer SortingLayer { get; set; }

    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>Changes whenever anything may have moved to another group.</summary>
    internal static int Epoch { get; private set; }

    /// <summary>Its place in the draw list that is being built.</summary>
    internal (int Build, int Node) Slot { get; set; }

    internal SortingGroup? Outer
    {
        get
        {
            if (m_OuterEpoch != Epoch)
                (m_Outer, m_OuterEpoch) = (Around(Transform.Parent), Epoch);
            return m_Outer;
        }
    }

    internal static SortingGroup? Around(Transform? transform)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.Get<SortingGroup>() is { Enabled: true } group)
                return group;
        }
        return null;
    }

    protected override void OnEnable() => Epoch++;

    protected override void OnDisable() => Epoch++;

    protected override void OnParentChanged() => Epoch++;
}
