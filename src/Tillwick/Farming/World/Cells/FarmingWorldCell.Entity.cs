using System.Diagnostics.CodeAnalysis;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Trees;
using Tillwick.Farming.World.Buildings;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Grid;
using Tillwick.Farming.World.Records;

namespace Tillwick.Farming.World.Cells;

// The entity that stands on the cell. One that covers several is held by its main cell, to which the others link.
public sealed partial class FarmingWorldCell
{
    private FarmingWorldEntity? m_AttachedEntity;
    private OverrideCropData? m_OverrideCropData;

    public IFarmingInteractable? AttachedInteractable => GetComponent<IFarmingInteractable>();
    public IFarmingCollectable? AttachedCollectable => GetComponent<IFarmingCollectable>();
    public FarmingWorldClutter? AttachedClutter => GetComponent<FarmingWorldClutter>();

    /// <summary>The entity itself when it is the crop, as it nearly always is, without a search of its components.</summary>
    public FarmingWorldCrop? AttachedCrop =>
        GetAttachedEntity() is { } entity ? entity as FarmingWorldCrop ?? entity.Get<FarmingWorldCrop>() : null;

    public FarmingWorldTree? AttachedTree => GetComponent<FarmingWorldTree>();

    /// <summary>The state of a cell that holds this entity, or null when it leaves the state as it is.</summary>
    public static FarmingWorldCellState? StateFor(FarmingWorldEntity entity) =>
        entity switch
        {
            FarmingWorldCrop => FarmingWorldCellState.Crop,
            FarmingWorldClutter => FarmingWorldCellState.Cluttered,
            _ when entity.Get<IFarmingCollectable>() is not null => FarmingWorldCellState.Collectable,
            _ when entity.Get<IFarmingInteractable>() is not null => FarmingWorldCellState.Interactable,
            _ => null,
        };

    /// <summary>False for no cell, and for one that has lost the entity its state promises, which is then cleared.</summary>
    public static bool CheckCellIntegrity([NotNullWhen(true)] FarmingWorldCell? cell)
    {
        if (cell is null)
        {
            EngineLog.Info("CheckCellIntegrity - Null cell.");
            return false;
        }

        var missing = cell.State switch
        {
            FarmingWorldCellState.Crop when cell.AttachedCrop is null => "Crop",
            FarmingWorldCellState.Cluttered when cell.AttachedClutter is null => "Clutter",
            FarmingWorldCellState.Interactable when cell.AttachedInteractable is null => "Interactable",
            _ => null,
        };
        if (missing is null)
            return true;

        EngineLog.Error($"CheckCellIntegrity - Cell Is {cell.State} but no {missing} Entity is attached.");
        cell.PerformFullClear();
        return false;
    }

    public FarmingWorldEntity? GetAttachedEntity() =>
        CellData.IsLinked ? GetLinkedCell()?.GetAttachedEntity() : m_AttachedEntity.OrNull;

    public T? GetComponent<T>()
        where T : class => GetAttachedEntity()?.Get<T>();

    public FarmingWorldCell? GetLinkedCell() => World.GetCell(CellData.LinkedCellCoord);

    /// <summary>The cell that the hero walks to in order to act on this one.</summary>
    public FarmingWorldCell GetInteractionCell() =>
        (IsInteractable ? AttachedInteractable?.GetInteractionStartCell(this) : null) ?? this;

    public IFarmingPickup? GetFirstPickup() => World.GetFirstEntityPickUpInCell(WorldCoordinate);

    public FarmingPortal? GetFirstPortal() => FarmingPortal.GetPortalInCellCoordinate(WorldCoordinate);

    /// <summary>Replaces the attached entity by a copy of a template, with saved data or fresh.</summary>
    public void SetAttachedEntity(FarmingWorldEntity? template, FarmingWorldEntityData? data) =>
        Attach(template, data, wasTilled: false);

    /// <summary>Forgets an entity that leaves the cell. The state stays.</summary>
    public void UnregisterAttachedEntity()
    {
        if (GetAttachedEntity() is null)
            return;

        if (!CellData.IsLinked)
            m_AttachedEntity = null;
        Remember(null);
    }

    /// <summary>Sets how far the next crop placed here has grown.</summary>
    public void SetOverrideCropData(OverrideCropData overrideCropData) => m_OverrideCropData = overrideCropData;

    public void LinkCell(FarmingWorldCell mainCell)
    {
        // While the world loads, the links are in the records already.
        if (!World.IsInitialized || (CellData.IsLinked && GetLinkedCell() == mainCell))
            return;

        if (GetAttachedEntity() is not null)
            TryPerformAction(CellAction.Clear);
        FarmingWorldCrop.WakeAllDozing();
        CellData.IsLinked = true;
        CellData.LinkedCellCoord = mainCell.WorldCoordinate;
        NoteWetnessChange();
    }

    public void Unlink()
    {
        FarmingWorldCrop.WakeAllDozing();
        CellData.IsLinked = false;
        NoteWetnessChange();
    }

    public void OnCellWatered() => GetAttachedEntity()?.OnCellWatered();

    public void OnCharacterStepOn() => GetAttachedEntity()?.OnCharacterStepOn();

    public void OnActionDenied() => GetAttachedEntity()?.OnActionDenied();

    private void DestroyAttachedEntity()
    {
        GetAttachedEntity()?.Destroy();
        TillOnClear = false;
    }

    private void Attach(FarmingWorldEntity? template, FarmingWorldEntityData? data, bool wasTilled)
    {
        DestroyAttachedEntity();
        if (template is null)
            return;

        var entity = World.SpawnAttachedEntity(template, data, WorldPosition.XY0);
        if (entity is FarmingWorldCollectable collectable)
            collectable.PrevTillSoil = wasTilled;
        if (!CellData.IsLinked)
            m_AttachedEntity = entity;
        Remember(entity.IsPersistent ? entity : null);
        entity.AssignCell(this);

        if (IsCrop || entity.TilledHandler is { TillOnPlace: true })
            SetTilledTile(true);
        if (entity.DueChance > 0f)
            CellData.DueChance = entity.DueChance;
        TillOnClear = IsCrop || entity.TilledHandler is { TillOnClear: true };

        if (m_OverrideCropData is { overrideCropData: true } growth && entity is FarmingWorldCrop crop)
        {
            crop.OverrideData(growth);
            m_OverrideCropData = null;
        }
    }

    private void Remember(FarmingWorldEntity? entity)
    {
        CellData.AttachedEntityID = entity?.EntityID ?? "";
        CellData.AttachedEntityData = entity?.Data;
    }
}
