using Tillwick.Farming.Presentation.SeasonalLook;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Presentation.Effects;

/// <summary>Shows a figure's breath in the cold season.</summary>
public sealed class FarmingBreathController : SeasonFollower
{
    [Authored]
    private ParticleEmitter m_ParticleSystem;

    public override void OnSeasonChanged(FarmingSeason season)
    {
        if (season.SeasonType == FarmingSeasonType.Zerorori)
            m_ParticleSystem.Play();
        else
            m_ParticleSystem.Stop();
    }

    // Deactivating the figure, as cutscenes do, stops its emitter.
    protected override void OnEnable()
    {
        if (HasStarted)
            OnSeasonChanged(Season.CurrentSeason);
    }
}
