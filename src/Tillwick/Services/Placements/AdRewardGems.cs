/*
 * Credits a currency and an amount through the store, both replaceable by remote values.
 */
namespace MardoviUtils;

/// <summary>A reward of virtual currency.</summary>
public sealed class AdRewardGems(string gemType, int count) : IAdReward
{
    public void InformReward(Store store, string network) => store.AdRewardGems(gemType, count, network);

    /// <summary>
    /// The sku is built on each call, so it follows a remote change of gemType: "ruby" gives
    /// "gemreward.ruby".
    /// </summary>
    public string getSku() => "gemreward." + gemType;

    public bool UpdateParamFromRemote(string[] path, int idx, object? value) =>
        path[idx..] switch
        {
            ["gem_type"] => RemoteValue.Take(value, out gemType),
            ["count"] => RemoteValue.Take(value, out count),
            _ => false,
        };

    public override string ToString() => $"[ AdRewardGem gemType = {gemType}, count = {count} ]";
}
