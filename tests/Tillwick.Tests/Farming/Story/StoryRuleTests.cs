/*
 * Checks rules of the night cutscenes, the seed tutorial and the control hint strip. The seed and
 * interleaving tests call static methods with plain values, while the shop test builds a scene
 * object with a director and a cutscene. The hint test works on the static registry of
 * FarmingControlHints, so it must take out each provider that it puts in.
 */
using Tillwick.Farming.Cutscenes.Nights;
using Tillwick.Farming.Cutscenes.Signals;
using Tillwick.Farming.Cutscenes.Tracks;
using Tillwick.Farming.Missions.Hints;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Farming.Story;

public class StoryRuleTests : LibraryTest
{
    /// <summary>
    /// With three A and one B, the turns go A, B, A, A: a kind that has run out is passed over. A
    /// limit of 3 cuts the same order short.
    /// </summary>
    [Theory]
    [InlineData(10, "ABAA")]
    [InlineData(3, "ABA")]
    public void TheHooverTakesOneOfEachKindInTurn(int limit, string order) =>
        Assert.Equal(order, string.Concat(SleepFlowCutscene.Interleave([('A', 3), ('B', 1)], limit)));

    /// <summary>
    /// Soil in view, seen from a seed at (5, 5) with the hero at (7, 3): the nearest soil past one step away from him,
    /// else, where all of it is on his side, the nearest, so that the tutorial's seed always has somewhere to go.
    /// </summary>
    [Theory]
    [InlineData("5,8 4,6 2,5", "4,6")]
    [InlineData("5,6 3,5", "3,5")]
    [InlineData("8,5 6,2", "8,5")]
    [InlineData("", null)]
    public void TheTutorialsSeedGoesToSoilAwayFromTheHeroOrElseTheNearest(string soil, string? chosen)
    {
        var cells = soil.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(cell => new[] { cell }).ToList();
        // Reads the characters at 0 and 2, so coordinates in the rows must be single digits.
        var at = (string[] cell) => new Vector2Int(cell[0][0] - '0', cell[0][2] - '0');
        // In "5,6 3,5" the nearer cell is only one step from the seed, so 3,5 wins at two steps.
        // In "8,5 6,2" both lie on the hero's side, so the distance alone decides.
        Assert.Equal(chosen, SeedAutoplantTuto.ChooseSoil(cells, at, hero: new(7, 3), seed: new(5, 5), least: 1)?[0]);
    }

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
        // Puts the director on Hold first, so a row that expects Hold shows that the closing
        // changed nothing.
        director.HoldAt(1);
        cutscene.Enabled = isEnabled;
        night.SetActive(isActive);

        cutscene.OnDudidShopScreenClosed();
        Assert.Equal(after, director.WrapMode);
    }

    /// <summary>
    /// From the seed at (5, 5) the hero lies towards higher x and lower y. (6, 5) is shunned for
    /// its x and (4, 4) for its y alone; sharing the seed's column or row, as (5, 5) does, is no
    /// ground for it.
    /// </summary>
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
        // The screen is registered twice. The second time must neither raise it above screenOnTop,
        // which has the same priority and came later, nor leave a copy behind after one
        // unregistering.
        Provider[] all = [hero, screen, screenOnTop, cutscene, screen];
        Array.ForEach(all, FarmingControlHints.RegisterProvider);
        var drop = FarmingControlHints.GetOrCreateControlHintData(hero, "DROP", "a");
        // The provider and "DROP" find the existing hint; the differing last argument does not
        // make another.
        Assert.Same(drop, FarmingControlHints.GetOrCreateControlHintData(hero, "DROP", "b"));

        foreach (var expected in new[] { screenOnTop, screen, cutscene, hero })
        {
            Assert.Same(expected, FarmingControlHints.CurrentProvider);
            // Removing the current provider uncovers the next: 200, the other 200, 10, then 0.
            FarmingControlHints.UnregisterProvider(expected);
        }

        Assert.Null(FarmingControlHints.CurrentProvider);
        // A provider that is no longer registered gets null instead of a new hint.
        Assert.Null(FarmingControlHints.GetOrCreateControlHintData(hero, "DROP", "a"));
    }

    /// <summary>
    /// Returns no hints of its own, so only priority and order of registering decide which provider
    /// is current.
    /// </summary>
    private sealed class Provider(int priority) : IFarmingControlHintProvider
    {
        public int GetHintPriority() => priority;

        public ControlHintData?[]? GetControlHints() => null;

        public bool UpdateControlHintsIfRequired() => false;
    }
}
