using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Hud.Encyclopedia;

/// <summary>Writes how many of the encyclopedia's entries have been found.</summary>
public sealed class FarmingDiscoveredCounter : FarmingBehaviour
{
    [Authored]
    private Label? discoveredCounterTxt;

    protected override void OnStart() =>
        discoveredCounterTxt?.Text = $"{WikiCatalogue.CountDiscovered()}  /  {WikiCatalogue.All.Count()}";
}
