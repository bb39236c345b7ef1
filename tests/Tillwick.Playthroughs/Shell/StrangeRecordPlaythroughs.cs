/*
 * Plays farms whose saved data is damaged, out of range or full of unknown names, and expects the
 * game to log each fallback and carry on. Most playthroughs prepare data in Preferences, save it
 * and restart into a second method that holds the expectations; the one for unknown names edits a
 * kept save after its restart instead. Rewrite unpacks a record, edits its XML and signs it again,
 * so the change gets past the signature and is met only when the content is used. Text set without
 * Sign keeps its old signature and tests that check instead. Logs are allowed before the farm is
 * opened and expected once it has loaded.
 */
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using MardoviUtils;
using Tillwick.Farming.Economy.Mail;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.Mailbox;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Foundations;
using Tillwick.Playthroughs.Farming;

namespace Tillwick.Playthroughs.Shell;

/// <summary>A slot whose records were damaged, or hold things that this build does not know, still plays.</summary>
internal static partial class StrangeRecordPlaythroughs
{
    /// <summary>
    /// Prefix of the first slot's keys. A record sits under Slot plus its name, and its signature
    /// under the same key with "_i" added.
    /// </summary>
    private const string Slot = "QVM_SS0_";

    [Playthrough("shell-strange-records")]
    public static async Task StrangeRecords(Player play)
    {
        // The slot must be written first, because the edits below search its records for exact
        // text and throw if it is not there.
        await SaveTheFirstSlotANightOn(play);

        // The record stays well-formed and correctly signed, but holds a season name that cannot
        // be read, so the whole record is expected to be refused.
        Rewrite("QVM_SEASONS", xml => ReplaceFirst(xml, ">Volcanic<", ">Monsoon<"));
        Rewrite("QVM_GAMESTATE", xml => ReplaceFirst(xml, ">tool_hoe_1<", ">tool_spade_9<"));
        // Both edits go into one rewrite. The inner one swaps the ID of an attached entity; the
        // outer one matches everything up to the first detached entity's ID and puts "comet_" in
        // front of it, so that an ID "x" becomes "comet_x". The match includes line breaks and
        // indentation, so it depends on the exact layout in which the record is written.
        Rewrite(
            "QVM_WORLD",
            xml =>
                ReplaceFirst(
                    ReplaceFirst(
                        xml,
                        "<AttachedEntityID>clt_spring_weed_01<",
                        "<AttachedEntityID>clt_spring_thistle_09<"
                    ),
                    "<detachedEntities>\n    <FarmingWorldEntityData>\n      <version>0</version>\n      <entityID>",
                    "<detachedEntities>\n    <FarmingWorldEntityData>\n      <version>0</version>\n      <entityID>comet_"
                )
        );
        // Bytes flipped behind the game's back, and others flipped and signed again, as a faulty disk might.
        var hero = Preferences.GetString(Slot + "QVM_PLAYER");
        // Stored without Sign, so the signature still belongs to the old text and the mismatch is
        // what gets logged.
        Preferences.SetString(Slot + "QVM_PLAYER", Flip(hero, hero.Length / 2));
        // Signed after the flip, so the signature matches and the damage shows only when the
        // record is read.
        Sign("QVM_DAYTIME", text => Flip(text, text.Length / 2));
        var marker = Preferences.GetString(Slot + FarmingSaveUtilsMemento.SAVE_KEY);
        Preferences.SetString(Slot + FarmingSaveUtilsMemento.SAVE_KEY, Flip(marker, marker.Length / 2));
        play.Expect(Preferences.Save(), "the damaged slot is saved");
        play.Restart(TheStrangeSlotPlays);
    }

    private static async Task TheStrangeSlotPlays(Player play)
    {
        // One list serves both to allow and to expect the logs. The first two records have valid
        // signatures but unreadable content, the next two fail their signatures, and the last
        // three are the changed IDs. "comet_" stands alone because the rest of that ID depends on
        // the save.
        string[] fallbacks =
        [
            $"The record {Slot}QVM_SEASONS cannot be read",
            $"The record {Slot}QVM_DAYTIME cannot be read",
            $"The record {Slot}QVM_PLAYER does not match its signature",
            $"The record {Slot}QVM_SAVEUTILS does not match its signature",
            "clt_spring_thistle_09",
            "comet_",
            "tool_spade_9",
        ];
        foreach (var fallback in fallbacks)
            play.AllowLog(fallback);
        // The damaged file is kept aside before anything is saved over the one before it.
        play.AllowLog("preferences.json is kept aside as");
        await Farmer.ReachTheSlots(play);
        // A third "New farm" would mean that the damaged slot is offered as an empty one.
        play.ExpectEqual(2, play.Texts.Count(text => text == "New farm"), "the slot is still shown as a farm");
        await play.Press(Key.Enter);
        await Farmer.Arrive(play);
        foreach (var fallback in fallbacks)
            await play.ExpectLog(fallback);
        play.Shot("strange");

        var farmer = new Farmer(play);
        // The day is read after loading and compared with itself plus one, so the check holds
        // whatever day the damaged records fall back to.
        var day = Farmer.Day;
        await farmer.Sleep();
        play.ExpectEqual(day + 1, Farmer.Day);
        play.Shot("next-morning");
    }

    [Playthrough("shell-out-of-range-records")]
    public static async Task OutOfRangeRecords(Player play)
    {
        await SaveTheFirstSlotANightOn(play);

        // Values of the right kind that the game never writes: a season before the first, and a place that is none.
        Rewrite("QVM_SEASONS", xml => ReplaceMatch(xml, "<currentSeasonIndex>[0-9]+<", "<currentSeasonIndex>-1<"));
        // Only the first x in the record is changed. The expected log therefore stops after
        // "<NaN,", since the other coordinate keeps whatever was saved.
        Rewrite("QVM_PLAYER", xml => ReplaceMatch(xml, "<x>[^<]+</x>", "<x>NaN</x>"));
        play.Expect(Preferences.Save(), "the changed slot is saved");
        play.Restart(TheOutOfRangeSlotPlays);
    }

    private static async Task TheOutOfRangeSlotPlays(Player play)
    {
        string[] fallbacks = ["The saved season -1 comes before the first", "The hero's saved place <NaN,"];
        foreach (var fallback in fallbacks)
            play.AllowLog(fallback);
        await Farmer.OpenTheFirstSlot(play);
        foreach (var fallback in fallbacks)
            await play.ExpectLog(fallback);
        // A season index of -1 has to end up as 0, the first season.
        play.ExpectEqual(0, FarmingBehaviour.Season.CurrentSeasonIndex);

        var day = Farmer.Day;
        await new Farmer(play).Sleep();
        play.ExpectEqual(day + 1, Farmer.Day);
    }

    /// <summary>
    /// Starts from the kept mid-game save, which names far more things than a fresh slot would, and
    /// leaves the editing to the restarted half.
    /// </summary>
    [Playthrough("shell-unknown-names")]
    public static Task UnknownNames(Player play) =>
        MidGamePlaythroughs.RestartFromTheKeptSave(play, EveryNameOfTheKeptSaveIsUnknown);

    /// <summary>
    /// Every item, entity, mission and shop that the kept farm names is one that a later build has dropped: the farm
    /// goes without them, says so, and plays on to the next morning.
    /// </summary>
    private static async Task EveryNameOfTheKeptSaveIsUnknown(Player play)
    {
        string[] fallbacks = ["is unknown and is dropped", "not found in prefab collection"];
        foreach (var fallback in fallbacks)
            play.AllowLog(fallback);
        // The records are renamed while the splash screen is up, before the slot is opened, so the
        // farm is loaded from the changed names.
        await play.UntilFound<FarmingSplashScreen>();
        // ToList takes a copy of the keys, because each rename writes to Preferences during the
        // loop. The ordinal order keeps the reported steps the same from run to run.
        foreach (var key in Preferences.Keys.Where(IsRecordOfTheSlot).Order(StringComparer.Ordinal).ToList())
            play.Step(RenameEverything(key));
        play.Expect(Preferences.Save(), "the renamed slot is saved");

        var farmer = await Farmer.OpenTheFirstSlot(play);
        foreach (var fallback in fallbacks)
            await play.ExpectLog(fallback);
        play.Shot("unknown-names");
        var day = Farmer.Day;
        await farmer.Sleep();
        play.ExpectEqual(day + 1, Farmer.Day);
    }

    /// <summary>
    /// Leaves out the "_v" and "_i" companions, which hold a version and a signature and no packed
    /// text to rewrite. "QVM_SS0_QVM_MAIL" passes, "QVM_SS0_QVM_MAIL_i" does not.
    /// </summary>
    private static bool IsRecordOfTheSlot(string key) =>
        key.StartsWith(Slot, StringComparison.Ordinal)
        && !key.EndsWith("_v", StringComparison.Ordinal)
        && !key.EndsWith("_i", StringComparison.Ordinal);

    // Names of things in the records, such as "tool_hoe_1" or "mis_tuto_03_walk"; the names of choices are capitalised.
    [GeneratedRegex("^[a-z][a-z0-9]*(_[a-z0-9]+)+$")]
    private static partial Regex ThingName();

    /// <summary>
    /// Takes the full key and cuts off the slot prefix, because Rewrite adds it again. The count is
    /// complete when the sentence is built, since Rewrite runs the edit before it returns; a record
    /// without such names just reports 0.
    /// </summary>
    private static string RenameEverything(string key)
    {
        var renamed = 0;
        Rewrite(
            key[Slot.Length..],
            xml =>
            {
                var document = XDocument.Parse(xml, LoadOptions.PreserveWhitespace);
                // The matches are collected before any is changed, because setting a value
                // replaces nodes in the tree that is being walked.
                foreach (var value in document.Descendants().Where(IsThingName).ToList())
                {
                    // "tool_hoe_1" becomes "tool_hoe_1_gone9": it still has the shape of a name,
                    // but is no longer one the game knows.
                    value.Value += "_gone9";
                    renamed++;
                }
                return document.ToString(SaveOptions.DisableFormatting);
            }
        );
        return $"{key}: {renamed} names of things made unknown";
    }

    /// <summary>
    /// Only leaf elements count. The value of a parent is the joined text of its children, and
    /// setting it would wipe them out. "tool_hoe_1" matches; "Volcanic" fails on its capital and
    /// "farmer" for want of an underscore.
    /// </summary>
    private static bool IsThingName(XElement element) => !element.HasElements && ThingName().IsMatch(element.Value);

    [Playthrough("shell-strange-letter")]
    public static async Task StrangeLetter(Player play)
    {
        // The saved slot has to hold a letter with empty TextFields, or the replacement below
        // throws.
        await SaveTheFirstSlotANightOn(play);

        // A letter's words fill the blanks of its text, and an edited record may ask for a blank it has no word for.
        Rewrite(
            "QVM_MAIL",
            xml =>
                ReplaceFirst(
                    xml,
                    "<TextFields />",
                    "<TextFields><string>Dear {0}, {7} {{</string></TextFields><CustomData><string>farmer</string></CustomData>"
                )
        );
        play.Expect(Preferences.Save(), "the changed slot is saved");
        // The inserted custom data "farmer" marks the edited letter, so that the restarted half
        // can find it among the others.
        play.Restart(TheStrangeLetterIsShownAsItIs);
    }

    private static async Task TheStrangeLetterIsShownAsItIs(Player play)
    {
        // The same raw text is expected on screen. Formatting would turn "{{" into a single brace,
        // so seeing both shows that the text was left unformatted.
        const string Fallback = "cannot fill the blanks of \"Dear {0}, {7} {{\"";
        play.AllowLog(Fallback);
        await Farmer.OpenTheFirstSlot(play);
        FarmingMailboxInteraction.OpenMailbox();
        var screen = await play.UntilFound<FarmingMailboxScreen>();
        var letter = Array.FindIndex(screen.MailData, mail => mail.CustomData is ["farmer"]);
        // Steps only to the left, so it relies on the mailbox opening at the wanted letter or at a
        // later one.
        while (screen.CurrentIndex > letter)
            await play.Press(Key.LeftArrow);
        await play.Press(Key.Enter);
        await play.Seconds(1f);
        await play.ExpectLog(Fallback);
        play.Expect(play.Sees("Dear {0}, {7} {{"), "the letter shows its text as it is");
        play.Shot("letter");
    }

    [Playthrough("shell-damaged-tuning")]
    public static async Task DamagedTuning(Player play)
    {
        await play.UntilFound<FarmingSplashScreen>();
        // The JSON breaks off inside a string and ends in null characters, like a write that was
        // cut short.
        DataFolder.Write("remote-config.json", "{\"params\": {\"gdparams/cls_Log_curr\0\0\0\0");
        // Edits that pass the record's checks, but whose own bytes end halfway through a value.
        var edits = PersistentStoragePreferences.EncodeMemento(
            new RemoteGameDesignParamsHolder.StringHolder { str = Convert.ToBase64String([5, 0, 0, 0, 0xFF, 0xFF]) },
            3
        );
        // Data, version and hash come from one encoding and must be stored together; otherwise the
        // record's own checks would refuse it before the broken bytes inside were reached.
        Preferences.SetString("GDPARAMS", edits.data);
        Preferences.SetInt("GDPARAMS_v", edits.version);
        Preferences.SetString("GDPARAMS_i", edits.hash);
        play.Expect(Preferences.Save(), "the damaged edits are saved");
        play.Restart(TheDamagedTuningIsPassedOver);
    }

    private static async Task TheDamagedTuningIsPassedOver(Player play)
    {
        string[] fallbacks = ["remote-config.json cannot be used", "GDPARAMS"];
        foreach (var fallback in fallbacks)
            play.AllowLog(fallback);
        // This path does not go through SaveTheFirstSlotANightOn, so the lessons have to be
        // skipped here, before the slot is opened.
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        await Farmer.OpenTheFirstSlot(play);
        foreach (var fallback in fallbacks)
            await play.ExpectLog(fallback);
        // Half a second of walking must carry the hero more than half a unit to the right, which
        // shows that the game still moves him without the damaged tuning.
        var start = Farmer.Hero.WorldPosition2D;
        await play.Hold(0.5f, Key.D);
        play.Expect(Farmer.Hero.WorldPosition2D.X > start.X + 0.5f, "the hero walks");
    }

    /// <summary>Edits a record's text and signs it again, as a valid record of another build would be.</summary>
    private static void Rewrite(string key, Func<string, string> edit)
    {
        using var reader = new StreamReader(Envelope.Unpack(Preferences.GetString(Slot + key)));
        var xml = reader.ReadToEnd();
        // The edit given to Sign ignores its argument, because the stored text has already been
        // read and unpacked above.
        Sign(key, _ => Envelope.Pack(Encoding.UTF8.GetBytes(edit(xml))));
    }

    /// <summary>
    /// Applies the edit to the stored, still packed text and writes the result with a signature
    /// made over that same result. The "_v" entry is left as it was.
    /// </summary>
    private static void Sign(string key, Func<string, string> edit)
    {
        var text = edit(Preferences.GetString(Slot + key));
        Preferences.SetString(Slot + key, text);
        Preferences.SetString(Slot + key + "_i", Envelope.Sign(DeploymentSettings.Current.recordKey, text));
    }

    /// <summary>
    /// Replaces only the first ordinal match. A missing text throws, so a playthrough cannot pass
    /// on a record that was never changed.
    /// </summary>
    private static string ReplaceFirst(string text, string old, string replacement)
    {
        var at = text.IndexOf(old, StringComparison.Ordinal);
        if (at < 0)
            throw new PlayFailure($"the record has no {old}");
        return string.Concat(text.AsSpan(0, at), replacement, text.AsSpan(at + old.Length));
    }

    /// <summary>
    /// Replaces the first match only. A result equal to the input counts as a failure too, whether
    /// nothing matched or the replacement changed nothing.
    /// </summary>
    private static string ReplaceMatch(string text, string pattern, string replacement) =>
        new Regex(pattern).Replace(text, replacement, count: 1) is var changed && changed != text
            ? changed
            : throw new PlayFailure($"the record has no {pattern}");

    /// <summary>
    /// Swaps one character for a different one and keeps the length: "QAx" at 1 gives "QBx", at 0
    /// it gives "AAx". Callers pass half the length, so an empty record gives 0, which is not below
    /// its length, and throws.
    /// </summary>
    private static string Flip(string text, int at) =>
        at >= text.Length
            ? throw new PlayFailure("there is no record to damage")
            : string.Concat(text.AsSpan(0, at), text[at] == 'A' ? "B" : "A", text.AsSpan(at + 1));

    /// <summary>Opens the first slot with its lessons skipped and saves it a day on, with every record written.</summary>
    internal static async Task SaveTheFirstSlotANightOn(Player play)
    {
        // The setting must be in place before the slot opens. The day is advanced before the
        // forced save, so that the records hold the later day.
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        await Farmer.OpenTheFirstSlot(play);
        FarmingBehaviour.TimeOfDay.AdvanceDay();
        FarmingSaveManager.GetInstance()!.ForceSave();
    }
}
