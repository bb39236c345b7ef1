/*
 * Adds a light source to the cells within a radius once the crop reaches the Plant state, and
 * takes them away when the component is destroyed. Register does the lighting, from OnStart or
 * from a change of state, whichever finds the crop planted first. ShowRadius only handles the
 * graphic and its sounds, on those same occasions and at each new stage of the day; hiding the
 * graphic leaves the cells lit.
 */
using MardoviUtils;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Crops.Special;

/// <summary>A crop that is a lamp: around it, others grow at the time of day that they would sleep through.</summary>
public sealed class LightEmitter : CropBehaviour
{
    private static readonly SoundId DayLightOpen = new("sfx_qvm_daylight_open");
    private static readonly SoundId DayLightClose = new("sfx_qvm_daylight_close");
    private static readonly SoundId NightLightOpen = new("sfx_qvm_nightlight_open");
    private static readonly SoundId NightLightClose = new("sfx_qvm_nightlight_close");

    /// <summary>
    /// Remembers which cells were lit, so that OnDestroy removes one source from each and touches
    /// no others.
    /// </summary>
    private readonly List<FarmingWorldCell> m_LitCells = new(10);

    [Authored, GameDesignParam]
    private float m_LightRadius = 3f;

    [Authored]
    private LightType m_LightType;

    [Authored]
    private Transform? m_RadiusGraphicPivot;

    public bool IsRegistered { get; private set; }

    protected override void OnWake()
    {
        base.OnWake();
        Crop.OnStateChanged += OnStateChanged;
    }

    protected override void OnStart()
    {
        m_RadiusGraphicPivot?.LocalScale = new Vector3(m_LightRadius);
        FarmingTimeOfDay.OnStageBegin += OnStageBegin;
        // The crop may already be planted by now, with no further change of state to announce it.
        if (Crop.State == CropState.Plant)
            Register();
        ShowRadius(TimeOfDay.CurrentStageType);
    }

    protected override void OnDestroy()
    {
        // The event is static and would otherwise go on calling this component after its end.
        FarmingTimeOfDay.OnStageBegin -= OnStageBegin;
        foreach (var cell in m_LitCells)
            cell.CellStatusModifiers.RemoveLightSource(m_LightType);
    }

    private void OnStageBegin(FarmingTimeOfDayStage stage) => ShowRadius(stage.StageType);

    private void OnStateChanged(CropState state)
    {
        if (state != CropState.Plant)
            return;

        Register();
        ShowRadius(TimeOfDay.CurrentStageType);
    }

    private void Register()
    {
        // Both OnStart and OnStateChanged can lead here; a second pass would add the light twice.
        if (IsRegistered)
            return;

        IsRegistered = true;
        // Rounding up keeps cells at the edge in the search: a radius of 2.5 gives a reach of 3
        // and a block of 7 by 7 offsets.
        var reach = Scalar.CeilToInt(m_LightRadius);
        foreach (var offset in new RectInt(-reach, -reach, 2 * reach + 1, 2 * reach + 1))
        {
            if (CellAt(offset) is not { } cell || !FarmingWorldCell.CheckCellIntegrity(cell))
                continue;
            // Trims the square block to a circle. A cell exactly at the radius is still lit.
            if (Vector2.Distance(cell.WorldPosition, Crop.Position2D) > m_LightRadius)
                continue;

            cell.CellStatusModifiers.AddLightSource(m_LightType);
            m_LitCells.Add(cell);
        }
    }

    private void ShowRadius(TimeOfDayStageType stage)
    {
        if (m_RadiusGraphicPivot is null)
            return;

        var isLit = Crop.State == CropState.Plant && !Crop.IsFruitWithered;
        var isDayLight = m_LightType == LightType.DayLight;
        // A daylight lamp shows its radius at night and in dead of night, the other kind by day.
        // In other stages neither shows.
        var isNeeded = isDayLight
            ? stage is TimeOfDayStageType.Night or TimeOfDayStageType.DeadNight
            : stage == TimeOfDayStageType.Day;
        m_RadiusGraphicPivot.SceneObject.SetActive(isLit && isNeeded);
        // An unplanted or withered lamp hides its graphic without a sound.
        if (!isLit)
            return;

        var (open, close) = isDayLight ? (DayLightOpen, DayLightClose) : (NightLightOpen, NightLightClose);
        Audio.Post(isNeeded ? open : close, SceneObject);
    }
}
