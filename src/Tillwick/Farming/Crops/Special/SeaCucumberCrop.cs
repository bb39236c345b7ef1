/*
 * Grows a body cell by cell out from the crop's own cell, and turns the cells around it into a
 * combo when the crop is collected. OnStart restores a saved body or hatches a new one; after that
 * the growth timer, driven by frames and by new days, leads to Grow, which claims a cell, records
 * its offset, spawns a part and redraws the end of the body. The saved offsets and the container's
 * children must stay in step, since child i - 1 draws body cell i. Collection and destruction both
 * free the claimed cells through LeaveCells.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Crops.Special;

/// <summary>A crop whose body creeps from cell to cell, and sets off a combo all along it when it is pulled.</summary>
public sealed class SeaCucumberCrop : CropBehaviour, IEntityDestroyedListener
{
    private static readonly Vector2Int[] s_ComboDirections =
    [
        Vector2Int.Up,
        Vector2Int.Right,
        Vector2Int.Down,
        Vector2Int.Left,
    ];

    /// <summary>
    /// Counts the head too, so a body of 20 cells has 19 spawned parts.
    /// </summary>
    [GameDesignParam]
    public static int MAX_LENGTH = 20;

    /// <summary>The cells beside the body. One that touches it twice is hit twice.</summary>
    private readonly List<Vector2Int> m_ComboCoords = [.. s_ComboDirections];

    [Authored]
    private Transform m_BodyContainer;

    [Authored]
    private ObjectTemplate m_BodyPrefab;

    [Authored]
    private ObjectTemplate? m_ComboCosmeticFX;

    /// <summary>Drawn as the tail of a body that grows to the right.</summary>
    [Authored]
    private Sprite m_BodyEndH;

    /// <summary>Drawn as the tail of a body that grows upwards.</summary>
    [Authored]
    private Sprite m_BodyEndV;

    [Authored]
    private Sprite m_BodyStraightH;

    [Authored]
    private Sprite m_BodyStraightV;

    /// <summary>Drawn joining the cell on its left to the one below.</summary>
    [Authored]
    private Sprite m_BodyElbow;

    private SeaCucumberData m_Data = new();
    /// <summary>
    /// Set once by LeaveCells. It stops further growth, and keeps a second call from freeing cells
    /// that something else may have claimed by then.
    /// </summary>
    private bool m_HasLeftItsCells;

    static SeaCucumberCrop() => RemoteGameDesign.ProcessStaticParams(typeof(SeaCucumberCrop));

    public static event Action<List<Vector2Int>>? OnLongShellCollected;

    public Vector2Int GrowthDirection => m_Data.GrowthDirection;
    public List<Vector2Int> GrowthCoordinates => m_Data.GrowthCoordinates;

    /// <summary>Lengthens the body by a cell: straight on if it can, else round a corner.</summary>
    public void Grow()
    {
        if (GrowthCoordinates.Count >= MAX_LENGTH || m_HasLeftItsCells || Crop.IsWithered())
            return;
        // A body that is still only a head does not turn: it waits for the cell in its planted
        // direction.
        if (TryGrowTowards(GrowthDirection) || GrowthCoordinates.Count == 1)
            return;

        // Swapping X and Y gives a right angle: (1, 0) becomes (0, 1), or (0, -1) with the
        // negative sign. The opposite side is tried only if this one fails.
        var side = new Vector2Int(GrowthDirection.Y, GrowthDirection.X) * (Rng.Value > 0.5f ? 1 : -1);
        if (!TryGrowTowards(side))
            TryGrowTowards(-side);
    }

    public void OnEntityDestroyed() => LeaveCells();

    protected override void OnWake()
    {
        base.OnWake();
        Crop.OnCollected += OnCollect;
    }

    protected override void OnStart()
    {
        FarmingTimeOfDay.OnDayBegin += OnDayBegin;
        // A saved record without cells counts as none, so Hatch runs and supplies the head that
        // growth needs.
        if (Crop.GetCustomCropData<SeaCucumberData>() is { GrowthCoordinates.Count: > 0 } saved)
            Restore(saved);
        else
            Hatch();
    }

    protected override void OnUpdate()
    {
        if (Crop.State == CropState.Plant && m_Data.GrowthTimer.UpdateTimer(Time.Delta))
            GrowAndRest();
    }

    /// <summary>
    /// The day event is static and would otherwise go on calling a destroyed crop.
    /// </summary>
    protected override void OnDestroy() => FarmingTimeOfDay.OnDayBegin -= OnDayBegin;

    private static bool CanCreepOnto(FarmingWorldCell cell) =>
        FarmingWorldCell.CheckCellIntegrity(cell)
        && cell is { IsProtected: false, IsGrowthBlocked: false }
        && (cell.IsClear || cell.IsTilled);

    private void Hatch()
    {
        Crop.SetCustomCropData(m_Data);
        ResetGrowthTimer();
        // The head is the crop's own cell. It must be in the list before any growth, because
        // TryGrowTowards reads the last entry.
        GrowthCoordinates.Add(Vector2Int.Zero);
        m_Data.GrowthDirection =
            Crop.PlantDirection == Vector2Int.Zero ? Rng.Pick(s_ComboDirections) : Crop.PlantDirection;
    }

    private void Restore(SeaCucumberData saved)
    {
        m_Data = saved;
        // The full list is already in place, so the neighbours that each part adds to the combo
        // leave out later body cells. Index 0, the head, has no part.
        for (var i = 1; i < GrowthCoordinates.Count; i++)
            AddBodyPart(GrowthCoordinates[i]);
        UpdateBodyPartSprites(from: 1);
    }

    private void OnDayBegin()
    {
        m_Data.GrowthTimer.OnDayChanged();
        if (m_Data.GrowthTimer.IsComplete)
            GrowAndRest();
    }

    private void GrowAndRest()
    {
        Grow();
        // Restarts even if Grow found no room, so a blocked body waits a whole interval before it
        // tries again.
        ResetGrowthTimer();
    }

    private void ResetGrowthTimer()
    {
        m_Data.GrowthTimer.SetTime(Crop.CropData.PlantGrowthTime);
        m_Data.GrowthTimer.SetDays(Crop.CropData.PlantGrowthDays);
    }

    private bool TryGrowTowards(Vector2Int direction)
    {
        var offset = GrowthCoordinates[^1] + direction;
        if (CellAt(offset) is not { } cell || !CanCreepOnto(cell) || GrowthCoordinates.Contains(offset))
            return false;

        // A freed cell is plain ground, so its furrows go now.
        cell.PerformFullClear();
        // Claims the cell for the body until LeaveCells releases it.
        cell.SetObstructed(true);
        m_Data.GrowthDirection = direction;
        GrowthCoordinates.Add(offset);
        AddBodyPart(offset);
        // Only the new tail and the former one change their look. With 5 cells this redraws
        // indices 3 and 4; with 2 cells, Max lifts the start from 0 to 1, past the head.
        UpdateBodyPartSprites(from: Math.Max(GrowthCoordinates.Count - 2, 1));
        return true;
    }

    private void AddBodyPart(Vector2Int offset)
    {
        m_BodyPrefab.Spawn(World.CellWorldCenter(WorldCoord + offset).XY0, m_BodyContainer);
        // A head that grows right goes from four combo cells to six: (1, 0) leaves, and (1, 1),
        // (2, 0) and (1, -1) join.
        m_ComboCoords.Remove(offset);
        foreach (var direction in s_ComboDirections)
        {
            if (!GrowthCoordinates.Contains(offset + direction))
                m_ComboCoords.Add(offset + direction);
        }
    }

    private void UpdateBodyPartSprites(int from)
    {
        var body = GrowthCoordinates;
        for (var i = from; i < body.Count; i++)
        {
            // Relies on the container holding nothing but body parts, in the order they grew.
            if (m_BodyContainer.GetChild(i - 1).GetInChildren<SpriteRenderer>() is not { } part)
                continue;

            var inward = body[i] - body[i - 1];
            if (i == body.Count - 1)
                ShowTail(part, inward);
            else if (body[i + 1] - body[i] is var outward && outward != inward)
                ShowElbow(part, inward, outward);
            else
                ShowStraight(part, inward);
        }
    }

    private void ShowTail(SpriteRenderer part, Vector2Int inward)
    {
        part.Sprite = inward.X != 0 ? m_BodyEndH : m_BodyEndV;
        // The flip along the body follows its direction, so growth to the left mirrors the
        // rightward tail; the flip across it is random.
        part.FlipX = inward.X != 0 ? inward.X < 0 : Rng.Value > 0.5f;
        part.FlipY = inward.Y != 0 ? inward.Y < 0 : Rng.Value > 0.5f;
    }

    private void ShowStraight(SpriteRenderer part, Vector2Int inward)
    {
        part.Sprite = inward.X != 0 ? m_BodyStraightH : m_BodyStraightV;
        part.FlipX = Rng.Value > 0.5f;
        part.FlipY = Rng.Value > 0.5f;
    }

    private void ShowElbow(SpriteRenderer part, Vector2Int inward, Vector2Int outward)
    {
        part.Sprite = m_BodyElbow;
        // The unflipped sprite fits a body that comes from the left and turns down: inward (1, 0)
        // and outward (0, -1) make both values 1. Turning up instead makes the Y value -1, which
        // flips it vertically.
        part.FlipX = (inward.X != 0 ? inward.X : -outward.X) < 0;
        part.FlipY = (inward.Y != 0 ? inward.Y : -outward.Y) < 0;
    }

    private void OnCollect(FarmingCombo? combo)
    {
        // Frees the cells but keeps the offsets, which the event and the combo still need.
        LeaveCells();
        OnLongShellCollected?.Invoke(GrowthCoordinates);

        var settings = new ComboTriggerSettings();
        settings.Setup(m_ComboCoords, m_ComboCosmeticFX, Crop.CropData.CropColor);
        ComboTrigger.SpawnComboTrigger(Crop.Position2D, settings, combo, Crop, "LongShell");
    }

    private void LeaveCells()
    {
        if (m_HasLeftItsCells)
            return;

        m_HasLeftItsCells = true;
        m_BodyContainer.SceneObject.SetActive(false);
        // Skips the head, whose cell was not obstructed by this class.
        foreach (var offset in GrowthCoordinates.Skip(1))
            CellAt(offset)?.SetObstructed(false);
    }
}
