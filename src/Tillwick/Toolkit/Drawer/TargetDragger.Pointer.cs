namespace Tillwick.Toolkit.Drawer;

/// <summary>The drawer's press, drag and release.</summary>
public sealed partial class TargetDragger
{
    public void OnPointerDown(PointerEvent e)
    {
        pointerDownID = e.PointerId;
        onPointerDownReceived = true;
        m_Animator?.SetBool(pressedHash, true);
        Audio.Post(PRESS_SFX, SceneObject);
    }

    public void OnPointerExit(PointerEvent e)
    {
        if (!onPointerDownReceived || e.PointerId != pointerDownID)
            return;
        m_Animator?.SetBool(pressedHash, false);
        Audio.Post(RELEASE_SFX, SceneObject);
    }

    public void OnPointerEnter(PointerEvent e)
    {
        if (!onPointerDownReceived || e.PointerId != pointerDownID)
            return;
        m_Animator?.SetBool(pressedHash, true);
        Audio.Post(PRESS_SFX, SceneObject);
    }

    /// <summary>A tap on the shut handle makes it bounce; the end of a drag is left to the drag.</summary>
    public void OnPointerUp(PointerEvent e)
    {
        if (e.PointerId != pointerDownID)
            return;
        m_Animator?.SetBool(pressedHash, false);
        if (onPointerDownReceived)
        {
            Audio.Post(RELEASE_SFX, SceneObject);
            if (dragging)
                return;
            Reset();
            if (!IsDrawerOpen && m_Animator is not null)
            {
                m_Animator.Play(upHash);
                Audio.Post(CLICK_SFX, SceneObject);
            }
        }
        onPointerDownReceived = false;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        m_OnDragStart.Invoke();
        dragging = true;
        lastDragPos = previousDragPos = e.Position;
        pointerDragID = e.PointerId;
        dragOffset = PointerPoint(e) - UIRect.AnchoredPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || e.PointerId != pointerDragID)
            return;
        previousDragPos = lastDragPos;
        lastDragPos = e.Position;
        FollowMouse(e);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!dragging || e.PointerId != pointerDragID)
            return;
        m_OnDragEnd.Invoke();
        dragging = false;
        pointerDragID = NO_POINTER;
        if (ShouldOpen(LastMove(e.Position)))
            Open();
        else
            Close();
        Reset();
    }

    /// <summary>Moves the drawer under the finger, stretching it towards, never past, its end plus the overdrag.</summary>
    public void FollowMouse(PointerEvent e)
    {
        var (min, max) = (MinScrollPos, MaxScrollPos);
        var v = (PointerPoint(e).X - dragOffset.X - min) / (max - min);
        v = RubberBand(v, m_OverdragPower);
        StepSfxUpdate(v);
        UIRect.AnchoredPosition = UIRect.AnchoredPosition with { X = min + v * (max - min) };
    }

    /// <summary>Past either end the drawer gives ever less, coming at most the power's share of its way beyond.</summary>
    public static float RubberBand(float v, float power) =>
        v > 1f ? 1f + (1f - 1f / v) * power
        : v < 0f ? (-1f / (v - 1f) - 1f) * power
        : v;

    /// <summary>
    /// The pointer's last step: to the release when it moved since the last drag, else between the last two drags, as
    /// a release usually comes where the last drag left the pointer and would otherwise never count as a flick.
    /// </summary>
    private Vector2 LastMove(Vector2 release) =>
        release != lastDragPos ? release - lastDragPos : lastDragPos - previousDragPos;

    /// <summary>A flick towards the other end switches; otherwise the drawer opens once it is far enough out.</summary>
    private bool ShouldOpen(Vector2 lastMove)
    {
        var wasOpen = IsDrawerOpen;
        var other = wasOpen ? m_ScrollStart : m_ScrollEnd;
        var towardsOther = other.AnchoredPosition - UIRect.AnchoredPosition;
        if (lastMove.Length() > m_SpeedThreshold && Vector2.Dot(lastMove, towardsOther) > 0f)
            return !wasOpen;
        var way = Vector2.Distance(m_ScrollStart.AnchoredPosition, m_ScrollEnd.AnchoredPosition);
        return Vector2.Distance(m_ScrollStart.AnchoredPosition, UIRect.AnchoredPosition) / way >= m_DistanceThreshold;
    }

    private void Open()
    {
        currentScrollTarget = m_ScrollEnd;
        m_OnShow.Invoke();
        SoftTapTappedButton();
    }

    private void Close()
    {
        currentScrollTarget = m_ScrollStart;
        m_OnHide.Invoke();
        ResetTappedButton();
    }

    /// <summary>The pointer in the parent's space; only its movement counts, as the drag's offset takes the rest.</summary>
    private Vector2 PointerPoint(PointerEvent e) =>
        UIRect.Parent is UIRect parent && parent.TryScreenToLocal(e.Position, out var local)
            ? local
            : UIRect.AnchoredPosition + dragOffset;
}
