/*
 * Gives a crop's walking seed its settings and state machine, and ties it to the manager, the hero
 * and the weather. Waking fetches its components, starting builds the machine and signs the seed
 * on, and each update runs the current state. Changes of behaviour go through Become, which does
 * nothing until the machine exists. Flags such as IsDragging, IsPlanting and IsPickedUp guard
 * those changes, so that fright or a click does not break off planting. Destruction signs the seed
 * off and drops its subscriptions.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Crops.Seeds.States;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Auras;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Records;
using Tillwick.Farming.World.Tuning;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Crops.Seeds;

/// <summary>The walking seed of a crop. It hops about, follows the hero, and plants itself on tilled soil.</summary>
public sealed partial class FarmingWorldSeedCreature : FarmingWorldCharacter, IFarmingScareable
{
    [Authored]
    private bool m_IsImmuneToFear;

    [Authored]
    private FarmingCropData m_CropData;

    [Authored]
    private SeedCreatureParameters? m_OverrideParameters;

    private SeedCreatureColliders? m_Colliders;
    private TillwickCharacterController? m_Hero;
    private StateMachine? m_Machine;
    private bool m_WasRecovered;

    /// <summary>
    /// Each seed has its own states, since they hold data such as a toss direction. Made in the
    /// constructor, they can take an automatic planting target before the seed has started.
    /// </summary>
    public FarmingWorldSeedCreature() => States = new SeedCreatureStates(this);

    public static event Action<FarmingWorldSeedCreature>? OnSeedDestroyed;

    public FarmingCropData CropData => m_CropData;
    /// <summary>
    /// The seed's own parameters win; without them the shared ones are looked up on each read.
    /// </summary>
    public SeedCreatureParameters Parameters =>
        m_OverrideParameters ?? FarmingGameplayParameters.GetSeedCreatureParameters()!;
    public SeedCreatureFXEmitter? FXEmitter { get; private set; }
    public Transform? DragColliderTransform => m_Colliders?.DragCollider.Transform;

    /// <summary>The shape that a press takes the seed by.</summary>
    public Collider2D? DragCollider => m_Colliders?.DragCollider;

    /// <summary>What it is doing; null until it has started.</summary>
    public SeedCreatureState? Behaviour => m_Machine?.CurrentState as SeedCreatureState;
    public bool IsScared { get; private set; }

    /// <summary>It has noticed the hero, and keeps near for the rest of its life.</summary>
    public bool IsFollowingMagnet { get; internal set; }

    /// <summary>It stands still, because the hero is coming to pick it up.</summary>
    public bool IsWaitingForPlayerInteraction { get; private set; }

    /// <summary>The intro's cutscenes need their seeds to move.</summary>
    public override bool AllowUpdate => !TutorialManager.IsTutorialComplete() || base.AllowUpdate;

    internal SeedCreatureStates States { get; }
    internal bool HasQueuedPlayerFollowing { get; set; }
    /// <summary>
    /// Looks at the state before the current one, so it holds just until the next change of state.
    /// </summary>
    internal bool WasTossed => m_Machine?.PreviousState == States.Dropping;

    private static FarmingSeedCreatureManager Manager => FarmingSeedCreatureManager.GetInstance()!;

    /// <summary>Has it climb out of the ground. Call before it starts.</summary>
    public void SetRecover() => m_WasRecovered = true;

    /// <summary>
    /// Raises a request and leaves the current behaviour as it is.
    /// </summary>
    public void StartFollowingPlayer() => HasQueuedPlayerFollowing = true;

    public void SetAutoPlantTarget(FarmingWorldCell cell, AutoPlantSource source) =>
        States.Idle.SetAutoPlantTarget(cell, source);

    public void StartWaitingForPlayerInteraction()
    {
        // Planting can't be called off by a click, and the seed is then not marked as waiting.
        if (IsPlanting)
            return;

        Become(States.Idle);
        IsWaitingForPlayerInteraction = true;
    }

    public bool SetScared(bool value)
    {
        // False means the call was refused, not that the seed is calm: a successful
        // SetScared(false) returns true.
        if (m_IsImmuneToFear || IsPlanting)
            return false;

        IsScared = value;
        // In the hand or under the pointer the fright is noted but the state is kept, so the seed
        // isn't torn from whoever holds it.
        if (!IsDragging && !IsPickedUp)
            Become(value ? States.Scared : States.Idle);
        return true;
    }

    /// <summary>The hero's body shoves it. The first shove only makes it brace.</summary>
    public void Push(Vector2 positionDelta)
    {
        // The first shove enters the pushed state and its distance is dropped; later ones move the
        // seed. Planting, climbing out and the attention state ignore shoves.
        if (Behaviour is PushedState pushed)
            pushed.Push(positionDelta);
        else if (Behaviour is not (PlantingState or RecoverState or AttentionState))
            Become(States.Pushed);
    }

    public void SetPhysicalColliderEnabled(bool value) => m_Colliders?.PhysicalCollider.Enabled = value;

    public override FarmingWorldEntityData CreateData()
    {
        // The base data is taken first; after that the seed's position is set from its transform,
        // so this call does more than read.
        var data = base.CreateData();
        SetPosition(Transform.Position2D);
        return data;
    }

    /// <summary>
    /// Silently ignored before the start, which is why OnStart looks at IsScared again.
    /// </summary>
    internal void Become(SeedCreatureState state) => m_Machine?.ChangeState(state);

    internal void SetDragColliderEnabled(bool value) => m_Colliders?.DragCollider.Enabled = value;

    internal void DiscoverInEncyclopedia()
    {
        if (m_CropData.SeedCreatureItem is { } item)
            FarmingWikiManager.DiscoverThing(item.Name);
    }

    protected override void OnWake()
    {
        base.OnWake();
        FXEmitter = Get<SeedCreatureFXEmitter>();
        m_Colliders = GetInChildren<SeedCreatureColliders>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_OverrideParameters is not null)
            RemoteGameDesign.ProcessInstanceParams(m_OverrideParameters);
        SetOverrideMarkerRect(Get<MarkerRect>());

        // The recover flag is read here, so setting it later has no effect.
        m_Machine = new StateMachine(m_WasRecovered ? States.Recover : States.Idle);
        m_Machine.OnChangeState += OnBehaviourChanged;
        // Set by hand once, because the handler was attached after the machine was given its first
        // state.
        RestsFromLateUpdate = !IsCarried;
        // Catches up on a fright from before the machine existed. Climbing out of the ground takes
        // precedence.
        if (IsScared && !m_WasRecovered)
            Become(States.Scared);

        // Signed on once the machine is built, so whoever finds the seed in the list also finds a
        // behaviour.
        Manager.RegisterSeedCreature(this);
        m_Hero = TillwickCharacterController.Instance;
        // When the hero's queue is cleared he is no longer coming, so the seed must stop standing
        // still for him.
        m_Hero?.OnActionQueueCleared.Add(StopWaiting);
        FarmingWeather.OnWeatherChanged += OnWeatherChange;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The base update has run by now; what pauses is the state machine and the preview.
        if (!AllowUpdate)
            return;

        m_Machine?.UpdateState();
        PreviewWhileCarried();
    }

    /// <summary>Only a carried seed has anything to do late in a frame: to keep to the hands. The others rest.</summary>
    protected override void OnLateUpdate() => m_Machine?.LateUpdateState();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Asks for the instance with a null check, as the manager may be gone first. Signing off
        // before the destroyed event means its listeners no longer find the seed listed.
        FarmingSeedCreatureManager.GetInstance()?.UnregisterSeedCreature(this);
        OnBeginDragAction = null;
        OnSeedDestroyed?.Invoke(this);
        FarmingWeather.OnWeatherChanged -= OnWeatherChange;
        m_Hero?.OnActionQueueCleared.Remove(StopWaiting);
    }

    private bool IsCarried => m_Machine?.CurrentState is PickupState;

    /// <summary>
    /// Checked again at each change of state, so late updates run while the seed is carried and
    /// stop once it is let go.
    /// </summary>
    private void OnBehaviourChanged(Toolkit.Core.State? previous, Toolkit.Core.State current) =>
        RestsFromLateUpdate = !IsCarried;

    private void StopWaiting() => IsWaitingForPlayerInteraction = false;

    /// <summary>
    /// Any weather but a storm calms the seed, and a loose one that isn't planting then goes idle.
    /// </summary>
    private void OnWeatherChange(WeatherCondition condition) => SetScared(condition == WeatherCondition.Storm);
}
