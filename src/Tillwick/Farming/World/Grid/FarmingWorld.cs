using MardoviUtils;
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Cutscenes.Props;
using Tillwick.Farming.Presentation.SeasonalLook;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Records;
using Tillwick.Farming.World.Zones;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.World.Grid;

/// <summary>The ground the game is played on: chunks of cells and the entities that stand on them.</summary>
[ExecutionOrder(-1000)]
public sealed partial class FarmingWorld : Singleton<FarmingWorld>
{
    private const string HouseRegion = "house_inside";

    [GameDesignParam]
    public static int TILLED_SOIL_RESET_DAYS_MIN = 3;

    [GameDesignParam]
    public static int TILLED_SOIL_RESET_DAYS_MAX = 4;

    [GameDesignParam]
    public static int RUINED_SOIL_RESET_DAYS_MIN = 2;

    [GameDesignParam]
    public static int RUINED_SOIL_RESET_DAYS_MAX = 3;

    [Authored]
    private Vector2Int m_ChunkCount = new(3, 3);

    [Authored]
    private Vector2Int m_ChunkSubdivisions = new(12, 8);

    [Authored]
    private Vector2 m_CellSize = StandardCellSize;

    [Authored]
    private WorldEntityPrefabCollection m_WorldEntityPrefabs;

    [Authored]
    private FarmingWorldSea? m_Sea;

    [Authored]
    private FarmingWorldTilemap? m_Tilemap;

    [Authored]
    private SpawnerRegion m_SeedSpawner;

    [Authored]
    private SpawnerRegion m_WildSeedSpawner;

    [Authored]
    private SpawnerRegion m_FirstDaySeedSpawner;

    private readonly Dictionary<Vector2Int, FarmingWorldChunk> m_Chunks = [];
    private FarmingWorldMemento m_Memento = null!;

    static FarmingWorld() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingWorld));

    public WorldEntityPrefabCollection EntityPrefabs => m_WorldEntityPrefabs;
    public FarmingWorldSea? Sea => m_Sea;
    public FarmingWorldTilemap? Tilemap => m_Tilemap;
    public SpawnerRegion SeedSpawner => m_SeedSpawner;
    public SpawnerRegion WildSeedSpawner => m_WildSeedSpawner;
    public SpawnerRegion FirstDaySeedSpawner => m_FirstDaySeedSpawner;

    public FarmingCharacterManager FarmingCharacterManager { get; private set; } = null!;
    public BeaconTracker BeaconTracker { get; private set; } = null!;
    public FarmingTimeOfDay TimeOfDay { get; private set; } = null!;
    public FarmingWeather Weather { get; private set; } = null!;
    public FarmingSeasonManager Season { get; private set; } = null!;
    public FarmingWorldRegionManager WorldRegions { get; private set; } = null!;

    /// <summary>True once every chunk exists; cells may be linked from then on.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>True from the start of loading until the world's first frame.</summary>
    public bool IsLoadingMemento { get; private set; }

    protected override void OnWake()
    {
        base.OnWake();
        if (GetInstance() != this)
            return;

        FindManagers();
        m_WorldEntityPrefabs.ProcessInstanceParams();
        CreateEntityContainers();
        LoadRecords();

        IsLoadingMemento = true;
        BuildSavedChunks();
        ProcessAltSpaces();
        IsInitialized = true;

        MarkHouseCellsInside();
        ProcessWorldDefaultCellData(initialize: m_Memento.WasCreated, includeCharacters: true);
        if (!m_Memento.WasCreated)
            SpawnDetachedEntities();
    }

    protected override void OnStart() => IsLoadingMemento = false;

    protected override void OnDestroy()
    {
        if (IsInitialized)
            IsPerformingDailyCellUpdate = false;
        m_Chunks.Clear();
        FarmingWorldCell.NoteWetnessChange();
        base.OnDestroy();
    }

    private void FindManagers()
    {
        FarmingCharacterManager = SceneObject.Add<FarmingCharacterManager>();
        BeaconTracker = SceneObject.Add<BeaconTracker>();
        WorldRegions = RequireChild<FarmingWorldRegionManager>();
        Weather = RequireChild<FarmingWeather>();
        Season = RequireChild<FarmingSeasonManager>();
        TimeOfDay = RequireChild<FarmingTimeOfDay>();
    }

    private T RequireChild<T>()
        where T : Component =>
        GetInChildren<T>()
        ?? throw new InvalidOperationException($"The world needs a {typeof(T).Name} among its children.");

    private void LoadRecords()
    {
        // Whatever was read since the last farm closed may belong to another slot.
        FarmingMementoLoaderUtilities.ForgetLoadedRecords();
        m_Memento = FarmingWorldMemento.LoadFromStorage(this);
        FarmingCustomDataMemento.LoadFromStorage();

        // A new season record takes its position from the weather record, so the weather goes first.
        Weather.InitializeMemento();
        Season.InitializeMemento();
        TimeOfDay.InitializeMemento();

        // The farm opens in the saved season, which counts as seen from now on. This runs before anything listens
        // for a change of season: each listener reads the season for itself when it starts.
        Season.InitializeSeason(Season.CurrentSeasonIndex, Season.CurrentDayIndex);
    }

    private void BuildSavedChunks()
    {
        // Every cell has its record before any is restored, because a linked cell reads its main cell's.
        foreach (var record in m_Memento.chunks)
            m_Chunks.Add(record.location, new FarmingWorldChunk(this, record));
        foreach (var chunk in GetAllChunks())
            chunk.Restore();

        // A main cell whose entity could not come back, or was never saved, would lend its cells whatever next
        // stands on it. Furniture that the scene puts back links them again.
        foreach (var chunk in m_Chunks.Values)
            chunk.DropBrokenLinks();
    }

    private void MarkHouseCellsInside()
    {
        foreach (var coordinate in WorldRegions.GetRegionCoords(HouseRegion))
            GetCell(coordinate)?.SetInside(true);
    }
}
