/*
 * Swaps the Animator's controller between a water and a land one as the season changes, from start
 * until destruction.
 */
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Streaming;

/// <summary>The art of the octopus helper, which swims while the farm is under water.</summary>
public sealed class FarmingMultiOctoStreamableArt : FarmingHelperStreamableArt
{
    [Authored]
    private AnimatorController m_WaterController;

    [Authored]
    private AnimatorController m_LandController;

    protected override void OnStart()
    {
        FarmingSeasonManager.OnSeasonChanged += OnSeasonChanged;
        // Applies the season already running, since the handler would otherwise wait for the next
        // time the event is raised.
        OnSeasonChanged(FarmingBehaviour.Season.CurrentSeason);
    }

    /// <summary>
    /// The event is static, so a handler left on it would keep this art reachable and still be
    /// called after its destruction.
    /// </summary>
    protected override void OnDestroy() => FarmingSeasonManager.OnSeasonChanged -= OnSeasonChanged;

    private void OnSeasonChanged(FarmingSeason season) =>
        Animator.Controller = season.SeasonType == FarmingSeasonType.Underwater ? m_WaterController : m_LandController;
}
