using System.Globalization;
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.Bricks.Camera;
using Tillwick.Bricks.Input;
using Tillwick.Bricks.Pieces;
using Tillwick.Bricks.Ropes;
using Tillwick.Bricks.Spawning;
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
[ExecutionOrder(-100)]
public sealed partial class BricksExperience : Singleton<BricksExperience>
{
    /// <summary>How the toy runs, as a number of <see cref="eBricksMode"/>: an operator starts the creator with 1.</summary>
    [GameDesignParam("BricksExperience")]
    public static int MODE = (int)eBricksMode.Standard;

    /// <summary>Whether bricks held at the window's side are carried on to the next world.</summary>
    [GameDesignParam("BricksExperience")]
    public static bool PASS_BRICKS_TO_WORLDS = false;

    [Authored]
    private BrickCam m_Cam = null!;

    [Authored]
    private SoundId m_Music = "music_bricks";

    /// <summary>The brick kinds of the creator's panel, each toggle carrying a <see cref="BrickButton"/>.</summary>
    [Authored]
    public ToggleGroup? brickGroup;

    /// <summary>The colours of the creator's panel, each toggle carrying a <see cref="BrickColor"/>.</summary>
    [Authored]
    public ToggleGroup? colorGroup;

    /// <summary>Every brick button under <see cref="brickGroup"/>, found on waking.</summary>
    public BrickButton[] brickButtons = [];

    /// <summary>The toy's overlay, found on waking.</summary>
    public BricksUIManager? worldEditor;

    /// <summary>The chosen brick kind's template; none leaves the creator erasing.</summary>
    public Brick? Selection { get; private set; }

    /// <summary>The kind chosen before the last change.</summary>
    public Brick? previousSelection { get; private set; }

    /// <summary>The colour new bricks of the creator take.</summary>
    public Color ColorSelection { get; private set; } = Color.White;

    private readonly List<BricksWorld> m_Worlds = [];
    private readonly List<BrickRope> m_Ropes = [];
    private readonly List<Brick> m_Bricks = [];
    private readonly List<Brick> m_WorldBricks = [];
    private readonly List<BrickColor> m_Colours = [];
    private Routine? m_RapidSpawn;

    public BrickCam Cam => m_Cam;

    public IReadOnlyList<BricksWorld> Worlds => m_Worlds;

    /// <summary>The rope that hangs into a world, from the world's view; none for a world that has none.</summary>
    public BrickRope? RopeOf(int world)
    {
        foreach (var rope in m_Ropes)
            if (rope.WorldIndex == world)
                return rope;
        return null;
    }

    public IReadOnlyList<Brick> Bricks => m_Bricks;

    public IReadOnlyList<Color> Palette => Colours;

    private static readonly List<Brick> s_NoTemplates = [];
    private static readonly List<Color> s_NoColours = [];

    /// <summary>The spawner's templates, one for each kind, in the kinds' order.</summary>
    private static List<Brick> Templates => BrickSpawner.GetInstance()?.BrickPrefabs ?? s_NoTemplates;

    private static List<Color> Colours => BrickSpawner.GetInstance()?.colors ?? s_NoColours;

    public static eBricksMode Mode => (eBricksMode)MODE;

    /// <summary>Outside the standard mode with a kind chosen: taps place bricks.</summary>
    public bool Creating => Mode != eBricksMode.Standard && Selection is not null;

    /// <summary>Outside the standard mode with no kind chosen: a finger wipes bricks away.</summary>
    public bool Erasing => Mode != eBricksMode.Standard && Selection is null;

    public BrickSpawner? brickSpawner => BrickSpawner.GetInstance();

    static BricksExperience() => RemoteGameDesign.ProcessStaticParams(typeof(BricksExperience));

    /// <summary>Whether the build is up and answering: snaps knock only then, and saves are written only then.</summary>
    public bool IsBuilding => state == GameState.Running;

    protected override void OnUpdate()
    {
        if (Devices.Keyboard.WasStruck(Key.Escape))
            GoBack();
    }

    /// <summary>
    /// Takes the kind of the first brick toggle that is on, or none when all are off; a change the child made is
    /// heard, the first one at the opening is not.
    /// </summary>
    public void SetSelection(bool firstSelection)
    {
        Brick? chosen = null;
        foreach (var button in brickButtons)
            if (button.IsAlive && button.IsChosen)
            {
                chosen = button.BrickPrefab;
                break;
            }
        previousSelection = Selection;
        Selection = chosen;
        if (Selection != previousSelection && !firstSelection)
            Audio.Post("sfx_experience_bricks_select", SceneObject);
        RefreshPanel();
    }

    /// <summary>Takes the colour of the colour toggle that is on, keeping the last one when none is, and tints the buttons.</summary>
    public void SetColorSelection()
    {
        foreach (var swatch in m_Colours)
            if (swatch.IsAlive && swatch.IsChosen)
            {
                ColorSelection = swatch.Color;
                break;
            }
        RefreshPanel();
    }

    /// <summary>
    /// Where a brick of the chosen kind is placed for a finger: centred on it across, on a whole column (halves to the
    /// even one), and centred on it up and down, to fall from there.
    /// </summary>
    public Vector2 GetSpawnTouch(BrickTouch touch) => SpawnPoint(touch.WorldPos, Selection?.Size ?? Vector2.Zero);

    /// <summary>The lower left corner of a brick of a size placed for a finger at a point.</summary>
    public static Vector2 SpawnPoint(Vector2 finger, Vector2 size) =>
        new(MathF.Round(finger.X - size.X / 2f, MidpointRounding.ToEven), finger.Y - size.Y / 2f);

    /// <summary>Places a falling brick of the chosen kind and colour where the creator taps the scenery.</summary>
    public void SpawnBrickOnTouch(BrickTouch touch)
    {
        if (!Creating || Selection is null)
            return;
        brickSpawner?.SpawnBrick(
            Selection,
            GetSpawnTouch(touch),
            ColorSelection,
            allowOverlap: false,
            originalWorld: -1
        );
    }

    /// <summary>
    /// Places a brick of the chosen kind under a finger held on the scenery, and another every <see cref="SpawnRate"/>
    /// seconds until it lifts, each in the row of the first, whole bricks apart, wherever the finger has moved to.
    /// </summary>
    public void StartRapidSpawn(BrickTouch touch)
    {
        if (!Creating)
            return;
        m_RapidSpawn?.Stop();
        m_RapidSpawn = StartRoutine(RapidSpawn(touch));
    }

    private IEnumerator<Wait> RapidSpawn(BrickTouch touch)
    {
        if (Selection is null)
            yield break;
        var initial = GetSpawnTouch(touch);
        while (touch.State != BrickTouch.eState.Released && Creating && Selection is { } template)
        {
            touch.Process(null);
            var p = GetSpawnTouch(touch);
            float width = template.Width;
            float k = MathF.Round((p.X - initial.X) / width, MidpointRounding.ToEven);
            brickSpawner?.SpawnBrick(
                template,
                new Vector2(initial.X + width * k, p.Y),
                ColorSelection,
                allowOverlap: false,
                originalWorld: -1
            );
            yield return Wait.Seconds(SpawnRate);
        }
        m_RapidSpawn = null;
    }

    /// <summary>
    /// Pulls a new brick of a kind out of its button and into the finger's hold, half see-through while it lies over
    /// other bricks, and gone if it is let go there.
    /// </summary>
    public void StartSpawnDrag(BrickTouch touch, Brick? template)
    {
        if (template is null || !IsBuilding || Mode == eBricksMode.Standard || m_Cam.CurrentWorld >= m_Worlds.Count)
            return;
        StartRoutine(SpawnDrag(touch, template));
    }

    private IEnumerator<Wait> SpawnDrag(BrickTouch touch, Brick template)
    {
        if (
            Spawn(template.Id, touch.WorldPos - template.Size / 2f, NearestColour(ColorSelection), resting: false)
            is not { } brick
        )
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
    private bool AnyHeld => groupsSpawned.Count > 0;

    private void RefreshPanel()
    {
        foreach (var button in brickButtons)
            if (button.IsAlive)
                button.Show(ColorSelection);
    }

    // While playing, the build is written on every pause and focus loss, on quitting and before leaving, whether or
    // not an intro is referenced: waiting for the return from a pause would lose it to a closed window.
    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            SaveAll();
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
            SaveAll();
    }

    protected override void OnQuit() => SaveAll();

    protected override void OnDestroy()
    {
        // No save here: by now the scene is being torn down and its bricks may be gone already. Leaving saved first.
        if (IsInstance)
        {
            state = GameState.Loading;
            Audio.Stop(m_Music, SceneObject);
            BrickCam.OnSwipeStarted -= ComputeSwipe;
            BrickGroup.OnGroupCreated -= AddGroup;
            BrickGroup.OnGroupDestroyed -= DelGroup;
            if (m_Cam.IsAlive && m_Cam.inputReceiver.IsAlive)
                m_Cam.inputReceiver!.OnTap -= SpawnBrickOnTouch;
            EventDispatcher.OnStartLoadingScene -= OnLeaving;
        }
        base.OnDestroy();
    }

    /// <summary>Saves and goes back to where the toy was opened from.</summary>
    public void GoBack()
    {
        SaveAll();
        Audio.Post("exit_experience", SceneObject);
        ScenesManager.GetInstance()?.PreviousScene();
    }

    /// <summary>The colour of a place in the palette, wrapped round.</summary>
    public Color GetColor(int index) => ColourOf(index);

    /// <summary>Drops a brick of a random kind and colour from above the current world, where there is room.</summary>
    public Brick? SpawnRandomBrick() => BrickSpawner.GetInstance()?.SpawnRandomBrick();

    /// <summary>Drops a brick of a random kind and a palette colour from above the current world, where there is room.</summary>
    public Brick? SpawnRandomBrickOfColour(int colour) => BrickSpawner.GetInstance()?.SpawnRandomBrickOfColour(colour);

    /// <summary>Sends one of the toy's analytics events, with an empty label and no value.</summary>
    public static void SendAnalytics(string category, string action) =>
        Services.GetInstance().GetAnalytics().SendEvent(category, action, "", 0);

    /// <summary>
    /// Makes a brick of a kind with its lower left corner at a point of the scene: resting there, on whole cells, or
    /// falling from there.
    /// </summary>
    public Brick? Spawn(BrickId id, Vector2 corner, int colour, bool resting)
    {
        if ((int)id < 0 || (int)id >= Templates.Count)
        {
            Log.e("No brick template for kind " + id);
            return null;
        }
        var template = Templates[(int)id];
        var brick = template.Spawn(corner.XY0, Transform);
        int world = GetWorldId(corner);
        brick.SetColour(WrapColour(colour), ColourOf(colour));
        brick.SetStencilID(world);
        m_Bricks.Add(brick);
        if (resting)
            brick.Lay();
        else
            brick.SetState(eBrickState.FREE);
        if (BrickSpawner.GetInstance() is { } spawner)
        {
            spawner.Register(brick, world);
            spawner.OnSpawned(brick, template.SceneObject.Name);
        }
        return brick;
    }

    /// <summary>Drops a destroyed brick from the toy's lists.</summary>
    public void Forget(Brick brick)
    {
        m_Bricks.Remove(brick);
        BrickSpawner.GetInstance()?.Unregister(brick);
    }

    private int WrapColour(int index) =>
        Colours.Count == 0 ? 0 : ((index % Colours.Count) + Colours.Count) % Colours.Count;

    private Color ColourOf(int index) => Colours.Count == 0 ? Color.White : Colours[WrapColour(index)];
}
