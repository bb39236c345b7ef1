/*
 * Passes its feature name to the store together with the ad network's name; a remote value
 * replaces that name when "sku" is the whole remaining path.
 */
namespace MardoviUtils;

/// <summary>A reward of a store feature.</summary>
public sealed class AdRewardFeature(string feature) : IAdReward
{
    public void InformReward(Store store, string network) => store.AdRewardFeature(feature, network);

    public string getSku() => feature;

    public bool UpdateParamFromRemote(string[] path, int idx, object? value) =>
        path[idx..] is ["sku"] && RemoteValue.Take(value, out feature);

    public override string ToString() => $"[ AdRewardFeature feature = {feature} ]";
}
