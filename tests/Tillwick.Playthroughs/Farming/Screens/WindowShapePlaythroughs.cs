namespace Tillwick.Playthroughs.Farming.Screens;

/// <summary>
/// The interface on windows of every shape a player may have: squarer and wider than the one it is drawn for, low and
/// wide, large, and taller than wide.
/// </summary>
public static class WindowShapePlaythroughs
{
    /// <summary>4:3, 5:4, a low wide laptop, a large 16:9, and taller than wide.</summary>
    public static readonly (int Width, int Height)[] Shapes =
    [
        (1024, 768),
        (1280, 1024),
        (1366, 768),
        (1920, 1080),
        (900, 1000),
    ];

    /// <summary>A cutscene's spoken line stands above its lower bar or within it, never across its edge.</summary>
    [Playthrough("shapes-cutscene", Scene = Farmer.Farm)]
    public static async Task ACutsceneLineKeepsClearOfTheBars(Player play)
    {
        await Farmer.Arrive(play);
        Farmer.SkipLessonPopUps();
        FarmingBehaviour.CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_TUTO_INTRO);
        var line = await play.UntilFound<FarmingDialoguePrompt>();
        await play.Until(() => !line.TypeWriter.IsWriting);
        var bars = CinematicLetterboxManager.GetInstance()!.LetterboxComponent!;
        await play.Until(() => bars.AnimationTime == 1f);
        var faults = new List<string>();
        foreach (var (width, height) in Shapes)
        {
            await play.Resize(width, height);
            await play.Seconds(0.5f);
            var box = play.Find("Panel/Box")!.Require<UIRect>().ScreenRect;
            var bottom = bars.Bottom.ScreenRect;
            play.Shot($"intro-{width}x{height}");
            faults.AddRange(play.Illegible.Select(fault => $"{width}x{height}: {fault}"));
            // Wholly in the bar, on a tall window, reads as well as wholly above it; across its edge it does not.
            if (box.Overlaps(bottom) && box.YMax > bottom.YMax)
                faults.Add($"{width}x{height}: the line's box {box} lies across the lower bar {bottom}");
        }
        play.Expect(faults.Count == 0, string.Join("; ", faults));
    }
}
