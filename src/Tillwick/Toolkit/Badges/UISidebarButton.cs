using System.Globalization;

namespace Tillwick.Toolkit.Badges;

/// <summary>A side-bar button's badge: a dot with the number of new things behind the button, shown while there are any.</summary>
public sealed class UISidebarButton : Component
{
    [Authored]
    public SceneObject? badge;

    [Authored]
    public IText? countText;

    /// <summary>The largest number the badge spells out; beyond it, it shows this number and a plus.</summary>
    [Authored]
    public int maxCount = 9;

    public int Count { get; private set; }

    public void SetNotificationCount(int count)
    {
        Count = Math.Max(0, count);
        badge?.SetActive(Count > 0);
        if (countText is { } text && Count > 0)
            text.Text =
                Count > maxCount
                    ? maxCount.ToString(CultureInfo.InvariantCulture) + "+"
                    : Count.ToString(CultureInfo.InvariantCulture);
    }
}
