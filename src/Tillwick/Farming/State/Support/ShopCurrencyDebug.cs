/*
 * Compares the shop's selected item with the one shown last on each late update, and rebuilds both
 * labels only when it has changed. Both are built from the same array, so a currency's name and
 * its amounts stand in the same row.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.State.Support;

/// <summary>A developer's overlay on a shop: what the selected item costs against what the player has.</summary>
public sealed class ShopCurrencyDebug : Component
{
    [Authored]
    private Label m_CurrenciesLabel;

    [Authored]
    private Label m_AmountsLabel;

    private FarmingShopListScreen? m_Screen;
    /// <summary>
    /// Cleared by a purchase, which changes what the player holds, so that the same item is written
    /// out again.
    /// </summary>
    private InventoryItem? m_ShownItem;

    protected override void OnStart()
    {
        m_Screen = GetInParents<FarmingShopListScreen>();
        FarmingGameState.OnItemBought += OnItemBought;
    }

    protected override void OnLateUpdate()
    {
        if (m_Screen?.GetSelectedItem()?.GetDisplayedItem() is not { } item || item == m_ShownItem)
            return;

        m_ShownItem = item;
        // An item without a price yields no rows and empties both labels.
        var lines = (item.ShopBuyPrice?.GetCurrencyTypes() ?? [])
            .Select(name =>
                (Name: name, Held: FarmingCurrencyManager.GetCurrency(name), Needed: item.ShopBuyPrice!.GetValue(name))
            )
            .ToArray();
        // Only a real shortage is red: 4 held of 5 needed is, 5 of 5 is not.
        m_CurrenciesLabel.Text = string.Join('\n', lines.Select(line => Flag(line.Name, line.Held < line.Needed)));
        m_AmountsLabel.Text = string.Join(
            '\n',
            lines.Select(line => Flag($"{line.Held} / {line.Needed}", line.Held < line.Needed))
        );
    }

    protected override void OnDestroy() => FarmingGameState.OnItemBought -= OnItemBought;

    private static string Flag(string text, bool isShort) => isShort ? $"<color=red>{text}</color>" : text;

    private void OnItemBought(InventoryItem item) => m_ShownItem = null;
}
