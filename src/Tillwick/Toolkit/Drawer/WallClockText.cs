using System.Globalization;

namespace Tillwick.Toolkit.Drawer;

/// <summary>Shows the hour and minute of the device's clock, so that a grown-up sees at a glance how late it is.</summary>
public sealed class WallClockText : Component
{
    private const int MINUTES_PER_HOUR = 60;

    [Authored]
    private Label m_Text = null!;

    private int shownMinute = -1;

    protected override void OnUpdate()
    {
        var now = Time.WallClock;
        var minute = now.Hour * MINUTES_PER_HOUR + now.Minute;
        if (minute == shownMinute)
            return;
        // Once a minute: the text is made only when it changes.
        shownMinute = minute;
        m_Text.Text = now.ToString("HH:mm", CultureInfo.InvariantCulture);
    }
}
