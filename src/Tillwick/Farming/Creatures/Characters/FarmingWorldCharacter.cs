/*
 * Holds a character's state, cell and facing, and ties them to the entity's life cycle. State
 * changes go through ChangeState, which restarts the state's clock, shows or hides the shadow,
 * syncs the animator and then tells listeners. Position changes go through SetPosition, which
 * keeps the cell coordinate and hovered cell in step. Pickup, drop and drag are wrapped so that
 * each also sets the matching state. The character joins its world's manager on start and leaves
 * it on destruction.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.Presentation.SpriteLooks;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.Creatures.Characters;

/// <summary>Base of everyone who walks the farm besides the hero: a state, a facing, a gait and an animator.</summary>
public partial class FarmingWorldCharacter : FarmingWorldEntity, IFarmingCharacter
{
    private float m_StateElapsedTime;
    /// <summary>
    /// Where the art hung when its animator was linked; Drop returns it there.
    /// </summary>
    private Transform? m_OriginalArtParent;

    public event Action<BaseCharacterState>? OnStateChanged;

    /// <summary>
    /// Assigning this directly skips the timer, shadow, animator and event that ChangeState takes
    /// care of.
    /// </summary>
    public BaseCharacterState CurrentState { get; set; }

    public BaseCharacterState PreviousState { get; private set; }

    public virtual float StateElapsedTime => m_StateElapsedTime;

    public Vector2Int CellCoord { get; private set; }

    public FacingDirection FacingDirection { get; private set; }

    /// <summary>Whether the character may go about its own work.</summary>
    public bool EnableWork { get; set; } = true;

    public SpawnState SpawnAnimationStatus { get; private set; } = SpawnState.Spawn;

    /// <summary>
    /// Looked up again once the cached shadow is gone. Inactive objects are included because
    /// ChangeState may have switched the shadow off.
    /// </summary>
    public FarmingShadowObject? ShadowObject =>
        field = field.OrNull ?? GetInChildren<FarmingShadowObject>(includeInactive: true);

    protected static float GameplayDelta => TimeManager.GameplayClock.DeltaTime;

    protected static TillwickCharacterController PlayerCharacterController => TillwickCharacterController.Instance!;

    /// <summary>Unlike the entity's own streamer, this one may sit on a child.</summary>
    protected FarmingContentStreamer? ArtStreamer { get; private set; }

    public virtual bool IsInteractEnabled() => true;

    public virtual void ChangeState(BaseCharacterState state)
    {
        (PreviousState, CurrentState) = (CurrentState, state);
        // States named in neither branch below, such as Walk or CancelDrop, leave the shadow as it
        // was.
        m_StateElapsedTime = 0f;
        if (
            state
            is BaseCharacterState.Idle
                or BaseCharacterState.Action
                or BaseCharacterState.Scared
                or BaseCharacterState.Waiting
        )
            ShadowObject?.SceneObject.SetActive(true);
        else if (state == BaseCharacterState.PickedUp)
            ShadowObject?.SceneObject.SetActive(false);

        SyncAnimatorState(state);
        // Raised last, so listeners see the new state, a zero timer and an updated animator.
        OnStateChanged?.Invoke(state);
    }

    public virtual void SetAutomaticWork(bool enableWork)
    {
        EnableWork = enableWork;
        // A sleeper takes the new setting but is not woken by it.
        if (CurrentState != BaseCharacterState.Sleep)
            ChangeState(BaseCharacterState.Idle);
    }

    public virtual void ActivateCharacter(bool fromCutscene) => SceneObject.SetActive(true);

    public virtual void DeactivateCharacter(bool fromCutscene)
    {
        ResetAnimator();
        SceneObject.SetActive(false);
    }

    public void SetSpawnAnimationStatus(SpawnState status) => SpawnAnimationStatus = status;

    public override void SetPosition(Vector2 position)
    {
        base.SetPosition(position);
        UpdateCellCoord(position);
    }

    public void UpdateCellCoord(Vector2 position)
    {
        // Without a live world there is no grid to measure against, so the old cell is kept.
        if (!ParentWorld.IsAlive)
            return;

        var coord = ParentWorld.WorldToCellCoord(position);
        // Movement calls this on every step, so the cell lookup and the hook run only when a
        // border has been crossed.
        if (coord == CellCoord)
            return;

        (CellCoord, HoveredCell) = (coord, ParentWorld.GetCell(coord));
        OnCellCoordChanged();
    }

    protected virtual void OnCellCoordChanged() { }

    public override void Pickup(Transform attachmentPoint)
    {
        // A refused pickup must leave the state untouched, so this is checked before ChangeState.
        if (!CanBePickedUp)
            return;

        ChangeState(BaseCharacterState.PickedUp);
        base.Pickup(attachmentPoint);
    }

    public override void Drop(bool cancel, Vector2 position, Vector2Int direction)
    {
        // Puts art that has its own transform back under its first parent, with offset and scale
        // reset. Art on the character's own transform is left alone.
        if (Animator is { Transform: var art } && art != Transform && m_OriginalArtParent.IsAlive)
        {
            art.SetParent(m_OriginalArtParent, keepWorldPose: false);
            (art.LocalPosition, art.LocalScale) = (Vector3.Zero, Vector3.One);
        }

        ChangeState(cancel ? BaseCharacterState.CancelDrop : BaseCharacterState.Idle);
        base.Drop(cancel, position, direction);
        // Placed after the base drop, so the character ends at the given position with its cell up
        // to date.
        SetPosition(position);
        SetFacingDirection(direction.GetFacingDirection());
    }

    public override void Throw()
    {
        if (CanBePickedUp)
            base.Throw();
    }

    protected override void OnEntityBeginDrag()
    {
        base.OnEntityBeginDrag();
        Stop();
        // A sleeper is dragged as it is, without turning to the front or entering Dragged.
        if (CurrentState == BaseCharacterState.Sleep)
            return;

        SetFacingDirection(FacingDirection.Front);
        ChangeState(BaseCharacterState.Dragged);
    }

    protected override void OnEntityEndDrag() => ChangeState(BaseCharacterState.Idle);

    protected override void OnWake()
    {
        base.OnWake();
        ArtStreamer = GetInChildren<FarmingContentStreamer>();
        UpdateCellCoord(Position2D);
    }

    protected override void OnStart()
    {
        base.OnStart();
        this.RegisterCharacter();
        UpdateCellCoord(Position2D);
        // Subscribed before the direct call below, so both art that streams in later and art
        // already present get linked.
        ArtStreamer?.OnContentInstanced.Add(RelinkAnimator);
        InitializeAnimator();
    }

    protected override void OnUpdate()
    {
        // Counted in gameplay time, so it stands still whenever that clock does.
        m_StateElapsedTime += GameplayDelta;
        base.OnUpdate();
    }

    /// <summary>
    /// Enabling and disabling set this directly; an animator with trigger events can also change it
    /// from its clips.
    /// </summary>
    protected override void OnEnable() => SpawnAnimationStatus = SpawnState.Spawn;

    protected override void OnDisable() => SpawnAnimationStatus = SpawnState.UnSpawn;

    protected override void OnDestroy()
    {
        this.UnregisterCharacter();
        base.OnDestroy();
    }
}
