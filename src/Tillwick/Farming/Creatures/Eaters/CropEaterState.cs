/*
 * Gives an eater's states their clock, their damage and growth rules, and shortcuts to the owner.
 * A state that does not block growth in fevertime raises a counter on the owner's cell on entry
 * and lowers it on exit, so overrides of OnEnter and OnExit must call the base.
 */
using Tillwick.Farming.Presentation.Animating;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Grid;
using Tillwick.Farming.World.Spawnables;

namespace Tillwick.Farming.Creatures.Eaters;

/// <summary>Base of a crop eater's states.</summary>
public abstract class CropEaterState(FarmingCropEater owner) : Toolkit.Core.State
{
    private float m_EnterTime;
    /// <summary>
    /// The cell whose counter this state has raised, or null if it holds none.
    /// </summary>
    private FarmingWorldCell? m_BypassedCell;

    public FarmingCropEater Owner => owner;

    /// <summary>Whether an eater without hit points may be in this state.</summary>
    public bool IsPartOfDying => this is HitState or OverkillState or WaitingForDestructionState;

    protected static FarmingWorld World => FarmingBehaviour.World;

    protected CropEaterData CropEaterData => owner.CropEaterData;

    protected FarmingWorldCell? CurrentCell => owner.CurrentCell;

    /// <summary>On the gameplay clock.</summary>
    protected float StateElapsedTime => TimeManager.GameplayClock.GetTotalElapsedTime() - m_EnterTime;

    public virtual bool BlocksGrowthOnFevertime() => true;

    public virtual bool CanReceiveDamage() => true;

    public virtual bool StopsComboOnDamage() => false;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        m_EnterTime = TimeManager.GameplayClock.GetTotalElapsedTime();
        // A cell still held from an earlier entry is not counted a second time.
        if (BlocksGrowthOnFevertime() || m_BypassedCell is not null)
            return;

        m_BypassedCell = CurrentCell;
        m_BypassedCell?.IncreaseByPassGrowthBlockerCounter();
    }

    public override void OnExit(Toolkit.Core.State? nextState) => ReleaseCell();

    internal void ReleaseCell()
    {
        // Uses the remembered cell, since the owner may stand elsewhere by now. Clearing it makes
        // a repeated release harmless.
        m_BypassedCell?.DereaseByPassGrowthBlockerCounter();
        m_BypassedCell = null;
    }

    protected void PlayActionAnimation(AnimatorKey state) => owner.PlayActionAnimation(state);
}
