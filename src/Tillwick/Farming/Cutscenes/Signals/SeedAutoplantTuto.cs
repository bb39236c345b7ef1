using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Missions.Pointers;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Cutscenes.Signals;

/// <summary>Frees the tutorial's first seed creature, sends it to soil away from the hero, and ends the cutscene once it is planted.</summary>
public sealed class SeedAutoplantTuto : FarmingBehaviour
{
    /// <summary>Soil this near, in steps along the grid, is only a last resort: the walk should be seen.</summary>
    [Authored]
    private int minSearchDist = 1;

    [Authored]
    private FarmingWorldEntity seedEntity;

    [Authored]
    private TimelineDirector director;

    /// <summary>Kept on the seed creature, for a camera to follow.</summary>
    [Authored]
    private Transform? m_CameraTarget;

    private FarmingWorldSeedCreature? m_SeedCreature;

    /// <summary>Whether a cell lies on the hero's side of the seed, along either axis.</summary>
    public static bool CheckforQVM(Vector2Int cell, Vector2Int hero, Vector2Int seed) =>
        (hero.X - seed.X) * (cell.X - seed.X) > 0 || (hero.Y - seed.Y) * (cell.Y - seed.Y) > 0;

    [Message]
    public void SpawnCutsceneSeed()
    {
        m_SeedCreature =
            World.SpawnDetachedEntity(seedEntity, null, TutorialManager.LastCollectPosition)
            as FarmingWorldSeedCreature;
        StartRoutine(StopWhenSeedIsPlanted());
    }

    [Message]
    public void AutoPlantSeed()
    {
        if (m_SeedCreature.IsAlive && ChooseSoil(World.WorldToCellCoord(m_SeedCreature.Transform.Position)) is { } soil)
            m_SeedCreature.SetAutoPlantTarget(soil, AutoPlantSource.SeedCreatureManagerAutoPlant);
    }

    protected override void OnWake() =>
        m_CameraTarget?.Position2D = World.CellWorldCenter(TutorialManager.LastCollectPosition);

    private FarmingWorldCell? ChooseSoil(Vector2Int seed) =>
        ChooseSoil(
            TutorialPointerUtility.GetTilledCellsInView(),
            cell => cell.WorldCoordinate,
            World.WorldToCellCoord(TillwickCharacterController.Instance.Transform.Position),
            seed,
            minSearchDist
        );

    /// <summary>
    /// The soil that the seed walks to: the nearest past the least distance away from the hero, else any away from him.
    /// Where all the soil in view is on his side, the nearest of it: the cutscene holds the player's hands until the
    /// seed is planted, and a seed sent nowhere would never be.
    /// </summary>
    internal static T? ChooseSoil<T>(
        List<T> tilled,
        Func<T, Vector2Int> at,
        Vector2Int hero,
        Vector2Int seed,
        int least
    )
        where T : class
    {
        var awayFromHero = tilled.FindAll(cell => !CheckforQVM(at(cell), hero, seed));
        return awayFromHero.Where(cell => Steps(cell) > least).MinBy(Steps)
            ?? (awayFromHero.Count > 0 ? Rng.Pick(awayFromHero) : tilled.MinBy(Steps));

        int Steps(T cell) => Math.Abs(at(cell).X - seed.X) + Math.Abs(at(cell).Y - seed.Y);
    }

    private IEnumerator<Wait> StopWhenSeedIsPlanted()
    {
        do
        {
            m_CameraTarget?.Position = m_SeedCreature.OrNull?.Transform.Position ?? m_CameraTarget.Position;
            yield return Wait.NextFrame;
        } while (m_SeedCreature.IsAlive);

        director.Stop();
    }
}
