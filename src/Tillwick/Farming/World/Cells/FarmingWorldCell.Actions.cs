/*
 * Changes a cell through TryPerformAction, which checks protection, the lock and the state's rules
 * before PerformLocked runs Perform. The Full actions break down into single steps, each of which
 * passes the same gate again, so the lock is taken per step and not for the whole sequence. Place
 * and Clear also replace the attached entity through Attach. ResetCellState uses the same gate to
 * age the cell.
 */
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Records;

namespace Tillwick.Farming.World.Cells;

// The gate through which a cell changes, and what each action does.
public sealed partial class FarmingWorldCell
{
    private const string PermanentHoe = "tool_hoe_1";

    /// <summary>Keeps an entity that reacts to an action from starting another on the same cell.</summary>
    private bool m_ActionLock;

    /// <summary>Whether clearing the cell leaves tilled soil, as a harvest does.</summary>
    public bool TillOnClear { get; set; }

    /// <summary>Performs the action unless the cell is protected, busy, or in a state that does not allow it.</summary>
    public bool TryPerformAction(CellActionData action)
    {
        if (CellData.IsProtected || m_ActionLock)
            return false;

        return action.ActionType switch
        {
            CellAction.FullClear => PerformFullClear(),
            CellAction.FullTill => PerformFullTill(),
            CellAction.FullRuin => PerformFullRuin(action.GraphicState),
            CellAction.FullPlace => PerformFullPlace(action.Entity),
            _ => FarmingCellActionRules.IsActionAllowed(CellData.State, action.ActionType) && PerformLocked(action),
        };
    }

    /// <summary>Clears down to plain ground, which takes two steps under a crop.</summary>
    public bool PerformFullClear() =>
        IsClear || (TryPerformAction(CellAction.Clear) && (!IsTilled || TryPerformAction(CellAction.Clear)));

    public bool PerformFullTill() => IsTilled || (PerformFullClear() && TryPerformAction(CellAction.Till));

    /// <summary>
    /// A refused step stops the sequence but does not undo the steps before it: a cell may end up
    /// cleared and not ruined.
    /// </summary>
    public bool PerformFullRuin(CellGraphicState graphicState) =>
        PerformFullClear() && TryPerformAction(new CellActionData(CellAction.Ruin, GraphicState: graphicState));

    /// <summary>
    /// A crop needs tilled soil; other entities get plain ground.
    /// </summary>
    public bool PerformFullPlace(FarmingWorldEntity? entity) =>
        (entity is FarmingWorldCrop ? PerformFullTill() : PerformFullClear())
        && TryPerformAction(CellActionData.Place(entity));

    /// <summary>Ages the cell by a day: worked soil grows over, and short-lived things may go.</summary>
    public void ResetCellState()
    {
        if (IsProtected || State == FarmingWorldCellState.Unworkable)
            return;

        // Ruined ground counts down without condition, tilled soil only while the inventory holds
        // the hoe. With StateDaysLeft at 2, the first call leaves 1 and goes on to the entity
        // check, and the second reaches 0 and clears.
        var growsOver = IsRuined || (IsTilled && FarmingBehaviour.Inventory.HasPermanentItem(PermanentHoe));
        if (growsOver && --CellData.StateDaysLeft <= 0)
        {
            TryPerformAction(CellAction.Clear);
        }
        else if (GetAttachedEntity() is { } entity)
        {
            CellData.DueChance = entity.DueChance;
            if (Rng.Value <= CellData.DueChance)
                TryPerformAction(IsTilled ? CellAction.FullTill : CellAction.FullClear);
        }
    }

    private bool PerformLocked(CellActionData action)
    {
        m_ActionLock = true;
        try
        {
            return Perform(action);
        }
        catch (Exception exception)
        {
            // A failing action is logged and reported as false; what it had already changed stays
            // changed.
            EngineLog.Exception(exception);
            return false;
        }
        finally
        {
            // Released on failure too, or the cell would refuse each later action.
            m_ActionLock = false;
        }
    }

    private bool Perform(CellActionData action)
    {
        switch (action.ActionType)
        {
            case CellAction.Place:
                return Place(action.Entity);
            case CellAction.Clear:
                Clear();
                break;
            case CellAction.Till:
                Till();
                break;
            case CellAction.Water:
                // A cell that cannot be watered still reports success, and its entity is told of
                // the water.
                SetIsWet(CanBeWatered);
                OnCellWatered();
                break;
            case CellAction.Dry:
                ResetWetness();
                break;
            case CellAction.Collect:
                Collect();
                break;
            case CellAction.Acquire:
                Acquire();
                break;
            case CellAction.Ruin:
                Ruin(action.GraphicState);
                break;
        }
        // Only Place can report failure. Interact has no case and changes nothing here.
        return true;
    }

    private bool Place(FarmingWorldEntity? template)
    {
        if (template is null || !template.IsValid())
        {
            EngineLog.Warning($"Cannot place the invalid entity '{template?.EntityID}' on cell {WorldCoordinate}.");
            return false;
        }

        // Read before the state changes, since Attach passes it to a collectable as PrevTillSoil.
        var wasTilled = IsTilled;
        // The state must be set before Attach, which reads IsCrop to till the soil. An entity
        // without a state of its own keeps the old one.
        CellData.State = StateFor(template) ?? CellData.State;
        Attach(template, null, wasTilled);
        ResetWetness();
        return true;
    }

    private void Clear()
    {
        // TillOnClear is read before SetAttachedEntity, at the end, resets it to false. So the
        // first Clear of a crop leaves Tilled and the second leaves Clear, as PerformFullClear
        // expects.
        CellData.State = TillOnClear ? FarmingWorldCellState.Tilled : FarmingWorldCellState.Clear;
        SetTilledTile(TillOnClear);
        RefreshRuinTiles();
        ResetWetness();
        SetAttachedEntity(null, null);
    }

    private void Till()
    {
        CellData.State = FarmingWorldCellState.Tilled;
        CellData.OnTilled();
        SetTilledTile(true);
        ResetWetness();
    }

    private void Collect()
    {
        // A collectable usually clears its own cell, which the lock would refuse.
        m_ActionLock = false;
        if (GetAttachedEntity() is { } entity && entity.Get<IFarmingCollectable>() is { } collectable)
        {
            FarmingAnalytics.SendEvent($"QVM_picked_up_{entity.EntityID}");
            collectable.Collect();
        }
        ResetWetness();
    }

    private void Acquire()
    {
        CellData.State = FarmingWorldCellState.Clear;
        ResetWetness();
        RefreshRuinTiles();
    }

    private void Ruin(CellGraphicState graphicState)
    {
        // Ruin is allowed on ruined ground too, which then takes the new graphic state and has its
        // timer reset.
        CellData.State = FarmingWorldCellState.Ruined;
        CellData.GraphicState = graphicState;
        CellData.ResetRuinedTimer();
        RefreshRuinTiles();
    }
}
