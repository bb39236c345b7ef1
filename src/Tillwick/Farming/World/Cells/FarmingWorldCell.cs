using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Grid;
using Tillwick.Farming.World.Records;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.World.Cells;

/// <summary>One square of the world. Everything that changes it goes through <see cref="TryPerformAction"/>.</summary>
public sealed partial class FarmingWorldCell
{
    internal FarmingWorldCell(FarmingWorldChunk chunk, Vector2Int localCoordinate, CellData record)
    {
        CellStatusModifiers = new CellStatusModifiers(this);
        Chunk = chunk;
        CellData = record;
        LocalCoordinate = localCoordinate;
        WorldCoordinate = chunk.CoordOrigin + localCoordinate;
        WorldOrigin = World.CellWorldOrigin(WorldCoordinate);
        WorldPosition = WorldOrigin + World.HalfCellSize;
        NoteWetnessChange();
    }

    /// <summary>
    /// Counts the changes that can alter the wetness an entity reads from its cell: a cell's own wetness, a link to
    /// another cell's record, an entity's cell, and the world's cells themselves. Searches over the wetness of many
    /// cells keep their answer for as long as it stands still.
    /// </summary>
    public static int WetnessChanges { get; private set; }

    public FarmingWorld World => Chunk.World;
    public FarmingWorldChunk Chunk { get; }
    public Vector2Int LocalCoordinate { get; }
    public Vector2Int WorldCoordinate { get; }

    /// <summary>The lower-left corner.</summary>
    public Vector2 WorldOrigin { get; }

    /// <summary>The centre.</summary>
    public Vector2 WorldPosition { get; }

    /// <summary>The cell's own record, which is the very object that the world's save holds.</summary>
    public CellData CellData { get; }

    public FarmingWorldCellState State => GetCellData().State;
    public CellGraphicState GraphicState => GetCellData().GraphicState;
    public bool IsWet => GetCellData().IsWet;
    public bool IsAutoPlantTarget => CellData.IsAutoPlantTarget;
    public bool IsProtected => CellData.IsProtected;
    public bool IsInside { get; private set; }

    public bool IsClear => State == FarmingWorldCellState.Clear;
    public bool IsObstructed => State == FarmingWorldCellState.Obstructed;
    public bool IsCluttered => State == FarmingWorldCellState.Cluttered;
    public bool IsCollectable => State == FarmingWorldCellState.Collectable;
    public bool IsInteractable => State == FarmingWorldCellState.Interactable;
    public bool IsTilled => State == FarmingWorldCellState.Tilled;
    public bool IsCrop => State == FarmingWorldCellState.Crop;
    public bool IsRuined => State == FarmingWorldCellState.Ruined;
    public bool HasEntity => IsCluttered || IsCollectable || IsInteractable || IsCrop;

    /// <summary>Overgrown with weeds: slow going, but no obstacle.</summary>
    public bool IsHardTerrain =>
        IsCluttered && AttachedClutter is { DamageTypeVulnerability: FarmingDamageSourceType.SCYTHE };
    public bool IsComboObjective => IsCluttered && AttachedClutter is { IsComboObjective: true };
    public bool IsTree => IsCrop && AttachedCrop is { Type: CropType.Tree };
    public bool HasAnySeed => FarmingSeedCreatureManager.GetInstance()?.GetSeedCountInCell(WorldCoordinate) > 0;
    public bool HasAnyHoveringSeed =>
        FarmingSeedCreatureManager.GetInstance()?.GetSeedCountHoveringInCell(WorldCoordinate) > 0;
    public bool HasPlantObstruction =>
        FarmingBossFightManager.CurrentBossFight is { } fight && fight.IsObstructedCellByBoss(this);

    public bool CanBeWatered => !IsInside && !IsRuined;

    /// <summary>Whether the weather keeps the cell wet.</summary>
    public bool ForceTileWetness => CanBeWatered && FarmingWeather.IsWetWeather;

    /// <summary>The record that the state is read from: the main cell's for a linked cell.</summary>
    public CellData GetCellData() => (CellData.IsLinked ? GetLinkedCell()?.CellData : null) ?? CellData;

    /// <summary>Takes over an authored record and rebuilds tiles, entity and wetness from it.</summary>
    public void SetData(CellData data)
    {
        DestroyAttachedEntity();
        FarmingWorldCrop.WakeAllDozing();
        CellData.CopyFrom(data);
        NoteWetnessChange();
        Rebuild(FindRecordedTemplate());
    }

    public void SetIsWet(bool isWet)
    {
        if (CellData.IsWet != isWet)
        {
            NoteWetnessChange();
            NoteGrowthChange();
        }
        CellData.IsWet = isWet;
        World.Tilemap?.SetTileWet(WorldCoordinate, isWet);
    }

    /// <summary>Gives the cell the wetness of the weather; rain counts as watering.</summary>
    public void ForceUpdateWetness()
    {
        ResetWetness();
        if (IsWet)
            OnCellWatered();
    }

    public void SetInside(bool isInside)
    {
        IsInside = isInside;
        if (isInside && IsWet)
            SetIsWet(false);
    }

    public void SetObstructed(bool isObstructed)
    {
        if (isObstructed != IsObstructed)
            CellData.State = isObstructed ? FarmingWorldCellState.Obstructed : FarmingWorldCellState.Clear;
    }

    internal static void NoteWetnessChange() => WetnessChanges++;

    /// <summary>Tells the crop that grows here that what it reads from the cell is about to change.</summary>
    internal void NoteGrowthChange() => AttachedCrop?.NoteGrowthChange();

    public override string ToString() =>
        $"wc {WorldCoordinate}, chnk {Chunk.Coordinate}, ent {m_AttachedEntity?.EntityID}, state {State}";

    /// <summary>Brings the cell to life from the record it was built with.</summary>
    internal void Restore()
    {
        var template = FindRecordedTemplate();
        // Soil keeps the days it was saved with, so that reloading the game never holds back its growing over; a record
        // without any, as a scene authors it, starts a countdown of its own.
        if (CellData.State == FarmingWorldCellState.Tilled && CellData.StateDaysLeft <= 0)
            CellData.OnTilled();
        Rebuild(template);
    }

    /// <summary>Unlinks the cell when its main cell holds no entity to cover it, once every cell is restored.</summary>
    internal void DropBrokenLink()
    {
        if (CellData.IsLinked && GetAttachedEntity() is null)
            Unlink();
    }

    /// <summary>
    /// The template of the entity that the record names. One that has gone cannot come back, and the cell is then what
    /// it would be had the entity never been saved.
    /// </summary>
    private FarmingWorldEntity? FindRecordedTemplate()
    {
        if (CellData.AttachedEntityID.Length == 0)
            return null;

        var template = World.FindTemplateOrLog(CellData.AttachedEntityID);
        if (template is null)
            CellData.ForgetEntity();
        return template;
    }

    private void Rebuild(FarmingWorldEntity? template)
    {
        RefreshRuinTiles();
        SetTilledTile(IsTilled || IsCrop);
        if (template is not null)
            SetAttachedEntity(template, CellData.AttachedEntityData);
        // A linked cell answers with its main cell's record, so its own wetness is only ever what it was saved with.
        SetIsWet(
            CellData.IsLinked ? CellData.IsWet
            : CellData.IsWet ? CanBeWatered
            : ForceTileWetness
        );
    }

    private void ResetWetness() => SetIsWet(ForceTileWetness);

    private void SetTilledTile(bool isShown) => World.Tilemap?.SetTileTilled(WorldCoordinate, isShown);

    private void RefreshRuinTiles()
    {
        World.Tilemap?.SetTileScorched(WorldCoordinate, IsRuined && GraphicState == CellGraphicState.RuinedScorched);
        World.Tilemap?.SetTileBossSoil(WorldCoordinate, IsRuined && GraphicState == CellGraphicState.RuinedBoss);
    }
}
