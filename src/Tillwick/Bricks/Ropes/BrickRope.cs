using System.Globalization;
using MardoviUtils;
using Tillwick.Bricks.Saves;
using Tillwick.Bricks.Worlds;

namespace Tillwick.Bricks.Ropes;

/// <summary>
/// The rope hanging into a world's view with a ring at its end: a press drops a brick of the ring's colour, a pull far
/// enough down opens the rope's top and pours bricks while the finger keeps pulling, and each release moves the ring
/// on to the next colour, which the world keeps.
/// </summary>
public sealed class BrickRope : Component
{
    [GameDesignParam("BrickRope")]
    public static int ROPE_MODULE_COUNT = 12;

    [GameDesignParam("BrickRope")]
    public static float ROPE_SPAWN_CURVE_SPEED = 0.7f;

    [GameDesignParam("BrickRope")]
    public static float ROPE_SPAWN_MAX_FRECUENCY = 0.1f;

    [GameDesignParam("BrickRope")]
    public static float ROPE_GRAVITY_FORCE = 100f;

    [GameDesignParam("BrickRope")]
    public static float X_SCREEN_STARTING_POSITION = 0.75f;

    [GameDesignParam("BrickRope")]
    public static float ROPE_RADIUS_DISTANCE = 12.5f;

    [GameDesignParam("BrickRope")]
    public static float ROPE_OPEN_DISTANCE = 4f;

    [GameDesignParam("BrickRope")]
    public static float ROPE_CLOSE_TIME = 0.01f;

    public const int SAVE_VERSION = 1;
    public const string SAVE_KEY = RopeColourMemento.SAVE_KEY;

    /// <summary>How far above its resting place a rope comes down from when it is shown.</summary>
    private const float HiddenAbove = 5f;

    public bool spawning;
    public BrickRopeStates state;

    [Authored]
    public BrickRopeBaseModule ropeBase = null!;

    [Authored]
    public BrickRopeEndModule endModule = null!;

    [Authored]
    public BrickRopeController controller = null!;

    [Authored]
    public float timeChunk = 0.25f;

    /// <summary>The part of the ring that shows the colour it gives.</summary>
    [Authored]
    public SpriteRenderer ringSprite = null!;

    /// <summary>How fast pulling builds up to pouring, over the seconds of the pull; its last value is the threshold.</summary>
    [Authored]
    public Curve curve = Curve.Linear(0f, 1f, 1f, 2f);

    /// <summary>The scripted pull's fraction of the way down, over its seconds.</summary>
    [Authored]
    public Curve simulatedMoveCurve = Curve.EaseInOut(0f, 0f, 0.5f, 1f);

    [Authored]
    public float simulationDistance = 2f;

    private RopeColourMemento? m_Memento;
    private Routine? m_Tapping;
    private Routine? m_Opening;
    private bool m_Placed;
    private bool m_Hidden;

    /// <summary>The world the rope hangs into: the world of the view that holds it.</summary>
    public BricksWorld? World =>
        BricksExperience.GetInstance() is { } toy && WorldIndex < toy.Worlds.Count ? toy.Worlds[WorldIndex] : null;

    /// <summary>
    /// The world the rope hangs into, by position in the line of worlds: the place of the view that holds it, or of
    /// the world that does.
    /// </summary>
    public int WorldIndex
    {
        get
        {
            if (GetInParents<BrickView>() is { } view && BricksWorldManager.GetInstance() is { } manager)
                return Math.Max(0, manager.allViews.IndexOf(view));
            return GetInParents<BricksWorld>()?.Index ?? 0;
        }
    }

    /// <summary>Half the height of the view the camera shows of a world, about the world's centre.</summary>
    public float ViewHalfHeight => BricksExperience.GetInstance()?.Cam.ZoomMaxSize ?? 5.2f;

    /// <summary>
    /// Half the width of the world's own view: the rope stands by it rather than by the window, so that it keeps its
    /// place inside the walls on every window shape.
    /// </summary>
    public float ViewHalfWidth => View is { } view ? view.Width / 2f : ViewHalfHeight;

    /// <summary>The view of the rope's world, sized once from the window's shape.</summary>
    public BrickView? View
    {
        get
        {
            var view = GetInParents<BrickView>();
            if (view is null)
            {
                if (BricksWorldManager.GetInstance() is not { } manager || WorldIndex >= manager.allViews.Count)
                    return null;
                view = manager.allViews[WorldIndex];
            }
            view.InitializeBounds();
            return view;
        }
    }

    /// <summary>How far below the anchor the ring hangs at rest, and where a held ring is brought back to.</summary>
    public float RestLength => ROPE_RADIUS_DISTANCE - ROPE_OPEN_DISTANCE;

    public Body2D RingBody => endModule.body;

    static BrickRope() => RemoteGameDesign.ProcessStaticParams(typeof(BrickRope));

    public RopeColourMemento memento => m_Memento ??= LoadMemento();

    public int savedColorIndex => memento.savedColorIndex;

    public string Key => SAVE_KEY + WorldIndex.ToString(CultureInfo.InvariantCulture);

    protected override void OnStart() => Place();

    /// <summary>Stands the rope over the right of the view, once, before its links are hung.</summary>
    public void Place()
    {
        if (m_Placed)
            return;
        m_Placed = true;
        state = BrickRopeStates.Idle;
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { X = ViewHalfWidth * X_SCREEN_STARTING_POSITION };
    }

    private RopeColourMemento LoadMemento()
    {
        var storage = Services.GetInstance().GetPersistentStorage();
        var key = Key;
        if (storage.HasKey(key) && storage.GetKeyVersion(key) == SAVE_VERSION)
            return storage.Load<RopeColourMemento>(key);
        var record = new RopeColourMemento { savedColorIndex = WorldIndex % ColourCount };
        storage.Register(key, record, SAVE_VERSION);
        return record;
    }

    private static int ColourCount => Math.Max(1, BricksExperience.GetInstance()?.Palette.Count ?? 1);

    public void UpdateRopeColor()
    {
        if (BricksExperience.GetInstance() is { } experience)
            ringSprite.Color = experience.GetColor(savedColorIndex);
    }

    /// <summary>Moves the ring on to the next colour of the palette.</summary>
    public void NextColour()
    {
        memento.savedColorIndex = (memento.savedColorIndex + 1) % ColourCount;
        UpdateRopeColor();
    }

    public void SpawnBrick() => BricksExperience.GetInstance()?.SpawnRandomBrickOfColour(savedColorIndex);

    /// <summary>Pours bricks while the rope is held open, faster the longer it is pulled; ignored while already pouring.</summary>
    public void StartSpawnBrick()
    {
        if (spawning)
            return;
        spawning = true;
        StartRoutine(Pour());
    }

    private IEnumerator<Wait> Pour()
    {
        float accumulated = 0f;
        float t = 0f;
        float sinceSpawn = 0f;
        int colour = savedColorIndex;
        float threshold = curve.Keys.Count > 0 ? curve.Keys[^1].Value : 1f;
        while (state != BrickRopeStates.Idle)
        {
            float delta = Time.Delta;
            t += delta;
            sinceSpawn += delta;
            accumulated += curve.Evaluate(t) * ROPE_SPAWN_CURVE_SPEED * delta;
            if (ropeBase.opened)
            {
                if (accumulated > threshold - sinceSpawn && sinceSpawn > ROPE_SPAWN_MAX_FRECUENCY)
                {
                    sinceSpawn = 0f;
                    BricksExperience.GetInstance()?.SpawnRandomBrickOfColour(colour);
                    BricksExperience.SendAnalytics("bricks_brick_spawned", "pull");
                }
            }
            else
                accumulated = 0f;
            yield return Wait.NextFrame;
        }
        spawning = false;
        yield return Wait.NextFrame;
    }

    /// <summary>Jerks the ring down below the anchor and lets it swing free again.</summary>
    public void SimulateTapping(float animTime)
    {
        m_Tapping?.Stop();
        m_Tapping = StartRoutine(Tapping(animTime));
    }

    private IEnumerator<Wait> Tapping(float animTime)
    {
        var anchor = ropeBase.Transform.Position;
        var target = new Vector2(anchor.X, anchor.Y - RestLength - 1f);
        var body = RingBody;
        var start = body.Position;
        Audio.Post("sfx_experience_bricks_rope_disengage", endModule.SceneObject);
        body.Kind = BodyKind.Kinematic;
        float elapsed = 0f;
        while (elapsed <= animTime)
        {
            body.Position = Vector2.Lerp(start, target, Math.Clamp(elapsed / animTime, 0f, 1f));
            body.Velocity = Vector2.Zero;
            elapsed += Time.PhysicsStep;
            yield return Wait.NextFrame;
        }
        body.Velocity = Vector2.Zero;
        Audio.Post("sfx_experience_bricks_rope_disengage", endModule.SceneObject);
        controller.inputState = RopeInputState.None;
        body.Kind = BodyKind.Dynamic;
        m_Tapping = null;
    }

    /// <summary>Pulls the ring down by script and drops a brick of its colour every <see cref="timeChunk"/> for <paramref name="throwTime"/>.</summary>
    public void SimulateOpen(float throwTime)
    {
        m_Opening?.Stop();
        m_Opening = StartRoutine(Opening(throwTime));
    }

    public bool IsSimulating => m_Opening is { IsRunning: true };

    private IEnumerator<Wait> Opening(float throwTime)
    {
        var body = RingBody;
        var start = body.Position;
        var target = new Vector2(ropeBase.Transform.Position.X, start.Y - simulationDistance);
        Audio.Post("sfx_experience_bricks_rope_disengage", endModule.SceneObject);
        body.Kind = BodyKind.Kinematic;
        float elapsed = 0f;
        float duration = simulatedMoveCurve.Duration;
        while (elapsed <= duration)
        {
            body.Position = Vector2.Lerp(start, target, Math.Clamp(simulatedMoveCurve.Evaluate(elapsed), 0f, 1f));
            body.Velocity = Vector2.Zero;
            elapsed += Time.PhysicsStep;
            yield return Wait.NextFrame;
        }
        body.Velocity = Vector2.Zero;
        Audio.Post("sfx_experience_bricks_rope_engage", endModule.SceneObject);
        while (throwTime > 0f)
        {
            yield return Wait.Seconds(timeChunk);
            SpawnBrick();
            throwTime -= timeChunk;
        }
        Audio.Post("sfx_experience_bricks_rope_disengage", endModule.SceneObject);
        controller.inputState = RopeInputState.None;
        body.Kind = BodyKind.Dynamic;
        m_Opening = null;
    }

    /// <summary>Stops a scripted pull when a finger takes the ring.</summary>
    public void OnDrag()
    {
        m_Opening?.Stop();
        m_Opening = null;
    }

    /// <summary>Brings a hidden rope back down into the view, its ring let go <paramref name="yOffset"/> above its place to swing in.</summary>
    public void Show(float yOffset)
    {
        Audio.Post("sfx_experience_bricks_rope_spawn", SceneObject);
        if (m_Hidden)
        {
            m_Hidden = false;
            Transform.LocalPosition -= new Vector3(0f, HiddenLift, 0f);
        }
        var body = RingBody;
        body.Position += new Vector2(0f, yOffset);
        body.Kind = BodyKind.Dynamic;
    }

    public void Show() => Show(0f);

    /// <summary>
    /// Pins the ring and lifts the whole rope out of sight above the view. The rope moves as one, so that its links
    /// keep their hold on each other, laid out or not.
    /// </summary>
    public void Hide(float xOffset)
    {
        var body = RingBody;
        body.Kind = BodyKind.Static;
        body.Velocity = Vector2.Zero;
        if (m_Hidden)
            return;
        m_Hidden = true;
        Transform.LocalPosition += new Vector3(xOffset, HiddenLift, 0f);
    }

    public bool IsHidden => m_Hidden;

    /// <summary>How far a hidden rope is lifted: its ring clears the view's top edge by a margin.</summary>
    private float HiddenLift => RestLength + ViewHalfHeight + HiddenAbove;
}
