using System.Globalization;
using MardoviUtils;
using Tillwick.Bricks.Camera;
using Tillwick.Bricks.Cinematic;
using Tillwick.Bricks.Input;
using Tillwick.Bricks.Pieces;
using Tillwick.Bricks.Ropes;
using Tillwick.Bricks.Saves;
using Tillwick.Bricks.Spawning;
using Tillwick.Bricks.UI;
using Tillwick.Bricks.Worlds;
using Tillwick.Toolkit.Events;

namespace Tillwick.Bricks;

public sealed partial class BricksExperience
{
    private const float MusicDelay = 1f;

    /// <summary>Whether each world has walls just outside its view's sides.</summary>
    [GameDesignParam("BricksExperience")]
    public static bool INVISIBLE_WALLS_IN_BORDERS = true;

    /// <summary>Whether bricks and groups cast shadows.</summary>
    [GameDesignParam("BricksExperience")]
    public static bool ENABLE_SHADOWS = true;

    public const int STENCIL_COMP_ALWAYS = 8;
    public const int STENCIL_COMP_EQUAL = 3;
    public const int STENCIL_COMP_DISABLED = 0;

    /// <summary>The intro of the chosen visit.</summary>
    [Authored]
    public BrickCinematic? cinematic;

    /// <summary>Seconds between the bricks a held finger places in the creator.</summary>
    [Authored]
    public float SpawnRate = 1f;

    /// <summary>The four world layers, taken by world index round four.</summary>
    public readonly List<Layer> BackLayer = new(4);

    public GameState state = GameState.Loading;

    /// <summary>The music state last chosen.</summary>
    public string musicSelect = "";

    private BrickSave? m_Save;

    /// <summary>The toy's records, made with it.</summary>
    public BrickSave Save => m_Save ??= new BrickSave(this);

    public static BricksWorldManager? brickWorldManager => BricksWorldManager.GetInstance();

    /// <summary>The visits counted so far, read afresh.</summary>
    public int RunCounter => Save.LoadRunCounter();

    public GameMode selectedMode =>
        Mode switch
        {
            eBricksMode.Creator => GameMode.Creator,
            eBricksMode.Development => GameMode.Development,
            _ => GameMode.Standard,
        };

    protected override void OnWake()
    {
        base.OnWake();
        if (!IsInstance)
            return;
        state = GameState.Loading;
        worldEditor = BricksUIManager.GetInstance();
        BrickCam.OnSwipeStarted += ComputeSwipe;
        BrickGroup.OnGroupCreated += AddGroup;
        BrickGroup.OnGroupDestroyed += DelGroup;
        brickButtons = brickGroup is { } kinds
            ? [.. kinds.SceneObject.GetAllInChildren<BrickButton>(includeInactive: true)]
            : [];
        SetUpLayersAndStencils();
    }

    /// <summary>
    /// The opening: worlds laid out and given views, the scene's bricks taken in once, every record made before any
    /// brick is removed, the camera put back, the saved builds brought back, and then either the intro or, a moment
    /// later, play.
    /// </summary>
    protected override void OnStart()
    {
        if (!IsInstance)
            return;
        brickWorldManager?.OrganizeWorlds();
        m_Cam.InitializeViews();
        m_Worlds.AddRange(GetAllInChildren<BricksWorld>());
        for (int i = 0; i < m_Worlds.Count; i++)
        {
            m_Worlds[i].Index = i;
            if (BackgroundMaterialOf(i) is { } mark)
                m_Worlds[i].SetStencil(mark);
        }
        m_Ropes.AddRange(Stage.FindAll<BrickRope>());
        m_Cam.WorldCount = Math.Max(1, m_Worlds.Count);
        groupsSpawned = [];
        if (m_Cam.inputReceiver is { } receiver)
            receiver.OnTap += SpawnBrickOnTouch;
        if (colorGroup is { } colours)
            m_Colours.AddRange(colours.SceneObject.GetAllInChildren<BrickColor>(includeInactive: true));
        foreach (var swatch in m_Colours)
            swatch.Paint(ColourOf(swatch.colour));
        SetSelection(firstSelection: true);
        SetColorSelection();
        EventDispatcher.OnStartLoadingScene += OnLeaving;

        SettleSceneBricks();
        BrickSpawner.GetInstance()?.LoadWithSceneBricks();
        // Maps a visit lacks are taken from the bricks the scene placed, before a load removes any of them.
        Save.Prepare();
        Save.LoadCamera();
        int runs = Save.LoadRunCounter();
        if (runs != 0)
            Save.LoadBricks();
        foreach (var rope in m_Ropes)
            rope.UpdateRopeColor();
        ReportLvl(m_Cam.CurrentWorld);
        if (cinematic is not null)
            cinematic.SceneObject.SetActive(runs < 3);
        // Whenever no intro plays, play starts a moment later: else a visit the intro skips would stay mute and still.
        if (cinematic is null || !cinematic.WillRun(runs))
            StartRoutine(SetDelayedState(m_Cam.CurrentWorld));
        // Bricks pass between worlds only where no wall stands between them.
        foreach (var wall in Stage.FindAll<BrickWall>(includeInactive: true))
            wall.SceneObject.SetActive(INVISIBLE_WALLS_IN_BORDERS && !PASS_BRICKS_TO_WORLDS);
    }

    /// <summary>After a second, the toy answers and the world's tune plays.</summary>
    public IEnumerator<Wait> SetDelayedState(int worldIndx)
    {
        yield return Wait.Seconds(MusicDelay);
        SetRunning();
        UpdateMusicState(worldIndx);
    }

    /// <summary>Hands the toy to the child: snaps knock, words pop and the build is saved from now on.</summary>
    public void SetRunning()
    {
        if (state == GameState.Running)
            return;
        state = GameState.Running;
        PlayMusic();
        ReportLvl(m_Cam.CurrentWorld);
    }

    /// <summary>Starts the toy's music, whose tune follows the state of its group; once a visit.</summary>
    public void PlayMusic()
    {
        if (!Audio.IsPlaying(m_Music))
            Audio.Post(m_Music, SceneObject);
    }

    /// <summary>Rests the bricks placed in the scene on whole cells, in their colours, lowest first.</summary>
    private void SettleSceneBricks()
    {
        foreach (var world in m_Worlds)
        {
            m_WorldBricks.Clear();
            m_WorldBricks.AddRange(world.GetAllInChildren<Brick>());
            m_WorldBricks.Sort(static (a, b) => a.Transform.Position.Y.CompareTo(b.Transform.Position.Y));
            foreach (var brick in m_WorldBricks)
            {
                m_Bricks.Add(brick);
                brick.SetColour(brick.ColourIndex, ColourOf(brick.ColourIndex));
                brick.SetStencilID(world.Index);
                brick.Lay();
            }
        }
    }
}
