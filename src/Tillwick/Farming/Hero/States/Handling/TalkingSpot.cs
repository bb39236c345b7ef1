using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Hero.States.Handling;

/// <summary>Where the hero stands to talk with someone: beside them, far enough off for the two to be seen side by side.</summary>
public static class TalkingSpot
{
    // Figures in neighbouring cells overlap, for each is wider than its cell.
    public const float Distance = 1.4f;

    // So far in from a cell's edge, as a share of the cell, a point is surely in the cell whatever the rounding.
    private const float EdgeInset = 0.02f;

    /// <summary>
    /// The spot on one side of someone who may be talked to from any side; none for one who is talked to from a point
    /// of their own, or when something stands on the spot.
    /// </summary>
    public static Vector2? Beside(FarmingRoamingCharacter character, Vector2Int side, TillwickCharacterController hero)
    {
        if (character.InteractCell is not null || Math.Abs(side.X) + Math.Abs(side.Y) != 1)
            return null;

        var spot = character.Position2D + new Vector2(side.X, side.Y) * Distance;
        return IsFree(spot, hero) ? spot : null;
    }

    /// <summary>The point of a cell nearest to a spot outside it, or none when something stands there.</summary>
    public static Vector2? WithinCell(Vector2 spot, Vector2Int cell, TillwickCharacterController hero)
    {
        var world = FarmingBehaviour.World;
        var inset = world.CellSize * EdgeInset;
        var origin = world.CellWorldOrigin(cell);
        var point = Vector2.Clamp(spot, origin + inset, origin + world.CellSize - inset);
        return IsFree(point, hero) ? point : null;
    }

    private static bool IsFree(Vector2 spot, TillwickCharacterController hero) =>
        !hero.Pathfinder.GetIsPositionObstructed(spot, hero.PhysicalCollider.Radius);
}
