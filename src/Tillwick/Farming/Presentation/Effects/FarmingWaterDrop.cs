/*
 * Flies from its present place to a cell in half a second, reports to the WetFeetAura above it and
 * returns to its holder. A cell in m_Cell marks the flight: Activate sets it, Reset clears it, and
 * without one the drop is hidden and idle.
 */
using Tillwick.Farming.World.Auras;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Presentation.Effects;

/// <summary>A drop that flies from its holder to a cell for the wet-feet aura.</summary>
public sealed class FarmingWaterDrop : Component
{
    private const float FlightSeconds = 0.5f;

    private Vector2 m_Start;
    private float m_Time;
    private FarmingWorldCell? m_Cell;

    public bool Busy => m_Cell is not null;

    private SpriteRenderer Renderer => field ??= Require<SpriteRenderer>();

    public void Activate(FarmingWorldCell cell)
    {
        (m_Cell, m_Start, m_Time) = (cell, Transform.Position.XY, 0f);
        Renderer.Enabled = true;
    }

    public void Reset()
    {
        m_Cell = null;
        Transform.LocalPosition = Vector3.Zero;
        Renderer.Enabled = false;
    }

    protected override void OnWake() => Reset();

    protected override void OnUpdate()
    {
        if (m_Cell is not { } cell)
            return;

        m_Time += Time.Delta;
        // The clamp makes a long frame end on the cell and not beyond it: 0.6 of 0.5 seconds
        // counts as 1.
        Transform.Position = m_Start.LerpTo(cell.WorldPosition, Scalar.Clamp01(m_Time / FlightSeconds)).XY0;
        if (m_Time < FlightSeconds)
            return;

        GetInParents<WetFeetAura>()?.DropFinished(cell);
        Reset();
    }
}
