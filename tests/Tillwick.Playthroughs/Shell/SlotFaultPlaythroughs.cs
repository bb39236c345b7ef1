using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Foundations;
using Tillwick.Playthroughs.Farming;

namespace Tillwick.Playthroughs.Shell;

/// <summary>Saves of the first slot that fail or are cut short, beside a second slot that must not feel them.</summary>
internal static class SlotFaultPlaythroughs
{
    private const string FirstSlot = "QVM_SS0_";
    private const string SecondSlot = "QVM_SS1_";
    private const int SavesPerCut = 3;

    private static string Current => DataFolder.PathOf("preferences.json");

    private static string Previous => DataFolder.PathOf("preferences.previous.json");

    [Playthrough("shell-failed-saves")]
    public static async Task FailedSaves(Player play)
    {
        await SetTwoSlotsUp(play);
        var disk = new FailingDisk();
        Preferences.Open(Application.DataFolder, disk);
        var saves = FarmingSaveManager.GetInstance()!;
        var problems = 0;
        EngineLog.Logged += entry => problems += entry.Text.Contains("Could not save the preferences") ? 1 : 0;
        var told = 0;
        saves.OnGameSaved += () => told++;

        foreach (var failure in new Func<Exception>[] { FailingDisk.FullDisk, FailingDisk.ReadOnlyFolder })
        {
            for (var step = 0; step < FailingDisk.StepsOfASave; step++)
            {
                // Each failure follows a good save, which also writes what the failure before it could not.
                disk.Heal();
                saves.ForceSave();
                var good = File.ReadAllBytes(Current);
                play.Step($"{failure().Message} at step {step} of the save of day {Farmer.Day + 2}");
                disk.Fail(step, failure);
                NextDay();
                saves.ForceSave();
                await play.ExpectLog("Could not save the preferences");
                await play.Frames(3);
                // Past the last rename the new file is in place, though the save is not sure to outlive a power cut.
                play.Expect(
                    step >= FailingDisk.StepsUntilInPlace
                        || good.SequenceEqual(File.ReadAllBytes(File.Exists(Current) ? Current : Previous)),
                    "the file to be loaded still holds the last good save"
                );
            }
        }
        play.Expect(problems >= 2 * FailingDisk.StepsOfASave, "every failed save is logged");
        play.ExpectEqual(2 * FailingDisk.StepsOfASave, told, "saves told of as written, the good ones only");

        // The player is told of a run of failed saves once, in the corner, and of its end.
        disk.Heal();
        saves.ForceSave();
        await play.Frames(3);
        var changes = new List<bool>();
        saves.OnSavingChanged += changes.Add;
        disk.Fail(0, FailingDisk.FullDisk);
        for (var day = 0; day < 3; day++)
        {
            NextDay();
            saves.ForceSave();
            await play.Frames(3);
        }
        await play.UntilText("The farm could not be saved!");
        play.Shot("told");
        disk.Heal();
        saves.ForceSave();
        await play.UntilText("The farm is saved again.");
        play.ExpectEqual("False True", string.Join(' ', changes));
        await play.UntilNoText("The farm is saved again.", seconds: 10);

        var failed = problems;
        disk.Heal();
        saves.ForceSave();
        await play.Frames(3);
        play.ExpectEqual(failed, problems);
        play.Notes["day"] = $"{Farmer.Day}";
        play.Restart(TheLastDayIsWrittenWhole);
    }

    /// <summary>The save after the failed ones wrote what they could not, though nothing changed since.</summary>
    private static async Task TheLastDayIsWrittenWhole(Player play)
    {
        var day = int.Parse(play.Notes["day"], CultureInfo.InvariantCulture);
        await Farmer.OpenTheFirstSlot(play);
        play.ExpectEqual((day, CoinsOn(day)), (Farmer.Day, Farmer.Coins));
        play.ExpectEqual(play.Notes["second slot"], Fingerprint(SecondSlot));
    }

    [Playthrough("shell-random-power-cuts")]
    public static Task RandomPowerCuts(Player play) => StartCutting(play, cuts: 4);

    [Playthrough("shell-random-power-cuts-long", IsLong = true)]
    public static Task ManyRandomPowerCuts(Player play) => StartCutting(play, cuts: 200);

    private static async Task StartCutting(Player play, int cuts)
    {
        await SetTwoSlotsUp(play);
        play.Notes["cuts left"] = $"{cuts}";
        await CutThePowerAtRandom(play);
    }

    /// <summary>Saves a few days in a row while a clock kills the game at a moment drawn at random.</summary>
    private static async Task CutThePowerAtRandom(Player play)
    {
        var saves = FarmingSaveManager.GetInstance()!;
        var cutsLeft = int.Parse(play.Notes["cuts left"], CultureInfo.InvariantCulture);
        var random = new Random(cutsLeft);
        var clock = Stopwatch.StartNew();
        saves.ForceSave();
        var saveTime = clock.Elapsed;
        var delay = saveTime * (SavesPerCut + 1) * random.NextDouble();

        play.Notes["day"] = $"{Farmer.Day}";
        play.Notes["cuts left"] = $"{cutsLeft - 1}";
        play.Step($"cut the power {delay.TotalMilliseconds:0.0} ms into saves of {saveTime.TotalMilliseconds:0.0} ms");
        play.ArmPowerCut(TheSlotsSurviveARandomCut);
        new Thread(() =>
        {
            Thread.Sleep(delay);
            Player.CutPower();
        })
        {
            IsBackground = true,
        }.Start();
        for (var i = 0; i < SavesPerCut; i++)
        {
            NextDay();
            saves.ForceSave();
        }
        await play.Seconds(20f);
        play.Expect(false, "the power was cut");
    }

    private static async Task TheSlotsSurviveARandomCut(Player play)
    {
        var day = int.Parse(play.Notes["day"], CultureInfo.InvariantCulture);
        await Farmer.OpenTheFirstSlot(play);
        play.Expect(
            Farmer.Day is var now && now >= day && now <= day + SavesPerCut,
            $"day {Farmer.Day} is {day} or after"
        );
        play.Expect(
            CoinsHeldOn(Farmer.Day).Contains(Farmer.Coins),
            $"{Farmer.Coins} coins on day {Farmer.Day}, where {string.Join(" or ", CoinsHeldOn(Farmer.Day))} were set"
        );
        play.ExpectEqual(play.Notes["second slot"], Fingerprint(SecondSlot));
        if (int.Parse(play.Notes["cuts left"], CultureInfo.InvariantCulture) > 0)
            await CutThePowerAtRandom(play);
    }

    /// <summary>Opens the first slot, saves its day, and copies it into the second slot.</summary>
    private static async Task SetTwoSlotsUp(Player play)
    {
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        await Farmer.OpenTheFirstSlot(play);
        FarmingCurrencyManager.SetCurrency("coin", CoinsOn(Farmer.Day));
        FarmingSaveManager.GetInstance()!.ForceSave();
        foreach (var key in Preferences.Keys.Where(key => key.StartsWith(FirstSlot, StringComparison.Ordinal)).ToList())
        {
            var copy = SecondSlot + key[FirstSlot.Length..];
            if (Preferences.GetString(key, "\0") is "\0")
                Preferences.SetInt(copy, Preferences.GetInt(key));
            else
                Preferences.SetString(copy, Preferences.GetString(key));
        }
        play.Expect(Preferences.Save(), "the second slot is saved");
        play.Notes["second slot"] = Fingerprint(SecondSlot);
    }

    private static void NextDay()
    {
        FarmingBehaviour.TimeOfDay.AdvanceDay();
        FarmingCurrencyManager.SetCurrency("coin", CoinsOn(Farmer.Day));
    }

    private static int CoinsOn(int day) => 100 + 10 * day;

    /// <summary>
    /// The coins that a day's save may hold: those set on it or, early in a season, those less the season's tax. The
    /// days of a cut pass with no frame between them, so the tax of a season that began on one of them is taken a
    /// frame or two after the last, from its coins, if the power holds that long.
    /// </summary>
    private static int[] CoinsHeldOn(int day)
    {
        var seasons = FarmingBehaviour.Season;
        return seasons.CurrentDayIndex < SavesPerCut
            ? [CoinsOn(day), FarmingSeasonalTax.CoinsAfterTax(CoinsOn(day), seasons.CurrentSeason.SeasonalTax)]
            : [CoinsOn(day)];
    }

    private static string Fingerprint(string prefix)
    {
        var entries = Preferences
            .Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(key => $"{key}={Preferences.GetString(key, $"{Preferences.GetInt(key)}")}");
        var text = string.Join('\n', entries);
        return text.Length == 0 ? "empty" : Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
    }
}
