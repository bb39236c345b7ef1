/*
 * Sends one impulse through the CameraImpulseSource on the same object, on a message or, with
 * triggerOnAwake, when the component is enabled. The user's setting can suppress it, and the
 * static CameraShakeIntensity scales the shakes of all instances.
 */
using Tillwick.Farming.UI.Menus;

namespace Tillwick.Farming.Presentation.Effects;

/// <summary>Shakes the view through the impulse source beside it, unless the player has switched that off.</summary>
public sealed class CameraShakeEffect : Component
{
    [Authored]
    private bool triggerOnAwake;

    [Authored]
    private bool randomizeDirection;

    [Authored]
    private Vector2 randomXRange = new(-1f, 1f);

    [Authored]
    private Vector2 randomYRange = new(-1f, 1f);

    public static float CameraShakeIntensity { get; set; } = 1f;

    private CameraImpulseSource ImpulseSource => field ??= Require<CameraImpulseSource>();

    [Message]
    public void TriggerShake()
    {
        if (!DoruzovOzadezaravUserSettings.EnableScreenShake)
            return;

        // A random direction brings its own strength, as it is not normalised: with the default
        // ranges its length lies between 0 and about 1.41.
        var velocity = randomizeDirection ? RandomizeDirection() : ImpulseSource.DefaultVelocity;
        ImpulseSource.Generate(velocity * CameraShakeIntensity);
    }

    public Vector3 RandomizeDirection() =>
        new(Rng.Range(randomXRange.X, randomXRange.Y), Rng.Range(randomYRange.X, randomYRange.Y), 0f);

    protected override void OnCheck(ContentCheck check)
    {
        if (Get<CameraImpulseSource>() == null)
            check.Error("A camera shake needs a CameraImpulseSource on its own object.");
    }

    protected override void OnEnable()
    {
        // Checked at every enable, so an object that is switched off and on again shakes once
        // more.
        if (triggerOnAwake)
            TriggerShake();
    }
}
