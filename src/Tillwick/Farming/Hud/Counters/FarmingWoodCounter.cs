/*
 * Keeps one label equal to the stored amount of wood, rewriting it at start, on each currency
 * change and whenever the counter is enabled again.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Hud.Counters;

/// <summary>Always shows how much wood the player has.</summary>
public sealed class FarmingWoodCounter : FarmingBehaviour
{
    private const string Wood = "wood";

    [Authored]
    private Label m_CurrencyText;

    /// <summary>
    /// Stays false until OnStart has written the label once, so an earlier OnEnable does nothing.
    /// </summary>
    private bool isInitialized;

    protected override void OnStart()
    {
        FarmingCurrencyManager.OnCurrencyChanged += OnWoodChanged;
        ShowWood();
        isInitialized = true;
    }

    protected override void OnEnable()
    {
        if (isInitialized)
            ShowWood();
    }

    protected override void OnDestroy() => FarmingCurrencyManager.OnCurrencyChanged -= OnWoodChanged;

    /// <summary>
    /// Reads the amount afresh, so neither argument matters.
    /// </summary>
    private void OnWoodChanged(string currency, int amount) => ShowWood();

    private void ShowWood() =>
        m_CurrencyText.Text = FarmingCurrencyUtility.FormatAmount(FarmingCurrencyManager.GetCurrency(Wood));
}
