/*
 * Turns authored weights and a small text expression into the list of pickups that something
 * drops. InitializeValues parses both once into three lists, and GetDrops calls it first, then
 * draws from them anew on each call. ProcessGDParams takes in remote values and clears the flag,
 * so the next call rebuilds the lists.
 */
using System.Globalization;
using MardoviUtils;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Tuning;

/// <summary>Decides which pickups something drops: weighted picks, then ranged amounts, then fixed ones.</summary>
public sealed partial class DropData : FarmingDataAsset
{
    private const int RoundingIncrement = 100;

    /// <summary>Pairs of a currency and an amount or a range: "coin 250 wood 3-8".</summary>
    [Authored, GameDesignParam]
    private string m_DropExpression = "";

    [Authored, GameDesignParam]
    private int m_MinGems = 1;

    /// <summary>The number of weighted picks stays below this; 0 switches them off.</summary>
    [Authored, GameDesignParam]
    private int m_MaxGems = 6;

    private readonly List<FarmingCurrencyCollectableType> m_FixedDrops = [];
    private readonly List<(FarmingCurrencyType Currency, int Min, int Max)> m_RangeDrops = [];
    /// <summary>
    /// Each entry holds the sum of all weights up to and including its own, so the last one holds
    /// the total.
    /// </summary>
    private readonly List<(FarmingCurrencyCollectableType Type, float RunningTotal)> m_WeightedDrops = [];
    private bool m_IsInitialized;

    /// <summary>Rounds large amounts of the currencies that have large pickups, so that fewer are thrown.</summary>
    public static void RoundCurrencyToIncrement(FarmingCurrencyType currency, ref int amount)
    {
        var hasLargePickups =
            currency
            is FarmingCurrencyType.Coin
                or FarmingCurrencyType.Wood
                or (>= FarmingCurrencyType.StoneSpring and <= FarmingCurrencyType.StoneTimewarp);
        // Adding half a step before the integer division rounds to the nearest hundred, halves
        // upward: 249 becomes 200 and 250 becomes 300. Amounts below 50 stay as they are, since
        // they would otherwise round to nothing.
        if (hasLargePickups && amount >= RoundingIncrement / 2)
            amount = (amount + RoundingIncrement / 2) / RoundingIncrement * RoundingIncrement;
    }

    /// <param name="qtyOfDrops">How many weighted picks to make; below 1 the asset chooses.</param>
    public FarmingCurrencyCollectableType[] GetDrops(int qtyOfDrops)
    {
        InitializeValues();
        var drops = new List<FarmingCurrencyCollectableType>();
        // The upper bound is exclusive, so the defaults 1 and 6 give one to five picks.
        if (m_WeightedDrops.Count > 0)
            AddWeightedPicks(drops, qtyOfDrops < 1 ? Rng.Range(m_MinGems, m_MaxGems) : qtyOfDrops);

        foreach (var (currency, min, max) in m_RangeDrops)
        {
            // The + 1 makes the authored maximum reachable: "3-8" can give 8.
            var amount = Rng.Range(min, max + 1);
            RoundCurrencyToIncrement(currency, ref amount);
            drops.AddRange(FarmingCurrencyUtility.GetCollectablesForCurrencyAmount(currency, amount));
        }
        return [.. drops, .. m_FixedDrops];
    }

    public void InitializeValues()
    {
        if (m_IsInitialized)
            return;

        InitializeDropExpression();
        InitializeWeightedDrops();
        m_IsInitialized = true;
    }

    public void ProcessGDParams()
    {
        RemoteGameDesign.ProcessInstanceParams(this);
        m_IsInitialized = false;
    }

    private void AddWeightedPicks(List<FarmingCurrencyCollectableType> drops, int count)
    {
        for (var pick = 0; pick < count; pick++)
        {
            var draw = Rng.Range(0f, m_WeightedDrops[^1].RunningTotal);
            // The first total above the draw wins. With totals 3 and 4, a draw of 2.9 takes the
            // first entry and 3 the second. A draw equal to the last total would match nothing and
            // add no pickup.
            var index = m_WeightedDrops.FindIndex(entry => entry.RunningTotal > draw);
            if (index >= 0)
                drops.Add(m_WeightedDrops[index].Type);
        }
    }

    private void InitializeDropExpression()
    {
        m_FixedDrops.Clear();
        m_RangeDrops.Clear();

        var tokens = m_DropExpression.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Pairs each token with the next, so "coin 250 wood 3-8" also yields "250 wood"; that pair
        // is skipped because "wood" is no number.
        foreach (var (name, amounts) in tokens.Zip(tokens.Skip(1)))
        {
            var currency = FarmingCurrencyUtility.ToFarmingCurrencyType(name);
            var bounds = amounts.Split('-');
            if (
                currency == FarmingCurrencyType.None
                || !int.TryParse(bounds[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var min)
            )
                continue;

            // A lone amount becomes pickups right here, without rounding, and is the same on every
            // drop.
            if (bounds.Length == 1)
                m_FixedDrops.AddRange(FarmingCurrencyUtility.GetCollectablesForCurrencyAmount(currency, min));
            else if (int.TryParse(bounds[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var max))
                m_RangeDrops.Add((currency, min, max));
        }
    }

    private void InitializeWeightedDrops()
    {
        m_WeightedDrops.Clear();
        // This also overrules a pick count passed to GetDrops, which makes no picks from an empty
        // table.
        if (m_MaxGems <= 0)
            return;

        var total = 0f;
        foreach (var type in Enum.GetValues<FarmingCurrencyCollectableType>())
        {
            if (GetDropChancesForCollectableType(type) is var chance and not 0f)
                m_WeightedDrops.Add((type, total += chance));
        }
    }
}
