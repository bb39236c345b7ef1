/*
 * While switched on, throws an element to random offsets around the anchored position it had on
 * waking; StopVibration puts it back there.
 */
namespace Tillwick.Farming.Hud.Widgets;

/// <summary>Shakes an element about its place, in game time.</summary>
public sealed class UIVibration : UIComponent
{
    [Authored]
    private float intensity = 5f;

    [Authored]
    private float frequency = 50f;

    private Vector2 originalPosition;
    private float nextMoveTime;

    public bool IsVibrating { get; private set; }

    public void StartVibration() => IsVibrating = true;

    public void StopVibration()
    {
        IsVibrating = false;
        nextMoveTime = 0f;
        UIRect.AnchoredPosition = originalPosition;
    }

    public void SetVibrationIntensity(float value) => intensity = value;

    protected override void OnWake() => originalPosition = UIRect.AnchoredPosition;

    protected override void OnUpdate()
    {
        if (!IsVibrating || Time.Now < nextMoveTime)
            return;

        // Measured from the original position, not the current one, so the shaking cannot drift:
        // an intensity of 5 keeps it within 5 units.
        UIRect.AnchoredPosition = originalPosition + Rng.InsideUnitCircle * intensity;
        // A frequency of 50 asks for a move every 0.02 seconds, with at most one per frame.
        nextMoveTime = Time.Now + 1f / frequency;
    }
}
