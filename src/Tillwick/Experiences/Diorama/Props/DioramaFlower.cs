/*
 * Runs two independent timers in OnUpdate, one for the sway and one for growth. Entering props or
 * Sake restart the sway as often as they come, while ToWater starts a growth that runs once.
 * OnStart must come first, since it records the full size and shrinks the flower from it.
 */
namespace Tillwick.Experiences.Diorama.Props;

/// <summary>A flower that sways when anything brushes it and, watered once, grows to its full size.</summary>
public sealed class DioramaFlower : DioramaProp
{
    [Authored]
    public Transform shakeTransform = null!;

    [Authored]
    public Curve rotationCurve = Curve.Constant(0f);

    /// <summary>Degrees of the sway at the curve's peak.</summary>
    [Authored]
    public float angleRange = 30f;

    [Authored]
    public float rotationTime = 1f;

    [Authored]
    public Transform scaleTransform = null!;

    [Authored]
    public Curve scaleCurve = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    public float scaleTime = 1f;

    [Authored]
    public float scaleFactor = 2f;

    public float shakeTimer = -1f;
    public float scaleTimer;
    public bool scaling;
    public Vector3 originalScale = Vector3.One;

    protected override void OnStart()
    {
        originalScale = scaleTransform.LocalScale;
        // The authored scale is the grown size; with a factor of 2 the flower starts at half of
        // it. The factor must not be zero.
        scaleTransform.LocalScale = originalScale / scaleFactor;
    }

    public void ToWater() => scaling = true;

    public void Sake() => shakeTimer = 0f;

    public bool IsGrown => scaleTimer >= scaleTime;

    protected override void OnUpdate()
    {
        if (shakeTimer > -1f && shakeTimer < rotationTime)
        {
            shakeTimer = MathF.Min(shakeTimer + Time.Delta, rotationTime);
            var angles = shakeTransform.LocalAngles;
            shakeTransform.LocalAngles = angles with
            {
                Z = rotationCurve.Evaluate(shakeTimer / rotationTime) * angleRange,
            };
        }
        // The flag is not cleared after growing; the full timer ends the growth, so further
        // watering changes nothing.
        if (scaling && scaleTimer < scaleTime)
        {
            scaleTimer = MathF.Min(scaleTimer + Time.Delta, scaleTime);
            float a = Math.Clamp(scaleCurve.Evaluate(scaleTimer / scaleTime), 0f, 1f);
            var small = originalScale / scaleFactor;
            // Blends from small to full: with a full scale of 1, a factor of 2 and a curve value
            // of 0.5, the scale is 0.75.
            scaleTransform.LocalScale = small + (originalScale - small) * a;
        }
    }

    public override void OnEnterArea(Collider3D other)
    {
        base.OnEnterArea(other);
        // Colliders that belong to no prop, such as plain scenery, do not set off the sway.
        if (PropOf(other) is not null)
            shakeTimer = 0f;
    }
}
