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
    }
}
