/*
 * Sums frame deltas in a DateTime and writes it to the label on each update.
 */
using System.Globalization;

namespace Tillwick.Toolkit.Wording;

/// <summary>Shows the game time since it was enabled.</summary>
public sealed class TimecodeUpdater : Component
{
    [Authored]
    private IText text;

    [Authored]
    private string format = "mm:ss:fff";

    private DateTime dt;

    /// <summary>
    /// MinValue is a midnight, so after 61.5 seconds the default format shows 01:01:500.
    /// </summary>
    public void ResetTime() => dt = DateTime.MinValue;

    protected override void OnEnable() => ResetTime();

    protected override void OnUpdate()
    {
        dt = dt.AddSeconds(Time.Delta);
        text.Text = dt.ToString(format, CultureInfo.InvariantCulture);
    }
}
