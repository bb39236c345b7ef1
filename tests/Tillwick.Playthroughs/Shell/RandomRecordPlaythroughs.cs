using System.Globalization;
using System.Text;
using System.Xml.Linq;
using MardoviUtils;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Playthroughs.Farming;
using Tillwick.Playthroughs.Farming.Soak;

namespace Tillwick.Playthroughs.Shell;

/// <summary>
/// A slot whose records hold values that the game never writes, each under a good signature, as a record edited by
/// hand would: numbers out of range or not numbers at all, and names of nothing. Round after round, a value of every
/// record is changed at random before the slot is opened, and the player must still get to bed and to the morning.
/// </summary>
internal static class RandomRecordPlaythroughs
{
    private const string Slot = "QVM_SS0_";
    private const string Round = "round";
    private const int Rounds = 3;

    private static readonly string[] s_Wholes = ["-1", "-100000", "2147483647", "-2147483648", "100000"];
    private static readonly string[] s_Fractions = ["NaN", "INF", "-INF", "-1E+30", "1E+30"];
    private static readonly string[] s_Names = ["", "nothing_we_know_9", "99", "-1"];

    // What the game says as it falls back from a value it cannot use.
    private static readonly string[] s_Fallbacks =
    [
        "cannot be read and starts afresh",
        "is unknown and is dropped",
        "The hero's saved place",
    ];

    [Playthrough("shell-random-records")]
    public static async Task RandomRecords(Player play)
    {
        await StrangeRecordPlaythroughs.SaveTheFirstSlotANightOn(play);
        play.Restart(TheChangedSlotPlays);
    }

    private static async Task TheChangedSlotPlays(Player play)
    {
        var round = play.Notes.TryGetValue(Round, out var done) ? int.Parse(done, CultureInfo.InvariantCulture) : 0;
        foreach (var fallback in s_Fallbacks)
            play.AllowLog(fallback);
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        await play.UntilFound<FarmingSplashScreen>();

        var random = new Random(play.Seed * Rounds + round);
        foreach (var key in Preferences.Keys.Where(IsRecordOfTheSlot).Order(StringComparer.Ordinal).ToList())
            play.Step(Change(key, random));
        play.Expect(Preferences.Save(), "the changed slot is saved");

        await Farmer.ReachTheSlots(play);
        await play.Press(Key.Enter);
        await play.UntilFound<TillwickCharacterController>();
        await new Comeback(play).SleepTillMorning();
        if (round + 1 < Rounds)
        {
            play.Notes[Round] = $"{round + 1}";
            play.Restart(TheChangedSlotPlays);
        }
    }

    private static bool IsRecordOfTheSlot(string key) =>
        key.StartsWith(Slot, StringComparison.Ordinal)
        && !key.EndsWith("_v", StringComparison.Ordinal)
        && !key.EndsWith("_i", StringComparison.Ordinal);

    /// <summary>Changes one value of a record and signs it again; answers what it did.</summary>
    private static string Change(string key, Random random)
    {
        using var reader = new StreamReader(Envelope.Unpack(Preferences.GetString(key)));
        var document = XDocument.Parse(reader.ReadToEnd(), LoadOptions.PreserveWhitespace);
        var values = document.Descendants().Where(element => !element.HasElements && element.Value != "").ToList();
        if (values.Count == 0)
            return $"{key} has no value to change";

        var value = values[random.Next(values.Count)];
        var was = value.Value;
        value.Value = Replacement(was, random);
        var text = Envelope.Pack(Encoding.UTF8.GetBytes(document.ToString(SaveOptions.DisableFormatting)));
        Preferences.SetString(key, text);
        Preferences.SetString(key + "_i", Envelope.Sign(DeploymentSettings.Current.recordKey, text));
        return $"{key} {value.Name.LocalName}: {was} becomes {value.Value}";
    }

    private static string Replacement(string text, Random random)
    {
        string[] choices =
            long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) ? s_Wholes
            : double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _) ? s_Fractions
            : text is "true" or "false" ? ["true", "false"]
            : s_Names;
        return choices[random.Next(choices.Length)];
    }
}
