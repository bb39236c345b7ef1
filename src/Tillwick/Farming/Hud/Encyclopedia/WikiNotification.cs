using Tillwick.Farming.Economy.Records;

namespace Tillwick.Farming.Hud.Encyclopedia;

/// <summary>A badge that shows while a category has discoveries that nobody has looked at.</summary>
public sealed class WikiNotification : Component
{
    [Authored]
    private NotificationTrigger m_NotificationTrigger;

    /// <summary>Which discoveries the badge stands for.</summary>
    public enum NotificationTrigger
    {
        NONE,
        NEW_ANYTHING,
        NEW_CROP,
        NEW_POWERUP,
        NEW_BOSS,
        NEW_FOOD,
        NEW_SEED,
    }

    public void UpdateVisibility() =>
        Require<Image>().Enabled =
            m_NotificationTrigger != NotificationTrigger.NONE
            && FarmingWikiManager.CheckForAnyRecentDiscoveries(m_NotificationTrigger);

    protected override void OnStart() => UpdateVisibility();
}
