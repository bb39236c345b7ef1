using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hud.Counters;
using Tillwick.Farming.Hud.Widgets;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.UI.Dialogues;

/// <summary>Offers a plot of land at its price.</summary>
public sealed class FarmingBuyLotPrompt : FarmingCharacterDialogueScreen
{
    [Authored]
    private Label? m_Price;

    [Authored]
    private DialogueData m_Offer;

    private const string TooDear = "QVM_LAND_TOO_DEAR";
    private const float TooDearSeconds = 5f;

    private FarmingLot? m_Lot;
    private bool m_IsDone;

    public static FarmingBuyLotPrompt? Create(FarmingLot? lot)
    {
        var screen = UIManagerBase.CreateScreen<FarmingBuyLotPrompt>();
        screen?.m_DialogueScreenController.Setup(screen.m_Offer);
        screen?.SetLot(lot);
        return screen;
    }

    public void SetLot(FarmingLot? lot)
    {
        if (!lot.IsAlive)
            return;

        m_Lot = lot;
        var price = lot.GetBuyPrice();
        // The label carries the coin's picture, so the amount follows it alone.
        m_Price?.Text += price.GetValues() is [{ CurrencyType: "coin" } coins]
            ? $" {FarmingCurrencyUtility.FormatAmount(coins.Amount)}"
            : $" {price}";
    }

    public void OnBuy()
    {
        if (m_IsDone)
            return;

        m_IsDone = m_Lot is not null && FarmingLotManager.TryBuyLot(m_Lot);
        if (!m_IsDone && m_Lot.IsAlive && !FarmingCurrencyManager.HasCurrency(m_Lot.GetBuyPrice()))
            TellTooDear(m_Lot.GetBuyPrice());
        CloseAnswered();
    }

    /// <summary>
    /// Says no as a shop's counter does: the coins that fall short blink, with the shop's refusal; and says in words how
    /// many more the land needs, which a blink alone left unsaid.
    /// </summary>
    private void TellTooDear(FarmingCurrencyBundle price)
    {
        Audio.Post(FarmingShopUtility.ErrorSound, SceneObject);
        if (price.GetValues() is [{ CurrencyType: "coin" } coins])
        {
            var missing = coins.Amount - FarmingCurrencyManager.GetCurrency(FarmingCurrencyUtility.Coin);
            FarmingCornerNotice.Tell(
                string.Format(TooDear.Localized(), FarmingCurrencyUtility.FormatAmount(missing)),
                TooDearSeconds
            );
        }
        FarmingCurrencyCounterManager
            .GetInstance()
            ?.FlashCounters(
                price
                    .GetValues()
                    .Where(static cost => !FarmingCurrencyManager.HasCurrency(cost))
                    .Select(static cost => cost.CurrencyType)
            );
    }
}
