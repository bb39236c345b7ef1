/*
 * Rewrites the type in the floor settings beside it whenever the season changes, and once at start
 * for the season already running. Each change first returns the floor to its base type and then
 * applies the new season's variant, so the outcome does not depend on the season before.
 */
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Zones;

/// <summary>Turns the water of its floor area into ice or lava, and its grass into snow, as the seasons go.</summary>
public sealed class SeasonalStepChanger : Component
{
    private FarmingFloorSettings? m_Settings;

    public void SeasonChanged(FarmingSeason season)
    {
        if (m_Settings is null)
            return;

        // The cases below match only base types, so the reset must come first: ice left by
        // Zerorori becomes water here and can then turn to lava for Volcanic.
        SettingsDefault();
        switch (season.SeasonType, m_Settings.Type)
        {
            case (FarmingSeasonType.Underwater, FarmingFloorType.Water):
                Get<Collider2D>()?.Enabled = false;
                break;
            case (FarmingSeasonType.Volcanic, FarmingFloorType.Water):
                m_Settings.Type = FarmingFloorType.Lava;
                break;
            case (FarmingSeasonType.Zerorori, FarmingFloorType.Water):
                m_Settings.Type = FarmingFloorType.Ice;
                break;
            case (FarmingSeasonType.Zerorori, FarmingFloorType.Grass):
                m_Settings.Type = FarmingFloorType.Snow;
                break;
        }
    }

    public void SettingsDefault()
    {
        // The collider is enabled again because an Underwater season disables it while the type
        // stays Water.
        if (m_Settings?.Type is FarmingFloorType.Water or FarmingFloorType.Ice or FarmingFloorType.Lava)
        {
            m_Settings.Type = FarmingFloorType.Water;
            Get<Collider2D>()?.Enabled = true;
        }
        else if (m_Settings?.Type is FarmingFloorType.Snow)
        {
            m_Settings.Type = FarmingFloorType.Grass;
        }
    }

    protected override void OnStart()
    {
        m_Settings = Get<FarmingFloorSettings>();
        FarmingSeasonManager.OnSeasonChanged += SeasonChanged;
        SeasonChanged(FarmingBehaviour.Season.CurrentSeason);
    }

    protected override void OnDestroy() => FarmingSeasonManager.OnSeasonChanged -= SeasonChanged;
}
