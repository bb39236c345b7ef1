using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.SeasonalLook;

/// <summary>A component that dresses for the season on its first frame, and again at every change.</summary>
public abstract class SeasonFollower : FarmingBehaviour
{
    protected bool HasStarted { get; private set; }

    public abstract void OnSeasonChanged(FarmingSeason season);

    protected override void OnStart()
    {
        HasStarted = true;
        FarmingSeasonManager.OnSeasonChanged += OnSeasonChanged;
        OnSeasonChanged(Season.CurrentSeason);
    }

    protected override void OnDestroy() => FarmingSeasonManager.OnSeasonChanged -= OnSeasonChanged;
}
