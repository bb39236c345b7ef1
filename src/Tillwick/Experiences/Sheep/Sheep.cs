using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Sheep;

/// <summary>
/// A sheep of the field: it walks from right to left, jumps the fence, grazes and naps, and can be tapped, lifted,
/// thrown and woken by the bell. What it does is one of its states at a time.
/// </summary>
public sealed partial class Sheep
    : Component,
        IZOrderElementSheepExp,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    /// <summary>Seconds of drag samples a throw is measured over, and of a press that counts as a tap.</summary>
    public const float VELOCITY_RECORDING_TIME = 0.1f;

    public const string JumpSound = "sfx_experience_sheep_jump";
    public const string LandSound = "sfx_experience_sheep_fall_02";
    public const string BounceSound = "sfx_experience_sheep_fall_01";
    public const string GrabSound = "sfx_experience_sheep_grab";

    private const int SampleCapacity = 20;

    [Authored]
    public float heardSense = 0.1f;

    [Authored]
    public ParticleEmitter? zSpawner;

    [Authored]
    public ParticleEmitter? woolExplotionParticleSystem;

    [Authored]
    public ParticleEmitter? grassParticleSystem;

    [Authored]
    public List<SpriteRenderer> furRenderer = [];

    [Authored]
    public List<SpriteRenderer> bodyRenderer = [];

    [Authored]
    public List<SheepColor> sheepColors = [];

    [Authored]
    public Vector2 minMaxSpeed = new(0.8f, 1.2f);

    [Authored]
    public Vector2 minMaxSize = new(0.9f, 1.1f);

    [Authored]
    public Vector2 minMaxDreamWalkingFloorLimits = new(-2f, 1f);

    [Authored]
    public Vector2 minMaxXInitialSpawnArea = new(2f, 7f);

    [Authored]
    public Vector2 minMaxXSpawnArea = new(10f, 13f);

    [Authored]
    public Vector2 minMaxYSpawnArea = new(-2f, 0f);

    [Authored]
    public float leftLimit = -20f;

    [Authored]
    public float fliyingRightLimit = 20f;

    [Authored]
    public float floorLimit;

    [Authored]
    public float jumpSpeed = 5f;

    [Authored]
    public float runMultiplier = 2.2f;

    /// <summary>Added to the vertical speed while flying: a sheep comes down only when it is negative.</summary>
    [Authored]
    public float gravityForce = 8f;

    [Authored]
    public float dragFactor = 1f;

    [Authored]
    public float bounceFactor = 1f;

    /// <summary>The fence's local x range: (right border, left border).</summary>
    [Authored]
    public Vector2 fenceXBorders = new(1f, -1f);

    [Authored]
    public Animator animator = null!;

    public float walkingLineY;
    public float walkSpeed;
    public SheepState currentState = null!;
    public int pointerId = -1;
    public float lastTime;
    public Vector3 lastPoint;
    public Vector3 velocity;
    public Queue<(float time, Vector3 velocity)> velocitiesQueue = new(SampleCapacity);
    public WalkingState walkingState = null!;
    public RunningState runningState = null!;
    public JumpingState jumpingState = null!;
    public FallingState fallingState = null!;
    public GrazingState grazingState = null!;
    public SleepingState sleepingState = null!;
    public TapState tapState = null!;
    public DraggingState draggingState = null!;
    public bool dragBegan;
    public float pointerDownTime;
    public bool isPointerDown;

    public static readonly int WalkHash = Animator.Hash("walk");
    public static readonly int RunHash = Animator.Hash("run");
    public static readonly int JumpHash = Animator.Hash("jump");
    public static readonly int SleepHash = Animator.Hash("sleep");
    public static readonly int FallHash = Animator.Hash("fall");
    public static readonly int FlyHash = Animator.Hash("fly");
    public static readonly int EatHash = Animator.Hash("eat");
    public static readonly int EatAttentionHash = Animator.Hash("eat_attention");
    public static readonly int DragHash = Animator.Hash("drag");

    private SheepController? m_Controller;

    private SheepController? Controller =>
        m_Controller.IsAlive ? m_Controller : m_Controller = SheepController.GetInstance();

    protected override void OnWake() => Initialize();

    /// <summary>A new look, size, speed and place on the right, and walking again.</summary>
    public void Initialize()
    {
        if (sheepColors.Count > 0)
        {
            var look = sheepColors[Rng.Range(0, sheepColors.Count)];
            if (woolExplotionParticleSystem is not null)
                woolExplotionParticleSystem.Color = look.furColor;
            foreach (var fur in furRenderer)
                fur.Color = look.furColor;
            foreach (var body in bodyRenderer)
                body.Color = look.bodyColor;
        }
        walkSpeed = Rng.Range(minMaxSpeed.X, minMaxSpeed.Y);
        float size = Rng.Range(minMaxSize.X, minMaxSize.Y);
        Transform.LocalScale = new Vector3(size, size, 1f);

        var controller = Controller;
        bool firstHorde = controller is null || controller.GetSpawnCount() < controller.GetInitialHordeSpawn();
        var area = firstHorde ? minMaxXInitialSpawnArea : minMaxXSpawnArea;
        float x = Rng.Range(area.X, area.Y);
        float y = Rng.Range(minMaxYSpawnArea.X, minMaxYSpawnArea.Y);
        float z = Transform.Parent?.Position.Z ?? 0f;
        Transform.LocalPosition = new Vector3(x, y, z);
        walkingLineY = y;
        velocity = Vector3.Zero;
        pointerId = -1;
        dragBegan = false;
        isPointerDown = false;
        controller?.OnNewSheepFloor(walkingLineY, this);

        walkingState = new WalkingState(this);
        runningState = new RunningState(this);
        jumpingState = new JumpingState(this);
        fallingState = new FallingState(this);
        grazingState = new GrazingState(this);
        sleepingState = new SleepingState(this);
        tapState = new TapState(this);
        draggingState = new DraggingState(this);
        currentState = walkingState;
        walkingState.EnterState();
    }

    public void Restart() => Initialize();

    protected override void OnUpdate()
    {
        currentState.UpdateState();
        if (Transform.LocalPosition.X < leftLimit)
            Restart();
    }

    public void SwitchState(SheepState state)
    {
        currentState.ExitState();
        currentState = state;
        state.EnterState();
    }

    /// <summary>Switches only when the running state allows the new one.</summary>
    public bool TrySwitchState(SheepState state)
    {
        if (!currentState.CanTransitionTo(state.Kind))
            return false;
        SwitchState(state);
        return true;
    }

    /// <summary>The bell wakes a grazing, sleeping or startled sheep; one on the move or in a hand carries on.</summary>
    public void HearBell()
    {
        if (currentState.Kind is SheepStateKind.Running or SheepStateKind.Dragging)
            return;
        if (currentState.CanTransitionTo(SheepStateKind.Walking))
            SwitchState(tapState);
    }

    public float GetFloor() => walkingLineY;

    public void SetOrder(int order)
    {
        if (Get<SortingGroup>() is { } group)
            group.SortingOrder = order;
        foreach (var particles in SceneObject.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            particles.SortingOrder = order + 1;
    }

    /// <summary>Moves by the velocity over this frame.</summary>
    public void Move() => Transform.LocalPosition += velocity * Time.Delta;

    /// <summary>Whether the main camera sees the sheep's place across.</summary>
    public bool IsInView() =>
        Camera.Main is not { } camera || camera.WorldToViewport(Transform.Position).X is >= 0f and <= 1f;

    /// <summary>Walking and running sheep on the back lines jump the fence when they reach it.</summary>
    public void FenceRule()
    {
        var position = Transform.LocalPosition;
        if (position.Y > floorLimit && position.X > fenceXBorders.Y && position.X < fenceXBorders.X)
            SwitchState(jumpingState);
    }

    public void Play(int state) => animator.Play(state);

    public static void Sound(string key) => SFXManager.GetInstance()?.PlayInLayer(key, true);

    /// <summary>A neighbour that was grazing or napping moved away: now and then this sheep does the same.</summary>
    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.GetInParents<Sheep>() is not { } neighbour || neighbour == this)
            return;
        if (neighbour.currentState.Kind is not (SheepStateKind.Grazing or SheepStateKind.Sleeping))
            return;
        if (Rng.Value >= heardSense)
            return;
        TrySwitchState(neighbour.currentState.GetSheepState(this));
    }
}
