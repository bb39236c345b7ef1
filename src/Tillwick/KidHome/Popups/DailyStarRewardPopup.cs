using Tillwick.Family.Stars;

namespace Tillwick.KidHome.Popups;

/// <summary>Puts the day's star reward first in the home's pop-up queue for as long as the home is open.</summary>
public sealed class DailyStarRewardPopup : Component, IHomeStartupPopupProvider
{
    private readonly StarManager.BaseDailyBonusPopupProvider provider = new();

    protected override void OnWake() => HomeStartupPopupQueueManager.RegisterProvider(this);

    protected override void OnDestroy() => HomeStartupPopupQueueManager.UnregisterProvider(this);

    public int GetOrder() => provider.GetOrder();

    public float GetDelay() => provider.GetDelay();

    public void ShowPopup() => provider.ShowPopup();

    public bool GetIsDone() => provider.GetIsDone();
}
