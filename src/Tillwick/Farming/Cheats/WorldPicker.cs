/*
 * Lets a tester pick a world cell with the mouse, run a chosen action on it and read its details
 * in the overlay. OnUpdate takes the input and outlines the cell and its chunk, while
 * OnDrawDebugGUI prints the same cell when its panel is unfolded. Both share m_PickedCell and
 * m_Action, which keep their values between frames and while the overlay is closed.
 */
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Cheats;

/// <summary>While the overlay is open: digits choose a cell action, the left button picks a cell and the right applies it.</summary>
public sealed class WorldPicker : FarmingBehaviour
{
    /// <summary>
    /// Digits 1, 3, 4 and 5 are cheat keys too, so with the cheat panel unfolded one press does
    /// both.
    /// </summary>
    private static readonly (Key Key, CellAction Action)[] s_Choices =
    [
        (Key.Digit0, CellAction.None),
        (Key.Digit1, CellAction.Clear),
        (Key.Digit3, CellAction.Till),
        (Key.Digit4, CellAction.Water),
        (Key.Digit5, CellAction.Place),
        (Key.Digit7, CellAction.Collect),
        (Key.Digit8, CellAction.Acquire),
    ];

    [Authored]
    private FarmingWorldEntity[] cropEntities;

    private CellAction m_Action;
    private FarmingWorldCell? m_PickedCell;
    private bool m_IsUnfolded;

    protected override void OnEnable() => FarmingDebugManager.onDrawDebugPanels += OnDrawDebugGUI;

    protected override void OnDisable() => FarmingDebugManager.onDrawDebugPanels -= OnDrawDebugGUI;

    protected override void OnUpdate()
    {
        if (!FarmingDebugManager.IsDebugUIEnabled)
            return;

        foreach (var (key, action) in s_Choices)
            m_Action = Devices.Keyboard[key].WasPressed ? action : m_Action;

        var mouse = Devices.Mouse;
        // The right button picks as well, so the action below hits the cell under the pointer and
        // not an earlier pick. If the ray misses, the last pick stays.
        if (
            (mouse.Left.IsHeld || mouse.Right.WasPressed)
            && Camera.Main is { } camera
            && camera.ScreenRay(mouse.Position).HitsDepth(0f, out var point)
        )
            m_PickedCell = World.GetCell(point);
        if (m_PickedCell is not { } cell)
            return;

        if (mouse.Right.WasPressed)
            Apply(cell);
        DebugLines.Box(cell.WorldOrigin, cell.WorldOrigin + World.CellSize, Color.Yellow);
        DebugLines.Box(cell.Chunk.Rect.Min, cell.Chunk.Rect.Max, cell.State == default ? Color.Red : Color.Green);
    }

    private void Apply(FarmingWorldCell cell)
    {
        // Only Place needs an entity, drawn at random from cropEntities; the other actions pass
        // null.
        if (
            !cell.TryPerformAction(
                new CellActionData(m_Action, m_Action == CellAction.Place ? Rng.Pick(cropEntities) : null)
            )
        )
            EngineLog.Warning($"Invalid action! {m_Action} cannot be performed on a {cell.State} tile.");
    }

    private void OnDrawDebugGUI()
    {
        using var box = DebugUI.Box();
        m_IsUnfolded = FarmingDebugManager.DrawHeader(m_IsUnfolded, "World Picker");
        if (!m_IsUnfolded)
            return;

        DebugUI.Label("Current Action: " + m_Action);
        if (m_PickedCell is not { Chunk.Coordinate: var chunk } cell)
            return;

        DebugUI.Label("World Cell Origin " + cell.WorldPosition);
        DebugUI.Label("World Cell " + cell.WorldCoordinate);
        DebugUI.Label("Local Cell " + cell.LocalCoordinate);
        DebugUI.Label("Chunk " + chunk);
        // Counts chunks row by row: with 4 chunks across, chunk (2, 3) has index 2 + 4 * 3 = 14.
        DebugUI.Label("Chunk Index " + (chunk.X + World.ChunkCount.X * chunk.Y));
        DebugUI.Label("Tile state: " + cell.State + (cell.IsWet ? " (Wet)" : ""));
    }
}
