using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Grid;
using Tillwick.Farming.World.Records;
using Tillwick.Toolkit.Sorting;

namespace Tillwick.Farming.World.Entities;

/// <summary>Base of everything that lives in the world: it has an id, a save record and a place on the grid.</summary>
/// <remarks>
/// The world spawns a copy of the template (<c>OnWake</c>), gives it a record (<see cref="CreateData"/> or
/// <see cref="SetData"/>) and, when it stands on a cell, that cell (<see cref="AssignCell"/>).
/// </remarks>
public partial class FarmingWorldEntity : FarmingBehaviour, IWeightedObject
{
    [Authored]
    private string m_DisplayName = "";

    /// <summary>The entity floats free of cells.</summary>
    [Authored]
    private bool m_Detached;

    [Authored]
    private bool m_Persistent = true;

    /// <summary>The other cells of the entity's bounds are linked to the one it is placed on.</summary>
    [Authored]
    private bool m_CellLink;

    private FarmingWorldEntityData? m_Data;
    private string? m_LogPrefixName;
    private string? m_LogPrefix;
    private FarmingWorldChunk? m_Chunk;

    /// <summary>The name of the template, which every copy bears too.</summary>
    public string EntityID => SceneObject.Name;
    public string DisplayName => m_DisplayName;
    public bool IsDetached => m_Detached;
    public bool IsPersistent => m_Persistent;
    public bool IsRegistered { get; private set; }
    public bool HasData => m_Data is not null;
    public FarmingWorldEntityData Data =>
        m_Data ?? throw new InvalidOperationException($"'{EntityID}' has no record: the world did not spawn it.");

    public FarmingWorld ParentWorld { get; private set; } = null!;
    public FarmingWorldCell? Cell { get; private set; }
    public Vector2Int CellCoordinate { get; private set; }
    public Vector2Int ChunkCoordinate { get; private set; }
    public CellBounds? CellBounds { get; private set; }
    public bool UsesCellBounds => CellBounds is not null;
    public IFarmingTilledHandler? TilledHandler { get; private set; }
    public bool HasTilledHandler => TilledHandler is not null;
    public FarmingContentStreamer? ContentStreamer { get; private set; }

    /// <summary>The daily chance that the cell removes the entity; below 0 for never.</summary>
    public virtual float DueChance => -1f;
    public virtual bool SnapsToCellPosition => true;

    public override bool AllowUpdate =>
        !CutsceneManager.IsPlayingCutscene && !FarmingPauseManager.IsPausedAllProfileActive;

    /// <summary>The saved position. Moving only the transform leaves it, and the cell coordinate, as they were.</summary>
    public Vector3 Position
    {
        get => m_Data is null ? Transform.Position : m_Data.position;
        set
        {
            m_Data?.position = value;
            Transform.Position = value;
            UpdateCoordinates();
        }
    }

    public Vector2 Position2D
    {
        get => Position.XY;
        set => Position = value.XY0;
    }

    /// <summary>The catalogue's template with this entity id, or null.</summary>
    public static FarmingWorldEntity? FindTemplate(string? entityID)
    {
        if (World.IsAlive)
            return World.EntityPrefabs.GetEntityPrefab(entityID);

        EngineLog.Error(
            "Implicit string to FarmingWorldEntity conversion is intended for runtime only. "
                + "Either World is null or the entity prefabs have not been assigned."
        );
        return null;
    }

    public static T? FindClosest<T>(Vector2 position, IEnumerable<T> entities)
        where T : FarmingWorldEntity => entities.MinBy(entity => Vector2.DistanceSquared(entity.Position2D, position));

    /// <summary>The first of the nearest that pass the filter. Helpers ask it of every crop in every frame.</summary>
    public static T? FindClosest<T>(Vector2 position, List<T> entities, Func<T, bool>? filter)
        where T : FarmingWorldEntity
    {
        var (closest, nearest) = ((T?)null, 0f);
        foreach (var entity in entities)
        {
            if (filter is not null && !filter(entity))
                continue;

            var distance = Vector2.DistanceSquared(entity.Position2D, position);
            if (closest is null || distance < nearest)
                (closest, nearest) = (entity, distance);
        }

        return closest;
    }

    /// <summary>Made again only when the object's name changes: a whole field logs at once.</summary>
    public override string GetLogPrefix()
    {
        if (!ReferenceEquals(m_LogPrefixName, EntityID))
            (m_LogPrefixName, m_LogPrefix) = (EntityID, $"[Entity {EntityID} - {SceneObject.InstanceId}]");
        return m_LogPrefix!;
    }

    public virtual float GetSpawnWeight() => 1f;

    /// <summary>Asked of the template: a cell refuses to place one that is not valid.</summary>
    public virtual bool IsValid() => true;

    public virtual void SetPosition(Vector2 position) => Position2D = position;

    /// <summary>Whether the entity covers a cell.</summary>
    public bool CompareCellCoord(Vector2Int cellCoord) =>
        CellBounds?.ContainsCoord(cellCoord) ?? cellCoord == CellCoordinate;

    public virtual FarmingWorldEntityData CreateData()
    {
        m_Data = new FarmingWorldEntityData(GetCurrentDataVersion(), EntityID, Transform.Position);
        Register();
        return m_Data;
    }

    public virtual void SetData(FarmingWorldEntityData data)
    {
        m_Data = data;
        OnUpgradeData();
        Transform.Position = data.position;
        data.ClearPropertyIndices();
        Register();
    }

    public void AssignCell(FarmingWorldCell? cell)
    {
        OnCellChanging();
        Cell = cell;
        FarmingWorldCell.NoteWetnessChange();
        if (cell is null)
            return;

        if (SnapsToCellPosition)
            Position2D = cell.WorldPosition;
        ForEachLinkedCell(other => other.LinkCell(cell));
    }

    /// <summary>Takes the entity out of its cell, the world's lists and the save.</summary>
    public virtual void Unregister()
    {
        if (Cell is { } cell && !m_Detached)
        {
            ForEachLinkedCell(static other => other.Unlink());
            cell.UnregisterAttachedEntity();
            cell.TryPerformAction(CellAction.Clear);
            Cell = null;
            FarmingWorldCell.NoteWetnessChange();
        }

        if (ParentWorld.IsAlive)
            ParentWorld.UnregisterEntity(this);
        IsRegistered = false;
        Log("Unregistered");
    }

    public virtual void Destroy() => Destroy(0f);

    /// <summary>Leaves the world at once, while the object stays for <paramref name="delay"/> seconds to play out.</summary>
    public virtual void Destroy(float delay)
    {
        Unregister();
        foreach (var listener in GetAll<IEntityDestroyedListener>())
            listener.OnEntityDestroyed();

        if (delay > 0f)
            SceneObject.Destroy(delay);
        else
            SceneObject.Destroy();
    }

    public virtual void OnPlayerHoverBegin() { }

    public virtual void OnPlayerHoverEnd() { }

    public virtual void OnCellWatered() { }

    public virtual void OnCharacterStepOn() { }

    public virtual void OnActionDenied() { }

    protected virtual void OnStreamedArtInstantiated() { }

    /// <summary>Just before the entity takes another cell, or none.</summary>
    protected virtual void OnCellChanging() { }

    /// <summary>Registers the saved values with <see cref="Data"/>, always in the same order.</summary>
    protected virtual void RegisterCustomProperties() { }

    protected virtual int GetCurrentDataVersion() => 0;

    /// <summary>Brings a record of an older version to the current layout, before anything is registered.</summary>
    protected virtual void OnUpgradeData() { }

    protected override void OnWake()
    {
        ParentWorld = World;
        CellBounds = Get<CellBounds>();
        TilledHandler = Get<IFarmingTilledHandler>();
        PositionSortingOrder = GetInChildren<SortingGroupYOrder>();
        m_MarkerRect = Get<MarkerRect>();
        ContentStreamer = Get<FarmingContentStreamer>();
        ContentStreamer?.OnContentInstanced.Add(OnStreamedArtInstantiated);
        UpdateCoordinates();
    }

    protected override void OnStart()
    {
        RememberSorting();
        UpdateCoordinates();
    }

    protected override void OnUpdate()
    {
        if (IsDragging)
            FollowPointer();
        if (HoldingCharacter is not null && AllowUpdate)
            SortAgainstHolder(HoldingCharacter);
    }

    protected override void OnDestroy()
    {
        OnPickup = null;
        m_Chunk?.OnEntityExit(this);
    }

    private void Register()
    {
        RegisterCustomProperties();
        Data.AllocateProperties();
        IsRegistered = true;
    }

    private void ForEachLinkedCell(Action<FarmingWorldCell> action)
    {
        if (!m_CellLink || CellBounds is null)
            return;

        ParentWorld.ForEachCellInRect(
            CellBounds.GetWorldSpaceRectInt(),
            other =>
            {
                if (other != Cell)
                    action(other);
            }
        );
    }

    private void UpdateCoordinates()
    {
        if (!ParentWorld.IsAlive)
            return;

        CellCoordinate = ParentWorld.WorldToCellCoord(Position);
        ChunkCoordinate = ParentWorld.CellToChunkCoord(CellCoordinate);
        if (m_Chunk?.Coordinate == ChunkCoordinate)
            return;

        m_Chunk?.OnEntityExit(this);
        m_Chunk = ParentWorld.GetChunk(ChunkCoordinate);
        m_Chunk?.OnEntityEnter(this);
    }
}
