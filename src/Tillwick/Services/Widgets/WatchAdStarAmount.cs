using System.Globalization;
using Tillwick.Family.Stars;

namespace MardoviUtils;

/// <summary>Shows how many stars a watched video earns.</summary>
public sealed class WatchAdStarAmount : Component
{
    [Authored]
    private IText m_starAmountText;

    protected override void OnStart() =>
        m_starAmountText.Text = StarManager.AdStars.ToString(CultureInfo.InvariantCulture);
}
