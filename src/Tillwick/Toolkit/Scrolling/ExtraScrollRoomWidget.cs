namespace Tillwick.Toolkit.Scrolling;

/// <summary>Shows an indicator at each side of a scroll view beyond which there is more.</summary>
public sealed class ExtraScrollRoomWidget : Component
{
    public enum IndicatorVisibilityMode
    {
        Active,
        GroupAlpha,
        GraphicAlpha,
    }

    /// <summary>How far the content may reach past each side unannounced.</summary>
    public record struct BorderTolerance(float left, float right, float down, float up);

    // A view that has come to rest at its end may be off by a rounding error.
    private const float Slack = 0.5f;

    [Authored]
    private BorderTolerance m_ExtraBorder;

    [Authored]
    private IndicatorVisibilityMode m_VisibilityMode;

    [Authored]
    private ScrollView? m_ScrollRect;

    [Authored]
    private SceneObject? m_LeftIndicator;

    [Authored]
    private SceneObject? m_RightIndicator;

    [Authored]
    private SceneObject? m_DownIndicator;

    [Authored]
    private SceneObject? m_UpIndicator;

    public IndicatorVisibilityMode VisibilityMode
    {
        get => m_VisibilityMode;
        set => m_VisibilityMode = value;
    }

    public BorderTolerance ExtraBorder
    {
        get => m_ExtraBorder;
        set => m_ExtraBorder = value;
    }

    public ScrollView? ScrollRect
    {
        get => m_ScrollRect;
        set => m_ScrollRect = value;
    }

    protected override void OnEnable() => m_ScrollRect ??= GetInParents<ScrollView>();

    // Every frame, since rows that are added change the answer without any scrolling.
    protected override void OnLateUpdate() => OnScrollChanged(Vector2.Zero);

    /// <summary>Shows or hides the four indicators for where the content now stands.</summary>
    public void OnScrollChanged(Vector2 position)
    {
        if (m_ScrollRect == null)
            return;

        var view = m_ScrollRect.Viewport.Rect.Grown(Slack);
        var content = m_ScrollRect.Content.RectIn(m_ScrollRect.Viewport);
        Show(m_LeftIndicator, content.X < view.X - m_ExtraBorder.left);
        Show(m_RightIndicator, content.XMax > view.XMax + m_ExtraBorder.right);
        Show(m_DownIndicator, content.Y < view.Y - m_ExtraBorder.down);
        Show(m_UpIndicator, content.YMax > view.YMax + m_ExtraBorder.up);
    }

    private void Show(SceneObject? indicator, bool visible)
    {
        if (m_VisibilityMode == IndicatorVisibilityMode.Active)
            indicator?.SetActive(visible);
        else if (m_VisibilityMode == IndicatorVisibilityMode.GroupAlpha)
            indicator?.Require<CanvasGroup>().Alpha = visible ? 1f : 0f;
        else
            indicator?.Require<Graphic>().Alpha = visible ? 1f : 0f;
    }
}
