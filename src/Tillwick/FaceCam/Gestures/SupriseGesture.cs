/*
 * Starts when both outer-brow coefficients pass one threshold, and can restart only after either
 * drops back.
 */
namespace Tillwick.FaceCam.Gestures;

/// <summary>Both brows raised high.</summary>
public sealed class SupriseGesture : Gesture
{
    private const float Raised = 0.5f;

    public SupriseGesture()
    {
        name = nameof(SupriseGesture);
        sound = "sfx_whiteboard_eraser_spawn";
    }

    /// <summary>
    /// A missing coefficient reads as 0, and exactly 0.5 is not raised.
    /// </summary>
    public override bool Eval(IReadOnlyDictionary<string, float> bshapes) =>
        Hold(
            bshapes.GetValueOrDefault("browOuterUp_L") > Raised && bshapes.GetValueOrDefault("browOuterUp_R") > Raised
        );
}
