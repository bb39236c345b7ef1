/*
 * Shows a card's pictures on its mesh and turns requests into animator parameters. Visibility and
 * flip are lasting states, while buying, putting back and discarding are one-time triggers.
 */
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Cards;

/// <summary>A card that is held up on a screen, and can be turned over, bought or put back.</summary>
public sealed class FarmingShopItemCard : FarmingBehaviour
{
    private const float SettleSeconds = 1f;

    [Authored]
    private Animator m_Animator;

    [Authored]
    private FarmingCardRendererSettings m_CardRendererSettings;

    public InventoryItem? InventoryItem { get; private set; }

    /// <summary>
    /// Reads the card's sprites at the time of the call, so they must be assigned before it; those
    /// set later need another Setup.
    /// </summary>
    public void Setup(InventoryItem item, CardInstance? card)
    {
        InventoryItem = item;
        m_CardRendererSettings.Show(card);
    }

    public void SetItemVisible(bool visible) => m_Animator.SetBool("visible", visible);

    public void SetItemFlip(bool showsBack) => m_Animator.SetBool("flip", showsBack);

    public void PlayBuyAnimation() => m_Animator.SetTrigger("buy");

    public void PlayBackAnimation() => m_Animator.SetTrigger("back");

    public void PlayDiscardAnimation() => m_Animator.SetTrigger("discard");

    /// <summary>
    /// Moves the animator on by a whole second in one call, without waiting for frames to pass.
    /// </summary>
    public void ForceAnimatorUpdate() => m_Animator.Step(SettleSeconds);
}
