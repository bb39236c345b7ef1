/*
 * Opens the authored screen on the news layer through UIWidgetManager, and does nothing when the
 * screen is not wired or no manager exists.
 */
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Experiences.Catalogue;

/// <summary>Opens the screen that tells of something coming soon.</summary>
public sealed class ComingSoonSetup : Component
{
    [Authored]
    public SceneObject? comingSoonScreenPrefab;

    public void ShowPopup()
    {
        if (comingSoonScreenPrefab is null || UIWidgetManager.GetInstance() is not { } dialogs)
            return;

        dialogs.CreateCustomScreen(comingSoonScreenPrefab, dialogs.GetNewsLayer().Transform);
    }
}
