/*
 * Settles the night's accounts. On start it empties the sellable inventory slots, takes Dudid's
 * share of the sale and, after a passout, the cost of the rescue, spawning the lines of the bill
 * as it goes. The result stays in m_Total, which sets the text and colour of the total and reaches
 * the purse only in OnDestroy, so the goods are gone before the coins arrive. While open, the
 * screen keeps the selection on itself, so that submit, cancel and menu can each dismiss it.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Mail;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.World.Items;
using Tillwick.Toolkit.Sfx;
using Tillwick.Toolkit.Wording;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.Economy.Nights;

/// <summary>The nightly bill: sells the day's harvest, lists what Dudid charges, and pays the total when it closes.</summary>
public sealed class FarmingSellScreen
    : FarmingScreenBase,
        IRestoreSelectionHandler,
        IPointerDownHandler,
        ISubmitHandler,
        ICancelHandler,
        IMenuHandler
{
    private const string DateFormat = "QVM_SAVESLOT_YEAR_AND_SEASON_FORMAT";
    private const string AdviceLetter = "mail_layout_NPC_Seedkeeper_20";

    /// <summary>
    /// Shared with the charge lines, so that they and a total without profit have the same red.
    /// </summary>
    internal static readonly Color LossColor = new(1f, 0f, 0f, 1f);

    [Authored]
    private Button m_CloseButton;

    [Authored]
    private Label m_SoldItemsTotal;

    [Authored]
    private ScrollView m_ScrollRect;

    [Authored]
    private Transform m_SoldItemsListTransform;

    [Authored]
    private FarmingTaxReportListItemUI m_SoldItemTemplate;

    [Authored]
    private Label m_DateTime;

    [Authored]
    private SceneObject m_NothingStamp;

    [Authored]
    private InputAction? m_PrimaryScrollInput;

    [Authored]
    private InputAction? m_SecondaryScrollInput;

    [Authored]
    private float m_ScrollSpeed = 10f;

    /// <summary>
    /// Net result of the night, negative when the rescue costs more than the sale brought in. It is
    /// worked out once in OnStart and held until OnDestroy pays it.
    /// </summary>
    private int m_Total;

    public override bool PauseOnAwake => false;

    public static FarmingSellScreen? Create(Action? onClose)
    {
        var screen = UIManagerBase.CreateScreen<FarmingSellScreen>();
        screen?.OnClose += onClose;
        return screen;
    }

    /// <summary>
    /// The sign goes before the dollar sign, so a loss is negated before it is formatted: -40
    /// becomes "-$" followed by the formatted 40. Zero has no sign.
    /// </summary>
    public static string FormatTotal(int total) =>
        total switch
        {
            > 0 => $"+${FarmingCurrencyUtility.FormatAmount(total)}",
            < 0 => $"-${FarmingCurrencyUtility.FormatAmount(-total)}",
            _ => "$0",
        };

    /// <summary>
    /// Submit and cancel go to the selected object, so a press that took the selection elsewhere
    /// would leave the screen deaf to them. OnPointerDown therefore selects it again.
    /// </summary>
    public void RestoreSelection() => EventSystem.Current?.Select(SceneObject);

    public void OnPointerDown(PointerEvent e) => RestoreSelection();

    public void OnSubmit(UIEvent e) => Dismiss();

    public void OnCancel(UIEvent e) => Dismiss();

    public void OnMenu(UIEvent e) => Dismiss();

    protected override void OnStart()
    {
        base.OnStart();
        m_CloseButton.Clicked.Add(Close);
        SFXUtility.TriggerSfx(SceneObject, "sfx_qvm_sell");
        FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
        m_DateTime.Text = string.Format(
            DateFormat.Localized(),
            Season.CurrentDayNumber,
            Season.CurrentSeason.NameKey.Localized(),
            TimeOfDay.CurrentYearNumber
        );

        // The laziness charge is worked out from the sale alone, so it comes before the rescue is
        // subtracted. With a sale of 100, 90 left after Dudid and a rescue of 150, the total is
        // -60.
        m_Total = ChargeForLaziness(SellHarvest());
        if (SleepFlow.GetInstance() is { FromPassout: true })
            m_Total -= ChargeForRescue();

        m_SoldItemsTotal.Text = FarmingCurrencyUtility.WithCoinPicture(FormatTotal(m_Total));
        // Totals are whole numbers, so this colours zero as well as a loss.
        if (m_Total < 1)
            m_SoldItemsTotal.Color = LossColor;
        m_ScrollRect.VerticalPosition = 1f;
        RestoreSelection();
    }

    protected override void OnUpdate()
    {
        // The two inputs add up, so opposite tilts cancel out. An input that is not assigned
        // counts as zero.
        var tilt = (m_PrimaryScrollInput?.Value.Y ?? 0f) + (m_SecondaryScrollInput?.Value.Y ?? 0f);
        if (tilt == 0f)
            return;

        // Unscaled time keeps the list scrolling at the same pace whatever the time scale. The
        // step may overshoot the end of the list, which the clamp on the next line undoes.
        m_ScrollRect.Content.AnchoredPosition -= Vector2.UnitY * (m_ScrollSpeed * tilt * Time.UnscaledDelta);
        m_ScrollRect.VerticalPosition = Scalar.Clamp01(m_ScrollRect.VerticalPosition);
    }

    // Paid before anyone hears of the closing, so that the night goes on with the coins in the purse.
    protected override void OnDestroy()
    {
        // Nothing is paid when the stage itself is unloading. A loss goes in as a negative amount.
        if (!Stage.IsUnloading)
            FarmingCurrencyManager.AddCurrency(FarmingCurrencyUtility.Coin, m_Total);
        base.OnDestroy();
    }

    private FarmingTaxReportListItemUI AddLine() => m_SoldItemTemplate.Spawn(m_SoldItemsListTransform);

    /// <summary>
    /// Answers the gross sale. Whole items and the chewed fractions of a crop are priced and listed
    /// apart: 3 whole at 10 and 2 fractions at 4 give two lines and 38 coins.
    /// </summary>
    private int SellHarvest()
    {
        var slots = Inventory.GetSellableSlots();
        m_NothingStamp.SetActive(slots.Length == 0);
        var sale = 0;
        foreach (var slot in slots)
        {
            var item = slot.Item!;
            sale += Sell(item.DefaultIcon, item.DisplayName, slot.Count, item.ShopSellPrice);
            if (slot.FractionCount > 0 && item is CropRewardItem crop)
                sale += Sell(crop.ChewedIcon, crop.FractionName, slot.FractionCount, crop.ShopSellFractionPrice);
            // Cleared only after both sales, since they read the item and its counts from the
            // slot.
            slot.Clear();
        }

        return sale;
    }

    /// <summary>
    /// A slot may hold fractions only, so a count of zero adds no line and earns 0. Counts are
    /// padded to two digits: 3 is shown as "03", 120 as "120".
    /// </summary>
    private int Sell(SpriteAssetReference? icon, string name, int count, int price)
    {
        if (count > 0)
            AddLine().Setup(icon, $"{count:00}", name, FarmingCurrencyUtility.FormatAmount(count * price));
        return count * price;
    }

    /// <summary>Answers what is left of the sale.</summary>
    private int ChargeForLaziness(int sale)
    {
        var left = FarmingGameState.ApplyDudidTaxes(sale);
        // No line is added when Dudid took nothing.
        if (left < sale)
            AddLine().SetupTax("QVM_BILL_TAX_LAZY".Localized(), $"-{sale - left:00}");
        return left;
    }

    /// <summary>Answers the cost.</summary>
    private int ChargeForRescue()
    {
        var cost = FarmingGameState.GetPassoutCurrency();
        AddLine().SetupTax("QVM_BILL_TAX_PASSOUT".Localized(), $"-{cost}");
        // The advice is not sent when an enemy forced the passout, nor when the player already has
        // that letter.
        if (!GameState.ForcedPassOutByEnemy && !FarmingMailManager.HasMailWithLayout(AdviceLetter))
            FarmingMailManager.CreateMail(FarmingMailData.FromLayout(AdviceLetter));

        var rescueLetter = FarmingGameState.GetPassoutCount() != 0 ? "mail_layout_Rescue_01" : "mail_layout_Rescue_02";
        // Unlike the advice, this letter is sent without checking for an earlier copy.
        FarmingMailManager.CreateMail(FarmingMailData.FromLayout(rescueLetter));
        return cost;
    }
}
