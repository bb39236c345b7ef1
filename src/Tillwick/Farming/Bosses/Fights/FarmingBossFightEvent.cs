/*
 * Carries a fight's signals through static events, so that senders and listeners need no reference
 * to each other. Requests reach the boss, its reports reach the manager, and the manager answers
 * by changing its phase and announcing the change. Being static, the events hold their subscribers
 * until those unsubscribe.
 */
namespace Tillwick.Farming.Bosses.Fights;

/// <summary>The hub through which cutscenes, the boss, its manager and the rest of the farm follow a fight.</summary>
public static class FarmingBossFightEvent
{
    // What cutscenes ask of the boss.
    public static event Action? OnBossSpawnPrimaryRequested,
        OnBossSpawnSecondaryRequested,
        OnBossExplodeRequested,
        OnBossSpawnGardenRequested,
        OnBossGrowGardenRequested;

    // What the boss reports to the manager.
    public static event Action? OnBossActivated,
        OnBossIntroCompleted,
        OnBossDefeated,
        OnBossDestroyed;

    // What the manager announces to everyone.
    public static event Action? OnBeginActivationPhase,
        OnEndActivationPhase,
        OnBeginIntroPhase,
        OnEndIntroPhase,
        OnBeginFightPhase,
        OnEndFightPhase,
        OnPlayerWinFight,
        OnPlayerLoseFight;

    public static void RequestBossSpawnPrimary() => OnBossSpawnPrimaryRequested.RaiseSafely();

    public static void RequestBossSpawnSecondary() => OnBossSpawnSecondaryRequested.RaiseSafely();

    public static void RequestBossExplode() => OnBossExplodeRequested.RaiseSafely();

    public static void RequestBossSpawnGarden() => OnBossSpawnGardenRequested.RaiseSafely();

    public static void RequestBossGrowGarden() => OnBossGrowGardenRequested.RaiseSafely();

    /// <summary>
    /// Comes from OnActivatorInteract; the manager answers with the end of the activation and the
    /// beginning of the intro.
    /// </summary>
    public static void NotifyBossActivated() => OnBossActivated.RaiseSafely();

    /// <summary>
    /// The manager's answer moves it to the Fight phase, for which the octopus's OnUpdate waits.
    /// </summary>
    public static void NotifyBossIntroCompleted() => OnBossIntroCompleted.RaiseSafely();

    /// <summary>
    /// The octopus raises this after setting IsDefeated, so listeners already find it beaten.
    /// </summary>
    public static void NotifyBossDefeated() => OnBossDefeated.RaiseSafely();

    public static void NotifyBossDestroyed() => OnBossDestroyed.RaiseSafely();

    public static void NotifyActivationBegin() => OnBeginActivationPhase.RaiseSafely();

    public static void NotifyActivationEnd() => OnEndActivationPhase.RaiseSafely();

    public static void NotifyBeginIntro() => OnBeginIntroPhase.RaiseSafely();

    public static void NotifyEndIntro() => OnEndIntroPhase.RaiseSafely();

    public static void NotifyBeginFight() => OnBeginFightPhase.RaiseSafely();

    /// <summary>
    /// A result follows when EndFight raises this, but not when ForceBossFightDay calls a running
    /// fight off.
    /// </summary>
    public static void NotifyEndFight() => OnEndFightPhase.RaiseSafely();

    public static void NotifyPlayerWinFight() => OnPlayerWinFight.RaiseSafely();

    public static void NotifyPlayerLoseFight() => OnPlayerLoseFight.RaiseSafely();
}
