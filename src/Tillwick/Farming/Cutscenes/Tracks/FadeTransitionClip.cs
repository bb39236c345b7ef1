/*
 * Sets the fader's colour and alpha from the clip's progress, each from its own curve.
 */
using Tillwick.Farming.UI.Helpers;

namespace Tillwick.Farming.Cutscenes.Tracks;

/// <summary>Fades the screen to or from a colour.</summary>
public sealed class FadeTransitionClip : CameraTransitionClip
{
    [Authored]
    private Gradient m_ColorCurve;

    public override TimelineBehaviour CreateBehaviour(TimelineDirector director) =>
        new CameraTransitionBehaviour(Apply);

    private void Apply(float progress)
    {
        // Fetched anew on each call; without a fader the clip has no effect.
        var fader = FarmingFader.GetInstance();
        fader?.SetColor(m_ColorCurve.Evaluate(progress));
        fader?.SetAlpha(m_AlphaCurve.Evaluate(progress));
    }
}
