namespace Tillwick.Toolkit.Fitting;

/// <summary>Keeps a rectangle at the size of another, and optionally on its centre.</summary>
public sealed class CopyUIRectSize : UIComponent
{
    // Nested layouts need a few frames to settle after a change.
    private const int PassesPerChange = 3;

    [Authored]
    private UIRect? m_SourceTransform;

    [Authored]
    private Vector2 m_SizeOffset;

    [Authored]
    private Vector2 m_PosOffset;

    [Authored]
    private bool copyPosition;

    private (Vector2 Size, Vector2 Offset)? m_Applied;
    private int m_PassesLeft;

    public void Resize()
    {
        if (!m_SourceTransform.IsAlive)
            return;

        var wanted = (Size: m_SourceTransform.Size + m_SizeOffset, m_PosOffset);
        if (wanted != m_Applied)
            (m_Applied, UIRect.Size, m_PassesLeft) = (wanted, wanted.Size, PassesPerChange);
        if (m_PassesLeft == 0 || !copyPosition)
            return;

        m_PassesLeft--;
        UIRect.Position += m_SourceTransform.WorldCenter - UIRect.WorldCenter;
        UIRect.AnchoredPosition += m_PosOffset;
    }

    protected override void OnEnable() => Resize();

    protected override void OnLateUpdate() => Resize();
}
