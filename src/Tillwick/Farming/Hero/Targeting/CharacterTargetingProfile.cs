using MardoviUtils;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.Hero.Targeting;

/// <summary>The cone in front of the hero in which he looks for a target, and what counts as one.</summary>
public sealed class CharacterTargetingProfile : DataAsset
{
    [Authored, GameDesignParam]
    private float m_MinRadius,
        m_MaxRadius = 2.5f;

    /// <summary>Degrees to either side of where the hero faces.</summary>
    [Authored, GameDesignParam]
    private float m_MaxAngle = 60f;

    /// <summary>How far ahead of the hero the cone begins.</summary>
    [Authored, GameDesignParam]
    private float m_OffsetPivot = -0.15f;

    private Func<Vector2Int, int>? m_ValidateCell;
    private Func<FarmingWorldEntity, int>? m_ValidateEntity;

    public float MinRadius => m_MinRadius;
    public float MaxRadius => m_MaxRadius;
    public float MaxAngle => m_MaxAngle;
    public float OffsetPivot => m_OffsetPivot;

    public bool TargetsEntities() => m_ValidateEntity is not null;

    /// <summary>A cell's priority; a negative one rejects it.</summary>
    public int ValidateCellCoord(Vector2Int coordinate) => m_ValidateCell?.Invoke(coordinate) ?? 0;

    public int ValidateEntity(FarmingWorldEntity entity) => m_ValidateEntity?.Invoke(entity) ?? 0;

    public void SetCellValidationExpression(Func<Vector2Int, int>? validate) => m_ValidateCell = validate;

    public void SetEntityValidationExpression(Func<FarmingWorldEntity, int>? validate) => m_ValidateEntity = validate;

    /// <summary>
    /// Whether something at an offset from the cone's tip lies inside it, and how far it is: the scan tests every cell
    /// near the hero in every frame, and takes one square root for each.
    /// </summary>
    public bool Covers(Vector2 offset, Vector2 facing, out float distance)
    {
        distance = offset.Length();
        return distance >= m_MinRadius
            && distance <= m_MaxRadius
            && Vector2.Dot(offset.NormalizedBy(distance), facing) >= MathF.Cos(m_MaxAngle * Scalar.DegreesToRadians);
    }
}
