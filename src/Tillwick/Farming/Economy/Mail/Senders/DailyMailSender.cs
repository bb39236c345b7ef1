using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Economy.Mail.Senders;

/// <summary>Base of the senders that may post something each morning.</summary>
public abstract class DailyMailSender : FarmingBehaviour
{
    protected abstract void OnDayBegin();

    protected override void OnStart() => FarmingTimeOfDay.OnDayBegin += OnDayBegin;

    protected override void OnDestroy() => FarmingTimeOfDay.OnDayBegin -= OnDayBegin;
}
