/*
 * Activates the container when the new season's type equals the authored one, and deactivates it
 * on any other season change.
 */
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Presentation.SeasonalLook;

/// <summary>Shows an object in one season only.</summary>
public sealed class FarmingEnvironmentSeasonalToggler : SeasonFollower
{
    [Authored]
    private FarmingSeasonType m_SeasonType;

    [Authored]
    private SceneObject m_Container;

    public override void OnSeasonChanged(FarmingSeason season) =>
        m_Container.SetActive(season.SeasonType == m_SeasonType);
}
