/*
 * Checks how CellOccupants.Find remembers its answers while a hold from Remember is open. The look
 * functions count their calls on the owner, and Look writes that count into its answer, so a
 * repeated number means a remembered answer and a higher one a fresh look.
 */
using Tillwick.Farming.World.Cells;

namespace Tillwick.Tests.Farming.World;

public class CellOccupantsTests
{
    private sealed class Owner
    {
        public int Looks { get; set; }
    }

    private static string? Look(Owner owner, Vector2Int cell)
    {
        owner.Looks++;
        return $"{cell.X},{cell.Y}#{owner.Looks}";
    }

    private static object? LookForAnother(Owner owner, Vector2Int cell)
    {
        owner.Looks++;
        return null;
    }

    [Fact]
    public void AHoldLooksOnceForEachOwnerKindAndCellAndForgetsWhenAListChangesOrItEnds()
    {
        var (world, other) = (new Owner(), new Owner());
        var (cell, next) = (new Vector2Int(3, 4), new Vector2Int(4, 4));

        Assert.Equal("3,4#1", CellOccupants.Find(world, cell, Look));
        Assert.Equal("3,4#2", CellOccupants.Find(world, cell, Look));
        using (CellOccupants.Remember())
        {
            Assert.Equal("3,4#3", CellOccupants.Find(world, cell, Look));
            Assert.Equal("3,4#3", CellOccupants.Find(world, cell, Look));
            Assert.Equal("4,4#4", CellOccupants.Find(world, next, Look));
            // The other owner has its own count, so #1 shows that the world's answer for the same
            // cell was not reused.
            Assert.Equal("3,4#1", CellOccupants.Find(other, cell, Look));
            Assert.Null(CellOccupants.Find(world, cell, LookForAnother));
            // A null answer is remembered as well: the count below stays at 5, two looks before
            // the hold and three within it.
            Assert.Null(CellOccupants.Find(world, cell, LookForAnother));
            Assert.Equal(5, world.Looks);

            // Drops the answers while the hold is still open, so the next Find looks again.
            CellOccupants.Forget();
            Assert.Equal("3,4#6", CellOccupants.Find(world, cell, Look));
        }

        // Disposing the hold ended the remembering, so this is look 7 and not the remembered #6.
        Assert.Equal("3,4#7", CellOccupants.Find(world, cell, Look));
    }
}
