/*
 * Writes the local time at the start and again whenever the summed frame time reaches one second.
 */
using System.Globalization;
using MardoviUtils;

namespace Tillwick.Toolkit.Wording;

/// <summary>Shows the time of day on the player's own clock.</summary>
public sealed class TimeInText : Component
{
    [Authored]
    private IText timeText;

    private float timer;

    public void RefreshText()
    {
        timeText.Text = TimeKeeper.LocalNow.ToString("HH:mm", CultureInfo.InvariantCulture);
        // A refresh called from elsewhere also restarts the wait for the next one.
        timer = 0f;
    }

    protected override void OnStart() => RefreshText();

    protected override void OnUpdate()
    {
        if ((timer += Time.Delta) >= 1f)
            RefreshText();
    }
}
