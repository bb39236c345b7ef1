using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Guides;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Experiences.Catalogue;

/// <summary>Shows a bubble below its object with a word for the grown-up about what the child is looking at.</summary>
public sealed class KidSideElementDisplayInfo : Component
{
    [Authored]
    public string infoText = "";

    private PopupLogic? popup;

    public PopupLogic? Popup => popup.OrNull;

    public void DisplayInfoBubble()
    {
        // One bubble at a time: a second tap while it shows would stack another on it.
        if (popup.IsAlive || UIWidgetManager.GetInstance() is not { } widgets)
            return;

        popup = widgets.CreateWorldPopUp(Transform, infoText.Localized() ?? infoText, forcePosDown: true);
        popup?.EnableHideWhenOffscreen();
    }
}
