using Tillwick.Farming.Economy.Currencies;

namespace Tillwick.Farming.Economy.Combos;

/// <summary>The gem that a combo drops once it has more trigger hits than the threshold.</summary>
public sealed record ComboReward(int Threshold, FarmingCurrencyCollectableType CurrencyType);
