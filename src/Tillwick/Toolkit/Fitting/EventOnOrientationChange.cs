/*
 * Compares the screen's orientation with the target on each update and raises an event only when
 * the answer differs from m_Entered.
 */
namespace Tillwick.Toolkit.Fitting;

/// <summary>Raises events as the screen enters and leaves one orientation.</summary>
public sealed class EventOnOrientationChange : Component
{
    [Authored]
    private ScreenOrientation targetOrientation;

    [Authored]
    private WiredEvent onEnterOrientation = new();

    [Authored]
    private WiredEvent onExitOrientation = new();

    private bool m_Entered;

    public void EnteredOrientation() => onEnterOrientation.Invoke();

    public void ExitedOrientation() => onExitOrientation.Invoke();

    protected override void OnEnable()
    {
        // Forgetting the earlier state makes enabling within the target orientation raise the
        // enter event at once, while enabling outside it raises nothing.
        m_Entered = false;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (m_Entered == (ScreenShape.Orientation == targetOrientation))
            return;

        m_Entered = !m_Entered;
        (m_Entered ? onEnterOrientation : onExitOrientation).Invoke();
    }
}
