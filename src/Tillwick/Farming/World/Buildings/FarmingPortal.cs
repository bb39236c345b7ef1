/*
 * Links doorways in pairs through a static registry keyed by portal ID. When a collider with the
 * right tag enters, a hero who came in by moving is teleported at once; one in another state is
 * watched until idle. TeleportCharacter starts the camera transition, then runs MoveUnseen on the
 * hero, which moves them once the screen is covered. Each overlap is also reported to
 * FarmingPortalManager, so pushes and pops must balance.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Buildings;

/// <summary>A doorway that takes the hero to its twin behind a screen transition.</summary>
public sealed class FarmingPortal : FarmingBehaviour
{
    private static readonly Dictionary<PortalID, FarmingPortal> Portals = [];

    [Authored]
    private PortalID m_ID;

    [Authored]
    private string m_TagFilter = "Player";

    [Authored]
    private PortalID m_TargetId;

    [Authored]
    private CameraConstraintsID m_ChangeConstrainsTo;

    [Authored]
    private TransitionType m_TransitionType;

    private TillwickCharacterController? m_Hero;
    /// <summary>
    /// Tagged colliders now inside. It equals the pushes that this portal still has to pop.
    /// </summary>
    private int m_Overlaps;

    public TransitionType TransitionType => m_TransitionType;
    /// <summary>
    /// Looked up on each call, since the twin may wake later or be destroyed; it is null while no
    /// such portal is registered.
    /// </summary>
    public Transform? TargetTransform => Portals.GetValueOrDefault(m_TargetId)?.Transform;
    public Vector2Int CellCoordinate => World.WorldToCellCoord(Transform.Position);
    public FarmingWorldBuilding? ParentBuilding => GetInParents<FarmingWorldBuilding>();
    public MarkerRect? MarkerRect => ParentBuilding?.MarkerRect;

    public static FarmingPortal? GetPortal(PortalID id) => Portals.GetValueOrDefault(id);

    public static FarmingPortal? GetPortalInCellCoordinate(Vector2Int cellCoord)
    {
        foreach (var portal in Portals.Values)
        {
            if (portal.CellCoordinate == cellCoord)
                return portal;
        }
        return null;
    }

    /// <summary>Whether a hero who was put down in the portal has come to rest.</summary>
    public static bool CheckValidDropState(Toolkit.Core.State? nextState) => nextState is TillwickIdleState;

    /// <summary>Whether the hero in the portal came in under their own steam.</summary>
    public bool CheckValidLocomotionState() =>
        m_Hero?.StateMachine.CurrentState
            is TillwickWalkingState
                or TillwickForcedMoveState
                or TillwickFlyingState
                or TillwickSwimmingState;

    public void TeleportCharacter()
    {
        // Nothing starts, not even the camera transition, unless teleporting is enabled and both
        // hero and target are known.
        if (!FarmingPortalManager.IsTeleportingEnabled || m_Hero is not { } hero || TargetTransform is not { } target)
            return;

        // Without matching constraints the camera transition is skipped, but the hero is still
        // moved.
        if (CameraConstraints.Get(m_ChangeConstrainsTo) is { } constraints)
            CameraControls.StartTransitionToCameraBounds(constraints, m_TransitionType, Transform, target);

        // On the hero, because the portal is switched off when its building closes.
        hero.StartRoutine(MoveUnseen(hero, target));
        Log($"Teleport: {m_ID} > {m_TargetId}. Camera Constraints : {m_ChangeConstrainsTo}");
    }

    protected override void OnWake()
    {
        // The first portal to wake keeps the ID; a later one with the same ID is reported and
        // cannot be found by it.
        if (!Portals.TryAdd(m_ID, this))
            EngineLog.Error($"There is already a portal {m_ID}.", this);
    }

    protected override void OnDisable()
    {
        // Ends the overlaps itself rather than count on exit triggers: with two colliders inside,
        // it pops twice, so the manager's count does not stay raised.
        while (m_Overlaps > 0)
            EndOverlap();
    }

    protected override void OnDestroy()
    {
        // A duplicate that never got into the registry must not remove the portal that holds the
        // ID.
        if (Portals.GetValueOrDefault(m_ID) == this)
            Portals.Remove(m_ID);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.SceneObject.Tag != m_TagFilter)
            return;

        m_Overlaps++;
        FarmingPortalManager.PushPortalOverlap();
        // Unsubscribes from the former hero first, so that a second collider of the same hero does
        // not subscribe the handler twice.
        ForgetHero();
        m_Hero = other.GetInParents<TillwickCharacterController>();

        if (CheckValidLocomotionState())
            TeleportCharacter();
        else
            m_Hero?.StateMachine.OnChangeState += OnHeroStateChanged;
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        // The count may already be 0 after OnDisable, and a late exit must not pop again.
        if (other.SceneObject.Tag == m_TagFilter && m_Overlaps > 0)
            EndOverlap();
    }

    private void EndOverlap()
    {
        m_Overlaps--;
        FarmingPortalManager.PopPortalOverlap();
        ForgetHero();
    }

    private void ForgetHero()
    {
        m_Hero?.StateMachine.OnChangeState -= OnHeroStateChanged;
        m_Hero = null;
    }

    private void OnHeroStateChanged(Toolkit.Core.State? previous, Toolkit.Core.State? next)
    {
        // Reached only by a hero who did not arrive by moving, such as one put down here; the
        // teleport waits until they are idle.
        if (CheckValidDropState(next))
            TeleportCharacter();
    }

    private IEnumerator<Wait> MoveUnseen(TillwickCharacterController hero, Transform target)
    {
        // Only the circle transition has something to wait for. With any other type the circle is
        // null, the loop is skipped and the hero moves at once.
        var circle = m_TransitionType == TransitionType.CircleFocus ? ScreenCircleFocus.GetMainCircleFocus() : null;

        // The lock is renewed until the move: a hero who walks on through the doorway would let it run out.
        FarmingPortalManager.EnableTeleportLock();
        // Also ends if the circle is destroyed, so the hero is not left waiting for it to close.
        while (circle.IsAlive && !circle.IsClosed)
        {
            yield return Wait.EndOfFrame;
            FarmingPortalManager.EnableTeleportLock();
        }
        hero.Teleport(target.Position);
    }
}
