using MardoviUtils;

namespace Tillwick.Experiences.PhotoScreen;

public partial class UIPhotoScreen
{
    public void OnPointerDown(PointerEvent e)
    {
        pointerInitialPos = e.Position;
        m_Animator?.SetBool(hBoolPressed, true);
        StopMoving();
    }

    public void OnBeginDrag(PointerEvent e)
    {
        pointerPos = e.Position;
        StopMoving();
        MovePhotoCoroutine = StartRoutine(FollowDrag());
    }

    public void OnDrag(PointerEvent e)
    {
        pointerPos = e.Position;
        pointerVelocity = e.Delta;
    }

    /// <summary>A release fast enough throws the photo away; a slower one lets it spring back.</summary>
    public void OnPointerUp(PointerEvent e)
    {
        m_Animator?.SetBool(hBoolPressed, false);
        float speed = pointerVelocity.Length();
        Log.d("Pointer Speed: {0}", speed);
        StopMoving();
        if (speed > DragSpeedRequirement)
        {
            var direction = speed > NoMovement ? pointerVelocity / speed : Vector2.Zero;
            m_Animator?.SetFloat(hFloatThrowX, direction.X);
            m_Animator?.SetFloat(hFloatThrowY, direction.Y);
            Dismiss();
        }
        else
        {
            MovePhotoCoroutine = StartRoutine(ReturnToRest());
        }
        pointerVelocity = Vector2.Zero;
    }

    private void StopMoving()
    {
        MovePhotoCoroutine?.Stop();
        MovePhotoCoroutine = null;
    }

    private IEnumerator<Wait> FollowDrag()
    {
        while (true)
        {
            MoveFrameTowards(frameInitialPos + (pointerPos - pointerInitialPos) * DragMoveReduction, DragSpeedLimit);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> ReturnToRest()
    {
        while (!MoveFrameTowards(frameInitialPos, ResetSpeed))
            yield return Wait.NextFrame;
    }

    /// <summary>Steps the frame along the straight line to the target; answers whether it has arrived.</summary>
    public bool MoveFrameTowards(Vector2 target, float speed)
    {
        float step = speed * Time.UnscaledDelta;
        var (next, arrived) = StepTowards(Frame.AnchoredPosition, target, step);
        Frame.AnchoredPosition = next;
        return arrived;
    }

    /// <summary>
    /// One step of at most <paramref name="step"/> towards a target, and whether the target was within the step, so
    /// that it now stands there.
    /// </summary>
    public static (Vector2 position, bool arrived) StepTowards(Vector2 from, Vector2 target, float step)
    {
        var gap = target - from;
        float distance = gap.Length();
        if (from == target || (step >= 0f && distance * distance <= step * step))
            return (target, distance < step);
        return (from + gap / distance * step, false);
    }
}
