/*
 * Pins the money rules of the farm: currency names that convert both ways, the seasonal tax, and
 * the exact text of amounts, changes, totals and stock counts. The cases are static calls without
 * set-up, so a changed format or rounding shows up directly.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Economy.Widgets;

namespace Tillwick.Tests.Farming.Economy;

public class EconomyRuleTests
{
    [Fact]
    public void EveryCurrencyIsCalledByItsNameInLowerCaseBothWays()
    {
        // None is left out; every other currency must survive the trip to its name and back.
        foreach (var type in Enum.GetValues<FarmingCurrencyType>().Where(type => type != FarmingCurrencyType.None))
        {
            var name = type.ToString().ToLowerInvariant();
            Assert.Equal(name, type.ToCurrencyName());
            Assert.Equal(type, FarmingCurrencyUtility.ToFarmingCurrencyType(name));
        }
    }

    /// <summary>
    /// The tax is rounded down: 10% of 95 is 9.5, so 9 is taken and 86 remain.
    /// </summary>
    [Theory]
    [InlineData(95, 0.1f, 86)]
    [InlineData(10, 0.1f, 9)]
    [InlineData(0, 0.1f, 0)]
    [InlineData(95, 0f, 95)]
    public void TheSeasonsTaxRoundsInThePlayersFavour(int coins, float rate, int left) =>
        Assert.Equal(left, FarmingSeasonalTax.CoinsAfterTax(coins, rate));

    [Theory]
    [InlineData(687, "en", "687")]
    [InlineData(12500, "en", "12,500")]
    [InlineData(12500, "es", "12.500")]
    [InlineData(1000000, "es", "1.000.000")]
    public void AnAmountIsGroupedAsItsLanguageGroupsNumbers(int amount, string language, string text) =>
        Assert.Equal(text, FarmingCurrencyUtility.FormatAmount(amount, language));

    /// <summary>
    /// A rise carries an explicit plus, but zero has no sign at all.
    /// </summary>
    [Theory]
    [InlineData(10978, "en", "+10,978")]
    [InlineData(100000, "es", "+100.000")]
    [InlineData(-2500, "en", "-2,500")]
    [InlineData(0, "en", "0")]
    public void AChangeIsSignedAndGroupedAsItsLanguageGroupsNumbers(int change, string language, string text) =>
        Assert.Equal(text, FarmingCurrencyUtility.FormatChange(change, language));

    /// <summary>
    /// The sign stands before the currency mark, and a total of zero has none.
    /// </summary>
    [Theory]
    [InlineData(4000, "+$4,000")]
    [InlineData(40, "+$40")]
    [InlineData(0, "$0")]
    [InlineData(-7, "-$7")]
    public void TheBillsTotalCarriesItsSign(int total, string text) =>
        Assert.Equal(text, FarmingSellScreen.FormatTotal(total));

    /// <summary>
    /// One digit is padded to two behind an extra space, while an empty stock shows a dash after a
    /// single space.
    /// </summary>
    [Theory]
    [InlineData(7, "Stock:  07")]
    [InlineData(12, "Stock:  12")]
    [InlineData(0, "Stock: -")]
    public void TheStockStandsInTwoDigitsBehindABlank(int count, string text) =>
        Assert.Equal(text, FarmingStockCounterWidget.Format("Stock", count));
}
