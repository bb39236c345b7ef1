/*
 * Holds the list of living crop eaters and runs their morning. UpdateEatersAndSpawnCooldowns first
 * updates each eater, then counts down to the next raid. That order matters: the season event sets
 * m_SeasonChanged, the eaters read it, and the countdown clears it. The static methods go through
 * the singleton, and without one they do nothing or return an empty result.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Eaters;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Crops.Population;

/// <summary>Lists the crop eaters, moves them on each morning, and counts the days to the next raid.</summary>
public sealed partial class FarmingCropEaterManager : FarmingSingleton<FarmingCropEaterManager>
{
    [GameDesignParam]
    public static float CROPEATER_REGEN_DURATION = 0.75f;

    [GameDesignParam]
    public static bool CROPEATER_EXCLUDE_SPECIAL_CROPS = true;

    private readonly List<FarmingCropEater> m_Eaters = new(10);

    /// <summary>A season has begun since the last morning.</summary>
    private bool m_SeasonChanged;

    static FarmingCropEaterManager() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingCropEaterManager));

    public static event Action<FarmingCropEater>? OnCropEaterKilled;

    public static int Count => GetInstance()?.m_Eaters.Count ?? 0;

    public static void Register(FarmingCropEater cropEater)
    {
        // Spawning registers an eater before it lists itself, so the second call must not add it
        // again.
        if (GetInstance() is { } manager && !manager.m_Eaters.Contains(cropEater))
            manager.m_Eaters.Add(cropEater);
    }

    public static void Unregister(FarmingCropEater cropEater) => GetInstance()?.m_Eaters.Remove(cropEater);

    /// <summary>
    /// Hands out a copy, so callers can destroy eaters while looping over it.
    /// </summary>
    public static FarmingCropEater[] GetCropEaters() => GetInstance()?.m_Eaters.ToArray() ?? [];

    public static bool AnyCropEater(Predicate<FarmingCropEater> predicate) =>
        GetInstance()?.m_Eaters.Exists(predicate) ?? false;

    public static FarmingCropEater? GetCropEaterInCell(Vector2Int cellCoord)
    {
        if (GetInstance() is not { } manager)
            return null;

        foreach (var eater in manager.m_Eaters)
        {
            if (eater.CellCoordinate == cellCoord)
                return eater;
        }
        return null;
    }

    public static void RemoveCropEaters()
    {
        foreach (var eater in Enumerable.Reverse(GetCropEaters()))
            eater.Destroy();
    }

    /// <summary>Clearing the farm of its last eater earns a longer peace.</summary>
    public static void OnCropEaterDestroyed(FarmingCropEater cropEater)
    {
        OnCropEaterKilled?.Invoke(cropEater);
        // The eater must be unregistered before this call, or Count is still at least 1 and the
        // longer cooldown is not set.
        if (Count == 0)
            ResetSpawnCooldown(useClearedBonus: true);
    }

    /// <summary>One eater's night: it finishes its meal, heals, and moves on or leaves.</summary>
    public static void PerformCropEaterUpdate(FarmingCropEater cropEater)
    {
        if (GetInstance() is not { } manager)
            return;

        manager.Log("Crop Eater Update");
        cropEater.FinishEating();
        // Survival is asked only on the first morning after a season change, and after the meal is
        // finished, so a leaving eater still completes it.
        if (manager.m_SeasonChanged && !cropEater.CropEaterData.GetSeasonSurvival(Season.CurrentSeasonType))
        {
            cropEater.Destroy();
            return;
        }

        cropEater.RegenerateDailyHitPoints();
        cropEater.MoveTowardsCrop();
        // Checked after the move, so an eater left without a target goes the same morning.
        if (!cropEater.HasValidTarget)
            cropEater.Destroy();
    }

    public static void UpdateEatersAndSpawnCooldowns()
    {
        // An exception is logged and stops here, but it ends the pass: the remaining eaters and
        // the countdown wait for the next one, and m_SeasonChanged keeps its value.
        try
        {
            foreach (var eater in GetCropEaters())
                PerformCropEaterUpdate(eater);
            GetInstance()?.CountDownToRaid();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    public override string GetLogPrefix() => "[Crop Eater Manager]";

    protected override void OnWake()
    {
        base.OnWake();
        m_CropEaterCollection.ProcessInstanceParams();
    }

    protected override void OnStart()
    {
        // A new save starts at 0 days, which would bring a raid on the first morning that
        // qualifies, so a cooldown is drawn at once.
        if (CropEaterManagerMemento.LoadFromStorage().WasCreated)
            ResetSpawnCooldown(useClearedBonus: false);
        m_CropEaterCollection.InitializeWeights(m_Weights);
        FarmingSeasonManager.OnSeasonChanged += OnSeasonChanged;
    }

    protected override void OnDestroy()
    {
        FarmingSeasonManager.OnSeasonChanged -= OnSeasonChanged;
        // The event is static and would otherwise keep its subscribers alive after the manager is
        // gone.
        OnCropEaterKilled = null;
        base.OnDestroy();
    }

    private void OnSeasonChanged(FarmingSeason season)
    {
        // Only noted here, because the eaters' survival check and the new cooldown both wait for
        // the morning pass.
        m_SeasonChanged = true;
        m_CropEaterCollection.InitializeWeights(m_Weights);
    }
}
