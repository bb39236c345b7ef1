using MardoviUtils;
using Tillwick.Bricks.Pieces;
using Tillwick.Bricks.Spawning;
using Tillwick.Bricks.Worlds;

namespace Tillwick.Bricks.Saves;

/// <summary>
/// The toy's five records: the visits counted, the camera's place, how many worlds have maps, every world's build and
/// every world's authored layout. A save turns each resting brick into a small record; a load replaces a world's
/// movable bricks with the recorded ones, already resting.
/// </summary>
public sealed partial class BrickSave
{
    public const int SAVE_VERSION = 2;
    public const string FIRST_RUN_KEY = "BRICKS_EXPERIENCE_FIRST_RUN";
    public const string CAMERA = "BRICKS_EXPERIENCE_CAMERA";
    public const string MAP_COUNTER = "BRICKS_EXPERIENCE_MAP_COUNTER";
    public const string SAVE_KEY = "BRICKS_EXPERIENCE_SAVED_MAP";
    public const string DEFAULT_SAVE_KEY = "BRICKS_EXPERIENCE_DEFAULT_MAP";

    /// <summary>Whether this visit has been counted already: a visit counts once.</summary>
    public bool savedProggress;

    private readonly BricksExperience m_Experience;
    private readonly List<Brick> m_Copy = [];
    private readonly List<BrickData> m_Records = [];
    private readonly List<string> m_Keys = [];
    private IPersistentStorage? storage;
    private BrickRunData? _runCounter;
    private BrickCamData? _brickCamData;
    private counterMap? _mapCounter;
    private List<BrickMap>? _savedMaps;
    private List<BrickMap>? _defaultMaps;

    /// <summary>Records of the toy kept in the app's storage, or in another one given.</summary>
    public BrickSave(BricksExperience experience, IPersistentStorage? storage = null)
    {
        m_Experience = experience;
        this.storage = storage;
    }

    private IPersistentStorage Storage => storage ??= Services.GetInstance().GetPersistentStorage();

    private static BricksWorldManager? Worlds => BricksWorldManager.GetInstance();

    private int ViewCount => Math.Max(Worlds?.allViews.Count ?? 0, m_Experience.Worlds.Count);

    public BrickRunData runCounter => _runCounter ??= LoadMementoFromStorageFirstRun(SAVE_VERSION);

    public BrickCamData brickCamData => _brickCamData ??= LoadMementoFromStorageCamera(SAVE_VERSION);

    public counterMap mapCounter => _mapCounter ??= LoadMementoFromStorageMapCounter(SAVE_VERSION);

    public List<BrickMap> savedMaps =>
        _savedMaps is { Count: > 0 } maps ? maps : _savedMaps = LoadMementoFromStorageSavedMaps(SAVE_VERSION);

    public List<BrickMap> defaultMaps => _defaultMaps ??= LoadMementoFromStorageDefaultMaps(SAVE_VERSION);

    public BrickRunData LoadMementoFromStorageFirstRun(int version) =>
        Storage.LoadOrCreate<BrickRunData>(FIRST_RUN_KEY, version);

    public BrickCamData LoadMementoFromStorageCamera(int version)
    {
        if (Storage.Holds(CAMERA, version))
            return Storage.Load<BrickCamData>(CAMERA);
        var cam = m_Experience.Cam;
        var created = new BrickCamData { position = cam.Transform.Position, currentViewIndex = cam.CurrentWorld };
        Storage.Register(CAMERA, created, version);
        return created;
    }

    public counterMap LoadMementoFromStorageMapCounter(int version)
    {
        if (!Storage.Holds(MAP_COUNTER, version))
        {
            var created = new counterMap { value = ViewCount };
            Storage.Register(MAP_COUNTER, created, version);
            return created;
        }
        var stored = Storage.Load<counterMap>(MAP_COUNTER);
        stored.value = Math.Max(stored.value, ViewCount);
        return stored;
    }

    public List<BrickMap> LoadMementoFromStorageSavedMaps(int version) => LoadMaps(SAVE_KEY, version);

    public List<BrickMap> LoadMementoFromStorageDefaultMaps(int version) => LoadMaps(DEFAULT_SAVE_KEY, version);

    /// <summary>
    /// The stored maps, or maps captured from the scene's bricks as they stand; a stored list shorter than the worlds
    /// keeps its maps and takes the added worlds' from the scene.
    /// </summary>
    private List<BrickMap> LoadMaps(string key, int version)
    {
        int count = mapCounter.value;
        List<BrickMap> maps;
        if (Storage.Holds(key, version))
            maps = Storage.Load<List<BrickMap>>(key);
        else
        {
            maps = [];
            Storage.Register(key, maps, version);
        }
        for (int index = maps.Count; index < count; index++)
            maps.Add(GetBricksFromScene(index));
        return maps;
    }

    /// <summary>
    /// Makes sure every record exists before anything is removed, so that maps a visit lacks are taken from the bricks
    /// the scene placed and not from a world already emptied.
    /// </summary>
    public void Prepare()
    {
        _ = runCounter;
        _ = mapCounter;
        _ = savedMaps;
        _ = defaultMaps;
    }

    /// <summary>A map of the movable bricks that stand in a world, each with the world and place it was found at.</summary>
    public BrickMap GetBricksFromScene(int worldId)
    {
        var map = new BrickMap();
        CopyWorld(worldId);
        foreach (var brick in m_Copy)
            map.Bricks.Add(Found(brick));
        return map;
    }

    private BrickData Found(Brick brick)
    {
        var position = brick.Transform.Position.XY;
        return new BrickData
        {
            originalWorld = WorldAt(position, forceClosest: true),
            originalPosition = position,
            Id = brick.Id,
            Pos = position,
            Color = m_Experience.GetColor(brick.ColourIndex),
        };
    }

    /// <summary>Whether a brick is part of the build: movable, placed and in no finger's hold.</summary>
    private static bool IsSaved(Brick brick) => brick.IsAlive && brick.movable && brick.IsResting;

    /// <summary>Writes the build of every world, each brick into the map of the world it stands in.</summary>
    public void SaveBricks()
    {
        var maps = savedMaps;
        foreach (var map in maps)
            map.Bricks.Clear();
        foreach (var brick in m_Experience.Bricks)
        {
            if (!IsSaved(brick))
                continue;
            var position = brick.Transform.Position.XY;
            int world = WorldAt(position, forceClosest: false);
            if (world < 0 || world >= maps.Count)
                continue;
            maps[world].Bricks.Add(Saved(brick, position));
        }
        Write();
    }

    /// <summary>Writes one world's build.</summary>
    public void SaveBricks(int worldId)
    {
        var maps = savedMaps;
        if (worldId < 0 || worldId >= maps.Count)
            return;
        maps[worldId].Bricks.Clear();
        CopyWorld(worldId);
        foreach (var brick in m_Copy)
        {
            var position = brick.Transform.Position.XY;
            if (IsSaved(brick) && WorldAt(position, forceClosest: false) == worldId)
                maps[worldId].Bricks.Add(Saved(brick, position));
        }
        Write();
    }

    private BrickData Saved(Brick brick, Vector2 position) =>
        new()
        {
            Id = brick.Id,
            Pos = position,
            Color = m_Experience.GetColor(brick.ColourIndex),
        };

    /// <summary>Makes every world's build its layout, written once at the end.</summary>
    public void SaveDefaultBricks()
    {
        for (int i = 0; i < mapCounter.value; i++)
            SaveDefaultBricks(i, saveNow: false);
        Write();
    }

    /// <summary>Makes one world's build its layout, written at once when asked.</summary>
    public void SaveDefaultBricks(int worldId, bool saveNow)
    {
        var maps = defaultMaps;
        if (worldId < 0)
            return;
        while (maps.Count <= worldId)
            maps.Add(new BrickMap());
        var map = new BrickMap();
        CopyWorld(worldId);
        foreach (var brick in m_Copy)
            if (IsSaved(brick))
                map.Bricks.Add(Found(brick));
        maps[worldId] = map;
        if (saveNow)
            Write();
    }

    /// <summary>Notes where the camera stands, and on which world, for the next write.</summary>
    public void SaveCamera()
    {
        brickCamData.currentViewIndex = m_Experience.Cam.CurrentWorld;
        brickCamData.position = m_Experience.Cam.Transform.Position;
    }

    /// <summary>Counts this visit, once, for the next write.</summary>
    public void SaveAnotherRun()
    {
        if (!savedProggress)
            runCounter.counter++;
        savedProggress = true;
    }

    /// <summary>Puts every world back to its saved build.</summary>
    public void LoadBricks()
    {
        m_Copy.Clear();
        m_Copy.AddRange(m_Experience.Bricks);
        RemoveMovable();
        m_Records.Clear();
        foreach (var map in savedMaps)
            m_Records.AddRange(map.Bricks);
        Spawn(-1);
    }

    /// <summary>Puts one world back to its saved build.</summary>
    public void LoadBricks(int worldId)
    {
        var maps = savedMaps;
        CopyWorld(worldId);
        RemoveMovable();
        m_Records.Clear();
        if (worldId >= 0 && worldId < maps.Count)
            m_Records.AddRange(maps[worldId].Bricks);
        Spawn(-1);
    }

    /// <summary>Puts one world back to its layout.</summary>
    public void LoadDefaultBricks(int worldId)
    {
        CopyWorld(worldId);
        RemoveMovable();
        var maps = defaultMaps;
        m_Records.Clear();
        if (worldId >= 0 && worldId < maps.Count)
            m_Records.AddRange(maps[worldId].Bricks);
        Spawn(worldId);
    }

    /// <summary>The visits counted, read afresh from the store.</summary>
    public int LoadRunCounter()
    {
        _runCounter = LoadMementoFromStorageFirstRun(SAVE_VERSION);
        return _runCounter.counter;
    }

    /// <summary>
    /// Puts the camera on the world nearest the place it was saved at: the index stored with it may be stale, or
    /// unset, in a scene whose worlds have changed.
    /// </summary>
    public void LoadCamera()
    {
        _brickCamData = LoadMementoFromStorageCamera(SAVE_VERSION);
        var position = _brickCamData.position;
        int world = WorldAt(position.XY, forceClosest: true);
        m_Experience.Cam.Show(Math.Max(0, world));
    }

    /// <summary>Forgets every record the app keeps, the farm's too.</summary>
    public void EraseAll()
    {
        Storage.DeleteAll();
        _runCounter = null;
        _brickCamData = null;
        _mapCounter = null;
        _savedMaps = null;
        _defaultMaps = null;
    }

    /// <summary>
    /// Writes the toy's records together, the ropes' colours with them. The counted visit and the camera ride along,
    /// so that the count is never dropped by the next read.
    /// </summary>
    private void Write()
    {
        m_Keys.Clear();
        m_Keys.Add(FIRST_RUN_KEY);
        m_Keys.Add(CAMERA);
        m_Keys.Add(MAP_COUNTER);
        m_Keys.Add(SAVE_KEY);
        m_Keys.Add(DEFAULT_SAVE_KEY);
        m_Experience.AddRopeKeys(m_Keys);
        Storage.Save(m_Keys);
    }

    private void CopyWorld(int worldId)
    {
        m_Copy.Clear();
        if (worldId < 0 || worldId >= m_Experience.Worlds.Count)
            return;
        var world = m_Experience.Worlds[worldId];
        foreach (var brick in m_Experience.Bricks)
            if (brick.IsAlive && brick.movable && brick.World == world)
                m_Copy.Add(brick);
    }

    private void RemoveMovable()
    {
        foreach (var brick in m_Copy)
            if (brick.movable)
                m_Experience.RemoveBrick(brick);
        m_Copy.Clear();
    }

    /// <summary>Rests the recorded bricks, lowest first so that those above find those below.</summary>
    private void Spawn(int worldId)
    {
        m_Records.Sort(static (a, b) => a.Pos.Y.CompareTo(b.Pos.Y));
        foreach (var record in m_Records)
        {
            if (GetPrefab(record.Id) is null)
            {
                Log.w("/// Skipping a saved brick of an unknown kind");
                continue;
            }
            int world = worldId >= 0 ? worldId : WorldAt(record.Pos, forceClosest: true);
            m_Experience.SpawnSaved(record.Id, world, record.Pos, record.Color);
        }
        m_Records.Clear();
    }

    /// <summary>The spawner's template of a kind; none for a kind it has no template of.</summary>
    public static Brick? GetPrefab(BrickId id) =>
        BrickSpawner.GetInstance() is { } spawner && (int)id >= 0 && (int)id < spawner.BrickPrefabs.Count
            ? spawner.BrickPrefabs[(int)id]
            : null;

    private int WorldAt(Vector2 position, bool forceClosest)
    {
        if (Worlds is { } worlds)
            return worlds.GetWorldId(position.X, position.Y, forceClosest);
        return -1;
    }
}
