/*
 * Tells whether a position or a cell lies within the attract or follow radius of the single
 * magnet. The cell overloads convert to the cell's world centre and hand over to the position
 * overloads.
 */
using MardoviUtils;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.World.Auras;

/// <summary>The point that seed creatures are drawn to and follow.</summary>
public sealed class SeedCreatureMagnet : Singleton<SeedCreatureMagnet>
{
    [GameDesignParam]
    public static float AttractRadius = 3f;

    [GameDesignParam]
    public static float FollowRadius = 3f;

    /// <summary>
    /// Runs after the initialisers, so both radii default to 3.
    /// </summary>
    static SeedCreatureMagnet() => RemoteGameDesign.ProcessStaticParams(typeof(SeedCreatureMagnet));

    public Vector2 Position => Transform.Position2D;
    public Vector2Int CellPosition => FarmingBehaviour.World.WorldToCellCoord(Position);

    /// <summary>
    /// The edge counts as inside: at a radius of 3, a distance of exactly 3 passes.
    /// </summary>
    public bool IsWithinAttractRadius(Vector2 position) => Vector2.Distance(Position, position) <= AttractRadius;

    /// <summary>
    /// Judged by the centre alone, so a cell that merely overlaps the circle is outside.
    /// </summary>
    public bool IsWithinAttractRadius(Vector2Int cellCoord) =>
        IsWithinAttractRadius(FarmingBehaviour.World.CellWorldCenter(cellCoord));

    public bool IsWithinFollowRadius(Vector2 position) => Vector2.Distance(Position, position) <= FollowRadius;

    public bool IsWithinFollowRadius(Vector2Int cellCoord) =>
        IsWithinFollowRadius(FarmingBehaviour.World.CellWorldCenter(cellCoord));
}
