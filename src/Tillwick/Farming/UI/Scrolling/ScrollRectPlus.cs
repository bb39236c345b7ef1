namespace Tillwick.Farming.UI.Scrolling;

/// <summary>A scroll view that can drive its second axis from its first, centre short content and keep its bars' handles small.</summary>
public sealed class ScrollRectPlus : ScrollView
{
    [Authored]
    private bool m_useLinkedScrolling;

    [Authored]
    private bool m_centerContent;

    [Authored]
    private ScrollMappingPreset m_linkedScrollMapping;

    [Authored]
    private Vector2 m_linkedCustomScrollMapping = Vector2.UnitY;

    [Authored]
    private bool m_scrollHandleMinimumSize;

    /// <summary>How the second axis follows: against the first, with it, or by a mapping of its own.</summary>
    public enum ScrollMappingPreset
    {
        Normal,
        Reversed,
        Custom,
    }

    public Vector2 LinkedCustomScrollMapping =>
        m_linkedScrollMapping switch
        {
            ScrollMappingPreset.Normal => Vector2.UnitY,
            ScrollMappingPreset.Reversed => Vector2.UnitX,
            _ => m_linkedCustomScrollMapping,
        };

    public void LinkedScrollUpdate(Vector2 position)
    {
        if (!m_useLinkedScrolling || Horizontal == Vertical)
            return;

        var mapping = LinkedCustomScrollMapping;
        if (Vertical)
            HorizontalPosition = float.Lerp(mapping.Y, mapping.X, position.Y);
        else
            VerticalPosition = float.Lerp(mapping.Y, mapping.X, position.X);
    }

    protected override void OnStart()
    {
        Scrolled.Add(LinkedScrollUpdate);
        if (!m_centerContent)
            return;

        LayoutSystem.Flush();
        UIRect.OffsetMax -= new Vector2(0f, MathF.Max(0f, Viewport.Height - Content.Height) / 2f);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!m_scrollHandleMinimumSize)
            return;

        HorizontalBar?.HandleSize = 0f;
        VerticalBar?.HandleSize = 0f;
    }
}
