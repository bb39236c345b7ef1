/*
 * Asks a shared list of blockers about a cell; the first yes closes it, and with no blockers every
 * cell is open.
 */
namespace Tillwick.Farming.Crops.Seeds;

/// <summary>Knows which cells seed creatures must keep off.</summary>
public static class FarmingSeedCreatureTransit
{
    /// <summary>
    /// Static, so a blocker goes on closing cells until its owner removes it.
    /// </summary>
    private static readonly List<IFarmingSeedCreatureTransitBlocker> s_Blockers = [];

    public static void AddBlocker(IFarmingSeedCreatureTransitBlocker blocker) => s_Blockers.Add(blocker);

    public static void RemoveBlocker(IFarmingSeedCreatureTransitBlocker blocker) => s_Blockers.Remove(blocker);

    public static bool IsBlocked(Vector2Int coordinate)
    {
        foreach (var blocker in s_Blockers)
        {
            if (blocker.IsBlocked(coordinate))
                return true;
        }
        return false;
    }
}
