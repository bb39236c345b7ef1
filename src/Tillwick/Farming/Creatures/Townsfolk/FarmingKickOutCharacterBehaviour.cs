/*
 * Listens for the start of a stage of the day and, when the hero is inside a shop that is closed,
 * starts the KickOut routine. The routine shows a dialogue, waits for it to end, moves the hero to
 * the portal outside and sends them running to a nearby cell. It needs a FarmingShopVendor and a
 * FarmingRoamingCharacter beside it, and takes the camera's constraints as the sign that the hero
 * is inside.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.World.Buildings;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Farming.World.Foundations;
using ForceMoveType = Tillwick.Farming.Hero.States.Moving.TillwickForcedMoveState.ForceMoveType;

namespace Tillwick.Farming.Creatures.Townsfolk;

/// <summary>Lets a keeper send the hero out of a shop that closes with the hero inside.</summary>
public sealed class FarmingKickOutCharacterBehaviour : FarmingBehaviour
{
    [Authored]
    private DialogueData m_DialogueData;

    [Authored]
    private CameraConstraintsID m_InteriorCameraConstraintsID;

    /// <summary>The portal outside the shop.</summary>
    [Authored]
    private PortalID m_TargetPortalID;

    [Authored]
    private Vector3 m_TeleportPositionOffset;

    [Authored]
    private Vector2 m_ForceWalkOffset;

    private Routine? m_KickOut;

    protected override void OnStart() => FarmingTimeOfDay.OnStageBegin += OnStageBegin;

    /// <summary>
    /// The static event would otherwise keep calling this component after it is destroyed.
    /// </summary>
    protected override void OnDestroy() => FarmingTimeOfDay.OnStageBegin -= OnStageBegin;

    private void OnStageBegin(FarmingTimeOfDayStage stage)
    {
        var isHeroInside = CameraControls.CurrentConstraintsID == m_InteriorCameraConstraintsID;
        // A running routine blocks another, so a stage that begins during the dialogue opens no
        // second prompt.
        if (isHeroInside && m_KickOut is not { IsRunning: true } && Require<FarmingShopVendor>().IsCurrentlyClosed())
            m_KickOut = StartRoutine(
                KickOut(Require<FarmingRoamingCharacter>(), TillwickCharacterController.Instance!)
            );
    }

    private IEnumerator<Wait> KickOut(FarmingRoamingCharacter keeper, TillwickCharacterController hero)
    {
        keeper.SetYellAtPlayer(true);
        var prompt = FarmingDialoguePrompt.Create(m_DialogueData, null);
        yield return Wait.While(() => prompt.IsAlive);

        keeper.SetYellAtPlayer(false);
        // Leaves before the camera freeze and the teleport lock, so there is nothing to undo; the
        // hero stays where they are.
        if (FarmingPortal.GetPortal(m_TargetPortalID) is not { } portal)
            yield break;

        CameraControls.FreezeCameraUntilTransition();
        FarmingPortalManager.SetTeleportLockOverride(true);
        hero.ClearActionQueue(removeMarkers: true);
        hero.ChangeToIdleState();
        var doorstep = (portal.Transform.Position + m_TeleportPositionOffset).XY;
        hero.SetPosition(doorstep);
        if (World.GetCell(doorstep + m_ForceWalkOffset) is { } street)
            hero.ChangeToForceMoveState(street, ForceMoveType.Run);
        // The lock set above is held until the hero is idle again, so it covers both the move and
        // the run.
        yield return Wait.Until(() => hero.CurrentState == hero.IdleState);

        FarmingPortalManager.SetTeleportLockOverride(false);
    }
}
