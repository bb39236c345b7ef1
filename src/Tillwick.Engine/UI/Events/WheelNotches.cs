namespace Tillwick.Engine.UI.Events;

/// <summary>
/// Counts whole notches of the wheel for controls that step once a notch, out of the slivers of one that a touch pad
/// sends as well as the whole notches of a mouse.
/// </summary>
public sealed class WheelNotches
{
    // The share of a notch that has not yet made a step.
    private float m_Share;

    /// <summary>Adds a turn of the wheel, either way, and gives back the whole notches that it completes.</summary>
    public int Take(float turn)
    {
        // A sliver left over from a turn the other way is let go: the first notch back must still make its step.
        if (m_Share * turn < 0f)
            m_Share = 0f;

        m_Share += turn;
        var notches = (int)m_Share;
        m_Share -= notches;
        return notches;
    }
}
