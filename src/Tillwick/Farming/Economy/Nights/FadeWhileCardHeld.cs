namespace Tillwick.Farming.Economy.Nights;

/// <summary>
/// Fades a part of the night shop out while one of its cards is held up on its own screen, so that the card's words
/// and buttons stand clear of the row behind them, and back in as the card goes back.
/// </summary>
public sealed class FadeWhileCardHeld : UIComponent
{
    /// <summary>How long a full fade takes, in seconds of real time.</summary>
    [Authored]
    private float m_FadeSeconds = 0.15f;

    private CanvasGroup m_Group = null!;
    private FarmingDudidShopScreen? m_Shop;

    protected override void OnEnable()
    {
        m_Group = GetOrAdd<CanvasGroup>();
        m_Shop = GetInParents<FarmingDudidShopScreen>();
    }

    protected override void OnUpdate()
    {
        var isHeld = m_Shop.OrNull?.GetInspectScreen() is { IsClosing: false };
        var step = m_FadeSeconds > 0f ? Time.UnscaledDelta / m_FadeSeconds : 1f;
        m_Group.Alpha = Scalar.MoveTowards(m_Group.Alpha, isHeld ? 0f : 1f, step);
    }
}
