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

    /// <summary>Whether the last frame was drawn, without which no figure is out of sight.</summary>
    public static bool CanTell => Graphics.DrewLastFrame;

    /// <summary>
    /// True when the last frame was drawn, and no camera came near the figure's renderers, and it has renderers, and
    /// no collider lies below a moving piece. A figure with nothing drawn, such as one in an interface, is never out of
    /// sight.
    /// </summary>
    public bool IsOutOfSight()
    {
        if (!Graphics.DrewLastFrame)
            return false;

        // Until its renderers have been drawn with it known, a figure counts as seen, so that nothing new shows at rest.
        if (!m_IsKnown)
        {
            Learn();
            SeenFrame = Graphics.LastDrawnFrame;
        }

        return SeenFrame != Graphics.LastDrawnFrame && m_HasRenderers && !m_IsFollowed;
    }

    /// <summary>Renderers or moving pieces were added, enabled or moved in the tree: look again when next asked.</summary>
    public void Forget() => m_IsKnown = false;

    // Renderers are spawned below figures as they play, dust and the like: looking again must not allocate.
    private void Learn()
    {
        (m_IsKnown, m_HasRenderers, m_IsFollowed) = (true, false, false);
        Visit(pose.Root.Transform);
    }

    private void Visit(Transform piece)
    {
        IReadOnlyList<Component> components = piece.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component is Renderer renderer)
            {
                renderer.Join(this);
                m_HasRenderers = true;
            }
            else if (component is Collider2D && !m_IsFollowed)
            {
                m_IsFollowed = IsBelowMovingPiece(piece);
            }
        }

        foreach (Transform child in piece.Children)
            Visit(child);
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
