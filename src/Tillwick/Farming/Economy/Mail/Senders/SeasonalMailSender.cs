using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Economy.Mail.Senders;

/// <summary>Base of the senders that may post something when the season changes.</summary>
public abstract class SeasonalMailSender : FarmingBehaviour
{
    protected abstract void OnSeasonChanged(FarmingSeason season);

    protected override void OnStart() => FarmingSeasonManager.OnSeasonChanged += OnSeasonChanged;

    protected override void OnDestroy() => FarmingSeasonManager.OnSeasonChanged -= OnSeasonChanged;
}
