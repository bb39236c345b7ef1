using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Missions.Popups;
using Tillwick.Farming.Missions.ToolTutorials;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.World.Cells;
using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.Steering;

/// <summary>An empty home lot with the hero in its middle, and ways to measure what he does there.</summary>
internal static class Yard
{
    public const int X = 39;
    public const int Y = 10;
    public const string Weed = "clt_spring_weed_01";

    public static int Stamina => GameState.Stamina;

    public static async Task<Farmer> Enter(Player play, params string[] items)
    {
        var farmer = await Arrive(play);
        // Lessons would interrupt, and seeds would wander into the way.
        Stage.Find<FarmingToolTutorialMissionManager>()!.ActiveTutorialMission?.Deactivate();
        Stage.Find<FarmingToolTutorialMissionManager>()!.RemoveNow();
        Stage.Find<FarmingTutorialPopupManager>()!.RemoveNow();
        GameState.SetGameplayFlagValue(GameplayFlags.EnableFeverMode, false);
        foreach (var seed in FarmingSeedCreatureManager.SeedCreatures.ToArray())
            seed.Destroy();
        foreach (var item in items)
            Give(item);

        Clear(new RectInt(32, 6, 15, 10));
        await farmer.StandAt(X, Y);
        GameplayCameraControls.MakeGameplayCamerasForceFramePosition(Hero.WorldPosition2D);
        await play.Seconds(1f);
        return farmer;
    }

    public static FarmingWorldSeedCreature Seed(int x, int y) =>
        (FarmingWorldSeedCreature)World.SpawnDetachedEntity("seedcreature_corn", Cell(x, y).WorldPosition.XY0)!;

    public static int Count(Func<FarmingWorldCell, bool> isCounted)
    {
        var count = 0;
        World.ForEachCellInRect(new RectInt(32, 6, 15, 10), cell => count += isCounted(cell) ? 1 : 0);
        return count;
    }

    public static Task UntilState<T>(this Player play, float seconds = 10f)
        where T : TillwickState =>
        play.Until(() => Hero.CurrentState is T, seconds, $"the hero is in {typeof(T).Name}");

    public static async Task UntilAtRest(this Player play)
    {
        await play.Frames(3);
        await play.Until(() => HasControl);
    }

    /// <summary>What carries the hero's three views, and lifts them off the ground.</summary>
    public static Transform HeroRig => Hero.SceneObject.Transform.FindDescendant("Rig")!;

    /// <summary>The piece of the hero's figure of this name, in the view that he shows.</summary>
    public static Transform HeroPiece(string name) =>
        HeroRig
            .Children.ToArray()
            .Where(view => view.SceneObject.ActiveSelf)
            .SelectMany(view => view.SceneObject.Name == "Square" ? view.Children.ToArray() : [view])
            .Where(view => view.SceneObject.ActiveSelf && view.SceneObject.Name is "Front" or "Back" or "Side")
            .Select(view => view.FindDescendant(name))
            .OfType<Transform>()
            .First();

    /// <summary>Turns the hero with the shortest of steps.</summary>
    public static async Task Face(this Player play, Key key)
    {
        await play.Press(key);
        await play.Frames(3);
    }

    public static async Task Act(this Player play)
    {
        await play.Press(Key.Space);
        await play.UntilAtRest();
    }

    /// <summary>
    /// Called on every frame, as the condition of a wait, it fails the moment that the hero leaves a pose that he has
    /// taken: a clip that starts over where it should hold, or a jump between two that should join.
    /// </summary>
    public sealed class Kept(Player play, Func<bool> isInPose, string pose)
    {
        public bool IsTaken { get; private set; }

        public bool Watch()
        {
            var isIn = isInPose();
            play.Expect(isIn || !IsTaken, $"the hero to keep {pose}");
            IsTaken |= isIn;
            return false;
        }
    }

    /// <summary>
    /// Called on every frame, as the condition of a wait, it fails when the mark above the hero's head jumps while it
    /// shows: a note or a snore that a looping clip snaps back to its start instead of letting it fade away.
    /// </summary>
    public sealed class Floating(Player play)
    {
        private const float FarthestStep = 0.2f;
        private const float SmallestShown = 0.05f;

        private Vector3? m_Last;

        public bool Watch()
        {
            var emote = HeroRig.FindDescendant("Emote")!;
            var isShown =
                emote.SceneObject.ActiveSelf
                && emote.SceneObject.Get<SpriteRenderer>() is { Enabled: true, Sprite: not null }
                && emote.LocalScale.X > SmallestShown;
            var at = emote.LocalPosition;
            play.Expect(
                !isShown || m_Last is not { } last || Vector3.Distance(last, at) < FarthestStep,
                "the mark above his head to float, not jump"
            );
            m_Last = isShown ? at : null;
            return false;
        }
    }

    public static async Task ExpectSpeed(this Player play, float speed)
    {
        const float seconds = 0.25f;
        var start = Hero.WorldPosition2D;
        await play.Seconds(seconds);
        var measured = Vector2.Distance(start, Hero.WorldPosition2D) / seconds;
        play.Expect(MathF.Abs(measured - speed) < speed * 0.1f, $"a speed of {speed}, not {measured}");
    }
}
