namespace Tillwick.FaceCam.Face;

/// <summary>
/// A piece of the face that the tracking moves away from where it rests. Whatever else puts it somewhere new, a part
/// swapped in for one, gives it its new rest, so the tracking never drags it back to an old place.
/// </summary>
public sealed class RestingPiece(Transform piece)
{
    private Vector3 m_Written;
    private bool m_IsMoved;

    public Transform Transform { get; } = piece;

    public Vector3 Rest { get; private set; } = piece.LocalPosition;

    public void Place(Vector3 offset)
    {
        if (!m_IsMoved || Transform.LocalPosition != m_Written)
            Rest = Transform.LocalPosition;
        m_IsMoved = true;
        m_Written = Rest + offset;
        Transform.LocalPosition = m_Written;
    }

    /// <summary>Back to its rest, unless something else has placed it since.</summary>
    public void Restore()
    {
        if (m_IsMoved && Transform.IsAlive && Transform.LocalPosition == m_Written)
            Transform.LocalPosition = Rest;
        m_IsMoved = false;
    }
}
