namespace Tillwick.Experiences.Shared;

/// <summary>
/// A full-screen overlay of an experience, shown by activating its object and closed at once or after a delay that
/// leaves room for its closing animation.
/// </summary>
public class UIScreen : Component, IDismissHandler
{
    [Authored]
    private float m_ShowDelay = 0.3f;

    [Authored]
    private float m_DismissDelay = 0.3f;

    /// <summary>Set by the first closing action, so that later taps are ignored.</summary>
    public bool inputLock;

    private readonly List<IDismissHandler> nested = [];

    /// <summary>How long a caller waits before showing the screen; the screen itself does not wait.</summary>
    public float ShowDelay => m_ShowDelay;

    public float DismissDelay => m_DismissDelay;

    /// <summary>Raised each time the screen hides.</summary>
    [Authored]
    public WiredEvent OnDismissed { get; set; } = new();

    void IDismissHandler.Dismiss() => Dismiss();

    public virtual void Show() => SceneObject.SetActive(true);

    /// <summary>Hides at once.</summary>
    public virtual void Dismiss()
    {
        SceneObject.SetActive(false);
        OnDismissed.Invoke();
    }

    /// <summary>
    /// Closes the screens and parts nested inside it at once, each in its own way, then hides after
    /// <paramref name="delay"/> seconds of game time, raises <see cref="OnDismissed"/> and runs <paramref name="action"/>.
    /// </summary>
    public virtual void Dismiss(float delay, Action? action)
    {
        nested.Clear();
        foreach (var handler in GetAllInChildren<IDismissHandler>())
        {
            if (!ReferenceEquals(handler, this))
                nested.Add(handler);
        }
        foreach (var handler in nested)
            handler.Dismiss();
        StartRoutine(HideAfter(delay, action));
    }

    private IEnumerator<Wait> HideAfter(float delay, Action? action)
    {
        yield return Wait.Seconds(delay);
        SceneObject.SetActive(false);
        OnDismissed.Invoke();
        action?.Invoke();
    }
}
