/*
 * Turns a character's state and facing into animator parameters and links the animator whenever
 * art arrives. ChangeState passes each new state to SyncAnimatorState, which sets every state flag
 * so that the one left behind is cleared. Art can be streamed in after the character has started,
 * so RelinkAnimator runs for each new instance and replays the current state on it. Setters go
 * through the null-checked Animator property, so a character without art can change state as
 * usual.
 */
using Tillwick.Farming.Presentation.Animating;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Support;

namespace Tillwick.Farming.Creatures.Characters;

// The animator's parameters. Each does nothing while there is no art.
public partial class FarmingWorldCharacter
{
    [Authored]
    private Animator? m_Animator;

    /// <summary>
    /// The animator already set up; comparing against it keeps InitializeAnimator from subscribing
    /// twice to the same art's events.
    /// </summary>
    private Animator? m_PreparedAnimator;

    public Animator? Animator => m_Animator.OrNull;

    /// <summary>The art's relay of clip events, for characters that act on them.</summary>
    public AnimationTriggerEvents? AnimatorEvents { get; private set; }

    public bool IsUsingAnimatorTriggerEvent => AnimatorEvents.IsAlive;

    protected virtual bool EnableAnimatorTriggerEvent => false;

    public void SetFacingDirection(FacingDirection direction)
    {
        // Stored even without an animator, so the facing is known to other code before art
        // arrives.
        FacingDirection = direction;
        Animator?.SetFloat("FacingDirection", (int)direction);
    }

    /// <summary>Faces along the longer axis of an offset; sideways on a tie, and as before for none.</summary>
    public void FaceAlong(Vector2 offset)
    {
        if (offset == Vector2.Zero)
            return;

        // An offset of (3, -4) is longer in Y and negative, so it gives Front; (2, 2) is a tie and
        // gives Right.
        if (MathF.Abs(offset.Y) > MathF.Abs(offset.X))
            SetFacingDirection(offset.Y < 0f ? FacingDirection.Front : FacingDirection.Back);
        else
            SetFacingDirection(offset.X < 0f ? FacingDirection.Left : FacingDirection.Right);
    }

    public void Face(Vector2 point) => FaceAlong(point - Position2D);

    public virtual void SetWalkAnimation(bool value) => Animator?.SetBool("Walk", value);

    public virtual void TriggerActionAnimation() => Animator?.SetTrigger("Action");

    public virtual void TriggerSpawnAnimation() => Animator?.SetTrigger("Spawn");

    public virtual void TriggerUnSpawnAnimation() => Animator?.SetTrigger("UnSpawn");

    public void TriggerJumpAnimation() => Animator?.SetTrigger("Jump");

    public void SetSleepAnimation(bool value) => Animator?.SetBool("Sleep", value);

    public virtual void SetDanceAnimation(bool value) => Animator?.SetBool("Dance", value);

    public virtual void SetScareAnimation(bool value) => Animator?.SetBool("Scared", value);

    public virtual void SetPickedUpAnimation(bool value) => Animator?.SetBool("PickedUp", value);

    public virtual void SetDragActionAnimation(bool value) => Animator?.SetBool("ActionDrag", value);

    public virtual void SetWaitAnimation(bool value) => Animator?.SetBool("Waiting", value);

    public void SkipAnimationTrigger(bool value) => Animator?.SetBool("SkipInAnimation", value);

    public virtual void SetDraggedAnimation(bool value)
    {
        Animator?.SetBool("Dragged", value);
        // The drag action belongs to being dragged, so ending the drag clears both flags.
        if (!value)
            SetDragActionAnimation(false);
    }

    public void PlayCustomAnimation(AnimatorKey state) => Animator?.Play(state);

    public bool IsPlayingCustomAnimation(int layer, AnimatorKey state) =>
        Animator?.CurrentState(layer).Is(state) ?? false;

    public virtual void ResetTriggers()
    {
        // Only triggers are cleared; bools and floats keep their values. Without an animator the
        // loop runs over an empty list.
        foreach (var parameter in Animator?.Parameters ?? [])
        {
            if (parameter.Kind == AnimatorParameterKind.Trigger)
                Animator!.ResetTrigger(parameter.Hash);
        }
    }

    public void SyncAnimatorState(BaseCharacterState state)
    {
        // Jumpers leave the Walk flag alone, because each grid step fires their Jump trigger
        // instead.
        if (MovementType != CharacterMovementType.Jump)
            SetWalkAnimation(state == BaseCharacterState.Walk);
        SetSleepAnimation(state == BaseCharacterState.Sleep);
        SetDanceAnimation(state == BaseCharacterState.Dance);
        SetScareAnimation(state == BaseCharacterState.Scared);
        SetPickedUpAnimation(state == BaseCharacterState.PickedUp);
        SetDraggedAnimation(state == BaseCharacterState.Dragged);
        SetWaitAnimation(state == BaseCharacterState.Waiting);
    }

    /// <summary>Takes up the art's animator, once for each piece of art.</summary>
    protected void InitializeAnimator()
    {
        // The pause listener is added only to an animator found by this search, not to one that
        // was already assigned.
        if (!m_Animator.IsAlive && (m_Animator = GetInChildren<Animator>()) is { } found)
            found.Add<AnimatorUpdateGameplayClockPauseListener>().SetAnimator(found);
        if (m_Animator is null || m_Animator == m_PreparedAnimator)
            return;

        m_PreparedAnimator = m_Animator;
        // Remembered while the art is still in its usual place, so that Drop can put it back
        // there.
        m_OriginalArtParent = m_Animator.Transform.Parent;
        AnimatorEvents = EnableAnimatorTriggerEvent ? m_Animator.GetInChildren<AnimationTriggerEvents>() : null;
        AnimatorEvents?.OnDoSpawn.Add(() => SpawnAnimationStatus = SpawnState.Spawn);
        AnimatorEvents?.OnUnspawn.Add(() => SpawnAnimationStatus = SpawnState.UnSpawn);
        OnAnimatorLinked();
    }

    protected virtual void OnAnimatorLinked() { }

    protected void ResetAnimator()
    {
        if (Animator is { } animator)
            FarmingCharacterUtilities.ResetToDefaults(animator);
    }

    private void RelinkAnimator()
    {
        // Link first, then sync: a fresh animator knows nothing of the state that the character is
        // already in.
        InitializeAnimator();
        SyncAnimatorState(CurrentState);
    }
}
