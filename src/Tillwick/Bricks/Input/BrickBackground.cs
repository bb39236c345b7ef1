namespace Tillwick.Bricks.Input;

/// <summary>
/// The scenery behind the bricks: a drag on it swings the camera from world to world. In the creator a tap places a
/// brick, and a finger held still places one every second.
/// </summary>
public sealed class BrickBackground
    : Component,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IPointerClickHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    private const float HoldSeconds = 0.25f;
    private const float RepeatSeconds = 1f;

    private Routine? m_RapidSpawn;
    private Vector2 m_HeldAt;
    private bool m_Repeated;

    public void OnBeginDrag(PointerEvent e)
    {
        StopRapidSpawn();
        if (BricksExperience.GetInstance() is { IsBuilding: true } experience)
            experience.Cam.BeginPan(e);
    }

    public void OnDrag(PointerEvent e) => BricksExperience.GetInstance()?.Cam.Pan(e);

    public void OnEndDrag(PointerEvent e) => BricksExperience.GetInstance()?.Cam.EndPan(e);

    public void OnPointerDown(PointerEvent e)
    {
        m_Repeated = false;
        if (BricksExperience.GetInstance() is not { IsBuilding: true, Creating: true })
            return;
        m_HeldAt = e.Position;
        m_RapidSpawn?.Stop();
        m_RapidSpawn = StartRoutine(RapidSpawn());
    }

    public void OnPointerUp(PointerEvent e) => StopRapidSpawn();

    public void OnPointerClick(PointerEvent e)
    {
        // A hold has placed its bricks already; its release is no tap.
        if (!m_Repeated)
            BricksExperience.GetInstance()?.PlaceAt(e.Position);
    }

    private IEnumerator<Wait> RapidSpawn()
    {
        yield return Wait.RealSeconds(HoldSeconds);
        while (BricksExperience.GetInstance() is { Creating: true } experience)
        {
            m_Repeated = true;
            experience.PlaceAt(m_HeldAt);
            yield return Wait.RealSeconds(RepeatSeconds);
        }
        m_RapidSpawn = null;
    }

    private void StopRapidSpawn()
    {
        m_RapidSpawn?.Stop();
        m_RapidSpawn = null;
    }
}
