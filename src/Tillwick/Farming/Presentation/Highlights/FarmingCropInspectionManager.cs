/*
 * Rebuilds the inspection display in each late update: it clears the labels and combo marks, reads
 * the inspect button and drag state, and then draws the hero's cell, the dragged seeds and, in
 * touch mode, the cells under the pointers. Holding a cell in mouse mode starts touch mode, which
 * lasts until no pointer is active. The two mode flags are shared with the code that inspects a
 * single cell.
 */
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.Pointers;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Presentation.Reactions;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;
using CellEventType = Tillwick.Farming.Hero.Controls.FarmingInputManager.CellEventType;

namespace Tillwick.Farming.Presentation.Highlights;

/// <summary>Decides each frame what the player inspects, and shows its name and its combo pattern.</summary>
[ExecutionOrder(500)]
public sealed partial class FarmingCropInspectionManager
    : FarmingSingleton<FarmingCropInspectionManager>,
        ICellBeginHoldHandler
{
    [Authored]
    private CellInspector m_CellInspector;

    [Authored]
    private CellHighlighter m_ComboHighlighter;

    [Authored]
    private CellHighlighter m_SeedHighlighter;

    /// <summary>
    /// Refilled in each frame of touch mode, with one entry per pointer, so two pointers on one
    /// cell list it twice.
    /// </summary>
    private readonly List<FarmingWorldCell> multiTouchInspectedCells = new(15);
    /// <summary>
    /// True while the inspect button is down or the hero is dragged; refreshed in each late update
    /// that gets past the guards.
    /// </summary>
    private bool cropDataInputActivated;
    private bool isInTouchInspectMode;

    private static TillwickCharacterController Hero => TillwickCharacterController.Instance!;
    private static FarmingWorldMarkerManager MarkerManager => FarmingWorldMarkerManager.GetInstance()!;
    private static FarmingSeedCreatureManager SeedCreatureManager => FarmingSeedCreatureManager.GetInstance()!;

    public static bool GetIsInTouchInspectMode() => GetInstance()?.isInTouchInspectMode ?? false;

    public static bool GetIsCharacterDragged() => Hero.StateMachine.CurrentState is TillwickDragState;

    public static bool GetInspectButton() => Hero.Input.InspectButton;

    /// <summary>
    /// Hands out the live list, which the next touch update clears; a caller that needs the cells
    /// for longer must copy them.
    /// </summary>
    public List<FarmingWorldCell> GetTouchInspectedCells() => multiTouchInspectedCells;

    public bool ValidateCellTouchEvent(FarmingWorldCell cell, CellEventType cellEventType) => true;

    public void OnCellBeginHold(FarmingWorldCell cell)
    {
        if (FarmingInputManager.IsMouseMode && TillwickCharacterController.Instance is { AllowInspect: true })
            BeginTouchInspectMode();
    }

    public void BeginTouchInspectMode()
    {
        isInTouchInspectMode = true;
        // Stays enabled until EndTouchInspectMode turns it off, so the two methods must be paired.
        FarmingInputManager.SetHighPriorityModeEnabled(true);
    }

    public void EndTouchInspectMode()
    {
        multiTouchInspectedCells.Clear();
        isInTouchInspectMode = false;
        FarmingInputManager.SetHighPriorityModeEnabled(false);
    }

    /// <summary>Marks the cells where dragged seeds would be planted, and shows their patterns.</summary>
    public void UpdateHighlighters(IReadOnlyList<FarmingWorldSeedCreature> seedCreatures, bool checkIfTilled)
    {
        m_SeedHighlighter.ClearHighlights();
        for (var i = 0; i < seedCreatures.Count; i++)
        {
            var seed = seedCreatures[i];
            // Skips seeds that are gone or over no cell, and the one the hero carries, whose
            // pattern comes from the cell inspection.
            if (!seed.IsAlive || seed == Hero.SeedCreaturePickup || World.GetCell(seed.Position) is not { } cell)
                continue;

            // Only a tilled cell with nothing in the way gets a planting mark, and only in mouse
            // mode.
            if (cell is { IsTilled: true, IsObstructed: false } && FarmingInputManager.IsMouseMode)
                m_SeedHighlighter.AddHighlight(cell.WorldCoordinate);
            // With checkIfTilled false, the pattern is shown over untilled cells too.
            if (cell.IsTilled || !checkIfTilled)
                UpdateHighlighter(cell.WorldCoordinate, seed.CropData);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Matched by the removal in OnDestroy, so that the input manager does not keep calling a
        // destroyed handler.
        FarmingInputManager.AddCellEventHandler(this);
    }

    protected override void OnDestroy()
    {
        FarmingInputManager.RemoveCellEventHandler(this);
        base.OnDestroy();
    }

    protected override void OnLateUpdate()
    {
        if (TillwickCharacterController.Instance is not { } hero || !hero.IsInitComplete())
            return;

        // Cleared before AllowInspect is tested, so labels and patterns vanish as soon as
        // inspecting is forbidden.
        m_ComboHighlighter.ClearHighlights();
        m_CellInspector.ClearHighlights();
        if (!hero.AllowInspect)
            return;

        // Must precede UpdateCellInspection, which reads the field to decide whether crops and
        // contents are shown.
        hero.IsInspecting = cropDataInputActivated = GetInspectButton() || GetIsCharacterDragged();
        if (cropDataInputActivated || IsWalkingWithSeed(hero))
            UpdateCellInspection(null);

        UpdateHighlighters(SeedCreatureManager.DraggedSeedCreatures, checkIfTilled: false);
        if (isInTouchInspectMode)
        {
            // Touch mode counts as inspecting even when neither the button nor a drag set the flag
            // above.
            hero.IsInspecting = true;
            MultiTouchInspectMode();
        }
    }

    /// <summary>
    /// Lets a hero under direct input preview the carried seed's pattern without pressing inspect,
    /// except while flying, swimming or in one of the two drag states.
    /// </summary>
    private static bool IsWalkingWithSeed(TillwickCharacterController hero) =>
        hero is { SeedCreaturePickup: not null, IsUsingDirectInput: true }
        && hero.StateMachine.CurrentState
            is not (TillwickFlyingState or TillwickDragState or TillwickDragBackgroundState or TillwickSwimmingState);

    private void MultiTouchInspectMode()
    {
        multiTouchInspectedCells.Clear();
        foreach (var pointer in InputManager.ActivePointers)
        {
            if (pointer.CurrentCell is not { } cell)
                continue;

            // Passing the cell overrides the hero's aim, so each pointer inspects its own cell.
            UpdateCellInspection(cell);
            multiTouchInspectedCells.Add(cell);
        }

        if (multiTouchInspectedCells.Count > 0)
            CosmeticsScaleAnimator.WakeAll();

        // Checked last, so the frame in which no pointer is left also ends the mode and empties
        // the list.
        if (InputManager.ActivePointers.Count == 0)
            EndTouchInspectMode();
    }
}
