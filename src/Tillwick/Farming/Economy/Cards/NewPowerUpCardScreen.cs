/*
 * Opens a paused screen with a two-sided card, waits a set time and closes itself. Create makes
 * the screen and calls Setup, which builds the card, has both sides pictured and hands them to the
 * item card. OnStart then pauses and starts the countdown, and OnDestroy takes the two pictures
 * out of the renderer again.
 */
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Cards;

/// <summary>Shows for a moment the card of the power-up that the hero has just taken.</summary>
public sealed class NewPowerUpCardScreen : ItemCardScreenBase
{
    /// <summary>
    /// Keeps the two sides under separate names in the renderer; Setup and OnDestroy must build
    /// these names alike.
    /// </summary>
    private const string BackSuffix = "_b";

    [Authored]
    private float m_AutoCloseDelay = 1f;

    [Authored]
    private FarmingShopItemCard m_ItemCard;

    public static NewPowerUpCardScreen? Create(PowerUpItem powerUpItem)
    {
        var screen = UIManagerBase.CreateScreen<NewPowerUpCardScreen>();
        screen?.Setup(powerUpItem);
        return screen;
    }

    public void Setup(InventoryItem item)
    {
        var card = CurrentCardInstance = ItemCardUtilities.CreateCardInstance(item, includeBackside: true);
        // Replaces the label that CreateCardInstance wrote on the front with a bare number, so a
        // stored level of 0 shows as 1.
        card?.SideA?.SetLevel((Inventory.GetPermanentItemLevel(item.Name) + 1).ToString());
        card?.CardSpriteA = ShopCardRenderer.AddCard(item.Name, card.InstanceA);
        card?.CardSpriteB = ShopCardRenderer.AddCard(item.Name + BackSuffix, card.InstanceB);
        TitleText?.Text = item.DisplayName;
        // Comes after both sprites are set, because the item card reads them during this call.
        m_ItemCard.Setup(item, card);
        m_ItemCard.SetItemVisible(true);
    }

    /// <summary>It closes only by itself.</summary>
    public override void Dismiss() { }

    public override void Pause() => FarmingPauseManager.Pause(this, PauseProfile.CAMERA_TRANSITION_PAUSE);

    protected override void OnStart()
    {
        base.OnStart();
        Pause();
        StartRoutine(CloseAfterDelay());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Without a card nothing was added, so there is nothing to remove. While the stage
        // unloads, the renderer is left alone.
        if (Stage.IsUnloading || CurrentCardInstance?.Item is not { } item)
            return;

        ShopCardRenderer.RemoveCard(item.Name);
        ShopCardRenderer.RemoveCard(item.Name + BackSuffix);
    }

    // Real time, because the card's own pause stops the game's clocks.
    private IEnumerator<Wait> CloseAfterDelay()
    {
        yield return Wait.RealSeconds(m_AutoCloseDelay);
        // Hidden through the animator before the screen is told to close.
        m_ItemCard.SetItemVisible(false);
        Close();
    }
}
