using System.Globalization;
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.Bricks.Camera;
using Tillwick.Bricks.Input;
using Tillwick.Bricks.Pieces;
using Tillwick.Bricks.Ropes;
using Tillwick.Bricks.Saves;
using Tillwick.Bricks.UI;
using Tillwick.Bricks.Words;
using Tillwick.Bricks.Worlds;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Events;

namespace Tillwick.Bricks;

/// <summary>
/// Runs the bricks toy: finds its worlds, brings back each world's saved build, drops bricks from the rings, hands
/// bricks to the fingers that take them, plays each world's tune, and saves whenever the toy is paused, closed or
/// left.
/// </summary>
public sealed partial class BricksExperience : Singleton<BricksExperience>
{
    /// <summary>How the toy runs, as a number of <see cref="eBricksMode"/>: an operator starts the creator with 1.</summary>
    [GameDesignParam("BricksExperience")]
    public static int MODE = (int)eBricksMode.Standard;

    /// <summary>Whether bricks held at the window's side are carried on to the next world.</summary>
    [GameDesignParam("BricksExperience")]
    public static bool PASS_BRICKS_TO_WORLDS = false;

    private const string MusicGroup = "bricks_music";
    private const float MusicDelay = 1f;
    private const int IntroDrops = 3;
    private const float IntroRopeSettle = 0.6f;
    private const float IntroLandingSeconds = 4f;
    private const float SpawnAbove = 3f;
    private const int SpawnTries = 4;

    /// <summary>One template for each kind, in the kinds' order.</summary>
    [Authored]
    private Brick[] m_BrickTemplates = [];

    /// <summary>The colours bricks and rings take, in the order the rings go through them.</summary>
    [Authored]
    private Color[] m_Palette = [];

    [Authored]
    private BrickCam m_Cam = null!;

    /// <summary>The four marks the worlds' scenery leaves in the stencil, taken by world in turn.</summary>
    [Authored]
    private Material[] m_BackgroundMaterials = [];

    /// <summary>The shadows that fall only on the matching mark.</summary>
    [Authored]
    private Material[] m_ShadowMaterials = [];

    [Authored]
    private SoundId m_Music = "music_bricks";

    private readonly List<BricksWorld> m_Worlds = [];
    private readonly List<BrickRope> m_Ropes = [];
    private readonly List<Brick> m_Bricks = [];
    private readonly List<Brick> m_WorldBricks = [];
    private readonly List<BrickButton> m_Buttons = [];
    private readonly List<BrickColor> m_Colours = [];
    private readonly List<string> m_SaveKeys = [];
    private readonly List<BrickRecord> m_Loading = [];
    private BrickButton? m_Selected;
    private int m_SelectedColour;
    private IPersistentStorage? m_Storage;
    private BrickMapMemento m_Map = new();
    private BrickDefaultMapMemento m_DefaultMap = new();
    private BrickCameraMemento m_CameraSave = new();
    private BricksFirstRunMemento m_FirstRun = new();
    private bool m_Running;

    public BrickCam Cam => m_Cam;

    public IReadOnlyList<BricksWorld> Worlds => m_Worlds;

    public IReadOnlyList<Brick> Bricks => m_Bricks;

    public IReadOnlyList<Color> Palette => m_Palette;

    public static eBricksMode Mode => (eBricksMode)MODE;

    /// <summary>Outside the standard mode with a kind chosen: taps place bricks.</summary>
    public bool Creating => Mode != eBricksMode.Standard && m_Selected is not null;

    /// <summary>Outside the standard mode with no kind chosen: a finger wipes bricks away.</summary>
    public bool Erasing => Mode != eBricksMode.Standard && m_Selected is null;

    static BricksExperience() => RemoteGameDesign.ProcessStaticParams(typeof(BricksExperience));

    /// <summary>Whether the build is up and answering: snaps knock only then, and saves are written only then.</summary>
    public bool IsBuilding => m_Running && !m_Laying;

    /// <summary>Set while saved or scene bricks are laid out: they rest without a knock or a word.</summary>
    private bool m_Laying;

    protected override void OnStart()
    {
        if (!IsInstance)
            return;
        m_Worlds.AddRange(GetAllInChildren<BricksWorld>());
        for (int i = 0; i < m_Worlds.Count; i++)
        {
            m_Worlds[i].Index = i;
            if (m_BackgroundMaterials.Length > 0)
                m_Worlds[i].SetStencil(m_BackgroundMaterials[i % m_BackgroundMaterials.Length]);
        }
        m_Ropes.AddRange(Stage.FindAll<BrickRope>());
        m_Cam.WorldCount = Math.Max(1, m_Worlds.Count);
        m_Buttons.AddRange(Stage.FindAll<BrickButton>(includeInactive: true));
        m_Colours.AddRange(Stage.FindAll<BrickColor>(includeInactive: true));
        RefreshPanel();
        m_Cam.Arrived += OnArrived;
        BrickGroup.OnGroupCreated += OnGroupCreated;
        BrickGroup.OnGroupDestroyed += OnGroupDestroyed;
        EventDispatcher.OnStartLoadingScene += OnLeaving;

        m_Storage = Services.GetInstance().GetPersistentStorage();
        m_Map = m_Storage.LoadOrCreate<BrickMapMemento>(BrickMapMemento.SAVE_KEY, BrickMapMemento.SAVE_VERSION);
        m_CameraSave = m_Storage.LoadOrCreate<BrickCameraMemento>(
            BrickCameraMemento.SAVE_KEY,
            BrickCameraMemento.SAVE_VERSION
        );
        m_FirstRun = m_Storage.LoadOrCreate<BricksFirstRunMemento>(
            BricksFirstRunMemento.SAVE_KEY,
            BricksFirstRunMemento.SAVE_VERSION
        );

        SettleSceneBricks();
        // The layouts are taken from the scene before any saved build replaces what it placed.
        bool freshDefaults = !m_Storage.HasKey(BrickDefaultMapMemento.SAVE_KEY);
        m_DefaultMap = m_Storage.LoadOrCreate<BrickDefaultMapMemento>(
            BrickDefaultMapMemento.SAVE_KEY,
            BrickDefaultMapMemento.SAVE_VERSION
        );
        if (freshDefaults || m_DefaultMap.worlds.Count < m_Worlds.Count)
            CaptureDefaults();
        LoadMap();
        foreach (var rope in m_Ropes)
            rope.UpdateRopeColor();

        if (m_FirstRun.introSeen || m_Worlds.Count == 0)
        {
            m_Running = true;
            m_Cam.Show(m_CameraSave.world);
            StartRoutine(StartMusicLater());
        }
        else
            StartRoutine(Intro());
    }

    private IEnumerator<Wait> StartMusicLater()
    {
        yield return Wait.Seconds(MusicDelay);
        Audio.Post(m_Music, SceneObject);
    }

    /// <summary>
    /// The first visit: with no hands on it yet and the ropes out of sight, the camera travels from the last world back
    /// to the first, whose rope comes down and pours a few bricks; then the toy is the child's, and the intro is not
    /// played again.
    /// </summary>
    private IEnumerator<Wait> Intro()
    {
        Audio.SetState(MusicGroup, "intro");
        Audio.Post(m_Music, SceneObject);
        BricksUIManager.GetInstance()?.TurnUI(false);
        foreach (var rope in m_Ropes)
            rope.Hide(0f);
        m_Cam.Show(m_Worlds.Count - 1);
        yield return Wait.RealSeconds(0.4f);
        for (int world = m_Worlds.Count - 2; world >= 0; world--)
        {
            m_Cam.MoveTo(world);
            yield return Wait.While(() => m_Cam.IsMoving);
        }
        foreach (var rope in m_Ropes)
            rope.Show(0f);
        var end = RopeOf(m_Cam.CurrentWorld);
        if (end is not null)
        {
            yield return Wait.Seconds(IntroRopeSettle);
            end.SimulateOpen(IntroDrops * end.timeChunk);
            yield return Wait.While(() => end.IsSimulating);
        }
        // The poured bricks land before the toy is handed over.
        float landBy = Time.Now + IntroLandingSeconds;
        yield return Wait.Until(() => !AnyFalling() || Time.Now > landBy);
        yield return Wait.Seconds(0.5f);
        m_FirstRun.introSeen = true;
        m_Storage?.Save(BricksFirstRunMemento.SAVE_KEY);
        m_Running = true;
        BricksUIManager.GetInstance()?.InitializeUI();
        Audio.SetState(MusicGroup, m_Worlds[m_Cam.CurrentWorld].song);
        Save();
    }

    private bool AnyFalling()
    {
        foreach (var brick in m_Bricks)
            if (brick.IsAlive && brick.GetState() == eBrickState.FREE)
                return true;
        return false;
    }

    private BrickRope? RopeOf(int world)
    {
        foreach (var rope in m_Ropes)
            if (rope.WorldIndex == world)
                return rope;
        return null;
    }

    protected override void OnUpdate()
    {
        if (Devices.Keyboard.WasStruck(Key.Escape))
            GoBack();
    }

    /// <summary>Chooses a brick kind on the creator's panel, or lets the chosen one go again.</summary>
    public void SetSelection(BrickButton button)
    {
        m_Selected = m_Selected == button ? null : button;
        RefreshPanel();
    }

    public void SetColorSelection(BrickColor swatch)
    {
        m_SelectedColour = WrapColour(swatch.colour);
        RefreshPanel();
    }

    /// <summary>Places a falling brick of the chosen kind and colour where the creator taps.</summary>
    public void PlaceAt(Vector2 pixel)
    {
        if (!m_Running || !Creating || m_Selected is null || m_Cam.CurrentWorld >= m_Worlds.Count)
            return;
        var template = m_BrickTemplates[(int)m_Selected.kind];
        var point = BrickInputHandler.GetPointerWorldLocation(pixel);
        var corner = BrickUtil.GetGridPosition(point - template.Size / 2f);
        Spawn(m_Selected.kind, corner, m_SelectedColour, resting: false);
    }

    /// <summary>
    /// Pulls a new brick of a kind out of its button and into the finger's hold, half see-through while it lies over
    /// other bricks, and gone if it is let go there.
    /// </summary>
    public void StartSpawnDrag(BrickTouch touch, Brick? template)
    {
        if (template is null || !m_Running || Mode == eBricksMode.Standard || m_Cam.CurrentWorld >= m_Worlds.Count)
            return;
        StartRoutine(SpawnDrag(touch, template));
    }

    private IEnumerator<Wait> SpawnDrag(BrickTouch touch, Brick template)
    {
        if (Spawn(template.Id, touch.WorldPos - template.Size / 2f, m_SelectedColour, resting: false) is not { } brick)
            yield break;
        brick.SetSeeThrough(true);
        brick.SetDrag();
        // It passes over the bricks in place while it is held: it is only placed where it is let go.
        brick.collisionHandler.Body.IsTrigger = true;
        var controller = brick.Require<BrickController>();
        touch.Receiver?.ReceivedTouches.Remove(touch);
        touch.Receiver = controller;
        controller.ReceivedTouches.Add(touch);
        touch.Process(null);
        touch.InitialOffset = touch.Offset;
        controller.StartMoveBrick(touch);
        while (touch.State != BrickTouch.eState.Released && brick.IsAlive)
        {
            brick.SetSeeThrough(brick.OverlapOtherBricks());
            yield return Wait.NextFrame;
        }
        if (!brick.IsAlive)
            yield break;
        if (brick.OverlapOtherBricks())
        {
            brick.Delete();
            yield break;
        }
        brick.SetSeeThrough(false);
        brick.collisionHandler.Body.IsTrigger = false;
    }

    /// <summary>Whether a finger holds bricks: no save or load runs then.</summary>
    private bool AnyHeld => m_SpawnedGroups.Count > 0;

    private void RefreshPanel()
    {
        var colour = ColourOf(m_SelectedColour);
        foreach (var button in m_Buttons)
            button.Show(button == m_Selected, colour);
        foreach (var swatch in m_Colours)
            swatch.Show(ColourOf(swatch.colour), WrapColour(swatch.colour) == m_SelectedColour);
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
            Save();
    }

    protected override void OnQuit() => Save();

    protected override void OnDestroy()
    {
        // No save here: by now the scene is being torn down and its bricks may be gone already. Leaving saved first.
        if (IsInstance)
        {
            m_Running = false;
            Audio.Stop(m_Music, SceneObject);
            m_Cam.Arrived -= OnArrived;
            BrickGroup.OnGroupCreated -= OnGroupCreated;
            BrickGroup.OnGroupDestroyed -= OnGroupDestroyed;
            EventDispatcher.OnStartLoadingScene -= OnLeaving;
        }
        base.OnDestroy();
    }

    /// <summary>Saves and goes back to where the toy was opened from.</summary>
    public void GoBack()
    {
        Save();
        Audio.Post("exit_experience", SceneObject);
        ScenesManager.GetInstance()?.PreviousScene();
    }

    /// <summary>The shadow material of a world, by its place in the line taken round the four marks.</summary>
    public Material? ShadowMaterial(int world) =>
        m_ShadowMaterials.Length == 0
            ? null
            : m_ShadowMaterials[
                ((world % m_ShadowMaterials.Length) + m_ShadowMaterials.Length) % m_ShadowMaterials.Length
            ];

    /// <summary>The colour of a place in the palette, wrapped round.</summary>
    public Color GetColor(int index) => ColourOf(index);

    /// <summary>Drops a brick of a random kind and colour from above the current world, where there is room.</summary>
    public Brick? SpawnRandomBrick() => SpawnRandomBrickOfColour(Rng.Range(0, Math.Max(1, m_Palette.Length)));

    /// <summary>
    /// Drops a brick of a random kind and the given colour from above the current world, over a column picked at
    /// random among those whose build leaves it room below the top of the view; nothing when four picks find none.
    /// </summary>
    public Brick? SpawnRandomBrickOfColour(int colour)
    {
        if (m_BrickTemplates.Length == 0 || m_Cam.CurrentWorld < 0 || m_Cam.CurrentWorld >= m_Worlds.Count)
            return null;
        var world = m_Worlds[m_Cam.CurrentWorld];
        var template = m_BrickTemplates[Rng.Range(0, m_BrickTemplates.Length)];
        float top = m_Cam.ZoomMaxSize;
        for (int attempt = 0; attempt < SpawnTries; attempt++)
        {
            int left = (int)world.Left;
            int column = Rng.Range(left, Math.Max(left, (int)world.Right - template.Width) + 1);
            var corner = new Vector2(column, world.Place.Y + MathF.Floor(top) + SpawnAbove);
            // A column built up to the top of the view has no room for one more.
            if (
                !world.HasRoomBetween(
                    corner.X,
                    template.Width,
                    world.Place.Y + top - template.Height,
                    world.Place.Y + top
                )
            )
                continue;
            var brick = Spawn(template.Id, corner, colour, resting: false);
            if (brick is not null)
                Audio.Post("sfx_experience_bricks_spawn_01", brick.SceneObject);
            return brick;
        }
        return null;
    }

    /// <summary>Sends one of the toy's analytics events, with an empty label and no value.</summary>
    public static void SendAnalytics(string category, string action) =>
        Services.GetInstance().GetAnalytics().SendEvent(category, action, "", 0);

    /// <summary>
    /// Makes a brick of a kind with its lower left corner at a point of the scene: resting there, on whole cells, or
    /// falling from there.
    /// </summary>
    public Brick? Spawn(BrickId id, Vector2 corner, int colour, bool resting)
    {
        if ((int)id < 0 || (int)id >= m_BrickTemplates.Length)
        {
            Log.e("No brick template for kind " + id);
            return null;
        }
        var brick = m_BrickTemplates[(int)id].Spawn(corner.XY0, Transform);
        brick.SetColour(WrapColour(colour), ColourOf(colour));
        brick.SetStencilID(GetWorldId(corner));
        m_Bricks.Add(brick);
        if (resting)
            brick.Lay();
        else
            brick.SetState(eBrickState.FREE);
        return brick;
    }

    /// <summary>
    /// Pops a sound word where a brick knocked; not while the build is being laid out. The knock itself is the brick's.
    /// </summary>
    public void OnSnapped(Brick brick)
    {
        if (!m_Running)
            return;
        BricksOnomatopeiasManager
            .GetInstance()
            ?.OnSnap(brick.Transform.Position.XY + new Vector2(brick.Width / 2f, 0.2f), brick.HasSupport());
    }

    /// <summary>Drops a destroyed brick from the toy's lists.</summary>
    public void Forget(Brick brick) => m_Bricks.Remove(brick);

    /// <summary>Writes every world's resting bricks, the camera's world and the ropes' colours, all together.</summary>
    public void Save()
    {
        if (!m_Running || m_Storage is null)
            return;
        m_Map.worlds.Clear();
        m_Map.bricks.Clear();
        for (int i = 0; i < m_Worlds.Count; i++)
        {
            m_Map.worlds.Add(i);
            CaptureWorld(i, m_Map.bricks);
        }
        m_CameraSave.world = m_Cam.CurrentWorld;
        m_SaveKeys.Clear();
        m_SaveKeys.Add(BrickMapMemento.SAVE_KEY);
        m_SaveKeys.Add(BrickCameraMemento.SAVE_KEY);
        foreach (var rope in m_Ropes)
            m_SaveKeys.Add(rope.Key);
        m_Storage.Save(m_SaveKeys);
    }

    /// <summary>Saves the build unless bricks are in a finger's hold; false when it was not written.</summary>
    public bool SaveBricks()
    {
        if (!m_Running || m_Storage is null || AnyHeld)
            return false;
        Save();
        return true;
    }

    /// <summary>Puts every world back to the build last saved; not while bricks are held.</summary>
    public bool LoadBricks()
    {
        if (!m_Running || AnyHeld)
            return false;
        LoadMap();
        return true;
    }

    /// <summary>Writes the current world's build at once as its layout.</summary>
    public bool SaveCurrentDefaultWorld()
    {
        if (!m_Running || m_Storage is null || AnyHeld)
            return false;
        int world = m_Cam.CurrentWorld;
        m_DefaultMap.bricks.RemoveAll(record => record.world == world);
        CaptureWorld(world, m_DefaultMap.bricks);
        if (!m_DefaultMap.worlds.Contains(world))
            m_DefaultMap.worlds.Add(world);
        m_Storage.Save(BrickDefaultMapMemento.SAVE_KEY);
        return true;
    }

    /// <summary>Puts the current world back to its layout.</summary>
    public bool LoadCurrentDefaultWorld()
    {
        if (!m_Running || AnyHeld)
            return false;
        int world = m_Cam.CurrentWorld;
        RemoveMovable(world);
        m_Loading.Clear();
        foreach (var record in m_DefaultMap.bricks)
            if (record.world == world)
                m_Loading.Add(record);
        SpawnRecords(m_Loading);
        return true;
    }

    /// <summary>Forgets every record the app keeps, the farm's too: the keeper's way to start from nothing.</summary>
    public void EraseAll() => m_Storage?.DeleteAll();

    /// <summary>Adds a record for each resting movable brick of a world, in its own cells.</summary>
    private void CaptureWorld(int index, List<BrickRecord> into)
    {
        if (index < 0 || index >= m_Worlds.Count)
            return;
        var world = m_Worlds[index];
        foreach (var brick in m_Bricks)
        {
            // Falling and held bricks are not kept: only what stands on the grid is the build.
            if (!brick.IsAlive || !brick.movable || !brick.IsResting || brick.World != world)
                continue;
            into.Add(
                new BrickRecord
                {
                    world = index,
                    id = (int)brick.Id,
                    x = brick.Cell.X,
                    y = brick.Cell.Y,
                    colour = brick.ColourIndex,
                }
            );
        }
    }

    private void CaptureDefaults()
    {
        m_DefaultMap.worlds.Clear();
        m_DefaultMap.bricks.Clear();
        for (int i = 0; i < m_Worlds.Count; i++)
        {
            m_DefaultMap.worlds.Add(i);
            CaptureWorld(i, m_DefaultMap.bricks);
        }
        m_Storage?.Save(BrickDefaultMapMemento.SAVE_KEY);
    }

    // Whatever opens the next scene, the build is written while it still stands.
    private void OnLeaving(ScenesManager.Scenes next) => Save();

    private void OnArrived(int world)
    {
        // The intro keeps its own tune as it travels.
        if (m_Running && world >= 0 && world < m_Worlds.Count)
            Audio.SetState(MusicGroup, m_Worlds[world].song);
    }

    /// <summary>Rests the bricks placed in the scene on whole cells, in their colours.</summary>
    private void SettleSceneBricks()
    {
        foreach (var world in m_Worlds)
        {
            m_WorldBricks.Clear();
            m_WorldBricks.AddRange(world.GetAllInChildren<Brick>());
            foreach (var brick in m_WorldBricks)
            {
                m_Bricks.Add(brick);
                brick.SetColour(brick.ColourIndex, ColourOf(brick.ColourIndex));
                brick.SetStencilID(world.Index);
                brick.Lay();
            }
        }
    }

    /// <summary>Replaces the placed movable bricks of every saved world with its saved build.</summary>
    private void LoadMap()
    {
        foreach (int index in m_Map.worlds)
            RemoveMovable(index);
        m_Loading.Clear();
        m_Loading.AddRange(m_Map.bricks);
        SpawnRecords(m_Loading);
    }

    /// <summary>Removes every movable brick of a world, falling ones included.</summary>
    private void RemoveMovable(int index)
    {
        if (index < 0 || index >= m_Worlds.Count)
            return;
        for (int i = m_Bricks.Count - 1; i >= 0; i--)
        {
            var brick = m_Bricks[i];
            if (brick.movable && brick.World == m_Worlds[index])
            {
                m_Bricks.RemoveAt(i);
                brick.SceneObject.DestroyNow();
            }
        }
    }

    /// <summary>Rests the recorded bricks where they were, quietly.</summary>
    private void SpawnRecords(List<BrickRecord> records)
    {
        m_Laying = true;
        foreach (var record in records)
        {
            if (record.world < 0 || record.world >= m_Worlds.Count || !Enum.IsDefined((BrickId)record.id))
            {
                Log.w("Skipping a saved brick of an unknown world or kind");
                continue;
            }
            Spawn(
                (BrickId)record.id,
                m_Worlds[record.world].Place + new Vector2(record.x, record.y),
                record.colour,
                resting: true
            );
        }
        m_Laying = false;
        records.Clear();
    }

    private int WrapColour(int index) =>
        m_Palette.Length == 0 ? 0 : ((index % m_Palette.Length) + m_Palette.Length) % m_Palette.Length;

    private Color ColourOf(int index) => m_Palette.Length == 0 ? Color.White : m_Palette[WrapColour(index)];
}
