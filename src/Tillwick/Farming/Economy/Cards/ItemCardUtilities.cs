/*
 * Spawns the objects of an item's card, fills in their texts and works out the level and stat
 * wording. CreateCardInstance leaves the sprites null, so the caller has to add the objects to
 * ShopCardRenderer. WriteTexts can be called again later on the same card, and then asks for its
 * pictures to be redrawn.
 */
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.World.Items;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.Economy.Cards;

/// <summary>Makes cards and writes their texts.</summary>
public static class ItemCardUtilities
{
    /// <summary>
    /// A null card fails the first comparison, so its objects are not touched. The back counts only
    /// if the caller needs it.
    /// </summary>
    public static bool IsValid(CardInstance? card, ICardRepresentation item, bool includeSideB) =>
        card?.Item == item && card.InstanceA.IsAlive && (!includeSideB || card.InstanceB.IsAlive);

    /// <summary>Null for an item without a card. One without a back shows its front on both sides.</summary>
    public static CardInstance? CreateCardInstance(ICardRepresentation item, bool includeBackside)
    {
        if (item.DisplayCardFront is not { } front)
            return null;

        var card = new CardInstance
        {
            Item = item,
            InstanceA = front.Spawn(),
            InstanceB = includeBackside ? (item.DisplayCardBack ?? front).Spawn() : null,
        };
        WriteTexts(card, isRescued: false);
        return card;
    }

    public static void WriteTexts(CardInstance card, bool isRescued)
    {
        // A card that was cleared has no item, and there is nothing to write.
        if (card.Item is not { } item)
            return;

        var levelText = GetLevelLabelText(item);
        if (item is HelperCharacterItem helper)
            card.HelperCard?.Setup(helper.HelperActor, isRescued);
        card.SideA?.Setup(item, levelText);
        // Finds something only when the back was spawned from the front's template, and then gives
        // it the same texts as the front.
        card.InstanceB.OrNull?.Get<FarmingCardSideA>()?.Setup(item, levelText);
        if (item is PermanentItem)
            card.SideB?.Setup(item, levelText, GetItemStatValue(item));

        // The sprites hold pictures of the old texts. On a card just created both are still null.
        ShopCardRenderer.Redraw(card.CardSpriteA);
        ShopCardRenderer.Redraw(card.CardSpriteB);
    }

    /// <summary>Names the level that a purchase would give.</summary>
    public static string GetLevelLabelText(ICardRepresentation item)
    {
        if (item is not PermanentItem { MaxLevel: > 1 } upgradable)
            return "QVM_SHOP_UNIQUE".Localized();

        // With a MaxLevel of 3, level 1 is labelled 2 and level 3 is labelled as maxed out. An
        // item with a MaxLevel of 1 was already called unique above.
        var level = upgradable.GetCurrentLevel();
        return level >= upgradable.MaxLevel
            ? "QVM_SHOP_MAXEDOUT".Localized()
            : string.Format("QVM_SHOP_LEVEL".Localized(), level + 1);
    }

    /// <summary>
    /// Puts the next level's value into the item's own format: a tool with 4 hitpoints next turns
    /// "Power {0}" into "Power 4". Items that are neither tools nor stamina upgrades put in 1.
    /// </summary>
    public static string GetItemStatValue(ICardRepresentation item) =>
        string.Format(
            item.DisplayStatField,
            item switch
            {
                ToolItem tool => tool.GetHitpointsForNextLevel(),
                StaminaUpgradeItem upgrade => upgrade.GetCapacityForNextLevel(),
                _ => 1,
            }
        );
}
