/*
 * Samples the frame rate and lowers the screen's resolution scale when it has been too low for
 * long enough. Each update measures first and then decides from the latest sample. Once halved,
 * the scale stays so, however fast the frames become, until the mode is ForcedOff or the component
 * is disabled.
 */
namespace Tillwick.Farming.Presentation.Passes;

/// <summary>Halves the size of the drawn picture once the frame rate has stayed low for a while.</summary>
public sealed class DynamicResolution : Component
{
    private const float Half = 0.5f;

    /// <summary>
    /// Static like the screen scale it describes, so all instances share one answer.
    /// </summary>
    private static bool resolutionAltered;

    [Authored]
    private float targetFPS = 30f;

    [Authored]
    private float timeThreshold = 10f;

    [Authored]
    private float updateRate = 4f;

    [Authored]
    public Mode currentMode;

    private int frameCount;
    private float dt;
    private float fps;
    private float resolutionChangeCooldown;

    public enum Mode
    {
        Default,
        ForcedOn,
        ForcedOff,
    }

    public bool IsDefault => currentMode == Mode.Default;
    public bool IsForcedOn => currentMode == Mode.ForcedOn;
    public bool IsForcedOff => currentMode == Mode.ForcedOff;

    public void HalveResolution()
    {
        resolutionAltered = true;
        Screen.ResolutionScale = Half;
    }

    public void RestoreResolution()
    {
        if (!resolutionAltered)
            return;

        (resolutionAltered, resolutionChangeCooldown) = (false, 0f);
        Screen.ResolutionScale = 1f;
    }

    public void UpdateFPS()
    {
        frameCount++;
        dt += Time.UnscaledDelta;
        // With a rate of 4 a sample closes after more than 0.25 seconds: 13 frames in 0.26 seconds
        // give 50 frames a second, and 0.01 seconds carry over.
        if (dt <= 1f / updateRate)
            return;

        (fps, frameCount) = (frameCount / dt, 0);
        dt -= 1f / updateRate;
    }

    public void UpdateResolution()
    {
        if (IsForcedOff)
        {
            RestoreResolution();
        }
        else if (!resolutionAltered)
        {
            // Climbs a second for each slow second and falls as fast in good ones. With a
            // threshold of 10, 6 slow seconds and 2 good ones leave 4, so 6 more slow ones are
            // needed.
            resolutionChangeCooldown = Scalar.MoveTowards(
                resolutionChangeCooldown,
                fps < targetFPS ? timeThreshold : 0f,
                Time.UnscaledDelta
            );
            if (IsForcedOn || resolutionChangeCooldown >= timeThreshold)
                HalveResolution();
        }
    }

    protected override void OnUpdate()
    {
        UpdateFPS();
        UpdateResolution();
    }

    protected override void OnDisable() => RestoreResolution();
}
