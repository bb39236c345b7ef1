namespace Tillwick.Farming.Hud.Counters;

/// <summary>Chooses the currencies that the HUD's counters show, for as long as it is set.</summary>
public interface IFarmingCurrencyCounterDisplayOverride
{
    /// <summary>Lower-case currency names; asked for in every frame.</summary>
    string[] GetDisplayedCurrencyTypes();
}
