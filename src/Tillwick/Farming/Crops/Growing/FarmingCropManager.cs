using MardoviUtils;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Records;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Crops.Growing;

/// <summary>Lists the planted crops, and takes them all through each new day and season.</summary>
public sealed class FarmingCropManager : FarmingSingleton<FarmingCropManager>
{
    private const string BiteMarksName = "art_Chewed";
    private const float MuteSeconds = 1f;

    /// <summary>
    /// The grow effects that may start in one frame. A field planted together steps on together, and hundreds of
    /// sparkles made at once held up that frame; the rest start in the frames that follow, a few at a time.
    /// </summary>
    public const int GrowEffectsPerFrame = 16;

    /// <summary>
    /// The crops whose coming stages are readied in one frame. A field planted together reaches each stage in one
    /// frame, and each crop joining the new stage's clips to its art then held that frame up; they are joined
    /// beforehand instead, a few crops at a time, in the frames after the art arrives.
    /// </summary>
    public const int LooksPreparedPerFrame = 8;

    [GameDesignParam]
    public static int CROP_WEB_HITPOINTS = 2;

    [GameDesignParam]
    public static int MIN_WEB_SILK_SPAWN = 1;

    [GameDesignParam]
    public static int MAX_WEB_SILK_SPAWN = 3;

    private readonly List<FarmingWorldCrop> m_Crops = new(50);

    [Authored]
    private ObjectTemplate m_BiteIndicator;

    private Routine? m_Mute;

    private readonly Queue<(CropFXEmitter Emitter, Vector3 Position)> m_WaitingGrowEffects = new();
    private int m_GrowEffectFrame = -1;
    private int m_GrowEffectsThisFrame;
    private readonly Queue<FarmingWorldCrop> m_WaitingLooks = new();

    private bool m_AnyOnDryCell;
    private bool m_DryCellsKnown;
    private int m_DryCellsKnownAt;

    static FarmingCropManager() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingCropManager));

    public static event Action? OnWitheredCropCleared;
    public static event Action? OnWateredByPlant;

    /// <summary>While false, crops grow only overnight.</summary>
    public static bool AllowCropUpdate
    {
        get;
        set
        {
            FarmingWorldCrop.WakeAllDozing();
            field = value;
        }
    } = true;
    public static bool BypassCropSFX { get; private set; }

    /// <summary>Whether a manager hears the farm's changes that wake dozing crops; without one, crops never doze.</summary>
    public static bool WakesDozingCrops { get; private set; }

    public IReadOnlyList<FarmingWorldCrop> Crops => m_Crops;

    /// <summary>
    /// Whether any crop stands on a dry cell. The waterers ask in every frame, and in rain the answer is no for a
    /// long while; it is worked out again only once the crops or the wetness of the cells have changed.
    /// </summary>
    public bool AnyOnDryCell
    {
        get
        {
            if (!m_DryCellsKnown || m_DryCellsKnownAt != FarmingWorldCell.WetnessChanges)
            {
                m_AnyOnDryCell = m_Crops.Exists(static crop => crop.Cell is { IsWet: false });
                (m_DryCellsKnown, m_DryCellsKnownAt) = (true, FarmingWorldCell.WetnessChanges);
            }
            return m_AnyOnDryCell;
        }
    }

    public static void RaiseWitheredCropCleared() => OnWitheredCropCleared?.Invoke();

    public static void RaiseWateredByPlant() => OnWateredByPlant?.Invoke();

    /// <summary>Keeps growing crops quiet for a moment.</summary>
    public static void BypassSFX()
    {
        if (GetInstance() is { } manager)
            manager.RestartRoutine(ref manager.m_Mute, Mute());
    }

    public static void OnDayChanged()
    {
        if (GetInstance() is { } manager)
            VisitSafely([.. manager.m_Crops], static crop => crop.OnDayChanged(ignoreWitherTime: false));
    }

    public void RegisterCrop(FarmingWorldCrop crop)
    {
        if (!m_Crops.Contains(crop))
            m_Crops.Add(crop);
        m_DryCellsKnown = false;
        AddBiteMarks(crop);
    }

    public void UnregisterCrop(FarmingWorldCrop crop)
    {
        m_Crops.Remove(crop);
        m_DryCellsKnown = false;
    }

    public int Count() => m_Crops.Count;

    public int Count(Func<FarmingWorldCrop, bool> predicate) => m_Crops.Count(predicate);

    public FarmingWorldCrop? GetCropByIndex(int index) => index >= 0 && index < m_Crops.Count ? m_Crops[index] : null;

    /// <summary>The action may remove crops.</summary>
    public void ForEachCrop(Action<FarmingWorldCrop>? action)
    {
        if (action is not null)
            VisitSafely([.. m_Crops], action);
    }

    public void FindCropsInRange(
        Vector2 position,
        float radius,
        List<FarmingWorldCrop> cropsInRange,
        Func<FarmingWorldCrop, bool>? filter = null
    )
    {
        cropsInRange.Clear();
        foreach (var crop in m_Crops)
        {
            if (Vector2.Distance(crop.Position2D, position) <= radius && filter?.Invoke(crop) != false)
                cropsInRange.Add(crop);
        }
    }

    public FarmingWorldCrop? FindClosest(Vector2 position, Func<FarmingWorldCrop, bool>? filter = null) =>
        FarmingWorldEntity.FindClosest(position, m_Crops, filter);

    /// <summary>Starts a crop's grow effect now, or in a later frame when this one has started enough of them.</summary>
    public void SpawnGrowEffect(CropFXEmitter emitter, Vector3 position)
    {
        if (m_WaitingGrowEffects.Count == 0 && TakeGrowEffectTurn())
        {
            emitter.SpawnEffect(emitter.GrowEffect, position);
        }
        else
        {
            m_WaitingGrowEffects.Enqueue((emitter, position));
            RestsFromUpdate = false;
        }
    }

    /// <summary>Has the crop's art readied for its coming stages in a later frame.</summary>
    public void PrepareLooks(FarmingWorldCrop crop)
    {
        m_WaitingLooks.Enqueue(crop);
        RestsFromUpdate = false;
    }

    /// <summary>Starts the grow effects and readies the looks that wait, and rests while none does.</summary>
    protected override void OnUpdate()
    {
        while (m_WaitingGrowEffects.Count > 0 && TakeGrowEffectTurn())
        {
            var (emitter, position) = m_WaitingGrowEffects.Dequeue();
            if (emitter.IsAlive)
                emitter.SpawnEffect(emitter.GrowEffect, position);
        }

        for (var i = 0; i < LooksPreparedPerFrame && m_WaitingLooks.TryDequeue(out var crop); i++)
        {
            if (crop.IsAlive)
                crop.PrepareComingLooks();
        }
        RestsFromUpdate = m_WaitingGrowEffects.Count == 0 && m_WaitingLooks.Count == 0;
    }

    protected override void OnWake()
    {
        base.OnWake();
        AllowCropUpdate = true;
    }

    protected override void OnStart()
    {
        FarmingSeasonManager.OnSeasonChanged += OnSeasonChanged;
        FarmingPauseManager.OnPauseAll += FarmingWorldCrop.WakeAllDozing;
        FarmingPauseManager.OnResumeAll += FarmingWorldCrop.WakeAllDozing;
        FarmingTimeOfDay.OnStageBegin += WakeDozingCrops;
        FarmingWorldMemento.OnReading += FarmingWorldCrop.WakeAllDozing;
        // Fetched tunables may change the growth factors that a doze was measured by.
        Services.OnReceivedDataFromRemoteConfig += FarmingWorldCrop.WakeAllDozing;
        WakesDozingCrops = true;
        CompileFirstGrowthAhead();
    }

    /// <summary>
    /// The first field to step on in a session queues the grow effects past a frame's share and starts sparkles, which
    /// look up their clip's state by a map keyed by an enumeration: library code made for the game's own types, which a
    /// worker compiles ahead while the farm loads.
    /// </summary>
    private static void CompileFirstGrowthAhead() =>
        CodeAhead.Compile(
            typeof((CropFXEmitter Emitter, Vector3 Position)),
            typeof(Queue<(CropFXEmitter Emitter, Vector3 Position)>),
            typeof(Dictionary<CosmeticAnimation, int>)
        );

    protected override void OnDestroy()
    {
        FarmingSeasonManager.OnSeasonChanged -= OnSeasonChanged;
        FarmingPauseManager.OnPauseAll -= FarmingWorldCrop.WakeAllDozing;
        FarmingPauseManager.OnResumeAll -= FarmingWorldCrop.WakeAllDozing;
        FarmingTimeOfDay.OnStageBegin -= WakeDozingCrops;
        FarmingWorldMemento.OnReading -= FarmingWorldCrop.WakeAllDozing;
        Services.OnReceivedDataFromRemoteConfig -= FarmingWorldCrop.WakeAllDozing;
        WakesDozingCrops = false;
        FarmingWorldCrop.WakeAllDozing();
        BypassCropSFX = false;
        base.OnDestroy();
    }

    // Crops that dozed by one time of day count by the next.
    private static void WakeDozingCrops(FarmingTimeOfDayStage stage) => FarmingWorldCrop.WakeAllDozing();

    private bool TakeGrowEffectTurn()
    {
        if (m_GrowEffectFrame != Time.Frame)
            (m_GrowEffectFrame, m_GrowEffectsThisFrame) = (Time.Frame, 0);
        if (m_GrowEffectsThisFrame == GrowEffectsPerFrame)
            return false;

        m_GrowEffectsThisFrame++;
        return true;
    }

    private static IEnumerator<Wait> Mute()
    {
        BypassCropSFX = true;
        yield return Wait.Seconds(MuteSeconds);
        BypassCropSFX = false;
    }

    /// <summary>Big crops and dying trees take others off the list on the way, and one failure must not stop the rest.</summary>
    private static void VisitSafely(FarmingWorldCrop[] crops, Action<FarmingWorldCrop> visit)
    {
        foreach (var crop in crops)
        {
            try
            {
                if (crop.IsRegistered)
                    visit(crop);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, crop);
            }
        }
    }

    private void OnSeasonChanged(FarmingSeason season) =>
        VisitSafely([.. Enumerable.Reverse(m_Crops)], crop => crop.OnSeasonChanged(season));

    private void AddBiteMarks(FarmingWorldCrop crop)
    {
        if (crop.Transform.FindDescendant("Offset") is not { } offset || offset.Find(BiteMarksName) is not null)
            return;

        m_BiteIndicator.Spawn(offset).Name = BiteMarksName;
        crop.Animator?.Rebind();
    }
}
