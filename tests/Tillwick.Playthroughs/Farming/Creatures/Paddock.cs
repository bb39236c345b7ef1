/*
 * Prepares the yard for watching creatures and supplies the shared steps for hiring, placing,
 * dragging and timing them. Enter comes first: it stops the spawners, empties the lot and freezes
 * the clock. SkipTo lets the clock run only until the wanted stage is reached. The other helpers
 * act on that still lot, mostly as extensions of the player.
 */
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Playthroughs.Farming.Steering;
using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.Creatures;

/// <summary>An empty home lot where the day stands still, for watching creatures in.</summary>
internal static class Paddock
{
    public const int X = Yard.X;
    public const int Y = Yard.Y;

    /// <summary>
    /// Seconds a timed event may miss its moment by, early or late: for 2 seconds, 1.9 passes and
    /// 2.2 fails.
    /// </summary>
    private const float FrameSlack = 0.12f;

    public static async Task<Farmer> Enter(Player play, params string[] items)
    {
        var farmer = await Yard.Enter(play, items);
        // The spawners stop before the lot is cleared, so that they cannot fill it again.
        GameState.SetGameplayFlagValue(
            GameplayFlags.EnableClutterSpawner | GameplayFlags.EnableCropEaterSpawner,
            false
        );
        // Seventeen columns by twelve rows, from (31, 4) to (47, 15).
        Clear(new RectInt(31, 4, 17, 12));
        GameState.SetGameplayFlagValue(GameplayFlags.EnableTimePassage, false);
        return farmer;
    }

    public static async Task SkipTo(this Player play, TimeOfDayStageType stage)
    {
        // The stage cannot be reached while time stands still, so the freeze is lifted for the
        // wait.
        GameState.SetGameplayFlagValue(GameplayFlags.EnableTimePassage, true);
        FarmingBehaviour.TimeOfDay.SkipToStage(stage);
        await play.Until(() => FarmingBehaviour.TimeOfDay.CurrentStageType == stage);
        GameState.SetGameplayFlagValue(GameplayFlags.EnableTimePassage, false);
    }

    /// <summary>
    /// Gives the item, such as helper_waterdog, and has the manager spawn its owner's helpers. The
    /// search goes by type alone, so T and kind must name the same helper.
    /// </summary>
    public static async Task<T> Hire<T>(Player play, string kind)
        where T : FarmingHelperBase
    {
        Give($"helper_{kind}");
        FarmingHelperCharacterManager.SpawnHelpersIfRequired();
        await play.Frames(2);
        return await play.UntilFound<T>();
    }

    /// <summary>
    /// An entity of another type throws at the cast; a null passes through, as the ! checks nothing
    /// at run time.
    /// </summary>
    public static T Spawn<T>(string entityID, int x, int y)
        where T : FarmingWorldEntity => (T)Farmer.World.SpawnDetachedEntity(entityID, At(x, y).XY0)!;

    public static Vector2 At(int x, int y) => Cell(x, y).WorldPosition;

    public static int CountOf<T>()
        where T : Component => Stage.FindAll<T>().Length;

    public static void SetWeather(WeatherCondition weather) => FarmingBehaviour.Weather.ForceWeather(weather);

    public static Task UntilIn(
        this Player play,
        FarmingWorldCharacter who,
        BaseCharacterState state,
        float seconds = 20f
    ) => play.Until(() => who.CurrentState == state, seconds, $"{who.Name} is in {state}");

    /// <summary>Waits for something that should take just so long, in game time.</summary>
    public static async Task ExpectAfter(this Player play, float seconds, Func<bool> condition, string what)
    {
        var start = Time.Now;
        // Waits 2 seconds beyond the due time, so that a slightly late event is reported with its
        // measured time. A condition true from the start fails too, having taken about 0.
        await play.Until(condition, seconds + 2f, what);
        var taken = Time.Now - start;
        play.Expect(MathF.Abs(taken - seconds) < FrameSlack, $"{what} after {seconds} s, not {taken}");
    }

    /// <summary>Drags a creature by its middle, and lets go when it stands on a point.</summary>
    public static Task DragTo(this Player play, FarmingWorldEntity who, Vector2 point, float seconds = 0.6f)
    {
        // Added to both ends, so the creature and not the cursor lands on the point: a grip at (3,
        // 2.4) let go at (5, 2.4) leaves it at (5, 2).
        var grip = new Vector2(0f, 0.4f);
        return play.DragWorld(who.Position2D + grip, point + grip, seconds);
    }

    public static Task Tap(this Player play, FarmingWorldEntity who) =>
        play.ClickWorld(who.Position2D + new Vector2(0f, 0.5f));

    /// <summary>Reads a dialogue to its end.</summary>
    public static async Task HearOut(this Player play, string shot)
    {
        var dialogue = await play.UntilFound<FarmingCharacterDialogueScreen>();
        await play.Seconds(2f);
        await UntilWrittenOut(play);
        play.Shot(shot);
        // Gives the dialogue a second to close before each press. Five presses are allowed, and
        // one still open a second after the fifth fails the check.
        for (var presses = 0; !await play.Within(1f, () => !dialogue.IsAlive); presses++)
        {
            play.Expect(presses < 5, "the dialogue ends");
            await play.Press(Key.Enter);
        }
    }
}
