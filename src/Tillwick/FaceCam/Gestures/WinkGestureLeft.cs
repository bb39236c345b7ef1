/*
 * Judges the wink from the two eye controllers' blink states, not from the coefficients passed in.
 */
using Tillwick.Family.Avatars.Controllers;

namespace Tillwick.FaceCam.Gestures;

/// <summary>The left eye closed while the right one stays open.</summary>
public sealed class WinkGestureLeft : Gesture
{
    private readonly EyePartController? _eyeLeft;
    private readonly EyePartController? _eyeRight;

    public WinkGestureLeft(EyePartController? eyeLeft, EyePartController? eyeRight)
    {
        (_eyeLeft, _eyeRight) = (eyeLeft, eyeRight);
        name = nameof(WinkGestureLeft);
        sound = "sfx_whiteboard_color_pick";
    }

    /// <summary>
    /// A null controller matches neither pattern, so no wink starts. Both eyes closed fails too,
    /// but reopening only the right one then starts it.
    /// </summary>
    public override bool Eval(IReadOnlyDictionary<string, float> bshapes) =>
        Hold(_eyeLeft is { blinkState: true } && _eyeRight is { blinkState: false });
}
