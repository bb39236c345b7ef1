/*
 * Compares the renderer's visibility with the last known state in each late update and raises the
 * matching event when they differ.
 */
namespace Tillwick.Toolkit.Events;

/// <summary>Raises events as the object's renderer comes into view and leaves it.</summary>
public sealed class VisibleRendererCallbacks : Component
{
    [Authored]
    public WiredEvent onBecameVisible = new();

    [Authored]
    public WiredEvent onBecameInvisible = new();

    private Renderer m_Renderer = null!;
    /// <summary>
    /// Starts as false, so an object first seen out of view raises nothing.
    /// </summary>
    private bool m_Visible;

    protected override void OnWake() => m_Renderer = Require<Renderer>();

    protected override void OnLateUpdate()
    {
        if (m_Renderer.IsVisible == m_Visible)
            return;

        m_Visible = !m_Visible;
        (m_Visible ? onBecameVisible : onBecameInvisible).Invoke();
    }
}
