/*
 * Turns drags into a value from 0 to 1 and draws that value by moving the handle's anchors along
 * its track. Code comes in through Set, which a held bar ignores; the player comes in through
 * OnDrag, which goes straight to Store. Store keeps the value, redraws and then raises
 * OnValueChanged, so listeners find the bar already up to date. The pointer handlers keep the two
 * flags that decide whether the bar is held.
 */
namespace Tillwick.Farming.UI.Scrolling;

/// <summary>A plain scrollbar whose value code cannot change while the player has hold of it.</summary>
public sealed class FarmingScrollbar
    : UIComponent,
        IPointerDownHandler,
        IPointerUpHandler,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    [Authored]
    private TrackDirection m_Direction;

    [Authored]
    private float m_HandleSize = 0.2f;

    [Authored]
    private UIRect m_HandleRect;

    [Authored]
    private float m_Value;

    private Vector2 handleOffset;

    public event Action<float>? OnValueChanged;

    public bool IsPressed { get; private set; }
    public bool IsDragging { get; private set; }

    public float Value
    {
        get => m_Value;
        set => Set(value, true);
    }

    public float HandleSize
    {
        get => m_HandleSize;
        set
        {
            m_HandleSize = Scalar.Clamp01(value);
            UpdateVisuals();
        }
    }

    private int Axis => m_Direction is TrackDirection.LeftToRight or TrackDirection.RightToLeft ? 0 : 1;
    private bool IsReversed => m_Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    /// <summary>
    /// A value refused while the bar is held is dropped, not kept for later, so the caller has to
    /// send it again after release.
    /// </summary>
    public void Set(float value, bool sendCallback)
    {
        if (!IsPressed && !IsDragging)
            Store(value, sendCallback);
    }

    public void OnPointerDown(PointerEvent e) => IsPressed |= e.IsPrimary;

    public void OnPointerUp(PointerEvent e) => IsPressed = false;

    public void OnPotentialDrag(PointerEvent e) => e.UseDragThreshold = false;

    public void OnBeginDrag(PointerEvent e)
    {
        if (!e.IsPrimary)
            return;

        IsDragging = m_HandleRect.TryScreenToLocal(e.PressPosition, out var grip) && m_HandleRect.Rect.Contains(grip);
        // Remembers where on the handle it was gripped, so that it does not jump to centre itself
        // under the pointer. A drag begun beside the handle has no offset.
        handleOffset = IsDragging ? grip - m_HandleRect.Rect.Center : Vector2.Zero;
    }

    public void OnDrag(PointerEvent e)
    {
        if (
            !e.IsPrimary
            || m_HandleRect.Parent is not UIRect track
            || !track.TryScreenToLocal(e.Position, out var point)
        )
            return;

        // The handle covers part of the track, so only the rest is travel: a track of 200 with a
        // handle of 0.2 leaves 160. A handle as long as the track leaves none, and the division
        // below must not be reached.
        var freeLength = track.Size[Axis] * (1f - m_HandleSize);
        if (freeLength <= 0f)
            return;

        // Goes from the pointer to the handle's centre, then back by half its anchored size to its
        // lower corner. A corner at 40 of 160 gives 0.25, or 0.75 on a reversed bar.
        var corner = point - handleOffset - track.Rect.Min - (m_HandleRect.Size - m_HandleRect.SizeDelta) / 2f;
        var share = Scalar.Clamp01(corner[Axis] / freeLength);
        Store(IsReversed ? 1f - share : share, true);
    }

    public void OnEndDrag(PointerEvent e) => IsDragging = false;

    protected override void OnEnable() => UpdateVisuals();

    /// <summary>
    /// A bar switched off while held would otherwise come back still refusing Set.
    /// </summary>
    protected override void OnDisable() => IsPressed = IsDragging = false;

    private void Store(float value, bool sendCallback)
    {
        if (value == m_Value)
            return;

        m_Value = value;
        UpdateVisuals();
        if (sendCallback)
            OnValueChanged?.Invoke(value);
    }

    private void UpdateVisuals()
    {
        var travelled = Scalar.Clamp01(m_Value) * (1f - m_HandleSize);
        // Value 0.25 with a handle of 0.2 travels 0.2, so the anchors run from 0.2 to 0.4;
        // reversed, they run from 0.6 to 0.8.
        var start = IsReversed ? 1f - travelled - m_HandleSize : travelled;
        m_HandleRect.SetAnchors(
            Vector2.Zero.WithElement(Axis, start),
            Vector2.One.WithElement(Axis, start + m_HandleSize)
        );
    }
}
