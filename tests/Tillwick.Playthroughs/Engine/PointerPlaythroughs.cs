/*
 * Checks that simulated clicks, taps and drags reach only what a player could reach. A veiled bell
 * must refuse a click and then ring once uncovered, also after a resize, and a gong in the world
 * must report where each press on it is released.
 */
namespace Tillwick.Playthroughs.Engine;

/// <summary>That a scenario's clicks are a player's: they reach only what can be reached, wherever it is.</summary>
public static class PointerPlaythroughs
{
    [Playthrough("engine-pointer", Scene = "BellDemo")]
    public static async Task ClicksFollowTheLayoutAndStopAtACover(Player play)
    {
        var bell = await play.UntilFound<Button>();
        var rings = 0;
        bell.Clicked.Add(() => rings++);

        // Turns the expected failure into its message so that the scenario can go on. A click that
        // wrongly succeeds yields "" and fails the check below.
        var refusal = await play.Click("Canvas/Bell", seconds: 1f)
            .ContinueWith(click => click.Exception?.Message ?? "", TaskScheduler.FromCurrentSynchronizationContext());
        play.Expect(refusal.Contains("covered by Canvas/Veil"));

        play.Find("Veil")!.Destroy(1f);
        await play.ClickText("ring the bell");
        await play.Resize(800, 600);
        await play.Click(bell);
        await play.Tap(play.ScreenPoint(bell.SceneObject));
        play.ExpectEqual(3, rings);
        play.Shot("rung");

        var gong = await play.UntilFound<EventTrigger>();
        var releases = new List<Vector2>();
        gong.Released.Add(release => releases.Add(release.Position));
        await play.Click("Gong");
        await play.ClickWorld(new Vector2(-3f, 2.6f));
        await play.DragWorld(new Vector2(-3f, 2.4f), Vector2.Zero);
        // Three gestures give two releases: the click at height 2.6 must miss the gong, while the
        // drag from 2.4 starts on it and reports the point where it was let go.
        play.Expect(releases.SequenceEqual([play.ScreenPoint(gong.SceneObject), play.ScreenPoint(Vector2.Zero)]));
    }
}
