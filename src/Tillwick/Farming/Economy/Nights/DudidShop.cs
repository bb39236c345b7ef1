using Tillwick.Farming.Economy.Cards;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Economy.Nights;

/// <summary>What Dudid has on sale tonight, and a card for each item.</summary>
public sealed class DudidShop : Singleton<DudidShop>
{
    /// <summary>The item that has a place of its own beside the others.</summary>
    public const string SpecialItemName = "helper_mom";

    private const string BackSideId = "DudidShopBackSide";
    private const int UnavailableSortPenalty = 500000;
    private const float FirstCardDelay = 0.3f;

    // A card is readied over two frames and drawn in the third; the frame after is left to the rest of the night.
    private const int FramesPerCard = 4;

    [Authored]
    private FarmingVendorData m_VendorData;

    [Authored]
    private FarmingShopItemCollection m_Items;

    private InventoryItem[]? m_TonightsItems;
    private List<CardInstance>? m_Cards;
    private CardInstance? m_InspectedCard;
    private Routine? m_Picturing;

    private static DudidShop Current =>
        GetInstance() ?? throw new InvalidOperationException("The scene has no night shop.");

    public static FarmingVendorData GetVendorData() => Current.m_VendorData;

    /// <summary>Whether tonight's items are listed, as they are from going to bed until the night shop closes.</summary>
    public static bool HasShopItems => GetInstance()?.m_TonightsItems is not null;

    /// <summary>Lists what can still be bought first, cheapest first.</summary>
    public static void InitShopItems()
    {
        try
        {
            Current.m_TonightsItems =
            [
                .. Current
                    .m_Items.Where(IsOnSaleTonight)
                    .OrderBy(static item =>
                        item.LegacyShopBuyPrice + (item.CanBeUpgraded() ? 0 : UnavailableSortPenalty)
                    ),
            ];
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    public static void ClearShopItems() => GetInstance()?.m_TonightsItems = null;

    public static InventoryItem[]? GetShopItems() =>
        Current.m_TonightsItems is { } items
            ? [.. items]
            : Fail<InventoryItem[]>("Dudid Shop Items must be initialized first.");

    /// <summary>The fronts are pictured over the next frames, so that going to bed does not stutter.</summary>
    public static void InitItemCards()
    {
        if (Current.m_Cards is not null)
        {
            EngineLog.Error("Item cards already initialized.");
            return;
        }

        if (GetShopItems() is not { } items)
            return;

        Current.m_Cards =
        [
            .. items
                .Append(InventoryItem.Find(SpecialItemName))
                .Distinct()
                .Select(static item => new CardInstance { Item = item }),
        ];
        Current.m_Picturing = Current.StartRoutine(PictureFronts(Current.m_Cards));
    }

    public static void ClearItemCards()
    {
        if (Stage.IsUnloading || GetCards() is not { } cards)
            return;

        Current.m_Picturing?.Stop();
        Current.m_Cards = null;
        foreach (var card in cards)
        {
            ShopCardRenderer.RemoveCard(card.Item?.Name ?? "");
            card.Clear();
        }
    }

    /// <summary>The item's card, to be shown: its front is pictured now if its turn has not come or is under way.</summary>
    public static CardInstance? GetCardInstance(InventoryItem item)
    {
        if (GetCards() is not { } cards)
            return null;

        if (cards.Find(card => card.Item == item) is not { } found)
            return Fail<CardInstance>($"Item card {item.Name} not found.");

        PictureFront(found);
        ShopCardRenderer.Hurry(found.CardSpriteA);
        return found;
    }

    public static void InitCardBackSide(InventoryItem item)
    {
        if (Current.m_InspectedCard is not null)
        {
            EngineLog.Error("Card back side is already initialized.");
            return;
        }

        var card = Current.m_InspectedCard =
            GetCardInstance(item) ?? Fail<CardInstance>($"CardInstance for {item.Name} could not be found.");
        if (card is null || item.DisplayCardBack is not { } back)
            return;

        card.InstanceB = back.Spawn();
        card.CardSpriteB = ShopCardRenderer.AddCard(BackSideId, card.InstanceB);
        WriteTexts(card);

        // The lifted card turns its back to the player only half a second later.
        ShopCardRenderer.PictureLater(card.CardSpriteB);
    }

    public static void ReleaseCardBackSide()
    {
        if (Current.m_InspectedCard is not { } card)
        {
            EngineLog.Error("Card back side is not initialized");
            return;
        }

        ShopCardRenderer.RemoveCard(BackSideId);
        (card.InstanceB, card.CardSpriteB, Current.m_InspectedCard) = (null, null, null);
    }

    public static void UpdateCardStats(InventoryItem item)
    {
        if (GetCardInstance(item) is { } card)
            WriteTexts(card);
    }

    public static string GetLevelLabelText(InventoryItem item) => ItemCardUtilities.GetLevelLabelText(item);

    private static bool IsOnSaleTonight(InventoryItem item) =>
        item.IsAvailableWithCurrentInput
        && FarmingShopUtility.IsOnSale(item)
        && !FarmingBehaviour.GameState.DefaultPermanentItems.Contains(item.Name);

    private static List<CardInstance>? GetCards() =>
        Current.m_Cards ?? Fail<List<CardInstance>>("Item cards not initialized.");

    private static T? Fail<T>(string message)
        where T : class
    {
        EngineLog.Error(message);
        return null;
    }

    private static void WriteTexts(CardInstance card) =>
        ItemCardUtilities.WriteTexts(card, isRescued: card.Item is PermanentItem item && item.GetCurrentLevel() > 0);

    private static IEnumerator<Wait> PictureFronts(List<CardInstance> cards)
    {
        yield return Wait.RealSeconds(FirstCardDelay);
        foreach (var card in cards)
        {
            if (PictureFront(card))
                ShopCardRenderer.PictureLater(card.CardSpriteA);
            for (int i = 0; i < FramesPerCard; i++)
                yield return Wait.NextFrame;
        }
    }

    /// <summary>Answers whether the front was made now.</summary>
    private static bool PictureFront(CardInstance card)
    {
        if (card.InstanceA is not null || card.Item is not { DisplayCardFront: { } front } item)
            return false;

        try
        {
            card.InstanceA = front.Spawn();
            card.CardSpriteA = ShopCardRenderer.AddCard(item.Name, card.InstanceA);
            WriteTexts(card);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
        return true;
    }
}
