/*
 * Checks how stars are given, boosted, spent and kept over a restart. StarManager is static, so
 * its events, storage and balance are shared by whatever runs in the process: the constructor
 * wires them up and Dispose unhooks them again. Launch sets up a store and storage and then makes
 * StarManager forget, so that a later balance has to come from what was saved. Relaunch saves
 * first and clears the recorded events, which leaves a test with only what happens after the
 * restart.
 */
using Tillwick.Family.Stars;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Family;

public sealed class StarRulesTests : LibraryTest, IDisposable
{
    private readonly List<string> m_Events = [];
    private IPersistentStorage m_Storage;

    public StarRulesTests()
    {
        // The daily reward depends on the date, so the clock is fixed before anything reads it.
        Time.WallClock = new DateTime(2027, 1, 1, 9, 0, 0);
        Launch();
        StarManager.OnStarsAdded += Added;
        StarManager.OnStarsSpent += Spent;
    }

    void IDisposable.Dispose()
    {
        // The events are static: a handler left on would keep this instance alive and go on
        // recording during later tests.
        StarManager.OnStarsAdded -= Added;
        StarManager.OnStarsSpent -= Spent;
        StoreFlowUtility.Store = null!;
        StarManagerMemento.Storage = null;
        StarManager.Forget();
        Dispose();
    }

    [Fact]
    public void TheStarterStarsComeOnceQuietlyAndOutliveARestart()
    {
        StarManager.GiveStarReward(StarsRewardType.StarterBonus);
        StarManager.GiveStarReward(StarsRewardType.StarterBonus);
        // The second gift adds nothing, so the balance is 30 and not 60, and neither gift raises
        // an event.
        Assert.Equal(30, StarManager.GetStarCount());
        Assert.Empty(m_Events);

        Relaunch();
        StarManager.GiveStarReward(StarsRewardType.StarterBonus);
        Assert.Equal(30, StarManager.GetStarCount());
    }

    /// <summary>Each case boosts the day's reward with this many ads, and names what the day and a restart give.</summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 20)]
    [InlineData(2, 30)]
    public void TheDailyStarsComeOncePerLocalDayAndEachBoostAddsTheBase(int boosts, int given)
    {
        Assert.True(StarManager.IsRewardAvailable(StarsRewardType.BaseDaily));
        // The multiplier counts the base as well: two boosts make 3, so 3 x 10 = 30 stars, and at
        // 3 no further boost is offered.
        StarManager.DailyRewardMultiplier = 1 + boosts;
        Assert.Equal(boosts < 2, StarManager.CanBoostDailyReward());

        StarManager.GiveStarReward(StarsRewardType.BaseDaily);
        Assert.Equal(given, StarManager.GetStarCount());
        Assert.Equal([$"+{given}"], m_Events);

        Relaunch();
        Time.WallClock = new DateTime(2027, 1, 1, 23, 59, 0);
        Assert.False(StarManager.IsRewardAvailable(StarsRewardType.BaseDaily));
        // Only about fifteen hours have passed since the reward at 9:00, so it is the change of
        // date that counts, not a span of 24 hours.
        Time.WallClock = new DateTime(2027, 1, 2, 0, 1, 0);
        Assert.True(StarManager.IsRewardAvailable(StarsRewardType.BaseDaily));
    }

    /// <summary>Each case holds a balance, spends an amount, and names the outcome, the balance after and the events.</summary>
    [Theory]
    [InlineData(12, 12, true, 0, "-12")]
    [InlineData(12, 5, true, 7, "-5")]
    [InlineData(12, 13, false, 12, "")]
    [InlineData(0, 1, false, 0, "")]
    public void SpendingTakesOnlyStarsThatAreThere(int balance, int price, bool bought, int after, string events)
    {
        // The silent call raises no event, so the list holds only what the spending causes.
        StarManager.AddStarsSilent(balance, "test");
        var answers = new List<bool>();

        StarManager.SpendStarCountForCustomAction(price, "adult_hair_3", answers.Add);

        // The callback must answer exactly once, whether the purchase succeeds or not.
        Assert.Equal([bought], answers);
        Assert.Equal(after, StarManager.GetStarCount());
        Assert.Equal(events, string.Join(' ', m_Events));
        // A refused purchase tries to open the star screen, which leaves this problem in the log;
        // a paid one must not.
        Assert.Equal(!bought, Problems.Contains("There is no star screen to open here"));
    }

    private void Added(int count) => m_Events.Add($"+{count}");

    private void Spent(int count) => m_Events.Add($"-{count}");

    private void Launch()
    {
        m_Storage = new PersistentStorageGameServices(new GameServicesAndroid(), new PersistentStoragePreferences());
        var store = new Store(new StoreAndroid(), m_Storage);
        store.Setup(ignoreStorage: false);
        StoreFlowUtility.Store = store;
        StarManagerMemento.Storage = m_Storage;
        StarManager.Forget();
    }

    private void Relaunch()
    {
        m_Storage.SaveAll();
        Launch();
        m_Events.Clear();
    }
}
