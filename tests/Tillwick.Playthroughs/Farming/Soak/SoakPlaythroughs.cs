using System.Globalization;
using Tillwick.Farming.Cheats;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Items;
using Tillwick.Playthroughs.Shell;

namespace Tillwick.Playthroughs.Farming.Soak;

/// <summary>
/// Rounds of seeded random play, each in a process of its own, from the first morning of a new farm, an open shop,
/// the night, the night market, a day of a later season, the boss's fight and the bath. After each round the game must have
/// logged nothing amiss, and the player must be able to take it back and sleep through to the next morning.
/// </summary>
internal static class SoakPlaythroughs
{
    private const string Round = "round";
    private const string FirstSeed = "first seed";

    private static readonly Func<Player, int, Task>[] s_StartingPoints =
    [
        NewFarm,
        OpenShop,
        Night,
        BossFight,
        NightMarket,
        LaterSeason,
        InTheBath,
    ];

    /// <summary>A round from each starting point, a couple of minutes each.</summary>
    [Playthrough("soak-short")]
    public static Task Short(Player play) => PlayRounds(play, rounds: s_StartingPoints.Length, seconds: 120f, Short);

    /// <summary>Ten hours of play over twenty seeds.</summary>
    [Playthrough("soak", IsLong = true)]
    public static Task Long(Player play) => PlayRounds(play, rounds: 20, seconds: 1800f, Long);

    private static async Task PlayRounds(Player play, int rounds, float seconds, Func<Player, Task> again)
    {
        var round = play.Notes.TryGetValue(Round, out var done) ? int.Parse(done, CultureInfo.InvariantCulture) : 0;
        // Round r of seed s plays as round 1 of seed s + r does, so that any round can be played again alone: each
        // starts over with the game seeded by its own seed and nothing left of the round before, not even the settings.
        var seed = play.Seed;
        var start = s_StartingPoints[seed % s_StartingPoints.Length];
        play.Step($"round {round + 1} of {rounds}: seed {seed} from {start.Method.Name}");
        Console.WriteLine($"Round {round + 1} of {rounds}: seed {seed}, from {start.Method.Name}");

        await play.UntilFound<FarmingSplashScreen>();
        await play.Seconds(1.2f);
        ClearSlots();
        await start(play, seed);
        await new Mischief(play, new Random(seed)).Run(seconds);
        await new Comeback(play).SleepTillMorning();
        play.Shot($"morning-{round + 1}");

        if (round + 1 < rounds)
            PlayTheNextRound(play, round, again);
    }

    private static void PlayTheNextRound(Player play, int round, Func<Player, Task> again)
    {
        play.Notes[Round] = $"{round + 1}";
        play.StartOver(again, play.Seed + 1);
    }

    /// <summary>The second round starts as the first round of its seed would: seeded by it, on a clean data folder.</summary>
    [Playthrough("soak-rounds-alone")]
    public static async Task RoundsPlayAsAlone(Player play)
    {
        await play.UntilFound<FarmingSplashScreen>();
        play.Notes[FirstSeed] = $"{play.Seed}";
        PlayTheNextRound(play, round: 0, TheSecondRoundStartsAsTheFirst);
    }

    private static async Task TheSecondRoundStartsAsTheFirst(Player play)
    {
        await play.UntilFound<FarmingSplashScreen>();
        play.ExpectEqual("1", play.Notes[Round]);
        play.ExpectEqual(int.Parse(play.Notes[FirstSeed], CultureInfo.InvariantCulture) + 1, play.Seed);
        // A game that has run in the folder before leaves its log behind, which the next start keeps aside.
        play.Expect(!File.Exists(DataFolder.PathOf("log.previous.txt")), "the folder holds nothing of the first round");
    }

    /// <summary>Empties every slot, so that each round begins on a new farm.</summary>
    private static void ClearSlots()
    {
        var storage = MardoviUtils.Services.GetInstance().GetPersistentStorage();
        for (var slot = 0; slot < 3; slot++)
        {
            var prefix = FarmingSaveSlotTracker.GetSaveSlotPrefixFromIndex(slot);
            foreach (var key in FarmingMementoLoaderUtilities.GetAllMementoLoaderKeys())
                storage.DeleteKey(prefix + key);
        }
        storage.ForceApplyChanges();
    }

    // The farm is played with the device that chose it, so a start that goes on by clicks takes its slot by a click.
    private static async Task EnterTheFirstSlot(Player play, bool withTutorial, bool byClick = false)
    {
        DoruzovOzadezaravEditorSettings.SkipTutorial = !withTutorial;
        if (!byClick)
        {
            await new Mischief(play, new Random(0)).EnterASlot(0);
            return;
        }
        await Farmer.ReachTheSlots(play);
        await play.Click("SlotA");
    }

    private static async Task NewFarm(Player play, int seed)
    {
        await EnterTheFirstSlot(play, withTutorial: true);
        await play.UntilFound<TillwickCharacterController>(60f);
        await play.Seconds(2f);
    }

    private static async Task OpenShop(Player play, int seed)
    {
        await EnterTheFirstSlot(play, withTutorial: false);
        await Farmer.Arrive(play);
        FarmingCurrencyManager.AddCurrency("coin", 3000);
        var supplies = FarmingShopListScreen.Create("screen_shop_home_supply")!;
        supplies.GetShop().VendorData = Assets.Require<FarmingVendorData>("vendor_home_supply");
        await play.Seconds(1.5f);
    }

    private static async Task Night(Player play, int seed)
    {
        await EnterTheFirstSlot(play, withTutorial: false);
        await Farmer.Arrive(play);
        FarmingCheatManager.ForceNight();
        await play.Seconds(1f);
    }

    private static async Task BossFight(Player play, int seed)
    {
        await EnterTheFirstSlot(play, withTutorial: false, byClick: true);
        await Octopus.BossPlaythroughs.BeginFight(play);
    }

    /// <summary>Dudid's stall, reached as a player reaches it: to bed at night and through the sale of the day.</summary>
    private static async Task NightMarket(Player play, int seed)
    {
        await EnterTheFirstSlot(play, withTutorial: false);
        var farmer = await Farmer.Arrive(play);
        FarmingCurrencyManager.AddCurrency("coin", 3000);
        FarmingCheatManager.ForceNight();
        await farmer.GoToBed();
        await play.UntilFound<FarmingSellScreen>();
        await play.Press(Key.Enter);
        await play.UntilFound<FarmingDudidShopScreen>();
        await play.Seconds(1.5f);
    }

    /// <summary>Soaking in the house's bath, from which the hands at random must be able to take him on.</summary>
    private static async Task InTheBath(Player play, int seed)
    {
        await EnterTheFirstSlot(play, withTutorial: false, byClick: true);
        var farmer = await Farmer.Arrive(play);
        await farmer.StandAt(39, 20);
        // A rested hero has no need of it, and says so.
        Farmer.GameState.SetStamina(5);
        await play.ClickWorld(Farmer.Cell(41, 21).WorldPosition);
        await play.Until(() => Farmer.Hero.CurrentState is TillwickBathState, 10f, "he gets into the bath");
        await play.Seconds(1f);
    }

    /// <summary>A clear day of one of the seasons after spring, a different one from seed to seed.</summary>
    private static async Task LaterSeason(Player play, int seed)
    {
        await EnterTheFirstSlot(play, withTutorial: false);
        await Farmer.Arrive(play);
        var later = FarmingSeasonTypeExtensions.Year.Skip(1).ToArray();
        var season = later[seed / s_StartingPoints.Length % later.Length];
        play.Step($"a clear day of {season}");
        await Farmer.SkipToAClearDayOf(play, season);
        await play.Seconds(1f);
    }
}
