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

    public const int RestingOrder = 100;
    public const int FallingOrder = 900;
    public const int HeldOrder = 1000;
    public const float FallAcceleration = 45f;
    public const float MaxFallSpeed = 28f;

    private const float SnapSfxCooldown = 0.1f;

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
    private readonly List<BrickDrag> m_Drags = [];
    private readonly List<BrickDrag> m_SpareDrags = [];
    private readonly List<Brick> m_Gathered = [];
    private readonly List<Brick> m_WorldBricks = [];
    private readonly List<BrickButton> m_Buttons = [];
    private readonly List<BrickColor> m_Colours = [];
    private readonly List<Brick> m_ToDestroy = [];
    private BrickButton? m_Selected;
    private int m_SelectedColour;
    private bool m_Erasing;
    private float m_LastSnapTime = float.MinValue;
    public BrickCam Cam => m_Cam;

    public IReadOnlyList<BricksWorld> Worlds => m_Worlds;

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
        float delta = Time.Delta;
        foreach (var drag in m_Drags)
        {
            // The finger's point moves with the camera even while the finger stays still.
            drag.Target = PointerInWorld(drag.Pixel, drag.World);
            if (drag.Carrying && !m_Cam.IsMoving)
                drag.Carrying = false;
            if (PASS_BRICKS_TO_WORLDS)
                PassToNextWorld(drag, delta);
            drag.Step(delta);
        }
        // The brick an erasing finger started on is hidden under it, so the gesture ends when the finger lifts.
        if (m_Erasing && Pointers.Touches.Length == 0)
            EndErase();
    }

    /// <summary>
    /// Carries bricks held by a finger at the window's side for a moment on to the world beyond it, the camera gliding
    /// there with them under the finger.
    /// </summary>
    private void PassToNextWorld(BrickDrag drag, float delta)
    {
        // The walls keep the bricks inside the view, so it is the finger that reaches the window's side.
        int side =
            drag.Carrying ? 0
            : drag.Pixel.X < BrickCam.SWIPE_BRICKS_AREA ? -1
            : Screen.Width - drag.Pixel.X < BrickCam.SWIPE_BRICKS_AREA ? 1
            : 0;
        if (side == 0)
        {
            if (m_Drags.Count < 2)
                m_Cam.timePassedInBounds = 0f;
            return;
        }
        m_Cam.timePassedInBounds += delta;
        if (m_Cam.timePassedInBounds <= BrickCam.SWIPE_DELAY)
            return;
        int next = m_Cam.CurrentWorld + side;
        if (next < 0 || next >= m_Worlds.Count || m_Cam.IsMoving)
            return;
        m_Cam.timePassedInBounds = 0f;
        drag.CarryTo(m_Worlds[next]);
        m_Cam.GoToNextView(side > 0);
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
        var world = m_Worlds[m_Cam.CurrentWorld];
        var template = Templates[(int)m_Selected.kind];
        var point = PointerInWorld(pixel, world);
        var cell = BrickMath.Snap(point - new Vector2(template.Width / 2f, template.Height / 2f));
        Spawn(m_Selected.kind, world, cell, m_SelectedColour, resting: false);
    }

    /// <summary>Pulls a new brick of a kind out of its button and into the finger's hold.</summary>
    public bool StartSpawnDrag(PointerEvent e, BrickId kind)
    {
        if (!IsBuilding || Mode == eBricksMode.Standard || m_Cam.CurrentWorld >= m_Worlds.Count)
            return false;
        var world = m_Worlds[m_Cam.CurrentWorld];
        var template = Templates[(int)kind];
        var point = PointerInWorld(e.Position, world);
        var cell = BrickMath.Snap(point - new Vector2(template.Width / 2f, template.Height / 2f));
        if (Spawn(kind, world, cell, m_SelectedColour, resting: false) is not { } brick)
            return false;
        // Under the finger, even where it overlaps others: it is only placed when let go.
        brick.MoveHeld(point - new Vector2(template.Width / 2f, template.Height / 2f));
        return BeginDrag(brick, e, e.Position, fromButton: true);
    }

    /// <summary>Hides a brick under an erasing finger; every hidden brick goes when the finger lifts.</summary>
    public void AddToDestroy(Brick brick)
    {
        if (!IsBuilding || !Erasing || !brick.movable || m_ToDestroy.Contains(brick))
            return;
        m_Erasing = true;
        m_ToDestroy.Add(brick);
        Audio.Post("sfx_experience_bricks_delete", brick.SceneObject);
        brick.SceneObject.SetActive(false);
    }

    public void EndErase()
    {
        m_Erasing = false;
        foreach (var brick in m_ToDestroy)
            if (brick.IsAlive)
                brick.SceneObject.Destroy();
        m_ToDestroy.Clear();
    }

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

    /// <summary>Makes a brick of a kind in a world, resting on the cell when it fits there and falling from it otherwise.</summary>
    public Brick? Spawn(BrickId id, BricksWorld world, Vector2Int cell, int colour, bool resting)
    {
        if ((int)id < 0 || (int)id >= Templates.Count)
        {
            Log.e("No brick template for kind " + id);
            return null;
        }
        var template = Templates[(int)id];
        var brick = template.Spawn(world.Transform);
        brick.SetColour(WrapColour(colour), ColourOf(colour));
        m_Bricks.Add(brick);
        brick.PlaceIn(world, cell, resting);
        if (BrickSpawner.GetInstance() is { } spawner)
        {
            spawner.Register(brick, world.Index);
            spawner.OnSpawned(brick, template.SceneObject.Name);
        }
        return brick;
    }

    /// <summary>Takes a brick, and what stands on it, into the finger's hold; false when the finger holds bricks already.</summary>
    public bool BeginDrag(Brick brick, PointerEvent e) => BeginDrag(brick, e, e.PressPosition, fromButton: false);

    private bool BeginDrag(Brick brick, PointerEvent e, Vector2 grabPixel, bool fromButton)
    {
        if (
            !IsBuilding
            || brick.World is not { } world
            || brick.State == eBrickState.DRAGGED
            || FindDrag(e.PointerId) is not null
        )
            return false;
        m_WorldBricks.Clear();
        foreach (var other in m_Bricks)
            if (other.World == world && other.IsAlive)
                m_WorldBricks.Add(other);
        BrickDrag.Gather(brick, m_WorldBricks, m_Gathered);

        var drag = m_SpareDrags.Count > 0 ? m_SpareDrags[^1] : new BrickDrag();
        if (m_SpareDrags.Count > 0)
            m_SpareDrags.RemoveAt(m_SpareDrags.Count - 1);
        drag.Begin(e.PointerId, world, PointerInWorld(grabPixel, world), m_Gathered, fromButton);
        drag.Pixel = e.Position;
        drag.Target = PointerInWorld(e.Position, world);
        m_Drags.Add(drag);
        return true;
    }

    public void DragTo(PointerEvent e)
    {
        if (FindDrag(e.PointerId) is not { } drag)
            return;
        drag.Pixel = e.Position;
        drag.Target = PointerInWorld(e.Position, drag.World);
    }

    public void EndDrag(PointerEvent e)
    {
        if (FindDrag(e.PointerId) is not { } drag)
            return;
        drag.Pixel = e.Position;
        drag.Target = PointerInWorld(e.Position, drag.World);
        drag.Carrying = false;
        // The bricks drop where the finger lets them go, however far behind it they trailed.
        drag.Catch();
        // A new brick let go over others was not wanted there.
        if (drag.FromButton && drag.Bricks.Count == 1 && drag.Bricks[0] is var brick && brick.OverlapsOthers())
            brick.SceneObject.DestroyNow();
        drag.Release();
        m_Drags.Remove(drag);
        m_SpareDrags.Add(drag);
    }

    /// <summary>
    /// Knocks for a snap, at most once in a tenth of a second, and may pop a sound word where it landed; neither while the
    /// build is being laid out.
    /// </summary>
    public void OnSnapped(Brick brick)
    {
        if (!IsBuilding || brick.World is not { } world)
            return;
        BricksOnomatopeiasManager
            .GetInstance()
            ?.spawnRandomOnomato(
                brick.Transform.Position.XY + new Vector2(brick.Width / 2f, 0.2f),
                brick.Cell.Y == world.Grid.Bottom + 1
            );
        if (Time.Now < m_LastSnapTime + SnapSfxCooldown)
            return;
        m_LastSnapTime = Time.Now;
        Audio.Post("sfx_experience_bricks_snap_01", brick.SceneObject);
    }

    /// <summary>Drops a destroyed brick from the toy's lists.</summary>
    public void Forget(Brick brick)
    {
        m_Bricks.Remove(brick);
        BrickSpawner.GetInstance()?.Unregister(brick);
    }

    private BrickDrag? FindDrag(int pointerId)
    {
        foreach (var drag in m_Drags)
            if (drag.PointerId == pointerId)
                return drag;
        return null;
    }

    private Vector2 PointerInWorld(Vector2 pixel, BricksWorld world) =>
        m_Cam.Require<Tillwick.Engine.Rendering.Camera>().ScreenToWorld(pixel.XY0).XY - world.Place;

    private int WrapColour(int index) =>
        Colours.Count == 0 ? 0 : ((index % Colours.Count) + Colours.Count) % Colours.Count;

    private Color ColourOf(int index) => Colours.Count == 0 ? Color.White : Colours[WrapColour(index)];
}
