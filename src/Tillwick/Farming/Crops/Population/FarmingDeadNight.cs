using MardoviUtils;
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Cutscenes.Props;
using Tillwick.Farming.Economy.Belongings;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Auras;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Crops.Population;

/// <summary>Sends ghouls in from out of sight when the hero stays up too late.</summary>
public sealed class FarmingDeadNight : FarmingSingleton<FarmingDeadNight>
{
    private const float RespawnSeconds = 60f;
    private const int SpawnAttempts = 10;

    /// <summary>The number of ghouls for each place in the year's cycle of seasons.</summary>
    [GameDesignParam]
    public static string DEADNIGHT_GHOUL_COUNT = "5,10,10,15,0,15";

    private readonly Dictionary<PowerUpItem, ObjectTemplate> m_GhoulAuras = [];

    [Authored]
    private FarmingWorldEntity m_GhoulEntityPrefab;

    [Authored]
    private SpawnerRegion m_GhoulSpawner;

    private int m_CurrentGhouls;
    private float m_RespawnTimer;
    private bool m_HasGhoulPoofed;

    static FarmingDeadNight() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingDeadNight));

    public static event Action? OnGhoulPoof;

    public static void RaiseGhoulPoof() => OnGhoulPoof?.Invoke();

    public static int GetGhoulSpawnCount(int seasonIndex)
    {
        FarmingUtilities.DecodeIntArray(DEADNIGHT_GHOUL_COUNT, out var counts);
        return counts.Length == 0 ? 0 : counts[Math.Clamp(seasonIndex, 0, counts.Length - 1)];
    }

    /// <summary>Brings the ghouls up to the season's number.</summary>
    public void SpawnGhouls()
    {
        var view = CameraControls.CameraBorders.CameraRect;
        for (var missing = GetGhoulSpawnCount(Season.CurrentSeasonIndex) - m_CurrentGhouls; missing > 0; missing--)
            TrySpawnGhoulOutside(view);
    }

    protected override void OnStart()
    {
        FarmingTimeOfDay.OnStageBegin += OnStageBegin;
        OnGhoulPoof += CountPoof;
        FarmingPowerUpManager.OnPowerUpConsumed += RememberAura;
        FarmingPowerUpManager.OnPowerUpsRestarted += m_GhoulAuras.Clear;
    }

    protected override void OnUpdate()
    {
        if (!m_HasGhoulPoofed || TimeOfDay.CurrentStageType != TimeOfDayStageType.DeadNight)
            return;

        // The minute before the ghouls come back counts from the end of a fight.
        m_RespawnTimer = IsHeldBack ? 0f : m_RespawnTimer + TimeManager.GameplayClock.DeltaTime;
        if (m_RespawnTimer >= RespawnSeconds)
            TopUp();
    }

    /// <summary>
    /// While the octopus fights it holds the ghouls back, so that a fight that runs on into the dead night is still
    /// the hero's to win.
    /// </summary>
    private static bool IsHeldBack => FarmingBossFightManager.CurrentBossFight is { IsActivatedAndAlive: true };

    protected override void OnDestroy()
    {
        FarmingTimeOfDay.OnStageBegin -= OnStageBegin;
        OnGhoulPoof -= CountPoof;
        FarmingPowerUpManager.OnPowerUpConsumed -= RememberAura;
        FarmingPowerUpManager.OnPowerUpsRestarted -= m_GhoulAuras.Clear;
        base.OnDestroy();
    }

    private void OnStageBegin(FarmingTimeOfDayStage stage)
    {
        if (stage.StageType != TimeOfDayStageType.DeadNight)
            return;

        m_CurrentGhouls = 0;
        TopUp();
    }

    /// <summary>Brings the ghouls up to the season's number, or, while a fight holds them back, waits for its end.</summary>
    private void TopUp()
    {
        m_RespawnTimer = 0f;
        m_HasGhoulPoofed = IsHeldBack;
        if (!m_HasGhoulPoofed)
            SpawnGhouls();
    }

    private void CountPoof()
    {
        m_HasGhoulPoofed = true;
        m_CurrentGhouls--;
    }

    private void RememberAura(PowerUpItem item)
    {
        if (item is { PowerUpType: PowerUpType.GhoulAura, AuraPrefab: { } aura })
            m_GhoulAuras.TryAdd(item, aura);
    }

    private void TrySpawnGhoulOutside(Rect view)
    {
        for (var attempt = 0; attempt < SpawnAttempts; attempt++)
        {
            var point = m_GhoulSpawner.GetRandomPoint();
            if (view.Contains(point.XY))
                continue;

            var ghoul = World.SpawnDetachedEntity(m_GhoulEntityPrefab, null, point);
            foreach (var aura in m_GhoulAuras.Values)
                ghoul.GetInChildren<AuraSpawner>()?.AddAura(aura);
            m_CurrentGhouls++;
            return;
        }
    }
}
