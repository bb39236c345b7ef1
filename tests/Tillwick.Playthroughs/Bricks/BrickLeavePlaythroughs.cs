/*
 * Builds in two worlds of the toy, leaves it during a sound word's slow motion, and checks the
 * home's speed and the build on return. The first part stores a description of the build in
 * play.Notes and hands the second part to play.Restart, so the note is what links the two visits.
 * Both parts enter through OpenFromTheHome and get their bricks from DropFromRing, which the first
 * can also have return as soon as a word shows. World numbers are indices from zero.
 */
using Tillwick.App.Navigation;
using Tillwick.Bricks;
using Tillwick.Bricks.Pieces;
using Tillwick.Bricks.Ropes;
using Tillwick.Bricks.Words;
using Tillwick.Playthroughs.Shell;

namespace Tillwick.Playthroughs.Bricks;

/// <summary>
/// The toy opened from the home: bricks in two worlds, then the back button pressed in the middle of a sound word's
/// slow moment. The home runs at full speed, and the next visit finds the build and the world as they were left.
/// </summary>
internal static class BrickLeavePlaythroughs
{
    private const string BuildNote = "left-build";
    private const int MaxDrops = 10;

    [Playthrough("bricks-leave", Scene = "Home")]
    public static async Task BuildInTwoWorldsAndLeaveDuringAWord(Player play)
    {
        var experience = await OpenFromTheHome(play);
        await play.Until(() => experience.IsBuilding, 30f);

        play.Step("bricks from the first world's ring");
        await DropFromRing(play, experience, 0);
        await DropFromRing(play, experience, 0);

        play.Step("a flick to the next world, and bricks from its ring till a sound word pops");
        var sky = play.ScreenPoint(BricksPlaythroughs.OpenSky(experience, 0));
        await play.Drag(sky, sky - new Vector2(300f, 0f), 0.15f);
        await play.Until(() => experience.Cam.CurrentWorld == 1 && !experience.Cam.IsMoving);
        // A word left over from the first world's bricks would otherwise be taken for one popped
        // by the next drop and end the loop early.
        await play.Until(() => BricksPlaythroughs.ShownWord() is null);
        BrickOnomatopeia? word = null;
        Brick? last = null;
        for (int drop = 0; drop < MaxDrops && word is null; drop++)
        {
            var fallen = last = await DropFromRing(play, experience, 1, untilWord: true);
            word = BricksPlaythroughs.ShownWord();
            // Without a word, DropFromRing came back because the brick was attached, so this wait
            // passes at once; it holds up the next tap only if a word vanished in between.
            if (word is null)
                await play.Until(() => fallen.State == eBrickState.ATTACHED);
        }
        play.Expect(word is not null, "a sound word within ten snaps");
        // The word pops as the brick's side meets another, a frame before the brick has settled onto its cells.
        await play.Until(() => last!.State == eBrickState.ATTACHED && !last.IsSettling, 0.4f);

        play.Step("the back button in the word's slow moment: the home runs at full speed");
        play.ExpectEqual(0.5f, Time.Scale);
        // Falling bricks are not part of the build: the note is taken once every brick rests.
        play.Notes[BuildNote] = BricksPlaythroughs.Describe(experience);
        await play.Click("Screen/Back");
        await play.UntilScene("Home");
        // The speed is checked shortly after the change of scene and again a second later, so a
        // slow moment that lingers or returns late is caught as well.
        await play.Frames(3);
        play.ExpectEqual(1f, Time.Scale);
        await play.Seconds(1f);
        play.ExpectEqual(1f, Time.Scale);
        // The second part is a static method taking just the player, so nothing from this method's
        // locals reaches it.
        play.Restart(TheBuildIsThereOnTheNextVisit);
    }

    private static async Task TheBuildIsThereOnTheNextVisit(Player play)
    {
        var experience = await OpenFromTheHome(play);
        await play.Frames(2);
        play.Expect(experience.cinematic is not { IsPlaying: true }, "no intro on the second visit");
        // Compared before waiting for IsBuilding: the bricks must be in place from the start, not
        // dropped in again.
        play.ExpectEqual(play.Notes[BuildNote], BricksPlaythroughs.Describe(experience));
        play.ExpectEqual(1, experience.Cam.CurrentWorld);
        await play.Until(() => experience.IsBuilding, 3f);
        await BricksPlaythroughs.Shoot(play, "again");

        play.Step("flicked on world by world, the camera stops at the last one");
        var cam = experience.Cam;
        int last = experience.Worlds.Count - 1;
        // The loop flicks once more than there are worlds left. With a last index of 7 and a start
        // at 1, the flicks must give 2 up to 7, and then 7 again, as Math.Min caps the
        // expectation.
        for (int world = cam.CurrentWorld; world <= last; world++)
        {
            // Open sky is looked up anew for the world now in view, so the drag does not pick up a
            // brick.
            var sky = play.ScreenPoint(BricksPlaythroughs.OpenSky(experience, cam.CurrentWorld));
            await play.Drag(sky, sky - new Vector2(300f, 0f), 0.15f);
            await play.Until(() => !cam.IsMoving);
            play.ExpectEqual(Math.Min(world + 1, last), cam.CurrentWorld);
        }
        await play.UntilText("World: 07");

        play.Step("the last world, on its copied view and its own layer, takes bricks from its ring");
        var brick = await DropFromRing(play, experience, last);
        play.ExpectEqual(last, brick.World!.Index);
        await BricksPlaythroughs.Shoot(play, "last");
    }

    private static async Task<BricksExperience> OpenFromTheHome(Player play)
    {
        await play.UntilScene("Home");
        // The scene's name alone is not enough: the manager must exist, have finished loading and
        // count the home as current before it is asked for another scene. While the instance is
        // null the pattern fails and the wait goes on.
        await play.Until(
            () =>
                ScenesManager.GetInstance() is { isLoading: false } scenes
                && scenes.GetCurrentScene() == ScenesManager.Scenes.HOME,
            30f
        );
        ScenesManager.GetInstance()!.LoadScene(ScenesManager.Scenes.BRICKS_EXPERIENCE);
        await play.UntilScene("BricksExperience");
        return await play.UntilFound<BricksExperience>();
    }

    /// <summary>Taps a world's ring and waits for its brick; by default until it rests.</summary>
    internal static async Task<Brick> DropFromRing(
        Player play,
        BricksExperience experience,
        int world,
        bool untilWord = false
    )
    {
        var ring = experience.RopeOf(world)!;
        // The count is taken before the tap, so that one brick more means this tap's brick, which
        // is then the last in the list.
        int count = experience.Bricks.Count;
        await play.ClickWorld(ring.endModule.Transform.Position.XY);
        await play.Until(() => experience.Bricks.Count == count + 1);
        var fallen = experience.Bricks[^1];
        // With untilWord the brick may be returned while not yet attached, so callers who need it
        // at rest must wait for that themselves.
        await play.Until(() =>
            fallen.State == eBrickState.ATTACHED || (untilWord && BricksPlaythroughs.ShownWord() is not null)
        );
        return fallen;
    }
}
