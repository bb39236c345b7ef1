namespace Tillwick.Experiences.Diorama.Props;

/// <summary>A tree or a hole that one animal of its kind can hide in, entered by the nearer of its pivots.</summary>
public sealed class DioramaHiddingPlace : Component
{
    public enum HiddingPlaceType
    {
        TREE = 0,
        HOLE = 1,
    }

    public enum PivotType
    {
        LEFT_PIVOT = 0,
        RIGHT_PIVOT = 1,
    }

    /// <summary>An entry to the hiding place.</summary>
    public sealed record HiddingPivot
    {
        public Transform transform { get; init; } = null!;
        public PivotType pivotType { get; init; }
    }

    [Authored]
    public Transform hiddingPositiom = null!;

    [Authored]
    public List<HiddingPivot> pivots = [];

    [Authored]
    public HiddingPlaceType hiddingPlaceType;

    public bool equipped;

    /// <summary>The pivot nearest to the transform; the first one on a tie.</summary>
    public HiddingPivot? GetClosestPivotTo(Transform other)
    {
        HiddingPivot? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var pivot in pivots)
        {
            float distance = Vector3.Distance(pivot.transform.Position, other.Position);
            if (distance < bestDistance)
            {
                best = pivot;
                bestDistance = distance;
            }
        }
        return best;
    }

    public Vector3 GetHiddingPosition() => hiddingPositiom.Position;
}
