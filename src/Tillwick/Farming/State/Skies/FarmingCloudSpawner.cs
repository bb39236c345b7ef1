/*
 * Keeps a timer and the latest cloud, and spawns another at a random point of the world's bounds
 * once that cloud is gone and the timer has run out. The tuning is processed on waking, because
 * the first ResetTimer in OnStart already draws from it.
 */
using MardoviUtils;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;

namespace Tillwick.Farming.State.Skies;

/// <summary>Sends a new rain cloud a while after the last one has gone.</summary>
public sealed class FarmingCloudSpawner : FarmingSingleton<FarmingCloudSpawner>
{
    private const string CloudID = "world_cloud";

    [GameDesignParam]
    public static float CloudSpawnMinTime;

    [GameDesignParam]
    public static float CloudSpawnMaxTime = 30f;

    [GameDesignParam]
    public static int CloudSpawnMinDays;

    [GameDesignParam]
    public static int CloudSpawnMaxDays;

    private readonly FarmingWorldTimer m_Timer = new();
    private FarmingWorldEntity? m_Cloud;

    public void ResetTimer()
    {
        m_Timer.SetDays(Rng.Range(CloudSpawnMinDays, CloudSpawnMaxDays));
        m_Timer.SetTime(Rng.Range(CloudSpawnMinTime, CloudSpawnMaxTime));
    }

    protected override void OnWake()
    {
        base.OnWake();
        RemoteGameDesign.ProcessStaticParams(typeof(FarmingCloudSpawner));
        RemoteGameDesign.ProcessStaticParams(typeof(FarmingWorldCloud));
    }

    protected override void OnStart()
    {
        ResetTimer();
        // A cloud already on the stage counts as the latest one, so no second joins it.
        m_Cloud = Stage.Find<FarmingWorldCloud>();
        FarmingTimeOfDay.OnDayChanged += m_Timer.OnDayChanged;
    }

    protected override void OnLateUpdate()
    {
        // While a cloud lives, the check stops before UpdateTimer, so the seconds drawn at its
        // spawn are not counted down until it has gone.
        if (m_Cloud.IsAlive || !m_Timer.UpdateTimer(Time.Delta))
            return;

        var area = World.Bounds;
        m_Cloud = World.SpawnDetachedEntity(
            CloudID,
            new Vector3(Rng.Range(area.X, area.XMax), Rng.Range(area.Y, area.YMax), 0f)
        );
        ResetTimer();
    }

    protected override void OnDestroy()
    {
        // The event is static and would otherwise keep calling this spawner's timer after its
        // destruction.
        FarmingTimeOfDay.OnDayChanged -= m_Timer.OnDayChanged;
        base.OnDestroy();
    }
}
