using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Farming.World.Foundations;
using ForceMoveType = Tillwick.Farming.Hero.States.Moving.TillwickForcedMoveState.ForceMoveType;

namespace Tillwick.Farming.Missions.Tutorials;

/// <summary>Brings the hero back when he leaves the home lot while the tutorial confines him.</summary>
public sealed class TutorialConfiner : FarmingBehaviour
{
    /// <summary>Where the hero may be.</summary>
    [Authored]
    private BoxCollider2D outCollider;

    /// <summary>Where he is brought back to.</summary>
    [Authored]
    private BoxCollider2D inCollider;

    [Authored]
    private Transform comeBackPosition;

    [Authored]
    private DialogueData cannotGoOutDialogue;

    private Routine? m_WalkBack;

    public bool IsLockdownEnabled => GameState.GameplayFlags.HasFlag(GameplayFlags.EnableHomeLotConfiner);

    private static TillwickCharacterController Hero => TillwickCharacterController.Instance;

    protected override void OnLateUpdate()
    {
        if (!IsLockdownEnabled || CutsceneManager.IsPlayingCutscene || HoldsHero(outCollider))
            return;

        if (Hero.CurrentState is TillwickDragState or TillwickDragBackgroundState)
            SnapBack();
        else if (m_WalkBack is not { IsRunning: true })
            m_WalkBack = StartRoutine(WalkBack());
    }

    private static bool HoldsHero(BoxCollider2D area) => area.Bounds.Rect.Contains(Hero.Transform.Position2D);

    private void SnapBack()
    {
        FarmingDialoguePrompt.Create(cannotGoOutDialogue);
        Hero.SetPosition(inCollider.Bounds.Rect.Clamp(Hero.Transform.Position2D));
        CameraControls.ChangeToFollowState();
        Hero.ChangeToIdleState();
    }

    private IEnumerator<Wait> WalkBack()
    {
        FarmingDialoguePrompt.Create(cannotGoOutDialogue);
        Hero.ChangeToForceMoveState(World.GetCell(comeBackPosition.Position)!, ForceMoveType.Walk, false, 0f);

        // A walk that gave up on the way ends this too, so that he is caught again.
        yield return Wait.Until(() => HoldsHero(inCollider) || Hero.CurrentState is not TillwickForcedMoveState);
        Hero.ChangeToIdleState();
    }
}
