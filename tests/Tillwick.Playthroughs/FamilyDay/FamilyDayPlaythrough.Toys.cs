using System.Globalization;
using Tillwick.App.Navigation;
using Tillwick.Experiences.BeatBox;
using Tillwick.Experiences.Letters;
using Tillwick.Experiences.Mole;
using Tillwick.Playthroughs.Experiences;
using Tillwick.Playthroughs.KidHome;

namespace Tillwick.Playthroughs.FamilyDay;

/// <summary>
/// The day's play: every other toy of the ring opened from its card and played by its own rules for a minute at
/// least, with the steps that toy's own playthrough takes, and left.
/// </summary>
public static partial class FamilyDayPlaythrough
{
    private const string ToyNote = "day-toy";
    private const float PlayMinute = 60f;

    /// <summary>
    /// Each toy of the day: its card, its scene, what a child does in it first, and what it does again while the
    /// minute lasts (nothing, for a toy whose first play fills the minute or ends the visit by itself).
    /// </summary>
    private static readonly (
        string Card,
        string Scene,
        Func<Player, string, Task> Play,
        Func<Player, string, Task>? Again
    )[] s_Toys =
    [
        ("exp_mole", "MoleExperience", SixMolesUp, MoleRound),
        ("exp_sheep", "Sheep3DExperience", SheepPlaythroughs.PlayFieldAndFence, null),
        ("exp_beatbox", "BeatBoxExperience", StartTheBeat, TapEveryone),
        ("exp_cereal", "CerealExperience", SpellAWord, SpellAWord),
        ("exp_diorama", "FamilyDioramaExperience", DioramaPlaythroughs.PlayWithEveryone, null),
        ("exp_dino", "DinoExperience", DinosaurPlaythroughs.PlayTheValley, null),
        ("exp_cauldron", "HalloweenCauldronExperience", CauldronPlaythroughs.Brew, CauldronPlaythroughs.Brew),
        ("exp_eat", "VideoToolEat", RoutinePlaythroughs.HaveAMeal, null),
        ("exp_potty", "VideoToolPotty", RoutinePlaythroughs.PottyToTheSink, null),
        ("exp_sleep", "VideoToolSleep", RoutinePlaythroughs.SleepTillDark, null),
    ];

    private static async Task PlayEveryToy(Player play)
    {
        int index = play.Notes.TryGetValue(ToyNote, out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : 0;
        await Kept.Check(play, index == 0 ? "after the book" : $"after {s_Toys[index - 1].Card}");
        var toy = s_Toys[index];
        string shots = $"{11 + index:00}-{toy.Card}";
        play.Step($"{toy.Card} is played by its own rules for a minute");
        await OpenCard(play, toy.Card, toy.Scene);
        float until = Time.Now + PlayMinute;
        await toy.Play(play, shots);
        while (Time.Now < until && Stage.Open.Name == toy.Scene)
        {
            if (toy.Again is null)
                await play.Seconds(1f);
            else
                await toy.Again(play, shots);
        }
        // The potty and the night take the child home by themselves at their end.
        bool ended = Stage.Open.Name != toy.Scene;
        play.Expect(ended || Time.Now >= until, $"{toy.Card} was played for a minute");
        if (!ended)
            await play.Click("Back");
        await play.UntilScene("Home", 25f);
        await HomePlaythroughs.DismissStartupPopups(play);
        play.Notes[ToyNote] = (index + 1).ToString(CultureInfo.InvariantCulture);
        play.Restart(index + 1 < s_Toys.Length ? PlayEveryToy : FindItAllInTheGallery);
    }

    private static async Task SixMolesUp(Player play, string shots)
    {
        var game = await play.UntilFound<MoleGame>();
        await play.Until(() => game.initialized && game.GetOccupiedSlots().Count == 6, 8f);
        await MoleRound(play, shots);
    }

    private static async Task MoleRound(Player play, string shots) =>
        await MolePlaythroughs.PlayARound(play, await play.UntilFound<MoleGame>(), shots);

    private static async Task StartTheBeat(Player play, string shots) =>
        await BeatBoxPlaythroughs.StartTheBeat(play, await play.UntilFound<BeatBoxMinigame>(), shots);

    private static async Task TapEveryone(Player play, string shots) =>
        await BeatBoxPlaythroughs.TapEveryone(play, await play.UntilFound<BeatBoxMinigame>(), shots);

    private static async Task SpellAWord(Player play, string shots)
    {
        var game = await play.UntilFound<CerealMinigame>();
        if (game.readyToRestart)
            await CerealPlaythroughs.NextWord(play, game, shots);
        await CerealPlaythroughs.SpellAWord(play, game, shots, tryAWrongOne: true);
    }
}
