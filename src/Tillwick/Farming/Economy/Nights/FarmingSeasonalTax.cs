using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Hud.Widgets;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Seasons;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.Economy.Nights;

/// <summary>Takes the new season's share of the player's coins.</summary>
public sealed class FarmingSeasonalTax : Component
{
    public static int CoinsAfterTax(int coins, float rate) => (int)MathF.Ceiling(coins - rate * coins);

    protected override void OnStart() => FarmingSeasonManager.OnSeasonChanged += OnSeasonChanged;

    protected override void OnDestroy() => FarmingSeasonManager.OnSeasonChanged -= OnSeasonChanged;

    // Whatever else the change of season pays is in the purse two frames later.
    private static IEnumerator<Wait> Levy(FarmingSeason season)
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        if (!TutorialManager.IsTutorialComplete())
            yield break;

        var coins = FarmingCurrencyManager.GetCurrency(FarmingCurrencyUtility.Coin);
        var left = CoinsAfterTax(coins, season.SeasonalTax);
        FarmingCurrencyManager.SetCurrency(FarmingCurrencyUtility.Coin, left);
        // Coins that go unseen read as lost: the player is told what the season took.
        if (left < coins)
            FarmingCornerNotice.Tell(
                string.Format(TaxNotice.Localized(), FarmingCurrencyUtility.FormatAmount(coins - left)),
                TaxNoticeSeconds
            );
    }

    private const string TaxNotice = "QVM_SEASON_TAX";
    private const float TaxNoticeSeconds = 8f;

    private void OnSeasonChanged(FarmingSeason season) => StartRoutine(Levy(season));
}
