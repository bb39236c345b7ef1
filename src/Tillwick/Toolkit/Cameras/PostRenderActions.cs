namespace Tillwick.Toolkit.Cameras;

/// <summary>
/// The two lists of work that a camera's post-render hook runs: the persistent one after every frame, the one-shot one
/// after the next frame only, in the order they were added.
/// </summary>
public sealed class PostRenderActions
{
    private Action? m_Every;
    private Action? m_Next;

    public Action? Every => m_Every;

    public Action? Next => m_Next;

    public void Register(Action action, bool persistent)
    {
        if (persistent)
            m_Every += action;
        else
            m_Next += action;
    }

    public void Unregister(Action action)
    {
        m_Every -= action;
        m_Next -= action;
    }

    /// <summary>Runs the persistent actions, then the one-shot ones, which are dropped before they run.</summary>
    public void Run()
    {
        m_Every?.Invoke();
        if (m_Next is not { } next)
            return;
        // An action that registers another for the next frame must not have it dropped with the ones it ran among.
        m_Next = null;
        next();
    }
}
