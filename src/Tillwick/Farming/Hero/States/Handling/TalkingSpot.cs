namespace Tillwick.Farming.Hero.States.Handling;

/// <summary>Where the hero stands to talk with someone: beside them, far enough off for the two to be seen side by side.</summary>
public static class TalkingSpot
{
    // Figures in neighbouring cells overlap, for each is wider than its cell.
    public const float Distance = 1.4f;

    /// <summary>
    /// The spot on one side of someone who may be talked to from any side; none for one who is talked to from a point
    /// of their own, or when something stands on the spot.
    /// </summary>
    public static Vector2? Beside(FarmingRoamingCharacter character, Vector2Int side, TillwickCharacterController hero)
    {
        if (character.InteractCell is not null || Math.Abs(side.X) + Math.Abs(side.Y) != 1)
            return null;

        var spot = character.Position2D + new Vector2(side.X, side.Y) * Distance;
        return hero.Pathfinder.GetIsPositionObstructed(spot, hero.PhysicalCollider.Radius) ? null : spot;
    }
}
