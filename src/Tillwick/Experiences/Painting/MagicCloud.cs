using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Painting;

/// <summary>A little cloud that drifts about the canvas; tapped a few times, it rains down a picture of itself.</summary>
public sealed class MagicCloud : UIComponent, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private const float BurstSeconds = 0.3f;

    /// <summary>How long a tapped cloud puffs where it is before it drifts on.</summary>
    private const float TapPuffSeconds = 0.3f;

    [Authored]
    private int tapsToExplode = 2;

    [Authored]
    private float tapTime = 0.2f;

    [Authored]
    private float moveSpeed = 90f;

    [Authored]
    private Image stamp = null!;

    private MagicToolCommon m_Tool = null!;
    private Vector2 m_Direction = new(1f, 0.3f);
    private float m_PointerDownTime;
    private int m_TapCount;
    private bool m_Dragging;
    private bool m_Exploding;
    private float m_PuffUntil;

    public int TapCount => m_TapCount;

    public void OnPointerDown(PointerEvent e)
    {
        if (m_Exploding)
            return;
        m_Dragging = true;
        m_PointerDownTime = Time.UnscaledNow;
    }

    public void OnDrag(PointerEvent e)
    {
        if (m_Dragging && UIRect.Parent is UIRect layer && layer.TryScreenToLocal(e.Position, out var local))
            UIRect.AnchoredPosition = local - layer.Rect.Center;
    }

    public void OnPointerUp(PointerEvent e)
    {
        m_Dragging = false;
        if (m_Exploding)
            return;

        if (Time.UnscaledNow - m_PointerDownTime < tapTime)
        {
            m_TapCount++;
            m_PuffUntil = Time.UnscaledNow + TapPuffSeconds;
            SFXManager.Play("sfx_experience_paint_cloud_tap");
            Transform.LocalScale = new Vector3(1.15f, 0.88f, 1f);
            if (m_TapCount > tapsToExplode)
            {
                m_Exploding = true;
                StartRoutine(Explode());
                return;
            }
        }

        var heading = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        m_Direction = heading.Length() > 0.00001f ? Vector2.Normalize(heading) : Vector2.Zero;
    }

    protected override void OnWake() => m_Tool = Require<MagicToolCommon>();

    protected override void OnEnable()
    {
        m_TapCount = 0;
        m_Dragging = m_Exploding = false;
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnUpdate()
    {
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, Vector3.One, MathF.Min(1f, 10f * Time.UnscaledDelta));
        if (m_Dragging || m_Exploding || Time.UnscaledNow < m_PuffUntil || UIRect.Parent is not UIRect layer)
            return;

        // It turns back at the canvas's edges.
        var half = layer.Rect.Size / 2f;
        var next = UIRect.AnchoredPosition + m_Direction * moveSpeed * Time.UnscaledDelta;
        if ((next.X < -half.X && m_Direction.X < 0f) || (next.X > half.X && m_Direction.X > 0f))
            m_Direction.X = -m_Direction.X;
        if ((next.Y < -half.Y && m_Direction.Y < 0f) || (next.Y > half.Y && m_Direction.Y > 0f))
            m_Direction.Y = -m_Direction.Y;
        UIRect.AnchoredPosition = next;
    }

    private IEnumerator<Wait> Explode()
    {
        for (var t = 0f; t < 1f; t += Time.UnscaledDelta / BurstSeconds)
        {
            Transform.LocalScale = new Vector3(1f + 0.3f * t);
            yield return Wait.NextFrame;
        }
        Transform.LocalScale = Vector3.One;
        if (m_Tool.Canvas is { } canvas)
        {
            canvas.RecordUndo(false);
            canvas.StampImage(stamp);
        }
        SFXManager.Play("sfx_experience_paint_cloud_rain");
        yield return Wait.NextFrame;
        m_Tool.Deactivate();
    }
}
