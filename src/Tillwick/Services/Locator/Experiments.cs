/*
 * Turns the JSON of remote experiments into field values on the RemoteConfigData it is given.
 * ProcessExperiments has Draw pick a variant for each experiment, keeps the entries of the given
 * campaign, and passes them to AssignRemoteConfig, which finds the public field by name through
 * reflection. Renaming a config field therefore cuts it off from its experiments. No draw is
 * stored here, so another call may choose differently.
 */
using System.Globalization;
using Tillwick.App.Config;

namespace MardoviUtils;

/// <summary>Draws one variant of each remote experiment for this install's campaign, anew at every start.</summary>
public static class Experiments
{
    private const int HighestDraw = 100;

    public readonly record struct ValueProbPair(string value, int prob);

    public readonly record struct CampaingVariable(string campaign, string variable, string selectedValue);

    public static void ProcessExperiments(string json, string campaign, RemoteConfigData config)
    {
        var drawn = Json.Objects(Json.Deserialize(json)).Select(Draw).Where(entry => entry.campaign == campaign);
        // If two experiments of the campaign name the same variable, the first in the JSON wins.
        foreach (var entry in drawn.DistinctBy(entry => entry.variable))
            AssignRemoteConfig(entry, config);
    }

    /// <summary>The first variant whose share holds the draw, or the empty text when the weights fall short of it.</summary>
    public static string EvaluateProbValues(IEnumerable<ValueProbPair> values, int draw)
    {
        int sum = 0;
        foreach (var (value, prob) in values)
        {
            // The shares add up as the loop goes: with weights 30 and 70, a draw of 30 takes the
            // first variant and 31 the second, whose share ends at 100.
            if (draw <= (sum += prob))
                return value;
        }
        return "";
    }

    private static CampaingVariable Draw(Dictionary<string, object?> experiment)
    {
        // Variants are gathered from the experiment's members whatever their keys; a "prob" that
        // is not a whole number weighs 0.
        var variants = experiment
            .Values.SelectMany(Json.Objects)
            .Select(variant => new ValueProbPair(Text(variant, "value"), Whole(Text(variant, "prob")) ?? 0));
        return new CampaingVariable(
            Text(experiment, "campaign"),
            Text(experiment, "variables"),
            EvaluateProbValues(variants, Rng.Range(0, HighestDraw + 1))
        );
    }

    private static void AssignRemoteConfig(CampaingVariable entry, RemoteConfigData config)
    {
        var field = typeof(RemoteConfigData).GetField(entry.variable);
        // For a bool field, text other than "1" means false, the empty draw included; for an int
        // field, text that does not parse gives null and the field keeps its value.
        object? value =
            field?.FieldType == typeof(bool) ? entry.selectedValue == "1"
            : field?.FieldType == typeof(int) ? Whole(entry.selectedValue)
            : null;
        if (field == null || value == null)
        {
            Log.w("The experiment on {0} drew \"{1}\", which does not fit.", entry.variable, entry.selectedValue);
            return;
        }

        field.SetValue(config, value);
        Log.i("JsonRemoteConfig->FetchComplete: {0}:{1}", entry.variable, entry.selectedValue);
    }

    private static string Text(Dictionary<string, object?> members, string key) =>
        Json.Text(members.GetValueOrDefault(key));

    private static int? Whole(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : null;
}
