namespace Tillwick.Engine.UI;

/// <summary>A transform with a size, which hangs between anchors in its parent's rectangle. Y is up.</summary>
public sealed partial class UIRect : Transform
{
    private const float DefaultSize = 100f;

    private Vector2 m_AnchorMin = new(0.5f);
    private Vector2 m_AnchorMax = new(0.5f);
    private Vector2 m_Pivot = new(0.5f);
    private Vector2 m_AnchoredPosition;
    private Vector2 m_SizeDelta = new(DefaultSize);
    private Vector2 m_OwnSize = new(LayoutSize.Unset);
    private Vector2 m_PlacedByGroup;

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; } = Rect.Around(Vector2.Zero, new(DefaultSize));

    /// <summary>The lower left anchor, as a fraction of the parent.</summary>
    public Vector2 AnchorMin
    {
        get => m_AnchorMin;
        set => SetAnchors(value, m_AnchorMax);
    }

    public Vector2 AnchorMax
    {
        get => m_AnchorMax;
        set => SetAnchors(m_AnchorMin, value);
    }

    /// <summary>The point that it is placed by, and turns and scales about, as a fraction of itself.</summary>
    public Vector2 Pivot
    {
        get => m_Pivot;
        set => Change(ref m_Pivot, value);
    }

    /// <summary>The pivot's distance from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => m_AnchoredPosition;
        set => Change(ref m_AnchoredPosition, value);
    }

    /// <summary>How much larger it is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => m_SizeDelta;
        set
        {
            if (value.X != m_SizeDelta.X)
                Width = AnchorSpan.X + value.X;
            if (value.Y != m_SizeDelta.Y)
                Height = AnchorSpan.Y + value.Y;
        }
    }

    /// <summary>Setting a size keeps the anchors, and a layout group then leaves the rectangle at that size.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Rect.Width;
        set => SetSize(UIAxis.Horizontal, value);
    }

    public float Height
    {
        get => Rect.Height;
        set => SetSize(UIAxis.Vertical, value);
    }

    /// <summary>The lower left corner's distance from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => m_AnchoredPosition - m_SizeDelta * m_Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's distance from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + m_SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            m_AnchoredPosition = value.XY - AnchorPoint;
            base.LocalPosition = value;
        }
    }

    /// <summary>Anchors, pivot, position and size in one value.</summary>
    [Authored]
    public RectPlacement Placement
    {
        get =>
            new()
            {
                AnchorMin = m_AnchorMin,
                AnchorMax = m_AnchorMax,
                Pivot = m_Pivot,
                Offset = m_AnchoredPosition,
                SizeDelta = m_SizeDelta,
                Size = m_OwnSize,
            };
        set
        {
            (m_AnchorMin, m_AnchorMax) = value.Anchors;
            m_Pivot = value.Pivot ?? (m_AnchorMin + m_AnchorMax) / 2f;
            m_OwnSize = value.OwnSize;
            var isPoint = Vector2.Equals(m_AnchorMin, m_AnchorMax);
            m_SizeDelta =
                value.SizeDelta
                ?? Vector2.ConditionalSelect(isPoint, Vector2.Max(m_OwnSize, Vector2.Zero), -value.Margin.Total);
            m_AnchoredPosition = value.Offset + value.Margin.Min * (Vector2.One - m_Pivot) - value.Margin.Max * m_Pivot;
            Refit();
            LayoutSystem.MarkDirty(this);
        }
    }

    /// <summary>The parent's rectangle in the parent's space; empty under a plain transform.</summary>
    public Rect ParentRect => (Parent as UIRect)?.Rect ?? default;

    /// <summary>The size that content or code has set, as opposed to layout; negative where there is none.</summary>
    internal Vector2 OwnSize => m_OwnSize;

    internal bool IsLayoutQueued { get; set; }

    private Vector2 AnchorSpan => ParentRect.Size * (m_AnchorMax - m_AnchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * m_AnchorMin + AnchorSpan * m_Pivot;

    /// <summary>Makes an empty interface object.</summary>
    public static UIRect Create(string name, Transform? parent)
    {
        var rect = new UIRect();
        new SceneObject(name, parent, rect).Layer = parent?.SceneObject.Layer ?? Layer.Default;
        return rect;
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (m_AnchorMin, m_AnchorMax) = (min, max);
        Refit();
    }

    /// <summary>Makes it cover its parent.</summary>
    public void Fill(Edges margin = default) =>
        Placement = new()
        {
            Anchor = Anchor.Fill,
            Margin = margin,
            Pivot = m_Pivot,
        };

    public void SetSize(UIAxis axis, float size)
    {
        Drive(axis, size);
        if (m_AnchorMin[(int)axis] != m_AnchorMax[(int)axis] || m_OwnSize[(int)axis] == size)
            return;

        m_OwnSize[(int)axis] = size;
        LayoutSystem.MarkDirty(this);
    }

    /// <summary>Sets a size on behalf of a layout controller: it does not become the size that the rectangle asks for.</summary>
    public void Drive(UIAxis axis, float size) =>
        Change(ref m_SizeDelta, m_SizeDelta.WithElement((int)axis, size - AnchorSpan[(int)axis]));

    /// <summary>Also anchors it, at a distance from the parent's left or top edge.</summary>
    public void Drive(UIAxis axis, float start, float size)
    {
        var i = (int)axis;
        m_AnchorMin[i] = m_AnchorMax[i] = axis == UIAxis.Horizontal ? 0f : 1f;
        m_SizeDelta[i] = size;
        m_AnchoredPosition[i] = axis == UIAxis.Horizontal ? start + size * m_Pivot.X : -start - size * (1f - m_Pivot.Y);
        m_PlacedByGroup[i] = 1f;
        Refit();
    }

    internal bool IsPlacedByGroup(UIAxis axis) => m_PlacedByGroup[(int)axis] != 0f;

    protected override void OnEnable() => LayoutSystem.MarkDirty(this);

    protected override void OnDisable()
    {
        m_PlacedByGroup = Vector2.Zero;
        LayoutSystem.MarkDirty(this);
    }

    private protected override void OnLinked()
    {
        m_PlacedByGroup = Vector2.Zero;
        Refit();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        m_AnchoredPosition = min + (max - min) * m_Pivot;
        SizeDelta = max - min;
        Refit();
    }

    private void Change(ref Vector2 store, Vector2 value)
    {
        if (store == value)
            return;

        store = value;
        Refit();
    }

    private void Refit()
    {
        base.LocalPosition = (AnchorPoint + m_AnchoredPosition).WithZ(base.LocalPosition.Z);
        var size = AnchorSpan + m_SizeDelta;
        var rect = new Rect(-size * m_Pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        foreach (var child in Children)
            (child as UIRect)?.Refit();

        var components = SceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IRectListener listener and Component { IsRunning: true })
                listener.OnRectChanged();
        }
    }
}
