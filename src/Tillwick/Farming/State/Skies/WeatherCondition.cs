namespace Tillwick.Farming.State.Skies;

/// <summary>The kinds of weather. A day brings only clear skies, rain or a storm unless another is forced.</summary>
public enum WeatherCondition
{
    None,
    Clear,
    Cloudy,
    Overcast,
    Rain,
    Storm,
    Snow,
    RadioactiveStorm,
}
