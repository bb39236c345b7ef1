namespace MardoviUtils;

/// <summary>A reward that the game itself grants when it hears the product's name.</summary>
public sealed class AdRewardBoost(string boost) : IAdReward
{
    public void InformReward(Store store, string network) { }

    public string getSku() => boost;

    public bool UpdateParamFromRemote(string[] path, int idx, object? value) =>
        path[idx..] is ["sku"] && RemoteValue.Take(value, out boost);

    public override string ToString() => "[ AdRewardBoost ]";
}
