/*
 * Turns frame counts into an on-screen rate and shows it beside the remote configuration state.
 * OnUpdate sums frames and unscaled time, and UpdateFields rewrites the texts when a window
 * closes. EnterScreen arrives separately, as an analytics report.
 */
namespace MardoviUtils;

/// <summary>Shows the frame rate, the last screen reported, and the state of the remote configuration.</summary>
public sealed class DebugHUD : Component, IAnalyticsDriver
{
    private const float updateRate = 4f;

    public static string remoteState = "default";

    [Authored]
    private IText fpsField;

    [Authored]
    private IText screenField;

    [Authored]
    private IText memoryField;

    [Authored]
    private IText remoteConfigField;

    private int frameCount;
    private float dt;
    private float fps;

    public void EnterScreen(string screenClass, string screenName) =>
        screenField.Text = $"{screenClass} / {screenName}";

    protected override void OnStart()
    {
        UpdateFields();
        // Blanks the "0" that UpdateFields has just written, so no rate shows before the first
        // window closes.
        fpsField.Text = memoryField.Text = "";
    }

    protected override void OnUpdate()
    {
        frameCount++;
        dt += Time.UnscaledDelta;
        // The window closes past 0.25 s, so the division has a positive divisor: 15 frames in 0.26
        // s show as 58.
        if (dt <= 1f / updateRate)
            return;

        fps = frameCount / dt;
        (frameCount, dt) = (0, 0f);
        UpdateFields();
    }

    private void UpdateFields()
    {
        fpsField.Text = $"{MathF.Round(fps)}";
        remoteConfigField.Text =
            $"RemoteConfig State: {remoteState} Value: {RemoteConfigService.GetValue("test_integer")}";
    }
}
