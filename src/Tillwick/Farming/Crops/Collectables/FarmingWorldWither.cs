using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Crops.Collectables;

/// <summary>
/// Lets something that lies about go off after a few days. The days are kept in its record, so that one that has gone
/// off is still so after a reload, and one that has not goes on counting.
/// </summary>
public sealed class FarmingWorldWither : FarmingBehaviour, IFarmingWitherHandler
{
    [Authored]
    private int witherInDays = 3;

    private FarmingWorldCollectable m_Collectable = null!;

    private int DaysCounter
    {
        get => m_Collectable.DaysLying;
        set => m_Collectable.DaysLying = value;
    }

    public bool IsWithered() => DaysCounter >= witherInDays;

    public void ResetWitherTimer() => DaysCounter = 0;

    public void SetWither() => GetInChildren<Animator>()?.SetTrigger("Wither");

    protected override void OnWake() => m_Collectable = Require<FarmingWorldCollectable>();

    protected override void OnStart()
    {
        FarmingTimeOfDay.OnDayChanged += OnDayChanged;
        if (IsWithered())
            SetWither();
    }

    protected override void OnDestroy() => FarmingTimeOfDay.OnDayChanged -= OnDayChanged;

    private void OnDayChanged()
    {
        DaysCounter++;
        if (IsWithered())
            SetWither();
    }
}
