using Tillwick.Farming.State.Support;

namespace Tillwick.Farming.State.Skies;

/// <summary>Hides rain and wind while the hero is under a roof. Such zones must not overlap.</summary>
public sealed class WeatherEffectsDisableZone : Component
{
    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.SceneObject.Tag == FarmingLayers.PlayerTag)
            FarmingWeather.EnableWeatherVisualEffects = false;
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.SceneObject.Tag == FarmingLayers.PlayerTag)
            FarmingWeather.EnableWeatherVisualEffects = true;
    }
}
