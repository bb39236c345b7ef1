using System.Globalization;
using Tillwick.App.Navigation;
using Tillwick.Playthroughs.Experiences;
using Tillwick.Playthroughs.KidHome;

namespace Tillwick.Playthroughs.FamilyDay;

/// <summary>The day's play: every other toy of the ring opened from its card, played a minute by hand and left.</summary>
public static partial class FamilyDayPlaythrough
{
    private const string ToyNote = "day-toy";
    private const float PlayMinute = 60f;

    private static readonly (string Card, string Scene)[] s_Toys =
    [
        ("exp_mole", "MoleExperience"),
        ("exp_sheep", "Sheep3DExperience"),
        ("exp_beatbox", "BeatBoxExperience"),
        ("exp_cereal", "CerealExperience"),
        ("exp_diorama", "FamilyDioramaExperience"),
        ("exp_dino", "DinoExperience"),
        ("exp_cauldron", "HalloweenCauldronExperience"),
        ("exp_eat", "VideoToolEat"),
        ("exp_potty", "VideoToolPotty"),
        ("exp_sleep", "VideoToolSleep"),
    ];

    // Taps and drags over the middle of the window, clear of the back button in its corner, as a child's hands go.
    private static readonly Vector2[] s_Touches =
    [
        new(0.5f, 0.5f),
        new(0.3f, 0.35f),
        new(0.7f, 0.6f),
        new(0.4f, 0.7f),
        new(0.65f, 0.3f),
        new(0.25f, 0.6f),
        new(0.8f, 0.45f),
        new(0.55f, 0.2f),
    ];

    private static async Task PlayEveryToy(Player play)
    {
        int toy = play.Notes.TryGetValue(ToyNote, out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : 0;
        await Kept.Check(play, toy == 0 ? "after the book" : $"after {s_Toys[toy - 1].Card}");
        var (card, scene) = s_Toys[toy];
        play.Step($"{card} is played for a minute");
        await OpenCard(play, card, scene);
        await PlayAMinute(play, scene);
        play.Shot($"{11 + toy:00}-{card}");
        await BackHome(play);
        play.Notes[ToyNote] = (toy + 1).ToString(CultureInfo.InvariantCulture);
        play.Restart(toy + 1 < s_Toys.Length ? PlayEveryToy : FindItAllInTheGallery);
    }

    /// <summary>A minute of game time of taps, with now and then a drag, on whatever the toy shows.</summary>
    private static async Task PlayAMinute(Player play, string scene)
    {
        float until = Time.Now + PlayMinute;
        var size = new Vector2(Screen.Width, Screen.Height);
        for (int touch = 0; Time.Now < until; touch++)
        {
            var at = s_Touches[touch % s_Touches.Length] * size;
            if (touch % 3 == 2)
            {
                var to = s_Touches[(touch + 3) % s_Touches.Length] * size;
                await play.Drag(at, to, 0.4f);
            }
            else
            {
                await play.ClickAt(at);
            }
            await play.Seconds(1f);
            play.ExpectEqual(scene, Stage.Open.Name);
        }
    }
}
