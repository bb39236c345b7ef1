using MardoviUtils;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Crops.Seeds;

// Turning a seed into a crop, and sending seeds off to do so by themselves.
public sealed partial class FarmingSeedCreatureManager
{
    private readonly FarmingWorldTimer m_AutoPlantTimer = new();
    private readonly List<FarmingWorldCell> m_FreeCells = new(20);

    [Authored, GameDesignParam]
    private bool m_AutoPlantEnabled = true;

    [Authored, GameDesignParam]
    private float m_AutoPlantPreferredRadius = 1f;

    [Authored, GameDesignParam]
    private float m_AutoPlantCooldown = 2f;

    /// <summary>0 for no limit.</summary>
    [Authored, GameDesignParam]
    private int m_AutoPlantLimitPerDay = 5;

    /// <summary>A player who has planted this many by hand needs no more help; 0 for never.</summary>
    [Authored, GameDesignParam]
    private int m_AutoPlantDeactivationThreshold = 6;

    private int m_AutoPlantsToday;

    public static event Action<FarmingWorldSeedCreature, FarmingWorldCell>? OnSeedCreaturePlanted;

    public bool IsAutoPlantEnabled =>
        m_AutoPlantEnabled
        && IsBelow(m_AutoPlantsToday, m_AutoPlantLimitPerDay)
        && IsBelow(Memento.ManuallyPlantedSeedCount, m_AutoPlantDeactivationThreshold);

    private static FarmingSeedCreatureManagerMemento Memento => FarmingSeedCreatureManagerMemento.GetMemento();
    private static Rect View => CameraControls.CameraBorders.CameraRect;

    /// <summary>Places the seed's crop on the cell under it. The seed removes itself.</summary>
    public bool TryPlantSeedCreature(FarmingWorldSeedCreature seed)
    {
        if (seed.GetPlantingTargetCell() is not { IsTilled: true } cell)
            return false;
        if (!cell.TryPerformAction(seed.GetPlantingActionData()))
            return false;

        // The crop stands, so the seed is spent whatever a listener makes of the news.
        try
        {
            cell.AttachedCrop?.PlantDirection = seed.DropDirection;
            RecordPlanting(seed, cell);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, seed);
        }
        return true;
    }

    public void ResetAutoPlantTimer() => m_AutoPlantTimer.SetTime(m_AutoPlantCooldown);

    /// <summary>Sends one seed in view to a marked cell, choosing the pair that is nearest to one hop apart.</summary>
    public void AutoPlant()
    {
        GetCreaturesInsideRect(View, m_Found);
        if (m_Found.Count == 0)
            return;

        FindFreeCellsInView();
        (FarmingWorldSeedCreature? Seed, FarmingWorldCell? Cell, float Error) best = (null, null, float.MaxValue);
        foreach (var cell in m_FreeCells)
        {
            if (!cell.IsAutoPlantTarget)
                continue;

            foreach (var seed in m_Found)
            {
                var distance = Vector2.Distance(cell.WorldPosition, seed.Position2D);
                var error = MathF.Abs(distance - m_AutoPlantPreferredRadius);
                if (error <= best.Error)
                    best = (seed, cell, error);
            }
        }

        if (best.Cell is not null)
            best.Seed?.SetAutoPlantTarget(best.Cell, AutoPlantSource.SeedCreatureManagerAutoPlant);
    }

    /// <summary>Sends each seed to the nearest tilled cell in view that no other was given.</summary>
    public void AutoPlantSeeds(IEnumerable<FarmingWorldSeedCreature> seeds, AutoPlantSource source)
    {
        FindFreeCellsInView();
        foreach (var seed in seeds)
        {
            if (m_FreeCells.MinBy(cell => Steps(cell.WorldCoordinate - seed.CellCoord)) is not { } nearest)
                return;

            m_FreeCells.Remove(nearest);
            seed.SetAutoPlantTarget(nearest, source);
        }

        static int Steps(Vector2Int offset) => Math.Abs(offset.X) + Math.Abs(offset.Y);
    }

    private static bool IsBelow(int count, int limit) => limit == 0 || count < limit;

    private void RecordPlanting(FarmingWorldSeedCreature seed, FarmingWorldCell cell)
    {
        var mode = seed.GetPlantingMode();
        OnSeedCreaturePlanted?.Invoke(seed, cell);
        GameState.ConsumeStamina(TillwickCharacterController.GetStaminaCostForPlantingAction(mode));
        if (mode == PlantingMode.AutoPlant)
            m_AutoPlantsToday++;
        else
            Memento.ManuallyPlantedSeedCount++;

        Hero.NotifyCharacterAction(CharacterActionType.PlantSeed, null);
        if (seed.GetAutoPlantSource() == AutoPlantSource.WhistleTool)
            Hero.NotifyCharacterAction(CharacterActionType.PlantSeedWithWhistle, null);
    }

    private void FindFreeCellsInView()
    {
        m_FreeCells.Clear();
        foreach (var coordinate in World.WorldToCellRect(View))
        {
            if (World.GetCell(coordinate) is { IsProtected: false } cell && FarmingWorldSeedCreature.IsPlantable(cell))
                m_FreeCells.Add(cell);
        }
    }

    private void UpdateAutoPlanting()
    {
        if (!IsAutoPlantEnabled || !TutorialManager.IsTutorialComplete() || !m_AutoPlantTimer.UpdateTimer(Time.Delta))
            return;

        ResetAutoPlantTimer();
        AutoPlant();
    }
}
