namespace Tillwick.Tests.Farming.Story;

public class StoryRuleTests
{
    [Theory]
    [InlineData(10, "ABAA")]
    [InlineData(3, "ABA")]
    public void TheHooverTakesOneOfEachKindInTurn(int limit, string order) =>
        Assert.Equal(order, string.Concat(SleepFlowCutscene.Interleave([('A', 3), ('B', 1)], limit)));

    /// <summary>The night shop's closing reaches every night's cutscene: one that is switched off stays held.</summary>
    [Theory]
    [InlineData(true, true, WrapMode.None)]
    [InlineData(false, true, WrapMode.Hold)]
    [InlineData(true, false, WrapMode.Hold)]
    public void OnlyARunningNightCutsceneGoesOnWhenTheShopCloses(bool isEnabled, bool isActive, WrapMode after)
    {
        var night = new SceneObject("Night");
        var director = night.Add<TimelineDirector>();
        var cutscene = night.Add<SleepFlowCutscene>();
        director.HoldAt(1);
        cutscene.Enabled = isEnabled;
        night.SetActive(isActive);

        cutscene.OnDudidShopScreenClosed();
        Assert.Equal(after, director.WrapMode);
    }

    [Theory]
    [InlineData(6, 5, true)]
    [InlineData(4, 4, true)]
    [InlineData(5, 5, false)]
    [InlineData(2, 9, false)]
    public void ARescuedSeedShunsSoilOnTheHerosSideOfEitherAxis(int x, int y, bool isShunned) =>
        Assert.Equal(isShunned, SeedAutoplantTuto.CheckforQVM(new(x, y), hero: new(7, 3), seed: new(5, 5)));

    [Fact]
    public void TheStripShowsTheHighestProviderAndKeepsItsHints()
    {
        Provider hero = new(0),
            screen = new(200),
            screenOnTop = new(200),
            cutscene = new(10);
        Provider[] all = [hero, screen, screenOnTop, cutscene, screen];
        Array.ForEach(all, FarmingControlHints.RegisterProvider);
        var drop = FarmingControlHints.GetOrCreateControlHintData(hero, "DROP", "a");
        Assert.Same(drop, FarmingControlHints.GetOrCreateControlHintData(hero, "DROP", "b"));

        foreach (var expected in new[] { screenOnTop, screen, cutscene, hero })
        {
            Assert.Same(expected, FarmingControlHints.CurrentProvider);
            FarmingControlHints.UnregisterProvider(expected);
        }

        Assert.Null(FarmingControlHints.CurrentProvider);
        Assert.Null(FarmingControlHints.GetOrCreateControlHintData(hero, "DROP", "a"));
    }

    private sealed class Provider(int priority) : IFarmingControlHintProvider
    {
        public int GetHintPriority() => priority;

        public ControlHintData?[]? GetControlHints() => null;

        public bool UpdateControlHintsIfRequired() => false;
    }
}
