/*
 * Manages one group of tentacles: where they come up, their arrival, return and removal.
 * RandomizeTentacleSpawnLocations picks the cells and SpawnTentacles then fills them, so without
 * the first call there is nothing to spawn. Spawning and respawning share one routine slot, and a
 * request made while it is busy is dropped. The routines run on the fight, which also hears of
 * each tentacle's damage and return.
 */
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Creatures.Octopus;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Grid;

namespace Tillwick.Farming.Bosses.Octopus;

/// <summary>An X of 13 cells on which some of the octopus's tentacles come up.</summary>
public sealed partial class TentacleCluster
{
    private const string TentacleID = "boss_02_squid_tentacle";
    /// <summary>
    /// The centre and four arms of 3 cells give the 13 cells of the X.
    /// </summary>
    private const int ArmLength = 3;
    /// <summary>
    /// A ring distance of at least 2 means that no two chosen cells touch, not even at a corner.
    /// </summary>
    private const int TentacleSpacing = 2;
    private const float TentaclePause = 0.3f;

    private readonly AlienOctopusBossFight m_Fight;
    /// <summary>
    /// Holds offsets from the origin, not world cells. RandomizeTentacleSpawnLocations shuffles it
    /// in place, so its order lasts only until the next draw.
    /// </summary>
    private readonly Vector2Int[] m_Pattern = Array.FindAll(
        SpecialCellOperations.GetCoordsBySqrDistance(s_LocalBounds),
        IsOnPattern
    );
    private readonly List<Vector2Int> m_SpawnOffsets = [];
    /// <summary>
    /// Burrowed tentacles stay in this list, to be respawned or moved later; it is emptied only by
    /// DestroyTentacles.
    /// </summary>
    private readonly List<AlienOctoTentacle> m_Tentacles = [];
    private Routine? m_Spawning;

    public TentacleCluster(AlienOctopusBossFight fight, Vector2 origin)
    {
        (m_Fight, Origin, OriginInt) = (fight, origin, World.WorldToCellCoord(origin));
        fight.LogFormat("Tentacles Created for cluster {0}", OriginInt);
    }

    public Vector2 Origin { get; }

    public Vector2Int OriginInt { get; }

    public bool IsSpawningTentacles => m_Spawning is { IsRunning: true };

    private static FarmingWorld World => FarmingBehaviour.World;

    /// <summary>The number of the square ring that an offset lies on.</summary>
    public static int RingOf(Vector2Int offset) => Math.Max(Math.Abs(offset.X), Math.Abs(offset.Y));

    /// <summary>
    /// Takes the whole pattern, without asking whether a cell lies in the playing field.
    /// </summary>
    public void AddRewardCells(List<Vector2Int> rewardCoords) =>
        rewardCoords.AddRange(m_Pattern.Select(offset => OriginInt + offset));

    public int GetTotalTentacleCount() => m_Tentacles.Count;

    public int GetAliveTentacleCount()
    {
        var standing = 0;
        foreach (var tentacle in m_Tentacles)
            standing += tentacle.IsBurrowed ? 0 : 1;
        return standing;
    }

    public bool IsTentacleSpawnCoordinate(Vector2Int offset) =>
        IsOnPattern(offset) && m_Fight.IsBossPlayingField(OriginInt + offset);

    /// <summary>Whether a tentacle, standing or down, has this cell.</summary>
    public bool CoordinateHasTentacle(Vector2Int coord)
    {
        foreach (var tentacle in m_Tentacles)
        {
            if (tentacle.CellCoordinate == coord)
                return true;
        }

        return false;
    }

    /// <summary>Adds the cells of the pattern where a tentacle may come up and none stands, in the pattern's order.</summary>
    public void AddAvailableCoordinatesForPlanting(List<Vector2Int> coordinates)
    {
        foreach (var offset in m_Pattern)
        {
            if (IsTentacleSpawnCoordinate(offset) && !CoordinateHasTentacle(OriginInt + offset))
                coordinates.Add(OriginInt + offset);
        }
    }

    /// <summary>
    /// Reaches only the tentacles that exist now. Respawn skips those for which it is off, whereas
    /// a move to a new cell brings a tentacle back regardless.
    /// </summary>
    public void SetTentacleRespawnEnabled(bool enabled) =>
        m_Tentacles.ForEach(tentacle => tentacle.RespawnEnabled = enabled);

    public void DestroyTentacles()
    {
        // The routine is stopped first, or it could add a tentacle after the list has been
        // cleared.
        m_Spawning?.Stop();
        foreach (var tentacle in m_Tentacles.Where(tentacle => tentacle.IsAlive))
        {
            // Must come before the destruction, while the transform can still be used to find the
            // blip.
            m_Fight.Blips.RemoveTrackedTransform(tentacle.Transform);
            tentacle.Destroy();
        }

        m_Tentacles.Clear();
    }

    public void RandomizeTentacleSpawnLocations()
    {
        if (IsSpawningTentacles)
            return;

        Rng.Shuffle(m_Pattern);
        m_SpawnOffsets.Clear();
        foreach (var offset in m_Pattern)
        {
            // Takes cells greedily in shuffled order. Once (1, 1) is taken, (2, 2) is too near at
            // distance 1, while (3, 3) and (-1, 1) pass at distance 2. Drawing the centre first
            // rules out the four cells next to it, so a draw may end below the maximum.
            var hasRoom =
                m_SpawnOffsets.Count < m_Fight.Data.MAX_TENTACLES_PER_CLUSTER
                && m_SpawnOffsets.TrueForAll(taken => RingOf(offset - taken) >= TentacleSpacing);
            if (
                hasRoom
                && IsTentacleSpawnCoordinate(offset)
                && World.GetCell(OriginInt + offset) is { IsObstructed: false }
            )
                m_SpawnOffsets.Add(offset);
        }
    }

    public void SpawnTentacles(float delay) => StartUnlessBusy(Spawn(delay));

    public void RespawnTentacles(float delay) => StartUnlessBusy(Respawn(delay));

    /// <summary>
    /// Steps from the nearer diagonal: (-2, 2) gives 0 and (3, -1) gives 2.
    /// </summary>
    private static int DistanceFromDiagonal(Vector2Int offset) => Math.Abs(Math.Abs(offset.X) - Math.Abs(offset.Y));

    private static bool IsOnPattern(Vector2Int offset) =>
        DistanceFromDiagonal(offset) == 0 && RingOf(offset) <= ArmLength;

    /// <summary>
    /// The steps passed in have not begun to run, so dropping them when busy has no effect on the
    /// field.
    /// </summary>
    private void StartUnlessBusy(IEnumerator<Wait> steps)
    {
        if (!IsSpawningTentacles)
            m_Spawning = m_Fight.StartRoutine(steps);
    }

    private IEnumerator<Wait> Spawn(float delay)
    {
        yield return Wait.Seconds(delay);
        // Tentacles rise from the centre outwards. Existing ones are reused first: with 3
        // tentacles and 4 cells, slots 0 to 2 are moved and slot 3 is created. With fewer cells
        // than tentacles, the ones left over stay as they are.
        foreach (var (slot, offset) in m_SpawnOffsets.OrderBy(offset => offset.LengthSquared()).Index())
        {
            var coord = OriginInt + offset;
            var tentacle = slot < m_Tentacles.Count ? Move(m_Tentacles[slot], coord) : Create(coord);
            // Turns the tentacle by its side of the head: -1 to the left of it, 1 to the right or
            // in the same column.
            tentacle?.SetFacingDirection(coord.X < m_Fight.HeadSpawnCoord.X ? -1 : 1);
            m_Fight.OnTentaclesChanged();
            yield return Wait.Seconds(TentaclePause);
        }
    }

    private static AlienOctoTentacle Move(AlienOctoTentacle tentacle, Vector2Int coord)
    {
        // Moves before respawning, so that the tentacle comes up on its new cell.
        tentacle.Relocate(coord);
        tentacle.Respawn();
        return tentacle;
    }

    private AlienOctoTentacle? Create(Vector2Int coord)
    {
        if (World.SpawnDetachedEntity(TentacleID, World.CellWorldCenter(coord).XY0) is not AlienOctoTentacle tentacle)
            return null;

        // Handlers are attached only on creation; a moved tentacle keeps them, and adding them
        // again would run them twice.
        tentacle.OnDamageReceived += m_Fight.ResetTentacleRespawnTimer;
        tentacle.OnDamageReceived += m_Fight.OnTentaclesChanged;
        tentacle.OnRespawn += m_Fight.OnTentaclesChanged;
        m_Tentacles.Add(tentacle);
        return tentacle;
    }

    private IEnumerator<Wait> Respawn(float delay)
    {
        yield return Wait.Seconds(delay);
        // The list must not change while this loop waits. The busy check keeps Spawn from adding
        // to it, and DestroyTentacles stops the routine before clearing it.
        foreach (var tentacle in m_Tentacles)
        {
            if (tentacle is { IsBurrowed: true, RespawnEnabled: true })
                tentacle.Respawn();
            // The pause also follows a tentacle that was skipped, so a pass over 4 tentacles takes
            // about 1.2 s whatever their state.
            yield return Wait.Seconds(TentaclePause);
        }
    }
}
