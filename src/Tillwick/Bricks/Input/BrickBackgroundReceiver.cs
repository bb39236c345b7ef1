namespace Tillwick.Bricks.Input;

/// <summary>
/// The scenery behind the bricks: a drag on it swings the camera from world to world. In the creator a tap places a
/// brick, and a finger held still places one every second. It also takes a finger's release when the brick it was on
/// is wiped away under it.
/// </summary>
public sealed class BrickBackgroundReceiver : BrickInputReceiver
{
    private const float RepeatSeconds = 1f;

    private Routine? m_RapidSpawn;

    protected override void OnWake()
    {
        // The camera adds its own following of the drag when it starts.
        OnDrag = Dragged;
        OnTap = Tap;
        OnHold = StartRapidSpawn;
        OnRelease = Release;
    }

    private void Dragged(BrickTouch touch) => StopRapidSpawn();

    private void Tap(BrickTouch touch) => BricksExperience.GetInstance()?.PlaceAt(touch.ScreenPos);

    private void Release(BrickTouch touch) => StopRapidSpawn();

    /// <summary>Places a brick under a held finger at once and again every second until it lifts or moves.</summary>
    public void StartRapidSpawn(BrickTouch touch)
    {
        if (BricksExperience.GetInstance() is not { IsBuilding: true, Creating: true })
            return;
        m_RapidSpawn?.Stop();
        m_RapidSpawn = StartRoutine(RapidSpawn(touch));
    }

    private IEnumerator<Wait> RapidSpawn(BrickTouch touch)
    {
        var at = touch.ScreenPos;
        while (touch.State == BrickTouch.eState.Held && BricksExperience.GetInstance() is { Creating: true } experience)
        {
            experience.PlaceAt(at);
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
