namespace MardoviUtils;

/// <summary>An ad that a driver has ready for a placement, or none.</summary>
public sealed class AdHolder(
    IAdNetworkDriver? driver = null,
    AdPlacement? placement = null,
    AdNetwork? adNetwork = null,
    Analytics? analytics = null
) : IAdHolder
{
    public bool WillShow() => driver != null;

    public void Show()
    {
        if (driver == null || placement == null || adNetwork == null)
            return;

        Log.d("===============================> SHOWING AD!!!! <===========================");
        analytics?.AdNetworkTryDisplay(driver.GetName());
        placement.ShowAd(driver, adNetwork);
    }
}
