namespace MardoviUtils;

/// <summary>Decides whether a named place in the app shows an ad now.</summary>
public interface IAdNetwork
{
    IAdHolder RequestAd(string placementName);
}
