/*
 * Turns authored rectangles and letter maps into cell contents or free-standing entities.
 * Placements lists the covered cells with their records, ApplyCellSettings groups them by record,
 * and Apply looks up the entity template once for the group. From there a detached template is
 * spawned at each cell, while any other record is written into the cell itself.
 * ForceApplyCellSettings does the same after emptying the cells, and OnCheck tests the records
 * against the templates they name. A component that is switched off applies nothing.
 */
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Records;

namespace Tillwick.Farming.World.Grid;

/// <summary>Authored cell content: one record for a rectangle of cells, or a drawn map with a record for each letter.</summary>
/// <example>
/// <code>
/// FarmingWorldDefaultCellData: { rect: [34, 8, 3, 2], cellData: { State: Tilled } }
/// FarmingWorldDefaultCellData:
///   cellCoord: [34, 8]      # the lower-left letter; letters that the legend lacks leave their cell alone
///   legend: { t: { State: Tilled }, w: { State: Cluttered, AttachedEntityID: clt_spring_weed_01 } }
///   map: |
///     w..tt
///     .w.tt
/// </code>
/// </example>
public sealed class FarmingWorldDefaultCellData : FarmingBehaviour
{
    /// <summary>
    /// Makes OnStart clear the covered cells and apply the content by itself.
    /// </summary>
    [Authored]
    private bool forceApplyOnEnable;

    /// <summary>Puts the entity on the centre of <see cref="cellCoord"/>, whichever cell it is attached to.</summary>
    [Authored]
    private bool forcedEntityPosition;

    [Authored]
    private int applyOrder;

    [Authored]
    private bool isPersistent = true;

    [Authored]
    private CellData cellData = new();

    /// <summary>
    /// Reaches a cell only through SetCellData, and only when its own overrideCropData flag is
    /// true; detached spawns ignore it.
    /// </summary>
    [Authored]
    private OverrideCropData? overrideCropData;

    /// <summary>
    /// Serves two purposes: the origin of the map's lower-left letter, and the spot to which
    /// forcedEntityPosition moves an entity. It does not shift rect.
    /// </summary>
    [Authored]
    private Vector2Int cellCoord;

    [Authored]
    private RectInt rect;

    [Authored]
    private string map = "";

    [Authored]
    private Dictionary<string, CellData> legend = [];

    public int ApplyOrder => applyOrder;
    public CellData CellData => cellData;

    /// <summary>Applied to a new farm only, and saved with it; other content is applied at every load.</summary>
    public bool IsPersistent => isPersistent;

    private bool IsSwitchedOn => Enabled && SceneObject.IsActive;

    public void ApplyCellSettings()
    {
        if (!IsSwitchedOn)
            return;

        // Grouping by record means that an unknown entity id is logged once for the group, not
        // once for each cell.
        foreach (var cells in Placements().GroupBy(placement => placement.Record, placement => placement.Coordinate))
            Apply(cells.Key, cells);
    }

    public void ForceApplyCellSettings()
    {
        if (!IsSwitchedOn)
            return;

        // All the cells are emptied before any is filled, so that no clear can undo content that
        // this same call has just placed.
        foreach (var (coordinate, _) in Placements())
            World.GetCell(coordinate)?.PerformFullClear();
        ApplyCellSettings();
    }

    protected override void OnStart()
    {
        if (GetInChildren<SpriteRenderer>() is { } marker)
            marker.Enabled = false;
        if (forceApplyOnEnable)
            ForceApplyCellSettings();
    }

    protected override void OnCheck(ContentCheck check)
    {
        // Each record reports only its first error, and records without an entity are skipped.
        // Detached templates are exempt from the state rule because Apply never writes a state for
        // them. Persistence must match because SpawnDetachedEntity saves a persistent entity:
        // content applied at every load would add another to the save each time.
        foreach (var record in legend.Values.Append(cellData).Where(record => record.AttachedEntityID.Length > 0))
        {
            if (Assets.Find<FarmingWorldEntity>(record.AttachedEntityID) is not { } template)
                check.Error($"There is no entity '{record.AttachedEntityID}'.");
            else if (!template.IsDetached && FarmingWorldCell.StateFor(template) is { } state && state != record.State)
                check.Error($"A cell that holds '{record.AttachedEntityID}' must be {state}, not {record.State}.");
            else if (template.IsPersistent != isPersistent)
                check.Error($"isPersistent must equal m_Persistent of '{record.AttachedEntityID}'.");
        }
    }

    /// <summary>The cells it covers, each with the record it gives them.</summary>
    public IEnumerable<(Vector2Int Coordinate, CellData Record)> Placements()
    {
        foreach (var coordinate in rect)
            yield return (coordinate, cellData);

        // Trailing line breaks are trimmed, since each would count as an empty bottom row and push
        // the drawing up by one.
        var rows = map.TrimEnd().Split('\n');
        for (var y = 0; y < rows.Length; y++)
        {
            // Text runs downwards but y runs upwards, so rows are taken from the last. In the
            // example above, y = 0 reads ".w.tt", which puts w at (35, 8) and t at (37, 8) and
            // (38, 8).
            var row = rows[^(y + 1)];
            for (var x = 0; x < row.Length; x++)
            {
                if (legend.TryGetValue(row[x].ToString(), out var record))
                    yield return (cellCoord + new Vector2Int(x, y), record);
            }
        }
    }

    private void Apply(CellData record, IEnumerable<Vector2Int> coordinates)
    {
        var template = World.EntityPrefabs.GetEntityPrefab(record.AttachedEntityID);
        // A named but unknown entity drops the whole record, its state included; a record that
        // names none goes on and sets only the cell.
        if (template is null && record.AttachedEntityID.Length > 0)
        {
            EngineLog.Error(
                $"Entity '{record.AttachedEntityID}' not found in World Entity Collections.\n"
                    + "These Cell Settings will not be applied."
            );
            return;
        }

        // Coordinates outside the world give null cells, which OfType drops, so content may
        // overhang the edge.
        foreach (var cell in coordinates.Select(World.GetCell).OfType<FarmingWorldCell>())
        {
            if (template is { IsDetached: true })
                SpawnDetached(cell, template);
            else
                SetCellData(cell, record);
        }
    }

    private static void SpawnDetached(FarmingWorldCell cell, FarmingWorldEntity template) =>
        World.SpawnDetachedEntity(template, null, cell.WorldCoordinate);

    private void SetCellData(FarmingWorldCell cell, CellData record)
    {
        if (cell.GetAttachedEntity() is not null)
        {
            EngineLog.Info(
                $"[WORLD DATA] Cell {cell.WorldCoordinate} already has an entity before data is applied. "
                    + $"State {cell.State}.\n"
                    + "SetCellData should never be called more than once when the scene is loaded.\n"
                    + "This should only happen when GDParams are applied causing the scene to reset."
            );
            // The old entity has to go before the new record is written.
            cell.PerformFullClear();
        }

        if (overrideCropData is { overrideCropData: true })
            cell.SetOverrideCropData(overrideCropData);
        cell.SetData(record);
        // Comes after SetData, as the entity has to be on the cell before it can be moved. Every
        // cell's entity goes to the same cellCoord, so this suits content that covers a single
        // cell.
        if (forcedEntityPosition)
            cell.GetAttachedEntity()?.SetPosition(World.CellWorldCenter(cellCoord));

        if (!isPersistent)
            EngineLog.Info(
                $"[WORLD DATA] Applied non-persistent data to cell {cell.WorldCoordinate}. State {record.State}."
            );
    }
}
