/*
 * Ties the hero's parts, states and input together and drives them through the engine's callbacks.
 * OnWake publishes the instance, finds the parts and installs the target validators; OnStart then
 * builds the states, places the hero from the save and subscribes to events, and FinishStart marks
 * him ready once the services are up. Each frame OnUpdate refreshes the current cell and the
 * target before the state machine runs, while OnPhysicsStep turns the velocities into motion.
 * OnDestroy clears the static references, which would otherwise outlive the scene.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Cutscenes.Props;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.Hero.Targeting;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.Presentation.SpriteLooks;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.World.Auras;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Items;
using Tillwick.Farming.World.Paths;
using Tillwick.Farming.World.Zones;

namespace Tillwick.Farming.Hero.Character;

/// <summary>The hero: his parts, his states, and everything that the rest of the farm may ask of him.</summary>
[ExecutionOrder(-100)]
public sealed partial class TillwickCharacterController
    : FarmingBehaviour,
        IFarmingCharacter,
        IDamageInstigator,
        IKnockbackHandler
{
    public const string HoeItem = "tool_hoe_1";
    public const string FlySkill = "skill_fly_1";
    public const string SwimSkill = "skill_swim_1";

    private const string InspectSkill = "skill_inspect_1";

    [Authored]
    private CircleCollider2D m_PhysicalCollider;

    [Authored]
    private BoxCollider2D m_PointerCollider;

    [Authored]
    private Transform m_PickupAttachmentPoint,
        m_PickupSortingPivot,
        m_MainBodyPivot,
        m_ShadowPivot,
        m_CameraTarget,
        m_PocketPivot;

    [Authored]
    private TillwickAnimationEventsHandler m_AnimationEventHandler;

    [Authored]
    private InteriorSensor m_InteriorSensor;

    [Authored]
    private FarmingCharacterExpressionBubble m_CharacterExpressionBubble;

    [Authored]
    private StateTransitionMatrix m_StateAutoActionTransitionMatrix;

    /// <summary>
    /// Null until LoadPosition runs in OnStart.
    /// </summary>
    private FarmingPlayerMemento? m_Memento;
    private bool m_IsInitialized;

    /// <summary>
    /// Static field initializers run before this body, so the tunables already hold their defaults
    /// when they are processed. The runtime runs it once, before the first hero is made or a static
    /// field is read.
    /// </summary>
    static TillwickCharacterController() => RemoteGameDesign.ProcessStaticParams(typeof(TillwickCharacterController));

    /// <summary>Everything the hero does that missions and tutorials count.</summary>
    public static event Action<CharacterActionData>? OnCharacterDoAction;

    /// <summary>The hero, for as long as the farm scene runs; elsewhere test it with <c>IsAlive</c>.</summary>
    public static TillwickCharacterController Instance { get; set; } = null!;

    public WiredEvent<Vector3> OnTeleport { get; } = new();

    /// <summary>
    /// The parts from here to PickupAttachmentPointSortingGroup are null until FindParts fills them
    /// in OnWake, though their types say otherwise.
    /// </summary>
    public Body2D PhysicsBody2D { get; private set; } = null!;
    public TillwickAnimationPlayer AnimationPlayer { get; private set; } = null!;
    public TillwickFXEmitter FXEmitter { get; private set; } = null!;
    public CharacterTargeting Targeting { get; private set; } = null!;
    public TillwickDirectInput Input { get; private set; } = null!;
    public GrowthBlocker GrowthBlocker { get; private set; } = null!;
    public WhistleCosmetics WhistleCosmetics { get; private set; } = null!;
    public FarmingPathfinder Pathfinder { get; private set; } = null!;
    public PlayerColliderOverlapDetector OverlapDetector { get; private set; } = null!;
    public SortingGroup PickupAttachmentPointSortingGroup { get; private set; } = null!;

    public CircleCollider2D PhysicalCollider => m_PhysicalCollider;
    public Transform PickupAttachmentPoint => m_PickupAttachmentPoint;
    public Transform PickupSortingPivot => m_PickupSortingPivot;
    public Transform MainBodyPivot => m_MainBodyPivot;
    public Transform CameraTarget => m_CameraTarget;
    public Transform PocketPivot => m_PocketPivot;
    public TillwickAnimationEventsHandler AnimationEventHandler => m_AnimationEventHandler;
    public InteriorSensor InteriorSensor => m_InteriorSensor;
    public FarmingCharacterExpressionBubble ExpressionBubble => m_CharacterExpressionBubble;
    public StateTransitionMatrix StateAutoActionTransitionMatrix => m_StateAutoActionTransitionMatrix;

    public bool AllowRun { get; set; } = true;
    public bool AllowFly { get; set; } = true;
    public bool AllowSwim { get; set; } = true;
    /// <summary>
    /// Targeting reads this each frame: it widens the cursor's reach, lets any crop be a target and
    /// keeps the hoe profile out of use.
    /// </summary>
    public bool IsInspecting { get; set; }

    /// <summary>
    /// Whether the hero sleeps through the night. The sea takes no breath from a sleeper, so a change brings the
    /// oxygen rule up to date: a night that ends outdoors would otherwise leave the drain as the faint left it.
    /// </summary>
    public bool IsSleeping
    {
        get;
        set
        {
            // Setting the same value again does nothing, so the oxygen rule is worked out only on
            // a real change.
            if (field == value)
                return;

            field = value;
            // The new value is stored first, so that UpdateOxygenConsumption runs with it. Without
            // a sensor the update is left out.
            if (m_InteriorSensor is not null)
                UpdateOxygenConsumption();
        }
    }

    /// <summary>Whether sticks and keys steer the hero, rather than taps on cells.</summary>
    public bool IsUsingDirectInput
    {
        get;
        set
        {
            // Whoever decides it also settles a switch to the keys that was waiting.
            field = value;
            m_IsDirectInputPending = false;
        }
    }

    /// <summary>
    /// Fever mode overrides both shortages: with low stamina and low oxygen the hero still does not
    /// count as tired while it lasts.
    /// </summary>
    public bool IsTired => !FarmingFeverMode.IsInFeverMode && (GameState.IsStaminaLow || GameState.IsOxygenLow);
    public bool AllowInspect => Inventory.HasPermanentItem(InspectSkill);
    public bool AllowWhistle => WhistleSkillCooldown.IsComplete && WhistleState.HasRequiredItems();

    /// <summary>
    /// The ! only quiets the compiler. If GetInstance answers null, the caller gets that null,
    /// whereas CropInspectionManager below admits it in its type.
    /// </summary>
    public static FarmingWorldMarkerManager MarkerManager => FarmingWorldMarkerManager.GetInstance()!;
    public static FarmingSeedCreatureManager SeedCreatureManager => FarmingSeedCreatureManager.GetInstance()!;
    public static FarmingCropInspectionManager? CropInspectionManager => FarmingCropInspectionManager.GetInstance();

    /// <summary>Counts one use of an item, and reports its new total.</summary>
    public static void SendAnalyticUseEvent(string id)
    {
        // Without a memento there is nowhere to count, so nothing is counted or sent.
        if (!FarmingPlayerMemento.TryGetMemento(out _))
            return;

        // The use is added before the total is read, so the event includes it: the fifth use
        // reports 5, not 4.
        FarmingPlayerMemento.AddItemUses(id);
        FarmingAnalytics.SendEvent(id, FarmingPlayerMemento.GetItemUses(id));
    }

    public override string GetLogPrefix() => "[Character Controller]";

    /// <summary>
    /// Stays false through OnStart and turns true only when FinishStart has seen all services
    /// ready.
    /// </summary>
    public bool IsInitComplete() => m_IsInitialized;

    public void NotifyCharacterAction(
        CharacterActionType actionType,
        Component? target = null,
        object? parameter = null
    ) => NotifyCharacterAction(new CharacterActionData(actionType, this, target, parameter));

    /// <summary>
    /// With no listeners this does nothing. OnDestroy drops the listeners, so those of one hero do
    /// not carry over to the next.
    /// </summary>
    public void NotifyCharacterAction(CharacterActionData actionData) => OnCharacterDoAction?.Invoke(actionData);

    public void OnItemUsed(InventoryItem? item)
    {
        if (item is null)
            return;

        FarmingGameState.RaiseItemUsed(item);
        SendAnalyticUseEvent(item.AnalyticUseEvent);
    }

    /// <summary>
    /// Whatever the hero carries, has queued or is doing ends before he moves, so none of it
    /// carries on from the new place. Listeners are told last and find him already there.
    /// </summary>
    public void Teleport(Vector3 position)
    {
        ForceDrop(FacingDirection.None);
        ClearActionQueue(removeMarkers: true);
        ChangeToIdleState();
        WorldPosition = position;
        OnTeleport.Invoke(position);
    }

    public void ActivateCharacter(bool fromCutscene) => SceneObject.SetActive(true);

    /// <summary>
    /// The current state ends and the animation player is told while the scene object is still
    /// active; switching it off comes last.
    /// </summary>
    public void DeactivateCharacter(bool fromCutscene)
    {
        ChangeToIdleState();
        AnimationPlayer.OnDeactivateCharacter();
        SceneObject.SetActive(false);
    }

    protected override void OnWake()
    {
        Instance = this;
        FarmingCharacterDragUtility.Character = this;
        // Taken here, before OnStart creates the states, so that it records the shadow's place as
        // authored.
        m_ShadowOffset = m_ShadowPivot.LocalPosition.XY;
        FindParts();
        GameState.OnStaminaChanged += OnStaminaChanged;
        FarmingTimeOfDay.OnDayBegin += OnDayBegin;
        // Needs Targeting, so it must come after FindParts.
        InstallTargetValidators();
        Log("Awake Complete");
    }

    /// <summary>
    /// The order counts: LoadPosition has to come before UpdateCurrentCell, or the current cell
    /// would be that of the place where the scene put the hero and not the one where he was saved.
    /// </summary>
    protected override void OnStart()
    {
        m_PhysicalCollider.Radius = CHAR_COLLIDER_RADIUS;
        CreateStates();
        Log("State Machine Initialized");
        LoadPosition();
        // Called by hand as well as subscribed in OnWake, so that the day already under way gets
        // its start too.
        OnDayBegin();
        UpdateCurrentCell();
        FarmingWorldContextManager.TrackedTransform = Transform;
        Subscribe();
        // Events report changes only, so after subscribing, the present input device and interior
        // are passed to their handlers once by hand.
        SetDirectInputEnabled(FarmingInputManager.InputDevice);
        OnInteriorSensorChanged(m_InteriorSensor.IsInsideInterior);
        StartRoutine(FinishStart());
    }

    /// <summary>
    /// Targeting measures from the current cell and picks its profile by the hoe status, so both
    /// are refreshed first. The state machine runs after targeting, so that a state acts on this
    /// frame's target and not on the last one's.
    /// </summary>
    protected override void OnUpdate()
    {
        UpdateCurrentCell();
        UpdateHoeStatus();
        AutoEatTimer.UpdateTimer(Time.Delta);
        WhistleSkillCooldown.UpdateTimer(Time.Delta);
        TakeToDirectInputWhenDue();
        UpdateTargeting();
        if (CurrentState != MindState)
            UpdateTargetingMarker();

        StateMachine.UpdateState();
        UpdateHungerThought();
        RememberPosition();
        m_PointerCollider.Enabled = FarmingInputManager.IsMouseMode;
    }

    /// <summary>
    /// States go first, so a base velocity that they set counts in this same step. The external
    /// part is replaced each step and not added up: a walk of 1.5 against a wind of 0.5 gives 1,
    /// however long it blows.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        StateMachine.FixedUpdateState();
        ExternalVelocity = IsAffectedByWind ? Wind.Force : Vector2.Zero;
        PhysicsBody2D.Velocity = BaseVelocity + ExternalVelocity;
    }

    protected override void OnLateUpdate()
    {
        StateMachine.LateUpdateState();
        // A drag and touch inspection cannot go on together; the inspection wins.
        if (IsDragging && FarmingCropInspectionManager.GetIsInTouchInspectMode())
            EndDrag();
    }

    /// <summary>
    /// A release that happens while the game is out of focus may never be reported, so the drag is
    /// cancelled on losing focus. Regaining it does nothing.
    /// </summary>
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            CancelDrag();
    }

    /// <summary>
    /// Static fields and events survive the object, so each is emptied here; left alone they would
    /// keep a dead hero and his listeners reachable. Instance goes last, so that it is still set
    /// while Unsubscribe runs.
    /// </summary>
    protected override void OnDestroy()
    {
        FarmingCharacterDragUtility.Character = null;
        FarmingWorldContextManager.TrackedTransform = null;
        OnCharacterDoAction = null;
        Unsubscribe();
        Instance = null!;
    }

    private void FindParts()
    {
        PhysicsBody2D = Require<Body2D>();
        AnimationPlayer = Require<TillwickAnimationPlayer>();
        FXEmitter = Require<TillwickFXEmitter>();
        Targeting = Require<CharacterTargeting>();
        Input = Require<TillwickDirectInput>();
        GrowthBlocker = Require<GrowthBlocker>();
        WhistleCosmetics = Require<WhistleCosmetics>();
        Pathfinder = Require<FarmingPathfinder>();
        OverlapDetector = Require<PlayerColliderOverlapDetector>();
        PickupAttachmentPointSortingGroup = m_PickupAttachmentPoint.Require<SortingGroup>();
        // The colour swap is optional: without one the assignment is skipped.
        Get<CharacterColorSwap>()?.Enabled = CHAR_USE_ALTERNATE_COLORS;
    }

    private void LoadPosition()
    {
        m_Memento = FarmingPlayerMemento.LoadFromStorage();
        var saved = m_Memento.position.XY;
        // The finite checks come first, so a NaN or infinite coordinate never reaches the cell
        // lookup.
        var isOnTheFarm = float.IsFinite(saved.X) && float.IsFinite(saved.Y) && World.GetCell(saved) is not null;
        if (!m_Memento.WasCreated && !isOnTheFarm)
            EngineLog.Warning(
                $"The hero's saved place {saved} is on no cell of the farm; he starts where a new one does."
            );
        // A new hero, or one whose saved place is unusable, is moved to the centre of the cell
        // where the scene put him. A good saved place is used exactly, without snapping to the
        // cell.
        WorldPosition2D =
            m_Memento.WasCreated || !isOnTheFarm ? World.CellWorldCenter(World.WorldToCellCoord(WorldPosition)) : saved;

        // The night's save finds the hero in bed, from where he could not walk.
        if (World.GetCell(WorldPosition2D) is { AttachedInteractable: FarmingWorldBed } bedCell)
            WorldPosition2D = TillwickWakeUpState.GetBedside(bedCell);
    }

    /// <summary>
    /// Looks again at the end of each frame until the services are ready. The fever handler is
    /// added only then, so a fever that begins earlier does not put the hoe away through it.
    /// </summary>
    private IEnumerator<Wait> FinishStart()
    {
        while (!Services.GetInstance().AllInitReady)
            yield return Wait.EndOfFrame;

        m_IsInitialized = true;
        FarmingFeverMode.OnFeverModeBegin += PutHoeAway;
    }
}
