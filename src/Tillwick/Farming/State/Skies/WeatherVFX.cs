/*
 * Switches the rain, acid rain, snow and wind objects according to the weather, the season and the
 * visibility switch that WeatherEffectsDisableZone sets. Refresh does all the switching, once at
 * the start and then on each weather or visibility event. The season has no event of its own here;
 * a new one shows with the weather event that each day raises.
 */
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.State.Skies;

/// <summary>Shows the season's kind of rain, and a storm's wind, in front of the camera.</summary>
public sealed class WeatherVFX : Component
{
    [Authored]
    private SceneObject? m_Rain;

    [Authored]
    private SceneObject? m_AcidRain;

    [Authored]
    private SceneObject? m_SnowRain;

    [Authored]
    private SceneObject? m_Wind;

    protected override void OnStart()
    {
        var follow = GetOrAdd<PositionConstraint>();
        follow.Source = Camera.Main?.Transform;
        // Z is left out, so the effects follow the camera across the scene but keep their own
        // depth.
        follow.Axes = new Vector3(1f, 1f, 0f);

        FarmingWeather.OnWeatherChanged += OnWeatherChanged;
        FarmingWeather.OnWeatherVisualEffectsToggled += Refresh;
        Refresh(FarmingWeather.EnableWeatherVisualEffects);
    }

    protected override void OnDestroy()
    {
        FarmingWeather.OnWeatherChanged -= OnWeatherChanged;
        FarmingWeather.OnWeatherVisualEffectsToggled -= Refresh;
    }

    private void OnWeatherChanged(WeatherCondition condition) => Refresh(FarmingWeather.EnableWeatherVisualEffects);

    private void Refresh(bool isVisible)
    {
        var season = FarmingBehaviour.Season.CurrentSeasonType;
        var isFalling = isVisible && FarmingWeather.IsRainyOrStormy;
        // The three season tests exclude one another, so at most one kind of rain is on.
        m_SnowRain?.SetActive(isFalling && season == FarmingSeasonType.Zerorori);
        m_AcidRain?.SetActive(isFalling && season == FarmingSeasonType.RadioactiveFall);
        m_Rain?.SetActive(isFalling && season is not (FarmingSeasonType.Zerorori or FarmingSeasonType.RadioactiveFall));
        m_Wind?.SetActive(isVisible && FarmingWeather.IsStormy);
    }
}
