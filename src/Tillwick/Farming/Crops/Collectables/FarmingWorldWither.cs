namespace Tillwick.Farming.Crops.Collectables;

/// <summary>Lets something that lies about go off after a few days.</summary>
public sealed class FarmingWorldWither : FarmingBehaviour, IFarmingWitherHandler
{
    [Authored]
    private int witherInDays = 3;

    private int m_DaysCounter;

    public bool IsWithered() => m_DaysCounter >= witherInDays;

    public void ResetWitherTimer() => m_DaysCounter = 0;

    public void SetWither() => GetInChildren<Animator>()?.SetTrigger("Wither");

    protected override void OnStart() => FarmingTimeOfDay.OnDayChanged += OnDayChanged;

    protected override void OnDestroy() => FarmingTimeOfDay.OnDayChanged -= OnDayChanged;

    private void OnDayChanged()
    {
        m_DaysCounter++;
        if (IsWithered())
            SetWither();
    }
}
