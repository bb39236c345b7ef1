namespace Tillwick.Farming.Hud.Counters;

/// <summary>A panel of currencies that scrolls with the second stick, and with the first while it is selected.</summary>
public sealed class FarmingCurrencyOverviewWidget : Selectable
{
    [Authored]
    private ScrollView m_Scroll;

    [Authored]
    private float m_ScrollSpeed = 500f;

    [Authored]
    private InputAction? m_PrimaryScrollInput;

    [Authored]
    private InputAction? m_SecondaryScrollInput;

    public void Scroll(Vector2 amount) =>
        m_Scroll.Content.AnchoredPosition -=
            amount * m_ScrollSpeed * new Vector2(m_Scroll.Horizontal ? 1f : 0f, m_Scroll.Vertical ? 1f : 0f);

    protected override void OnUpdate()
    {
        var tilt =
            (m_SecondaryScrollInput?.Value ?? default)
            + (IsSelected ? m_PrimaryScrollInput?.Value ?? default : default);
        if (tilt != Vector2.Zero)
            Scroll(tilt * Time.UnscaledDelta);
    }
}
