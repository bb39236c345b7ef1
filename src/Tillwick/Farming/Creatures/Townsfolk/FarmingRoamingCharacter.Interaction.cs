/*
 * Stops the character for the hero, lets it talk, and sets it going again. BeginWaitForInteraction
 * makes it stand Idle with m_IsWaitingForInteraction set, which keeps TryBeginWander from starting
 * a walk. Interact then moves it to Talk and raises the events that shop keepers and chatters
 * answer. EndWaitForInteraction leads back to Idle from either stage; those who answer call it
 * when they are done, and OnUpdate does so once no screen is open. Dragging drops both the wait
 * and the planned way home.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Cutscenes.Props;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.Creatures.Townsfolk;

// Being tapped, talked to and dragged about.
public partial class FarmingRoamingCharacter : IFarmingInteractable, IPlayerDropHandler
{
    private const int DropPriority = 500;

    private static readonly FacingDirection[] s_FromTheFront = [FacingDirection.Front];
    private static readonly FacingDirection[] s_FromAnySide =
    [
        FacingDirection.Left,
        FacingDirection.Right,
        FacingDirection.Front,
        FacingDirection.Back,
    ];

    [Authored]
    private TextKey m_InteractionString;

    /// <summary>0 for no limit.</summary>
    [Authored]
    private int m_InteractsPerDay;

    [Authored]
    private bool m_IsDraggable = true;

    /// <summary>For a keeper behind a counter: the place that the hero talks to in its stead.</summary>
    [Authored]
    private Transform? m_InteractPoint;

    private int m_InteractsToday;
    private bool m_IsWaitingForInteraction;

    public static event Action<FarmingRoamingCharacter>? OnCharacterInteracted;

    public event Action? OnInteractionStart;

    /// <summary>Told when the hero sets off to talk to this character, who then waits for him.</summary>
    public event Action? OnHeroOnTheWay;

    public FarmingWorldCell? InteractCell { get; private set; }

    public virtual float ActionDelay => 0f;

    public override bool WantsPointer => true;

    public override bool IsDraggable => m_IsDraggable;

    private bool IsAsleep => CurrentState == BaseCharacterState.Sleep;

    public virtual FacingDirection[] GetInteractionDirections() =>
        InteractCell is null ? s_FromAnySide : s_FromTheFront;

    public virtual FarmingWorldCell? GetInteractionStartCell(FarmingWorldCell cell) =>
        InteractCell ?? World.GetCell(Position2D);

    public virtual string GetInteractionString() => m_InteractionString.Text;

    /// <summary>
    /// With a limit of 2, talks are allowed at counts 0 and 1 and refused at 2, until OnDayChanged
    /// resets the count. Being due at home refuses them too, even while the character is still on
    /// its way.
    /// </summary>
    public override bool IsInteractEnabled() =>
        (m_InteractsPerDay <= 0 || m_InteractsToday < m_InteractsPerDay) && !IsAsleep && !EnableRetreatBehaviour;

    public void ResetInteractCount() => m_InteractsToday = 0;

    public virtual void Interact(Component source)
    {
        if (source is not TillwickCharacterController hero)
            return;

        Face(hero.Transform.Position2D);
        // Comes before the events, so that a listener which calls EndWaitForInteraction at once
        // finds Talk and gets the character back to Idle.
        ChangeState(BaseCharacterState.Talk);
        m_InteractsToday++;
        OnInteractionStart?.Invoke();
        OnCharacterInteracted?.Invoke(this);
    }

    /// <summary>Stands still because the hero is on the way.</summary>
    public void BeginWaitForInteraction()
    {
        if (m_IsWaitingForInteraction)
            return;

        ChangeState(BaseCharacterState.Idle);
        m_IsWaitingForInteraction = true;
        OnHeroOnTheWay?.Invoke();
    }

    /// <summary>
    /// Going to Idle re-arms the timers, so the next wander waits its full delay. A sleeper is left
    /// asleep, but its flag is cleared all the same.
    /// </summary>
    public void EndWaitForInteraction()
    {
        // A hero under direct control talks without having been waited for.
        if ((m_IsWaitingForInteraction && !IsAsleep) || CurrentState == BaseCharacterState.Talk)
            ChangeState(BaseCharacterState.Idle);
        m_IsWaitingForInteraction = false;
    }

    public void SetYellAtPlayer(bool yell)
    {
        if (yell)
        {
            Face(PlayerCharacterController.Transform.Position2D);
            ChangeState(BaseCharacterState.Yell);
            return;
        }

        // During a wait this already ends the yell. Without one it leaves Yell alone, and the
        // check below ends it.
        EndWaitForInteraction();
        if (CurrentState == BaseCharacterState.Yell)
            ChangeState(BaseCharacterState.Idle);
    }

    public virtual int GetPlayerDropPriority() => DropPriority;

    public virtual void OnPlayerDrop(PlayerColliderOverlapDetector source)
    {
        PlayerCharacterController.LandOnClosestFreePosition();
        if (World.GetCell(CellCoord) is { } cell)
            PlayerCharacterController.IssueActionOnCell(cell);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsDragging || FarmingInputManager.FilterPointerEvent(pointer))
            return;

        // The wait and the queued action are toggled together, so a second tap takes back what the
        // first one did.
        if (m_IsWaitingForInteraction)
            EndWaitForInteraction();
        else
            BeginWaitForInteraction();
        if (World.GetCell(CellCoord) is { } cell)
            PlayerCharacterController.ToggleCellActionQueue(cell);
    }

    protected override void OnEntityBeginDrag()
    {
        if (IsAsleep)
            return;

        // The flag says that an action may be queued for this cell, so it is read here before it
        // is cleared below.
        if (m_IsWaitingForInteraction && World.GetCell(CellCoord) is { } cell)
            PlayerCharacterController.RemoveEnqueuedAction(cell);
        m_IsWaitingForInteraction = false;
        SetFacingDirection(FacingDirection.Front);
        ChangeState(BaseCharacterState.Idle);
    }

    protected override void OnEntityEndDrag()
    {
        ChangeState(BaseCharacterState.Idle);
        // A route planned earlier starts from where the character was picked up. Clearing the flag
        // lets PlanWayHome make a new one from here.
        m_IsWayHomePlanned = false;
        MovePreloadArea();
    }

    // A dialogue clears the hero's queue as it opens, and that must not end the talk.
    private void OnHeroQueueCleared()
    {
        if (CurrentState is not (BaseCharacterState.Talk or BaseCharacterState.Yell))
            EndWaitForInteraction();
    }
}
