using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Grid;

namespace Tillwick.Farming.World.Records;

/// <summary>The saved state of one cell, and the form in which scenes author it.</summary>
public sealed class CellData
{
    private const float NeverDue = -1f;

    public FarmingWorldCellState State = FarmingWorldCellState.Clear;
    public CellGraphicState GraphicState;
    public bool IsWet;

    /// <summary>Seed creatures may plant themselves here.</summary>
    public bool IsAutoPlantTarget = true;

    /// <summary>Every action is refused.</summary>
    public bool IsProtected;
    public bool IsInside;
    public string AttachedEntityID = "";

    /// <summary>Days until tilled or ruined soil is plain ground again.</summary>
    public int StateDaysLeft;
    public bool IsLinked;

    /// <summary>The daily chance that the attached entity goes.</summary>
    public float DueChance;
    public Vector2Int LinkedCellCoord;
    public FarmingWorldEntityData? AttachedEntityData;

    public void OnTilled() =>
        StartCountdown(FarmingWorld.TILLED_SOIL_RESET_DAYS_MIN, FarmingWorld.TILLED_SOIL_RESET_DAYS_MAX);

    public void ResetRuinedTimer() =>
        StartCountdown(FarmingWorld.RUINED_SOIL_RESET_DAYS_MIN, FarmingWorld.RUINED_SOIL_RESET_DAYS_MAX);

    /// <summary>Takes over what a scene authors; the entity it names starts with fresh data.</summary>
    public void CopyFrom(CellData other)
    {
        State = other.State;
        if (State == FarmingWorldCellState.Tilled)
            OnTilled();
        IsProtected = other.IsProtected;
        IsWet = other.IsWet;
        IsInside = other.IsInside;
        IsAutoPlantTarget = other.IsAutoPlantTarget;
        AttachedEntityID = other.AttachedEntityID;
        AttachedEntityData = null;
    }

    /// <summary>Resets a state that promises an entity which was not saved.</summary>
    public void CheckIntegrity()
    {
        if (AttachedEntityID.Length > 0 || StateWithoutEntity(State) == State)
            return;

        if (State != FarmingWorldCellState.Crop)
            EngineLog.Info($"[WORLD DATA] Cell was {State} but the entity was non-persistent.");
        State = StateWithoutEntity(State);
    }

    /// <summary>Forgets a saved entity that cannot come back, and the state that promised it.</summary>
    public void ForgetEntity()
    {
        AttachedEntityID = "";
        AttachedEntityData = null;
        State = StateWithoutEntity(State);
    }

    /// <summary>What a cell is once its entity has gone: a crop leaves its soil tilled.</summary>
    private static FarmingWorldCellState StateWithoutEntity(FarmingWorldCellState state) =>
        state switch
        {
            FarmingWorldCellState.Crop => FarmingWorldCellState.Tilled,
            FarmingWorldCellState.Cluttered
            or FarmingWorldCellState.Collectable
            or FarmingWorldCellState.Interactable => FarmingWorldCellState.Clear,
            _ => state,
        };

    private void StartCountdown(int minDays, int maxDays)
    {
        StateDaysLeft = Rng.Range(minDays, maxDays + 1);
        DueChance = NeverDue;
    }
}
