/*
 * Reads a settings dictionary into the ad network: first the shared minimum interval, then one
 * placement after another through SetupPlacement, which asks NewReward for a reward if one is
 * described. The small readers turn an absent key into null and leave the conversion to
 * RemoteValue. Each value is applied as soon as it is read, with no staging before it reaches the
 * network.
 */
namespace MardoviUtils;

/// <summary>Fills the ad network from the "adnetwork" object of the settings resource.</summary>
public sealed class AdNetworkConfigurator(AdNetwork adNetwork)
{
    public void Setup(Dictionary<string, object?> settings)
    {
        try
        {
            adNetwork.SetMinAdIntervalTime(Int(settings, "min_ad_interval"));
            foreach (var placement in Json.Objects(settings.GetValueOrDefault("placements")))
                SetupPlacement(placement);
        }
        catch (Exception error) when (RemoteValue.IsWrongShape(error))
        {
            // Whatever was applied before the malformed value stays applied, and the placements
            // after it are not reached.
            Log.e("The ad settings are malformed: {0}", error.Message);
        }
    }

    private static int Int(Dictionary<string, object?> settings, string key) =>
        RemoteValue.Int(settings.GetValueOrDefault(key));

    private static string Text(Dictionary<string, object?> settings, string key) =>
        RemoteValue.Text(settings.GetValueOrDefault(key));

    private static IAdReward NewReward(Dictionary<string, object?> settings) =>
        Text(settings, "type") switch
        {
            "gems" => new AdRewardGems(Text(settings, "gem_type"), Int(settings, "count")),
            "feature" => new AdRewardFeature(Text(settings, "sku")),
            "boost" => new AdRewardBoost(Text(settings, "sku")),
            var type => throw new FormatException($"There is no reward of type {type}."),
        };

    private void SetupPlacement(Dictionary<string, object?> settings)
    {
        var placement = adNetwork.NewPlacement(Text(settings, "name"));
        // Just a list of exactly two items matches: [1, 3] sets the bounds, while [1] or a missing
        // key leaves them as they were.
        if (settings.GetValueOrDefault("skip_count") is List<object?> and [var min, var max])
            placement.SetSkipCount(RemoteValue.Int(min), RemoteValue.Int(max));
        placement.SetMinTime(Int(settings, "min_time"));
        placement.SetMaxTime(Int(settings, "max_time"));
        if (settings.GetValueOrDefault("reward") is Dictionary<string, object?> reward)
            placement.SetReward(NewReward(reward));

        foreach (var (name, order) in settings.GetValueOrDefault("networks") as Dictionary<string, object?> ?? [])
            placement.AddNetwork(new AdNetworkPreference(name, RemoteValue.Int(order)));
    }
}
