/*
 * Hides its object's canvas group while a screenshot is taken, driven by the dispatcher's start
 * and end events, to which it listens from waking until it is destroyed.
 */
using Tillwick.Toolkit.Events;

namespace Tillwick.Toolkit.Capture;

/// <summary>Leaves a piece of the interface out of pictures of the screen, and out of reach while one is taken.</summary>
public sealed class HideUIOnScreenshot : Component
{
    private CanvasGroup? m_Group;
    private Action? m_Start;
    private Action? m_End;

    protected override void OnWake()
    {
        m_Group = Get<CanvasGroup>() ?? Add<CanvasGroup>();
        m_Start = OnStartScreenshot;
        m_End = OnEndScreenshot;
        EventDispatcher.OnStartScreenshot += m_Start;
        EventDispatcher.OnEndScreenshot += m_End;
    }

    protected override void OnDestroy()
    {
        EventDispatcher.OnStartScreenshot -= m_Start;
        EventDispatcher.OnEndScreenshot -= m_End;
    }

    public void OnStartScreenshot()
    {
        if (m_Group is not { } group)
            return;
        group.Alpha = 0f;
        group.Interactable = false;
    }

    public void OnEndScreenshot()
    {
        if (m_Group is not { } group)
            return;
        // Sets fixed values rather than restoring remembered ones: a group that stood at alpha 0.5
        // comes back at 1, and one that was not interactable becomes so.
        group.Alpha = 1f;
        group.Interactable = true;
    }
}
