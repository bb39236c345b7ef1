/*
 * Recognises a right wink from two avatar eye controllers, whose blink states Eval combines into
 * one condition for Hold, leaving the blend shapes it is handed unread.
 */
using Tillwick.Family.Avatars.Controllers;

namespace Tillwick.FaceCam.Gestures;

/// <summary>The right eye closed while the left one stays open.</summary>
public sealed class WinkGestureRight : Gesture
{
    private readonly EyePartController? _eyeLeft;
    private readonly EyePartController? _eyeRight;

    public WinkGestureRight(EyePartController? eyeLeft, EyePartController? eyeRight)
    {
        (_eyeLeft, _eyeRight) = (eyeLeft, eyeRight);
        name = nameof(WinkGestureRight);
        sound = "sfx_ui_button_a";
    }

    /// <summary>
    /// A missing eye matches neither pattern, so the condition is false.
    /// </summary>
    public override bool Eval(IReadOnlyDictionary<string, float> bshapes) =>
        Hold(_eyeRight is { blinkState: true } && _eyeLeft is { blinkState: false });
}
