using Tillwick.Farming.World.Spawnables;

namespace Tillwick.Farming.Creatures.Eaters;

/// <summary>An eater is pushed into a free cell, and rests there.</summary>
public class MovingState(FarmingCropEater owner) : CropEaterState(owner)
{
    private Vector2 m_Start;
    private float m_Elapsed;

    /// <summary>The cell that the eater is on its way to; none once it is there.</summary>
    public Vector2Int? Destination { get; set; }

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        (m_Start, m_Elapsed) = (Owner.Position2D, 0f);
        if (Destination is not null)
            PlayActionAnimation("Jump");
    }

    public override void OnUpdate()
    {
        if (Destination is not { } destination)
        {
            OnLanded();
            return;
        }

        m_Elapsed += Time.UnscaledDelta;
        if (m_Elapsed < CropEaterData.DamagePushDuration)
        {
            Owner.Position2D = m_Start.LerpTo(
                World.CellWorldCenter(destination),
                m_Elapsed / CropEaterData.DamagePushDuration
            );
            return;
        }

        Destination = null;
        Owner.AssignCellFromCoord(destination);
    }

    protected virtual void OnLanded() => Owner.UpdateBurrowConditions();
}
