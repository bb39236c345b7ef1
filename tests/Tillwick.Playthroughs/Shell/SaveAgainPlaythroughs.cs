using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using MardoviUtils;
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Bosses.Octopus;
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Grid;
using Tillwick.Farming.World.Items;
using Tillwick.Playthroughs.Farming;
using Tillwick.Playthroughs.Farming.Crops;
using static Tillwick.Farming.Cheats.FarmingCheatManager;

namespace Tillwick.Playthroughs.Shell;

/// <summary>
/// A farm saved, loaded and saved again gives the same records, whatever it was doing when it was saved: in the middle
/// of its intro, with a shop open, at night, on a boss day, in a storm with fever mode on, in a later season, with
/// creatures and helpers out.
/// </summary>
internal static partial class SaveAgainPlaythroughs
{
    private const string Slot = "QVM_SS0_";
    private const string Kept = "records-before";

    /// <summary>How much of a record is shown round the first place where its two texts part.</summary>
    private const int Context = 160;

    [Playthrough("save-again-intro")]
    public static async Task InTheIntro(Player play)
    {
        await Farmer.ReachTheSlots(play);
        await play.Press(Key.Enter);
        await UntilTheFarmIsUp(play);
        await play.Seconds(3f);
        await KeepAndRestart(play, skipsTutorial: false);
    }

    [Playthrough("save-again-shop")]
    public static async Task WithAShopOpen(Player play)
    {
        // The shop is opened by a click on its keeper, so the farm is chosen by a click too.
        var farmer = await Farmer.OpenTheFirstSlot(play, byClick: true);
        play.Expect(FarmingInputManager.IsMouseMode, "a farm chosen by a click is played by the mouse");
        var shop = await Farming.Economy.EconomyPlaythroughs.OpenTheSeedShop(play, farmer);
        play.Expect(shop.Get<ShopScreenFTUEController>() is { IsInFTUE: true }, "the shop's first visit is on");
        play.Notes["first-visit"] = "vendor_seed_shop";
        await KeepAndRestart(play);
    }

    [Playthrough("save-again-night")]
    public static async Task AtNight(Player play)
    {
        await Farmer.OpenTheFirstSlot(play);
        ForceNight();
        await play.Until(() => FarmingBehaviour.TimeOfDay.CurrentStageType == TimeOfDayStageType.Night);
        await play.Seconds(2f);
        await KeepAndRestart(play);
    }

    [Playthrough("save-again-boss")]
    public static async Task OnABossDay(Player play)
    {
        await Farmer.OpenTheFirstSlot(play);
        ForceBossFightDay();
        await play.Frames(5);
        play.Expect(FarmingBossFightManager.GetActivatorEntity() is not null, "the octopus waits to be woken");
        play.Notes["octopus"] = OctopusCell;
        play.Step($"the octopus is at {OctopusCell}");
        await KeepAndRestart(play);
    }

    [Playthrough("save-again-crowd")]
    public static async Task WithCreaturesAndHelpersOut(Player play)
    {
        var farmer = await Farmer.OpenTheFirstSlot(play);
        BuyAllHelpers();
        FarmingHelperCharacterManager.SpawnHelpersIfRequired();
        Farmer.Clear(new RectInt(31, 4, 17, 12));
        foreach (var (kind, x) in new[] { ("carrot", 33), ("radish", 36), ("corn", 39) })
            Plot.SpawnSeed(kind, x, 12);
        Farmer.PlantRipe("eggplant", 43, 8);
        Farmer.World.SpawnDetachedEntity("ceater_red", Farmer.Cell(43, 7).WorldPosition.XY0);
        await play.Seconds(3f);
        play.Expect(Stage.FindAll<FarmingHelperBase>().Length > 1, "the helpers are out");
        await KeepAndRestart(play);
    }

    [Playthrough("save-again-storm")]
    public static async Task InAStormWithEverythingGoing(Player play)
    {
        await Farmer.OpenTheFirstSlot(play);
        ForceStormWeather();
        SendAllMails();
        AddFlowerPot();
        GiveCrossHarvest();
        SpawnNewCurrencies();
        StartFeverMode();
        await play.Seconds(3f);
        await KeepAndRestart(play);
    }

    /// <summary>
    /// A season counts as visited once the farm has opened in it, so the farm is opened there once before it is saved.
    /// </summary>
    [Playthrough("save-again-later-season")]
    public static async Task InALaterSeason(Player play)
    {
        await Farmer.OpenTheFirstSlot(play);
        await Farmer.SkipToAClearDayOf(play, FarmingSeasonType.Underwater);
        FarmingSaveManager.GetInstance()!.ForceSave();
        play.Restart(FarmOnInTheLaterSeason);
    }

    private static async Task FarmOnInTheLaterSeason(Player play)
    {
        await Farmer.OpenTheFirstSlot(play);
        play.ExpectEqual(FarmingSeasonType.Underwater, FarmingBehaviour.Season.CurrentSeasonType);
        BuyTools();
        ForceGrowCrops();
        await play.Seconds(3f);
        await KeepAndRestart(play);
    }

    /// <summary>Waits until the farm has read its records and started, which needs no game time to pass.</summary>
    private static async Task UntilTheFarmIsUp(Player play)
    {
        await play.Until(
            () => FarmingSaveManager.GetInstance() is not null && FarmingWorld.GetInstance() is { IsInitialized: true },
            60f
        );
        await play.Frames(5);
    }

    private static string OctopusCell =>
        $"{(FarmingBossFightManager.CurrentBossFight as AlienOctopusBossFight)?.HeadSpawnCoord}";

    /// <summary>Saves every record, keeps their texts in the data folder and goes on in a new process.</summary>
    private static async Task KeepAndRestart(Player play, bool skipsTutorial = true)
    {
        await play.Until(() => !FarmingWorld.IsPerformingDailyCellUpdate);
        foreach (var (key, text) in SaveEveryRecord())
            DataFolder.Write(Path.Combine(Kept, key), text);
        play.Notes["skips-tutorial"] = skipsTutorial.ToString();
        play.Restart(TheSecondSaveIsTheSame);
    }

    /// <summary>Loads the slot on a farm that stands still, saves it again at once, and compares the records.</summary>
    private static async Task TheSecondSaveIsTheSame(Player play)
    {
        DoruzovOzadezaravEditorSettings.SkipTutorial = bool.Parse(play.Notes["skips-tutorial"]);
        await Farmer.ReachTheSlots(play);
        // The farm stands still, so that it is saved again as it was loaded, before its clocks and clouds move on.
        Time.Scale = 0f;
        await play.Press(Key.Enter);
        await play.Until(() => FarmingWorld.GetInstance() is not null, 60f);
        TimeManager.PauseAllClocks();
        await UntilTheFarmIsUp(play);
        var after = SaveEveryRecord();
        TimeManager.ResumeAllClocks();
        foreach (var (key, text) in after)
            DataFolder.Write(Path.Combine("records-after", key), text);
        Time.Scale = 1f;
        if (play.Notes.TryGetValue("octopus", out var octopus))
            play.ExpectEqual(octopus, OctopusCell, "the octopus's cell");
        // A game left in the middle of a shop's first visit gives its presents at the next one.
        if (play.Notes.TryGetValue("first-visit", out var vendor))
            play.Expect(
                !ShopFTUEManager.GetIsFTUEComplete(Assets.Require<FarmingVendorData>(vendor)),
                "the shop's first visit is still to come"
            );

        var folder = DataFolder.PathOf(Kept);
        var before = Directory
            .GetFiles(folder)
            .ToDictionary(file => Path.GetFileName(file), File.ReadAllText, StringComparer.Ordinal);
        List<string> differences = [];
        var (playedBefore, playedAfter) = (PlayTimeOf(before), PlayTimeOf(after));
        play.Expect(
            playedAfter >= playedBefore,
            $"the play time goes on from {playedBefore} s, not back to {playedAfter} s"
        );
        foreach (var key in before.Keys.Union(after.Keys).Order(StringComparer.Ordinal))
        {
            if (!before.TryGetValue(key, out var first))
                differences.Add($"{key} is new");
            else if (!after.TryGetValue(key, out var second))
                differences.Add($"{key} is gone");
            else if (Comparable(first) != Comparable(second))
                differences.Add($"{key} differs:\n{Parting(Comparable(first), Comparable(second))}");
        }
        play.Expect(differences.Count == 0, string.Join("\n", differences));
        play.Step($"{after.Count} records saved alike");
        await play.Seconds(1.5f);
        play.Shot("loaded");
    }

    /// <summary>Writes every record of the slot, changed or not, and gives each one's text by its key.</summary>
    private static Dictionary<string, string> SaveEveryRecord()
    {
        MementoDirtyTracker.ClearAll();
        FarmingSaveManager.GetInstance()!.ForceSave();
        return Preferences
            .Keys.Where(key =>
                key.StartsWith(Slot, StringComparison.Ordinal) && !key.EndsWith("_i") && !key.EndsWith("_v")
            )
            .ToDictionary(key => key, key => TextOf(key), StringComparer.Ordinal);
    }

    /// <summary>The play time that the records hold, which grows with every frame played, between the two saves too.</summary>
    private static float PlayTimeOf(Dictionary<string, string> records) =>
        records.Values.Select(static text => PlayTime().Match(text)).FirstOrDefault(static found => found.Success)
            is { } found
            ? float.Parse(found.Groups["seconds"].Value, CultureInfo.InvariantCulture)
            : 0f;

    /// <summary>A record as the comparison sees it: without the counts that loading changes by right.</summary>
    private static string Comparable(string text) =>
        PlayTime().Replace(WithoutFollowers(text), "<PlayTime>*</PlayTime>");

    [GeneratedRegex("<PlayTime>(?<seconds>[^<]*)</PlayTime>")]
    private static partial Regex PlayTime();

    /// <summary>
    /// The gathering mission counts every seed that takes up with the hero, and those that were following him when the
    /// farm was saved take up with him anew as it is loaded: its count is left out of the comparison.
    /// </summary>
    private static string WithoutFollowers(string text) => Followers().Replace(text, "${before}*${after}");

    [GeneratedRegex(
        "(?<before><string>mis_gazette_parade</string>.*?<missionTaskProgression>.*?<int>)-?[0-9]+(?<after></int>)",
        RegexOptions.Singleline
    )]
    private static partial Regex Followers();

    private static string TextOf(string key)
    {
        using var reader = new StreamReader(Envelope.Unpack(Preferences.GetString(key)));
        return reader.ReadToEnd();
    }

    /// <summary>Both texts round the first character where they part.</summary>
    private static string Parting(string first, string second)
    {
        var at = 0;
        while (at < first.Length && at < second.Length && first[at] == second[at])
            at++;
        var from = Math.Max(0, at - Context / 2);
        string Round(string text) => text.Substring(from, Math.Min(Context, text.Length - from));
        return new StringBuilder()
            .AppendLine($"  before: {Round(first)}")
            .Append($"  after:  {Round(second)}")
            .ToString();
    }
}
