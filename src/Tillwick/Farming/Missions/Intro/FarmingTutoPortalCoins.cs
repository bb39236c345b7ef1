/*
 * Counts the coins picked up and the time gone by while portals toss them, and completes the step
 * at whichever limit is reached first. Activation resets both counts before the step hands itself
 * to the portals, which can read its settings through the public properties, and before the
 * listeners go on. Frames, pickups and the end of fever all lead to the same check. The listeners
 * come off when the tasks are unregistered.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Flows;

namespace Tillwick.Farming.Missions.Intro;

/// <summary>The step in which portals toss coins, until enough are picked up or time runs out.</summary>
public sealed class FarmingTutoPortalCoins : FarmingTutoMissionBase
{
    [Authored]
    private int m_RandomPortalCount = 3;

    [Authored]
    private float m_CoinTossDelay = 1.2f;

    [Authored]
    private float m_FinalPortalDelay = 5f;

    [Authored]
    private float m_RandomPortalSpawnDelay = 10f;

    [Authored]
    private Vector2 m_FinalPortalSpawnPosition;

    [Authored]
    private FarmingCurrencyCollectableType m_PortalCollectableType = FarmingCurrencyCollectableType.PortalCoin;

    /// <summary>
    /// Measured on the gameplay clock from activation, not in real time.
    /// </summary>
    [Authored]
    private float m_TimeoutDuration = 90f;

    [Authored]
    private string m_ItemToCollect = "";

    [Authored]
    private int m_CoinCollectionObjective = 4;

    private int m_CollectedCoinCount;
    private float m_ElapsedTime;

    public int RandomPortalCount => m_RandomPortalCount;
    public float CoinTossDelay => m_CoinTossDelay;
    public float FinalPortalDelay => m_FinalPortalDelay;
    public float RandomPortalSpawnDelay => m_RandomPortalSpawnDelay;
    public Vector2 FinalPortalSpawnPosition => m_FinalPortalSpawnPosition;
    public FarmingCurrencyCollectableType PortalCollectableType => m_PortalCollectableType;

    public override void ProcessGDParams() => ActivationDelay = TutorialParameters.FirstPortalSpawnDelay;

    public override void OnMissionActivated()
    {
        base.OnMissionActivated();
        (m_CollectedCoinCount, m_ElapsedTime) = (0, 0f);
        DudidPortals.GetInstance()!.OnMissionActivated(this);
        DoruzovOzadezaravGameplayDataTracker.OnCurrencyCollected += OnCurrencyCollected;
        MissionManager.OnFrame += OnFrame;
        FarmingFeverMode.OnFeverModeEnd += CheckCompletion;
    }

    public override void OnMissionCompleted()
    {
        base.OnMissionCompleted();
        DudidPortals.GetInstance()!.OnMissionCompleted();
    }

    /// <summary>
    /// Mirrors the three subscriptions made on activation; one left behind would go on counting,
    /// and could force completion, after the step is over.
    /// </summary>
    public override void UnregisterTasks()
    {
        base.UnregisterTasks();
        DoruzovOzadezaravGameplayDataTracker.OnCurrencyCollected -= OnCurrencyCollected;
        MissionManager.OnFrame -= OnFrame;
        FarmingFeverMode.OnFeverModeEnd -= CheckCompletion;
    }

    private void OnFrame()
    {
        m_ElapsedTime += TimeManager.GameplayClock.DeltaTime;
        CheckCompletion();
    }

    /// <summary>
    /// Adds the quantity, not the number of pickups: with an objective of 4, pickups of 1 and 3
    /// finish the step. A currency whose name lacks the filter leaves the count alone.
    /// </summary>
    private void OnCurrencyCollected(string name, int quantity)
    {
        if (name.Contains(m_ItemToCollect))
            m_CollectedCoinCount += quantity;
        CheckCompletion();
    }

    /// <summary>
    /// Either limit is enough, so a player who gathers too few coins still moves on.
    /// </summary>
    private void CheckCompletion()
    {
        if (m_CollectedCoinCount >= m_CoinCollectionObjective || m_ElapsedTime >= m_TimeoutDuration)
            ForceComplete();
    }
}
