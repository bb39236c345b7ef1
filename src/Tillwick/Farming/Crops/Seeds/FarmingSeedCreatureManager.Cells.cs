using System.Runtime.InteropServices;
using MardoviUtils;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.UI.Helpers;

namespace Tillwick.Farming.Crops.Seeds;

// Who is where, and keeping seeds out of each other's way and the hero's.
public sealed partial class FarmingSeedCreatureManager
{
    private const float StackRadius = 0.2f;
    private const float StackStartAngle = -0.35f;

    private readonly List<FarmingWorldSeedCreature> m_Found = new(20);

    // How many listed seeds stand on each cell or are on their way to it. A seed that roams asks about every neighbour
    // in every frame until one is free, and the counts answer without a look at every other seed.
    private readonly Dictionary<Vector2Int, int> m_SeedsBoundFor = [];

    /// <summary>Seeds hop off the cell that the hero is about to till or plant.</summary>
    [Authored, GameDesignParam]
    private bool m_ClearMarkerLocation = true;

    public static FarmingWorldSeedCreature? GetSeedFromCollider(Collider2D seedCollider) =>
        seedCollider.GetInParents<FarmingWorldSeedCreature>();

    public bool IsCellWalkFree(Vector2Int cellCoord, bool ignoreTransitBlockers) =>
        IsCellWalkFree(null, cellCoord, ignoreTransitBlockers);

    /// <summary>Whether no other seed is on the cell or on its way there. What the cell holds does not count.</summary>
    public bool IsCellWalkFree(FarmingWorldSeedCreature? exclude, Vector2Int cellCoord, bool ignoreTransitBlockers)
    {
        if (!ignoreTransitBlockers && FarmingSeedCreatureTransit.IsBlocked(cellCoord))
            return false;

        var bound = m_SeedsBoundFor.GetValueOrDefault(cellCoord);
        if (
            bound > 0
            && exclude?.CountedBy == this
            && (exclude.CountedAt.Cell == cellCoord || exclude.CountedAt.Target == cellCoord)
        )
            bound--;
        return bound == 0;
    }

    /// <summary>Told by a listed seed whenever the cell it stands on or hops to changes.</summary>
    internal void OnSeedMoved(FarmingWorldSeedCreature seed)
    {
        UncountSeed(seed);
        CountSeed(seed);
    }

    private void CountSeed(FarmingWorldSeedCreature seed)
    {
        var at = (Cell: seed.CellCoord, Target: seed.TargetCellCoord);
        (seed.CountedBy, seed.CountedAt) = (this, at);
        CountBound(at.Cell, 1);
        if (at.Target != at.Cell)
            CountBound(at.Target, 1);
    }

    private void UncountSeed(FarmingWorldSeedCreature seed)
    {
        if (seed.CountedBy != this)
            return;

        var at = seed.CountedAt;
        seed.CountedBy = null;
        CountBound(at.Cell, -1);
        if (at.Target != at.Cell)
            CountBound(at.Target, -1);
    }

    private void CountBound(Vector2Int cellCoord, int change)
    {
        ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(m_SeedsBoundFor, cellCoord, out _);
        count += change;
        if (count == 0)
            m_SeedsBoundFor.Remove(cellCoord);
    }

    /// <summary>Spreads out the seeds that share a cell.</summary>
    public void UpdateCellStack(Vector2Int cellCoord)
    {
        GetSeedsInCell(cellCoord, m_Found);
        var center = World.CellWorldCenter(cellCoord);
        if (m_Found.Count == 2)
            m_Found[0].SetPosition(center);
        if (m_Found.Count <= 2)
            return;

        for (var i = 0; i < m_Found.Count; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / m_Found.Count + StackStartAngle);
            m_Found[i].SetPosition(center + new Vector2(cos, sin) * StackRadius);
        }
    }

    public void GetSeedsInCell(Vector2Int cellCoord, List<FarmingWorldSeedCreature> seeds) =>
        Gather(cellCoord, IsInCell, seeds);

    public int GetSeedCountInCell(Vector2Int cellCoord) => Gather(cellCoord, IsInCell);

    public int GetSeedCountHoveringInCell(Vector2Int cellCoord) =>
        Gather(cellCoord, static (seed, cell) => seed.IsDragging && IsInCell(seed, cell));

    public FarmingWorldSeedCreature? GetFirstSeedInCell(Vector2Int cellCoord, bool filterPickup)
    {
        foreach (var seed in m_Seeds)
        {
            if (IsInCell(seed, cellCoord) && (seed.CanBePickedUp || !filterPickup))
                return seed;
        }
        return null;
    }

    public void GetSeedCreaturesInsideCircle(Vector2 center, float radius, List<FarmingWorldSeedCreature> list) =>
        Gather((center, radius), IsInCircle, list);

    public int GetSeedCreatureCountInsideCircle(Vector2 center, float radius) => Gather((center, radius), IsInCircle);

    public void GetCreaturesInsideRect(Rect rect, List<FarmingWorldSeedCreature> list) =>
        Gather(rect, static (seed, area) => area.Contains(seed.Position2D), list);

    public int GetSeedCreatureCountByName(string nameFilter) =>
        Gather(nameFilter, static (seed, name) => seed.Name == name);

    /// <summary>Has the seeds on a cell, and those queued up beyond it, hop on the way the hero faces.</summary>
    public void ClearSeedsFromCoordinate(Vector2Int cellToCheck)
    {
        var ahead = Hero.FacingDirection.ToVector2Int();
        var length = 0;
        while (length < m_Seeds.Count && GetSeedCountInCell(cellToCheck + ahead * length) > 0)
            length++;

        // The farthest goes first, which makes room for the next.
        for (var distance = length - 1; distance >= 0; distance--)
        {
            foreach (var seed in m_Seeds)
            {
                if (IsInCell(seed, cellToCheck + ahead * distance))
                    seed.StepAside(ahead);
            }
        }
    }

    private static bool IsInCell(FarmingWorldSeedCreature seed, Vector2Int cell) => seed.CellCoord == cell;

    private static bool IsInCircle(FarmingWorldSeedCreature seed, (Vector2 Center, float Radius) circle) =>
        Vector2.Distance(seed.Position2D, circle.Center) <= circle.Radius;

    /// <summary>Counts the seeds that pass a test, and lists them if given a list.</summary>
    private int Gather<T>(
        T subject,
        Func<FarmingWorldSeedCreature, T, bool> test,
        List<FarmingWorldSeedCreature>? list = null
    )
    {
        list?.Clear();
        var count = 0;
        foreach (var seed in m_Seeds)
        {
            if (!test(seed, subject))
                continue;

            list?.Add(seed);
            count++;
        }
        return count;
    }

    private void ClearMarkedCell()
    {
        if (
            !m_ClearMarkerLocation
            || FarmingWorldMarkerManager.GetInstance() is not { HasHighlightedCell: true } markers
        )
            return;

        var isWorking = m_Dragged.Count > 0 || Hero.WasUsingHoeLastFrame || Hero.SeedCreaturePickup.IsAlive;
        if (isWorking && markers.GetHighlightedCell() is { } cell)
            ClearSeedsFromCoordinate(cell.WorldCoordinate);
    }
}
