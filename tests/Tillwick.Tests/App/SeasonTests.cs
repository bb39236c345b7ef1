/*
 * Checks how season decorations follow the current season held by a manager. Each test starts with
 * a manager set to the standard season, and Listener builds a decorated object and steps two
 * frames so that it can react. The order of calls decides the result: the season has to be set
 * before Listener for the decoration to stay. The last theory stands apart and checks the endings
 * of ordinal numbers.
 */
using Tillwick.App.Config;
using Tillwick.App.Seasons;
using Tillwick.Tests.Farming.Economy;

namespace Tillwick.Tests.App;

/// <summary>The season's decorations come up only in their own season, go for good otherwise, and hide on request.</summary>
[Collection(nameof(ShippedContent))]
#pragma warning disable CS9113 // the fixture only has to be there
public sealed class SeasonTests(ShippedContent content) : IDisposable
#pragma warning restore CS9113
{
    private readonly ZibboSeasonManager m_Manager = NewManager();
    /// <summary>
    /// The template comes from the shipped content, which the collection fixture provides; xUnit
    /// creates the fixture before this instance, so the lookup can succeed.
    /// </summary>
    private readonly ObjectTemplate m_Pumpkin = Assets.Find<ObjectTemplate>("home_season_halloween_pumpkin")!;
    private readonly List<SceneObject> m_Made = [];

    private static ZibboSeasonManager NewManager()
    {
        var manager = new SceneObject("Seasons").Add<ZibboSeasonManager>();
        // Pins a known starting season, so that a test can tell a change from a repeat.
        manager.CurrentSeason = SeasonCategory.Standard;
        return manager;
    }

    public void Dispose()
    {
        foreach (var made in m_Made)
        {
            // A listener out of its season destroys itself, so an object made here may already be
            // gone.
            if (made.IsAlive)
                made.DestroyNow();
        }
        m_Manager.SceneObject.DestroyNow();
    }

    private ZibboSeasonListener Listener(SeasonCategory season, int pivots)
    {
        var root = new SceneObject("Halloween");
        m_Made.Add(root);
        // The object stays inactive until season, templates and pivots are filled in, so that the
        // listener does not start on an empty setup.
        root.SetActive(false);
        var listener = root.Add<ZibboSeasonListener>();
        listener.m_SelectedSeason = season;
        // Templates and pivots are paired by index, so two templates need two pivots to appear
        // both.
        listener.m_ObjectsToSpawn = [m_Pumpkin, m_Pumpkin];
        listener.m_PivotsWhereToSpawn = [];
        for (var i = 0; i < pivots; i++)
            listener.m_PivotsWhereToSpawn.Add(new SceneObject($"Pivot{i}", root.Transform).Transform);
        root.SetActive(true);
        GameLoop.Step(0.02f);
        GameLoop.Step(0.02f);
        return listener;
    }

    [Fact]
    public void ASeasonIsToldOnlyWhenItChanges()
    {
        var told = new List<SeasonCategory>();
        m_Manager.OnSeasonChanged.Add(told.Add);
        // Setting the season that already holds tells nobody, so three calls leave one entry.
        m_Manager.SetCurrentSeason(SeasonCategory.Standard);
        m_Manager.SetCurrentSeason(SeasonCategory.Halloween);
        m_Manager.SetCurrentSeason(SeasonCategory.Halloween);
        Assert.Equal([SeasonCategory.Halloween], told);
    }

    [Fact]
    public void ADecorationOutOfItsSeasonGoesForGood()
    {
        var listener = Listener(SeasonCategory.Halloween, pivots: 2);
        Assert.False(listener.IsAlive);

        // The season arrives too late: the listener was destroyed, not hidden, so nothing comes
        // back.
        m_Manager.SetCurrentSeason(SeasonCategory.Halloween);
        GameLoop.Step(0.02f);
        Assert.Empty(Stage.FindAll<ZibboSeasonListener>());
    }

    [Fact]
    public void InItsSeasonItDecoratesEachPivotAndHidesAndShowsOnRequest()
    {
        m_Manager.SetCurrentSeason(SeasonCategory.Halloween);
        var listener = Listener(SeasonCategory.Halloween, pivots: 1);
        Assert.True(listener.IsAlive);
        // The second template has no pivot, so it is skipped.
        var pumpkin = Assert.Single(listener.SpawnedObjects);
        Assert.True(pumpkin.IsActive);

        // Hides what is there now and sets no lasting rule: a listener made afterwards still shows
        // its pumpkin while the first stays hidden.
        m_Manager.DisableSeasonDecorations();
        Assert.False(pumpkin.IsActive);
        var later = Listener(SeasonCategory.Halloween, pivots: 1);
        Assert.True(Assert.Single(later.SpawnedObjects).IsActive);

        m_Manager.EnableSeasonDecorations();
        Assert.True(pumpkin.IsActive);
        // Hiding leaves the listeners alive, which is why the first pumpkin could be shown again.
        Assert.Equal(2, Stage.FindAll<ZibboSeasonListener>().Length);
    }

    /// <summary>
    /// The last two digits are looked at before the last one: 111 ends in 11 and takes "th", while
    /// 101 and 21 take "st" from their final 1.
    /// </summary>
    [Theory]
    [InlineData(1, "st")]
    [InlineData(21, "st")]
    [InlineData(101, "st")]
    [InlineData(2, "nd")]
    [InlineData(22, "nd")]
    [InlineData(3, "rd")]
    [InlineData(23, "rd")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(13, "th")]
    [InlineData(111, "th")]
    [InlineData(112, "th")]
    [InlineData(4, "th")]
    public void OrdinalsFollowTheLastDigitsButTheTeens(int value, string suffix) =>
        Assert.Equal(suffix, DateTimeClock.ToOrdinal(value));
}
