/*
 * Holds settings that begin with authored values and may be replaced by remote ones. SetDefaults
 * turns the authored values into text under their remote keys; SetRemoteConfigValues reads the
 * keys back, converts them and fills the fields. Numbers and the season keep their former value
 * when the text cannot be used, while JSON texts build the table of experiences and the list of
 * filters.
 */
using System.Globalization;
using MardoviUtils;
using Tillwick.App.Seasons;
using Tillwick.Toolkit.Core;

namespace Tillwick.App.Config;

/// <summary>The values that the remote configuration may change; each start begins again from those authored here.</summary>
public sealed class RemoteConfigData : Singleton<RemoteConfigData>
{
    private const string HomeSelectionKey = "default_home_selected_experience";
    private const int ChromebookGate = 2;

    [Authored]
    public bool terms_and_conditions;

    [Authored]
    public int parental_gate_mode;

    [Authored]
    public int dev_disable_ads;

    [Authored]
    public int mobileads_ad_chance;

    [Authored]
    public int safekids_ad_chance;

    [Authored]
    public int kidsads_ad_chance;

    [Authored]
    public int videoscount_between_ads;

    [Authored]
    public string filters = "[]";

    [Authored]
    public string default_home_selected_experience = "exp_paint";

    [Authored]
    public int test_integer;

    [Authored]
    public SeasonCategory current_season;

    public readonly Dictionary<string, bool> experiencesSetup = [];
    public List<ExperienceFilterRemoteData> filterRemoteData = [];

    public Dictionary<string, object?> SetDefaults()
    {
        // Done before the table is built, so that the default given out is already the adjusted
        // mode.
        AvoidTouchGateOnChromebook();
        // Builds the filters from the authored text at once, so they exist before any remote value
        // is read.
        FindFilters(filters);
        // Values go out in the form that SetRemoteConfigValues reads back: true as "1", numbers as
        // digits, the season by its name.
        return new()
        {
            ["terms_and_conditions"] = terms_and_conditions ? "1" : "0",
            ["parental_gate_mode"] = $"{parental_gate_mode}",
            ["dev_disable_ads"] = $"{dev_disable_ads}",
            ["mobileads_ad_chance"] = $"{mobileads_ad_chance}",
            ["safekids_ad_chance"] = $"{safekids_ad_chance}",
            ["kidsads_ad_chance"] = $"{kidsads_ad_chance}",
            ["videoscount_between_ads"] = $"{videoscount_between_ads}",
            ["test_integer"] = $"{test_integer}",
            ["filters"] = filters,
            [HomeSelectionKey] = default_home_selected_experience,
            ["Season"] = $"{current_season}",
            ["campaign_override"] = "",
        };
    }

    public void SetRemoteConfigValues()
    {
        Report("device type is " + (Services.GetInstance().GetHardware().IsTablet() ? "tablet" : "phone"));
        // Any text other than "1" counts as false, so unlike the numbers this setting does not
        // keep its former value.
        terms_and_conditions = Read("terms_and_conditions") == "1";
        ReadWhole("parental_gate_mode", ref parental_gate_mode);
        // The remote value may have put the mode back to 0, so the adjustment has to be repeated
        // after the read.
        AvoidTouchGateOnChromebook();
        ReadWhole("dev_disable_ads", ref dev_disable_ads);
        ReadWhole("mobileads_ad_chance", ref mobileads_ad_chance);
        ReadWhole("safekids_ad_chance", ref safekids_ad_chance);
        ReadWhole("kidsads_ad_chance", ref kidsads_ad_chance);
        ReadWhole("videoscount_between_ads", ref videoscount_between_ads);
        ReadWhole("test_integer", ref test_integer);
        EnableDisableExperiences(Read("experiences"));
        FindFilters(Read("filters"));
        default_home_selected_experience = Read(HomeSelectionKey);
        ReadSeason();
        // Must come after the home selection is read, or that read would overwrite the campaign's
        // choice.
        ProcessCampaignOverride(Read("campaign_override"));
    }

    public void EnableDisableExperiences(string json)
    {
        foreach (var (id, value) in Pairs(Json.Deserialize(json)))
        {
            // The first entry for an id stands; a later one is logged and dropped. Values other
            // than "1" are stored as false.
            if (!experiencesSetup.TryAdd(id, Json.Text(value) == "1"))
                Log.e(">>>> experiences json from Remote Config contains duplicated entry for: {0}", id);
        }
    }

    public void FindFilters(string json)
    {
        // A new list replaces the old one, so a second call does not add to the filters of the
        // first.
        filterRemoteData = [];
        // The names of the outer members are ignored; their values hold the filters.
        foreach (var filter in Pairs(Json.Deserialize(json)).SelectMany(group => Json.Objects(group.Value)))
        {
            // With experiences a = 1 and b = 0, the filter includes only a. The whole filter
            // object is also passed on as the language dictionary, because its titles lie beside
            // the id.
            var shown = Pairs(filter.GetValueOrDefault("experiences")).Where(pair => Json.Text(pair.Value) == "1");
            if (int.TryParse(Json.Text(filter.GetValueOrDefault("id")), CultureInfo.InvariantCulture, out int id))
                filterRemoteData.Add(new ExperienceFilterRemoteData(id, [.. shown.Select(pair => pair.Key)], filter));
            else
                Log.w("A remote filter has no usable id.");
        }
    }

    public void ProcessCampaignOverride(string json)
    {
        Report("Processing campaign_overrides");
        string ours = Services.GetCampaignNameSearchAds();
        foreach (var (campaign, overrides) in Pairs(Json.Deserialize(json)))
        {
            Report($"Processing campaign_overrides check campaign name {campaign} vs {ours}");
            // An override counts only under our own campaign's name and for the home selection
            // key; if several match, the last one wins.
            foreach (var (_, value) in Pairs(overrides).Where(pair => campaign == ours && pair.Key == HomeSelectionKey))
            {
                default_home_selected_experience = Json.Text(value);
                Report($"campaign_override overrided {HomeSelectionKey} with: {value}");
            }
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (IsInstance)
            SceneObject.KeepAcrossScenes();
    }

    /// <summary>
    /// Flattens the objects into one run of members, so a key that stands in two objects comes out
    /// twice.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, object?>> Pairs(object? list) =>
        Json.Objects(list).SelectMany(members => members);

    private static void Report(string text) => EngineLog.Info("RemoteConfig->FetchComplete: " + text);

    private static string Read(string key, string? caption = null)
    {
        string text = RemoteConfigService.GetValue(key);
        Report($"value {caption ?? key.Replace('_', ' ')}: {text}");
        return text;
    }

    /// <summary>
    /// The field is passed by reference and written only on success: "12" replaces it, while "1.5"
    /// or an empty text leaves it and logs a warning.
    /// </summary>
    private static void ReadWhole(string key, ref int setting)
    {
        if (int.TryParse(Read(key), CultureInfo.InvariantCulture, out int number))
            setting = number;
        else
            Log.w("The remote value {0} is not a whole number.", key);
    }

    private void ReadSeason()
    {
        // TryParse also accepts numbers, so "99" would pass as a season without the IsDefined
        // check; "christmas" passes in any case.
        if (
            Enum.TryParse(Read("Season", "current season"), ignoreCase: true, out SeasonCategory season)
            && Enum.IsDefined(season)
        )
            current_season = season;
        else
            Log.w("The remote value Season names no season.");
        // Called whether or not the text was usable, so the season manager gets the value that now
        // holds.
        ZibboSeasonManager.GetInstance()?.SetCurrentSeason(current_season);
    }

    private void AvoidTouchGateOnChromebook()
    {
        // Only a mode of 0 on an Android Chromebook is changed; any other mode, authored or
        // remote, stands.
        if (
            parental_gate_mode == 0
            && Services.GetInstance().GetHardware() is HardwareAndroid hardware
            && hardware.IsChromebook()
        )
            parental_gate_mode = ChromebookGate;
    }
}
