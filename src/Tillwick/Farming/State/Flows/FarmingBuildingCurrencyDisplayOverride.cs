using Tillwick.Farming.Hud.Counters;

namespace Tillwick.Farming.State.Flows;

/// <summary>Makes the HUD count the currencies of a price for as long as its screen is open.</summary>
public sealed class FarmingBuildingCurrencyDisplayOverride : Component, IFarmingCurrencyCounterDisplayOverride
{
    public string[] CurrencyTypes { get; set; } = [];

    public string[] GetDisplayedCurrencyTypes() => CurrencyTypes;

    protected override void OnStart() => FarmingCurrencyCounterManager.SetDisplayOverride(this);

    protected override void OnDestroy() => FarmingCurrencyCounterManager.SetDisplayOverride(null);
}
