/*
 * Drives the main circle wipe from the clip's progress: each frame sets its opacity and size from
 * two curves and, if asked, centres it on the bed or the hero.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.State.Flows;

namespace Tillwick.Farming.Cutscenes.Tracks;

/// <summary>Opens or shuts the circle wipe.</summary>
public sealed class CircleFocusTransitionClip : CameraTransitionClip
{
    /// <summary>As a share of the fully open circle.</summary>
    [Authored]
    private Curve m_SizeCurve = Curve.Constant(1f);

    [Authored]
    private bool m_FocusOnPlayer;

    [Authored]
    private bool m_FocusOnBed;

    /// <summary>Leaves alone a circle that is shut when the cutscene starts, as after a faint.</summary>
    [Authored]
    private bool m_OnlyWorkIfOpen;

    public override TimelineBehaviour CreateBehaviour(TimelineDirector director)
    {
        // Decided once, when the behaviour is created, so the circle's later size does not change
        // it. With no circle the comparison is false.
        bool staysShut = m_OnlyWorkIfOpen && ScreenCircleFocus.GetMainCircleFocus()?.CurrentSize <= 0f;
        return new CameraTransitionBehaviour(progress =>
            Apply(progress, staysShut ? 0f : m_SizeCurve.Evaluate(progress))
        );
    }

    private void Apply(float progress, float size)
    {
        if (ScreenCircleFocus.GetMainCircleFocus().OrNull is not { } circle)
            return;

        circle.SetOpacity(m_AlphaCurve.Evaluate(progress));
        // The curve gives a share: 0.5 with a MaxSize of 20 makes a size of 10.
        circle.SetSize(size * circle.MaxSize);
        circle.UpdateMatchMainCamera();
        // The bed wins when both options are set; without a current bed the hero is used. If
        // neither applies, the target stays as it was.
        if (m_FocusOnBed && SleepFlow.CurrentBed.OrNull is { } bed)
            circle.SetTargetPoint(bed.Transform.Position2D.XY0);
        else if (m_FocusOnPlayer && TillwickCharacterController.Instance.OrNull is { } hero)
            circle.SetTargetPoint(hero.Transform.Position);
    }
}
