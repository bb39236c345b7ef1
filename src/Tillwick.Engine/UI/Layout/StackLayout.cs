/*
 * Sizes and places children in two steps that share one list. A measuring pass collects the
 * children, asks LayoutSystem what each wants on one axis and keeps the answers; an arranging pass
 * then turns them into sizes and places. Arrange measures again itself, so it needs no earlier
 * call to Measure. Along the main axis the children divide the room between them, while across it
 * each is sized alone.
 */
namespace Tillwick.Engine.UI.Layout;

/// <summary>Lines children up along one axis, each at the size it asks for.</summary>
public abstract class StackLayout : LayoutGroup
{
    /// <summary>
    /// Matches Children index for index, and holds the sizes of the axis measured last.
    /// </summary>
    private readonly List<LayoutSize> m_Sizes = [];

    [Authored]
    public float Spacing
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Every child grows to use the width.</summary>
    [Authored]
    public bool ExpandWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Every child grows to use the height.</summary>
    [Authored]
    public bool ExpandHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    [Authored]
    public bool Reverse
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    public abstract UIAxis MainAxis { get; }

    public override LayoutSize Measure(UIAxis axis)
    {
        var total = MeasureChildren(axis);
        var padding = Padding.Total[(int)axis];
        // Flexible stays unset, so children that want spare room do not make the group ask for it.
        return new(total.Min + padding, total.Preferred + padding);
    }

    public override void Arrange(UIAxis axis)
    {
        var total = MeasureChildren(axis);
        if (axis == MainAxis)
            ArrangeAlong(axis, total);
        else
            ArrangeAcross(axis);
    }

    /// <summary>What a child asks for, with this group's expansion applied.</summary>
    protected LayoutSize MeasureChild(UIRect child, UIAxis axis)
    {
        var size = LayoutSystem.MeasureInGroup(child, axis);
        var expands = axis == UIAxis.Horizontal ? ExpandWidth : ExpandHeight;
        return expands ? size with { Flexible = MathF.Max(size.Flexible, 1f) } : size;
    }

    private LayoutSize MeasureChildren(UIAxis axis)
    {
        CollectChildren();
        m_Sizes.Clear();
        // Gaps count in minimum and preferred alike, so only children shrink when room is short.
        var gaps = axis == MainAxis ? Spacing * Math.Max(0, Children.Count - 1) : 0f;
        var total = new LayoutSize(gaps, gaps, 0f);
        for (var i = 0; i < Children.Count; i++)
        {
            var size = MeasureChild(Children[i], axis);
            m_Sizes.Add(size);
            total =
                axis == MainAxis
                    ? new(total.Min + size.Min, total.Preferred + size.Preferred, total.Flexible + size.Flexible)
                    : LayoutSize.Max(total, size);
        }
        return total;
    }

    private void ArrangeAlong(UIAxis axis, LayoutSize total)
    {
        var room = InnerSize(axis);
        var give = total.Preferred - total.Min;
        // With minimum 100, preferred 200 and room 150 this is 0.5, so each child stops halfway
        // between its two sizes.
        var fullness = give > 0f ? Math.Clamp((room - total.Min) / give, 0f, 1f) : 1f;
        // Room beyond the preferred total, per unit of Flexible: 60 left over for a total of 3
        // gives 20.
        var share = total.Flexible > 0f ? MathF.Max(0f, room - total.Preferred) / total.Flexible : 0f;
        var start = AlignedStart(axis, total.Min + give * fullness + share * total.Flexible);
        for (var n = 0; n < Children.Count; n++)
        {
            // Only the order turns round; placing still begins at the left or top.
            var i = Reverse ? Children.Count - 1 - n : n;
            var size = float.Lerp(m_Sizes[i].Min, m_Sizes[i].Preferred, fullness) + share * m_Sizes[i].Flexible;
            Place(Children[i], axis, start, size);
            start += size + Spacing;
        }
    }

    private void ArrangeAcross(UIAxis axis)
    {
        var room = InnerSize(axis);
        for (var i = 0; i < Children.Count; i++)
        {
            var wanted = m_Sizes[i];
            // For minimum 50 and preferred 200, room 120 gives 120, but room 30 gives 50 and the
            // child overflows.
            var size = wanted.Flexible > 0f ? room : MathF.Max(wanted.Min, MathF.Min(wanted.Preferred, room));
            Place(Children[i], axis, AlignedStart(axis, size), size);
        }
    }
}
