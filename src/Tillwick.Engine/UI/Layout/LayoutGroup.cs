namespace Tillwick.Engine.UI.Layout;

/// <summary>The base of components that place and size their object's children.</summary>
public abstract class LayoutGroup : UIComponent, ILayoutElement, ILayoutController, IRectListener
{
    private readonly List<UIRect> m_Children = [];
    private LayoutGlide? m_Glide;

    [Authored]
    public Edges Padding
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Where the children gather when they leave room.</summary>
    [Authored]
    public Anchor Align
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = Anchor.Center;

    /// <summary>Real seconds that children take to slide to new places; at 0 they jump.</summary>
    [Authored]
    public float MoveDuration { get; set; }

    /// <summary>The active children that take part, as of the last <see cref="CollectChildren"/>.</summary>
    protected IReadOnlyList<UIRect> Children => m_Children;

    public abstract LayoutSize Measure(UIAxis axis);

    public abstract void Arrange(UIAxis axis);

    public void OnRectChanged() => MarkLayoutDirty();

    protected override void OnEnable() => MarkLayoutDirty();

    protected override void OnDisable()
    {
        m_Glide?.Finish();
        MarkLayoutDirty();
    }

    protected override void OnChildrenChanged() => MarkLayoutDirty();

    protected override void OnLateUpdate() => m_Glide?.Advance(MoveDuration);

    protected void CollectChildren()
    {
        m_Children.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (
                Transform.GetChild(i) is UIRect { SceneObject.ActiveSelf: true } child
                && child.Get<LayoutElement>() is not { Enabled: true, Ignore: true }
            )
                m_Children.Add(child);
        }
    }

    /// <summary>The room inside the padding.</summary>
    protected float InnerSize(UIAxis axis) => UIRect.Size[(int)axis] - Padding.Total[(int)axis];

    /// <summary>How far from the left or top edge something of this size starts, by padding and alignment.</summary>
    protected float AlignedStart(UIAxis axis, float size)
    {
        var spare = InnerSize(axis) - size;
        return axis == UIAxis.Horizontal
            ? Padding.Left + spare * Align.Point().X
            : Padding.Top + spare * (1f - Align.Point().Y);
    }

    /// <summary>Sizes a child and puts it at a distance from the left or top edge.</summary>
    protected void Place(UIRect child, UIAxis axis, float start, float size)
    {
        var before = child.AnchoredPosition[(int)axis];
        var wasPlaced = child.IsPlacedByGroup(axis);
        child.Drive(axis, start, size);
        if (MoveDuration > 0f && wasPlaced)
            (m_Glide ??= new()).Begin(child, axis, before);
        else
            m_Glide?.Cancel(child, axis);
    }
}
