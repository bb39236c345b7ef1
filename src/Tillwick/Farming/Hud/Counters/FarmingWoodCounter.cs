namespace Tillwick.Farming.Hud.Counters;

/// <summary>Always shows how much wood the player has.</summary>
public sealed class FarmingWoodCounter : FarmingBehaviour
{
    private const string Wood = "wood";

    [Authored]
    private Label m_CurrencyText;

    protected override void OnStart()
    {
        FarmingCurrencyManager.OnCurrencyChanged += OnWoodChanged;
        OnWoodChanged(Wood, 0);
    }

    protected override void OnDestroy() => FarmingCurrencyManager.OnCurrencyChanged -= OnWoodChanged;

    private void OnWoodChanged(string currency, int amount) =>
        m_CurrencyText.Text = FarmingCurrencyManager.GetCurrency(Wood).ToString();
}
