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

    /// <summary>The four marks the worlds' scenery leaves in the stencil, taken by world in turn.</summary>
    [Authored]
    private Material[] m_BackgroundMaterials = [];

    /// <summary>The shadows that fall only on the matching mark.</summary>
    [Authored]
    private Material[] m_ShadowMaterials = [];

    /// <summary>The bricks' own materials that show only over the matching mark; none lets them show anywhere.</summary>
    [Authored]
    private Material[] m_BrickMaterials = [];

    /// <summary>The bricks' material while they belong to no world, as when carried between two.</summary>
    [Authored]
    private Material? m_DefaultBrickMaterial;

    [Authored]
    private SoundId m_Music = "music_bricks";

    private readonly List<BricksWorld> m_Worlds = [];
    private readonly List<BrickRope> m_Ropes = [];
    private readonly List<Brick> m_Bricks = [];
    private readonly List<Brick> m_WorldBricks = [];
    private readonly List<BrickButton> m_Buttons = [];
    private readonly List<BrickColor> m_Colours = [];
    private BrickButton? m_Selected;
    private int m_SelectedColour;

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
    public bool Creating => Mode != eBricksMode.Standard && m_Selected is not null;

    /// <summary>Outside the standard mode with no kind chosen: a finger wipes bricks away.</summary>
    public bool Erasing => Mode != eBricksMode.Standard && m_Selected is null;

    static BricksExperience() => RemoteGameDesign.ProcessStaticParams(typeof(BricksExperience));

    /// <summary>Whether the build is up and answering: snaps knock only then, and saves are written only then.</summary>
    public bool IsBuilding => state == GameState.Running;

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
        if (!IsBuilding || !Creating || m_Selected is null || m_Cam.CurrentWorld >= m_Worlds.Count)
            return;
        var template = Templates[(int)m_Selected.kind];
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
        if (template is null || !IsBuilding || Mode == eBricksMode.Standard || m_Cam.CurrentWorld >= m_Worlds.Count)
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
            BrickGroup.OnGroupCreated -= OnGroupCreated;
            BrickGroup.OnGroupDestroyed -= OnGroupDestroyed;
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

    public Material? DefaultBrickMaterial => m_DefaultBrickMaterial;

    /// <summary>The bricks' material of a world, by its place in the line taken round the four marks.</summary>
    public Material? BrickMaterial(int world) =>
        m_BrickMaterials.Length == 0
            ? m_DefaultBrickMaterial
            : m_BrickMaterials[((world % m_BrickMaterials.Length) + m_BrickMaterials.Length) % m_BrickMaterials.Length];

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
