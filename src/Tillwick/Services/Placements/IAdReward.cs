namespace MardoviUtils;

/// <summary>What watching a rewarded ad to its end earns.</summary>
public interface IAdReward : IRemoteConfigReceiver
{
    void InformReward(Store store, string network);

    string getSku();
}
