namespace Tillwick.Farming.Cutscenes.Tracks;

/// <summary>A stretch of opening or closing the screen.</summary>
public abstract class CameraTransitionClip : TimelineClip
{
    [Authored]
    protected Curve m_AlphaCurve = Curve.Constant(1f);
}
