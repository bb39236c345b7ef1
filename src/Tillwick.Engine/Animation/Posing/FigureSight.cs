using Tillwick.Engine.Physics;

namespace Tillwick.Engine.Animation.Posing;

/// <summary>
/// Tells whether a figure's motion can matter this frame. A crowd lies mostly outside the view, and moving pieces
/// that no camera came near in the last frame, and that nothing but drawing follows, is work that nobody sees. The
/// cameras tell it while they collect what they draw, so the asking costs nothing; a frame that was not drawn tells
/// nothing, and then every figure moves.
/// </summary>
internal sealed class FigureSight(Pose pose)
{
    private bool m_HasRenderers;
    private bool m_IsFollowed;
    private bool m_IsKnown;

    /// <summary>The last frame in which a camera had one of its renderers in view, or nearly.</summary>
    public int SeenFrame = int.MinValue;

    /// <summary>
    /// True when the last frame was drawn, and no camera came near the figure's renderers, and it has renderers, and
    /// no collider lies below a moving piece. A figure with nothing drawn, such as one in an interface, is never out of
    /// sight.
    /// </summary>
    public bool IsOutOfSight()
    {
        int last = Time.Frame - 1;
        if (Graphics.LastDrawnFrame != last)
            return false;

        // Until its renderers have been drawn with it known, a figure counts as seen, so that nothing new shows at rest.
        if (!m_IsKnown)
        {
            Learn();
            SeenFrame = last;
        }

        return SeenFrame != last && m_HasRenderers && !m_IsFollowed;
    }

    /// <summary>Renderers or moving pieces were added, enabled or moved in the tree: look again when next asked.</summary>
    public void Forget() => m_IsKnown = false;

    private void Learn()
    {
        m_IsKnown = true;
        Renderer[] renderers = pose.Root.GetAllInChildren<Renderer>(includeInactive: true);
        foreach (Renderer renderer in renderers)
            renderer.Join(this);

        m_HasRenderers = renderers.Length > 0;
        m_IsFollowed = false;
        foreach (Collider2D collider in pose.Root.GetAllInChildren<Collider2D>(includeInactive: true))
            m_IsFollowed |= IsBelowMovingPiece(collider.Transform);
    }

    private bool IsBelowMovingPiece(Transform? piece)
    {
        for (; piece is not null; piece = piece.Parent)
        {
            if (pose.Moves(piece.SceneObject))
                return true;
            if (piece.SceneObject == pose.Root)
                return false;
        }

        return false;
    }
}
